/*
 * Paints block pictures in code, each public method returning a new canvas built in layers from
 * back to front. Stone covers and anchored blocks share one path: Body lays the coloured surface,
 * Damage cracks it for its stage, then the rim goes on top, followed by brackets where there are
 * any. Steel, jelly, nuggets and the selection frame build their own layers and share only small
 * helpers. The helpers draw straight onto the canvas they are given, so the order of calls decides
 * what covers what. Nothing is kept between calls, and random placement is seeded from the
 * arguments, so a picture can be repeated.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>The plain block in all its states: covers by life, anchored, unbreakable, bouncing, hidden coins.</summary>
internal static class StonePainter
{
    private const float Inset = 1.5f;
    private const float Radius = 9f;
    /// <summary>
    /// Width and height of the block inside its margins: a 64 pixel cell leaves 64 - 3 = 61.
    /// </summary>
    private static readonly float Side = Cell - 2 * Inset;

    /// <summary>One cover: surface <paramref name="set"/> at life <paramref name="stage"/> (0 nearly broken, 4 intact).</summary>
    public static PixelCanvas Cover(int set, int stage)
    {
        var c = Body(set, Palette.stone[stage]);
        // Stages stay below 31, so each pair of set and stage has its own crack seed: set 2 at
        // stage 3 gives 65.
        Damage(c, set * 31 + stage, stage);
        return c.Rim(A(Palette.rimDark, 0.85f), Inset, Radius, 1.6f);
    }

    /// <summary>An anchored block: stone held by four bolted brackets, or torn loose from them.</summary>
    public static PixelCanvas Anchored(int stage, bool held)
    {
        // Set 3 takes the default framed panel in Surface, and the stone is shaded slightly darker
        // than a cover of the same stage.
        var c = Body(3, Shade(Palette.stone[stage], -0.1f));
        // Seeds from 700 up keep these cracks apart from those of covers in sets 0 to 3, which
        // reach only 97.
        Damage(c, 700 + stage, stage);
        c.Rim(A(Palette.rimDark, 0.85f), Inset, Radius, 1.6f);
        // Brackets come after the rim so that they lie over the block's edge instead of being
        // crossed by it.
        for (int corner = 0; corner < 4; corner++)
            if (held) Bracket(c, corner);
            else BrokenBracket(c, corner, stage);
        return c;
    }

    /// <summary>Unbreakable steel with a tread pattern; <paramref name="shine"/> in 0..1 sweeps a glint across, below 0 none.</summary>
    public static PixelCanvas Unbreakable(float shine, bool anchored)
    {
        var c = Cell64();
        c.FillRoundedRect(Inset, Inset, Side, Side, 6f, Vertical(0, Cell, new Color(120, 128, 146), new Color(58, 62, 78)));
        c.Inside(t =>
        {
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < 6; col++)
                {
                    // Odd rows shift by 4.8, half the 9.6 column step, and lean the other way,
                    // which gives the staggered tread.
                    var centre = V(8 + col * 9.6f + (row % 2) * 4.8f, 8 + row * 9.6f);
                    t.FillPolygon(PolygonShapes.RotatedRect(centre, V(7, 2.2f), row % 2 == 0 ? 45 : -45), new Color(170, 178, 196));
                    t.FillPolygon(PolygonShapes.RotatedRect(centre + V(0.6f, 0.8f), V(7, 1.2f), row % 2 == 0 ? 45 : -45), A(Color.Black, 0.35f));
                }
        });
        c.Overlay(Paint.Pattern(NoiseTiles.fine), BlendMode.Multiply, 0.6f);
        BevelStamp.RoundedRect(Cell, Cell, Inset, 6f, 5f, 1f).Apply(c);
        if (shine >= 0f) Glint(c, shine);
        c.StrokeRoundedRect(Inset + 4, Inset + 4, Side - 8, Side - 8, 4f, 1.2f, A(Color.White, 0.18f));
        c.Rim(new Color(16, 16, 24), Inset, 6f, 1.8f);
        // Brackets and plain rivets both sit in the corners, so a block gets one or the other.
        if (anchored)
            for (int corner = 0; corner < 4; corner++) Bracket(c, corner);
        else c.CornerRivets(7f, 2.6f, Palette.steel);
        return c;
    }

    /// <summary>
    /// A jelly block; <paramref name="squash"/> stretches it wide (positive) or tall (negative) for its wobble.
    /// The hard kind is framed and bolted, for it merges with its neighbours.
    /// </summary>
    public static PixelCanvas Jelly(Color hue, float squash, bool hard, bool springArrows, float glow)
    {
        var c = Cell64();
        // Squash moves the side and top margins in opposite directions: at 1 they are 1 and 5, so
        // a 64 pixel cell holds a jelly 62 wide and 54 high. Above 1.5 the side margin turns
        // negative and the shape leaves the canvas. The hard kind ignores squash.
        float ix = hard ? Inset : 3f - squash * 2f, iy = hard ? Inset : 3f + squash * 2f;
        float w = Cell - 2 * ix, h = Cell - 2 * iy, r = hard ? 6f : 15f;
        c.FillRoundedRect(ix, iy, w, h, r, Paint.Radial(V(24, 20), 52f, ColorRamp.Even(Shade(hue, 0.45f), hue, Shade(hue, -0.45f))));
        c.Inside(t => t.FillEllipse(V(Cell / 2f, Cell / 2f + 6), V(w * 0.42f, h * 0.3f), A(Shade(hue, -0.6f), 0.25f)));
        if (springArrows) Chevrons(c, Shade(hue, 0.6f + glow * 0.4f), glow);
        c.Bevel(6f, 0.7f, highlight: Shade(hue, 0.8f), shadow: Shade(hue, -0.7f));
        c.FillEllipse(V(ix + w * 0.3f, iy + h * 0.22f), V(w * 0.2f, h * 0.09f), A(Color.White, 0.75f));
        c.FillCircle(V(ix + w * 0.16f, iy + h * 0.36f), 2.2f, A(Color.White, 0.6f));
        c.StrokeRoundedRect(ix, iy, w, h, r, 1.6f, A(Shade(hue, -0.75f), 0.9f));
        if (hard)
        {
            c.StrokeRoundedRect(6, 6, Cell - 12, Cell - 12, 4f, 1.4f, A(Color.White, 0.35f));
            c.CornerRivets(6.5f, 2.4f, Palette.steel);
        }
        return c;
    }

    /// <summary>Gold nuggets set into a block's face, shown over a block that hides coins.</summary>
    public static PixelCanvas Nuggets(int variant)
    {
        var c = Cell64();
        var random = new Random(900 + variant);
        // Variants 0, 1 and 2 give three, four and five nuggets, then the counts repeat. The draws
        // below share one seeded sequence, so adding or moving a random call changes every later
        // position.
        int count = 3 + variant % 3;
        for (int i = 0; i < count; i++)
        {
            var centre = V(random.Next(14, 50), random.Next(14, 50));
            float size = random.Next(4, 8);
            var lump = PolygonShapes.RegularPolygon(centre, size, 6, random.Next(60));
            // Each corner moves by at most 1.2 pixels per axis, enough to roughen the hexagon into
            // a lump.
            for (int k = 0; k < lump.Length; k++) lump[k] += V(random.Next(-2, 3), random.Next(-2, 3)) * 0.6f;
            c.FillPolygon(Offset(lump, V(1, 1.5f)), A(Color.Black, 0.45f));
            c.FillPolygon(lump, Paint.Radial(centre - V(size * 0.4f, size * 0.4f), size * 1.8f,
                ColorRamp.Even(new Color(255, 246, 170), Palette.gold, Palette.goldDark)));
        }
        // The bevel comes before the sparkles so that it shapes the nuggets alone.
        c.Bevel(1.5f, 0.6f);
        for (int i = 0; i < 2; i++)
        {
            var at = V(random.Next(16, 48), random.Next(16, 48));
            c.FillPolygon(PolygonShapes.Star(at, 3.5f, 0.8f, 4), A(Color.White, 0.9f), BlendMode.Add);
        }
        return c;
    }

    /// <summary>The marker drawn around a block the hook has in hand: a bright rounded frame with a halo.</summary>
    public static PixelCanvas Selection()
    {
        const int size = 84;
        var c = new PixelCanvas(size, size);
        // Margin that centres the cell on the larger canvas, leaving room for the halo. With a 64
        // pixel cell it is 10, so the corner blocks run from 6 to 78, six pixels from either edge.
        float o = (size - Cell) / 2f;
        var frame = new Action<PixelCanvas>(t =>
        {
            t.StrokeRoundedRect(o - 2, o - 2, Cell + 4, Cell + 4, 11f, 3f, new Color(230, 255, 255));
            foreach (var (x, y) in new[] { (o - 4, o - 4), (o + Cell - 6, o - 4), (o - 4, o + Cell - 6), (o + Cell - 6, o + Cell - 6) })
                t.FillRoundedRect(x, y, 10, 10, 3f, Color.White);
        });
        c.Glow(frame, new Color(80, 220, 255, 230), 7f);
        return c;
    }

    /// <summary>
    /// The base of covers and anchored blocks. The set also shifts the noise, so sets show
    /// different parts of the same tile.
    /// </summary>
    private static PixelCanvas Body(int set, Color hue) =>
        Cell64().EvenTile(hue, Inset, Radius, c =>
        {
            Surface(c, set, hue);
            c.Overlay(Paint.Pattern(NoiseTiles.stone, V(set * 17, set * 29)), BlendMode.Multiply, 0.85f);
        });

    /// <summary>
    /// Draws the pattern of a set over the base colour. The seed leaves out the stage, so a block
    /// keeps its bands or specks in place as its life falls and only the colour changes. Sets other
    /// than 0, 1 and 2 get the framed panel.
    /// </summary>
    private static void Surface(PixelCanvas c, int set, Color hue)
    {
        var random = new Random(50 + set);
        var dark = A(Shade(hue, -0.45f), 0.7f);
        var light = A(Shade(hue, 0.3f), 0.55f);
        switch (set)
        {
            case 0:
                // The facets and seams share points such as (36, 24) and (38, 34), so move them
                // together or gaps appear.
                c.FillPolygon([V(6, 8), V(30, 5), V(36, 24), V(14, 30)], light);
                c.FillPolygon([V(38, 34), V(58, 30), V(57, 56), V(34, 55)], A(Shade(hue, -0.2f), 0.6f));
                c.DrawPolyline([V(2, 32), V(16, 30), V(36, 24), V(46, 8), V(50, 2)], 1.3f, dark);
                c.DrawPolyline([V(36, 24), V(38, 34), V(34, 55), V(30, 62)], 1.3f, dark);
                c.DrawPolyline([V(38, 34), V(62, 30)], 1.3f, dark);
                break;
            case 1:
                for (int band = 0; band < 4; band++)
                {
                    float y = 8 + band * 14 + random.Next(-2, 3);
                    var top = new List<Vector2>();
                    for (int x = -2; x <= 66; x += 8) top.Add(V(x, y + MathF.Sin((x + band * 11) * 0.15f) * 2.5f));
                    // The lower edge is reversed so the outline runs out along the top and back
                    // along the bottom; otherwise the band would cross itself.
                    var bottom = top.Select(p => p + V(0, 5 + band % 2 * 2)).Reverse();
                    c.FillPolygon([.. top, .. bottom], band % 2 == 0 ? light : A(Shade(hue, -0.25f), 0.55f));
                }
                break;
            case 2:
                for (int i = 0; i < 46; i++)
                {
                    var p = V(random.Next(4, 60), random.Next(4, 60));
                    float r = 0.7f + (float)random.NextDouble() * 1.5f;
                    c.FillCircle(p, r, i % 3 == 0 ? A(Color.White, 0.35f) : A(Shade(hue, -0.55f), 0.55f));
                }
                break;
            default:
                c.FillRoundedRect(10, 10, 44, 44, 6f, A(Shade(hue, 0.16f), 0.85f));
                c.StrokeRoundedRect(10, 10, 44, 44, 6f, 1.4f, dark);
                c.DrawLine(V(11.5f, 54), V(53, 54), 1.2f, light);
                break;
        }
    }

    /// <summary>Cracks and, on the weakest stage, chipped corners.</summary>
    private static void Damage(PixelCanvas c, int seed, int stage)
    {
        // Both tables are indexed by stage, so a stage outside 0 to 4 throws. Stage 1 gives four
        // cracks 1.9 wide; stage 4 has none, so its zero width is never used.
        int[] cracks = [6, 4, 2, 1, 0];
        float[] widths = [2.2f, 1.9f, 1.6f, 1.3f, 0f];
        if (cracks[stage] > 0) c.Cracks(seed, cracks[stage], widths[stage], Palette.crack);
        if (stage == 0)
            c.Erase(t =>
            {
                // The chips reach one pixel past the canvas, so no sliver is left along its edge.
                t.FillPolygon([V(-1, -1), V(13, -1), V(8, 5), V(-1, 11)], Color.White);
                t.FillPolygon([V(65, 45), V(65, 65), V(47, 65), V(56, 56)], Color.White);
            });
    }

    private static void Bracket(PixelCanvas c, int corner)
    {
        var shape = CornerShape(corner, 17f, 6f);
        c.FillPolygon(Offset(shape, V(0.8f, 1.2f)), A(Color.Black, 0.5f));
        c.FillPolygon(shape, Vertical(0, Cell, Shade(Palette.rust, 0.35f), Shade(Palette.rust, -0.35f)));
        c.DrawPolyline(shape, 1f, A(Shade(Palette.rust, -0.7f), 0.9f), closed: true);
        c.Rivet(CornerPoint(corner, 5.5f), 2.4f, Palette.steel, 40 + corner * 50);
    }

    /// <summary>
    /// The bolt hole sits at the same 5.5 inset as the rivet in Bracket, so a block torn loose
    /// shows it where the bolt was.
    /// </summary>
    private static void BrokenBracket(PixelCanvas c, int corner, int stage)
    {
        var hole = CornerPoint(corner, 5.5f);
        c.FillCircle(hole, 2.6f, new Color(18, 14, 16));
        c.FillCircle(hole + V(0.6f, 0.6f), 1.2f, A(Color.White, 0.25f));
        // Two corners keep a stub, and the side alternates with the stage: the left corners at
        // stage 0, the right ones at stage 1.
        if ((corner + stage) % 2 == 0)
        {
            var stub = CornerShape(corner, 9f, 4f);
            c.FillPolygon(stub, Shade(Palette.rust, -0.25f));
        }
        var s = CornerPoint(corner, 12f);
        // A scratch running halfway towards the 22 inset, then nudged: in the top left corner it
        // goes from (12, 12) to (19, 16).
        c.DrawLine(s, s + (CornerPoint(corner, 22f) - s) * 0.5f + V(2, -1), 0.9f, A(Color.White, 0.3f));
    }

    /// <summary>
    /// Corners count 0 top left, 1 top right, 2 bottom left, 3 bottom right; CornerShape uses the
    /// same order.
    /// </summary>
    private static Vector2 CornerPoint(int corner, float inset)
    {
        float x = corner % 2 == 0 ? inset : Cell - inset;
        float y = corner < 2 ? inset : Cell - inset;
        return V(x, y);
    }

    /// <summary>An L of a bracket hugging a corner, <paramref name="arm"/> long, <paramref name="thick"/> wide.</summary>
    private static Vector2[] CornerShape(int corner, float arm, float thick)
    {
        Vector2[] topLeft = [V(0.5f, 0.5f), V(arm, 0.5f), V(arm, thick), V(thick, thick), V(thick, arm), V(0.5f, arm)];
        bool right = corner % 2 == 1, bottom = corner >= 2;
        var shape = new Vector2[topLeft.Length];
        // The top left outline is mirrored across the cell for the other corners: with a 64 pixel
        // cell, (17, 6) becomes (47, 6) at the top right.
        for (int i = 0; i < shape.Length; i++)
            shape[i] = V(right ? Cell - topLeft[i].X : topLeft[i].X, bottom ? Cell - topLeft[i].Y : topLeft[i].Y);
        return shape;
    }

    private static void Glint(PixelCanvas c, float at)
    {
        // The slanted band starts and ends out of sight on a 64 pixel cell: it spans -40 to -6 at
        // 0 and 64 to 98 at 1, so a looped sweep doesn't jump.
        float x = -20 + at * 104;
        c.Inside(t => t.FillPolygon([V(x, 0), V(x + 14, 0), V(x - 6, Cell), V(x - 20, Cell)], A(Color.White, 0.45f), BlendMode.Add));
    }

    private static void Chevrons(PixelCanvas c, Color color, float glow)
    {
        for (int i = 0; i < 2; i++)
        {
            float y = 24 + i * 14;
            // Upward arrow, tip at y - 4; the last three points retrace it five pixels lower to
            // give it thickness.
            Vector2[] chevron = [V(20, y + 8), V(32, y - 4), V(44, y + 8), V(44, y + 13), V(32, y + 1), V(20, y + 13)];
            c.FillPolygon(chevron, A(color, 0.55f + 0.45f * glow));
        }
    }
}
