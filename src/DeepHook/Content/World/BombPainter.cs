/*
 * Paints the bombs, pick-up badges and panel pieces in code, as pixel canvases that BombArt.AddTo
 * registers by name on an art sheet. Fired sizes a canvas from a body radius and hands it to one
 * of the private painters; Badge and Panel reuse Fired at other radii, and Enemy borrows the
 * painter Mine. Those painters give their measures as fractions of the radius r, so one shape
 * serves several sizes. Later shapes cover earlier ones, so the order of the calls is the
 * layering, and y grows downward.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>
/// The bombs: each kind in flight (front down, fuse or fins behind) and as a pick-up badge the size of a
/// block, in the kind's own colour.
/// </summary>
internal static class BombPainter
{
    /// <summary>Badge colours by bomb kind: big, sticky, bounce, quake, defused, small.</summary>
    internal static readonly Color[] kindColors =
    [
        new(230, 60, 50),
        new(80, 200, 60),
        new(40, 180, 240),
        new(150, 80, 230),
        new(250, 170, 30),
        new(240, 120, 180),
    ];

    /// <summary>Radius in pixels of each kind's body in flight.</summary>
    private static readonly float[] bodyRadius = [21f, 19f, 17f, 22f, 18f, 12f];

    /// <summary>A bomb of kind 0..5 in flight, at <paramref name="radius"/> or its own size.</summary>
    public static PixelCanvas Fired(int kind, float? radius = null)
    {
        // The table is read only when no radius is given, so a kind outside 0..5 throws here in
        // that case.
        float r = radius ?? bodyRadius[kind];
        // Parts such as fuses, fins and spikes reach past the body, so the canvas is 2.9 radii
        // wide: 21 gives 60.9, hence 61 pixels.
        int size = (int)MathF.Ceiling(r * 2.9f);
        var c = new PixelCanvas(size, size);
        // Sitting 0.12 r below the middle gives the fuse more room above the body.
        var centre = V(size / 2f, size / 2f + r * 0.12f);
        switch (kind)
        {
            case 0: Classic(c, centre, r, new Color(58, 58, 74), kindColors[0]); break;
            case 1: Sticky(c, centre, r); break;
            case 2: Bouncy(c, centre, r); break;
            case 3: Quake(c, centre, r); break;
            case 4: Mine(c, centre, r, kindColors[4]); break;
            // Kind 5 lands here: the same shape as kind 0 with a paler body and its own band
            // colour.
            default: Classic(c, centre, r, new Color(90, 90, 100), kindColors[5]); break;
        }
        // The outline grows with the body but stays at least one pixel: radius 12 gives 1, radius
        // 34 about 2.4.
        return c.Outline(MathF.Max(1f, r / 14f), new Color(12, 10, 16));
    }

    /// <summary>A shooter's bomb: red, spiked and angry; the big shooter's is larger.</summary>
    public static PixelCanvas Enemy(bool big)
    {
        float r = big ? 18f : 11f;
        int size = (int)MathF.Ceiling(r * 2.9f);
        var c = new PixelCanvas(size, size);
        var centre = V(size / 2f, size / 2f);
        // The spikes stand evenly all round, so the body stays in the exact middle of the canvas,
        // unlike in Fired.
        Mine(c, centre, r, new Color(230, 30, 40));
        c.Halo(t => t.FillCircle(centre, r, Color.White), new Color(255, 40, 40, 140), r * 0.5f);
        return c.SolidOutline(1.2f, new Color(30, 0, 6));
    }

    /// <summary>The pick-up badge of bomb kind 0..5: the bomb on a tile of its colour, block-sized.</summary>
    public static PixelCanvas Badge(int kind)
    {
        var c = BadgeTile(kindColors[kind]);
        var bomb = Fired(kind, 15f);
        // Radius 15 makes a 44-pixel canvas; it is centred on the tile, then lowered by two
        // pixels.
        c.Draw(bomb, (Cell - bomb.width) / 2, (Cell - bomb.height) / 2 + 2);
        return c.Rim(Palette.rimDark, radius: 12f);
    }

    /// <summary>Radius in pixels of a bomb on its bottom-panel button.</summary>
    public const float PanelRadius = 34f;

    /// <summary>Bomb kind 0..5 as its bottom-panel button shows it; an empty kind greyed and faded.</summary>
    public static PixelCanvas Panel(int kind, bool empty)
    {
        var c = Fired(kind, PanelRadius);
        if (!empty) return c;
        // The grey goes on before the fade, so the greyed picture, outline included, fades as one.
        return c.Overlay(new Color(96, 96, 104), BlendMode.Normal, 0.75f).Fade(0.55f);
    }

    /// <summary>A bottom-panel button's face: a white rounded tile the panel tints by kind and state.</summary>
    public static PixelCanvas PanelTile()
    {
        var c = new PixelCanvas(PanelTileWidth, PanelTileHeight);
        // The face has no strong hue of its own, so the tint decides the colour while the gradient
        // still darkens it downward.
        c.FillRoundedRect(2f, 2f, PanelTileWidth - 4f, PanelTileHeight - 4f, 22f,
            Paint.Linear(V(0, 0), V(0, PanelTileHeight), new Color(255, 255, 255), new Color(178, 182, 192)));
        // A corner radius of 11 is half the height of 22, which gives the gloss strip fully round
        // ends.
        c.FillRoundedRect(10f, 8f, PanelTileWidth - 20f, 22f, 11f, A(Color.White, 0.45f));
        return c.Rim(Palette.rimDark, inset: 2f, radius: 22f, width: 3f);
    }

    /// <summary>
    /// Size of the button face in pixels. A panel bomb of radius 34 has a 99-pixel canvas, so at
    /// the same scale it fits within the width.
    /// </summary>
    public const int PanelTileWidth = 128, PanelTileHeight = 168;

    /// <summary>The hook button's release sign: an arrow out of an open ring, in warm light.</summary>
    public static PixelCanvas Release()
    {
        var c = new PixelCanvas(Cell, Cell);
        var centre = V(32, 30);
        c.FillRing(centre, 24f, 17f, new Color(255, 200, 80));
        // Opens the ring at the top, where its band covers y 6 to 13. This must come before the
        // shaft, which starts at y 18 and would lose its first two pixels.
        c.Erase(t => t.FillRect(26, 0, 12, 20, Color.White));
        c.FillRect(28.5f, 18f, 7f, 22f, Color.White);
        // The head starts two pixels above the shaft's end at y 40, so no gap shows, and its tip
        // at y 54 meets the ring's outer edge.
        c.FillPolygon([V(19, 38), V(45, 38), V(32, 54)], Color.White);
        return c.Outline(2f, new Color(40, 20, 8));
    }

    /// <summary>The life pick-up: a heart on a pink tile.</summary>
    public static PixelCanvas LifeBadge()
    {
        var c = BadgeTile(new Color(255, 90, 130));
        // Size 17 draws the curve at scale 1, so the tip lies at y 50.
        var heart = Heart(V(32, 33), 17f);
        c.FillPolygon(Offset(heart, V(1, 2)), A(Color.Black, 0.35f));
        c.FillPolygon(heart, Paint.Radial(V(26, 24), 26f, ColorRamp.Even(new Color(255, 220, 225), new Color(240, 40, 70), new Color(150, 10, 40))));
        c.FillEllipse(V(25, 24), V(5, 3), A(Color.White, 0.7f));
        return c.Rim(Palette.rimDark, radius: 12f);
    }

    /// <summary>The reserve pick-up: a charged battery on a deep blue tile.</summary>
    public static PixelCanvas ReserveBadge()
    {
        var c = BadgeTile(new Color(40, 90, 210));
        c.FillRoundedRect(27, 10, 10, 5, 1.5f, Palette.steel);
        c.FillRoundedRect(20, 14, 24, 38, 5f, Paint.Linear(V(20, 0), V(44, 0), ColorRamp.Even(new Color(120, 200, 255), new Color(210, 245, 255), new Color(40, 120, 220))));
        c.FillRoundedRect(23, 17, 18, 32, 3f, new Color(14, 30, 60));
        // The charge bars stack upward from y 40 to 30 to 20; each is 7 high, leaving gaps of 3.
        for (int i = 0; i < 3; i++) c.FillRoundedRect(25, 40 - i * 10, 14, 7, 1.5f, new Color(120, 240, 255));
        PowerPainter.Bolt(c, V(32, 31), 10f, Color.White);
        return c.Rim(Palette.rimDark, radius: 12f);
    }

    /// <summary>
    /// Traces a closed heart curve as 48 points. The size is the distance from the centre to the
    /// bottom tip: at size 17, point 0 is the notch 5 pixels above the centre and point 24 the tip
    /// 17 below.
    /// </summary>
    public static Vector2[] Heart(Vector2 centre, float size)
    {
        var points = new Vector2[48];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by the full count stops one step short of a whole turn, so the first point
            // isn't repeated.
            float t = i / (float)points.Length * MathF.Tau;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The formula has y upward, so it is negated for the canvas.
            points[i] = centre + V(x, -y) * (size / 17f);
        }
        return points;
    }

    /// <summary>
    /// Lays the shared badge ground: lit tile, bevel, faint ring and gloss. The rim is left to the
    /// callers, who add it after their picture with the same corner radius of 12.
    /// </summary>
    private static PixelCanvas BadgeTile(Color hue)
    {
        var c = Cell64();
        c.FillRoundedRect(1.5f, 1.5f, 61, 61, 12f, Paint.Radial(V(20, 16), 70f, ColorRamp.Even(Shade(hue, 0.45f), hue, Shade(hue, -0.55f))));
        BevelStamp.RoundedRect(Cell, Cell, 1.5f, 12f, 5f, 0.9f).Apply(c);
        c.FillRing(V(32, 32), 25f, 22.5f, A(Color.White, 0.35f));
        c.FillEllipse(V(22, 12), V(13, 4.5f), A(Color.White, 0.35f));
        return c;
    }

    /// <summary>
    /// Draws fuse and collar first so the body hides their lower ends; the spark comes last, added
    /// as light over the fuse tip.
    /// </summary>
    private static void Classic(PixelCanvas c, Vector2 centre, float r, Color body, Color band)
    {
        var top = centre - V(0, r);
        c.DrawLine(top, top + V(r * 0.35f, -r * 0.45f), MathF.Max(1.5f, r * 0.14f), new Color(150, 120, 80));
        c.FillRect(centre.X - r * 0.28f, top.Y - r * 0.12f, r * 0.56f, r * 0.3f, new Color(110, 110, 124));
        c.FillCircle(centre, r, Paint.Radial(centre - V(r * 0.35f, r * 0.4f), r * 1.5f, ColorRamp.Even(Shade(body, 0.45f), body, Shade(body, -0.7f))));
        // The strip spans the whole canvas and relies on Inside to cut it to the painted shape. It
        // starts below the centre, so it misses fuse and collar.
        c.Inside(t => t.FillRect(0, centre.Y + r * 0.1f, c.width, r * 0.3f, A(band, 0.9f)));
        c.FillEllipse(centre - V(r * 0.35f, r * 0.42f), V(r * 0.3f, r * 0.18f), A(Color.White, 0.55f));
        c.FillPolygon(PolygonShapes.Star(top + V(r * 0.38f, -r * 0.5f), r * 0.36f, r * 0.13f, 6), new Color(255, 220, 90), BlendMode.Add);
    }

    /// <summary>
    /// Covers a glossy ball with drips and bubbles, both placed by angle around the centre.
    /// </summary>
    private static void Sticky(PixelCanvas c, Vector2 centre, float r)
    {
        var goo = kindColors[1];
        c.FillCircle(centre, r, Paint.Radial(centre - V(r * 0.3f, r * 0.35f), r * 1.5f, ColorRamp.Even(new Color(200, 255, 150), goo, new Color(20, 90, 20))));
        for (int i = 0; i < 5; i++)
        {
            // Five drips start just inside the rim, from 200 to 340 degrees. Their offsets are
            // vertical rather than radial, so they all hang straight down, ending 0.64 r below
            // their start.
            var at = OnCircle(centre, r * 0.95f, 200 + i * 35);
            c.FillEllipse(at + V(0, r * 0.2f), V(r * 0.16f, r * 0.32f), goo);
            c.FillCircle(at + V(0, r * 0.48f), r * 0.16f, goo);
        }
        for (int i = 0; i < 6; i++) c.FillCircle(OnCircle(centre, r * 0.55f, i * 60 + 10), r * 0.14f, A(new Color(230, 255, 200), 0.7f));
        c.FillEllipse(centre - V(r * 0.35f, r * 0.45f), V(r * 0.3f, r * 0.16f), A(Color.White, 0.7f));
    }

    /// <summary>
    /// Shades a ball and lays two crossing seams over it.
    /// </summary>
    private static void Bouncy(PixelCanvas c, Vector2 centre, float r)
    {
        c.FillCircle(centre, r, Paint.Radial(centre - V(r * 0.3f, r * 0.35f), r * 1.5f, ColorRamp.Even(new Color(190, 240, 255), kindColors[2], new Color(10, 70, 140))));
        c.Inside(t =>
        {
            // The seam's circle is centred outside the body, so it bows 0.15 r past the middle,
            // and the mirrored one crosses it. Its ends fall almost exactly on the body's edge,
            // where Inside trims the stroke.
            t.DrawArc(centre + V(-r * 1.1f, 0), r * 1.25f, -50, 100, r * 0.22f, new Color(255, 220, 60));
            t.DrawArc(centre + V(r * 1.1f, 0), r * 1.25f, 130, 100, r * 0.22f, new Color(255, 220, 60));
        });
        c.FillEllipse(centre - V(r * 0.3f, r * 0.45f), V(r * 0.32f, r * 0.17f), A(Color.White, 0.7f));
    }

    /// <summary>
    /// Places four fins behind the body, then a zigzag crack across it.
    /// </summary>
    private static void Quake(PixelCanvas c, Vector2 centre, float r)
    {
        var hue = kindColors[3];
        for (int i = 0; i < 4; i++)
        {
            // One fin is described upright and turned about the centre to 45, 135, 225 and 315
            // degrees. Its base at 0.8 r lies within the body, which is filled later and hides the
            // join.
            var fin = Turn([centre + V(-r * 0.25f, -r * 0.8f), centre + V(r * 0.25f, -r * 0.8f), centre + V(r * 0.15f, -r * 1.3f), centre + V(-r * 0.15f, -r * 1.3f)], centre, i * 90 + 45);
            c.FillPolygon(fin, Shade(hue, -0.35f));
        }
        c.FillCircle(centre, r, Paint.Radial(centre - V(r * 0.3f, r * 0.35f), r * 1.5f, ColorRamp.Even(new Color(220, 190, 255), hue, new Color(50, 20, 90))));
        var zig = new List<Vector2>();
        // Nine points step a quarter radius from the left edge to the right, alternately 0.18 r
        // above and below the centre.
        for (int i = 0; i <= 8; i++) zig.Add(centre + V(-r + i * r / 4, (i % 2 == 0 ? -1 : 1) * r * 0.18f));
        c.Inside(t => t.DrawPolyline(zig, r * 0.16f, new Color(255, 240, 120)));
        c.FillEllipse(centre - V(r * 0.35f, r * 0.5f), V(r * 0.3f, r * 0.15f), A(Color.White, 0.6f));
    }

    /// <summary>
    /// Serves both the launcher's kind 4 and the shooters' bombs, so the colour comes from the
    /// caller.
    /// </summary>
    private static void Mine(PixelCanvas c, Vector2 centre, float r, Color hue)
    {
        for (int i = 0; i < 8; i++)
        {
            // The half-step offset keeps spikes off the horizontal axis, where the dark band drawn
            // across the full width would paint over them.
            var a = i * 45f + 22.5f;
            c.DrawLine(OnCircle(centre, r * 0.8f, a), OnCircle(centre, r * 1.3f, a), r * 0.2f, new Color(70, 66, 74), LineCap.Butt);
            c.FillCircle(OnCircle(centre, r * 1.3f, a), r * 0.14f, hue);
        }
        c.FillCircle(centre, r, Paint.Radial(centre - V(r * 0.3f, r * 0.35f), r * 1.5f, ColorRamp.Even(Shade(hue, 0.5f), hue, Shade(hue, -0.65f))));
        c.Inside(t => t.FillRect(0, centre.Y - r * 0.14f, c.width, r * 0.28f, new Color(30, 26, 30)));
        c.FillCircle(centre, r * 0.28f, new Color(255, 240, 200));
        c.FillEllipse(centre - V(r * 0.35f, r * 0.5f), V(r * 0.3f, r * 0.15f), A(Color.White, 0.6f));
    }
}
