/*
 * Maps fractal noise at the point, scaled to cells, through a ramp.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

internal sealed class NoisePaint(float cellSize, int seed, ColorRamp ramp, int octaves, int period) : Paint
{
    /// <summary>
    /// The lower bound keeps a zero or negative size from giving an infinite or negative frequency.
    /// </summary>
    private readonly float frequency = 1f / MathF.Max(cellSize, 1e-3f);

    internal override Vector4 Sample(float x, float y) =>
        ramp.Evaluate(ValueNoise.Fractal(x * frequency, y * frequency, seed, octaves, period));
}
