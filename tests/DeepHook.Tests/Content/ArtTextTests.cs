/*
 * Checks bitmap text drawing by rendering short strings onto small canvases and reading pixels
 * back, mostly through the alpha in GetColor(...).W. Expected coordinates follow from the origin
 * and cell size passed to DrawText, so changing either means working them out again. InkedBounds
 * turns a canvas into the box around its ink for the measuring test, and Pixels flattens one so
 * two drawings can be compared whole.
 */
using DeepHook.Content.Art;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content;

public class ArtTextTests
{
    [Fact]
    public void Glyph_cells_stamp_as_solid_squares_with_a_clear_gap_between_letters()
    {
        var canvas = new PixelCanvas(64, 32).DrawText("HI", new Vector2(2, 3), 3f, Color.White);

        // With origin (2, 3) and cells of 3 pixels, a pixel's cell is ((x - 2) / 3, (y - 3) / 3)
        // rounded down: (3, 4) is cell (0, 0) and (3, 22) is row 6.
        Assert.Equal(1f, canvas.GetColor(3, 4).W);       // H left bar, top
        Assert.Equal(1f, canvas.GetColor(3, 22).W);      // H left bar, bottom
        Assert.Equal(0f, canvas.GetColor(8, 4).W);       // H open top
        Assert.Equal(1f, canvas.GetColor(8, 13).W);      // H cross bar
        // Column 18 lies in cell column 5, which must stay empty over 7 rows of 3 pixels, y 3 to
        // 23.
        for (int y = 3; y < 24; y++) Assert.Equal(0f, canvas.GetColor(18, y).W); // gap column
        Assert.Equal(1f, canvas.GetColor(23, 10).W);     // I stem
    }

    [Fact]
    public void Measure_matches_the_inked_bounds_and_centring_puts_them_around_the_point()
    {
        // Two lines of unequal length make the width depend on the longer one.
        const string text = "LEVEL 12\n+50";
        Vector2 size = PixelFont.Measure(text, 2f);
        var canvas = new PixelCanvas(100, 60).DrawTextCentered(text, new Vector2(50, 30), 2f, Color.White);

        var (min, max) = InkedBounds(canvas);
        Assert.Equal(size, max - min);
        Assert.Equal(new Vector2(50, 30), (min + max) / 2f);
    }

    [Fact]
    public void Off_grid_letters_leave_no_seam_between_cells()
    {
        var canvas = new PixelCanvas(40, 40).DrawText("8", new Vector2(3.37f, 2.61f), 4.3f, Color.White);

        // Cell edges fall at x 7.67, 11.97, 16.27 and 20.57, so pixels 11 and 16 are each shared
        // by two cells whose partial coverage must add up to full alpha.
        for (int x = 8; x < 20; x++)
            Assert.Equal(1f, canvas.GetColor(x, 4).W, 4); // along the top bar, across three cells
    }

    [Fact]
    public void Lower_case_draws_as_upper_case_and_unknown_characters_as_a_question_mark()
    {
        var lines = new List<string>();
        Log.Listener = lines.Add;
        try
        {
            var lower = new PixelCanvas(20, 10).DrawText("a", Vector2.Zero, 1f, Color.White);
            var upper = new PixelCanvas(20, 10).DrawText("A", Vector2.Zero, 1f, Color.White);
            var unknown = new PixelCanvas(20, 10).DrawText("\u00e9", Vector2.Zero, 1f, Color.White);
            var question = new PixelCanvas(20, 10).DrawText("?", Vector2.Zero, 1f, Color.White);

            Assert.Equal(Pixels(upper), Pixels(lower));
            Assert.Equal(Pixels(question), Pixels(unknown));
            Assert.Contains(lines, l => l.Contains("U+00E9"));
        }
        finally
        {
            // The listener is static, so it is cleared even when an assertion throws; otherwise
            // later logging would still reach this list.
            Log.Listener = null;
        }
    }

    private static Color[] Pixels(PixelCanvas canvas) => canvas.ToTexture("t").pixels;

    private static (Vector2 min, Vector2 max) InkedBounds(PixelCanvas canvas)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int y = 0; y < canvas.height; y++)
            for (int x = 0; x < canvas.width; x++)
                if (canvas.GetColor(x, y).W > 0f)
                {
                    min = Vector2.Min(min, new Vector2(x, y));
                    // Adding 1 makes max the exclusive far edge, so max - min is a size: ink on x
                    // 2 to 4 gives 5 - 2 = 3.
                    max = Vector2.Max(max, new Vector2(x + 1, y + 1));
                }
        return (min, max);
    }
}
