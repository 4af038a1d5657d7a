/*
 * Draws the backing surfaces of the screens in code, each into a pixel canvas sized for that one
 * shape. The outlined shapes share an order: fill the body, add shading or highlights, then call
 * Ink last, so that the outline follows the finished silhouette. Their bodies start a few pixels
 * in from the canvas edge, which leaves Ink room to draw. No state is kept between calls; sizes
 * and corner radii are tied together by hand within each method, so changing one usually means
 * changing its neighbours. Frame is the one shape with a hole, which it gets by handing its canvas
 * to ClearInside to be changed in place.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>Panels, frames, ribbons and the other sliced surfaces of the screens.</summary>
internal static class PanelPainter
{
    public static PixelCanvas White() => new PixelCanvas(8, 8).Fill(Color.White);

    public static PixelCanvas Panel()
    {
        var c = new PixelCanvas(192, 192);
        // The body spans 7 to 185 on a 192-pixel canvas, so the 7-pixel margin on each side
        // matches the width passed to Ink below.
        c.FillRoundedRect(7, 7, 178, 178, 50f, Paint.Linear(new Vector2(0, 7), new Vector2(0, 185), UiPalette.Cream, UiPalette.CreamShade));
        c.InnerShadow(new Vector2(0, -5), 6f, new Color(190, 160, 120, 110));
        c.StrokeRoundedRect(15, 15, 162, 162, 42f, 3f, Tone.Alpha(Color.White, 0.9f));
        return c.Ink(7f, UiPalette.Ink);
    }

    public static PixelCanvas PanelDark()
    {
        var c = new PixelCanvas(128, 128);
        c.FillRoundedRect(5, 5, 118, 118, 34f, Paint.Linear(new Vector2(0, 5), new Vector2(0, 123), new Color(40, 52, 100, 225), new Color(18, 22, 52, 235)));
        c.StrokeRoundedRect(10, 10, 108, 108, 29f, 2f, new Color(130, 160, 255, 110));
        return c.Ink(4f, new Color(10, 12, 30, 230));
    }

    public static PixelCanvas Inset()
    {
        var c = new PixelCanvas(96, 96);
        c.FillRoundedRect(2, 2, 92, 92, 26f, new Color(232, 216, 188));
        // The shadow is offset by +5 in y where Panel uses -5, and no Ink follows, so this surface
        // has shading but no outline.
        c.InnerShadow(new Vector2(0, 5), 6f, new Color(120, 90, 60, 150));
        return c;
    }

    public static PixelCanvas TitleBar(Color color)
    {
        var c = new PixelCanvas(192, 112);
        // The body is 160 high from y = 6 but the canvas ends at 112, so the lower rounded corners
        // fall outside and the bar ends in a straight bottom edge. The gradient therefore stops at
        // 112, not at the body's own end.
        c.FillRoundedRect(6, 6, 180, 160, 46f, Paint.Linear(new Vector2(0, 6), new Vector2(0, 112), Tone.Light(color, 0.25f), Tone.Dark(color, 0.15f)));
        c.FillRoundedRect(22, 12, 148, 34, 17f, Paint.Linear(new Vector2(0, 12), new Vector2(0, 46), Tone.Alpha(Color.White, 0.45f), Tone.Alpha(Color.White, 0.05f)));
        return c.Ink(6f, UiPalette.Ink);
    }

    /// <summary>A frame: a band of <paramref name="band"/> pixels, empty inside.</summary>
    public static PixelCanvas Frame(int size, float band, ColorRamp ramp, Color ink, float radius)
    {
        var c = new PixelCanvas(size, size);
        float o = 5f;
        c.FillRoundedRect(o, o, size - 2 * o, size - 2 * o, radius, Paint.Linear(new Vector2(0, o), new Vector2(size, size - o), ramp));
        // The hole's radius is the outer radius less the band, which keeps both corners
        // concentric. With band 12 and radius 30 the hole starts 17 pixels in and has radius 18.
        // It must be cut before Bevel and Ink, so that they see the inner edge too.
        ClearInside(c, o + band, radius - band);
        c.Bevel(band * 0.5f, 0.8f);
        return c.Ink(o, ink);
    }

    /// <summary>Makes the middle of a frame transparent (the canvas keeps no way to erase but this).</summary>
    public static void ClearInside(PixelCanvas c, float inset, float radius)
    {
        var mask = new PixelCanvas(c.width, c.height).FillRoundedRect(inset, inset, c.width - 2 * inset, c.height - 2 * inset, MathF.Max(radius, 2f), Color.White);
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                // The mask's alpha says how much of the pixel lies in the hole: coverage 0.25
                // keeps 0.75 of the frame's alpha. Only alpha is scaled and the colour stays, so
                // soft edges do not darken.
                float keep = 1f - mask.GetColor(x, y).W;
                if (keep >= 1f) continue;
                var p = c.GetColor(x, y);
                c.pixels[y * c.width + x] = new Vector4(p.X, p.Y, p.Z, p.W * keep);
            }
    }

    public static PixelCanvas Ribbon(Color color)
    {
        var c = new PixelCanvas(320, 116);
        var dark = Tone.Dark(color, 0.35f);
        // The tails and the darker folds go down first because the front band, drawn after them,
        // must cover their inner ends. Left and right mirror about x = 160, so matching x values
        // add up to 320.
        c.FillPolygon([new(8, 36), new(70, 36), new(70, 104), new(8, 104), new(30, 70)], dark);
        c.FillPolygon([new(312, 36), new(250, 36), new(250, 104), new(312, 104), new(290, 70)], dark);
        c.FillPolygon([new(46, 92), new(70, 104), new(70, 92)], Tone.Dark(color, 0.6f));
        c.FillPolygon([new(274, 92), new(250, 104), new(250, 92)], Tone.Dark(color, 0.6f));
        c.FillRoundedRect(46, 10, 228, 82, 10f, Paint.Linear(new Vector2(0, 10), new Vector2(0, 92), Tone.Light(color, 0.25f), Tone.Dark(color, 0.1f)));
        c.FillRect(54, 16, 212, 14, Tone.Alpha(Color.White, 0.3f));
        return c.Ink(5f, UiPalette.Ink);
    }

    public static PixelCanvas Pill(int width, int height, Color top, Color bottom, bool gloss, float line, Color? ink = null)
    {
        var c = new PixelCanvas(width, height);
        float r = (height - 2 * line) / 2f;
        c.FillRoundedRect(line, line, width - 2 * line, height - 2 * line, r, Paint.Linear(new Vector2(0, line), new Vector2(0, height - line), top, bottom));
        if (gloss)
            c.FillRoundedRect(line + r * 0.5f, line + 3, width - 2 * line - r, (height - 2 * line) * 0.38f, r * 0.5f, Tone.Alpha(Color.White, 0.45f));
        // A line of zero skips the outline, and the body then fills the canvas to its edges.
        return line > 0 ? c.Ink(line, ink ?? UiPalette.Ink) : c;
    }

    public static PixelCanvas Groove(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        float r = (height - 6) / 2f;
        c.FillRoundedRect(3, 3, width - 6, height - 6, r, new Color(30, 32, 60));
        c.InnerShadow(new Vector2(0, 4), 4f, new Color(0, 0, 0, 160));
        return c.Ink(3f, new Color(255, 255, 255, 140));
    }

    public static PixelCanvas Divider()
    {
        var c = new PixelCanvas(64, 10);
        c.FillRoundedRect(2, 3, 60, 4, 2f, new Color(190, 165, 130));
        // The light line starts at y = 7, exactly where the bar ends, so it reads as a lit lower
        // edge.
        c.FillRect(6, 7, 52, 1.5f, Tone.Alpha(Color.White, 0.8f));
        return c;
    }

    public static PixelCanvas GlowBurst() => RoofPainter.Burst(400, 16, 11f);

    public static PixelCanvas AchievementToast()
    {
        var c = new PixelCanvas(192, 160);
        c.FillRoundedRect(8, 8, 176, 144, 40f, Paint.Linear(new Vector2(0, 8), new Vector2(0, 152), ColorRamp.Even(new Color(255, 246, 200), Tone.Light(UiPalette.Gold, 0.2f), UiPalette.GoldDeep)));
        // The dark face sits 12 pixels inside the gold body on every side, and that difference is
        // the visible gold rim.
        c.FillRoundedRect(20, 20, 152, 120, 30f, Paint.Linear(new Vector2(0, 20), new Vector2(0, 140), new Color(60, 70, 130), new Color(30, 34, 76)));
        c.InnerShadow(new Vector2(0, 4), 5f, new Color(0, 0, 0, 150));
        return c.Ink(6f, UiPalette.GoldInk);
    }
}
