using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>Colour arithmetic on straight-alpha RGBA in [0, 1].</summary>
internal static class ColorMath
{
    public static Vector4 Premultiply(Vector4 c) => new(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);

    public static Vector4 Unpremultiply(Vector4 c) =>
        c.W > 1e-6f ? new Vector4(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W) : Vector4.Zero;

    /// <summary>
    /// Composites a colour of the given alpha onto a pixel. With the alpha locked the pixel keeps its
    /// coverage and only its colour changes (paint inside what is already drawn).
    /// </summary>
    public static void Blend(ref Vector4 pixel, Vector4 color, float alpha, BlendMode mode, bool alphaLocked)
    {
        if (alpha <= 0f) return;
        if (alpha > 1f) alpha = 1f;
        float backdropAlpha = pixel.W;
        var backdrop = new Vector3(pixel.X, pixel.Y, pixel.Z);
        var source = new Vector3(color.X, color.Y, color.Z);
        Vector3 blended = mode switch
        {
            BlendMode.Add => Vector3.Min(backdrop + source, Vector3.One),
            BlendMode.Multiply => backdrop * source,
            _ => source,
        };
        // Where nothing is drawn yet the source shows as it is; the blend acts only over the backdrop.
        Vector3 result = source * (1f - backdropAlpha) + blended * backdropAlpha;
        if (alphaLocked)
        {
            if (backdropAlpha <= 0f) return;
            Vector3 c = Vector3.Lerp(backdrop, result, alpha);
            pixel = new Vector4(c, backdropAlpha);
            return;
        }
        float outAlpha = alpha + backdropAlpha * (1f - alpha);
        Vector3 premultiplied = result * alpha + backdrop * (backdropAlpha * (1f - alpha));
        pixel = new Vector4(premultiplied / outAlpha, outAlpha);
    }

    /// <summary>Puts a colour behind a pixel, as if painted on a layer below it.</summary>
    public static void BlendBehind(ref Vector4 pixel, Vector4 color, float alpha)
    {
        if (alpha <= 0f) return;
        if (alpha > 1f) alpha = 1f;
        float front = pixel.W;
        float outAlpha = front + alpha * (1f - front);
        var premultiplied = new Vector3(pixel.X, pixel.Y, pixel.Z) * front
            + new Vector3(color.X, color.Y, color.Z) * (alpha * (1f - front));
        pixel = new Vector4(premultiplied / outAlpha, outAlpha);
    }
}
