using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// Corner lists for common polygons, to fill with <see cref="CanvasShapes.FillPolygon"/>. Angles in degrees,
/// 0 pointing right and growing counter-clockwise as seen; a rotation of 0 puts the first corner on top.
/// </summary>
public static class PolygonShapes
{
    /// <summary>A regular polygon of the given number of sides.</summary>
    public static Vector2[] RegularPolygon(Vector2 centre, float radius, int sides, float rotationDegrees = 0f)
    {
        var points = new Vector2[Math.Max(3, sides)];
        for (int i = 0; i < points.Length; i++)
            points[i] = OnCircle(centre, radius, 90f + rotationDegrees + i * 360f / points.Length);
        return points;
    }

    /// <summary>A star of the given number of tips, alternating outer and inner radius.</summary>
    public static Vector2[] Star(Vector2 centre, float outerRadius, float innerRadius, int tips, float rotationDegrees = 0f)
    {
        int count = Math.Max(2, tips);
        var points = new Vector2[count * 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = OnCircle(centre, i % 2 == 0 ? outerRadius : innerRadius, 90f + rotationDegrees + i * 180f / count);
        return points;
    }

    /// <summary>A rectangle of a size, turned about its centre.</summary>
    public static Vector2[] RotatedRect(Vector2 centre, Vector2 size, float rotationDegrees)
    {
        float a = MathHelper.ToRadians(rotationDegrees);
        var along = new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (size.X * 0.5f);
        var across = new Vector2(MathF.Sin(a), MathF.Cos(a)) * (size.Y * 0.5f);
        return [centre - along - across, centre + along - across, centre + along + across, centre - along + across];
    }

    /// <summary>A slice of a disc: the centre and points along the arc, about two pixels apart.</summary>
    public static Vector2[] Pie(Vector2 centre, float radius, float startDegrees, float sweepDegrees)
    {
        int steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 360f * MathF.Tau * radius / 2f));
        var points = new Vector2[steps + 2];
        points[0] = centre;
        for (int i = 0; i <= steps; i++) points[i + 1] = OnCircle(centre, radius, startDegrees + sweepDegrees * i / steps);
        return points;
    }

    /// <summary>The quad of a thick line, extended half its width beyond the ends for square caps.</summary>
    internal static Vector2[] LineQuad(Vector2 from, Vector2 to, float width, bool extendEnds)
    {
        Vector2 direction = to - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.UnitX;
        Vector2 side = new Vector2(-direction.Y, direction.X) * (width * 0.5f);
        Vector2 extension = extendEnds ? direction * (width * 0.5f) : Vector2.Zero;
        Vector2 a = from - extension, b = to + extension;
        return [a + side, b + side, b - side, a - side];
    }

    private static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float a = MathHelper.ToRadians(degrees);
        return centre + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * radius;
    }
}
