/*
 * Paints interface icons from coordinates on a 128-pixel canvas. Draw makes the canvas, hands it
 * to the painter for the requested icon and finishes with one outline around the result. Painters
 * that return a colour choose that outline; those that return nothing leave the palette's ink in
 * place. Icons without a case in Draw go to Glyph, which has its own switch for button symbols.
 * Shapes are layered back to front, so the order of calls inside a painter decides what stays
 * visible. Gift can also be called directly, and then the caller has to apply the returned colour.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>The icons, 128 pixels square, glossy fills under a bold line.</summary>
internal static class IconPainter
{
    /// <summary>
    /// The painters use literal coordinates on a 128-unit grid, and Centre is half of it, so
    /// changing this number alone would resize the canvas but not the drawings.
    /// </summary>
    public const int Size = 128;
    private static readonly Vector2 Centre = new(64);
    private static readonly Color White = Color.White;
    private static readonly Color GlyphInk = new(28, 30, 60);

    public static PixelCanvas Draw(UiIcon icon)
    {
        var c = new PixelCanvas(Size, Size);
        Color ink = UiPalette.Ink;
        switch (icon)
        {
            case UiIcon.Coin: ink = Coin(c); break;
            case UiIcon.Life: ink = Heart(c); break;
            case UiIcon.Electricity: ink = Bolt(c); break;
            case UiIcon.Reserve: ink = Battery(c); break;
            case UiIcon.Friends: Friends(c); break;
            case UiIcon.Lock: ink = Padlock(c); break;
            case UiIcon.Star: ink = Star(c, true); break;
            case UiIcon.StarEmpty: ink = Star(c, false); break;
            case UiIcon.Speed: Speed(c); break;
            case UiIcon.Force: Force(c); break;
            case UiIcon.Magnetism: Magnet(c); break;
            case UiIcon.PuzzlePiece: ink = Piece(c, new Color(170, 110, 255)); break;
            case UiIcon.Gift: ink = Gift(c, 1f, Vector2.Zero); break;
            case UiIcon.Trophy: ink = Trophy(c); break;
            case UiIcon.Hook: Hook(c); break;
            case UiIcon.Levels: Levels(c); break;
            case UiIcon.Settings: Gear(c); break;
            // An icon missing from both switches raises no error: Glyph paints nothing and the
            // outline step gets an empty canvas. A new icon therefore needs a case here or there.
            default: ink = Glyph(c, icon); break;
        }
        return c.Ink(5f, ink);
    }

    /// <summary>
    /// Top and bottom are canvas heights, not offsets within a shape. Callers pass roughly the span
    /// of what they paint so the light-to-dark ramp falls on it, and several shapes sharing one
    /// paint shade as one body.
    /// </summary>
    private static Paint Gloss(Color light, Color mid, Color dark, float top = 8, float bottom = 120) =>
        Paint.Linear(new Vector2(0, top), new Vector2(0, bottom), ColorRamp.Even(light, mid, dark));

    private static void Shine(PixelCanvas c, Vector2 centre, Vector2 radii, float alpha = 0.55f) =>
        c.FillEllipse(centre, radii, Tone.Alpha(White, alpha));

    private static Color Coin(PixelCanvas c)
    {
        c.FillCircle(Centre, 54f, Paint.Radial(new Vector2(48, 44), 70f, UiPalette.GoldRamp));
        c.FillRing(Centre, 43f, 39f, UiPalette.GoldDeep);
        c.FillPolygon(PolygonShapes.Star(Centre, 28f, 12f, 5), Paint.Linear(new Vector2(0, 36), new Vector2(0, 92), new Color(255, 250, 200), new Color(240, 170, 30)));
        c.DrawArc(Centre, 48f, 100f, 70f, 5f, Tone.Alpha(White, 0.8f));
        return UiPalette.GoldInk;
    }

    private static Color Heart(PixelCanvas c)
    {
        var paint = Gloss(new Color(255, 150, 150), new Color(245, 60, 80), new Color(180, 20, 50), 14, 118);
        // Three shapes with the same opaque paint merge into one heart. The lobes reach x 70 and x
        // 58, so they overlap across the middle, and the polygon corner at (14, 54) lies 28.5 from
        // the left lobe's centre, just inside its radius of 29, which hides the join.
        c.FillCircle(new Vector2(41, 45), 29f, paint);
        c.FillCircle(new Vector2(87, 45), 29f, paint);
        c.FillPolygon([new(14, 54), new(64, 116), new(114, 54), new(64, 40)], paint);
        Shine(c, new Vector2(38, 36), new Vector2(12, 8));
        return new Color(90, 10, 30);
    }

    private static Color Bolt(PixelCanvas c)
    {
        c.FillPolygon([new(78, 6), new(24, 72), new(58, 72), new(44, 122), new(104, 50), new(70, 50), new(90, 6)],
            Gloss(new Color(255, 255, 190), new Color(255, 220, 50), new Color(250, 150, 20), 6, 122));
        c.DrawLine(new Vector2(76, 16), new Vector2(46, 56), 4f, Tone.Alpha(White, 0.7f));
        return new Color(120, 60, 10);
    }

    private static Color Battery(PixelCanvas c)
    {
        c.FillRoundedRect(48, 8, 32, 16, 5f, new Color(150, 160, 180));
        c.FillRoundedRect(26, 18, 76, 104, 16f, Gloss(new Color(120, 130, 160), new Color(70, 80, 110), new Color(40, 46, 70), 18, 122));
        // Cells start at y 32, 61 and 90 and are 23 high, which leaves 6 pixels between them. Each
        // gets a Gloss for its own span, so all three look equally bright instead of sharing one
        // long gradient.
        for (int i = 0; i < 3; i++)
            c.FillRoundedRect(36, 32 + i * 29, 56, 23, 6f, Gloss(new Color(180, 255, 150), new Color(80, 220, 90), new Color(30, 150, 60), 32 + i * 29, 55 + i * 29));
        c.FillPolygon([new(70, 36), new(50, 70), new(64, 70), new(56, 104), new(80, 62), new(66, 62), new(76, 36)], Tone.Alpha(new Color(255, 240, 120), 0.95f));
        return new Color(20, 24, 44);
    }

    private static void Friends(PixelCanvas c)
    {
        Head(c, new Vector2(86, 52), 28f, new Color(255, 160, 60));
        Head(c, new Vector2(48, 68), 34f, new Color(70, 175, 255));
    }

    /// <summary>
    /// Each head is painted and outlined on a canvas of its own, then laid over the target, so the
    /// line stays visible where the front head crosses the one behind. The temporary canvas has the
    /// full icon size, so centre means the same point on both and the copy goes to 0, 0.
    /// </summary>
    private static void Head(PixelCanvas c, Vector2 centre, float r, Color body)
    {
        var head = new PixelCanvas(Size, Size);
        head.FillCircle(centre, r, Paint.Radial(centre - new Vector2(r * 0.35f, r * 0.45f), r * 1.6f, ColorRamp.Even(Tone.Light(body, 0.4f), body, Tone.Dark(body, 0.3f))));
        head.FillEllipse(centre + new Vector2(-r * 0.4f, -r * 0.55f), new Vector2(r * 0.3f, r * 0.18f), Tone.Alpha(White, 0.55f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Side is -1 then 1, which mirrors the eyes around the centre: for r 34 they sit 11.2
            // to either side and 1.7 above it. The glint's offset is not multiplied by side, so
            // both eyes catch light on the right.
            var eye = centre + new Vector2(side * r * 0.33f, -r * 0.05f);
            head.FillEllipse(eye, new Vector2(r * 0.12f, r * 0.17f), GlyphInk);
            head.FillCircle(eye + new Vector2(r * 0.04f, -r * 0.07f), r * 0.05f, White);
        }
        // Arc angles run anticlockwise from the right, so 210 to 330 degrees is the lower part of
        // the circle, a smile.
        head.DrawArc(centre + new Vector2(0, r * 0.2f), r * 0.28f, 210f, 120f, r * 0.09f, GlyphInk);
        head.Ink(4f, UiPalette.Ink);
        c.Draw(head, 0, 0);
    }

    private static Color Padlock(PixelCanvas c)
    {
        // The shackle is the upper half circle. Radius 26 with a 14-pixel stroke puts its ends at
        // x 31 to 45 and 83 to 97, where the two straight legs carry on. The legs reach y 58 and
        // the body, painted afterwards from y 56, covers their feet.
        c.DrawArc(new Vector2(64, 54), 26f, 0f, 180f, 14f, Gloss(new Color(230, 235, 245), new Color(160, 170, 190), new Color(100, 110, 130), 24, 60));
        c.FillRect(31, 52, 14, 6, new Color(160, 170, 190));
        c.FillRect(83, 52, 14, 6, new Color(160, 170, 190));
        c.FillRoundedRect(22, 56, 84, 64, 14f, Paint.Linear(new Vector2(0, 56), new Vector2(0, 120), ColorRamp.Even(new Color(255, 235, 140), UiPalette.Gold, UiPalette.GoldDeep)));
        c.FillCircle(new Vector2(64, 82), 9f, UiPalette.GoldInk);
        c.FillPolygon([new(58, 84), new(70, 84), new(73, 106), new(55, 106)], UiPalette.GoldInk);
        c.FillRoundedRect(30, 62, 68, 10, 5f, Tone.Alpha(White, 0.45f));
        return new Color(60, 40, 20);
    }

    /// <summary>
    /// Both states use the same outline points, so a filled star can replace an empty one without
    /// shifting. The empty one gets an inner shadow to look hollow.
    /// </summary>
    private static Color Star(PixelCanvas c, bool filled)
    {
        var star = PolygonShapes.Star(Centre + new Vector2(0, 4), 60f, 27f, 5);
        if (filled)
        {
            c.FillPolygon(star, Paint.Radial(new Vector2(54, 46), 70f, UiPalette.GoldRamp));
            c.FillPolygon(PolygonShapes.Star(Centre + new Vector2(-4, -2), 24f, 11f, 5), Tone.Alpha(White, 0.35f));
            return UiPalette.GoldInk;
        }
        c.FillPolygon(star, Paint.Linear(new Vector2(0, 4), new Vector2(0, 124), new Color(120, 130, 170), new Color(60, 66, 100)));
        c.InnerShadow(new Vector2(0, 4), 5f, new Color(0, 0, 0, 130));
        return new Color(24, 28, 56);
    }

    private static void Speed(PixelCanvas c)
    {
        var paint = Gloss(new Color(170, 240, 255), new Color(60, 190, 255), new Color(20, 110, 210), 24, 104);
        c.FillPolygon([new(46, 24), new(112, 64), new(46, 104), new(58, 64)], paint);
        for (int i = 0; i < 3; i++) c.DrawLine(new Vector2(12 + i * 6, 44 + i * 20), new Vector2(44 + i * 2, 44 + i * 20), 9f, paint);
    }

    private static void Force(PixelCanvas c)
    {
        c.DrawArc(new Vector2(64, 44), 24f, 0f, 180f, 14f, new Color(90, 96, 120));
        c.FillCircle(new Vector2(64, 80), 42f, Paint.Radial(new Vector2(50, 64), 60f, ColorRamp.Even(new Color(140, 150, 175), new Color(70, 76, 100), new Color(30, 34, 52))));
        Shine(c, new Vector2(48, 64), new Vector2(13, 8), 0.45f);
        c.FillRoundedRect(44, 80, 40, 18, 5f, new Color(255, 200, 50));
        c.FillRect(50, 86, 28, 6, new Color(200, 120, 20));
    }

    private static void Magnet(PixelCanvas c)
    {
        var red = Gloss(new Color(255, 140, 130), new Color(235, 45, 60), new Color(160, 20, 40), 20, 120);
        // The bend is the lower half circle. Radius 33 with a 28-pixel stroke spans x 17 to 45 and
        // 83 to 111, matching the two arms. The arms start at y 30 and the steel tips, painted
        // later, run down to y 32 to cover the seam.
        c.DrawArc(new Vector2(64, 62), 33f, 180f, 180f, 28f, red, BlendMode.Normal);
        c.FillRect(17, 30, 28, 34, red);
        c.FillRect(83, 30, 28, 34, red);
        var steel = Gloss(Color.White, new Color(200, 208, 225), new Color(130, 140, 165), 10, 34);
        c.FillRect(17, 10, 28, 22, steel);
        c.FillRect(83, 10, 28, 22, steel);
        c.FillEllipse(new Vector2(64, 102), new Vector2(18, 5), Tone.Alpha(White, 0.35f));
    }

    /// <summary>
    /// The round tabs are centred along the body's top and right edges, at x 56 and y 76, and sink
    /// 9 and 11 pixels into it so no gap shows. The body's shading and the outline both derive from
    /// the colour passed in.
    /// </summary>
    private static Color Piece(PixelCanvas c, Color color)
    {
        var paint = Gloss(Tone.Light(color, 0.45f), color, Tone.Dark(color, 0.3f), 16, 118);
        c.FillRoundedRect(18, 38, 76, 76, 10f, paint);
        c.FillCircle(new Vector2(56, 30), 17f, paint);
        c.FillCircle(new Vector2(100, 76), 17f, paint);
        Shine(c, new Vector2(44, 52), new Vector2(16, 9), 0.45f);
        return Tone.Ink(color);
    }

    /// <summary>A wrapped box with a bow, scaled and moved on the canvas (the open gift reuses it).</summary>
    public static Color Gift(PixelCanvas c, float scale, Vector2 shift, bool lid = true)
    {
        // Maps a point of the 128 grid onto the canvas. Lengths are multiplied by scale but not
        // shifted. With scale 0.5 and shift (32, 32), the box corner (20, 60) lands at (42, 62)
        // and its width of 88 becomes 44.
        Vector2 P(float x, float y) => shift + new Vector2(x, y) * scale;
        var red = Paint.Linear(P(0, 50), P(0, 120), new Color(255, 100, 110), new Color(200, 30, 60));
        var ribbon = Paint.Linear(P(0, 40), P(0, 120), new Color(255, 245, 150), new Color(245, 180, 30));
        c.FillRoundedRect(P(20, 60).X, P(20, 60).Y, 88 * scale, 58 * scale, 8 * scale, red);
        c.FillRect(P(56, 60).X, P(56, 60).Y, 16 * scale, 58 * scale, ribbon);
        // An open box gets a dark strip along its top edge as the mouth, and returns before the
        // lid, the bow and the highlight. The outline colour is the same either way.
        if (!lid)
        {
            c.FillRect(P(20, 60).X, P(20, 60).Y, 88 * scale, 8 * scale, new Color(120, 10, 40, 160));
            return new Color(90, 10, 30);
        }
        c.FillRoundedRect(P(12, 40).X, P(12, 40).Y, 104 * scale, 26 * scale, 8 * scale, Paint.Linear(P(0, 40), P(0, 66), new Color(255, 130, 130), new Color(220, 50, 70)));
        c.FillRect(P(54, 40).X, P(54, 40).Y, 20 * scale, 26 * scale, ribbon);
        c.FillEllipse(P(46, 30), new Vector2(18, 12) * scale, ribbon);
        c.FillEllipse(P(82, 30), new Vector2(18, 12) * scale, ribbon);
        c.FillCircle(P(64, 36), 9 * scale, new Color(240, 170, 20));
        c.FillRect(P(18, 44).X, P(18, 44).Y, 92 * scale, 6 * scale, Tone.Alpha(White, 0.35f));
        return new Color(90, 10, 30);
    }

    private static Color Trophy(PixelCanvas c)
    {
        var gold = Paint.Linear(new Vector2(0, 10), new Vector2(0, 120), UiPalette.GoldRamp);
        // The handles mirror each other around x 64. Mirroring turns angle a into 180 - a, so the
        // left sweep from 90 to 290 becomes -110 to 90, written below as 250 plus 200. The cup is
        // painted next and covers their open ends.
        c.DrawArc(new Vector2(30, 44), 13f, 90f, 200f, 8f, gold);
        c.DrawArc(new Vector2(98, 44), 13f, 250f, 200f, 8f, gold);
        // The lower half of an ellipse, closed straight across the rim at y 24. It bottoms out at
        // y 82, below the stem's top at 76, so the two join.
        c.FillPolygon([.. Sketch.ArcPoints(new Vector2(64, 24), new Vector2(40, 58), 180f, 180f, 20)], gold);
        c.FillRect(56, 76, 16, 22, gold);
        c.FillRoundedRect(34, 96, 60, 24, 6f, Paint.Linear(new Vector2(0, 96), new Vector2(0, 120), new Color(150, 90, 50), new Color(100, 60, 30)));
        c.FillPolygon(PolygonShapes.Star(new Vector2(64, 44), 15f, 7f, 5), Tone.Alpha(White, 0.75f));
        Shine(c, new Vector2(42, 34), new Vector2(6, 12), 0.4f);
        return UiPalette.GoldInk;
    }

    private static void Hook(PixelCanvas c)
    {
        var steel = Paint.Linear(new Vector2(20, 0), new Vector2(108, 0), ColorRamp.Even(Color.White, new Color(170, 180, 205), new Color(90, 100, 130)));
        c.FillCircle(new Vector2(64, 18), 11f, steel);
        c.DrawLine(new Vector2(64, 26), new Vector2(64, 70), 14f, steel);
        c.DrawArc(new Vector2(64, 78), 30f, 180f, 200f, 14f, steel);
        c.FillPolygon([new(28, 66), new(22, 92), new(42, 78)], steel);
        c.FillCircle(new Vector2(64, 18), 4f, new Color(60, 66, 90));
    }

    private static void Levels(PixelCanvas c)
    {
        var paper = Gloss(new Color(255, 250, 230), new Color(240, 225, 190), new Color(210, 185, 140), 20, 110);
        // The edges zigzag at x 12, 44, 84 and 116 to suggest a folded sheet. The crease lines
        // have to stay at x 44 and 84, where the edges bend.
        c.FillPolygon([new(12, 28), new(44, 18), new(84, 28), new(116, 18), new(116, 100), new(84, 110), new(44, 100), new(12, 110)], paper);
        c.DrawLine(new Vector2(44, 18), new Vector2(44, 100), 2.5f, new Color(200, 170, 130));
        c.DrawLine(new Vector2(84, 28), new Vector2(84, 110), 2.5f, new Color(200, 170, 130));
        // The route's last point, (102, 40), is also the centre of the star that marks its end, so
        // move both together.
        c.DrawPolyline([new(26, 92), new(42, 70), new(64, 76), new(86, 52), new(102, 40)], 4f, new Color(230, 70, 70));
        c.FillPolygon(PolygonShapes.Star(new Vector2(102, 40), 11f, 5f, 5), UiPalette.Gold);
    }

    private static void Gear(PixelCanvas c)
    {
        var points = new Vector2[32];
        for (int i = 0; i < 32; i++)
        {
            float a = MathHelper.ToRadians(i * 360f / 32f + 5.6f);
            // Integer division pairs the points, two at radius 58, then two at 44, which gives 8
            // teeth from 32 points. Steps are 11.25 degrees, and the 5.6 offset, about half a
            // step, centres a tooth's flank on angle 0.
            float r = (i / 2) % 2 == 0 ? 58f : 44f;
            points[i] = Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        c.FillPolygon(points, Paint.Radial(new Vector2(50, 44), 80f, ColorRamp.Even(new Color(230, 236, 250), new Color(150, 162, 190), new Color(90, 100, 130))));
        c.FillCircle(Centre, 20f, new Color(50, 56, 90));
        c.StrokeCircle(Centre, 20f, 4f, new Color(240, 244, 255));
    }

    /// <summary>White glyphs to stand on buttons.</summary>
    private static Color Glyph(PixelCanvas c, UiIcon icon)
    {
        var w = (Paint)Paint.Linear(new Vector2(0, 10), new Vector2(0, 118), Color.White, new Color(225, 232, 248));
        switch (icon)
        {
            case UiIcon.Pause:
                c.FillRoundedRect(30, 20, 24, 88, 8f, w);
                c.FillRoundedRect(74, 20, 24, 88, 8f, w);
                break;
            case UiIcon.Play:
                c.FillPolygon([new(36, 16), new(108, 64), new(36, 112)], w);
                break;
            case UiIcon.Close:
                c.DrawLine(new Vector2(30, 30), new Vector2(98, 98), 22f, w);
                c.DrawLine(new Vector2(30, 98), new Vector2(98, 30), 22f, w);
                break;
            case UiIcon.Back:
                // From -90 the arc runs half a circle anticlockwise, from the bottom (70, 104)
                // round the right side to the top (70, 36). The line carries on from the lower
                // end, and the arrowhead is centred on the height of the upper one.
                c.DrawArc(new Vector2(70, 70), 34f, -90f, 180f, 18f, w);
                c.DrawLine(new Vector2(70, 104), new Vector2(46, 104), 18f, w, LineCap.Round);
                c.FillPolygon([new(14, 36), new(54, 8), new(54, 64)], w);
                break;
            case UiIcon.Left:
                c.DrawPolyline([new(82, 20), new(38, 64), new(82, 108)], 24f, w);
                break;
            case UiIcon.Right:
                c.DrawPolyline([new(46, 20), new(90, 64), new(46, 108)], 24f, w);
                break;
            case UiIcon.Restart:
                // The arc covers 290 degrees, from 120 round to 50, leaving a 70-degree gap at the
                // top. The arrowhead sits over its start, near (44, 29).
                c.DrawArc(Centre, 40f, 120f, 290f, 17f, w);
                c.FillPolygon([new(18, 20), new(58, 24), new(28, 56)], w);
                break;
            case UiIcon.Home:
                c.FillPolygon([new(64, 12), new(118, 62), new(102, 62), new(102, 114), new(26, 114), new(26, 62), new(10, 62)], w);
                c.FillRoundedRect(52, 80, 24, 34, 6f, new Color(90, 110, 170));
                break;
            case UiIcon.SoundOn:
            case UiIcon.SoundOff:
                c.FillPolygon([new(14, 46), new(38, 46), new(66, 18), new(66, 110), new(38, 82), new(14, 82)], w);
                if (icon == UiIcon.SoundOn)
                {
                    c.DrawArc(new Vector2(66, 64), 24f, -45f, 90f, 9f, w);
                    c.DrawArc(new Vector2(66, 64), 44f, -45f, 90f, 9f, w);
                }
                else
                {
                    c.DrawLine(new Vector2(80, 46), new Vector2(114, 82), 12f, new Color(255, 90, 90));
                    c.DrawLine(new Vector2(80, 82), new Vector2(114, 46), 12f, new Color(255, 90, 90));
                }
                break;
            case UiIcon.MusicOn:
            case UiIcon.MusicOff:
                // Each note head's right edge meets its stem's: 38 + 20 and 48 + 10 are both 58,
                // and 92 + 20 and 102 + 10 are both 112.
                c.FillEllipse(new Vector2(38, 96), new Vector2(20, 15), w);
                c.FillEllipse(new Vector2(92, 84), new Vector2(20, 15), w);
                c.FillRect(48, 28, 10, 68, w);
                c.FillRect(102, 16, 10, 68, w);
                c.FillPolygon([new(48, 28), new(112, 14), new(112, 34), new(48, 48)], w);
                if (icon == UiIcon.MusicOff) c.DrawLine(new Vector2(16, 16), new Vector2(112, 112), 12f, new Color(255, 90, 90));
                break;
            case UiIcon.Leaderboard:
                // All three bars end at y 116 (58 + 58, 26 + 90, 74 + 42), so a change of height
                // needs the matching change of y.
                c.FillRoundedRect(12, 58, 32, 58, 6f, new Color(200, 210, 230));
                c.FillRoundedRect(48, 26, 32, 90, 6f, Paint.Linear(new Vector2(0, 26), new Vector2(0, 116), new Color(255, 240, 150), UiPalette.Gold));
                c.FillRoundedRect(84, 74, 32, 42, 6f, new Color(240, 170, 110));
                break;
            case UiIcon.Share:
                c.DrawLine(new Vector2(36, 64), new Vector2(92, 32), 9f, w);
                c.DrawLine(new Vector2(36, 64), new Vector2(92, 96), 9f, w);
                c.FillCircle(new Vector2(34, 64), 18f, w);
                c.FillCircle(new Vector2(94, 30), 18f, w);
                c.FillCircle(new Vector2(94, 98), 18f, w);
                break;
            case UiIcon.Rate:
                c.FillRoundedRect(8, 12, 112, 84, 22f, w);
                c.FillPolygon([new(30, 90), new(26, 120), new(56, 92)], w);
                c.FillPolygon(PolygonShapes.Star(new Vector2(64, 54), 30f, 13f, 5), UiPalette.Gold);
                break;
            case UiIcon.Link:
                c.StrokeRoundedRect(16, 38, 58, 38, 19f, 12f, w);
                c.StrokeRoundedRect(54, 52, 58, 38, 19f, 12f, w);
                break;
            case UiIcon.Language:
                c.FillCircle(Centre, 54f, Paint.Radial(new Vector2(48, 44), 70f, ColorRamp.Even(new Color(170, 230, 255), new Color(60, 160, 240), new Color(30, 90, 190))));
                c.DrawPolyline(Sketch.EllipsePoints(Centre, new Vector2(24, 52), 0f, 40), 5f, w, closed: true);
                c.DrawLine(new Vector2(64, 12), new Vector2(64, 116), 5f, w);
                c.DrawLine(new Vector2(12, 64), new Vector2(116, 64), 5f, w);
                // These two curves are pieces of large ellipses centred near the globe's poles.
                // The upper one, 218 to 322 degrees, dips to y 4 + 44 = 48; the lower one, 38 to
                // 142, rises to y 124 - 44 = 80, so at their middle they lie 16 above and below
                // the equator.
                c.DrawPolyline(Sketch.ArcPoints(new Vector2(64, 4), new Vector2(60, 44), 218f, 104f), 5f, w);
                c.DrawPolyline(Sketch.ArcPoints(new Vector2(64, 124), new Vector2(60, 44), 38f, 104f), 5f, w);
                c.StrokeCircle(Centre, 54f, 5f, w);
                break;
            case UiIcon.Check:
                c.DrawPolyline([new(20, 66), new(50, 96), new(108, 30)], 22f, w);
                break;
            case UiIcon.Info:
                c.FillCircle(new Vector2(64, 26), 14f, w);
                c.FillRoundedRect(52, 48, 24, 66, 8f, w);
                break;
            case UiIcon.Plus:
                c.DrawLine(new Vector2(64, 20), new Vector2(64, 108), 24f, w);
                c.DrawLine(new Vector2(20, 64), new Vector2(108, 64), 24f, w);
                break;
            case UiIcon.Video:
                c.FillRoundedRect(8, 24, 112, 80, 16f, w);
                c.FillPolygon([new(52, 42), new(86, 64), new(52, 86)], new Color(235, 60, 80));
                break;
        }
        return GlyphInk;
    }
}
