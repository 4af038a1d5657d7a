/*
 * Colours each point by its distance from a centre, looked up in a ramp.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

internal sealed class RadialGradientPaint(Vector2 centre, float radius, ColorRamp ramp) : Paint
{
    /// <summary>
    /// A radius of 1e-6 or less makes every point evaluate the ramp at 0.
    /// </summary>
    private readonly float inverseRadius = radius > 1e-6f ? 1f / radius : 0f;

    internal override Vector4 Sample(float x, float y)
    {
        float dx = x - centre.X, dy = y - centre.Y;
        return ramp.Evaluate(MathF.Sqrt(dx * dx + dy * dy) * inverseRadius);
    }
}
