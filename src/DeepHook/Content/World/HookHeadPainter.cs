/*
 * Paints a hook head on a new 80 by 96 canvas from one row of a design table. Head looks up the
 * row, calls its tool method through a delegate, paints the mount over the tool's roots and
 * outlines the joined shape. The tool methods share one signature and build their parts from
 * helpers for curved fingers, metal gradients and glowing points. The closed flag moves their
 * points or adds light, so the two states are separate pictures. Nothing is kept between calls,
 * and shapes are placed in fixed pixels around the centre line x = 40.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>
/// The hook heads, nose down: a mount on top where the cable and the energy core sit, and below it a
/// tool of each type's own shape and colours. Open while free, gripping (or charged) while it holds.
/// </summary>
internal static class HookHeadPainter
{
    /// <summary>
    /// The tools place their points as plain numbers for this size, with 40 as the middle, so
    /// changing Width or Height alone resizes the canvas without moving or scaling the art.
    /// </summary>
    public const int Width = 80;
    public const int Height = 96;

    /// <summary>The core's socket on the mount, in canvas pixels.</summary>
    public static readonly Vector2 Socket = V(40, 21);

    /// <summary>The nose's tip, in canvas pixels.</summary>
    public static readonly Vector2 Nose = V(40, 90);

    /// <summary>
    /// The signature a method needs to stand in the table. A tool may leave a colour unread:
    /// MagnetTool takes its red from the palette and reads neither, yet both still colour that
    /// head's mount.
    /// </summary>
    private delegate void Tool(PixelCanvas c, bool closed, Color metal, Color accent);

    /// <summary>
    /// The designs in hook id order, each fitting its type: the rookie's claw, the copper grip, the swift
    /// barb, the lodestone, the spark saver's bolt, the battering ram's fist, the coin sifter's scoop, the
    /// timekeeper's gear, the insulator's rubber cup, the warden's trident, the banes, the deflector's
    /// ring, the wrecker's drill, the golden lure's star, the stormrider's jet, the warlord's dragon, the
    /// abyssal crown's gem; then spare designs for types still to come.
    /// </summary>
    private static readonly (Color metal, Color accent, int mount, Tool tool)[] heads =
    [
        (new(170, 178, 192), new(60, 200, 255), 0, Claw),
        (Palette.copper, new(255, 210, 120), 1, Pincers),
        (new(40, 160, 160), new(230, 240, 250), 2, Harpoon),
        (new(200, 200, 210), Palette.magnet, 0, MagnetTool),
        (new(60, 90, 200), new(140, 230, 255), 2, BoltTool),
        (new(110, 120, 140), new(255, 170, 40), 0, Hand),
        (new(240, 190, 40), new(70, 60, 50), 0, Scoop),
        (new(200, 150, 90), new(255, 230, 140), 0, GearTool),
        (new(150, 90, 200), new(255, 120, 200), 0, Plunger),
        (Palette.gold, new(40, 120, 200), 2, Trident),
        (new(60, 56, 64), new(255, 50, 60), 2, Skull),
        (new(210, 70, 50), new(255, 210, 120), 1, Crab),
        (new(240, 130, 40), new(120, 60, 20), 1, Ring),
        (new(120, 110, 100), new(255, 150, 40), 2, Drill),
        (new(250, 200, 60), new(255, 110, 60), 1, StarTool),
        (new(235, 235, 245), new(230, 50, 60), 0, Jet),
        (new(60, 150, 80), new(250, 230, 120), 2, Dragon),
        (new(190, 90, 230), new(255, 200, 250), 2, Gem),
        (new(60, 80, 130), new(240, 200, 80), 1, Anchor),
        (new(240, 110, 160), new(255, 220, 120), 1, Octo),
        (new(70, 160, 70), new(170, 110, 60), 1, Vine),
        (new(120, 220, 250), new(220, 250, 255), 2, Crystal),
        (new(200, 206, 220), new(120, 200, 90), 2, Fork),
        (new(250, 210, 40), new(30, 26, 30), 1, Bee),
    ];

    /// <summary>
    /// Ids run from 0 to count - 1. A new row at the end raises this by itself, while a row put in
    /// the middle shifts the ids after it.
    /// </summary>
    public static int count => heads.Length;

    /// <summary>Head <paramref name="id"/> open (free) or <paramref name="closed"/> (holding).</summary>
    public static PixelCanvas Head(int id, bool closed)
    {
        // The id is used directly as the index, so one outside 0 to count - 1 throws here, before
        // a canvas is made.
        var (metal, accent, mount, tool) = heads[id];
        var c = new PixelCanvas(Width, Height);
        // The tool goes first because the mount must cover its upper end: the tools start near y
        // 34, while the rounded mount reaches down to y 36.
        tool(c, closed, metal, accent);
        Mount(c, metal, accent, mount);
        // Outlining last puts one dark edge round tool and mount together. Done earlier, it would
        // leave the mount without an edge.
        return c.SolidOutline(1.6f, new Color(14, 12, 20));
    }

    /// <summary>
    /// Style 0 is a rounded plate, 1 an ellipse, and any other number a hexagon, so the table's 2
    /// lands in the default case.
    /// </summary>
    private static void Mount(PixelCanvas c, Color metal, Color accent, int style)
    {
        // Light on the left, dark on the right. The span 20 to 60 holds the widest style, the
        // ellipse from 22 to 58.
        var paint = Paint.Linear(V(20, 0), V(60, 0), ColorRamp.Even(Shade(metal, 0.45f), metal, Shade(metal, -0.55f)));
        // The cable's eye comes before the plate so that the plate overlaps it: the ring ends at y
        // 9.5 and the rounded plate begins at y 8, which makes the two look joined.
        c.FillRing(V(40, 5), 4.5f, 2f, new Color(120, 126, 140));
        switch (style)
        {
            case 0: c.FillRoundedRect(23, 8, 34, 28, 9f, paint); break;
            case 1: c.FillEllipse(V(40, 22), V(18, 15), paint); break;
            default: c.FillPolygon(PolygonShapes.RegularPolygon(V(40, 22), 17f, 6, 30), paint); break;
        }
        // The accent band runs from x 18 to 62, wider than any of the three shapes, and relies on
        // Inside to trim it, so one rectangle serves them all.
        c.Inside(t => t.FillRect(18, 30, 44, 5, accent));
        // The dark socket ends at y 29.5, just above the accent band at y 30. It is centred on the
        // public Socket point, so a core placed there stays in line if the point moves.
        c.FillCircle(Socket, 8.5f, new Color(16, 18, 26));
        c.FillRing(Socket, 8.5f, 7f, A(Color.White, 0.35f));
        // The highlight is painted last because it is see-through and has to lie over both the
        // plate and the socket's upper edge.
        c.FillEllipse(V(33, 12), V(6, 2.5f), A(Color.White, 0.5f));
    }

    /// <summary>A tapering finger along a curve from its root to its tip.</summary>
    private static Vector2[] Finger(Vector2 root, Vector2 bend, Vector2 tip, float rootWidth, float tipWidth = 0.8f)
    {
        // Ten steps give 11 points a side and a polygon of 22 points.
        const int steps = 10;
        var left = new Vector2[steps + 1];
        var right = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // A quadratic Bezier curve: bend pulls the finger towards itself but is not on it.
            // With root y 34, bend y 60 and tip y 90, the middle (t = 0.5) is at 8.5 + 30 + 22.5 =
            // 61.
            var p = (1 - t) * (1 - t) * root + 2 * (1 - t) * t * bend + t * t * tip;
            // The curve's derivative, which gives its direction at t.
            var d = 2 * (1 - t) * (bend - root) + 2 * t * (tip - bend);
            // The derivative vanishes at an end where bend coincides with root or tip, and
            // normalizing a zero vector gives NaN. The straight line from root to tip stands in,
            // so those two must be different points.
            if (d.LengthSquared() < 1e-6f) d = tip - root;
            d.Normalize();
            // The normal carries half the width to either side: a root width of 8 puts the edges 4
            // pixels from the curve.
            var n = V(-d.Y, d.X) * (MathHelper.Lerp(rootWidth, tipWidth, t) / 2f);
            left[i] = p + n;
            // The right side is stored backwards, so that left runs root to tip and right runs tip
            // to root. Joined, they trace one closed outline; in the same order the polygon would
            // cross itself.
            right[steps - i] = p - n;
        }
        return [.. left, .. right];
    }

    /// <summary>
    /// The default span covers about the whole head, so separate parts share one light from the
    /// left. A narrow part passes its own span: the plunger's 8 pixel stick would otherwise show
    /// only 8/52 of the ramp and look flat.
    /// </summary>
    private static Paint Metal(Color hue, float x0 = 14, float x1 = 66) =>
        Paint.Linear(V(x0, 0), V(x1, 0), ColorRamp.Even(Shade(hue, 0.4f), hue, Shade(hue, -0.55f)));

    /// <summary>
    /// The halo reaches twice the disc's radius, so a glow of 2.5 gets a halo of 5.
    /// </summary>
    private static void Shine(PixelCanvas c, Vector2 at, float glow, Color halo) =>
        c.Glow(t => t.FillCircle(at, glow, Color.White), halo, glow * 2f);

    private static void Claw(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        // 0 is shut and 1 is wide open; the finger's points are blended by it.
        float spread = closed ? 0f : 1f;
        // The tip goes from (12, 82) open to (35, 90) closed, and the bend from x 14 to x 20.
        // Mirrored about 40, the closed tips stand at 35 and 45 and leave room for the middle
        // finger.
        var left = Finger(V(34, 34), V(14 + 6 * (1 - spread), 54), V(MathHelper.Lerp(35, 12, spread), MathHelper.Lerp(90, 82, spread)), 8f);
        // Only the outline is mirrored, not the paint, so the right finger stays on the shaded
        // side instead of being lit from the right.
        c.FillPolygon(left, Metal(metal)).FillPolygon(MirrorX(left, 40), Metal(metal));
        c.FillPolygon(Finger(V(40, 34), V(40, 60), V(40, closed ? 90 : 86), 7f), Metal(Shade(metal, -0.15f)));
        // The hub covers the place where the three fingers start, so it has to follow them.
        c.FillCircle(V(40, 38), 7f, Shade(metal, -0.3f));
        // The halo colour is written out here, so a new accent in the table changes the mount's
        // band but not this light.
        if (closed) Shine(c, V(40, 88), 2.5f, new Color(60, 200, 255));
    }

    private static void Pincers(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        // Closed tips lie at x 38 and, mirrored, 42. Being 2 wide, they leave a gap of about 2
        // pixels; open, they stand at 18 and 62.
        var jaw = Finger(V(36, 34), closed ? V(12, 60) : V(6, 54), closed ? V(38, 90) : V(18, 88), 11f, 2f);
        c.FillPolygon(jaw, Metal(metal)).FillPolygon(MirrorX(jaw, 40), Metal(metal));
        c.FillCircle(V(40, 40), 6f, accent);
        c.Rivet(V(40, 40), 3f, Palette.steel);
    }

    private static void MagnetTool(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var red = Paint.Radial(V(30, 44), 40f, ColorRamp.Even(new Color(255, 140, 130), Palette.magnet, new Color(120, 10, 20)));
        // A stroke of 12 on radius 15 covers 9 to 21 pixels from the centre, so the arc ends at x
        // 19 to 31 and 49 to 61, exactly the width of the two legs below. Radius, stroke and legs
        // have to change together.
        c.DrawArc(V(40, 52), 15f, 0f, 180f, 12f, red);
        c.FillRect(19, 52, 12, 24, red).FillRect(49, 52, 12, 24, red);
        // The pole caps start at y 74 and overlap the legs, which end at y 76, so no seam shows.
        c.FillRect(19, 74, 12, 12, Vertical(74, 86, Color.White, new Color(140, 140, 160)));
        c.FillRect(49, 74, 12, 12, Vertical(74, 86, Color.White, new Color(140, 140, 160)));
        // The spark runs from x 25 to x 55, the middles of the two poles, and stays below them.
        if (closed)
            c.Glow(t => t.DrawPolyline([V(25, 88), V(31, 93), V(36, 87), V(42, 94), V(48, 87), V(55, 92)], 1.6f, Color.White), new Color(120, 210, 255), 5f);
    }

    private static void Drill(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        // The cone takes the accent colour; metal colours only this head's mount.
        var hue = accent;
        Vector2[] cone = [V(24, 36), V(56, 36), V(40, 93)];
        c.FillPolygon(cone, Metal(hue, 24, 56));
        c.Inside(t =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Grooves are 9 apart and drop 9 across the cone, so the right end of one is level
                // with the left start of the next and they read as a single thread. Closing shifts
                // them by 4, as if the drill had turned.
                float y = 38 + i * 9 + (closed ? 4 : 0);
                // The lines run from x 22 to 58, past the cone's widest part (24 to 56), and need
                // Inside to cut them at its edge.
                t.DrawLine(V(22, y), V(58, y + 9), 2.2f, A(Shade(hue, -0.6f), 0.8f));
            }
        });
        if (closed)
        {
            c.DrawLine(V(16, 54), V(16, 70), 1.4f, A(Color.White, 0.6f)).DrawLine(V(64, 50), V(64, 66), 1.4f, A(Color.White, 0.6f));
            Shine(c, V(40, 90), 2f, new Color(255, 200, 80));
        }
    }

    private static void Anchor(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var steel = Metal(metal);
        c.FillRect(36, 34, 8, 50, steel).FillRoundedRect(24, 42, 32, 6, 3f, steel);
        float r = closed ? 15f : 21f;
        // Centring the arc at 84 - r keeps its lowest point at y 84, where the shaft ends, for
        // both radii: the centre is y 69 closed and y 63 open.
        c.DrawArc(V(40, 84 - r), r, 200, 140, 6f, steel);
        // The flukes sit at 200 and 340 degrees, the start of the arc and its start plus the 140
        // sweep. If the arc's angles change, these must follow or the flukes come loose.
        var leftTip = OnCircle(V(40, 84 - r), r, 200);
        var rightTip = OnCircle(V(40, 84 - r), r, 340);
        c.FillPolygon([leftTip + V(-6, 2), leftTip + V(4, -2), leftTip + V(0, -10)], steel);
        c.FillPolygon([rightTip + V(6, 2), rightTip + V(-4, -2), rightTip + V(0, -10)], steel);
        c.FillPolygon([V(34, 84), V(46, 84), V(40, 92)], steel);
        if (closed) Shine(c, V(40, 88), 2f, accent);
    }

    private static void Trident(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var gold = Metal(metal);
        c.FillRect(37, 34, 6, 30, gold);
        c.DrawArc(V(40, 56), 16f, 180, 180, 5f, gold);
        float splay = closed ? 0f : 6f;
        // Pairs of prong root and sideways drift. Open, the outer prongs lean 6 pixels outwards;
        // closed, the three hang straight and parallel.
        foreach (var (root, dx) in new[] { (V(24, 58), -splay), (V(56, 58), splay), (V(40, 60), 0f) })
        {
            var tip = root + V(dx, 28);
            // The prong narrows only in its last 8 pixels, and the barbs of the next line are
            // measured from the same tip, so they move with the splay.
            c.FillPolygon([root + V(-3, 0), root + V(3, 0), tip + V(2.5f, -8), tip, tip + V(-2.5f, -8)], gold);
            c.FillPolygon([tip + V(-5, -8), tip + V(-2, -8), tip + V(-2, -2)], gold).FillPolygon([tip + V(5, -8), tip + V(2, -8), tip + V(2, -2)], gold);
        }
        c.FillCircle(V(40, 50), 4f, accent);
    }

    private static void Crab(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var shell = Paint.Radial(V(30, 50), 40f, ColorRamp.Even(new Color(255, 160, 130), metal, new Color(120, 20, 10)));
        foreach (int side in new[] { -1, 1 })
        {
            var centre = V(40 + side * 13, 66);
            c.FillEllipse(centre, V(13, 22), shell);
            float open = closed ? 3f : 12f;
            // The bite is a wedge cut from the claw's inner side. A larger open pulls its third
            // corner back: from the centre that corner is 12.1 in and 23 down when closed, 0.4 in
            // and 14 down when open, which roughly doubles the wedge.
            c.Erase(t => t.FillPolygon([centre + V(-side * 2, 2), centre + V(-side * 16, 22), centre + V(-side * (16 - open * 1.3f), 26 - open)], Color.White));
        }
        c.FillRoundedRect(30, 34, 20, 16, 6f, shell);
        c.FillCircle(V(34, 40), 3f, Color.White).FillCircle(V(46, 40), 3f, Color.White);
        c.FillCircle(V(34, 40), 1.5f, Color.Black).FillCircle(V(46, 40), 1.5f, Color.Black);
    }

    private static void Plunger(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var hue = metal;
        c.FillRect(36, 34, 8, 32, Metal(new Color(160, 110, 70), 36, 44));
        // Pressed on, the cup is wider and flatter, 26 by 12 instead of 21 by 17, and its centre
        // sits 4 pixels lower.
        var radii = closed ? V(26, 12) : V(21, 17);
        var centre = V(40, closed ? 78 : 74);
        c.FillEllipse(centre, radii, Paint.Radial(centre - V(8, 8), 30f, ColorRamp.Even(Shade(hue, 0.5f), hue, Shade(hue, -0.55f))));
        // Cuts the ellipse off flat to make a cup, at y 83.35 open and 84.6 closed. It clears the
        // full width below that line, so whatever hangs lower must be painted afterwards.
        c.Erase(t => t.FillRect(0, centre.Y + radii.Y * 0.55f, Width, Height, Color.White));
        // The cup's mouth. At 0.55 of its half-height an ellipse is sqrt(1 - 0.55 * 0.55), about
        // 0.83, of its full width, so this fits the cut edge; the two factors belong together.
        c.FillEllipse(centre + V(0, radii.Y * 0.55f), V(radii.X * 0.83f, 3), Shade(hue, -0.5f));
        if (closed) c.Glow(t => t.FillEllipse(centre + V(0, radii.Y * 0.55f), V(radii.X * 0.8f, 2), accent), accent, 5f);
    }

    private static void Harpoon(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var steel = Metal(metal);
        c.FillRect(37, 34, 6, 36, steel);
        c.FillPolygon([V(30, 70), V(50, 70), V(40, 94)], Metal(accent));
        float barb = closed ? 2f : 10f;
        // The barbs point back up the shaft. Their ends are at x 23 and 57 while free, and fold to
        // 31 and 49 when closed.
        c.FillPolygon([V(37, 58), V(37, 66), V(37 - barb - 4, 56)], steel).FillPolygon([V(43, 58), V(43, 66), V(43 + barb + 4, 56)], steel);
        c.DrawLine(V(40, 72), V(40, 90), 1.2f, A(Color.White, 0.6f));
    }

    private static void Scoop(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var yellow = Metal(metal);
        float gap = closed ? 0f : 9f;
        foreach (int side in new[] { -1, 1 })
        {
            var pivot = V(40 + side * 3, 40);
            // Points are offsets from the pivot, with side turning them left or right. The outer
            // corner moves by the whole gap and the tip by half, so the tips stand at x 35 and 45
            // closed, 30.5 and 49.5 open.
            Vector2[] jaw = [pivot, pivot + V(side * 22, 10), pivot + V(side * (18 + gap), 40), pivot + V(side * (gap * 0.5f + 2), 50), pivot + V(side * 2, 40)];
            c.FillPolygon(jaw, yellow);
            for (int i = 0; i < 3; i++)
            {
                // Teeth step 5 outwards and 3 up, which follows the closed jaw's lower edge, and
                // they use the same half gap as the tip so that they travel with it.
                var root = pivot + V(side * (gap * 0.5f + 3 + i * 5), 48 - i * 3);
                c.FillPolygon([root, root + V(side * 4, -1), root + V(side * 1, 6)], new Color(230, 230, 240));
            }
        }
        // Covers both pivots, at x 37 and 43, so the jaws seem to turn on one pin.
        c.Rivet(V(40, 42), 4f, accent);
    }

    private static void BoltTool(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        c.FillRoundedRect(32, 34, 16, 14, 4f, Metal(metal));
        Vector2[] bolt = [V(46, 44), V(26, 70), V(38, 70), V(30, 94), V(54, 62), V(42, 62), V(50, 44)];
        c.Glow(t => t.FillPolygon(bolt, Color.White), A(accent, closed ? 1f : 0.6f), closed ? 7f : 4f);
        // Slightly see-through, so that the white shape and glow laid down before it brighten the
        // bolt.
        c.FillPolygon(bolt, Paint.Linear(V(30, 44), V(50, 94), ColorRamp.Even(Color.White, accent, metal)), opacity: 0.85f);
        if (closed)
            c.Glow(t => t.DrawPolyline([V(20, 60), V(16, 68), V(22, 74)], 1.3f, Color.White).DrawPolyline([V(60, 58), V(64, 66), V(58, 72)], 1.3f, Color.White), accent, 4f);
    }

    private static void Octo(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var hue = metal;
        var skin = Paint.Radial(V(34, 44), 50f, ColorRamp.Even(Shade(hue, 0.45f), hue, Shade(hue, -0.5f)));
        for (int i = 0; i < 4; i++)
        {
            // Arms start at x 26, 35.3, 44.6 and 53.9, two on either side of the middle.
            float x = 26 + i * 9.3f;
            float side = x < 40 ? -1 : 1;
            // Closed, the tips gather at x 36, 34, 44 and 46; the i % 2 term keeps two arms of a
            // side from ending on one point. Open, they reach 14 pixels outwards from their roots.
            var tip = closed ? V(40 + side * (4 + i % 2 * 2), 90) : V(x + side * 14, 88);
            // The closed bend lies further out than the open one, so the arms bow round a held
            // object before they come together.
            var bend = closed ? V(x + side * 10, 68) : V(x + side * 4, 66);
            c.FillPolygon(Finger(V(x, 40), bend, tip, 8f, 2f), skin);
        }
        // The head follows the arms in order to hide their roots at y 40.
        c.FillEllipse(V(40, 44), V(17, 10), skin);
        for (int i = 0; i < 4; i++) c.FillCircle(V(29 + i * 7.3f, 48), 1.6f, accent);
    }

    private static void StarTool(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        c.FillRect(37, 34, 6, 16, Metal(new Color(160, 160, 170)));
        // A five-pointed star repeats every 72 degrees, so a turn of 36 puts points where the
        // notches were, the largest visible change.
        var star = PolygonShapes.Star(V(40, 68), 24f, 10f, 5, closed ? 36 : 0);
        if (closed) c.Halo(t => t.FillPolygon(star, Color.White), new Color(255, 220, 100, 220), 7f);
        c.FillPolygon(star, Paint.Radial(V(34, 60), 34f, ColorRamp.Even(new Color(255, 250, 200), metal, new Color(200, 110, 20))));
        c.FillCircle(V(40, 68), 5f, accent);
    }

    private static void Skull(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var bone = Paint.Radial(V(34, 50), 36f, new Color(245, 240, 225), new Color(170, 160, 140));
        // Half the distance between the jaw tips: they are 8 pixels apart closed and 28 open.
        float spread = closed ? 4f : 14f;
        c.FillPolygon(Finger(V(32, 56), V(22 - spread * 0.3f, 72), V(40 - spread, 92), 6f, 2f), bone);
        c.FillPolygon(Finger(V(48, 56), V(58 + spread * 0.3f, 72), V(40 + spread, 92), 6f, 2f), bone);
        // Painted over the jaws' roots at y 56, so that the jaws appear to come from behind the
        // skull.
        c.FillCircle(V(40, 50), 14f, bone).FillRoundedRect(32, 56, 16, 10, 3f, bone);
        var eye = closed ? accent : new Color(40, 30, 40);
        c.FillCircle(V(34.5f, 49), 4f, eye).FillCircle(V(45.5f, 49), 4f, eye);
        if (closed) c.Halo(t => t.FillCircle(V(34.5f, 49), 4f, Color.White).FillCircle(V(45.5f, 49), 4f, Color.White), accent, 5f);
        for (int i = 0; i < 3; i++) c.DrawLine(V(35 + i * 5, 60), V(35 + i * 5, 66), 1.2f, new Color(80, 70, 60));
    }

    private static void Vine(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var stem = accent;
        var leaf = Paint.Linear(V(20, 40), V(60, 90), ColorRamp.Even(new Color(180, 240, 120), metal, new Color(20, 80, 30)));
        float spread = closed ? 0.15f : 1f;
        foreach (float angle in new[] { -1f, 0f, 1f })
        {
            // Here angle is a side, -1, 0 or 1, not degrees. Outer tips go from 28 pixels off the
            // middle at y 82 to 7.6 at y 90.45; the constant 4 stops the closed leaves from lying
            // on top of each other.
            var tip = V(40 + angle * 24 * spread + angle * 4, 92 - MathF.Abs(angle) * 10 * spread);
            var mid = Vector2.Lerp(V(40, 40), tip, 0.5f);
            // The perpendicular to the leaf's midrib, scaled to length 1 so that the 9 below means
            // pixels on either side, whatever the leaf's length.
            var side = V(-(tip - V(40, 40)).Y, (tip - V(40, 40)).X);
            side.Normalize();
            Vector2[] blade = [V(40, 40), mid + side * 9, tip, mid - side * 9];
            c.FillPolygon(blade, leaf);
            c.DrawLine(V(40, 40), tip, 1.2f, A(new Color(20, 70, 20), 0.8f));
        }
        // The stem covers the point (40, 40) where the three leaves meet, so it comes last.
        c.FillRect(37, 34, 6, 10, stem);
    }

    private static void Crystal(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var ice = Paint.Linear(V(20, 36), V(60, 92), ColorRamp.Even(Color.White, metal, new Color(40, 120, 200)));
        float spread = closed ? 3f : 14f;
        // The middle shard is last in the list so that it lies over the other two.
        foreach (float side in new[] { -1f, 1f, 0f })
        {
            var root = V(40 + side * 8, 38);
            var tip = V(40 + side * spread, side == 0 ? 94 : 86);
            var along = tip - root;
            var n = V(-along.Y, along.X);
            n.Normalize();
            // The shard keeps its 10 pixel width for three quarters of its length and then runs to
            // a point.
            Vector2[] shard = [root + n * 5, root + along * 0.75f + n * 5, tip, root + along * 0.75f - n * 5, root - n * 5];
            c.FillPolygon(shard, ice, opacity: 0.92f);
            c.DrawLine(root, tip, 1f, A(Color.White, 0.7f));
        }
        if (closed) c.Halo(t => t.FillCircle(V(40, 86), 6f, Color.White), new Color(150, 230, 255, 200), 6f);
    }

    private static void Jet(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var body = Metal(metal, 26, 54);
        c.FillPolygon([V(27, 40), V(20, 62), V(28, 58)], accent).FillPolygon([V(53, 40), V(60, 62), V(52, 58)], accent);
        // The hull hides the inner edges of the fins, which were painted just before it.
        c.FillRoundedRect(28, 34, 24, 36, 8f, body);
        c.FillPolygon([V(28, 66), V(52, 66), V(40, 93)], Metal(accent, 28, 52));
        c.FillCircle(V(40, 50), 5f, new Color(40, 90, 160)).FillCircle(V(39, 49), 2f, new Color(180, 230, 255));
        // Repeats the nose's triangle from above; if the nose is reshaped, this must match or the
        // light will sit beside it.
        if (closed) c.Halo(t => t.FillPolygon([V(28, 66), V(52, 66), V(40, 93)], Color.White), new Color(255, 160, 60, 200), 6f);
    }

    private static void GearTool(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var gear = DevicePainter.GearShape(V(40, 64), 24f, 19f, 12);
        // With 12 teeth the pitch is 30 degrees, so 15 puts teeth where gaps were and the gear
        // seems to have ticked on. Another tooth count needs 180 divided by it.
        if (closed) gear = Turn(gear, V(40, 64), 15f);
        c.FillPolygon(gear, Paint.Radial(V(32, 56), 36f, ColorRamp.Even(new Color(250, 210, 160), metal, new Color(100, 40, 10))));
        c.FillCircle(V(40, 64), 9f, new Color(40, 26, 20));
        c.FillCircle(V(40, 64), 5f, closed ? accent : new Color(90, 60, 40));
        c.FillPolygon([V(34, 86), V(46, 86), V(40, 94)], Metal(metal));
        if (closed) c.Halo(t => t.FillCircle(V(40, 64), 5f, Color.White), new Color(255, 220, 120), 5f);
    }

    private static void Hand(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var steel = Metal(metal);
        c.FillRoundedRect(26, 36, 28, 24, 6f, steel);
        for (int i = 0; i < 4; i++)
        {
            float x = 29 + i * 7.3f;
            // Closed fingers become short knuckles, 6.5 wide at a spacing of 7.3, which leaves
            // thin gaps between them. Open ones fan out from the middle, the outer ones shorter:
            // the first goes from x 29 to a tip at about (23, 86.7).
            if (closed) c.FillRoundedRect(x - 3, 56, 6.5f, 12, 3f, steel);
            else c.FillPolygon(Finger(V(x, 56), V(x + (x - 40) * 0.3f, 72), V(x + (x - 40) * 0.55f, 90 - MathF.Abs(x - 40) * 0.3f), 6f, 4f), steel);
        }
        c.FillPolygon(Finger(V(26, 48), V(16, 56), closed ? V(28, 66) : V(14, 70), 6f, 4f), steel);
        c.FillRect(26, 52, 28, 3, accent);
    }

    private static void Ring(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var rope = metal;
        c.DrawLine(V(40, 34), V(40, 52), 5f, rope);
        float r = closed ? 13f : 19f;
        // The loop's top stays at y 54 for either radius, just under the knot at y 52, so
        // tightening it draws the bottom up instead of letting the rope slip.
        var centre = V(40, 52 + r + 2);
        c.StrokeCircle(centre, r, 6f, Paint.Radial(centre - V(r, r) * 0.4f, r * 2f, ColorRamp.Even(Shade(rope, 0.5f), rope, Shade(rope, -0.5f))));
        c.FillCircle(V(40, 52), 5f, accent);
        for (int i = 0; i < 10; i++)
        {
            // Ten strand marks, 36 degrees apart, go once round the loop.
            var p = OnCircle(centre, r, i * 36 + 10);
            c.DrawLine(p - V(1.5f, 1.5f), p + V(1.5f, 1.5f), 1f, A(Shade(rope, -0.6f), 0.7f));
        }
    }

    private static void Fork(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var steel = Metal(metal);
        c.FillRoundedRect(28, 34, 24, 14, 5f, steel);
        float splay = closed ? 0f : 9f;
        foreach (int side in new[] { -1, 1 })
        {
            var root = V(40 + side * 8, 46);
            // The bend leaves by the full splay and the tip by 0.6 of it less 3, so an open tine
            // bows out and turns in again. The right tip is at x 50.4 open and 45 closed.
            c.FillPolygon(Finger(root, root + V(side * splay, 22), root + V(side * splay * 0.6f - side * 3, 46), 7f, 1.5f), steel);
        }
        c.FillCircle(V(40, 41), 3.5f, accent);
    }

    private static void Bee(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var wing = A(new Color(220, 240, 255), 0.75f);
        // Free, the wings lie spread beside the body; holding, they are narrow, upright and closer
        // in. The body painted next covers their inner ends.
        if (!closed) c.FillEllipse(V(22, 48), V(12, 7), wing).FillEllipse(V(58, 48), V(12, 7), wing);
        else c.FillEllipse(V(30, 46), V(7, 11), wing).FillEllipse(V(50, 46), V(7, 11), wing);
        c.FillEllipse(V(40, 62), V(14, 20), Paint.Radial(V(34, 54), 30f, new Color(255, 240, 160), metal));
        c.Inside(t => { for (int i = 0; i < 3; i++) t.FillRect(0, 52 + i * 10, Width, 4.5f, accent); });
        c.FillPolygon([V(35, 78), V(45, 78), V(40, 94)], new Color(40, 36, 40));
        if (closed) Shine(c, V(40, 92), 1.8f, new Color(255, 220, 80));
    }

    private static void Dragon(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        var scale = Paint.Radial(V(32, 50), 44f, ColorRamp.Even(new Color(170, 240, 150), metal, new Color(20, 70, 30)));
        float open = closed ? 2f : 12f;
        foreach (int side in new[] { -1, 1 })
        {
            // Only the two lower inner points and the outer one beside them depend on open, so the
            // jaw swings while its root stays put.
            Vector2[] jaw = [V(40 + side * 4, 40), V(40 + side * 20, 46), V(40 + side * (open + 8), 90), V(40 + side * open, 88), V(40 + side * 2, 56)];
            c.FillPolygon(jaw, scale);
            for (int i = 0; i < 4; i++)
            {
                // Teeth are spread along the jaw's inner edge. Dividing by 3.5 instead of 3 puts
                // the last at 0.86 of the way, short of the tip.
                var root = Vector2.Lerp(V(40 + side * 2, 56), V(40 + side * open, 86), i / 3.5f);
                c.FillPolygon([root, root + V(-side * 5, 2), root + V(0, 5)], accent);
            }
        }
        c.FillCircle(V(32, 46), 2.5f, new Color(255, 220, 40)).FillCircle(V(48, 46), 2.5f, new Color(255, 220, 40));
    }

    private static void Gem(PixelCanvas c, bool closed, Color metal, Color accent)
    {
        c.FillRect(36, 34, 8, 10, Metal(new Color(200, 200, 210)));
        Vector2[] gem = [V(22, 52), V(30, 42), V(50, 42), V(58, 52), V(40, 92)];
        if (closed) c.Halo(t => t.FillPolygon(gem, Color.White), new Color(240, 150, 255, 220), 8f);
        c.FillPolygon(gem, Paint.Linear(V(22, 42), V(58, 92), ColorRamp.Even(accent, metal, new Color(70, 20, 110))));
        // The pale table and the lines after it share the corners (36, 52) and (44, 52), which
        // makes the flat polygon look cut.
        c.FillPolygon([V(30, 42), V(50, 42), V(44, 52), V(36, 52)], A(Color.White, 0.45f));
        c.DrawLine(V(22, 52), V(58, 52), 1f, A(Color.White, 0.5f)).DrawLine(V(36, 52), V(40, 92), 1f, A(Color.White, 0.3f)).DrawLine(V(44, 52), V(40, 92), 1f, A(Color.White, 0.3f));
        if (closed) c.FillPolygon(PolygonShapes.Star(V(33, 58), 5f, 1.2f, 4), Color.White, BlendMode.Add);
    }
}
