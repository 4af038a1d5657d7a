/*
 * Draws the small interface controls in code, each method returning a new canvas. Shapes go down
 * from back to front and the dark outline is added last, because it has to sit on the finished
 * shape. The on and off states share one canvas size, so one can replace the other in place.
 * Toggle builds on Knob, which brings its own outline.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>Tabs, toggles, check boxes, knobs and badges.</summary>
internal static class ControlPainter
{
    private static readonly Color Green = new(90, 210, 80);

    public static PixelCanvas Tab(bool on)
    {
        var c = new PixelCanvas(160, 104);
        var (top, bottom) = on ? (UiPalette.Cream, UiPalette.CreamShade) : (new Color(120, 150, 210), new Color(70, 95, 160));
        // The rectangle runs to y 136 or 146 on a canvas 104 high, so its lower rounded corners
        // fall outside and the tab ends in a flat edge. An off tab starts 10 pixels lower.
        c.FillRoundedRect(6, on ? 6 : 16, 148, 130, 30f, Paint.Linear(new Vector2(0, 6), new Vector2(0, 104), top, bottom));
        if (on) c.FillRoundedRect(22, 12, 116, 22, 11f, Tone.Alpha(Color.White, 0.7f));
        return c.Ink(6f, UiPalette.Ink);
    }

    public static PixelCanvas Toggle(bool on)
    {
        var c = new PixelCanvas(158, 86);
        var (top, bottom) = on ? (new Color(140, 235, 100), new Color(40, 165, 60)) : (new Color(170, 175, 195), new Color(110, 115, 140));
        c.FillRoundedRect(6, 6, 146, 74, 37f, Paint.Linear(new Vector2(0, 6), new Vector2(0, 80), bottom, top));
        c.InnerShadow(new Vector2(0, 4), 5f, new Color(0, 0, 0, 110));
        // The knob goes on after the inner shadow, so the shadow shades the track alone. In a
        // track from x 6 to 152, a 62-pixel knob at 11 or 85 leaves 5 pixels at either end.
        c.Draw(Knob(62), on ? 85 : 11, 12);
        return c.Ink(5f, UiPalette.Ink);
    }

    public static PixelCanvas Knob(int size)
    {
        var c = new PixelCanvas(size, size);
        var centre = new Vector2(size / 2f);
        // The 4-pixel margin leaves room for the stroke and the shadow; size must exceed 8 for a
        // positive radius.
        float r = size / 2f - 4f;
        c.FillCircle(centre + new Vector2(0, 2), r, new Color(0, 0, 0, 70));
        c.FillCircle(centre, r, Paint.Radial(centre - new Vector2(r * 0.3f, r * 0.4f), r * 1.5f, ColorRamp.Of(Color.White, new Color(205, 212, 230))));
        c.StrokeCircle(centre, r, 3f, UiPalette.Ink);
        return c;
    }

    public static PixelCanvas Checkbox(bool on)
    {
        var c = new PixelCanvas(90, 90);
        c.FillRoundedRect(7, 7, 76, 76, 20f, Paint.Linear(new Vector2(0, 7), new Vector2(0, 83), Color.White, new Color(215, 222, 238)));
        c.InnerShadow(new Vector2(0, 3), 4f, new Color(0, 0, 0, 70));
        if (on)
        {
            // The tick has its own canvas so that its green outline follows the tick and not the
            // box.
            var tick = new PixelCanvas(90, 90).DrawPolyline([new(23, 47), new(39, 63), new(71, 25)], 13f, Green);
            tick.Ink(3.5f, new Color(20, 80, 30));
            c.Draw(tick, 0, -2);
        }
        return c.Ink(6f, UiPalette.Ink);
    }

    /// <summary>A round badge that grows into a pill when sliced wider.</summary>
    public static PixelCanvas Badge(Color color)
    {
        var c = new PixelCanvas(72, 72);
        c.FillCircle(new Vector2(36), 31f, Paint.Linear(new Vector2(0, 5), new Vector2(0, 67), Tone.Light(color, 0.3f), Tone.Dark(color, 0.15f)));
        c.FillEllipse(new Vector2(36, 20), new Vector2(17, 8), Tone.Alpha(Color.White, 0.4f));
        c.StrokeCircle(new Vector2(36), 31f, 4f, Color.White);
        return c.Ink(3f, UiPalette.Ink);
    }
}
