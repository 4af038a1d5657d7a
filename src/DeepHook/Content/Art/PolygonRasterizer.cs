using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// Exact-area coverage of polygons of any shape: each edge adds its signed area to an accumulation
/// buffer, and a running sum along each row gives the coverage. Overlapping or nested contours follow the
/// non-zero rule, so a hole is a contour wound the other way.
/// </summary>
internal sealed class PolygonRasterizer(int width, int height)
{
    private readonly int stride = width + 2;
    private readonly float[] accumulation = new float[(width + 2) * height];

    /// <summary>Adds the filled contours to the mask.</summary>
    public void Union(CoverageMask mask, IReadOnlyList<Vector2[]> contours)
    {
        if (!Bounds(contours, out int y0, out int y1, out int x0, out int x1)) return;
        foreach (var contour in contours)
            for (int i = 0; i < contour.Length; i++)
                AddClippedEdge(contour[i], contour[(i + 1) % contour.Length]);
        mask.Touch(x0, y0, x1, y1);
        for (int y = y0; y < y1; y++)
        {
            int row = y * stride;
            float sum = 0f;
            for (int x = 0; x < x1; x++)
            {
                sum += accumulation[row + x];
                if (x < x0) continue;
                float coverage = MathF.Min(1f, MathF.Abs(sum));
                if (coverage > 1e-4f) mask.Union(y * width + x, coverage);
            }
            Array.Clear(accumulation, row, stride);
        }
    }

    private bool Bounds(IReadOnlyList<Vector2[]> contours, out int y0, out int y1, out int x0, out int x1)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var contour in contours)
            foreach (var p in contour)
            {
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
        x0 = Math.Max(0, (int)MathF.Floor(minX));
        y0 = Math.Max(0, (int)MathF.Floor(minY));
        x1 = Math.Min(width, (int)MathF.Ceiling(maxX) + 1);
        y1 = Math.Min(height, (int)MathF.Ceiling(maxY) + 1);
        return x0 < x1 && y0 < y1;
    }

    /// <summary>
    /// Splits an edge where it leaves the canvas sideways: the parts outside are pressed onto the border,
    /// where they still count for the pixels to their right.
    /// </summary>
    private void AddClippedEdge(Vector2 a, Vector2 b)
    {
        Span<float> cuts = stackalloc float[4];
        int count = 0;
        cuts[count++] = 0f;
        AddCrossing(a.X, b.X, 0f, cuts, ref count);
        AddCrossing(a.X, b.X, width, cuts, ref count);
        cuts[count++] = 1f;
        if (count == 4 && cuts[1] > cuts[2]) (cuts[1], cuts[2]) = (cuts[2], cuts[1]);
        for (int i = 0; i + 1 < count; i++)
        {
            Vector2 p = Vector2.Lerp(a, b, cuts[i]);
            Vector2 q = Vector2.Lerp(a, b, cuts[i + 1]);
            p.X = Math.Clamp(p.X, 0f, width);
            q.X = Math.Clamp(q.X, 0f, width);
            AddEdge(p, q);
        }
    }

    private static void AddCrossing(float ax, float bx, float border, Span<float> cuts, ref int count)
    {
        if ((ax < border) == (bx < border) || ax == bx) return;
        cuts[count++] = (border - ax) / (bx - ax);
    }

    private void AddEdge(Vector2 p0, Vector2 p1)
    {
        if (p0.Y == p1.Y) return;
        float direction = 1f;
        if (p0.Y > p1.Y)
        {
            direction = -1f;
            (p0, p1) = (p1, p0);
        }
        float dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        float top = MathF.Max(p0.Y, 0f), bottom = MathF.Min(p1.Y, height);
        if (top >= bottom) return;
        float x = p0.X + (top - p0.Y) * dxdy;
        for (int y = (int)top; y < bottom; y++)
        {
            float dy = MathF.Min(y + 1, bottom) - MathF.Max(y, top);
            float xNext = x + dxdy * dy;
            AddSpan(y * stride, x, xNext, dy * direction);
            x = xNext;
        }
    }

    /// <summary>Spreads the area one row's piece of an edge leaves to its right over the pixels it crosses.</summary>
    private void AddSpan(int row, float xa, float xb, float d)
    {
        float left = MathF.Min(xa, xb), right = MathF.Max(xa, xb);
        int leftCell = (int)left;
        int rightCeil = (int)MathF.Ceiling(right);
        if (rightCeil <= leftCell + 1)
        {
            float middle = 0.5f * (xa + xb) - leftCell;
            accumulation[row + leftCell] += d - d * middle;
            accumulation[row + leftCell + 1] += d * middle;
            return;
        }
        float s = 1f / (right - left);
        float leftFraction = left - leftCell;
        float a0 = 0.5f * s * (1f - leftFraction) * (1f - leftFraction);
        float rightFraction = right - rightCeil + 1f;
        float am = 0.5f * s * rightFraction * rightFraction;
        accumulation[row + leftCell] += d * a0;
        if (rightCeil == leftCell + 2)
        {
            accumulation[row + leftCell + 1] += d * (1f - a0 - am);
        }
        else
        {
            float a1 = s * (1.5f - leftFraction);
            accumulation[row + leftCell + 1] += d * (a1 - a0);
            for (int xi = leftCell + 2; xi < rightCeil - 1; xi++) accumulation[row + xi] += d * s;
            float a2 = a1 + (rightCeil - leftCell - 3) * s;
            accumulation[row + rightCeil - 1] += d * (1f - a2 - am);
        }
        accumulation[row + rightCeil] += d * am;
    }
}
