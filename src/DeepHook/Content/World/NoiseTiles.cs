using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>
/// Grain textures painted once and repeated as patterns, so that the many surfaces that need grain do not
/// each pay for noise. Each tiles seamlessly. Values run from a mid grey to white, for multiplying.
/// </summary>
internal static class NoiseTiles
{
    private static readonly Lazy<PixelCanvas> fineTile = new(() => Tile(64, 8f, 3, 0.72f, 1));
    private static readonly Lazy<PixelCanvas> stoneTile = new(() => Tile(64, 16f, 4, 0.55f, 2));
    private static readonly Lazy<PixelCanvas> roughTile = new(() => Tile(128, 32f, 5, 0.45f, 3));

    /// <summary>Light grain for metal and paint.</summary>
    public static PixelCanvas fine => fineTile.Value;

    /// <summary>Stone grain, the size of a block.</summary>
    public static PixelCanvas stone => stoneTile.Value;

    /// <summary>Broad mottling for walls and backdrops.</summary>
    public static PixelCanvas rough => roughTile.Value;

    private static PixelCanvas Tile(int size, float cell, int octaves, float darkest, int seed)
    {
        int period = (int)(size / cell);
        var ramp = ColorRamp.Of(new Color(darkest, darkest, darkest), Color.White);
        return new PixelCanvas(size, size).Fill(Paint.Noise(cell, seed, ramp, octaves, period));
    }
}
