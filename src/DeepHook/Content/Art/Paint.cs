using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// What a shape is filled with: a colour, a gradient, noise or a tiled texture. Positions are canvas
/// pixels (x right, y down from the top-left corner).
/// </summary>
public abstract class Paint
{
    /// <summary>The straight-alpha colour at a canvas point.</summary>
    internal abstract Vector4 Sample(float x, float y);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new SolidPaint(color);

    public static implicit operator Paint(Color color) => new SolidPaint(color);

    /// <summary>A gradient along the line from one point to another, held beyond the ends.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color fromColor, Color toColor) =>
        new LinearGradientPaint(from, to, ColorRamp.Of(fromColor, toColor));

    /// <inheritdoc cref="Linear(Vector2, Vector2, Color, Color)"/>
    public static Paint Linear(Vector2 from, Vector2 to, ColorRamp ramp) => new LinearGradientPaint(from, to, ramp);

    /// <summary>A gradient from a centre outward to a radius, held beyond it.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color innerColor, Color outerColor) =>
        new RadialGradientPaint(centre, radius, ColorRamp.Of(innerColor, outerColor));

    /// <inheritdoc cref="Radial(Vector2, float, Color, Color)"/>
    public static Paint Radial(Vector2 centre, float radius, ColorRamp ramp) => new RadialGradientPaint(centre, radius, ramp);

    /// <summary>
    /// Fractal value noise mapped through a ramp. <paramref name="cellSize"/> is the size in pixels of the
    /// coarsest features; a positive <paramref name="period"/> (in cells) makes the noise tile.
    /// </summary>
    public static Paint Noise(float cellSize, int seed, ColorRamp ramp, int octaves = 4, int period = 0) =>
        new NoisePaint(cellSize, seed, ramp, octaves, period);

    /// <summary>A canvas repeated in both directions, shifted by an offset in pixels.</summary>
    public static Paint Pattern(PixelCanvas tile, Vector2 offset = default) => new PatternPaint(tile, offset);
}
