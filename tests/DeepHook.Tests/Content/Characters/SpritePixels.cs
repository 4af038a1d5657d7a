using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content.Characters;

/// <summary>Reads a sprite's pixels from its atlas page.</summary>
internal static class SpritePixels
{
    public static Color At(Sprite sprite, int x, int y) => sprite.texture.GetPixel(sprite.rect.X + x, sprite.rect.Y + y);

    /// <summary>The most opaque pixel on the sprite's outermost rows and columns: above 0, something was cut off.</summary>
    public static int EdgeAlpha(Sprite sprite)
    {
        int max = 0, w = sprite.rect.Width, h = sprite.rect.Height;
        for (int x = 0; x < w; x++) max = Math.Max(max, Math.Max(At(sprite, x, 0).A, At(sprite, x, h - 1).A));
        for (int y = 0; y < h; y++) max = Math.Max(max, Math.Max(At(sprite, 0, y).A, At(sprite, w - 1, y).A));
        return max;
    }

    /// <summary>
    /// The sprite resampled onto a grid laid around its pivot, a given number of pixels a cell, as
    /// premultiplied colours: two faces drawn at the same scale line up body on body.
    /// </summary>
    public static Vector4[] AroundPivot(Sprite sprite, int cells, float pixelsPerCell)
    {
        var grid = new Vector4[cells * cells];
        float px = sprite.pivot.X * sprite.rect.Width, py = (1f - sprite.pivot.Y) * sprite.rect.Height;
        for (int gy = 0; gy < cells; gy++)
            for (int gx = 0; gx < cells; gx++)
            {
                int x = (int)(px + (gx - cells / 2f + 0.5f) * pixelsPerCell), y = (int)(py + (gy - cells / 2f + 0.5f) * pixelsPerCell);
                if (x < 0 || y < 0 || x >= sprite.rect.Width || y >= sprite.rect.Height) continue;
                var c = At(sprite, x, y).ToVector4();
                grid[gy * cells + gx] = new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
            }
        return grid;
    }

    /// <summary>The mean colour distance of two grids, 0 for the same picture, up to about 1.</summary>
    public static float Difference(Vector4[] a, Vector4[] b)
    {
        float sum = 0f;
        for (int i = 0; i < a.Length; i++) sum += Vector4.Distance(a[i], b[i]);
        return sum / a.Length;
    }
}
