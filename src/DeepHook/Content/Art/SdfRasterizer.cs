namespace DeepHook.Content.Art;

/// <summary>Turns a distance field into coverage: a pixel is covered by how far its centre is inside.</summary>
internal static class SdfRasterizer
{
    /// <summary>
    /// Adds a shape to the mask, filled, or stroked along its outline when <paramref name="strokeWidth"/> is
    /// positive. The bounds (pixels) must hold the filled shape.
    /// </summary>
    public static void Union<T>(CoverageMask mask, in T shape, float minX, float minY, float maxX, float maxY, float strokeWidth = 0f)
        where T : struct, DistanceFields.IShape
    {
        float half = MathF.Max(strokeWidth, 0f) * 0.5f;
        int x0 = Math.Max(0, (int)MathF.Floor(minX - half - 1f));
        int y0 = Math.Max(0, (int)MathF.Floor(minY - half - 1f));
        int x1 = Math.Min(mask.width, (int)MathF.Ceiling(maxX + half + 1f));
        int y1 = Math.Min(mask.height, (int)MathF.Ceiling(maxY + half + 1f));
        if (x0 >= x1 || y0 >= y1) return;
        mask.Touch(x0, y0, x1, y1);
        bool stroke = strokeWidth > 0f;
        for (int y = y0; y < y1; y++)
        {
            int row = y * mask.width;
            for (int x = x0; x < x1; x++)
            {
                float d = shape.Distance(x + 0.5f, y + 0.5f);
                if (stroke) d = MathF.Abs(d) - half;
                float coverage = 0.5f - d;
                if (coverage <= 0f) continue;
                mask.Union(row + x, coverage > 1f ? 1f : coverage);
            }
        }
    }
}
