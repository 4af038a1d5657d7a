/*
 * Draws what a character wears or grows on its head, in two passes chosen by the same
 * look.headwear value. Back is meant to run before the head is painted and Front after it, so
 * styles such as Bob, Bun or Headphones have a case in both and their halves must fit together,
 * while others have a case in just one. A style without a case in a pass draws nothing there.
 * Larger pieces have their own helper, and most are coloured by Shaded. Pieces built from several
 * shapes are painted on a layer first and then pasted with one ink. No state is kept between
 * calls.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// Hair, hats, ears, horns and cannons, in the character's design space (head radius about 50, top at
/// y = -48). Each style has a part behind the head (long hair, ears) and a part in front of it.
/// </summary>
internal static class HeadwearPainter
{
    private static readonly Color Ivory = new(255, 246, 220);
    private static readonly Color Gold = new(255, 205, 60);
    private static readonly Color Pink = new(255, 150, 175);

    /// <summary>
    /// Everything here is later overlapped by the head, about 50 in radius, so shapes either reach
    /// beyond it or hide their base behind it. Ink comes from the hair colour, except for parts in
    /// the body's or the hat's colour, which take their own.
    /// </summary>
    public static void Back(Sketch s, CharacterLook look)
    {
        Color hair = look.hair, ink = Tone.Ink(look.hair);
        switch (look.headwear)
        {
            case Headwear.Bob:
                // The arc runs from -22 to 202 degrees, a little more than the upper half, so the
                // hair hangs down to about y = 18 on both sides. The straight closing edge lies
                // behind the head.
                s.Polygon(Sketch.ArcPoints(new Vector2(0, -2), new Vector2(58, 54), -22f, 224f), Shaded(s, hair), ink);
                break;
            case Headwear.Pigtails:
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Polygon(Sketch.EllipsePoints(new Vector2(side * 56, -6), new Vector2(14, 20), side * 20f), Shaded(s, hair), ink);
                    // The hair tie is drawn after the tail, covering the place where it meets the
                    // head.
                    s.Circle(new Vector2(side * 47, -18), 5.5f, look.hat, Tone.Ink(look.hat));
                }
                break;
            case Headwear.CatEars:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Both base corners lie less than 50 from the centre (about 49 and 46), so the
                    // head hides the ear's lower edge. Only the left ear is written out; Side
                    // mirrors it for the right.
                    s.Polygon(Side(side, [new(-46, -18), new(-44, -80), new(-12, -44)]), look.body, Tone.Ink(look.body));
                    s.Polygon(Side(side, [new(-39, -30), new(-39, -66), new(-20, -44)]), Pink);
                }
                break;
            case Headwear.BunnyEars:
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Polygon(Sketch.EllipsePoints(new Vector2(side * 19, -80), new Vector2(11, 33), -side * 12f), look.body, Tone.Ink(look.body));
                    s.Polygon(Sketch.EllipsePoints(new Vector2(side * 19, -78), new Vector2(5.5f, 24), -side * 12f), Pink);
                }
                break;
            case Headwear.CurlyHair:
            {
                // The bounds hold all nine curls: at 90 degrees the top one reaches y = -47 - 4 -
                // 15 = -66, and the outer ones reach x = about 65. Larger or wider curls need
                // larger bounds.
                var layer = s.Layer(new Vector2(-66, -68), new Vector2(66, 10));
                for (int i = 0; i <= 8; i++)
                {
                    // Spreads nine curls evenly from 175 degrees on the left to 5 on the right, as
                    // 8 * 21.25 = 170.
                    float a = MathHelper.ToRadians(175f - i * 21.25f);
                    layer.Circle(new Vector2(MathF.Cos(a) * 50f, -MathF.Sin(a) * 47f - 4f), 15f, Shaded(layer, hair));
                }
                // The curls were drawn without ink; giving it here outlines the heap as one shape
                // instead of circling each curl.
                s.Paste(layer, ink);
                break;
            }
            case Headwear.Ponytail:
                s.Polygon([new(24, -44), new(56, -40), new(72, -10), new(66, 22), new(54, 6), new(48, -18), new(30, -30)], Shaded(s, hair), ink);
                break;
            case Headwear.Bun:
                // The bun goes first, so the hair, whose top is at y = -55, covers its lower part
                // and leaves 22 units showing above.
                s.Circle(new Vector2(0, -58), 19f, Shaded(s, hair), ink);
                s.Polygon(Sketch.ArcPoints(new Vector2(0, -2), new Vector2(56, 53), -5f, 190f), Shaded(s, hair), ink);
                break;
            case Headwear.Headphones:
                // The band ends near (±56, -17). The ear cups drawn by Front cover y = -21 to 13
                // there and hide the ends, so band and cups have to move together.
                s.Arc(new Vector2(0, -6), new Vector2(57, 55), 12f, 156f, 7f, Tone.Light(look.hat, 0.1f), Tone.Ink(look.hat));
                break;
        }
    }

    /// <summary>
    /// Painted over the finished head. The hat colour also serves for ties, flowers, bows, leaves
    /// and cannon metal, and for TopHat and PartyHat the hair colour is the band or stripe, so a
    /// change to either colour shows in more than hair and hats.
    /// </summary>
    public static void Front(Sketch s, CharacterLook look)
    {
        Color hair = look.hair, hat = look.hat, ink = Tone.Ink(hair), hatInk = Tone.Ink(hat);
        switch (look.headwear)
        {
            case Headwear.SpikyHair: SpikyHair(s, hair, ink, 7, 1.3f); break;
            case Headwear.Bob: Fringe(s, hair, ink, -17f); break;
            case Headwear.Pigtails: Fringe(s, hair, ink, -19f); break;
            case Headwear.Mohawk:
                s.Polygon([new(-11, -42), new(-20, -60), new(-8, -58), new(-8, -80), new(3, -64), new(12, -78), new(13, -58), new(22, -62), new(11, -42)], Shaded(s, hair), ink);
                break;
            case Headwear.Beanie: Beanie(s, hat, hatInk); break;
            case Headwear.Cap: Cap(s, hat, hatInk); break;
            case Headwear.TopHat: TopHat(s, hat, look.hair, hatInk); break;
            case Headwear.Crown: Crown(s); break;
            case Headwear.Bow: Bow(s, new Vector2(24, -46), hat); break;
            case Headwear.Flower: Flower(s, new Vector2(30, -36), hat); break;
            case Headwear.Antennae:
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Stroke(Sketch.Curve(new Vector2(side * 12, -44), new Vector2(side * 14, -66), new Vector2(side * 27, -76)), 3.6f, Tone.Dark(look.body, 0.3f), Tone.Ink(look.body));
                    // Centred one unit above the end of the stalk and drawn after it, so the ball
                    // hides the tip.
                    var ball = new Vector2(side * 27, -77);
                    s.Circle(ball, 8f, s.Radial(ball + new Vector2(-3, -3), 11f, ColorRamp.Of(Tone.Light(hat, 0.6f), hat)), hatInk);
                }
                break;
            case Headwear.Headphones:
                for (int side = -1; side <= 1; side += 2)
                {
                    s.Ellipse(new Vector2(side * 52, -4), new Vector2(11, 17), Shaded(s, hat), hatInk);
                    s.Ellipse(new Vector2(side * 54, -4), new Vector2(5, 10), Tone.Light(hat, 0.35f));
                }
                break;
            case Headwear.Bandana: Bandana(s, hat, hatInk); break;
            case Headwear.PartyHat: PartyHat(s, hat, look.hair, hatInk); break;
            case Headwear.CowboyHat: CowboyHat(s, hat, hatInk); break;
            case Headwear.MinerHelmet: MinerHelmet(s, hat, hatInk); break;
            case Headwear.CurlyHair:
                // Five curls across the forehead, at y = -24, -31, -30, -31 and -24: the Abs term
                // lowers the outer ones to follow the brow, and the i % 2 term lifts every second
                // one. Each has its own ink here, unlike the heap behind the head.
                for (int i = 0; i < 5; i++)
                    s.Circle(new Vector2(-32 + i * 16, -30 - (i % 2) * 4 + MathF.Abs(i - 2) * 3), 9.5f, Shaded(s, hair), ink);
                break;
            case Headwear.Sprout: Sprout(s, hat); break;
            case Headwear.Beret:
                s.Polygon(Sketch.EllipsePoints(new Vector2(8, -44), new Vector2(47, 15), 8f), Shaded(s, hat), hatInk);
                s.Line(new Vector2(12, -58), new Vector2(15, -65), 4f, hat, hatInk);
                break;
            case Headwear.Ponytail:
                // The arc goes from right to left over the top, so the fringe points must go on
                // from left to right; in the other order the outline would cross itself. The Bun
                // case below is built the same way.
                s.Polygon([.. Sketch.ArcPoints(new Vector2(0, 0), new Vector2(52, 50), 10f, 160f), new(-46, -10), new(-30, -24), new(-4, -30), new(22, -36), new(42, -28)], Shaded(s, hair), ink);
                // Sits where the tail drawn by Back leaves the head.
                s.Circle(new Vector2(34, -38), 6f, hat, hatInk);
                break;
            case Headwear.PropellerCap: PropellerCap(s, hat, hatInk); break;
            case Headwear.ChefHat: ChefHat(s); break;
            case Headwear.HeroTuft: HeroTuft(s, hair, ink); break;
            case Headwear.Bun:
                s.Polygon([.. Sketch.ArcPoints(new Vector2(0, 0), new Vector2(52, 50), 12f, 156f), new(-44, -10), new(-30, -22), new(-10, -24), new(8, -32), new(30, -30), new(46, -16)], Shaded(s, hair), ink);
                Flower(s, new Vector2(-30, -42), hat);
                break;
            case Headwear.Horns: Horns(s, 1f); break;
            case Headwear.SmallHorns: Horns(s, 0.62f); break;
            case Headwear.Cannon: Cannon(s, 9f, 76f, hat); break;
            case Headwear.BigCannon: Cannon(s, 13f, 86f, hat); break;
            case Headwear.Headband:
                // The hair comes first so that the band lies over it. HeroTuft is shared with the
                // style of that name, so a change there alters both.
                HeroTuft(s, hair, ink);
                // The centre is far down, at y = 30, to get a flat curve: the band peaks at y =
                // -25 and falls to about 2.5 at x = ±48. The negative sweep runs from 150 back to
                // 30 degrees.
                s.Arc(new Vector2(0, 30), new Vector2(56, 55), 150f, -120f, 9f, Shaded(s, hat), hatInk);
                s.Polygon([new(44, -14), new(66, -24), new(62, -12)], hat, hatInk);
                s.Polygon([new(44, -12), new(64, -4), new(56, 4)], hat, hatInk);
                break;
        }
    }

    /// <summary>
    /// The gradient is fixed in design space, from upper left to lower right, and not fitted to the
    /// shape, so separate pieces are lit from one side and their colours agree where they meet.
    /// Code that paints on a layer passes that layer as s.
    /// </summary>
    private static Paint Shaded(Sketch s, Color c) =>
        s.Linear(new Vector2(-30, -70), new Vector2(30, 10), ColorRamp.Even(Tone.Light(c, 0.3f), c, Tone.Dark(c, 0.25f)));

    /// <summary>
    /// Takes points written for the left side and returns them unchanged for side -1, mirrored
    /// otherwise.
    /// </summary>
    private static Vector2[] Side(int side, Vector2[] left) => side < 0 ? left : Sketch.Mirror(left);

    /// <summary>
    /// Alternates valleys on the head's curve with tips half a step further on, pushed out by reach
    /// and up by 4. With 7 spikes a step is about 22.3 degrees, and the middle tip lands at 90
    /// degrees, at y = -48 * 1.3 - 4 = -66.4. The step divides by spikes, which must be at least 1.
    /// </summary>
    private static void SpikyHair(Sketch s, Color hair, Color ink, int spikes, float reach)
    {
        var points = new List<Vector2> { new(-48, -12) };
        for (int i = 0; i <= spikes; i++)
        {
            float a = MathHelper.ToRadians(168f - i * (156f / spikes));
            points.Add(new Vector2(MathF.Cos(a) * 50f, -MathF.Sin(a) * 48f));
            // The last valley closes the row at 12 degrees; a tip after it would stick out below
            // the hairline.
            if (i == spikes) break;
            float t = MathHelper.ToRadians(168f - (i + 0.5f) * (156f / spikes));
            points.Add(new Vector2(MathF.Cos(t) * 50f * reach, -MathF.Sin(t) * 48f * reach - 4f));
        }
        // Returns along the forehead from right to left, back to the starting point at (-48, -12).
        points.AddRange([new(48, -12), new(32, -24), new(16, -18), new(0, -26), new(-16, -19), new(-32, -25)]);
        s.Polygon([.. points], Shaded(s, hair), ink);
    }

    /// <summary>
    /// Hair over the top of the head with a zigzag lower edge. The value line is the height of that
    /// edge: at -17 the locks hang to about -15 and the gaps between them rise to about -23.
    /// </summary>
    private static void Fringe(Sketch s, Color hair, Color ink, float line)
    {
        s.Polygon([.. Sketch.ArcPoints(new Vector2(0, 0), new Vector2(53, 51), 12f, 156f),
            new(-42, line + 2), new(-28, line - 5), new(-14, line + 1), new(0, line - 6), new(14, line + 1), new(28, line - 5), new(42, line + 2)],
            Shaded(s, hair), ink);
    }

    private static void Beanie(Sketch s, Color hat, Color ink)
    {
        var layer = s.Layer(new Vector2(-54, -72), new Vector2(54, -12));
        Vector2[] cap = [.. Sketch.ArcPoints(new Vector2(0, -6), new Vector2(53, 50), 4f, 172f), new(-53, -18), new(53, -18)];
        layer.Polygon(cap, Shaded(layer, hat));
        // While alpha is locked, paint lands just where the layer is already covered, so the
        // stripe can be drawn wider than the cap and is trimmed to it.
        layer.canvas.alphaLocked = true;
        layer.Polygon([new(-60, -44), new(60, -44), new(60, -36), new(-60, -36)], Tone.Light(hat, 0.45f));
        // Must be unlocked before the cuff, which is wider than the cap, and the bobble, which
        // rises above it; otherwise both would be cut off at the cap's edge.
        layer.canvas.alphaLocked = false;
        layer.Polygon([new(-54, -28), new(54, -28), new(54, -14), new(-54, -14)], Shaded(layer, Tone.Dark(hat, 0.15f)));
        layer.Circle(new Vector2(0, -60), 10f, layer.Radial(new Vector2(-3, -63), 12f, ColorRamp.Of(Color.White, Tone.Light(hat, 0.5f))));
        s.Paste(layer, ink);
        for (int i = -4; i <= 4; i++) s.Line(new Vector2(i * 11, -26), new Vector2(i * 11, -17), 1.6f, Tone.Alpha(ink, 0.5f));
    }

    private static void Cap(Sketch s, Color hat, Color ink)
    {
        // The peak, off to the right, is drawn before the dome, which then covers its inner end.
        s.Polygon(Sketch.EllipsePoints(new Vector2(32, -20), new Vector2(34, 9), 6f), Tone.Dark(hat, 0.1f), ink);
        s.Polygon([.. Sketch.ArcPoints(new Vector2(0, -18), new Vector2(50, 38), 0f, 180f)], Shaded(s, hat), ink);
        s.Line(new Vector2(0, -56), new Vector2(0, -20), 1.8f, Tone.Alpha(ink, 0.5f));
        s.Circle(new Vector2(0, -56), 4.5f, Tone.Light(hat, 0.3f), ink);
        s.Polygon([new(-14, -44), new(14, -44), new(12, -30), new(-12, -30)], Tone.Alpha(Color.White, 0.85f));
    }

    private static void TopHat(Sketch s, Color hat, Color band, Color ink)
    {
        s.Ellipse(new Vector2(0, -42), new Vector2(42, 9), Tone.Dark(hat, 0.1f), ink);
        // The gradient runs purely from left to right, which makes the flat shape look like a
        // tube. The brim is already painted, so the tube stands on it, and the ellipse drawn last
        // covers the tube's top edge as its lid.
        s.Polygon([new(-27, -44), new(-30, -98), new(30, -98), new(27, -44)], s.Linear(new Vector2(-30, 0), new Vector2(30, 0),
            ColorRamp.Even(Tone.Light(hat, 0.25f), hat, Tone.Dark(hat, 0.3f))), ink);
        s.Polygon([new(-27.5f, -60), new(27.5f, -60), new(27, -47), new(-27, -47)], band);
        s.Ellipse(new Vector2(0, -98), new Vector2(30, 6.5f), Tone.Dark(hat, 0.35f), ink);
    }

    private static void Crown(Sketch s)
    {
        var crown = new Vector2[] { new(-30, -38), new(-36, -74), new(-18, -56), new(0, -80), new(18, -56), new(36, -74), new(30, -38) };
        s.Polygon(crown, s.Linear(new Vector2(0, -80), new Vector2(0, -38), ColorRamp.Even(new Color(255, 245, 160), Gold, new Color(220, 140, 20))), new Color(120, 70, 10));
        // Repeats three of the outline's points, so a moved spike needs its ball moved as well.
        foreach (var tip in new Vector2[] { new(-36, -74), new(0, -80), new(36, -74) }) s.Circle(tip, 4.5f, new Color(255, 250, 200), new Color(120, 70, 10));
        s.Circle(new Vector2(0, -48), 5.5f, new Color(230, 40, 70), new Color(120, 20, 30));
        s.Circle(new Vector2(-19, -45), 3.8f, new Color(60, 150, 255));
        s.Circle(new Vector2(19, -45), 3.8f, new Color(60, 210, 120));
    }

    /// <summary>
    /// Both loops start at c, and the knot is drawn last to hide the point where they meet.
    /// </summary>
    private static void Bow(Sketch s, Vector2 c, Color color)
    {
        var ink = Tone.Ink(color);
        s.Polygon([c, c + new Vector2(-20, -14), c + new Vector2(-22, 8)], Shaded(s, color), ink);
        s.Polygon([c, c + new Vector2(20, -14), c + new Vector2(22, 8)], Shaded(s, color), ink);
        s.Circle(c, 6f, Tone.Light(color, 0.2f), ink);
    }

    private static void Flower(Sketch s, Vector2 c, Color color)
    {
        var ink = Tone.Ink(color);
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, the first straight up. Their centres are about 10.6
            // from each other with a radius of 8, so neighbours overlap, and the middle drawn
            // afterwards covers the small hole they leave.
            float a = MathHelper.ToRadians(90f + i * 72f);
            s.Circle(c + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * 9f, 8f, Tone.Light(color, 0.15f), ink);
        }
        s.Circle(c, 6.5f, Gold, new Color(160, 100, 10));
    }

    private static void Bandana(Sketch s, Color hat, Color ink)
    {
        var layer = s.Layer(new Vector2(-54, -58), new Vector2(54, -14));
        layer.Polygon([.. Sketch.ArcPoints(new Vector2(0, -4), new Vector2(53, 50), 6f, 168f), new(-52, -16), new(52, -16)], Shaded(layer, hat));
        layer.canvas.alphaLocked = true;
        // Rows at y = -56, -44, -32 and -20, every second one shifted by 8, half the spacing.
        // Integer division gives -4, -3, -2 and -1 and the remainder is then 0 or -1, so the test
        // has to compare with 0, not 1. The alpha lock trims dots at the edge.
        for (int y = -56; y <= -20; y += 12)
            for (int x = -48 + (y / 12 % 2 == 0 ? 0 : 8); x <= 48; x += 16)
                layer.Circle(new Vector2(x, y), 2.6f, Tone.Alpha(Color.White, 0.9f));
        layer.canvas.alphaLocked = false;
        s.Paste(layer, ink);
        s.Polygon([new(46, -26), new(70, -36), new(64, -20)], Shaded(s, hat), ink);
        s.Polygon([new(46, -22), new(66, -10), new(54, -4)], Shaded(s, hat), ink);
        s.Circle(new Vector2(48, -24), 6f, hat, ink);
    }

    private static void PartyHat(Sketch s, Color hat, Color stripe, Color ink)
    {
        var layer = s.Layer(new Vector2(-24, -100), new Vector2(26, -34));
        var cone = new Vector2[] { new(-22, -40), new(8, -98), new(24, -36) };
        layer.Polygon(cone, Shaded(layer, hat));
        layer.canvas.alphaLocked = true;
        for (int i = 0; i < 4; i++)
        {
            // Slanted stripes 7 thick and 14 apart, so stripe and gap are equal. They span x = -40
            // to 40, far beyond the cone, and rely on the alpha lock to be cut to its shape.
            float y = -48 - i * 14;
            layer.Polygon([new(-40, y + 4), new(40, y - 6), new(40, y + 1), new(-40, y + 11)], stripe);
        }
        layer.canvas.alphaLocked = false;
        s.Paste(layer, ink);
        // Drawn on s after the paste, since it reaches up to y = -107 and the layer ends at -100.
        s.Circle(new Vector2(8, -99), 8f, s.Radial(new Vector2(5, -102), 10f, ColorRamp.Of(Color.White, Gold)), new Color(150, 100, 10));
    }

    private static void CowboyHat(Sketch s, Color hat, Color ink)
    {
        s.Polygon([new(-28, -40), new(-31, -70), new(-12, -78), new(0, -70), new(12, -78), new(31, -70), new(28, -40)], Shaded(s, hat), ink);
        s.Polygon([new(-28.5f, -52), new(28.5f, -52), new(28, -42), new(-28, -42)], Tone.Dark(hat, 0.45f));
        // The points follow the upper edge from left to right and the lower edge back. The ends at
        // y = -52 are 20 higher than the middle, which curls the brim up.
        s.Polygon([new(-68, -52), new(-56, -40), new(-30, -34), new(0, -32), new(30, -34), new(56, -40), new(68, -52), new(60, -32), new(34, -24), new(0, -22), new(-34, -24), new(-60, -32)],
            Shaded(s, Tone.Dark(hat, 0.05f)), ink);
    }

    private static void MinerHelmet(Sketch s, Color hat, Color ink)
    {
        s.Ellipse(new Vector2(0, -20), new Vector2(60, 8), Tone.Dark(hat, 0.15f), ink);
        s.Polygon(Sketch.ArcPoints(new Vector2(0, -20), new Vector2(54, 42), 0f, 180f), Shaded(s, hat), ink);
        s.Arc(new Vector2(0, -20), new Vector2(40, 32), 100f, 50f, 4f, Tone.Alpha(Color.White, 0.6f));
        var lamp = new Vector2(0, -42);
        // The glow adds light to the helmet already painted beneath it. The housing of radius 11
        // then covers its core, leaving a ring 5 wide.
        s.Circle(lamp, 16f, s.Radial(lamp, 16f, ColorRamp.Of(new Color(255, 250, 200, 160), new Color(255, 230, 120, 0))), mode: BlendMode.Add);
        s.Circle(lamp, 11f, new Color(150, 155, 170), new Color(50, 50, 70));
        s.Circle(lamp, 7f, s.Radial(lamp + new Vector2(-2, -2), 8f, ColorRamp.Of(Color.White, new Color(255, 220, 80))));
    }

    private static void Sprout(Sketch s, Color leaf)
    {
        var ink = Tone.Ink(leaf);
        // The stem goes first so that the leaves cover its upper end.
        s.Stroke(Sketch.Curve(new Vector2(0, -46), new Vector2(-2, -58), new Vector2(4, -70)), 3.6f, Tone.Dark(leaf, 0.2f), ink);
        s.Polygon(Sketch.EllipsePoints(new Vector2(-10, -72), new Vector2(13, 6.5f), -30f, 20), Shaded(s, leaf), ink);
        s.Polygon(Sketch.EllipsePoints(new Vector2(17, -76), new Vector2(14, 7f), 25f, 20), Shaded(s, Tone.Light(leaf, 0.1f)), ink);
    }

    private static void PropellerCap(Sketch s, Color hat, Color ink)
    {
        var layer = s.Layer(new Vector2(-50, -56), new Vector2(50, -18));
        layer.Polygon(Sketch.ArcPoints(new Vector2(0, -20), new Vector2(49, 34), 0f, 180f), Shaded(layer, hat));
        layer.canvas.alphaLocked = true;
        // Both coloured wedges fan out from (0, -20) and run far above the dome, whose top is at
        // -54; the alpha lock cuts them to its curve.
        layer.Polygon([new(0, -20), new(-26, -70), new(-8, -70)], new Color(255, 220, 60));
        layer.Polygon([new(0, -20), new(26, -70), new(46, -50)], new Color(80, 170, 255));
        layer.canvas.alphaLocked = false;
        s.Paste(layer, ink);
        s.Polygon(Sketch.EllipsePoints(new Vector2(30, -20), new Vector2(24, 6), 4f), Tone.Dark(hat, 0.1f), ink);
        s.Line(new Vector2(0, -54), new Vector2(0, -64), 3.4f, new Color(120, 120, 130), new Color(40, 40, 50));
        s.Ellipse(new Vector2(-14, -66), new Vector2(14, 4.5f), new Color(255, 80, 80), new Color(110, 20, 30));
        s.Ellipse(new Vector2(14, -66), new Vector2(14, 4.5f), new Color(255, 80, 80), new Color(110, 20, 30));
        // The two blades touch at x = 0, and the hub covers that spot and the top of the rod.
        s.Circle(new Vector2(0, -66), 4f, Gold, new Color(120, 70, 10));
    }

    /// <summary>
    /// Takes no colours from the look. One gradient paints all four shapes, so no seams show
    /// between them, and the paste inks the whole as one. The bounds leave just 1 unit around the
    /// puffs, so bigger ones need a bigger layer.
    /// </summary>
    private static void ChefHat(Sketch s)
    {
        var ink = new Color(120, 120, 150);
        var layer = s.Layer(new Vector2(-37, -97), new Vector2(37, -36));
        var puff = layer.Radial(new Vector2(-10, -86), 50f, ColorRamp.Of(Color.White, new Color(220, 225, 240)));
        layer.Circle(new Vector2(-20, -68), 16f, puff);
        layer.Circle(new Vector2(0, -78), 18f, puff);
        layer.Circle(new Vector2(20, -68), 16f, puff);
        layer.Polygon([new(-30, -64), new(30, -64), new(30, -38), new(-30, -38)], puff);
        s.Paste(layer, ink);
        s.Line(new Vector2(-28, -50), new Vector2(28, -50), 1.6f, Tone.Alpha(ink, 0.5f));
    }

    private static void HeroTuft(Sketch s, Color hair, Color ink)
    {
        s.Polygon([new(-46, -14), new(-42, -40), new(-24, -62), new(-10, -86), new(-2, -64), new(14, -80), new(18, -60), new(38, -68), new(36, -48), new(48, -28), new(46, -14),
            new(32, -24), new(14, -20), new(0, -28), new(-14, -21), new(-30, -27)], Shaded(s, hair), ink);
        s.Stroke(Sketch.Curve(new Vector2(-26, -46), new Vector2(-16, -62), new Vector2(-8, -74)), 3f, Tone.Alpha(Tone.Light(hair, 0.6f), 0.8f));
    }

    private static void Horns(Sketch s, float scale)
    {
        var ink = new Color(80, 50, 30);
        for (int side = -1; side <= 1; side += 2)
        {
            Vector2[] horn = [new(-40, -28), new(-54, -42), new(-62, -62), new(-60, -90), new(-50, -70), new(-38, -58), new(-22, -44)];
            // Shrinks height in full around y = -30, where the horn meets the head, but width by
            // half as much, so small horns do not slide to the middle. At 0.62 the tip (-60, -90)
            // becomes (-48.6, -67.2); at 1 nothing changes. The array is new for each side, so the
            // scaling does not add up.
            for (int i = 0; i < horn.Length; i++) horn[i] = new Vector2(horn[i].X * (0.5f + 0.5f * scale), -30f + (horn[i].Y + 30f) * scale);
            s.Polygon(Side(side, horn), s.Linear(new Vector2(0, -90 * scale), new Vector2(0, -30), ColorRamp.Even(Ivory, new Color(230, 205, 160), new Color(170, 120, 80))), ink);
        }
    }

    /// <summary>
    /// The height is measured up from y = 0, not from the base at -44, and must be more than 44.
    /// With 76 the barrel is 32 long and its muzzle ring spans y = -80 to -68; the big cannon's 86
    /// gives 42.
    /// </summary>
    private static void Cannon(Sketch s, float halfWidth, float height, Color metal)
    {
        var ink = new Color(20, 20, 30);
        var body = s.Linear(new Vector2(-halfWidth, 0), new Vector2(halfWidth, 0), ColorRamp.Even(Tone.Light(metal, 0.35f), metal, Tone.Dark(metal, 0.4f)));
        s.Ellipse(new Vector2(0, -42), new Vector2(halfWidth + 10, 8), Tone.Dark(metal, 0.2f), ink);
        s.Polygon([new(-halfWidth, -44), new(-halfWidth, -height), new(halfWidth, -height), new(halfWidth, -44)], body, ink);
        s.Polygon([new(-halfWidth - 4, -height + 8), new(-halfWidth - 4, -height - 4), new(halfWidth + 4, -height - 4), new(halfWidth + 4, -height + 8)], body, ink);
        // A dark ellipse on the ring's top edge, drawn after it, makes the opening of the barrel.
        s.Ellipse(new Vector2(0, -height - 4), new Vector2(halfWidth, 3f), new Color(15, 10, 20));
        s.Circle(new Vector2(-halfWidth * 0.45f, -54), 2.2f, Tone.Light(metal, 0.5f));
        s.Circle(new Vector2(halfWidth * 0.45f, -54), 2.2f, Tone.Light(metal, 0.5f));
    }
}
