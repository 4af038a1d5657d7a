namespace DeepHook.Content.Art;

/// <summary>
/// How much of each pixel a shape covers, in [0, 1], with the rectangle that was touched so that only
/// that part is composited and cleared.
/// </summary>
internal sealed class CoverageMask(int width, int height)
{
    public readonly int width = width;
    public readonly int height = height;
    public readonly float[] values = new float[width * height];
    public int minX = int.MaxValue, minY = int.MaxValue, maxX, maxY;

    public bool isEmpty => minX >= maxX || minY >= maxY;

    /// <summary>Widens the touched area by a pixel rectangle [x0, x1) x [y0, y1), clipped to the mask.</summary>
    public void Touch(int x0, int y0, int x1, int y1)
    {
        minX = Math.Min(minX, Math.Max(0, x0));
        minY = Math.Min(minY, Math.Max(0, y0));
        maxX = Math.Max(maxX, Math.Min(width, x1));
        maxY = Math.Max(maxY, Math.Min(height, y1));
    }

    public void Union(int index, float coverage)
    {
        if (coverage > values[index]) values[index] = coverage;
    }

    /// <summary>Adds the exact area a rectangle covers in each pixel; abutting rectangles leave no seam.</summary>
    public void AddBox(float x0, float y0, float x1, float y1)
    {
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), py0 = Math.Max(0, (int)MathF.Floor(y0));
        int px1 = Math.Min(width, (int)MathF.Ceiling(x1)), py1 = Math.Min(height, (int)MathF.Ceiling(y1));
        if (px0 >= px1 || py0 >= py1) return;
        Touch(px0, py0, px1, py1);
        for (int y = py0; y < py1; y++)
        {
            float coverY = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
            for (int x = px0; x < px1; x++)
                values[y * width + x] += coverY * (MathF.Min(x + 1, x1) - MathF.Max(x, x0));
        }
    }

    public void Clear()
    {
        for (int y = minY; y < maxY; y++) Array.Clear(values, y * width + minX, maxX - minX);
        minX = minY = int.MaxValue;
        maxX = maxY = 0;
    }
}
