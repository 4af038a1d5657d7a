using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>The roof over the shaft: its warm riveted strip, the launcher, the devices and the counters' plates.</summary>
internal static class RoofPainter
{
    private static readonly Color warm = Palette.roofWarm;
    private static readonly Color panel = new(58, 34, 26);

    /// <summary>The roof strip: copper panels on a girder, seams every two units, a lit lip where blocks press.</summary>
    public static PixelCanvas Strip(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        int body = height - 20;
        c.FillRect(0, 0, width, body, Vertical(0, body, Shade(warm, 0.2f), warm, Shade(warm, -0.45f)));
        c.Overlay(Paint.Pattern(NoiseTiles.rough), BlendMode.Multiply, 0.55f);
        for (int x = 0; x < width; x += Cell * 2)
        {
            c.FillRect(x, 0, 3, body, A(Color.Black, 0.35f)).FillRect(x + 3, 0, 1.5f, body, A(Color.White, 0.18f));
            for (int y = 12; y < body - 8; y += 26) c.Rivet(V(x + 14, y), 3f, Palette.brass).Rivet(V(x + Cell * 2 - 12, y), 3f, Palette.brass);
        }
        c.FillRect(0, 0, width, 4, A(Color.Black, 0.3f));
        c.FillRect(0, body - 14, width, 14, Vertical(body - 14, body, new Color(70, 44, 30), new Color(36, 22, 18)));
        for (int x = -20; x < width + 20; x += 24)
            c.FillPolygon([V(x, body), V(x + 12, body), V(x + 24, body - 14), V(x + 12, body - 14)], A(Palette.hazard, 0.85f));
        c.FillRect(0, body - 15, width, 2, A(Color.White, 0.3f));
        c.FillRect(0, body, width, 20, Vertical(body, height, A(Color.Black, 0.65f), A(Color.Black, 0f)));
        return c;
    }

    /// <summary>The launcher under the roof: a brass housing with the muzzle at the bottom.</summary>
    public static PixelCanvas Launcher()
    {
        var c = new PixelCanvas(160, 128);
        c.FillRoundedRect(12, 0, 136, 40, 10f, Vertical(0, 40, Shade(Palette.brass, 0.1f), Shade(Palette.brass, -0.5f)));
        c.FillEllipse(V(80, 52), V(50, 42), Paint.Radial(V(64, 34), 80f, ColorRamp.Even(new Color(255, 230, 170), Palette.brass, new Color(90, 50, 20))));
        c.FillRoundedRect(62, 70, 36, 40, 8f, Paint.Linear(V(62, 0), V(98, 0), ColorRamp.Even(new Color(80, 84, 98), new Color(170, 176, 190), new Color(40, 42, 54))));
        c.FillEllipse(V(80, 110), V(18, 7), new Color(20, 16, 20));
        c.FillEllipse(V(80, 110), V(12, 4), Paint.Radial(V(80, 110), 12f, new Color(120, 220, 255), new Color(20, 60, 100)));
        c.FillRing(V(80, 52), 28f, 24f, A(Shade(Palette.brass, -0.6f), 0.8f));
        for (int i = 0; i < 8; i++) c.Rivet(OnCircle(V(80, 52), 38f, i * 45 + 22.5f), 2.6f, Palette.steel);
        c.Bevel(3f, 0.5f);
        return c.Outline(2f, new Color(30, 16, 10));
    }

    /// <summary>The generator that runs while the reserve drains: a turbine turned by <paramref name="frame"/>.</summary>
    public static PixelCanvas Generator(int frame, bool running)
    {
        var c = new PixelCanvas(128, 128);
        var centre = V(64, 64);
        c.FillRoundedRect(6, 6, 116, 116, 16f, Vertical(6, 122, new Color(110, 70, 46), new Color(44, 26, 20)));
        BevelStamp.RoundedRect(128, 128, 6f, 16f, 4f, 0.7f).Apply(c);
        c.FillCircle(centre, 46f, new Color(20, 14, 16));
        if (running) c.Halo(t => t.FillCircle(centre, 44f, Color.White), new Color(255, 150, 50, 200), 8f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60 + frame * 15;
            var blade = new[] { centre, OnCircle(centre, 42, a - 8), OnCircle(centre, 44, a + 14) };
            c.FillPolygon(blade, Paint.Radial(centre, 44f, running ? new Color(255, 220, 150) : new Color(150, 140, 130), running ? new Color(220, 100, 30) : new Color(70, 60, 60)));
        }
        c.FillCircle(centre, 12f, Paint.Radial(centre - V(3, 3), 14f, Color.White, Palette.brass));
        c.CornerRivets(16f, 4f, Palette.brass);
        return c.Outline(2f, new Color(24, 12, 8));
    }

    /// <summary>The roof's beam: light falling straight down, bright at the top and fading away, for tinting.</summary>
    public static PixelCanvas Beam()
    {
        var c = new PixelCanvas(48, 256);
        c.Fill(Paint.Linear(V(0, 0), V(48, 0), new ColorRamp((0f, A(Color.White, 0f)), (0.3f, A(Color.White, 0.35f)), (0.5f, A(Color.White, 0.9f)), (0.7f, A(Color.White, 0.35f)), (1f, A(Color.White, 0f)))));
        var fade = new PixelCanvas(48, 256).Fill(Vertical(0, 256, Color.White, A(Color.White, 0f)));
        for (int i = 0; i < c.pixels.Length; i++) c.pixels[i].W *= fade.pixels[i].W;
        return c;
    }

    /// <summary>The roof absorber that swallows deliveries: a funnel facing down; broken, it hangs cracked and dark.</summary>
    public static PixelCanvas Absorber(bool broken)
    {
        var c = new PixelCanvas(160, 96);
        var body = broken ? new Color(70, 60, 56) : new Color(150, 156, 170);
        c.FillRoundedRect(50, 0, 60, 26, 6f, Vertical(0, 26, Shade(warm, 0.1f), Shade(warm, -0.5f)));
        c.FillPolygon([V(44, 22), V(116, 22), V(150, 84), V(10, 84)], Paint.Linear(V(10, 0), V(150, 0), ColorRamp.Even(Shade(body, -0.4f), Shade(body, 0.35f), body, Shade(body, -0.6f))));
        c.FillRoundedRect(4, 78, 152, 14, 6f, Vertical(78, 92, Shade(body, 0.2f), Shade(body, -0.5f)));
        c.FillEllipse(V(80, 86), V(62, 5), new Color(18, 16, 24));
        for (int i = 0; i < 5; i++) c.Rivet(V(28 + i * 26, 85), 2.5f, Palette.brass);
        c.Bevel(3f, 0.6f);
        if (broken)
        {
            c.Cracks(77, 4, 2.2f, new Color(20, 14, 12));
            c.Erase(t => t.FillPolygon([V(130, 60), V(160, 70), V(160, 96), V(120, 96)], Color.White));
        }
        else c.FillRect(20, 56, 120, 6, A(Palette.hazard, 0.8f));
        return c.Outline(2f, new Color(24, 14, 12));
    }

    /// <summary>The absorber's mouth glow, the device's first child, lit while it swallows.</summary>
    public static PixelCanvas AbsorberMouth()
    {
        var c = new PixelCanvas(160, 40);
        return c.Glow(t => t.FillEllipse(V(80, 18), V(58, 5), new Color(200, 245, 255)), new Color(90, 200, 255, 220), 10f);
    }

    /// <summary>A friend's socket on the roof: a round bezel waiting for a face; blocked, it is shut by a bar.</summary>
    public static PixelCanvas FriendSocket(bool blocked)
    {
        var c = new PixelCanvas(64, 64);
        var centre = V(32, 32);
        c.FillCircle(centre, 28f, Paint.Radial(centre - V(8, 8), 38f, ColorRamp.Even(new Color(255, 220, 150), Palette.brass, new Color(100, 56, 20))));
        c.FillCircle(centre, 22f, blocked ? new Color(46, 36, 40) : new Color(26, 18, 22));
        c.FillRing(centre, 22f, 20f, A(Color.Black, 0.5f));
        if (blocked)
        {
            c.Inside(t => t.FillPolygon(PolygonShapes.RotatedRect(centre, V(50, 10), 45), new Color(200, 60, 50)));
            c.FillPolygon(PolygonShapes.RotatedRect(centre, V(40, 8), 45), new Color(220, 70, 60));
        }
        else c.FillEllipse(V(26, 22), V(9, 4), A(Color.White, 0.12f));
        c.Bevel(2.5f, 0.6f);
        return c.Outline(1.5f, new Color(40, 20, 10));
    }

    /// <summary>
    /// A counter's plate: a dark panel in a brass frame with the counter's sign at the left; the flash
    /// version glows red, for the roof being hit.
    /// </summary>
    public static PixelCanvas CounterPlate(int sign, bool flash)
    {
        var c = new PixelCanvas(192, 64);
        var fill = flash ? Vertical(6, 58, new Color(255, 90, 80), new Color(140, 10, 20)) : Vertical(6, 58, Shade(panel, 0.15f), Shade(panel, -0.5f));
        c.FillRoundedRect(3, 3, 186, 58, 14f, Vertical(3, 61, Shade(Palette.brass, 0.3f), Shade(Palette.brass, -0.5f)));
        c.FillRoundedRect(8, 8, 176, 48, 10f, fill);
        c.Inside(t => t.FillRect(8, 8, 176, 14, A(Color.White, 0.08f)));
        c.FillCircle(V(34, 32), 20f, new Color(24, 14, 12));
        Sign(c, sign, V(34, 32));
        c.Bevel(3f, 0.6f);
        if (flash) c.Halo(t => t.FillRoundedRect(3, 3, 186, 58, 14f, Color.White), new Color(255, 60, 40, 220), 6f);
        return c;
    }

    /// <summary>A gauge tube filled to a state: 0 full and cool, 1 weak and amber, 2 spent and red.</summary>
    public static PixelCanvas Gauge(Color full, int state)
    {
        var c = new PixelCanvas(40, 104);
        c.FillRoundedRect(2, 2, 36, 100, 10f, Vertical(2, 102, Shade(Palette.brass, 0.2f), Shade(Palette.brass, -0.55f)));
        c.FillRoundedRect(8, 8, 24, 88, 6f, new Color(14, 10, 14));
        var level = state == 0 ? full : state == 1 ? new Color(255, 170, 40) : new Color(230, 40, 40);
        float share = state == 0 ? 1f : state == 1 ? 0.35f : 0.06f;
        float top = 10 + 84 * (1 - share);
        c.FillRoundedRect(10, top, 20, 94 - top, 4f, Vertical(top, 94, Shade(level, 0.4f), Shade(level, -0.3f)));
        c.Halo(t => t.FillRect(10, top, 20, 94 - top, Color.White), A(level, 0.7f), 5f);
        for (int i = 1; i < 5; i++) c.DrawLine(V(8, 8 + i * 17.6f), V(14, 8 + i * 17.6f), 1.4f, A(Color.White, 0.4f));
        c.FillRoundedRect(11, 10, 5, 82, 2.5f, A(Color.White, 0.18f));
        return c.Outline(1.4f, new Color(30, 16, 10));
    }

    /// <summary>The shutter over a spent reserve gauge.</summary>
    public static PixelCanvas GaugeCover()
    {
        var c = new PixelCanvas(40, 104);
        c.FillRoundedRect(2, 2, 36, 100, 10f, Vertical(2, 102, new Color(120, 110, 104), new Color(50, 44, 42)));
        c.Inside(t => { for (int y = 12; y < 100; y += 10) t.FillRect(4, y, 32, 3, A(Color.Black, 0.35f)); });
        c.Rivet(V(20, 10), 3f, Palette.steel).Rivet(V(20, 94), 3f, Palette.steel);
        return c.Outline(1.4f, new Color(30, 16, 10));
    }

    /// <summary>The flash of electricity being used or gained.</summary>
    public static PixelCanvas ElecFlash()
    {
        var c = new PixelCanvas(64, 64);
        return c.Glow(t => PowerPainter.Bolt(t, V(32, 32), 22f, new Color(255, 255, 220)), new Color(255, 220, 60, 230), 8f);
    }

    /// <summary>The sign that what the hook holds can be delivered: a glowing arrow up.</summary>
    public static PixelCanvas CollectableSign()
    {
        var c = new PixelCanvas(64, 64);
        return c.Glow(t => t.FillPolygon([V(32, 6), V(56, 32), V(42, 32), V(42, 58), V(22, 58), V(22, 32), V(8, 32)], new Color(170, 255, 140)), new Color(80, 230, 90, 220), 6f);
    }

    /// <summary>The warning before the field is pushed up: a hazard triangle with a mark.</summary>
    public static PixelCanvas Warning()
    {
        var c = new PixelCanvas(128, 116);
        Vector2[] triangle = [V(64, 8), V(120, 106), V(8, 106)];
        c.Halo(t => t.FillPolygon(triangle, Color.White), new Color(255, 60, 30, 220), 8f);
        c.FillPolygon(triangle, Vertical(8, 106, new Color(255, 220, 80), new Color(240, 150, 20)));
        c.FillPolygon([V(64, 26), V(104, 96), V(24, 96)], new Color(40, 24, 16));
        c.FillPolygon([V(64, 34), V(97, 92), V(31, 92)], new Color(230, 40, 30));
        c.FillRoundedRect(59, 50, 10, 26, 4f, Color.White).FillCircle(V(64, 84), 5f, Color.White);
        c.Bevel(3f, 0.6f);
        return c.SolidOutline(2f, new Color(40, 10, 6));
    }

    /// <summary>The panel shown above the field while it is pushed: up chevrons between hazard stripes.</summary>
    public static PixelCanvas PushPanel()
    {
        var c = new PixelCanvas(256, 64);
        c.FillRoundedRect(2, 2, 252, 60, 12f, Vertical(2, 62, new Color(60, 40, 34), new Color(24, 14, 12)));
        c.Inside(t =>
        {
            for (int i = -2; i < 24; i++) t.FillPolygon([V(i * 12, 62), V(i * 12 + 6, 62), V(i * 12 + 14, 52), V(i * 12 + 8, 52)], A(Palette.hazard, 0.9f));
            for (int i = -2; i < 24; i++) t.FillPolygon([V(i * 12, 12), V(i * 12 + 6, 12), V(i * 12 + 14, 2), V(i * 12 + 8, 2)], A(Palette.hazard, 0.9f));
        });
        for (int i = 0; i < 5; i++)
        {
            float x = 48 + i * 40;
            c.FillPolygon([V(x - 14, 42), V(x, 20), V(x + 14, 42), V(x + 14, 48), V(x, 28), V(x - 14, 48)], new Color(255, 200, 60));
        }
        return c.Outline(1.5f, new Color(20, 10, 8));
    }

    /// <summary>The roof's puzzle socket: a jigsaw outline waiting for the level's piece.</summary>
    public static PixelCanvas PuzzleSocket()
    {
        var c = new PixelCanvas(64, 64);
        var piece = TokenPainter.PuzzlePiece();
        c.FillCircle(V(32, 32), 30f, new Color(26, 18, 22));
        c.Draw(piece.Fade(0.28f), 0, 0);
        return c.Outline(1.5f, Palette.goldDark);
    }

    private static void Sign(PixelCanvas c, int sign, Vector2 at)
    {
        switch (sign)
        {
            case 0: c.Draw(TokenPainter.Coin(0f, 44), (int)at.X - 22, (int)at.Y - 22); break;
            case 1:
                c.FillPolygon(BombPainter.Heart(at + V(0, 1), 14f), Paint.Radial(at - V(4, 5), 18f, new Color(255, 200, 200), new Color(220, 30, 60)));
                break;
            case 2: c.Glow(t => PowerPainter.Bolt(t, at, 14f, new Color(255, 240, 120)), new Color(255, 200, 40, 200), 4f); break;
            default:
                c.FillRoundedRect(at.X - 8, at.Y - 13, 16, 27, 3f, Palette.reserve);
                c.FillRect(at.X - 3, at.Y - 16, 6, 3, Palette.steel);
                PowerPainter.Bolt(c, at, 9f, Color.White);
                break;
        }
    }
}
