using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>A two-state look: <see cref="on"/> while held in place, <see cref="off"/> once let go.</summary>
public sealed class SpritePair(Sprite on, Sprite off)
{
    public readonly Sprite on = on;
    public readonly Sprite off = off;
}
