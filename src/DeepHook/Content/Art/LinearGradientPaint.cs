/*
 * Projects each point onto the line between two points and looks up the ramp there.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

internal sealed class LinearGradientPaint : Paint
{
    private readonly Vector2 from;
    private readonly Vector2 axis;
    private readonly ColorRamp ramp;

    public LinearGradientPaint(Vector2 from, Vector2 to, ColorRamp ramp)
    {
        this.from = from;
        this.ramp = ramp;
        Vector2 delta = to - from;
        float lengthSquared = delta.LengthSquared();
        // Dividing by the squared length makes Sample's dot product run from 0 to 1: for (0,0) to
        // (10,0), x = 5 gives 0.5. Coincident points give 0, the first stop, everywhere.
        axis = lengthSquared > 1e-12f ? delta / lengthSquared : Vector2.Zero;
    }

    internal override Vector4 Sample(float x, float y) =>
        ramp.Evaluate((x - from.X) * axis.X + (y - from.Y) * axis.Y);
}
