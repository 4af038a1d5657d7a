/*
 * Paints moving and pulling devices, laser parts, zone images and spinning wheels in code, without
 * image files. A painter makes a fresh canvas, lays shapes on it from back to front and returns
 * it, so the order of calls decides what covers what. Blocks that fill their cell start with a
 * plate and end with a dark rim, while the turret, gear and wheel keep a free silhouette and end
 * with an outline. Arguments such as flame, frame or quarter choose one still of an animation, and
 * nothing is carried from one call to the next. Coordinates are canvas pixels with y growing
 * downwards.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>Moving and pulling devices: rocket, magnets, timer, laser, zone blocks, rotatable blocks.</summary>
internal static class DevicePainter
{
    /// <summary>
    /// Dividing by 2f keeps a half pixel that integer division would drop if the cell size were
    /// odd.
    /// </summary>
    private static readonly Vector2 Middle = V(Cell / 2f, Cell / 2f);

    /// <summary>A rocket standing on its flame; <paramref name="flame"/> 0..2 flickers the flame.</summary>
    public static PixelCanvas Rocket(int flame)
    {
        var c = Cell64().Plate(new Color(70, 62, 92), new Color(34, 30, 50));
        float[] lengths = [9f, 13f, 11f];
        // Flames 0, 1 and 2 put the tip at y 59, 63 and 61; another index throws, as the array has
        // just three lengths.
        float tip = 50 + lengths[flame];
        // The flame goes on before fins, hull and nozzle. Its top at y 49 lies under the hull,
        // which ends at 50, so no gap shows between them.
        c.Glow(t =>
        {
            t.FillPolygon([V(24, 49), V(40, 49), V(36, tip), V(32, tip + 2), V(28, tip)], new Color(255, 170, 40));
            t.FillPolygon([V(28, 49), V(36, 49), V(34, tip - 4), V(32, tip - 2), V(30, tip - 4)], new Color(255, 250, 200));
        }, new Color(255, 120, 20, 200), 6f);
        c.FillPolygon([V(19, 50), V(24, 36), V(26, 50)], Shade(Palette.rocket, -0.2f));
        c.FillPolygon([V(45, 50), V(40, 36), V(38, 50)], Shade(Palette.rocket, -0.2f));
        // The gradient runs from x 24 to 40, the hull's full width, and the nose cone below uses
        // the same span, so the light side lines up on both.
        c.FillRoundedRect(24, 16, 16, 34, 6f, Paint.Linear(V(24, 0), V(40, 0), ColorRamp.Even(new Color(200, 200, 215), Color.White, new Color(150, 150, 170))));
        c.FillPolygon([V(24, 20), V(32, 4), V(40, 20)], Paint.Linear(V(24, 0), V(40, 0), ColorRamp.Even(Shade(Palette.rocket, 0.2f), Palette.rocket, Shade(Palette.rocket, -0.4f))));
        c.FillRect(24, 40, 16, 4, Palette.rocket);
        c.FillCircle(V(32, 28), 4.5f, new Color(40, 60, 90));
        c.FillCircle(V(32, 28), 3.2f, Paint.Radial(V(31, 27), 4f, new Color(160, 220, 255), new Color(40, 110, 190)));
        c.FillRect(27, 50, 10, 3, new Color(70, 70, 80));
        return c.Rim(Palette.rimDark);
    }

    /// <summary>A horseshoe magnet on steel; switched on, arcs jump between its poles.</summary>
    public static PixelCanvas Magnet(bool on, int frame)
    {
        var c = Cell64().Plate(new Color(190, 196, 210), new Color(110, 116, 134));
        Horseshoe(c, Palette.magnet);
        if (on) Arcs(c, frame, new Color(140, 220, 255));
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The powerable magnet: a copper coil on an iron core, glowing while powered.</summary>
    public static PixelCanvas PowerableMagnet(bool on, int frame)
    {
        var c = Cell64().Plate(Shade(Palette.powerMagnet, 0.15f), Shade(Palette.powerMagnet, -0.5f));
        c.FillRoundedRect(10, 26, 44, 12, 3f, Vertical(26, 38, new Color(120, 126, 140), new Color(60, 64, 76)));
        for (int i = 0; i < 7; i++)
        {
            // Seven windings 5.4 apart and 4.4 wide leave a one-pixel gap. They run from x 14 to
            // 50.8, between the end caps at 6 to 12 and 52 to 58.
            float x = 14 + i * 5.4f;
            // One winding in three is brightest, and the pattern shifts left as the frame grows:
            // frame 0 picks 0, 3 and 6, frame 1 picks 2 and 5, frame 2 picks 1 and 4. It repeats
            // after three frames, so a loop needs a multiple of three to join smoothly.
            var wire = on ? Mix(Palette.copper, Palette.electric, (i + frame) % 3 == 0 ? 0.9f : 0.5f) : Palette.copper;
            c.FillRoundedRect(x, 18, 4.4f, 28, 2f, Paint.Linear(V(x, 0), V(x + 4.4f, 0), ColorRamp.Even(Shade(wire, 0.4f), wire, Shade(wire, -0.5f))));
        }
        c.FillRoundedRect(6, 24, 6, 16, 2f, Palette.darkSteel).FillRoundedRect(52, 24, 6, 16, 2f, Palette.darkSteel);
        if (on) c.Halo(t => t.FillRoundedRect(12, 18, 40, 28, 4f, Color.White), new Color(90, 200, 255, 230), 8f);
        c.CornerRivets(6.5f, 2.2f, Palette.steel);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>A timer: a clock face whose hand stands at <paramref name="quarter"/> quarters of a turn.</summary>
    public static PixelCanvas Timer(int quarter)
    {
        var c = Cell64().Plate(Shade(Palette.timer, 0.2f), Shade(Palette.timer, -0.4f));
        c.FillRect(4, 8, 56, 5, A(Color.Black, 0.25f)).FillRect(4, 51, 56, 5, A(Color.Black, 0.25f));
        c.FillCircle(Middle, 20f, new Color(30, 26, 34));
        c.FillCircle(Middle, 17f, Paint.Radial(Middle - V(5, 5), 22f, Color.White, new Color(200, 200, 210)));
        // Twelve ticks stand 30 degrees apart; those at multiples of 90 reach in to radius 10 and
        // are thicker, the others stop at 12.
        for (int i = 0; i < 12; i++)
            c.DrawLine(OnCircle(Middle, 13.5f, i * 30), OnCircle(Middle, i % 3 == 0 ? 10f : 12f, i * 30), i % 3 == 0 ? 2f : 1.2f, new Color(40, 36, 44));
        // Quarters 0, 1, 2 and 3 give 90, 0, -90 and -180 degrees. Quarter 4 gives -270, the same
        // direction as 0, so larger values wrap by themselves.
        c.DrawLine(Middle, OnCircle(Middle, 12f, 90 - quarter * 90), 2.4f, new Color(220, 40, 40));
        // The dark hand keeps a fixed 150 degrees from the red one, so both turn together as one
        // rigid pair.
        c.DrawLine(Middle, OnCircle(Middle, 8f, 90 - quarter * 90 - 150), 2.4f, new Color(30, 30, 36));
        c.FillCircle(Middle, 2.4f, new Color(30, 30, 36));
        c.FillRoundedRect(28, 4, 8, 6, 2f, Palette.darkSteel);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The flash a timer shows at each beep, laid over the block.</summary>
    public static PixelCanvas TimerFlash()
    {
        // The outline drawn below spans 9 to 71, which leaves 9 pixels on each side for its glow
        // of 7; a smaller canvas would cut the glow off.
        var c = new PixelCanvas(80, 80);
        var centre = V(40, 40);
        // The ramp reaches zero alpha at radius 30, exactly where the disc ends, so the flash has
        // no visible edge.
        c.FillCircle(centre, 30f, Paint.Radial(centre, 30f, new ColorRamp((0f, A(new Color(255, 250, 220), 0.85f)), (0.5f, A(new Color(255, 170, 80), 0.5f)), (1f, A(new Color(255, 60, 40), 0f)))));
        return c.Glow(t => t.StrokeRoundedRect(9, 9, 62, 62, 11f, 3f, new Color(255, 230, 200)), new Color(255, 70, 40, 230), 7f);
    }

    /// <summary>The laser's turret, barrel down; switched on, its lens burns.</summary>
    public static PixelCanvas LaserTurret(bool on)
    {
        var c = Cell64();
        var centre = V(32, 26);
        // The barrel starts at y 28, and the dome painted later reaches down to 48, hiding the
        // barrel's upper end.
        c.FillRoundedRect(26, 28, 12, 32, 3f, Paint.Linear(V(26, 0), V(38, 0), ColorRamp.Even(new Color(90, 94, 110), new Color(170, 176, 190), new Color(60, 62, 76))));
        c.FillRect(24, 50, 16, 6, Palette.darkSteel);
        c.FillCircle(centre, 22f, Paint.Radial(centre - V(7, 8), 30f, ColorRamp.Even(new Color(150, 156, 172), new Color(80, 84, 100), new Color(36, 38, 50))));
        c.FillRing(centre, 22f, 19.5f, new Color(24, 24, 34));
        c.FillCircle(centre, 8f, new Color(30, 20, 26));
        c.FillCircle(centre, 5.5f, on ? new Color(255, 200, 200) : new Color(120, 30, 40));
        c.FillCircle(V(32, 58), 4f, on ? new Color(255, 230, 230) : new Color(140, 30, 40));
        // The bevel comes before the lit glows, so it shades the metal and not the light.
        c.Bevel(3f, 0.7f);
        if (on)
        {
            c.Glow(t => t.FillCircle(centre, 5f, new Color(255, 90, 90)), new Color(255, 40, 60, 230), 6f);
            c.Glow(t => t.FillCircle(V(32, 58), 3.5f, new Color(255, 120, 120)), new Color(255, 40, 60, 255), 6f);
        }
        return c.Outline(1.4f, Palette.rimDark);
    }

    /// <summary>The hinged base the turret sits on; the anchored one is bolted to the wall with brackets.</summary>
    public static PixelCanvas LaserBase(bool anchored)
    {
        var c = Cell64().Plate(new Color(84, 86, 100), new Color(40, 40, 52));
        c.FillCircle(Middle, 16f, new Color(24, 24, 32));
        c.FillRing(Middle, 16f, 12f, Palette.laser, opacity: 0.35f);
        // The two bases differ only here: anchored rivets have radius 3 and the rust colour, free
        // ones 2.2 and steel.
        if (anchored) c.CornerRivets(7f, 3f, Palette.rust);
        else c.CornerRivets(7f, 2.2f, Palette.steel);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The beam's strip, repeated along it: a white-hot core in a red glow.</summary>
    public static PixelCanvas LaserBeam() => Strip(32, 16, new Color(255, 245, 245), Palette.laser, 0.18f);

    /// <summary>
    /// A zone block: a hub with four arrows, out for the repulser, in for the attractor; switched on it
    /// glows and its rings light in turn.
    /// </summary>
    public static PixelCanvas ZoneBlock(Color hue, bool outward, bool on, int frame)
    {
        var c = Cell64().Plate(Shade(hue, -0.1f), Shade(hue, -0.6f));
        for (int ring = 0; ring < 2; ring++)
        {
            // Even frames light the inner ring of radius 10, odd frames the outer one of 18;
            // switched off, neither is lit.
            bool lit = on && ring == frame % 2;
            c.StrokeCircle(Middle, 10 + ring * 8, 1.6f, A(Shade(hue, lit ? 0.8f : 0.35f), lit ? 1f : 0.5f));
        }
        for (int i = 0; i < 4; i++)
        {
            float a = 45 + i * 90;
            // Which end lies farther out sets the direction: outward arrows run from radius 19 to
            // 27, inward ones from 24 to 15.
            var tip = OnCircle(Middle, outward ? 27 : 15, a);
            var back = OnCircle(Middle, outward ? 19 : 24, a);
            // Subtracting the centre leaves a 5.5-pixel offset at right angles to the arrow, added
            // and subtracted below to get the two back corners.
            var side = OnCircle(back, 5.5f, a + 90) - back;
            c.FillPolygon([tip, back + side, back - side], Shade(hue, 0.75f));
        }
        c.FillCircle(Middle, 6f, Paint.Radial(Middle - V(2, 2), 7f, Color.White, Shade(hue, 0.2f)));
        if (on) c.Halo(t => t.FillCircle(Middle, 8f, Color.White), A(Shade(hue, 0.5f), 0.9f), 10f);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The reach of a zone block or spot: a faint disc with a ring and arrows in or out, for tinting.</summary>
    public static PixelCanvas Zone(int size, bool outward, int arrows)
    {
        var c = new PixelCanvas(size, size);
        var centre = V(size / 2f, size / 2f);
        // Keeps 3 pixels clear around the disc. The ring at r - 1.5, 2.5 wide, covers r - 2.75 to
        // r - 0.25 and so stays inside the disc.
        float r = size / 2f - 3;
        c.FillCircle(centre, r, Paint.Radial(centre, r, ColorRamp.Even(A(Color.White, 0.01f), A(Color.White, 0.04f), A(Color.White, 0.14f))));
        c.StrokeCircle(centre, r - 1.5f, 2.5f, A(Color.White, 0.6f));
        for (int i = 0; i < arrows; i++)
        {
            // With zero arrows the loop body never runs, so this division is not reached; the
            // spot's reach image is drawn that way.
            float a = i * 360f / arrows;
            float at = r * 0.78f;
            var tip = OnCircle(centre, outward ? at + 6 : at - 6, a);
            var back = OnCircle(centre, outward ? at - 4 : at + 4, a);
            var side = OnCircle(back, 6f, a + 90) - back;
            c.FillPolygon([tip, back + side, back - side], A(Color.White, 0.4f));
        }
        return c;
    }

    /// <summary>The motorised rotatable block: a teal steel block with a slot for its gear; its lamp blinks.</summary>
    public static PixelCanvas Rotatable(bool lampOn)
    {
        var c = Cell64().Plate(Shade(Palette.rotatable, 0.1f), Shade(Palette.rotatable, -0.55f));
        c.FillCircle(Middle, 17f, new Color(20, 30, 34));
        c.FillRing(Middle, 19f, 17f, A(Color.White, 0.3f));
        // The remainder picks left or right and the half picks top or bottom, so i = 0 to 3 visits
        // top left, top right, bottom left, bottom right.
        for (int i = 0; i < 4; i++)
            c.FillRect(i % 2 == 0 ? 5 : 53, i < 2 ? 5 : 53, 6, 6, A(Color.Black, 0.35f));
        // The lamp overlaps the top right corner square and must be painted after it to stay
        // visible.
        c.FillCircle(V(54, 10), 3f, lampOn ? new Color(160, 255, 120) : new Color(40, 80, 40));
        if (lampOn) c.Halo(t => t.FillCircle(V(54, 10), 3f, Color.White), new Color(120, 255, 100, 200), 5f);
        return c.Rim(Palette.rimDark);
    }

    /// <summary>The gear that turns on a rotatable block, drawn on its own so it can spin.</summary>
    public static PixelCanvas Gear()
    {
        // The cog's centre is the canvas centre, so turning the sprite about its middle does not
        // wobble. Teeth reach radius 18, leaving 2 pixels for the 1.2 outline.
        var c = new PixelCanvas(40, 40);
        var centre = V(20, 20);
        c.FillPolygon(GearShape(centre, 18f, 14.5f, 10), Paint.Radial(centre - V(5, 5), 24f, ColorRamp.Even(new Color(240, 220, 150), Palette.brass, Shade(Palette.brass, -0.5f))));
        // The holes are cut before the bevel and outline, so their edges are treated like the
        // cog's outer edge.
        c.Erase(t => t.FillCircle(centre, 4f, Color.White));
        // The lambda reads the loop's shared i, so the four holes land in different places only
        // because Erase runs it before returning.
        for (int i = 0; i < 4; i++) c.Erase(t => t.FillCircle(OnCircle(centre, 9f, 45 + i * 90), 2.6f, Color.White));
        c.Bevel(2f, 0.8f);
        return c.Outline(1.2f, Palette.rimDark);
    }

    /// <summary>The free rotatable block: a round bronze wheel with spokes, spinning on its links.</summary>
    public static PixelCanvas Wheel(bool lampOn)
    {
        var c = Cell64();
        c.FillCircle(Middle, 30f, Paint.Radial(Middle - V(9, 10), 42f, ColorRamp.Even(new Color(230, 190, 120), Palette.copper, Shade(Palette.copper, -0.6f))));
        // The grain covers the whole disc, but the dark disc painted next hides it up to radius
        // 22, leaving it on the rim.
        c.Inside(t => t.Overlay(Paint.Pattern(NoiseTiles.fine), BlendMode.Multiply, 0.6f));
        c.FillCircle(Middle, 22f, Shade(Palette.copper, -0.65f));
        for (int i = 0; i < 6; i++)
            c.DrawLine(Middle, OnCircle(Middle, 22f, i * 60 + 15), 5f, Shade(Palette.copper, 0.1f), LineCap.Butt);
        c.FillCircle(Middle, 8f, Paint.Radial(Middle - V(2, 3), 10f, new Color(240, 210, 150), Shade(Palette.copper, -0.3f)));
        // Radius 26.5 sets the rivets near the middle of the rim, which runs from 22 to 30.
        for (int i = 0; i < 8; i++) c.Rivet(OnCircle(Middle, 26.5f, i * 45), 1.8f, new Color(230, 200, 150));
        c.Bevel(3f, 0.8f);
        // Painted after the bevel, so the lamp keeps its flat colour.
        c.FillCircle(Middle, 3f, lampOn ? new Color(255, 240, 160) : new Color(90, 60, 30));
        return c.Outline(1.5f, Palette.rimDark);
    }

    /// <summary>
    /// A strip to repeat along a line: constant along its length (so it tiles), a bright core across the
    /// middle fading into a coloured glow at the edges.
    /// </summary>
    public static PixelCanvas Strip(int length, int thickness, Color core, Color glow, float coreShare)
    {
        var c = new PixelCanvas(length, thickness);
        // The stops are symmetric about the middle. For the laser beam's share of 0.18 they fall
        // at 0, 0.212, 0.41, 0.59, 0.788 and 1, a core of about 2.9 of 16 pixels. They stay
        // ascending and within 0 to 1 only while coreShare is between 0 and 0.3125.
        c.Fill(Paint.Linear(V(0, 0), V(0, thickness), new ColorRamp(
            (0f, A(glow, 0f)), (0.5f - coreShare * 1.6f, A(glow, 0.7f)), (0.5f - coreShare * 0.5f, core),
            (0.5f + coreShare * 0.5f, core), (0.5f + coreShare * 1.6f, A(glow, 0.7f)), (1f, A(glow, 0f)))));
        return c;
    }

    private static void Horseshoe(PixelCanvas c, Color hue)
    {
        // Arc and legs share one paint laid out in canvas coordinates, so the shading runs on
        // across their joints.
        var paint = Paint.Radial(V(24, 20), 40f, ColorRamp.Even(Shade(hue, 0.4f), hue, Shade(hue, -0.45f)));
        // A band 11 wide around radius 15 covers 9.5 to 20.5 from x 32, so its ends meet the
        // 11-wide legs at y 28 to within half a pixel.
        c.DrawArc(V(32, 28), 15f, 0f, 180f, 11f, paint, opacity: 1f);
        c.FillRect(12, 28, 11, 14, paint).FillRect(41, 28, 11, 14, paint);
        c.FillRect(12, 42, 11, 10, Vertical(42, 52, Color.White, new Color(150, 150, 165)));
        c.FillRect(41, 42, 11, 10, Vertical(42, 52, Color.White, new Color(150, 150, 165)));
        c.DrawLine(V(14, 30), V(14, 50), 1.4f, A(Color.White, 0.5f));
    }

    private static void Arcs(PixelCanvas c, int frame, Color color)
    {
        // Seeding from the frame makes a frame's arcs the same on every run while different frames
        // get different ones; an unseeded generator would change the art each time.
        var random = new Random(300 + frame);
        c.Glow(t =>
        {
            for (int k = 0; k < 3; k++)
            {
                var points = new List<Vector2> { V(18, 50) };
                // Five inner points step from x 22.7 to 41.5 between the fixed ends at 18 and 46.
                // The upper bound of Next is exclusive, so the jitter is -5 to 5, around a height
                // 2.5 lower for each further arc.
                for (int s = 1; s < 6; s++) points.Add(V(18 + s * 4.7f, 52 + k * 2.5f + random.Next(-5, 6)));
                points.Add(V(46, 50));
                t.DrawPolyline(points, 1.6f, Color.White);
            }
            t.FillCircle(V(17.5f, 50), 2.5f, Color.White).FillCircle(V(46.5f, 50), 2.5f, Color.White);
        }, A(color, 1f), 6f);
    }

    /// <summary>Corners of a cog of the given tooth count.</summary>
    public static Vector2[] GearShape(Vector2 centre, float outer, float inner, int teeth)
    {
        // Four corners per tooth, in order round the cog: root, tip, tip, root. With 10 teeth the
        // step is 36 degrees, so the first tooth's corners lie at 0, 5.4, 16.2 and 21.6, and the
        // edge to the next tooth's start at 36 forms the valley.
        var points = new Vector2[teeth * 4];
        float step = 360f / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * step;
            points[i * 4] = OnCircle(centre, inner, a);
            points[i * 4 + 1] = OnCircle(centre, outer, a + step * 0.15f);
            points[i * 4 + 2] = OnCircle(centre, outer, a + step * 0.45f);
            points[i * 4 + 3] = OnCircle(centre, inner, a + step * 0.6f);
        }
        return points;
    }
}
