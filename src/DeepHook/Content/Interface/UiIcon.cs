namespace DeepHook.Content.Interface;

/// <summary>
/// The icons, each 128 pixels square at screen scale. Items and stats are coloured; the glyphs meant to
/// sit on a button (pause, play, close, arrows ...) are white with a dark line.
/// </summary>
public enum UiIcon
{
    Coin,
    /// <summary>The roof's life: a heart.</summary>
    Life,
    /// <summary>The level's electricity: a bolt.</summary>
    Electricity,
    /// <summary>The persistent reserve of electricity: a battery.</summary>
    Reserve,
    Friends,
    Lock,
    Star,
    StarEmpty,
    /// <summary>The hook's speed stat.</summary>
    Speed,
    /// <summary>The hook's force stat.</summary>
    Force,
    /// <summary>The hook's magnetism stat.</summary>
    Magnetism,
    PuzzlePiece,
    Gift,
    Trophy,
    Hook,
    Levels,
    Settings,
    Pause,
    Play,
    Close,
    Back,
    Left,
    Right,
    Restart,
    Home,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Leaderboard,
    Share,
    Rate,
    Link,
    Language,
    Check,
    Info,
    Plus,
    Video,
}
