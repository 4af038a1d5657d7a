/*
 * Lists how each screen piece is painted, cut for stretching and anchored. All yields one tuple
 * per piece, in the order of the UiPiece members: the piece, a delegate that paints it, its slice
 * borders in pixels and an optional pivot. A default border is zero on all four sides and marks a
 * piece drawn at its own size, while a null pivot means the row asks for no special anchor. The
 * table holds no state and paints nothing itself; the painters run when a consumer calls the
 * delegate.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>How each piece of the screens is drawn, with its slice borders (left, bottom, right, top) and pivot.</summary>
internal static class UiPieces
{
    /// <summary>
    /// One border for all four sides, for pieces whose corners are equally deep, so the left,
    /// bottom, right, top order cannot be mixed up.
    /// </summary>
    private static Vector4 Even(float b) => new(b, b, b, b);

    /// <summary>
    /// Lazy iterator: each enumeration runs the rows afresh, and a canvas is made only when draw is
    /// invoked. The compiler does not check that the rows cover the enum, so a new UiPiece member
    /// needs its own row here.
    /// </summary>
    public static IEnumerable<(UiPiece piece, Func<PixelCanvas> draw, Vector4 border, Vector2? pivot)> All()
    {
        yield return (UiPiece.White, PanelPainter.White, Even(3), null);
        yield return (UiPiece.Panel, PanelPainter.Panel, Even(64), null);
        yield return (UiPiece.PanelDark, PanelPainter.PanelDark, Even(44), null);
        yield return (UiPiece.PanelInset, PanelPainter.Inset, Even(32), null);
        // Only the top corners are round, so the bottom border can be 8 while the other sides keep
        // 56. The lambda also delays reading the palette until the piece is drawn.
        yield return (UiPiece.TitleBar, () => PanelPainter.TitleBar(UiPalette.Sky), new Vector4(56, 8, 56, 56), null);
        // Borders of 48 on a size of 160 leave 160 - 2 * 48 = 64 pixels in the middle to stretch.
        yield return (UiPiece.Frame, () => PanelPainter.Frame(160, 18f, UiPalette.GoldRamp, UiPalette.GoldInk, 36f), Even(48), null);
        // The 100 pixel side borders keep the folded tails from being stretched when the ribbon is
        // widened.
        yield return (UiPiece.Ribbon, () => PanelPainter.Ribbon(new Color(240, 70, 90)), new Vector4(100, 56, 100, 56), null);
        // Side borders are half the height, 48 / 2 = 24, so the round ends stay whole. Top and
        // bottom take one pixel less, leaving 48 - 2 * 23 = 2 rows to stretch; the other pills and
        // grooves follow the same rule.
        yield return (UiPiece.Tag, () => PanelPainter.Pill(96, 48, new Color(255, 235, 110), new Color(245, 170, 30), true, 3f), new Vector4(24, 23, 24, 23), null);
        // TabOn and TabOff share their borders, so switching a tab's state does not shift its
        // stretched layout.
        yield return (UiPiece.TabOn, () => ControlPainter.Tab(true), new Vector4(42, 8, 42, 48), null);
        yield return (UiPiece.TabOff, () => ControlPainter.Tab(false), new Vector4(42, 8, 42, 48), null);
        yield return (UiPiece.ToggleOn, () => ControlPainter.Toggle(true), default, null);
        yield return (UiPiece.ToggleOff, () => ControlPainter.Toggle(false), default, null);
        yield return (UiPiece.CheckboxOn, () => ControlPainter.Checkbox(true), default, null);
        yield return (UiPiece.CheckboxOff, () => ControlPainter.Checkbox(false), default, null);
        // Track and fill share the 120 by 40 size and the borders, so their round ends line up
        // when laid over each other; change both rows together.
        yield return (UiPiece.SliderTrack, () => PanelPainter.Groove(120, 40), new Vector4(20, 19, 20, 19), null);
        yield return (UiPiece.SliderFill, () => PanelPainter.Pill(120, 40, new Color(120, 215, 255), new Color(40, 130, 230), true, 3f), new Vector4(20, 19, 20, 19), null);
        yield return (UiPiece.SliderKnob, () => ControlPainter.Knob(64), default, null);
        // The three progress fills repeat this size and these borders, so any of them fits the
        // groove.
        yield return (UiPiece.ProgressBack, () => PanelPainter.Groove(100, 44), new Vector4(22, 21, 22, 21), null);
        yield return (UiPiece.ProgressFill, () => PanelPainter.Pill(100, 44, new Color(160, 245, 110), new Color(40, 170, 60), true, 3f), new Vector4(22, 21, 22, 21), null);
        yield return (UiPiece.ProgressFillGold, () => PanelPainter.Pill(100, 44, new Color(255, 240, 140), new Color(240, 150, 20), true, 3f), new Vector4(22, 21, 22, 21), null);
        yield return (UiPiece.ProgressFillBlue, () => PanelPainter.Pill(100, 44, new Color(150, 235, 255), new Color(30, 130, 240), true, 3f), new Vector4(22, 21, 22, 21), null);
        yield return (UiPiece.Badge, () => ControlPainter.Badge(new Color(240, 60, 80)), Even(35), null);
        yield return (UiPiece.BadgeGreen, () => ControlPainter.Badge(new Color(70, 200, 80)), Even(35), null);
        yield return (UiPiece.Divider, PanelPainter.Divider, new Vector4(8, 4, 8, 4), null);
        yield return (UiPiece.GlowBurst, PanelPainter.GlowBurst, default, null);
        // Half of 72 gives the 36 pixel sides, and 35 above and below leaves 2 rows. The colours
        // carry alpha below 255, so play shows through the pill.
        yield return (UiPiece.CounterPanel, () => PanelPainter.Pill(160, 72, new Color(40, 50, 100, 230), new Color(16, 20, 50, 235), false, 4f, new Color(10, 12, 30, 230)), new Vector4(36, 35, 36, 35), null);
        yield return (UiPiece.AchievementToast, PanelPainter.AchievementToast, Even(56), null);

        yield return (UiPiece.LevelButton, LevelMapPainter.Button, default, null);
        yield return (UiPiece.LevelPictureWon, () => LevelMapPainter.Picture(true), default, null);
        yield return (UiPiece.LevelPictureOpen, () => LevelMapPainter.Picture(false), default, null);
        yield return (UiPiece.LevelLockCover, LevelMapPainter.LockCover, default, null);
        // Reuses the lock icon's drawing, so a change to that icon also changes the padlock on
        // closed levels.
        yield return (UiPiece.LevelLocked, () => IconPainter.Draw(UiIcon.Lock), default, null);
        // Anchored midway across and 6 / 156, about 0.04, along the height, near one end instead
        // of the centre. The 156 has to follow the marker's drawn height.
        yield return (UiPiece.LevelMarker, LevelMapPainter.Marker, default, new Vector2(0.5f, 6f / 156f));
        yield return (UiPiece.PerfectStar, LevelMapPainter.PerfectStar, default, null);
        // Sliced with the same borders as the other badges, so it can widen for a longer number.
        yield return (UiPiece.FriendsBadge, LevelMapPainter.FriendsBadge, Even(35), null);
        yield return (UiPiece.PuzzleBadge, LevelMapPainter.PuzzleBadge, default, null);
        yield return (UiPiece.FaceSlot, LevelMapPainter.FaceSlot, default, null);
        yield return (UiPiece.PathDot, () => LevelMapPainter.PathDot(false), default, null);
        yield return (UiPiece.PathDotDone, () => LevelMapPainter.PathDot(true), default, null);
        yield return (UiPiece.PageLeft, () => LevelMapPainter.PageButton(false), default, null);
        yield return (UiPiece.PageRight, () => LevelMapPainter.PageButton(true), default, null);

        yield return (UiPiece.HookCard, () => CardPainter.Card(false), Even(56), null);
        yield return (UiPiece.HookCardSealed, () => CardPainter.Card(true), Even(56), null);
        yield return (UiPiece.HookCardSelected, CardPainter.SelectedRim, Even(60), null);
        yield return (UiPiece.PriceTag, CardPainter.PriceTag, new Vector4(32, 31, 32, 31), null);
        yield return (UiPiece.StatRow, CardPainter.StatRow, Even(40), null);
        // The fill and bonus rows below use the same 100 by 36 size and borders, so both sit
        // exactly in this groove.
        yield return (UiPiece.StatBarBack, () => PanelPainter.Groove(100, 36), new Vector4(18, 17, 18, 17), null);
        yield return (UiPiece.StatBarFill, () => PanelPainter.Pill(100, 36, new Color(170, 250, 120), new Color(50, 180, 60), true, 3f), new Vector4(18, 17, 18, 17), null);
        yield return (UiPiece.StatBarBonus, () => PanelPainter.Pill(100, 36, new Color(255, 220, 110), new Color(245, 140, 30), true, 3f), new Vector4(18, 17, 18, 17), null);
        yield return (UiPiece.StatSegmentOn, () => CardPainter.Segment(true), default, null);
        yield return (UiPiece.StatSegmentOff, () => CardPainter.Segment(false), default, null);

        yield return (UiPiece.PuzzleFrame, () => PanelPainter.Frame(200, 22f, ColorRamp.Even(new Color(220, 190, 255), new Color(150, 90, 240), new Color(90, 40, 170)), UiPalette.Ink, 40f), Even(56), null);
        yield return (UiPiece.GiftClosed, CollectiblePainter.GiftClosed, default, null);
        yield return (UiPiece.GiftOpen, CollectiblePainter.GiftOpen, default, null);
        // The pivot lies 66 / 72, about 0.92, across and halfway up, so placing and turning the
        // head work from near one end.
        yield return (UiPiece.ArrowHead, TutorialPainter.ArrowHead, default, new Vector2(66f / 72f, 0.5f));
    }
}
