using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// Anti-aliased shapes on a <see cref="PixelCanvas"/>. Positions and sizes are in pixels (y down); angles
/// in degrees, 0 pointing right and growing counter-clockwise as seen. Each call returns the canvas.
/// </summary>
public static class CanvasShapes
{
    public static PixelCanvas FillRect(this PixelCanvas canvas, float x, float y, float width, float height,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        canvas.FillRoundedRect(x, y, width, height, 0f, paint, mode, opacity);

    /// <summary>A rectangle with corners rounded by a radius (clamped to half the shorter side).</summary>
    public static PixelCanvas FillRoundedRect(this PixelCanvas canvas, float x, float y, float width, float height, float radius,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        UnionRoundedBox(canvas, x, y, width, height, radius, 0f);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>The outline of a rounded rectangle, the line centred on its edge.</summary>
    public static PixelCanvas StrokeRoundedRect(this PixelCanvas canvas, float x, float y, float width, float height, float radius,
        float lineWidth, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        UnionRoundedBox(canvas, x, y, width, height, radius, lineWidth);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    public static PixelCanvas FillCircle(this PixelCanvas canvas, Vector2 centre, float radius,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        UnionCircle(canvas, centre, radius, 0f);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>A circle's outline, the line centred on the radius.</summary>
    public static PixelCanvas StrokeCircle(this PixelCanvas canvas, Vector2 centre, float radius, float lineWidth,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        UnionCircle(canvas, centre, radius, lineWidth);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>The band between two radii.</summary>
    public static PixelCanvas FillRing(this PixelCanvas canvas, Vector2 centre, float outerRadius, float innerRadius,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        canvas.StrokeCircle(centre, (outerRadius + innerRadius) * 0.5f, MathF.Abs(outerRadius - innerRadius), paint, mode, opacity);

    public static PixelCanvas FillEllipse(this PixelCanvas canvas, Vector2 centre, Vector2 radii,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var shape = new DistanceFields.Ellipse(centre, Vector2.Max(radii, new Vector2(1e-3f)));
        SdfRasterizer.Union(canvas.Mask, shape, centre.X - radii.X, centre.Y - radii.Y, centre.X + radii.X, centre.Y + radii.Y);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>A stroke along part of a circle, with round ends.</summary>
    public static PixelCanvas DrawArc(this PixelCanvas canvas, Vector2 centre, float radius, float startDegrees, float sweepDegrees,
        float lineWidth, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        if (sweepDegrees < 0f)
        {
            startDegrees += sweepDegrees;
            sweepDegrees = -sweepDegrees;
        }
        if (sweepDegrees >= 360f) return canvas.StrokeCircle(centre, radius, lineWidth, paint, mode, opacity);
        var shape = new DistanceFields.Arc(centre, radius, MathHelper.ToRadians(startDegrees), MathHelper.ToRadians(sweepDegrees));
        SdfRasterizer.Union(canvas.Mask, shape, centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, lineWidth);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>A slice of a disc from the centre, as a timer's face.</summary>
    public static PixelCanvas FillPie(this PixelCanvas canvas, Vector2 centre, float radius, float startDegrees, float sweepDegrees,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        if (MathF.Abs(sweepDegrees) >= 360f) return canvas.FillCircle(centre, radius, paint, mode, opacity);
        return canvas.FillPolygon(PolygonShapes.Pie(centre, radius, startDegrees, sweepDegrees), paint, mode, opacity);
    }

    /// <summary>A thick straight line.</summary>
    public static PixelCanvas DrawLine(this PixelCanvas canvas, Vector2 from, Vector2 to, float width,
        Paint paint, LineCap cap = LineCap.Round, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        if (cap == LineCap.Round) UnionSegment(canvas, from, to, width);
        else canvas.Polygons.Union(canvas.Mask, [PolygonShapes.LineQuad(from, to, width, cap == LineCap.Square)]);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>A thick line through points with round joins and ends; closed joins the last point to the first.</summary>
    public static PixelCanvas DrawPolyline(this PixelCanvas canvas, IReadOnlyList<Vector2> points, float width,
        Paint paint, bool closed = false, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        if (points.Count == 1) UnionSegment(canvas, points[0], points[0], width);
        for (int i = 0; i + 1 < points.Count; i++) UnionSegment(canvas, points[i], points[i + 1], width);
        if (closed && points.Count > 2) UnionSegment(canvas, points[^1], points[0], width);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>A polygon, convex or not, given by its corners in order.</summary>
    public static PixelCanvas FillPolygon(this PixelCanvas canvas, Vector2[] points,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        canvas.FillContours([points], paint, mode, opacity);

    /// <summary>
    /// Several contours filled as one shape by the non-zero rule: a contour wound the other way cuts a hole.
    /// </summary>
    public static PixelCanvas FillContours(this PixelCanvas canvas, IReadOnlyList<Vector2[]> contours,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        canvas.Polygons.Union(canvas.Mask, contours);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    private static void UnionRoundedBox(PixelCanvas canvas, float x, float y, float width, float height, float radius, float lineWidth)
    {
        var half = new Vector2(MathF.Max(width, 0f), MathF.Max(height, 0f)) * 0.5f;
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var shape = new DistanceFields.RoundedBox(new Vector2(x, y) + half, half, r);
        SdfRasterizer.Union(canvas.Mask, shape, x, y, x + width, y + height, lineWidth);
    }

    private static void UnionCircle(PixelCanvas canvas, Vector2 centre, float radius, float lineWidth) =>
        SdfRasterizer.Union(canvas.Mask, new DistanceFields.Circle(centre, radius),
            centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, lineWidth);

    private static void UnionSegment(PixelCanvas canvas, Vector2 from, Vector2 to, float width) =>
        SdfRasterizer.Union(canvas.Mask, new DistanceFields.Segment(from, to),
            MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y), width);
}
