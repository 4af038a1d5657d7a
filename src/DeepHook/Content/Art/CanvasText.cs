using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>Block letters and digits of the <see cref="PixelFont"/> stamped on a <see cref="PixelCanvas"/>.</summary>
public static class CanvasText
{
    /// <summary>
    /// Draws text with its top-left corner at a point, each font cell a square of <paramref name="cellSize"/>
    /// pixels (7 cells make a capital's height). Lines break at '\n'.
    /// </summary>
    public static PixelCanvas DrawText(this PixelCanvas canvas, string text, Vector2 topLeft, float cellSize,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            StampLine(canvas.Mask, lines[i], topLeft + new Vector2(0f, i * PixelFont.LineHeight * cellSize), cellSize);
        return canvas.CompositeMask(paint, mode, opacity);
    }

    /// <summary>Draws text centred on a point, each line centred on its own.</summary>
    public static PixelCanvas DrawTextCentered(this PixelCanvas canvas, string text, Vector2 centre, float cellSize,
        Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        string[] lines = text.Split('\n');
        float top = centre.Y - PixelFont.Measure(text, cellSize).Y * 0.5f;
        for (int i = 0; i < lines.Length; i++)
        {
            float left = centre.X - PixelFont.LineCells(lines[i]) * cellSize * 0.5f;
            StampLine(canvas.Mask, lines[i], new Vector2(left, top + i * PixelFont.LineHeight * cellSize), cellSize);
        }
        return canvas.CompositeMask(paint, mode, opacity);
    }

    private static void StampLine(CoverageMask mask, string line, Vector2 topLeft, float cellSize)
    {
        float x = topLeft.X;
        foreach (char c in line)
        {
            string[] rows = PixelFont.Glyph(c);
            for (int row = 0; row < rows.Length; row++)
                for (int column = 0; column < rows[row].Length; column++)
                {
                    if (rows[row][column] != '#') continue;
                    float cx = x + column * cellSize, cy = topLeft.Y + row * cellSize;
                    mask.AddBox(cx, cy, cx + cellSize, cy + cellSize);
                }
            x += (rows[0].Length + PixelFont.Spacing) * cellSize;
        }
    }
}
