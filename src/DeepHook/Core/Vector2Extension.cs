using Microsoft.Xna.Framework;

namespace DeepHook.Core;

/// <summary>
/// Rotation of 2D vectors by degrees. Call it as <c>Vector2Extension.Rotate(v, degrees)</c>: the vector
/// type has a Rotate of its own (in place, in radians) that an extension call would not reach.
/// </summary>
public static class Vector2Extension
{
    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float r = degrees * Misc.degreesToRadians;
        float s = MathF.Sin(r), c = MathF.Cos(r);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
