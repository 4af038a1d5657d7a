/*
 * Paints blocks of the power network and dangerous blocks, one picture for each state or animation
 * frame a caller asks for. A block usually starts as a plate on a cell canvas, gets its features
 * and light from back to front, and ends with a rim; the fence, the open door and the spark
 * overlay go without one. Both explosive methods lead to the same crate painter, and small helpers
 * supply the traces, hazard stripes and lightning bolt. No state is kept between calls: the frame,
 * pulse, heat or stage passed in decides the picture.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>Blocks of the power network and the dangerous ones: batteries, conductors, doors, fences, arrows, explosives, kill blocks.</summary>
internal static class PowerPainter
{
    /// <summary>
    /// Follows Cell, while many features near it are written as plain numbers around 32, so the
    /// cell size can't be changed here alone.
    /// </summary>
    private static readonly Vector2 Middle = V(Cell / 2f, Cell / 2f);

    /// <summary>The electricity block: a glowing energy crystal in a dark socket; <paramref name="pulse"/> 0..1.</summary>
    public static PixelCanvas Elec(float pulse)
    {
        var c = Cell64().Plate(new Color(62, 58, 40), new Color(26, 24, 18));
        c.FillCircle(Middle, 22f, new Color(14, 12, 8));
        var crystal = new[] { V(32, 10), V(46, 24), V(42, 48), V(32, 56), V(22, 48), V(18, 24) };
        // The pulse drives strength and reach together: alpha goes from 0.55 to 0.95 and the width
        // from 8 to 12.
        c.Halo(t => t.FillPolygon(crystal, Color.White), A(Palette.energy, 0.55f + 0.4f * pulse), 8f + 4f * pulse);
        c.FillPolygon(crystal, Paint.Linear(V(18, 10), V(46, 56), ColorRamp.Even(new Color(255, 255, 210), Palette.energy, new Color(220, 150, 20))));
        // A pale upper facet and a dark lower right one meet at (32, 30) and give the flat crystal
        // its cut look.
        c.FillPolygon([V(32, 10), V(46, 24), V(32, 30), V(18, 24)], A(Color.White, 0.45f));
        c.FillPolygon([V(32, 30), V(42, 48), V(32, 56)], A(new Color(160, 90, 10), 0.45f));
        Bolt(c, V(32, 33), 12f, A(new Color(255, 255, 255), 0.6f + 0.4f * pulse));
        // The glint slides from (24, 18) at pulse 0 to (40, 26) at pulse 1 while it brightens.
        c.FillPolygon(PolygonShapes.Star(V(24 + pulse * 16, 18 + pulse * 8), 4f, 1f, 4), A(Color.White, 0.5f + 0.5f * pulse), BlendMode.Add);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The reserve block: a blue battery cell whose charge bars light up to <paramref name="bars"/>.</summary>
    public static PixelCanvas Reserve(int bars)
    {
        var c = Cell64().Plate(new Color(40, 50, 80), new Color(18, 22, 40));
        c.FillRoundedRect(26, 6, 12, 6, 2f, Palette.steel);
        c.FillRoundedRect(16, 11, 32, 47, 6f, Paint.Linear(V(16, 0), V(48, 0), ColorRamp.Even(Shade(Palette.reserve, 0.1f), Shade(Palette.reserve, 0.55f), Shade(Palette.reserve, -0.45f))));
        c.FillRoundedRect(20, 17, 24, 36, 3f, new Color(10, 20, 40));
        // Slots fill from the bottom, at y 45, 36.5, 28 and 19.5. With bars = 2 the lower two are
        // lit; 0 leaves the cell dark.
        for (int i = 0; i < 4; i++)
        {
            bool lit = i < bars;
            c.FillRoundedRect(22, 45 - i * 8.5f, 20, 6.5f, 1.5f, lit ? new Color(140, 230, 255) : new Color(30, 50, 80));
        }
        // Repeats the rectangles of the lit slots, so the sizes must match those above. This loop
        // runs to bars itself, without the limit of 4, so bars has to stay within 0 to 4.
        c.Halo(t => { for (int i = 0; i < bars; i++) t.FillRect(22, 45 - i * 8.5f, 20, 6.5f, Color.White); }, new Color(80, 190, 255, 200), 6f);
        c.DrawLine(V(32, 23), V(32, 31), 2.4f, A(Color.White, 0.85f)).DrawLine(V(28, 27), V(36, 27), 2.4f, A(Color.White, 0.85f));
        c.Bevel(2f, 0.5f);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>
    /// The conductor: a copper plate with circuit traces. Off it is dull and shows cracks for its
    /// <paramref name="stage"/> (0 worst, 2 intact); on, a pulse runs along the traces at <paramref name="frame"/>.
    /// </summary>
    public static PixelCanvas Conductor(bool on, int frame, int stage)
    {
        var c = Cell64().Plate(Shade(Palette.copper, 0.1f), Shade(Palette.copper, -0.55f));
        var traces = Traces();
        var traceColor = on ? new Color(170, 250, 255) : Shade(Palette.copper, -0.5f);
        foreach (var trace in traces) c.DrawPolyline(trace, 2.4f, traceColor);
        // Each trace ends in a pad at its last point. The pads have their own loop, after the
        // lines, so that no line crosses them.
        foreach (var trace in traces) c.FillCircle(trace[^1], 3f, on ? Color.White : Shade(Palette.copper, 0.35f));
        if (on)
        {
            c.Halo(t => { foreach (var trace in traces) t.DrawPolyline(trace, 2.4f, Color.White); }, new Color(60, 200, 255, 220), 6f);
            foreach (var trace in traces)
            {
                // The pulse moves along the first segment only, at 1/6, 1/2 and 5/6 of it, and
                // repeats every three frames. On the first trace that is y 22.3, 19 and 15.7.
                var p = Vector2.Lerp(trace[0], trace[1], (frame % 3 + 0.5f) / 3f);
                c.Glow(t => t.FillCircle(p, 2.6f, Color.White), new Color(120, 230, 255), 5f);
            }
        }
        // The chip's edges are at 24 and 40, just where the traces begin, so painting it later
        // gives them a clean start.
        c.FillRoundedRect(24, 24, 16, 16, 3f, new Color(30, 30, 36));
        c.FillRoundedRect(27, 27, 10, 10, 2f, on ? new Color(120, 240, 255) : new Color(60, 70, 80));
        // Cracks by stage: 4 for the worst, 2, then none.
        int[] cracks = [4, 2, 0];
        // The test of on comes first, so stage is read only for a dull plate and must then be 0 to
        // 2. The seed depends on the stage alone, which keeps a stage's cracks the same in every
        // picture.
        if (!on && cracks[stage] > 0) c.Cracks(400 + stage, cracks[stage], 1.8f, Palette.crack);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>
    /// Electricity crackling round the rim of a block that carries power, laid over any block; 72 px for
    /// the 64 px block. <paramref name="frame"/> changes the sparks' path.
    /// </summary>
    public static PixelCanvas PoweredOverlay(int frame)
    {
        // Centred on the block, this leaves a margin of 4 pixels on each side, so the path at 5
        // runs 1 pixel inside the block's edge and sparks can spill over it.
        const int size = 72;
        var c = new PixelCanvas(size, size);
        // A seed made from the frame gives the same sparks for the same frame. The numbers are
        // drawn in sequence, so an extra draw would alter those that follow.
        var random = new Random(800 + frame);
        var rim = new List<Vector2>();
        const float lo = 5f, hi = size - 5f;
        // The whole part of t is the side and the fraction the place along it, 8 points a side and
        // 32 in all. The step 0.125 is exact in binary, so the corners are hit without drift.
        for (float t = 0; t < 4; t += 0.125f)
        {
            int side = (int)t;
            float along = MathHelper.Lerp(lo, hi, t - side);
            // Runs clockwise from the top left; the last two sides count backwards to keep the
            // path connected. At t = 1.5 the point is (67, 36), halfway down the right side.
            var p = side switch { 0 => V(along, lo), 1 => V(hi, along), 2 => V(hi + lo - along, hi), _ => V(lo, hi + lo - along) };
            // The upper bound of Next is exclusive, so the shift is -3 to 3 pixels either way.
            rim.Add(p + V(random.Next(-3, 4), random.Next(-3, 4)));
        }
        c.Glow(t => t.DrawPolyline(rim, 1.4f, new Color(220, 250, 255), closed: true), new Color(80, 200, 255, 220), 5f);
        for (int i = 0; i < 3; i++)
        {
            var at = rim[random.Next(rim.Count)];
            c.FillPolygon(PolygonShapes.Star(at, 5f, 1.2f, 4, random.Next(45)), Color.White, BlendMode.Add);
        }
        return c;
    }

    /// <summary>The explosive crate; <paramref name="lampOn"/> lights its warning lamp for the blink.</summary>
    public static PixelCanvas Explosive(bool lampOn) => ExplosiveCrate(lampOn, 0f);

    /// <summary>The explosive crate heated to <paramref name="heat"/> (0 cold, 1 about to blow).</summary>
    public static PixelCanvas ExplosiveHeat(float heat) => ExplosiveCrate(heat > 0.5f, heat);

    /// <summary>A door's switch: a lever down with a red lamp, up with a green one when switched on.</summary>
    public static PixelCanvas DoorHandle(bool on)
    {
        var c = Cell64().Plate(new Color(150, 156, 170), new Color(74, 78, 92));
        c.FillRoundedRect(20, 12, 24, 40, 5f, new Color(30, 32, 40));
        c.FillRoundedRect(29, 16, 6, 32, 3f, new Color(12, 12, 16));
        // The knob stands 12 pixels above or below the lever's pivot at y 32.
        float knobY = on ? 20 : 44;
        c.DrawLine(V(32, 32), V(32, knobY), 4f, Palette.steel);
        c.FillCircle(V(32, knobY), 6.5f, Paint.Radial(V(30, knobY - 2), 8f, on ? new Color(200, 255, 200) : new Color(255, 200, 190), on ? new Color(40, 170, 60) : new Color(200, 40, 40)));
        var lamp = on ? new Color(120, 255, 120) : new Color(255, 70, 60);
        c.FillCircle(V(52, 12), 3.5f, lamp);
        c.Halo(t => t.FillCircle(V(52, 12), 3.5f, Color.White), A(lamp, 0.9f), 5f);
        HazardBand(c, 54, 6);
        c.CornerRivets(6.5f, 2f, Palette.steel);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>A door part: a heavy shutter while closed; open, only a faint dashed frame is left.</summary>
    public static PixelCanvas DoorPart(bool open)
    {
        var c = Cell64();
        if (open)
        {
            for (int i = 0; i < 8; i++)
            {
                // Dashes of 4 pixels with gaps of 4, drawn along the four edges at once.
                float along = i * 8;
                c.DrawLine(V(3 + along, 3), V(7 + along, 3), 1.6f, A(Palette.hazard, 0.5f));
                c.DrawLine(V(3 + along, 61), V(7 + along, 61), 1.6f, A(Palette.hazard, 0.5f));
                c.DrawLine(V(3, 3 + along), V(3, 7 + along), 1.6f, A(Palette.hazard, 0.5f));
                c.DrawLine(V(61, 3 + along), V(61, 7 + along), 1.6f, A(Palette.hazard, 0.5f));
            }
            // Leaves before the plate and rim, so the middle of an open door stays unpainted and
            // what lies behind can be seen.
            return c;
        }
        c.Plate(new Color(120, 126, 140), new Color(56, 60, 72), radius: 3f);
        c.Inside(t =>
        {
            for (int i = 0; i < 5; i++)
            {
                float x = 8 + i * 10.5f;
                // Each slat has a gradient over its own 6 pixels; a single one across the door
                // would lose the ridges.
                t.FillRect(x, 10, 6, 44, Paint.Linear(V(x, 0), V(x + 6, 0), ColorRamp.Even(new Color(190, 196, 210), new Color(120, 124, 140), new Color(70, 72, 86))));
            }
        });
        // The bands cover y 2 to 10 and 54 to 62 and meet the ends of the slats exactly.
        HazardBand(c, 2, 8);
        HazardBand(c, 54, 8);
        return c.Rim(Palette.rimDark, radius: 3f);
    }

    /// <summary>A fence block: two emitter posts with a shimmering field between them; <paramref name="frame"/> 0..2.</summary>
    public static PixelCanvas Fence(Color hue, int frame)
    {
        var c = Cell64();
        c.FillRect(11, 6, 42, 52, A(hue, 0.16f));
        c.Glow(t =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Rows sit 13 apart and are nudged by -1.5, 0 or 1.5. At frame 0 the four get
                // -1.5, 0, 1.5 and -1.5, and the next frame passes the pattern on by one row.
                float y = 12 + i * 13 + ((frame + i) % 3 - 1) * 1.5f;
                var points = new List<Vector2>();
                for (int x = 10; x <= 54; x += 4) points.Add(V(x, y + MathF.Sin((x + frame * 7 + i * 5) * 0.5f) * 1.4f));
                t.DrawPolyline(points, 1.3f, A(Shade(hue, 0.6f), 0.9f));
            }
        }, A(hue, 0.8f), 4f);
        foreach (float x in new[] { 2f, 52f })
        {
            // The posts follow the field because its lines run from x 10 to 54, under the posts'
            // inner edges at 12 and 52, which hides their ends.
            c.FillRoundedRect(x, 2, 10, 60, 3f, Paint.Linear(V(x, 0), V(x + 10, 0), ColorRamp.Even(new Color(110, 114, 130), new Color(60, 62, 76), new Color(30, 30, 40))));
            for (int i = 0; i < 4; i++) c.FillCircle(V(x + 5, 11 + i * 14), 2.2f, Shade(hue, 0.5f));
            c.StrokeRoundedRect(x, 2, 10, 60, 3f, 1.4f, Palette.rimDark);
        }
        return c;
    }

    /// <summary>An arrow block at rest turning pushes downward; <paramref name="frame"/> 0..3 runs its chevrons down.</summary>
    public static PixelCanvas Arrow(int frame)
    {
        var c = Cell64().Plate(new Color(50, 60, 44), new Color(20, 26, 18));
        for (int i = 0; i < 3; i++)
        {
            float y = 10 + i * 14;
            // The current chevron is fully lit, the one before it 0.6 and the rest 0.3. The cycle
            // has four steps for three chevrons, so in the fourth only the fading last one stands
            // out.
            float lit = (i == frame % 4) ? 1f : (i == (frame + 3) % 4 ? 0.6f : 0.3f);
            Vector2[] chevron = [V(14, y), V(32, y + 14), V(50, y), V(50, y + 8), V(32, y + 22), V(14, y + 8)];
            c.FillPolygon(chevron, A(Mix(Shade(Palette.arrow, -0.5f), Shade(Palette.arrow, 0.3f), lit), 0.5f + 0.5f * lit));
        }
        c.Halo(t => t.FillPolygon([V(14, 10 + frame % 3 * 14), V(32, 24 + frame % 3 * 14), V(50, 10 + frame % 3 * 14)], Color.White), A(Palette.arrow, 0.6f), 6f);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The kill block: black with a red glowing skull and spikes; <paramref name="pulse"/> 0..1.</summary>
    public static PixelCanvas Kill(float pulse)
    {
        var c = Cell64().Plate(new Color(50, 30, 36), new Color(12, 6, 10));
        // The spikes and eyes share this colour, so they brighten together with the pulse.
        var red = Mix(new Color(180, 20, 30), Palette.kill, pulse);
        // Twelve spikes are 30 degrees apart, and the turn of 15 is half that step.
        c.FillPolygon(PolygonShapes.Star(Middle, 28f, 20f, 12, 15), A(red, 0.55f));
        c.Halo(t => t.FillCircle(Middle, 16f, Color.White), A(Palette.kill, 0.45f + 0.45f * pulse), 10f);
        c.FillCircle(V(32, 29), 14f, Paint.Radial(V(28, 24), 18f, new Color(255, 230, 230), new Color(220, 190, 190)));
        c.FillRoundedRect(24, 36, 16, 10, 3f, new Color(230, 205, 205));
        c.FillEllipse(V(26.5f, 29), V(4, 4.5f), red).FillEllipse(V(37.5f, 29), V(4, 4.5f), red);
        c.FillPolygon([V(32, 33), V(30, 37), V(34, 37)], new Color(60, 20, 24));
        for (int i = 0; i < 3; i++) c.DrawLine(V(28 + i * 4, 40), V(28 + i * 4, 46), 1.2f, new Color(80, 40, 44));
        return c.Rim(new Color(80, 0, 10));
    }

    private static PixelCanvas ExplosiveCrate(bool lampOn, float heat)
    {
        // Heat shifts the base colour before the plate's two shades are made from it, so the whole
        // crate warms evenly.
        var hot = Mix(Palette.explosive, new Color(255, 170, 60), heat);
        var c = Cell64().Plate(Shade(hot, 0.15f), Shade(hot, -0.5f), radius: 5f);
        c.Inside(t =>
        {
            t.FillRect(0, 20, Cell, 24, new Color(30, 24, 24));
            // Stripes lean 10 pixels to the right on their way up, so counting starts at -1 to
            // fill the band's upper left corner.
            for (int i = -1; i < 8; i++) t.FillPolygon([V(i * 10, 44), V(i * 10 + 6, 44), V(i * 10 + 16, 20), V(i * 10 + 10, 20)], Palette.hazard);
            t.DrawLine(V(0, 20), V(Cell, 20), 1.5f, A(Color.Black, 0.6f)).DrawLine(V(0, 44), V(Cell, 44), 1.5f, A(Color.Black, 0.6f));
        });
        c.FillCircle(V(32, 32), 9.5f, new Color(24, 20, 20));
        c.FillPolygon([V(32, 24), V(37, 33), V(34, 33), V(36, 40), V(28, 31), V(31, 31)], new Color(255, 200, 60));
        if (heat > 0f)
        {
            // The cast rounds down: no cracks below heat 0.25, then 1, 2 and 3 at each further
            // quarter, and 4 at heat 1. The seed uses this number, so the pattern changes only
            // when the count does.
            int cracks = (int)(heat * 4);
            if (cracks > 0) c.Cracks(620 + cracks, cracks, 1.8f, new Color(255, 230, 120));
            c.Halo(t => t.FillRoundedRect(1.5f, 1.5f, 61, 61, 5f, Color.White), A(new Color(255, 140, 40), heat * 0.9f), 4f + heat * 6f);
            // The added warmth is laid on before the lamp, rivets and rim, which therefore keep
            // their own colours.
            c.Overlay(A(new Color(255, 200, 120), heat * 0.35f), BlendMode.Add);
        }
        var lamp = lampOn ? new Color(255, 250, 200) : new Color(110, 30, 20);
        c.FillCircle(V(32, 10), 4f, lamp);
        if (lampOn) c.Halo(t => t.FillCircle(V(32, 10), 4f, Color.White), new Color(255, 160, 60, 240), 6f);
        c.CornerRivets(6f, 2f, Palette.steel);
        return c.Rim(Palette.rimDark, radius: 5f);
    }

    /// <summary>
    /// Every trace starts at the chip and ends at its pad. Conductor relies on that order and on at
    /// least two points, since it runs the pulse from the first to the second.
    /// </summary>
    private static Vector2[][] Traces() =>
    [
        [V(32, 24), V(32, 14), V(18, 14), V(14, 8)],
        [V(40, 32), V(50, 32), V(50, 18)],
        [V(32, 40), V(32, 50), V(46, 50), V(52, 56)],
        [V(24, 32), V(14, 32), V(14, 46)],
    ];

    private static void HazardBand(PixelCanvas c, float y, float height)
    {
        c.Inside(t =>
        {
            t.FillRect(0, y, Cell, height, new Color(30, 26, 22));
            // Shifting the top by the band's height gives a slant of 45 degrees. Starting at -1
            // fills the left corner for the heights used here, 6 and 8; above 12 an earlier start
            // would be needed.
            for (int i = -1; i < 9; i++)
                t.FillPolygon([V(i * 8, y + height), V(i * 8 + 4, y + height), V(i * 8 + 4 + height, y), V(i * 8 + height, y)], Palette.hazard);
        });
    }

    /// <summary>A lightning bolt centred on a point.</summary>
    public static void Bolt(PixelCanvas c, Vector2 at, float size, Color color)
    {
        // The points below reach from -12 to 12, so size is half the bolt's height: 12 keeps them
        // as written and 6 halves them.
        float s = size / 12f;
        Vector2[] bolt = [V(2, -12), V(-6, 1), V(-1, 1), V(-3, 12), V(6, -2), V(1, -2), V(4, -12)];
        for (int i = 0; i < bolt.Length; i++) bolt[i] = at + bolt[i] * s;
        c.FillPolygon(bolt, color);
    }
}
