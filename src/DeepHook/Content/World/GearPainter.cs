using DeepHook.Content.Art;
using Microsoft.Xna.Framework;
using static DeepHook.Content.World.Sketch;

namespace DeepHook.Content.World;

/// <summary>The hook's fittings and the marks it leaves: energy core, nose, magnet range, markers, cable and lines.</summary>
internal static class GearPainter
{
    /// <summary>The energy core in the hook's mount, white so the electricity colour tints it.</summary>
    public static PixelCanvas Core()
    {
        var c = new PixelCanvas(32, 32);
        var centre = V(16, 16);
        c.FillCircle(centre, 6.5f, Paint.Radial(centre - V(1.5f, 1.5f), 8f, Color.White, new Color(200, 200, 200)));
        c.Halo(t => t.FillCircle(centre, 6.5f, Color.White), A(Color.White, 0.8f), 8f, BlendMode.Normal);
        c.FillCircle(centre - V(2, 2), 2f, Color.White);
        return c;
    }

    /// <summary>A small glint at the nose, where the hook grabs and picks up coins.</summary>
    public static PixelCanvas Nose()
    {
        var c = new PixelCanvas(24, 24);
        var centre = V(12, 12);
        c.Halo(t => t.FillCircle(centre, 3f, Color.White), new Color(160, 230, 255, 230), 6f, BlendMode.Normal);
        c.FillCircle(centre, 3f, Color.White);
        return c;
    }

    /// <summary>The magnet's range circle: a thin bright ring with ticks over a faint disc, for tinting.</summary>
    public static PixelCanvas RangeCircle(int size)
    {
        var c = new PixelCanvas(size, size);
        var centre = V(size / 2f, size / 2f);
        float r = size / 2f - 4;
        c.FillCircle(centre, r, Paint.Radial(centre, r, new ColorRamp((0f, A(Color.White, 0f)), (0.7f, A(Color.White, 0.05f)), (1f, A(Color.White, 0.2f)))));
        c.StrokeCircle(centre, r - 2, 3f, A(Color.White, 0.9f));
        for (int i = 0; i < 24; i++)
            c.DrawLine(OnCircle(centre, r - 9, i * 15), OnCircle(centre, r - (i % 2 == 0 ? 20 : 14), i * 15), 2.5f, A(Color.White, 0.55f));
        return c;
    }

    /// <summary>The marker around the magnet's target: a ring with four pointers, sized for a one-unit body.</summary>
    public static PixelCanvas TargetMarker()
    {
        var c = new PixelCanvas(96, 96);
        var centre = V(48, 48);
        var warm = new Color(255, 230, 90);
        c.Glow(t =>
        {
            t.StrokeCircle(centre, 40f, 3f, warm);
            for (int i = 0; i < 4; i++)
            {
                float a = 45 + i * 90;
                t.FillPolygon([OnCircle(centre, 36, a), OnCircle(centre, 46, a - 7), OnCircle(centre, 46, a + 7)], Color.White);
            }
        }, new Color(255, 190, 40, 220), 6f);
        return c;
    }

    /// <summary>A soft spark for the marker's and the cable's particles.</summary>
    public static PixelCanvas Spark(Color core, Color halo)
    {
        var c = new PixelCanvas(32, 32);
        var centre = V(16, 16);
        c.FillCircle(centre, 14f, Paint.Radial(centre, 14f, new ColorRamp((0f, A(halo, 0.9f)), (0.4f, A(halo, 0.35f)), (1f, A(halo, 0f)))));
        c.FillPolygon(PolygonShapes.Star(centre, 13f, 2f, 4), A(core, 0.9f), BlendMode.Add);
        c.FillCircle(centre, 3.5f, core);
        return c;
    }

    /// <summary>The point the hook is steered to: a crosshair.</summary>
    public static PixelCanvas MoveTarget()
    {
        var c = new PixelCanvas(48, 48);
        var centre = V(24, 24);
        c.Glow(t =>
        {
            t.StrokeCircle(centre, 14f, 2.5f, Color.White);
            for (int i = 0; i < 4; i++) t.DrawLine(OnCircle(centre, 9, i * 90), OnCircle(centre, 21, i * 90), 2.5f, Color.White);
            t.FillCircle(centre, 2.5f, Color.White);
        }, new Color(120, 220, 255, 200), 4f);
        return c;
    }

    /// <summary>
    /// The cable's strip, repeated along it: a braided steel rope around a glowing core. The braid's period
    /// divides the strip's length, so copies join without a seam.
    /// </summary>
    public static PixelCanvas Cable()
    {
        const int length = 32, thick = 16, period = 8;
        var c = new PixelCanvas(length, thick);
        c.FillRect(0, 3, length, 10, Vertical(3, 13, new Color(150, 156, 170), new Color(60, 62, 76)));
        c.FillRect(0, 7, length, 2, A(new Color(180, 240, 255), 0.8f));
        for (int k = -1; k <= length / period + 1; k++)
        {
            float x = k * period;
            c.DrawLine(V(x, 3), V(x + period, 13), 2.4f, A(new Color(30, 30, 40), 0.7f), LineCap.Butt);
            c.DrawLine(V(x + 1.5f, 3), V(x + period + 1.5f, 13), 1.2f, A(Color.White, 0.45f), LineCap.Butt);
        }
        c.FillRect(0, 2, length, 1.2f, A(new Color(20, 20, 30), 0.9f)).FillRect(0, 12.8f, length, 1.2f, A(new Color(20, 20, 30), 0.9f));
        return c;
    }

    /// <summary>The dotted line from the magnet to its target: one dot per strip.</summary>
    public static PixelCanvas Dots()
    {
        var c = new PixelCanvas(32, 16);
        return c.Glow(t => t.FillCircle(V(16, 8), 4f, Color.White), A(Color.White, 0.8f), 4f);
    }

    /// <summary>The aim line: one dash and a gap per strip.</summary>
    public static PixelCanvas Dash()
    {
        var c = new PixelCanvas(32, 16);
        return c.Glow(t => t.FillRoundedRect(4, 5.5f, 20, 5, 2.5f, Color.White), A(Color.White, 0.7f), 4f);
    }
}
