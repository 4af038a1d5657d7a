using DeepHook.Platform.Rendering;

namespace DeepHook.Core;

/// <summary>One frame of a frame animation: a sprite and how long it stays shown.</summary>
public sealed class SpriteAnimFrame
{
    public Sprite? sprite;
    /// <summary>Seconds of game time.</summary>
    public float length;
}
