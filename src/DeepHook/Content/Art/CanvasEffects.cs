using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>
/// Outlines and shading made from what is already drawn on a <see cref="PixelCanvas"/>. Effects that reach
/// outside the silhouette (outline, drop shadow) need a margin of transparent pixels to land in.
/// </summary>
public static class CanvasEffects
{
    /// <summary>A band of colour around the drawn silhouette, <paramref name="width"/> pixels wide, put behind it.</summary>
    public static PixelCanvas Outline(this PixelCanvas canvas, float width, Color color)
    {
        float[] alpha = AlphaField.Of(canvas);
        Vector4 c = color.ToVector4();
        int reach = (int)MathF.Ceiling(width) + 1;
        for (int y = 0; y < canvas.height; y++)
            for (int x = 0; x < canvas.width; x++)
            {
                int i = y * canvas.width + x;
                if (alpha[i] >= 1f) continue;
                float coverage = DilatedCoverage(alpha, canvas.width, canvas.height, x, y, width, reach);
                ColorMath.BlendBehind(ref canvas.pixels[i], c, coverage * c.W);
            }
        return canvas;
    }

    /// <summary>The silhouette's shadow, moved by an offset (pixels) and softened by a blur, put behind it.</summary>
    public static PixelCanvas DropShadow(this PixelCanvas canvas, Vector2 offset, float blur, Color color)
    {
        float[] shadow = AlphaField.Shifted(AlphaField.Of(canvas), canvas.width, canvas.height,
            (int)MathF.Round(offset.X), (int)MathF.Round(offset.Y), 0f);
        AlphaField.Blur(shadow, canvas.width, canvas.height, blur, 0f);
        Vector4 c = color.ToVector4();
        for (int i = 0; i < shadow.Length; i++) ColorMath.BlendBehind(ref canvas.pixels[i], c, shadow[i] * c.W);
        return canvas;
    }

    /// <summary>
    /// Colour just inside the silhouette's edges that face away from the offset, as if the shape were cut
    /// into the surface: a dark colour gives an inner shadow, a light one (offset the other way) an inner
    /// highlight.
    /// </summary>
    public static PixelCanvas InnerShadow(this PixelCanvas canvas, Vector2 offset, float blur, Color color, BlendMode mode = BlendMode.Normal)
    {
        float[] alpha = AlphaField.Of(canvas);
        for (int i = 0; i < alpha.Length; i++) alpha[i] = 1f - alpha[i];
        float[] shade = AlphaField.Shifted(alpha, canvas.width, canvas.height,
            (int)MathF.Round(offset.X), (int)MathF.Round(offset.Y), 1f);
        AlphaField.Blur(shade, canvas.width, canvas.height, blur, 1f);
        Vector4 c = color.ToVector4();
        for (int i = 0; i < shade.Length; i++) ColorMath.Blend(ref canvas.pixels[i], c, shade[i] * c.W, mode, alphaLocked: true);
        return canvas;
    }

    /// <summary>
    /// Raises the silhouette's rim over <paramref name="size"/> pixels and lights it from a direction
    /// (degrees, 135 = top-left): highlight on the lit slopes, shadow on the others.
    /// </summary>
    public static PixelCanvas Bevel(this PixelCanvas canvas, float size, float strength = 1f, float lightDegrees = 135f,
        Color? highlight = null, Color? shadow = null)
    {
        int w = canvas.width, h = canvas.height;
        float[] relief = AlphaField.Of(canvas);
        AlphaField.Blur(relief, w, h, size * 2f, 0f);
        float a = MathHelper.ToRadians(lightDegrees);
        var light = Vector3.Normalize(new Vector3(MathF.Cos(a), -MathF.Sin(a), 1f));
        Vector4 lit = (highlight ?? Color.White).ToVector4(), dark = (shadow ?? Color.Black).ToVector4();
        float scale = strength / (1f - light.Z);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                if (canvas.pixels[i].W <= 0f) continue;
                float gx = relief[y * w + Math.Min(x + 1, w - 1)] - relief[y * w + Math.Max(x - 1, 0)];
                float gy = relief[Math.Min(y + 1, h - 1) * w + x] - relief[Math.Max(y - 1, 0) * w + x];
                var normal = Vector3.Normalize(new Vector3(-gx * size, -gy * size, 1f));
                float amount = (Vector3.Dot(normal, light) - light.Z) * scale;
                if (amount > 0f) ColorMath.Blend(ref canvas.pixels[i], lit, amount * lit.W, BlendMode.Normal, alphaLocked: true);
                else ColorMath.Blend(ref canvas.pixels[i], dark, -amount * dark.W, BlendMode.Normal, alphaLocked: true);
            }
        return canvas;
    }

    /// <summary>
    /// How much of pixel (x, y) lies within <paramref name="width"/> of the silhouette. An edge pixel's
    /// alpha tells how far its edge sits from its centre, which keeps the outline's own edge smooth.
    /// </summary>
    private static float DilatedCoverage(float[] alpha, int w, int h, int x, int y, float width, int reach)
    {
        float best = 0f;
        for (int qy = Math.Max(0, y - reach); qy <= Math.Min(h - 1, y + reach); qy++)
            for (int qx = Math.Max(0, x - reach); qx <= Math.Min(w - 1, x + reach); qx++)
            {
                float a = alpha[qy * w + qx];
                if (a <= 0f) continue;
                float dx = qx - x, dy = qy - y;
                float coverage = width + a - MathF.Sqrt(dx * dx + dy * dy);
                if (coverage > best)
                {
                    best = coverage;
                    if (best >= 1f) return 1f;
                }
            }
        return best;
    }
}
