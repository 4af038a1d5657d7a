/*
 * Shapes, blend modes, gradients and noise are drawn on small canvases and checked by reading
 * pixels back. Shapes are probed at a point inside and one outside, and polygons also by their
 * total ink against an area counted independently by AreaOnCanvas and Winding. Coordinates run
 * right and down from the top left corner, and a pixel's alpha stands for the share of it that is
 * covered. Square and LShape supply contours to several tests.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Content;

public class ArtShapeTests
{
    private const int Size = 64;

    /// <summary>
    /// Each row gives a draw call, a pixel fully inside and one fully outside. The outside point
    /// often sits where a wrong fill would reach: the ring's centre, or the notch of the L. Angles
    /// start at the right and turn upwards, so the arc from 0 over 90 degrees holds (46, 17) at the
    /// upper right. Fractional sizes make edges cut through pixels.
    /// </summary>
    public static TheoryData<string, Action<PixelCanvas>, Point, Point> Shapes => new()
    {
        { "circle", c => c.FillCircle(new Vector2(32.3f, 31.7f), 12.4f, Color.White), new Point(32, 31), new Point(50, 31) },
        { "rounded rect", c => c.FillRoundedRect(10.3f, 12.6f, 30.4f, 20.2f, 6f, Color.White), new Point(25, 22), new Point(25, 40) },
        { "ring hole", c => c.FillRing(new Vector2(32, 32), 20.3f, 10.6f, Color.White), new Point(32, 47), new Point(32, 32) },
        { "ellipse", c => c.FillEllipse(new Vector2(32, 32), new Vector2(25.3f, 9.6f), Color.White), new Point(52, 32), new Point(32, 45) },
        { "thick line", c => c.DrawLine(new Vector2(8, 8), new Vector2(56, 50), 6.3f, Color.White), new Point(32, 29), new Point(24, 40) },
        { "arc", c => c.DrawArc(new Vector2(32, 32), 20f, 0f, 90f, 4.4f, Color.White), new Point(46, 17), new Point(18, 46) },
        { "pie", c => c.FillPie(new Vector2(32.4f, 32.4f), 20.3f, 90f, 90f, Color.White), new Point(24, 24), new Point(40, 40) },
        { "concave L", c => c.FillPolygon(LShape, Color.White), new Point(14, 50), new Point(45, 20) },
        { "star", c => c.FillPolygon(PolygonShapes.Star(new Vector2(32, 32), 25.2f, 10.3f, 5), Color.White), new Point(32, 10), new Point(10, 20) },
    };

    /// <summary>
    /// An upright arm at the left and a foot along the bottom, with an area of 12 x 36 + 48 x 12 =
    /// 1008. The half-pixel corners make its edges run through the middle of pixels.
    /// </summary>
    private static readonly Vector2[] LShape =
        [new(8.5f, 8.5f), new(20.5f, 8.5f), new(20.5f, 44.5f), new(56.5f, 44.5f), new(56.5f, 56.5f), new(8.5f, 56.5f)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shape_covers_inside_not_outside_and_blends_its_edge(string name, Action<PixelCanvas> draw, Point inside, Point outside)
    {
        var canvas = new PixelCanvas(Size, Size);
        draw(canvas);

        Assert.True(canvas.GetColor(inside.X, inside.Y).W > 0.99f, $"{name}: inside is not covered");
        Assert.Equal(0f, canvas.GetColor(outside.X, outside.Y).W);
        bool hasSoftEdge = false;
        // The points lie at most about 43 pixels apart, so 256 steps move less than a fifth of a
        // pixel each and hardly miss a pixel on the line.
        for (int step = 0; step <= 256; step++)
        {
            var p = Vector2.Lerp(inside.ToVector2(), outside.ToVector2(), step / 256f);
            float alpha = canvas.GetColor((int)p.X, (int)p.Y).W;
            // One partly covered pixel anywhere on the way is enough.
            hasSoftEdge |= alpha is > 0.05f and < 0.95f;
        }
        Assert.True(hasSoftEdge, $"{name}: no anti-aliased pixel between inside and outside");
    }

    /// <summary>
    /// Each row is a list of contours filled together. The hole is wound against its outer square,
    /// which leaves 40 x 40 - 10 x 10 = 1500. The last triangle reaches past the canvas, so only
    /// its visible part may count.
    /// </summary>
    public static TheoryData<string, Vector2[][]> Polygons => new()
    {
        { "half-pixel square", [[new(10.5f, 10.5f), new(20.5f, 10.5f), new(20.5f, 20.5f), new(10.5f, 20.5f)]] },
        { "thin triangle", [[new(3.2f, 60.1f), new(61.7f, 2.3f), new(40.4f, 55.9f)]] },
        { "concave L", [LShape] },
        { "star", [PolygonShapes.Star(new Vector2(31.3f, 30.8f), 24f, 9f, 7, 11f)] },
        { "square with a hole", [Square(8.25f, 8.25f, 40f, false), Square(20.5f, 20.5f, 10f, true)] },
        { "partly off the canvas", [[new(-20.3f, 30.2f), new(40.1f, -10.6f), new(90.2f, 70.7f)]] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Polygon_coverage_adds_up_to_its_area_on_the_canvas(string name, Vector2[][] contours)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.FillContours(contours, Color.White);

        // With white paint on an empty canvas the alphas sum to the covered area in pixels,
        // whatever the shape.
        float inked = 0f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) inked += canvas.GetColor(x, y).W;
        // Half a pixel of slack over the whole shape takes up the error of the counting grid and
        // of float sums.
        Assert.True(MathF.Abs(inked - AreaOnCanvas(contours)) < 0.5f, $"{name}: inked {inked}, area {AreaOnCanvas(contours)}");
    }

    [Fact]
    public void Polygon_edge_pixels_take_the_covered_fraction()
    {
        var canvas = new PixelCanvas(32, 32);
        canvas.FillPolygon([new(10.5f, 10.5f), new(20.5f, 10.5f), new(20.5f, 20.5f), new(10.5f, 20.5f)], Color.White);

        Assert.Equal(1f, canvas.GetColor(15, 15).W, 3);
        // The left edge at 10.5 leaves half of pixel 10 covered. At the corner pixel (20, 20) both
        // edges halve it, giving 0.25, and pixel 21 lies past the edge at 20.5.
        Assert.Equal(0.5f, canvas.GetColor(10, 15).W, 3);
        Assert.Equal(0.25f, canvas.GetColor(20, 20).W, 3);
        Assert.Equal(0f, canvas.GetColor(21, 15).W, 3);
    }

    [Fact]
    public void Hole_wound_the_other_way_stays_clear()
    {
        var canvas = new PixelCanvas(Size, Size);
        // The outer square spans 8 to 56 and the hole 24 to 40. The opposite windings cancel at
        // (32, 32), while (12, 32) lies in the frame between them.
        canvas.FillContours([Square(8, 8, 48, false), Square(24, 24, 16, true)], Color.White);

        Assert.Equal(0f, canvas.GetColor(32, 32).W);
        Assert.Equal(1f, canvas.GetColor(12, 32).W);
    }

    /// <summary>
    /// Columns are mode, backdrop, paint and result. Add caps each channel, so 200 + 100 gives 255;
    /// Multiply scales by the share of 255, so 128 x 255 / 255 stays 128.
    /// </summary>
    public static TheoryData<BlendMode, Color, Color, Color> Blends => new()
    {
        { BlendMode.Normal, new Color(200, 100, 50), new Color(10, 20, 30), new Color(10, 20, 30) },
        { BlendMode.Add, new Color(200, 100, 50), new Color(100, 20, 30), new Color(255, 120, 80) },
        { BlendMode.Multiply, new Color(255, 128, 0), new Color(128, 255, 255), new Color(128, 128, 0) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blend_modes_combine_with_an_opaque_backdrop(BlendMode mode, Color backdrop, Color paint, Color expected)
    {
        var canvas = new PixelCanvas(4, 4).Fill(backdrop);
        canvas.FillRect(0, 0, 4, 4, paint, mode);

        // One step per channel is allowed for rounding to bytes.
        AssertClose(expected, canvas.GetPixel(1, 1), 1);
    }

    [Fact]
    public void Half_opacity_over_a_transparent_canvas_keeps_the_colour_and_halves_the_alpha()
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.FillRect(0, 0, 4, 4, new Color(40, 80, 160), BlendMode.Normal, 0.5f);

        // Half of 255 is 127.5, hence the tolerance on alpha. The colour must not be darkened to
        // (20, 40, 80), as it would be if it were stored multiplied by alpha.
        AssertClose(new Color(40, 80, 160, 128), canvas.GetPixel(2, 2), 1);
    }

    [Fact]
    public void Alpha_locked_paint_stays_inside_what_is_drawn()
    {
        var canvas = new PixelCanvas(Size, Size).FillCircle(new Vector2(32, 32), 10f, Color.Blue);
        // Read before the red fill, so the rim's alpha can be compared afterwards.
        float edgeAlpha = canvas.GetColor(42, 32).W;

        // Locked only after the circle is drawn: on an empty canvas a locked fill would have
        // nothing to colour.
        canvas.alphaLocked = true;
        canvas.FillRect(0, 0, Size, Size, Color.Red);

        Assert.Equal(Color.Red, canvas.GetPixel(32, 32));
        Assert.Equal(0f, canvas.GetColor(5, 5).W);
        Assert.Equal(edgeAlpha, canvas.GetColor(42, 32).W, 4);
    }

    [Fact]
    public void Gradients_run_between_their_colours()
    {
        var linear = new PixelCanvas(100, 4).Fill(Paint.Linear(new Vector2(0, 0), new Vector2(100, 0), Color.Black, Color.White));
        var radial = new PixelCanvas(64, 64).Fill(Paint.Radial(new Vector2(32, 32), 30f, Color.White, Color.Black));

        Assert.InRange(linear.GetPixel(0, 1).R, 0, 3);
        // The middle of pixel 49 lies at 49.5 of 100, which gives about 126; the end pixels sit
        // half a pixel in, hence their small margins.
        Assert.InRange(linear.GetPixel(49, 1).R, 122, 132);
        Assert.InRange(linear.GetPixel(99, 1).R, 252, 255);
        Assert.InRange(radial.GetPixel(32, 32).R, 245, 255);
        // Half a pixel in, this point is 15.5 from the centre, about 0.52 of the radius, so white
        // has dropped to about 123. The corner, some 45 away, is beyond the radius and holds the
        // end colour.
        Assert.InRange(radial.GetPixel(47, 32).R, 115, 140);
        Assert.Equal(0, radial.GetPixel(0, 0).R);
    }

    [Fact]
    public void Fade_to_transparent_keeps_its_hue()
    {
        // Color.Transparent is black with zero alpha. Mixing the channels plainly would turn the
        // middle dark red, so red must still be 255 while alpha is about half.
        var canvas = new PixelCanvas(100, 1).Fill(Paint.Linear(Vector2.Zero, new Vector2(100, 0), Color.Red, Color.Transparent));

        Color middle = canvas.GetPixel(50, 0);
        Assert.Equal(255, middle.R);
        Assert.InRange(middle.A, 120, 135);
    }

    [Fact]
    public void Noise_repeats_per_seed_differs_between_seeds_and_tiles_with_a_period()
    {
        float a = ValueNoise.Fractal(3.3f, 7.7f, seed: 5);
        Assert.Equal(a, ValueNoise.Fractal(3.3f, 7.7f, seed: 5));
        Assert.NotEqual(a, ValueNoise.Fractal(3.3f, 7.7f, seed: 6));
        // Both coordinates are moved by one period: 1.25 + 4 and 2.5 + 4. Five decimals allow for
        // float error.
        Assert.Equal(ValueNoise.Fractal(1.25f, 2.5f, 9, period: 4), ValueNoise.Fractal(5.25f, 6.5f, 9, period: 4), 5);

        // Started the wrong way round so that the first sample replaces both.
        float min = 1f, max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            float v = ValueNoise.Fractal(i * 0.37f, i * 0.21f, 3);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        // The two ranges keep the samples within 0 to 1 and also demand a wide spread, which a
        // nearly flat noise would fail.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }

    [Fact]
    public void Texture_keeps_the_top_row_first()
    {
        var canvas = new PixelCanvas(3, 2);
        canvas.SetPixel(2, 0, Color.Red);
        canvas.SetPixel(0, 1, Color.Lime);

        var texture = canvas.ToTexture("t");

        // Pixels lie row by row, at y x width + x: (2, 0) is index 2 and (0, 1) is index 3 on a
        // canvas 3 wide.
        Assert.Equal(Color.Red, texture.pixels[2]);
        Assert.Equal(Color.Lime, texture.pixels[3]);
    }

    /// <summary>
    /// Compares all four channels, alpha included, each within the tolerance on its own.
    /// </summary>
    internal static void AssertClose(Color expected, Color actual, int tolerance)
    {
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Reversing keeps the outline but flips its winding, which is what makes it cut a hole inside
    /// a square wound the other way.
    /// </summary>
    private static Vector2[] Square(float x, float y, float size, bool reversed)
    {
        Vector2[] points = [new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size)];
        if (reversed) Array.Reverse(points);
        return points;
    }

    /// <summary>The shape's area inside the canvas, measured on a fine grid by point-in-polygon winding.</summary>
    private static float AreaOnCanvas(Vector2[][] contours)
    {
        // Sixteen samples each way give 256 to a pixel, over a million points for the whole
        // canvas.
        const int Fine = 16;
        int inside = 0;
        for (int y = 0; y < Size * Fine; y++)
            for (int x = 0; x < Size * Fine; x++)
                if (Winding(contours, new Vector2((x + 0.5f) / Fine, (y + 0.5f) / Fine)) != 0) inside++;
        // Divides the count by the samples per pixel to get pixels; the cast keeps the fraction.
        // Points off the canvas are never sampled, so the area is already clipped.
        return inside / (float)(Fine * Fine);
    }

    /// <summary>
    /// Counts the contours' turns around p by the edges that cross its height, and the caller takes
    /// any sum but zero as inside. In a square from 8 to 56 with a reversed one from 24 to 40, the
    /// point (32, 32) gets +1 from the outer right edge and -1 from the inner one, so it is
    /// outside.
    /// </summary>
    private static int Winding(Vector2[][] contours, Vector2 p)
    {
        int winding = 0;
        foreach (var contour in contours)
            for (int i = 0; i < contour.Length; i++)
            {
                // The modulo joins the last point to the first, so contours need not repeat their
                // start.
                Vector2 a = contour[i], b = contour[(i + 1) % contour.Length];
                // The sign tells on which side of the edge from a to b the point lies; only edges
                // to the right of p pass the tests below.
                float side = (b.X - a.X) * (p.Y - a.Y) - (p.X - a.X) * (b.Y - a.Y);
                // Including one end of the edge and not the other counts a corner shared by two
                // edges once and leaves level edges out.
                if (a.Y <= p.Y && b.Y > p.Y && side > 0) winding++;
                else if (a.Y > p.Y && b.Y <= p.Y && side < 0) winding--;
            }
        return winding;
    }
}
