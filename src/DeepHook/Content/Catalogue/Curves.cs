using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Catalogue;

/// <summary>Tuning curves written as points joined by straight lines.</summary>
public static class Curves
{
    /// <summary>A curve through the points (time, value), straight between them and flat beyond the ends.</summary>
    public static AnimationCurve Through(params Vector2[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float slopeIn = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float slopeOut = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].X, points[i].Y, slopeIn, slopeOut);
        }
        return new AnimationCurve(keys);
    }

    private static float Slope(Vector2 a, Vector2 b) => b.X == a.X ? 0f : (b.Y - a.Y) / (b.X - a.X);
}
