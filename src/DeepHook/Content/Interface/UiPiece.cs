namespace DeepHook.Content.Interface;

/// <summary>
/// The pieces of the screens at screen scale (one pixel a pixel of the 1080 x 1920 design). Pieces
/// marked sliced carry 9-slice borders and stretch to any size; the others are drawn at their size.
/// </summary>
public enum UiPiece
{
    /// <summary>A plain white square, sliced: tint it for covers, dimmers and solid bars.</summary>
    White,
    /// <summary>The body of a popup: cream with a dark line, sliced.</summary>
    Panel,
    /// <summary>A dark see-through panel for counters and banners over play, sliced.</summary>
    PanelDark,
    /// <summary>A well sunk into a panel, for lists and rows, sliced.</summary>
    PanelInset,
    /// <summary>The coloured title strip across the top of a panel (rounded top corners), sliced.</summary>
    TitleBar,
    /// <summary>A gold frame around a picture; its middle is empty, sliced.</summary>
    Frame,
    /// <summary>A title ribbon with folded tails; stretch it sideways only, sliced.</summary>
    Ribbon,
    /// <summary>A small pill label, sliced.</summary>
    Tag,
    TabOn,
    TabOff,
    ToggleOn,
    ToggleOff,
    CheckboxOn,
    CheckboxOff,
    /// <summary>A slider's groove, sliced.</summary>
    SliderTrack,
    /// <summary>The filled part of a slider's groove, sliced.</summary>
    SliderFill,
    SliderKnob,
    /// <summary>The empty groove of a progress bar, sliced.</summary>
    ProgressBack,
    /// <summary>A green progress fill, sliced.</summary>
    ProgressFill,
    /// <summary>A gold progress fill, sliced.</summary>
    ProgressFillGold,
    /// <summary>A blue progress fill (electricity), sliced.</summary>
    ProgressFillBlue,
    /// <summary>A red round badge for a number, sliced so that it grows into a pill.</summary>
    Badge,
    /// <summary>A green round badge, sliced.</summary>
    BadgeGreen,
    /// <summary>A thin line between sections, sliced.</summary>
    Divider,
    /// <summary>Beams of light behind a prize.</summary>
    GlowBurst,
    /// <summary>The dark pill behind a roof counter, sliced.</summary>
    CounterPanel,
    /// <summary>The sliding panel of an achievement, gold-rimmed, sliced.</summary>
    AchievementToast,

    /// <summary>A level button's background, light grey so that its colour tints it.</summary>
    LevelButton,
    /// <summary>The level picture of a won level (the level-button record's <c>on</c>).</summary>
    LevelPictureWon,
    /// <summary>The level picture of a level not yet won (the record's <c>off</c>).</summary>
    LevelPictureOpen,
    /// <summary>The cover over a closed level's button.</summary>
    LevelLockCover,
    /// <summary>The padlock shown on a closed level.</summary>
    LevelLocked,
    /// <summary>The current-level marker: a pin with a socket for the hook's icon.</summary>
    LevelMarker,
    /// <summary>The star of a level whose friends are all saved.</summary>
    PerfectStar,
    /// <summary>The badge that counts the friends still missing.</summary>
    FriendsBadge,
    /// <summary>The round frame behind the puzzle piece found in a level.</summary>
    PuzzleBadge,
    /// <summary>The white disc behind a friend's face on a level button, tinted by saved or not.</summary>
    FaceSlot,
    PathDot,
    PathDotDone,
    /// <summary>The level map's previous-page button.</summary>
    PageLeft,
    /// <summary>The level map's next-page button.</summary>
    PageRight,

    /// <summary>The frame of a hook card, sliced.</summary>
    HookCard,
    /// <summary>A sealed hook card, sliced.</summary>
    HookCardSealed,
    /// <summary>The glowing rim of the chosen hook card, sliced; its middle is empty.</summary>
    HookCardSelected,
    /// <summary>A price label, sliced.</summary>
    PriceTag,
    /// <summary>The background of a stat row, sliced.</summary>
    StatRow,
    /// <summary>The groove of a stat bar, sliced.</summary>
    StatBarBack,
    /// <summary>The bought part of a stat bar, sliced.</summary>
    StatBarFill,
    /// <summary>The hook type's own bonus on a stat bar, sliced.</summary>
    StatBarBonus,
    StatSegmentOn,
    StatSegmentOff,

    /// <summary>The frame around the puzzle picture, sliced; its middle is empty.</summary>
    PuzzleFrame,
    /// <summary>A closed gift box, big.</summary>
    GiftClosed,
    /// <summary>An open gift box with its lid off.</summary>
    GiftOpen,
    /// <summary>The head at the end of the tutorial arrow.</summary>
    ArrowHead,
}
