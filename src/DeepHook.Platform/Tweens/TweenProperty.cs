namespace DeepHook.Platform.Tweens;

/// <summary>What a tween writes into its target.</summary>
internal enum TweenProperty : byte
{
    None,
    Position,
    LocalPosition,
    Scale,
    AnchoredPosition,
    GraphicColor,
    DrawnAlpha,
    SpriteColor,
    GroupAlpha,
    ScrollPosition,
    OrthographicSize,
    Float,
    Path,
    Sequence,
}
