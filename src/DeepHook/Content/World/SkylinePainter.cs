/*
 * Paints the parts of a grey city backdrop, each on a new canvas. Skyline asks Layout for a list
 * of buildings, keeps the shifted copies that Overlaps lets through, and has Draw paint each one,
 * with Windows filling the walls of some styles. Layout's random sequence is seeded by theme and
 * variant, and each building carries a seed of its own, so both copies of a building at the seam
 * get the same details. FarLayer, Haze and Ground stand apart from that path and take only a size.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>
/// The city over the shaft, one skyline per level theme, drawn in greys so that the theme's light colour
/// tints it: dark buildings with lit rims and white windows. Each repeats sideways without a seam: a
/// building across an edge is drawn again one width away.
/// </summary>
internal static class SkylinePainter
{
    /// <summary>
    /// Themes are numbered 0 to 6. Layout names 0 to 5 and gives its last style set to any other
    /// number, so a new theme needs its own arm there as well as a higher count here.
    /// </summary>
    public const int ThemeCount = 7;
    /// <summary>
    /// Height in pixels of the strip at the foot of the skyline; buildings stand on its upper edge.
    /// </summary>
    private const int GroundHeight = 16;

    /// <summary>
    /// Block and Keep have no case of their own in Draw and share its default arm; a style added
    /// here without a case is drawn that way too.
    /// </summary>
    private enum Style { Block, Tower, Factory, Stack, House, Dome, Crane, Warehouse, Lighthouse, Mesa, Adobe, Spike, Keep }

    /// <summary>
    /// The x is the left wall and height is measured up from the ground line, though roof details
    /// may rise higher. The seed travels with the record, so a copy made at another x keeps its
    /// look.
    /// </summary>
    private sealed record Building(float x, float width, float height, Style style, int seed);

    /// <summary>Theme <paramref name="theme"/>'s skyline, variant <paramref name="variant"/>.</summary>
    public static PixelCanvas Skyline(int theme, int variant, int width, int height)
    {
        var c = new PixelCanvas(width, height);
        float ground = height - GroundHeight;
        // At width 512 a building at 490, 40 wide, is drawn there and at -22, while the copy at
        // 1002 is skipped. Going through the list in one order also keeps the same building in
        // front at both edges.
        foreach (var b in Layout(theme, variant, width, ground))
            foreach (float shift in new[] { -width, 0f, width })
                if (Overlaps(b.x + shift, b.width, width)) Draw(c, b with { x = b.x + shift }, ground, theme);
        // The strip comes after the buildings, so it hides whatever hangs below the ground line,
        // such as the ends of a crane's lattice.
        c.FillRect(0, ground, width, GroundHeight, Vertical(ground, height, new Color(48, 48, 48), new Color(20, 20, 20)));
        c.FillRect(0, ground, width, 1.5f, A(Color.White, 0.25f));
        return c;
    }

    /// <summary>The far city, pale and without lights, seen through haze.</summary>
    public static PixelCanvas FarLayer(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        var random = new Random(5);
        var tone = new Color(150, 150, 150);
        // Steps of 14 to 29 against widths of 16 to 39 let blocks overlap or leave gaps; as the
        // tone is opaque, overlapping blocks merge into one silhouette.
        for (float x = 0; x < width; x += random.Next(14, 30))
        {
            float w = random.Next(16, 40), h = random.Next(height / 4, height * 3 / 4);
            foreach (float shift in new[] { -width, 0f, width })
            {
                if (!Overlaps(x + shift, w, width)) continue;
                c.FillRect(x + shift, height - h, w, h, tone);
                // The test uses the unshifted x, so both copies of a block agree on whether it has
                // a mast.
                if ((int)x % 3 == 0) c.FillRect(x + shift + w / 2 - 1, height - h - 10, 2, 10, tone);
            }
        }
        return c;
    }

    /// <summary>A band of light along the horizon.</summary>
    public static PixelCanvas Haze(int width, int height) =>
        new PixelCanvas(width, height).Fill(Paint.Linear(V(0, 0), V(0, height),
            new ColorRamp((0f, A(Color.White, 0f)), (0.6f, A(Color.White, 0.35f)), (1f, A(Color.White, 0.1f)))));

    /// <summary>The ground the city stands on, its top edge broken by rubble.</summary>
    public static PixelCanvas Ground(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        // One full turn over the width. The edge below uses 9 and 3 whole waves of it, so the
        // height at x = 0 equals that at x = width; a fractional factor would leave a step at the
        // seam.
        float wave = MathF.Tau / width;
        var top = new List<Vector2> { V(-8, height) };
        // The two sines add up to at most 6 either way, which keeps the edge between y = 2 and y =
        // 14. Points run past both sides so that the polygon's upright ends stay out of the
        // picture.
        for (int x = -8; x <= width + 8; x += 8) top.Add(V(x, 8 + MathF.Sin(x * wave * 9) * 3 + MathF.Sin(x * wave * 3) * 3));
        top.Add(V(width + 8, height));
        c.FillPolygon([.. top], Vertical(0, height, new Color(70, 70, 70), new Color(24, 24, 24)));
        return c;
    }

    /// <summary>
    /// Whether a building at <paramref name="x"/> reaches into the picture; its roof details, smoke and
    /// beams may stand out beyond its walls, so a margin is kept.
    /// </summary>
    private static bool Overlaps(float x, float buildingWidth, int width)
    {
        // Must exceed the longest overhang, the lighthouse beam, which reaches up to 51 pixels
        // left of the wall (60 less half of an 18 pixel width). At width 512 a copy at 532 passes,
        // since 532 - 64 is below 512, and its beam shows at the right edge.
        const float margin = 64f;
        return x - margin < width && x + buildingWidth + margin > 0;
    }

    private static List<Building> Layout(int theme, int variant, int width, float ground)
    {
        // All later rolls come from this one sequence, so adding, removing or reordering a roll in
        // this method changes the whole city for each theme and variant.
        var random = new Random(theme * 17 + variant * 5 + 1);
        // A style listed twice is twice as likely: theme 0 picks Block two times in three.
        var styles = theme switch
        {
            0 => new[] { Style.Block, Style.Block, Style.Tower },
            1 => [Style.Tower, Style.Tower, Style.Block],
            2 => [Style.Factory, Style.Stack, Style.Block],
            3 => [Style.House, Style.House, Style.Dome],
            4 => [Style.Warehouse, Style.Crane, Style.Lighthouse, Style.Warehouse],
            5 => [Style.Adobe, Style.Mesa, Style.Dome],
            _ => [Style.Spike, Style.Keep, Style.Spike],
        };
        var list = new List<Building>();
        float x = random.Next(0, 10);
        // The last building may cross the right edge, and Skyline's shifted copy completes it on
        // the left. The loop ends because x grows by at least 12 each time, the narrowest width of
        // 18 less an overlap of 6.
        while (x < width - 8)
        {
            var style = styles[random.Next(styles.Length)];
            float w = style switch
            {
                Style.Tower or Style.Spike or Style.Stack or Style.Lighthouse => random.Next(18, 32),
                Style.Factory or Style.Warehouse or Style.Mesa => random.Next(50, 90),
                Style.Crane => random.Next(40, 60),
                _ => random.Next(26, 48),
            };
            // Heights are shares of the ground line, so they follow the picture size. With ground
            // at 240 a tower is 132 to 219 high; the tallest has its roof at y = 21 and its mast
            // tip at y = 5, still inside.
            float h = style switch
            {
                Style.Tower or Style.Spike => random.Next((int)(ground * 0.55f), (int)(ground * 0.92f)),
                Style.Stack or Style.Lighthouse or Style.Crane or Style.Keep => random.Next((int)(ground * 0.5f), (int)(ground * 0.8f)),
                Style.Factory or Style.Warehouse or Style.Adobe or Style.House => random.Next((int)(ground * 0.2f), (int)(ground * 0.42f)),
                _ => random.Next((int)(ground * 0.3f), (int)(ground * 0.6f)),
            };
            list.Add(new Building(x, w, h, style, random.Next()));
            x += w + random.Next(-6, 10);
        }
        return list;
    }

    private static void Draw(PixelCanvas c, Building b, float ground, int theme)
    {
        // Restarted from the building's seed on each call, so the copy across the edge rolls the
        // same windows and tank.
        var random = new Random(b.seed);
        var body = new Color(78, 78, 78);
        var rim = new Color(140, 140, 140);
        // Y grows downward, so details above the roof subtract from top.
        float top = ground - b.height, x = b.x, w = b.width;
        var paint = Vertical(top, ground, body, new Color(44, 44, 44));
        switch (b.style)
        {
            case Style.Tower:
                // The narrower cap is 12 high over a body starting 10 down; the 2 pixel overlap
                // leaves no gap between them.
                c.FillRect(x, top + 10, w, b.height - 10, paint).FillRect(x + w * 0.15f, top, w * 0.7f, 12, paint);
                c.FillRect(x + w / 2 - 1, top - 16, 2, 16, body).FillCircle(V(x + w / 2, top - 16), 1.8f, Color.White);
                Windows(c, random, x + 3, top + 14, w - 6, b.height - 18, theme);
                break;
            case Style.Stack:
                c.FillRect(x + w * 0.3f, top, w * 0.4f, b.height, paint);
                for (int i = 0; i < 2; i++) c.FillRect(x + w * 0.3f, top + 6 + i * 10, w * 0.4f, 3, rim);
                // Each smoke puff sits 6 right of and 8 above the last, growing from radius 5 to
                // 11 while its opacity falls from 0.35 to 0.17.
                for (int i = 0; i < 4; i++) c.FillCircle(V(x + w / 2 + i * 6, top - 6 - i * 8), 5 + i * 2, A(new Color(200, 200, 200), 0.35f - i * 0.06f));
                break;
            case Style.Factory:
                c.FillRect(x, top + 12, w, b.height - 12, paint);
                // Saw-tooth roof in steps of 14. The last tooth may pass the wall: at w = 50 teeth
                // start at 0, 14, 28 and 42, and the last ends at 56.
                for (float sx = x; sx < x + w - 4; sx += 14) c.FillPolygon([V(sx, top + 12), V(sx + 14, top + 12), V(sx + 14, top)], paint);
                Windows(c, random, x + 4, top + 18, w - 8, b.height - 22, theme);
                break;
            case Style.House:
                c.FillRect(x, top + w * 0.35f, w, b.height - w * 0.35f, paint);
                c.FillPolygon([V(x - 3, top + w * 0.38f), V(x + w / 2, top - w * 0.1f), V(x + w + 3, top + w * 0.38f)], new Color(64, 64, 64));
                Windows(c, random, x + 4, top + w * 0.45f, w - 8, b.height - w * 0.5f, theme);
                break;
            case Style.Dome:
                c.FillRect(x, top + w * 0.4f, w, b.height - w * 0.4f, paint);
                c.FillEllipse(V(x + w / 2, top + w * 0.4f), V(w * 0.45f, w * 0.45f), body);
                c.FillRect(x + w / 2 - 1, top - w * 0.22f, 2, w * 0.2f, body);
                Windows(c, random, x + 4, top + w * 0.55f, w - 8, b.height - w * 0.6f, theme);
                break;
            case Style.Crane:
                c.FillRect(x + 6, top, 5, b.height, body);
                c.FillRect(x - 4, top, w + 8, 4, body);
                c.DrawLine(V(x + 8, top - 10), V(x + w, top + 2), 1.2f, body).DrawLine(V(x + 8, top - 10), V(x - 4, top + 2), 1.2f, body);
                c.DrawLine(V(x + w - 4, top + 4), V(x + w - 4, top + b.height * 0.5f), 1f, rim);
                // The last diagonal can end up to 10 pixels below the ground line, within the 16
                // pixel strip that later covers it.
                for (float y = top + 8; y < ground; y += 10) c.DrawLine(V(x + 6, y), V(x + 11, y + 10), 1f, rim);
                break;
            case Style.Warehouse:
                c.FillRect(x, top + 6, w, b.height - 6, paint).FillPolygon([V(x, top + 6), V(x + w / 2, top), V(x + w, top + 6)], body);
                for (float dx = x + 6; dx < x + w - 10; dx += 18) c.FillRect(dx, ground - 16, 12, 16, new Color(56, 56, 56));
                break;
            case Style.Lighthouse:
                c.FillPolygon([V(x + w * 0.2f, ground), V(x + w * 0.35f, top + 12), V(x + w * 0.65f, top + 12), V(x + w * 0.8f, ground)], paint);
                c.FillRect(x + w * 0.3f, top, w * 0.4f, 12, body).FillCircle(V(x + w / 2, top + 6), 3.5f, Color.White);
                // The beam runs 60 pixels left from the lamp; lengthening it means checking the
                // margin in Overlaps.
                c.FillPolygon([V(x + w / 2, top + 6), V(x + w / 2 - 60, top - 6), V(x + w / 2 - 60, top + 18)], A(Color.White, 0.12f));
                break;
            case Style.Mesa:
                c.FillPolygon([V(x, ground), V(x + w * 0.2f, top), V(x + w * 0.8f, top), V(x + w, ground)], Vertical(top, ground, new Color(96, 96, 96), new Color(56, 56, 56)));
                c.DrawLine(V(x + w * 0.2f, top + 8), V(x + w * 0.8f, top + 8), 1f, A(Color.Black, 0.3f));
                break;
            case Style.Adobe:
                c.FillRect(x, top + 10, w, b.height - 10, paint).FillRect(x + w * 0.25f, top, w * 0.5f, 12, paint);
                for (float dx = x + 4; dx < x + w - 4; dx += 10) c.FillRect(dx, top + 8, 2, 3, rim);
                Windows(c, random, x + 5, top + 18, w - 10, b.height - 22, theme);
                break;
            case Style.Spike:
                c.FillPolygon([V(x, ground), V(x + w * 0.15f, top + 20), V(x + w / 2, top - 12), V(x + w * 0.85f, top + 20), V(x + w, ground)], paint);
                c.FillPolygon([V(x + w * 0.15f, top + 20), V(x - 6, top + 6), V(x + w * 0.25f, top + 30)], body);
                Windows(c, random, x + 5, top + 26, w - 10, b.height - 30, theme);
                break;
            default:
                c.FillRect(x, top + 8, w, b.height - 8, paint);
                // Battlements 5 wide with gaps of 3; at 9 high they overlap the wall top, which
                // starts 8 down, by one pixel.
                for (float dx = x; dx < x + w - 2; dx += 8) c.FillRect(dx, top, 5, 9, body);
                Windows(c, random, x + 4, top + 14, w - 8, b.height - 18, theme);
                break;
        }
        // These styles have an upright left wall that is solid from 10 below the top, so the light
        // strip lies on the wall and never hangs in the air.
        if (b.style is Style.Block or Style.Tower or Style.Keep or Style.Adobe)
        {
            c.FillRect(x, top + 10, 1.5f, b.height - 10, A(rim, 0.9f));
            // This roll follows those made by Windows, so a change to the window grid also changes
            // which blocks get a tank.
            if (b.style == Style.Block && random.Next(2) == 0)
            {
                // The legs end 8 below this point, exactly on the roof line.
                var tank = V(x + w * 0.7f, top - 8);
                c.FillRect(tank.X - 6, tank.Y - 6, 12, 10, body).FillRect(tank.X - 5, tank.Y + 4, 1.5f, 4, body).FillRect(tank.X + 3.5f, tank.Y + 4, 1.5f, 4, body);
                c.FillPolygon([V(tank.X - 7, tank.Y - 6), V(tank.X, tank.Y - 11), V(tank.X + 7, tank.Y - 6)], body);
            }
        }
    }

    /// <summary>
    /// Fills a grid of 3 by 4 windows spaced 6 across and 8 down. The loop limits keep a whole
    /// window inside the area: a tower 18 wide passes w = 12 and gets columns at 0 and 6. An area
    /// too small for one window, or of negative size, draws nothing.
    /// </summary>
    private static void Windows(PixelCanvas c, Random random, float x, float y, float w, float h, int theme)
    {
        float lit = theme == 1 ? 0.45f : theme == 6 ? 0.3f : 0.3f;
        for (float wy = y; wy < y + h - 4; wy += 8)
            for (float wx = x; wx < x + w - 3; wx += 6)
            {
                // One roll settles each cell. With lit at 0.3, a roll below 0.3 is a white window,
                // one below 0.55 a dark one, and the rest stay bare wall; theme 1 moves those
                // limits to 0.45 and 0.7.
                double roll = random.NextDouble();
                if (roll < lit) c.FillRect(wx, wy, 3, 4, new Color(245, 245, 245));
                else if (roll < lit + 0.25) c.FillRect(wx, wy, 3, 4, new Color(100, 100, 100));
            }
    }
}
