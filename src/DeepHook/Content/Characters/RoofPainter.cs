/*
 * Paints the roof's pictures in code: a friend socket, its blocked variant, a ring of light and
 * bursts of rays. Each method fills a new canvas and returns it, with no state kept between calls.
 * BlockedSocket paints over the result of Socket, so its disc and the light ring depend on the
 * socket's radii and must change with them.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>The roof's smile backdrop and its friend sockets.</summary>
internal static class RoofPainter
{
    public const int SocketSize = 84;
    private static readonly Color Rim = new(120, 135, 165);
    private static readonly Color Ink = new(24, 22, 44);

    public static PixelCanvas Socket()
    {
        var c = new PixelCanvas(SocketSize, SocketSize);
        var centre = new Vector2(SocketSize / 2f);
        c.FillCircle(centre, 38f, Paint.Linear(new Vector2(0, 4), new Vector2(0, 80), ColorRamp.Even(new Color(210, 220, 240), Rim, new Color(70, 80, 110))));
        // The well leaves a rim 7 pixels wide, from 31 to 38; its middle, 34.5, is the radius used
        // for the shine and the four studs.
        c.FillCircle(centre, 31f, Paint.Radial(centre + new Vector2(0, -8), 40f, ColorRamp.Of(new Color(60, 70, 110), new Color(20, 22, 45))));
        c.InnerShadow(new Vector2(0, 3), 5f, new Color(0, 0, 0, 120));
        c.DrawArc(centre, 34.5f, 110f, 60f, 2.4f, new Color(255, 255, 255, 170));
        for (int i = 0; i < 4; i++)
        {
            float a = MathHelper.ToRadians(45f + i * 90f);
            c.FillCircle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34.5f, 2.2f, new Color(240, 245, 255));
        }
        return c.Ink(2.2f, Ink);
    }

    public static PixelCanvas BlockedSocket()
    {
        var c = Socket();
        var centre = new Vector2(SocketSize / 2f);
        c.FillCircle(centre, 31f, new Color(40, 40, 55, 200));
        var cross = new Color(230, 70, 80);
        c.DrawLine(centre + new Vector2(-13, -13), centre + new Vector2(13, 13), 7f, cross);
        c.DrawLine(centre + new Vector2(-13, 13), centre + new Vector2(13, -13), 7f, cross);
        return c;
    }

    public static PixelCanvas SocketLight()
    {
        var c = new PixelCanvas(SocketSize + 20, SocketSize + 20);
        var centre = new Vector2((SocketSize + 20) / 2f);
        // Ramp stops are fractions of the radius: the light peaks at 0.72 * 52 = 37.4 pixels,
        // almost on the socket's edge at 38, and is clear at 28.6 and at the canvas border.
        c.FillCircle(centre, 52f, Paint.Radial(centre, 52f, new ColorRamp((0.55f, new Color(255, 230, 120, 0)), (0.72f, new Color(255, 240, 170, 255)), (0.8f, new Color(255, 210, 80, 200)), (1f, new Color(255, 180, 40, 0)))));
        return c;
    }

    public static PixelCanvas Backdrop() => Burst(168, 14, 12f);

    /// <summary>Beams of warm light round a bright core: behind an item on the roof, or a prize on a screen.</summary>
    public static PixelCanvas Burst(int size, int rays, float raySweep)
    {
        var c = new PixelCanvas(size, size);
        var centre = new Vector2(size / 2f);
        float reach = size / 2f - 2f, core = reach * 0.65f;
        // For 14 rays the beams start 25.7 degrees apart, so a sweep of 12 leaves gaps of 13.7; a
        // sweep above that step would make them overlap.
        for (int i = 0; i < rays; i++)
            c.FillPolygon(PolygonShapes.Pie(centre, reach, i * 360f / rays, raySweep),
                Paint.Radial(centre, reach, ColorRamp.Of(new Color(255, 245, 190, 200), new Color(255, 205, 85, 0))));
        c.FillCircle(centre, core, Paint.Radial(centre, core, new ColorRamp((0f, new Color(255, 255, 232, 235)), (0.5f, new Color(255, 232, 145, 140)), (1f, new Color(255, 205, 85, 0)))));
        return c;
    }
}
