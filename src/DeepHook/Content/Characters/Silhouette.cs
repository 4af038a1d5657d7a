using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// The cartoon line around a drawing's silhouette. It gives the same band as the toolkit's outline, but
/// reaches out only from the silhouette's edge pixels, so large empty or solid areas cost nothing: the
/// line is most of the drawing time otherwise.
/// </summary>
internal static class Silhouette
{
    /// <summary>One coverage buffer per drawing thread, kept: fresh large arrays are what slows drawing most.</summary>
    [ThreadStatic] private static float[]? scratch;

    public static PixelCanvas Ink(this PixelCanvas canvas, float width, Color color)
    {
        int w = canvas.width, h = canvas.height;
        var pixels = canvas.pixels;
        var coverage = Scratch(w * h);
        int reach = (int)MathF.Ceiling(width) + 1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = pixels[y * w + x].W;
                if (a <= 0f || (a >= 1f && !TouchesGap(pixels, w, h, x, y))) continue;
                Spread(coverage, w, h, x, y, width + a, reach);
            }
        Vector4 ink = color.ToVector4();
        for (int i = 0; i < pixels.Length; i++)
        {
            float c = coverage[i];
            if (c <= 0f || pixels[i].W >= 1f) continue;
            ColorMath.BlendBehind(ref pixels[i], ink, MathF.Min(c, 1f) * ink.W);
        }
        return canvas;
    }

    private static float[] Scratch(int length)
    {
        if (scratch == null || scratch.Length < length) scratch = new float[Math.Max(length, 64 * 1024)];
        else Array.Clear(scratch, 0, length);
        return scratch;
    }

    private static bool TouchesGap(Vector4[] pixels, int w, int h, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h || pixels[ny * w + nx].W < 1f) return true;
            }
        return false;
    }

    /// <summary>Raises the coverage of the pixels around (x, y) to how far within the band each lies.</summary>
    private static void Spread(float[] coverage, int w, int h, int x, int y, float strength, int reach)
    {
        for (int qy = Math.Max(0, y - reach); qy <= Math.Min(h - 1, y + reach); qy++)
            for (int qx = Math.Max(0, x - reach); qx <= Math.Min(w - 1, x + reach); qx++)
            {
                float dx = qx - x, dy = qy - y;
                float c = strength - MathF.Sqrt(dx * dx + dy * dy);
                int i = qy * w + qx;
                if (c > coverage[i]) coverage[i] = c;
            }
    }
}
