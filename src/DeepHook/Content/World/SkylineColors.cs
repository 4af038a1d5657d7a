using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>One colour set of a theme: the light the skyline and its layers are tinted with, and the sky behind.</summary>
public sealed class SkylineColors(Color skyline, Color background)
{
    /// <summary>Tint of the skyline and its three layers.</summary>
    public readonly Color skyline = skyline;
    /// <summary>The camera's background colour.</summary>
    public readonly Color background = background;
}
