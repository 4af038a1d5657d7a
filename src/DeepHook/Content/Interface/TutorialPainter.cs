/*
 * Draws the tutorial's hand in its resting and pressed states, and the two parts of an arrow: a
 * repeatable line and a head. Both hand states use the same canvas size and the same Tip, because
 * one pivot computed from these values serves both frames. Changing the hand's geometry means
 * keeping Tip on the end of the finger.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>The tutorial's pointing finger and the arrow that links two blocks.</summary>
internal static class TutorialPainter
{
    public const int FingerWidth = 150;
    public const int FingerHeight = 184;
    /// <summary>The fingertip, where the finger's pivot sits.</summary>
    public static readonly Vector2 Tip = new(66, 22);

    /// <summary>A gloved hand pointing up; pressed, it is a little smaller with a ring where it taps.</summary>
    public static PixelCanvas Finger(bool pressed)
    {
        var c = new PixelCanvas(FingerWidth, FingerHeight);
        if (pressed)
        {
            c.StrokeCircle(Tip, 11f, 4f, new Color(255, 255, 255, 230));
            c.StrokeCircle(Tip, 11f, 8f, new Color(80, 170, 255, 110));
        }
        // The hand has its own canvas so that Ink outlines it alone and the ring, already on c,
        // stays underneath without an outline.
        var hand = new PixelCanvas(FingerWidth, FingerHeight);
        var glove = Paint.Linear(new Vector2(40, 8), new Vector2(130, 8), ColorRamp.Even(Color.White, new Color(240, 242, 250), new Color(195, 200, 220)));
        hand.FillRoundedRect(54, 18, 26, 86, 13f, glove);
        hand.FillRoundedRect(44, 78, 82, 80, 28f, glove);
        hand.FillPolygon(Sketch.EllipsePoints(new Vector2(46, 112), new Vector2(15, 26), 30f, 24), glove);
        hand.FillRoundedRect(56, 148, 64, 30, 10f, Paint.Linear(new Vector2(0, 148), new Vector2(0, 178), new Color(90, 170, 255), new Color(40, 100, 210)));
        hand.Ink(4.5f, UiPalette.Ink);
        var lines = new Color(150, 156, 185);
        hand.DrawArc(new Vector2(92, 84), 10f, 200f, 140f, 3f, lines);
        hand.DrawArc(new Vector2(112, 88), 9f, 200f, 140f, 3f, lines);
        hand.DrawLine(new Vector2(60, 34), new Vector2(74, 34), 2.5f, Tone.Alpha(lines, 0.8f));
        if (pressed)
        {
            var moved = new PixelCanvas(FingerWidth, FingerHeight);
            // Shrinks about the fingertip rather than the middle. The centre moves from (75, 92)
            // to (74.1, 87); at scale 0.9 the tip then lies at (66, 24), its old place plus the
            // 2-pixel push down.
            CollectiblePainter.Shrink(moved, hand, new Vector2(FingerWidth / 2f, FingerHeight / 2f) + (Tip - new Vector2(FingerWidth / 2f, FingerHeight / 2f)) * 0.1f + new Vector2(0, 2), 0.9f);
            hand = moved;
        }
        return c.Draw(hand, 0, 0);
    }

    /// <summary>A stretch of the arrow line: chevrons that run right when the texture scrolls. It tiles sideways.</summary>
    public static PixelCanvas ArrowLine()
    {
        var c = new PixelCanvas(64, 32);
        // The bar runs the full 64 pixels, so repeated copies join without a gap, while the
        // chevron stays clear of both side edges.
        c.FillRect(0, 12, 64, 8, new Color(255, 255, 255, 110));
        var chevron = new Color(255, 225, 80);
        c.DrawPolyline([new(20, 5), new(36, 16), new(20, 27)], 7f, chevron);
        c.DrawPolyline([new(20, 5), new(36, 16), new(20, 27)], 2.5f, Color.White);
        return c;
    }

    public static PixelCanvas ArrowHead()
    {
        var c = new PixelCanvas(72, 72);
        // The point at (20, 36) notches the back, and the tip at x = 66 leaves 6 pixels for the
        // 4-pixel outline.
        c.FillPolygon([new(8, 12), new(66, 36), new(8, 60), new(20, 36)], Paint.Linear(new Vector2(8, 0), new Vector2(66, 0), new Color(255, 245, 160), new Color(255, 190, 40)));
        return c.Ink(4f, UiPalette.Ink);
    }
}
