/*
 * Paints the pictures of the hook cards, each on a fresh PixelCanvas with no state kept between
 * calls. A method lays its fills from back to front, then most finish with Ink for the dark
 * outline. Shapes are inset from the canvas edge by at least the ink's width, so the outline has
 * room.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>Hook cards, price tags and the rows and bars of the hook stats.</summary>
internal static class CardPainter
{
    public static PixelCanvas Card(bool sealedCard)
    {
        var c = new PixelCanvas(200, 240);
        var (top, bottom) = sealedCard ? (new Color(150, 158, 180), new Color(80, 86, 110)) : (new Color(120, 200, 255), new Color(40, 100, 210));
        // The inset of 7 matches the ink below: 7 + 186 + 7 fills the width of 200, and 7 + 226 +
        // 7 the height of 240.
        c.FillRoundedRect(7, 7, 186, 226, 40f, Paint.Linear(new Vector2(0, 7), new Vector2(0, 233), top, bottom));
        c.FillRoundedRect(20, 14, 160, 40, 20f, Paint.Linear(new Vector2(0, 14), new Vector2(0, 54), Tone.Alpha(Color.White, 0.45f), Tone.Alpha(Color.White, 0f)));
        c.StrokeRoundedRect(16, 16, 168, 208, 32f, 3f, Tone.Alpha(Color.White, 0.55f));
        if (sealedCard)
            foreach (var p in new Vector2[] { new(30, 30), new(170, 30), new(30, 210), new(170, 210) })
            {
                // The lightest point sits 2 pixels up and left of the rivet's centre, so the rivet
                // looks raised and lit from above.
                c.FillCircle(p, 8f, Paint.Radial(p - new Vector2(2, 2), 9f, ColorRamp.Of(Color.White, new Color(120, 126, 150))));
                c.StrokeCircle(p, 8f, 2f, UiPalette.Ink);
            }
        return c.Ink(7f, UiPalette.Ink);
    }

    public static PixelCanvas SelectedRim()
    {
        // The canvas is 20 pixels larger than a card each way, so centred on one it reaches 10
        // pixels past every side.
        var c = new PixelCanvas(220, 260);
        c.FillRoundedRect(4, 4, 212, 252, 50f, Paint.Radial(new Vector2(110, 130), 150f, ColorRamp.Of(new Color(255, 250, 190), UiPalette.Gold)));
        PanelPainter.ClearInside(c, 16f, 36f);
        // The sharp ring is copied after its middle is cleared and before the shadow goes on.
        // Drawn back at the end, it stays crisp over its own glow.
        var glow = c.Copy();
        c.DropShadow(Vector2.Zero, 8f, new Color(255, 220, 80, 200));
        return c.Draw(glow, 0, 0);
    }

    public static PixelCanvas PriceTag()
    {
        var c = PanelPainter.Pill(120, 64, new Color(150, 235, 100), new Color(40, 160, 60), true, 4f);
        return c;
    }

    public static PixelCanvas StatRow()
    {
        var c = new PixelCanvas(120, 96);
        c.FillRoundedRect(4, 4, 112, 88, 30f, Paint.Linear(new Vector2(0, 4), new Vector2(0, 92), new Color(70, 84, 150), new Color(40, 48, 100)));
        c.StrokeRoundedRect(9, 9, 102, 78, 25f, 2f, new Color(140, 170, 255, 120));
        return c.Ink(4f, UiPalette.Ink);
    }

    /// <summary>
    /// Both states fill the same 24 by 38 shape on the same canvas, so switching a segment on or
    /// off does not shift the bar.
    /// </summary>
    public static PixelCanvas Segment(bool on)
    {
        var c = new PixelCanvas(32, 46);
        if (on)
        {
            c.FillRoundedRect(4, 4, 24, 38, 7f, Paint.Linear(new Vector2(0, 4), new Vector2(0, 42), new Color(190, 255, 140), new Color(50, 180, 70)));
            c.FillRoundedRect(8, 7, 16, 10, 4f, Tone.Alpha(Color.White, 0.5f));
        }
        else
        {
            c.FillRoundedRect(4, 4, 24, 38, 7f, new Color(30, 34, 64));
            // The shadow comes before the ink, so it makes the empty segment look sunken without
            // shading the outline.
            c.InnerShadow(new Vector2(0, 3), 3f, new Color(0, 0, 0, 150));
        }
        return c.Ink(2.5f, UiPalette.Ink);
    }
}
