using DeepHook.Platform.Rendering;

namespace DeepHook.Content.World;

/// <summary>A level theme's city: its skylines to draw one from, and its colour sets to draw one from.</summary>
public sealed class SkylineTheme(string name, Sprite[] skylines, SkylineColors[] colorSets)
{
    public readonly string name = name;
    public readonly Sprite[] skylines = skylines;
    public readonly SkylineColors[] colorSets = colorSets;
}
