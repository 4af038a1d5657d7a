using DeepHook.Platform.Rendering;

namespace DeepHook.Effects;

/// <summary>A pair of sprites for a two-state look.</summary>
public sealed class AnchorSpriteList
{
    public Sprite? on;
    public Sprite? off;
}
