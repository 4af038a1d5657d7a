using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>Things of value and odd fellows of the field: coins, advert rewards, letters, the bonus block, spots, gifts, puzzle pieces.</summary>
internal static class TokenPainter
{
    private static readonly Vector2 Middle = V(Cell / 2f, Cell / 2f);

    /// <summary>A gold coin turned by <paramref name="turn"/> of a half spin (0 face on, 1 edge on).</summary>
    public static PixelCanvas Coin(float turn, int size = Cell)
    {
        var c = new PixelCanvas(size, size);
        float r = size * 0.36f;
        float squeeze = MathF.Max(0.12f, MathF.Cos(turn * MathHelper.PiOver2));
        var centre = V(size / 2f, size / 2f);
        var radii = V(r * squeeze, r);
        c.FillEllipse(centre + V(MathF.Max(1.5f, r * 0.12f * (1 - squeeze)), 0), radii, Palette.goldDark);
        c.FillEllipse(centre, radii, Paint.Radial(centre - V(r * 0.35f * squeeze, r * 0.4f), r * 1.5f,
            ColorRamp.Even(new Color(255, 248, 180), Palette.gold, new Color(200, 120, 20))));
        if (squeeze > 0.35f)
        {
            c.FillEllipse(centre, radii * 0.72f, A(new Color(210, 130, 20), 0.55f));
            c.FillEllipse(centre, radii * 0.64f, Paint.Radial(centre - V(r * 0.2f, r * 0.3f), r, new Color(255, 236, 140), Palette.gold));
            var star = PolygonShapes.Star(centre, r * 0.42f, r * 0.18f, 5);
            for (int i = 0; i < star.Length; i++) star[i] = centre + (star[i] - centre) * V(squeeze, 1);
            c.FillPolygon(star, new Color(230, 150, 20));
        }
        if (squeeze > 0.6f) c.DrawArc(centre, r * 0.86f, 100f, 70f, MathF.Max(1.5f, size / 28f), A(Color.White, 0.6f * squeeze), BlendMode.Add);
        return c.Outline(MathF.Max(1f, size / 40f), new Color(110, 62, 10));
    }

    /// <summary>The advert reward block: a violet chest of coins with a play sign; <paramref name="sparkle"/> 0..3.</summary>
    public static PixelCanvas Advert(int sparkle)
    {
        var c = Cell64().Plate(Shade(Palette.advert, 0.15f), Shade(Palette.advert, -0.55f));
        c.FillCircle(V(32, 30), 17f, Paint.Radial(V(28, 25), 20f, new Color(255, 245, 180), Palette.gold));
        c.FillRing(V(32, 30), 17f, 14.5f, Palette.goldDark);
        c.FillPolygon([V(27, 21), V(42, 30), V(27, 39)], Shade(Palette.advert, -0.3f));
        for (int i = 0; i < 3; i++) c.FillEllipse(V(14 + i * 18, 54), V(7, 3.2f), Paint.Radial(V(12 + i * 18, 53), 7f, new Color(255, 240, 160), Palette.goldDark));
        var at = sparkle switch { 0 => V(14, 14), 1 => V(50, 12), 2 => V(48, 42), _ => V(16, 40) };
        c.FillPolygon(PolygonShapes.Star(at, 6f, 1.2f, 4), A(Color.White, 0.95f), BlendMode.Add);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The letter block's face: a pale tile the letter and its frame sit on, lit evenly for its random turn.</summary>
    public static PixelCanvas LetterTile()
    {
        var c = Cell64().EvenTile(new Color(220, 216, 234), 1.5f, 8f, t => t.Overlay(Paint.Pattern(NoiseTiles.fine), BlendMode.Multiply, 0.5f));
        return c.Rim(A(Palette.rimDark, 0.9f));
    }

    /// <summary>A letter in white with a dark edge, for tinting with the letter colour.</summary>
    public static PixelCanvas Letter(char letter)
    {
        const float cell = 5f;
        var c = Cell64();
        if (PixelFont.Has(letter)) c.DrawTextCentered(letter.ToString(), V(32.5f, 32.5f), cell, Color.White);
        else Stamp(c, extraGlyphs[letter], cell);
        return c.Outline(1.8f, new Color(90, 90, 100));
    }

    /// <summary>Signs a letter block can show that the pixel font lacks, in its 7-row form.</summary>
    private static readonly Dictionary<char, string[]> extraGlyphs = new()
    {
        [';'] = ["..", ".#", "..", "..", ".#", ".#", "#."],
        ['@'] = [".###.", "#...#", "#.###", "#.#.#", "#.###", "#....", ".###."],
    };

    private static void Stamp(PixelCanvas c, string[] rows, float cell)
    {
        float left = (c.width - rows[0].Length * cell) / 2f, top = (c.height - rows.Length * cell) / 2f;
        for (int row = 0; row < rows.Length; row++)
            for (int column = 0; column < rows[row].Length; column++)
                if (rows[row][column] == '#') c.FillRect(left + column * cell, top + row * cell, cell, cell, Color.White);
    }

    /// <summary>The frame around a letter (tinted with the contour colour); <paramref name="glow"/> gives its soft halo.</summary>
    public static PixelCanvas LetterFrame(bool glow)
    {
        var c = Cell64();
        var ring = new Action<PixelCanvas>(t => t.StrokeRoundedRect(7, 7, 50, 50, 8f, 3.2f, Color.White));
        if (!glow) { ring(c); return c; }
        return c.Halo(ring, A(Color.White, 0.9f), 6f);
    }

    /// <summary>
    /// The bonus block's belly, drawn pale so its group colour tints it: a round glutton with a face of
    /// its group; <paramref name="mouth"/> 0..1 opens its mouth.
    /// </summary>
    public static PixelCanvas Belly(int group, float mouth)
    {
        var c = Cell64();
        c.FillCircle(Middle + V(0, 1), 29f, Paint.Radial(V(24, 20), 44f, ColorRamp.Even(Color.White, new Color(225, 225, 225), new Color(150, 150, 150))));
        c.Bevel(5f, 0.6f);
        c.FillEllipse(V(22, 18), V(7, 3.5f), A(Color.White, 0.8f));
        Eyes(c, group);
        float open = 2f + mouth * 11f;
        c.FillEllipse(V(32, 42), V(12 + mouth * 2, open), new Color(60, 20, 30));
        if (mouth > 0.3f) c.FillEllipse(V(32, 42 + open * 0.45f), V(7, open * 0.4f), new Color(230, 110, 130));
        c.FillRect(25, 42 - open, 4, 3.5f * MathF.Min(1f, open / 4f), Color.White).FillRect(35, 42 - open, 4, 3.5f * MathF.Min(1f, open / 4f), Color.White);
        return c.Outline(1.6f, new Color(60, 60, 66));
    }

    /// <summary>The tongue's root (<paramref name="tip"/> false) or its sticky tip.</summary>
    public static PixelCanvas TongueEnd(bool tip)
    {
        var c = new PixelCanvas(24, 24);
        var centre = V(12, 12);
        c.FillCircle(centre, tip ? 10f : 6f, Paint.Radial(centre - V(3, 3), tip ? 13f : 8f, new Color(255, 190, 200), new Color(210, 70, 100)));
        if (tip) c.FillEllipse(V(9, 8), V(3.5f, 2), A(Color.White, 0.7f));
        return c.Outline(1f, new Color(120, 30, 50));
    }

    /// <summary>The tongue's strip, repeated along it.</summary>
    public static PixelCanvas Tongue()
    {
        var c = new PixelCanvas(32, 16);
        c.Fill(Paint.Linear(V(0, 0), V(0, 16), new ColorRamp((0f, A(new Color(120, 30, 50), 0f)), (0.12f, new Color(160, 40, 70)),
            (0.35f, new Color(240, 120, 140)), (0.5f, new Color(255, 180, 190)), (0.65f, new Color(240, 120, 140)), (0.88f, new Color(160, 40, 70)), (1f, A(new Color(120, 30, 50), 0f)))));
        for (int x = 2; x < 32; x += 8) c.FillEllipse(V(x + 2, 6), V(1.5f, 1f), A(Color.White, 0.35f));
        return c;
    }

    /// <summary>A magnet spot, pale for tinting: an orb with a swirl turned by <paramref name="frame"/> eighths.</summary>
    public static PixelCanvas Spot(bool pushes, int frame)
    {
        var c = Cell64();
        c.FillCircle(Middle, 22f, Paint.Radial(Middle - V(6, 7), 30f, ColorRamp.Even(Color.White, new Color(210, 210, 210), new Color(120, 120, 120))));
        for (int i = 0; i < 3; i++)
        {
            float a = frame * 45 + i * 120;
            if (pushes)
            {
                var tip = OnCircle(Middle, 28, a);
                c.FillPolygon([OnCircle(Middle, 19, a - 12), tip, OnCircle(Middle, 19, a + 12)], new Color(235, 235, 235));
                c.DrawArc(Middle, 13f, a + 20, 70, 2.4f, A(new Color(90, 90, 90), 0.8f));
            }
            else c.DrawArc(Middle, 14f - i * 3.5f, a, 150, 2.2f, A(new Color(70, 70, 70), 0.8f));
        }
        c.FillCircle(Middle, 5f, Color.White);
        c.FillEllipse(V(25, 22), V(6, 3), A(Color.White, 0.8f));
        return c.Outline(1.5f, new Color(50, 50, 56));
    }

    /// <summary>A spot's sign, laid over it: arrows pointing in (attraction) or out (repulsion).</summary>
    public static PixelCanvas SpotSign(bool outward)
    {
        var c = new PixelCanvas(96, 96);
        var centre = V(48, 48);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60 + 30;
            var tip = OnCircle(centre, outward ? 44 : 34, a);
            var back = OnCircle(centre, outward ? 36 : 43, a);
            var side = OnCircle(back, 5f, a + 90) - back;
            c.FillPolygon([tip, back + side, back - side], A(Color.White, 0.85f));
        }
        return c;
    }

    /// <summary>A gift: a red box tied with a gold ribbon.</summary>
    public static PixelCanvas GiftBox()
    {
        var c = Cell64();
        c.FillRoundedRect(8, 22, 48, 36, 4f, Vertical(22, 58, new Color(240, 70, 90), new Color(150, 20, 50)));
        c.FillRoundedRect(5, 14, 54, 12, 3f, Vertical(14, 26, new Color(255, 110, 120), new Color(190, 40, 60)));
        c.FillRect(28, 14, 8, 44, Vertical(14, 58, new Color(255, 240, 150), Palette.goldDark));
        c.FillEllipse(V(23, 11), V(9, 5.5f), Palette.gold).FillEllipse(V(41, 11), V(9, 5.5f), Palette.gold);
        c.FillEllipse(V(23, 11), V(4.5f, 2.5f), Palette.goldDark).FillEllipse(V(41, 11), V(4.5f, 2.5f), Palette.goldDark);
        c.FillCircle(V(32, 13), 4.5f, Palette.gold);
        c.Bevel(3f, 0.7f);
        return c.Outline(1.6f, new Color(70, 10, 24));
    }

    /// <summary>What shows on a gift until it is opened: a glowing question mark.</summary>
    public static PixelCanvas Mystery()
    {
        var c = new PixelCanvas(40, 40);
        return c.Glow(t => t.DrawTextCentered("?", V(20.5f, 20.5f), 3.6f, Color.White), new Color(255, 230, 120, 230), 5f);
    }

    /// <summary>A puzzle piece: a teal jigsaw piece framed in gold.</summary>
    public static PixelCanvas PuzzlePiece()
    {
        var c = Cell64();
        var body = new List<Vector2[]> { PolygonShapes.RotatedRect(V(32, 34), V(40, 40), 0) };
        c.FillContours(body, Paint.Radial(V(24, 24), 50f, ColorRamp.Even(new Color(130, 240, 230), new Color(30, 170, 170), new Color(10, 80, 100))));
        c.FillCircle(V(32, 12), 8.5f, Paint.Radial(V(29, 9), 12f, new Color(130, 240, 230), new Color(30, 170, 170)));
        c.FillCircle(V(54, 34), 8.5f, Paint.Radial(V(51, 31), 12f, new Color(100, 220, 210), new Color(20, 140, 150)));
        c.Erase(t => t.FillCircle(V(12, 34), 7f, Color.White));
        c.Bevel(3f, 0.8f);
        return c.Outline(2f, Palette.goldDark);
    }

    /// <summary>The small picture in the middle of a puzzle piece.</summary>
    public static PixelCanvas PuzzleContent()
    {
        var c = new PixelCanvas(32, 32);
        c.FillRoundedRect(3, 3, 26, 26, 4f, Vertical(3, 29, new Color(255, 210, 120), new Color(230, 110, 80)));
        c.FillCircle(V(22, 11), 4f, new Color(255, 250, 220));
        c.FillPolygon([V(3, 29), V(13, 15), V(20, 23), V(24, 19), V(29, 25), V(29, 29)], new Color(80, 60, 110));
        return c.Outline(1.4f, new Color(60, 40, 30));
    }

    private static void Eyes(PixelCanvas c, int group)
    {
        var left = V(22, 26);
        var right = V(42, 26);
        var pupil = new Color(30, 24, 30);
        switch (group % 6)
        {
            case 0:
                foreach (var e in new[] { left, right }) c.FillCircle(e, 6f, Color.White).FillCircle(e + V(1, 1), 3f, pupil);
                break;
            case 1:
                foreach (var e in new[] { left, right }) c.FillEllipse(e, V(6, 4f), Color.White).FillRect(e.X - 6, e.Y - 4, 12, 3.5f, new Color(110, 110, 110)).FillCircle(e + V(0, 1), 2.5f, pupil);
                break;
            case 2:
                c.FillCircle(V(32, 24), 8f, Color.White).FillCircle(V(33, 25), 4f, pupil);
                break;
            case 3:
                foreach (var e in new[] { left, right }) c.FillCircle(e, 6f, Color.White).FillCircle(e + V(0, 1.5f), 3.2f, pupil).FillCircle(e + V(-1, 0), 1f, Color.White);
                c.DrawLine(V(14, 16), V(27, 20), 2.4f, pupil).DrawLine(V(50, 16), V(37, 20), 2.4f, pupil);
                break;
            case 4:
                foreach (var e in new[] { left, right }) c.DrawArc(e, 5f, 20, 140, 2.6f, pupil);
                break;
            default:
                foreach (var e in new[] { left, right }) c.FillCircle(e, 5.5f, Color.White).FillPolygon(PolygonShapes.Star(e, 4.5f, 1.8f, 4), new Color(255, 200, 40));
                break;
        }
    }
}
