/*
 * Measures sprites pixel by pixel so that the art tests can compare them by number. At turns
 * sprite coordinates into page coordinates and the other measurements read through it. Nothing
 * here keeps state.
 */
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content.World;

/// <summary>Reads a sprite's own pixels out of its atlas page.</summary>
internal static class SpritePixels
{
    /// <summary>
    /// Offsets by the rect's corner, so x and y must stay within the rect's width and height;
    /// beyond them lies the rest of the page.
    /// </summary>
    public static Color At(Sprite sprite, int x, int y) => sprite.texture.GetPixel(sprite.rect.X + x, sprite.rect.Y + y);

    public static int VisibleCount(Sprite sprite)
    {
        // The alpha test is strict: a pixel of alpha 8 is not counted, one of 9 is.
        int visible = 0;
        for (int y = 0; y < sprite.rect.Height; y++)
            for (int x = 0; x < sprite.rect.Width; x++)
                if (At(sprite, x, y).A > 8) visible++;
        return visible;
    }

    /// <summary>Mean premultiplied colour, so that transparent pixels count for nothing.</summary>
    public static Vector3 MeanColor(Sprite sprite)
    {
        var sum = Vector3.Zero;
        for (int y = 0; y < sprite.rect.Height; y++)
            for (int x = 0; x < sprite.rect.Width; x++)
            {
                var c = At(sprite, x, y).ToVector4();
                sum += new Vector3(c.X, c.Y, c.Z) * c.W;
            }
        // Divides by the whole area, so 25 opaque red pixels in a 10x10 sprite give a red of 0.25.
        return sum / (sprite.rect.Width * sprite.rect.Height);
    }

    /// <summary>Mean absolute difference of two same-sized sprites, premultiplied, over all channels (0..1).</summary>
    public static float Difference(Sprite a, Sprite b)
    {
        // Compares the shared corner only, so a difference in size does not itself add to the
        // result.
        int w = Math.Min(a.rect.Width, b.rect.Width), h = Math.Min(a.rect.Height, b.rect.Height);
        float sum = 0f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = Premultiplied(At(a, x, y)) - Premultiplied(At(b, x, y));
                sum += MathF.Abs(p.X) + MathF.Abs(p.Y) + MathF.Abs(p.Z) + MathF.Abs(p.W);
            }
        // Four channels of at most 1 each keep the result in 0..1; opaque black against clear
        // pixels gives 0.25, through alpha alone.
        return sum / (w * h * 4);
    }

    public static Vector4 Premultiplied(Color color)
    {
        var c = color.ToVector4();
        return new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
    }
}
