namespace DeepHook.Content.Art;

/// <summary>A canvas's coverage as a plain grid of floats, for shadows, outlines and bevels.</summary>
internal static class AlphaField
{
    public static float[] Of(PixelCanvas canvas)
    {
        var alpha = new float[canvas.width * canvas.height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = canvas.pixels[i].W;
        return alpha;
    }

    /// <summary>The field moved by whole pixels; what comes in from outside takes <paramref name="outside"/>.</summary>
    public static float[] Shifted(float[] field, int width, int height, int dx, int dy, float outside)
    {
        var result = new float[field.Length];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int sx = x - dx, sy = y - dy;
                bool inside = sx >= 0 && sx < width && sy >= 0 && sy < height;
                result[y * width + x] = inside ? field[sy * width + sx] : outside;
            }
        return result;
    }

    /// <summary>
    /// Softens the field over about <paramref name="radius"/> pixels: three box passes each way, close to a
    /// Gaussian. Beyond the edges the field reads as <paramref name="outside"/>.
    /// </summary>
    public static void Blur(float[] field, int width, int height, float radius, float outside)
    {
        int box = (int)MathF.Round(radius / 3f);
        if (box <= 0) return;
        var line = new float[Math.Max(width, height)];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < height; y++) BlurLine(field, y * width, 1, width, box, outside, line);
            for (int x = 0; x < width; x++) BlurLine(field, x, width, height, box, outside, line);
        }
    }

    private static void BlurLine(float[] field, int start, int step, int count, int box, float outside, float[] line)
    {
        for (int i = 0; i < count; i++) line[i] = field[start + i * step];
        float sum = 0f;
        for (int i = -box; i <= box; i++) sum += At(line, i, count, outside);
        float scale = 1f / (2 * box + 1);
        for (int i = 0; i < count; i++)
        {
            float value = sum * scale;
            field[start + i * step] = value < 1e-6f ? 0f : value; // the running sum leaves rounding dust
            sum += At(line, i + box + 1, count, outside) - At(line, i - box, count, outside);
        }
    }

    private static float At(float[] line, int i, int count, float outside) => i >= 0 && i < count ? line[i] : outside;
}
