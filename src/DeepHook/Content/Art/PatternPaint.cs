/*
 * Repeats a canvas by wrapping shifted points into its pixels, read live, so later drawing on the
 * tile shows.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

internal sealed class PatternPaint(PixelCanvas tile, Vector2 offset) : Paint
{
    internal override Vector4 Sample(float x, float y)
    {
        int px = Wrap((int)MathF.Floor(x - offset.X), tile.width);
        int py = Wrap((int)MathF.Floor(y - offset.Y), tile.height);
        return tile.pixels[py * tile.width + px];
    }

    private static int Wrap(int value, int size)
    {
        // The remainder keeps the dividend's sign: -1 % 8 is -1, which becomes 7.
        int r = value % size;
        return r < 0 ? r + size : r;
    }
}
