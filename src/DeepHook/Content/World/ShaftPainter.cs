/*
 * Builds tile and wall canvases pixel by pixel from code, with seeded randomness only, so equal
 * arguments give equal pictures. Tile lays a gradient and noise, then strata, glints and cracks,
 * and Pipes goes over them for variant 1. Random features pass through WrapY to join at top and
 * bottom, while pipes, braces and rivets are not wrapped and rely on their spacing dividing the
 * height. Wall draws one side and, for the other, hands the finished canvas to Mirrored.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>
/// The deep shaft behind the field: dark rock tiles that repeat downward without a seam, and the steel
/// walls at its sides. Every feature near an edge is drawn again one period away, so copies join.
/// </summary>
internal static class ShaftPainter
{
    /// <summary>A backdrop tile; variant 1 carries pipes and cables down the rock.</summary>
    public static PixelCanvas Tile(int width, int height, int variant)
    {
        var c = new PixelCanvas(width, height);
        var rock = new Color(34, 30, 52);
        c.Fill(Paint.Linear(V(0, 0), V(width, 0), ColorRamp.Even(Shade(rock, -0.55f), rock, Shade(rock, 0.08f), rock, Shade(rock, -0.55f))));
        c.Overlay(Paint.Pattern(NoiseTiles.rough, V(variant * 40, 0)), BlendMode.Multiply);
        var random = new Random(20 + variant);
        for (int band = 0; band < 5; band++)
        {
            // Position, thickness and phase are rolled before WrapY, which runs its action three
            // times; a roll inside the action would give each copy another shape and break the
            // join.
            float y = band * height / 5f + random.Next(0, 20);
            float thick = random.Next(6, 16);
            int phase = random.Next(1000);
            var tone = band % 2 == 0 ? A(Color.Black, 0.22f) : A(new Color(120, 110, 170), 0.07f);
            // A band with y = 0 waves up to 6 pixels above the tile; the copy at +height paints
            // that lost part along the bottom edge.
            WrapY(height, dy => c.FillPolygon(Strata(width, y + dy, thick, phase), tone));
        }
        for (int i = 0; i < 14; i++)
        {
            var at = V(random.Next(20, width - 20), random.Next(0, height));
            float r = 0.8f + (float)random.NextDouble() * 1.4f;
            var glint = i % 3 == 0 ? new Color(120, 200, 255) : new Color(170, 140, 255);
            WrapY(height, dy => c.FillCircle(at + V(0, dy), r, A(glint, 0.5f)));
        }
        for (int i = 0; i < 2; i++)
        {
            // This range needs a width of at least 80, or Random.Next throws because its minimum
            // exceeds its maximum.
            var start = V(random.Next(40, width - 40), random.Next(0, height));
            var crack = new[] { start, start + V(random.Next(-20, 20), 24), start + V(random.Next(-30, 30), 50), start + V(random.Next(-20, 20), 70) };
            // Cracks run 70 pixels down. At height 256 a start of 230 gives points at 230, 254,
            // 280 and 300; the copy at -256 puts the last two at 24 and 44, continuing the crack
            // from the top.
            WrapY(height, dy => c.DrawPolyline(Offset(crack, V(0, dy)), 1.4f, A(Color.Black, 0.45f)));
        }
        // Pipes are unwrapped, with collars every 64 pixels and lights every 32, so they continue
        // evenly only when the height is a multiple of 64.
        if (variant == 1) Pipes(c, width);
        return c;
    }

    /// <summary>A side wall: a riveted steel column with cross braces, the right wall the left one mirrored.</summary>
    public static PixelCanvas Wall(int width, int height, bool right)
    {
        var c = new PixelCanvas(width, height);
        var steel = new Color(70, 66, 84);
        c.FillRect(0, 0, width, height, Paint.Linear(V(0, 0), V(width, 0), ColorRamp.Even(Shade(steel, -0.6f), Shade(steel, 0.1f), steel, Shade(steel, -0.4f))));
        c.Overlay(Paint.Pattern(NoiseTiles.fine), BlendMode.Multiply, 0.7f);
        float inner = width * 0.62f;
        c.FillRect(inner, 0, 6, height, Shade(steel, 0.25f)).FillRect(inner + 6, 0, 3, height, A(Color.Black, 0.45f));
        // Each pass draws one crossed pair 128 pixels high, with rivets at 16, 48, 80 and 112; the
        // next is at 144, so the 32 pixel rhythm holds across the tile edge when the height is a
        // multiple of 128.
        for (int y = 0; y < height; y += 128)
        {
            c.DrawLine(V(8, y), V(inner - 4, y + 128), 5f, Shade(steel, -0.2f), LineCap.Butt);
            c.DrawLine(V(inner - 4, y), V(8, y + 128), 5f, Shade(steel, -0.3f), LineCap.Butt);
            for (int k = 0; k < 4; k++) c.Rivet(V(inner + 3, y + 16 + k * 32), 2.6f, new Color(150, 146, 160));
        }
        c.FillRect(width - 4, 0, 4, height, A(Color.Black, 0.5f));
        return right ? Mirrored(c) : c;
    }

    /// <summary>Draws something at its place and one period above and below, so the tile repeats downward.</summary>
    public static void WrapY(int period, Action<float> draw)
    {
        // One copy each way is enough for a shape that starts inside the period and reaches less
        // than one period beyond it.
        draw(-period);
        draw(0);
        draw(period);
    }

    /// <summary>
    /// The waves depend on x and phase but not on y, so copies shifted by WrapY keep the same
    /// outline. Top and bottom use different frequencies, which makes the band swell and thin along
    /// its length.
    /// </summary>
    private static Vector2[] Strata(int width, float y, float thick, int phase)
    {
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        for (int x = -8; x <= width + 8; x += 16)
        {
            top.Add(V(x, y + MathF.Sin((x + phase) * 0.02f) * 6));
            bottom.Add(V(x, y + thick + MathF.Sin((x + phase) * 0.03f) * 4));
        }
        // The bottom edge must run right to left so that the joined points go once around the band
        // instead of crossing over.
        bottom.Reverse();
        return [.. top, .. bottom];
    }

    private static void Pipes(PixelCanvas c, int width)
    {
        foreach (float x in new[] { width * 0.12f, width * 0.86f })
        {
            c.FillRect(x, 0, 10, c.height, Paint.Linear(V(x, 0), V(x + 10, 0), ColorRamp.Even(new Color(40, 36, 50), new Color(90, 86, 110), new Color(24, 22, 32))));
            for (int y = 20; y < c.height; y += 64) c.FillRect(x - 2, y, 14, 5, new Color(60, 56, 74));
        }
        // Drawn after the pipes, the cable covers a little of the right one on tiles narrower than
        // 250, where the gap of 0.04 × width is less than the pipe's 10 pixels.
        float cable = width * 0.9f;
        c.FillRect(cable, 0, 3, c.height, new Color(20, 30, 40));
        for (int y = 8; y < c.height; y += 32) c.FillCircle(V(cable + 1.5f, y), 1.4f, A(new Color(120, 220, 255), 0.6f));
    }

    /// <summary>
    /// Copies into a new canvas and leaves the source as it was. Pixels lie row by row, so column 0
    /// of a 64 wide canvas lands in column 63 of the same row.
    /// </summary>
    private static PixelCanvas Mirrored(PixelCanvas source)
    {
        var mirrored = new PixelCanvas(source.width, source.height);
        for (int y = 0; y < source.height; y++)
            for (int x = 0; x < source.width; x++)
                mirrored.pixels[y * source.width + source.width - 1 - x] = source.pixels[y * source.width + x];
        return mirrored;
    }
}
