/*
 * Paints the frames of the field's gifts, pieces and coins, and the two big gift pictures. The
 * animated methods turn a frame number into a phase by dividing by the frame count, so the last
 * frame leads back to the first. The field pictures are drawn large by IconPainter, then reduced
 * by Shrink, which averages pixels. Sparkle adds a glint that depends on the same frame number.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>Gifts, puzzle pieces and coins as they sit in the field or spin on the roof.</summary>
internal static class CollectiblePainter
{
    /// <summary>
    /// The bob and the pulse take this as their period, while Sparkle has its sizes written out for
    /// four frames, so a new count needs new sizes there.
    /// </summary>
    public const int FieldFrames = 4;
    public const int CoinFrames = 8;

    /// <summary>A gift in the field: it bobs and a sparkle runs over it.</summary>
    public static PixelCanvas FieldGift(int frame)
    {
        var c = new PixelCanvas(72, 76);
        // Over the four frames this gives about 0, 2.5, 0 and -2.5 pixels. Y grows downwards, so
        // the gift sinks first and then rises.
        float bob = MathF.Sin(frame / (float)FieldFrames * MathF.Tau) * 2.5f;
        var box = new PixelCanvas(128, 128);
        IconPainter.Gift(box, 1f, Vector2.Zero);
        // The outline goes on at full size, so halving the picture thins it from 6 pixels to about
        // 3. Ink changes the canvas itself, so its result need not be kept.
        box.Ink(6f, new Color(90, 10, 30));
        Shrink(c, box, new Vector2(36, 40 + bob), 0.5f);
        Sparkle(c, frame, new Vector2(50, 26 + bob));
        return c;
    }

    /// <summary>A puzzle piece in the field: it glows and pulses.</summary>
    public static PixelCanvas FieldPiece(int frame)
    {
        var c = new PixelCanvas(76, 76);
        var centre = new Vector2(38);
        // Runs through about 0.5, 1, 0.5 and 0, so the glow's alpha goes 170, 220, 170, 120 and
        // the piece's scale 0.45, 0.46, 0.45, 0.44.
        float pulse = 0.5f + 0.5f * MathF.Sin(frame / (float)FieldFrames * MathF.Tau);
        c.FillCircle(centre, 36f, Paint.Radial(centre, 36f, ColorRamp.Of(new Color(230, 200, 255, (int)(120 + 100 * pulse)), new Color(200, 150, 255, 0))));
        var piece = IconPainter.Draw(UiIcon.PuzzlePiece);
        Shrink(c, piece, centre, 0.44f + 0.02f * pulse);
        Sparkle(c, frame, new Vector2(54, 20));
        return c;
    }

    /// <summary>One step of a coin turning on its axis.</summary>
    public static PixelCanvas Coin(int frame)
    {
        var c = new PixelCanvas(104, 100);
        var centre = new Vector2(52, 50);
        float turn = MathF.Cos(frame / (float)CoinFrames * MathF.Tau);
        // The floor keeps an edge-on coin visible: frame 0 has a half-width of 40, frame 1 about
        // 28.3, and frame 2, where the cosine is near zero, 0.18 * 40 = 7.2.
        float width = MathF.Max(0.18f, MathF.Abs(turn)) * 40f;
        var edge = new Color(200, 120, 20);
        // Drawn first and shifted 3 pixels to one side, the darker edge peeks out from behind the
        // face as the coin's thickness. It changes side as the cosine changes sign.
        c.FillEllipse(centre + new Vector2(turn >= 0 ? 3 : -3, 0), new Vector2(width + 2f, 42f), edge);
        c.FillEllipse(centre, new Vector2(width, 42f), Paint.Radial(centre - new Vector2(width * 0.3f, 14), 56f, UiPalette.GoldRamp));
        // The nearly edge-on frames 2 and 6 skip the inner disc and the star, which would be
        // squeezed to slivers.
        if (MathF.Abs(turn) > 0.35f)
        {
            c.FillEllipse(centre, new Vector2(width * 0.74f, 31f), Tone.Alpha(UiPalette.GoldDeep, 0.5f));
            c.FillPolygon(Squeezed(PolygonShapes.Star(centre, 20f, 9f, 5), centre, MathF.Abs(turn)), new Color(255, 245, 190));
        }
        c.FillEllipse(centre - new Vector2(width * 0.35f, 20), new Vector2(MathF.Max(2f, width * 0.18f), 9f), Tone.Alpha(Color.White, 0.7f));
        return c.Ink(4f, UiPalette.GoldInk);
    }

    /// <summary>
    /// Narrows a shape about the centre to follow the coin's turn. It overwrites the array it is
    /// given and returns that same array, so pass one that nobody else needs.
    /// </summary>
    private static Vector2[] Squeezed(Vector2[] points, Vector2 centre, float x)
    {
        for (int i = 0; i < points.Length; i++) points[i] = centre + (points[i] - centre) * new Vector2(x, 1f);
        return points;
    }

    private static void Sparkle(PixelCanvas c, int frame, Vector2 at)
    {
        // The glint shrinks, vanishes at frame 2 and starts to grow again. Any frame above 2
        // counts as the last step.
        float size = frame switch { 0 => 7f, 1 => 4f, 2 => 0f, _ => 3f };
        if (size <= 0f) return;
        c.FillPolygon(PolygonShapes.Star(at, size * 1.6f, size * 0.35f, 4), new Color(255, 255, 240), BlendMode.Normal);
    }

    /// <summary>Draws a big drawing small, centred on a point, by averaging (sharper than point sampling).</summary>
    public static void Shrink(PixelCanvas target, PixelCanvas source, Vector2 centre, float scale)
    {
        // Sizes are cut to whole pixels, and scale must be above zero. At 0.5 a 128 pixel side
        // becomes 64 and each small pixel averages 2 by 2 source pixels. At 0.45 the step is about
        // 2.22, so three samples are taken each way and neighbours share some.
        int w = (int)(source.width * scale), h = (int)(source.height * scale);
        var small = new PixelCanvas(w, h);
        float step = 1f / scale;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Vector4 sum = Vector4.Zero;
                int n = 0;
                for (float sy = y * step; sy < (y + 1) * step && sy < source.height; sy += 1f)
                    for (float sx = x * step; sx < (x + 1) * step && sx < source.width; sx += 1f)
                    {
                        var p = source.GetColor((int)sx, (int)sy);
                        // Colours are weighted by alpha so that clear pixels do not tint the
                        // edges. One opaque red and one clear black pixel average to red at half
                        // alpha, not to dark red.
                        sum += new Vector4(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
                        n++;
                    }
                // Only samples inside the source are counted, so pixels at its far edges are not
                // dimmed by missing ones.
                if (n == 0) continue;
                sum /= n;
                // Dividing by the alpha undoes the weighting, and the threshold avoids dividing by
                // zero where everything was clear.
                small.pixels[y * w + x] = sum.W > 1e-5f ? new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Vector4.Zero;
            }
        target.Draw(small, (int)MathF.Round(centre.X - w / 2f), (int)MathF.Round(centre.Y - h / 2f));
    }

    /// <summary>The big gift of the gift screen, shut.</summary>
    public static PixelCanvas GiftClosed()
    {
        var c = new PixelCanvas(210, 210);
        // At 1.5 the 128 pixel drawing spans 192, and the shift of 9 centres it across 210.
        // GiftOpen uses the same size, scale and shift, so the box stays put when it opens.
        IconPainter.Gift(c, 1.5f, new Vector2(9, 0));
        return c.Ink(6f, new Color(90, 10, 30));
    }

    /// <summary>The big gift opened: its lid knocked aside and light spilling out.</summary>
    public static PixelCanvas GiftOpen()
    {
        var c = new PixelCanvas(210, 210);
        var mouth = new Vector2(105, 96);
        // Seven rays at angles from 30 to 150 in steps of 20 fan out evenly about 90. They go on
        // before the box, so their roots are hidden behind it.
        for (int i = 0; i < 7; i++)
            c.FillPolygon(PolygonShapes.Pie(mouth, 90f, 30f + i * 20f, 9f), Paint.Radial(mouth, 90f, ColorRamp.Of(new Color(255, 250, 200, 220), new Color(255, 230, 120, 0))));
        // The body and the lid each get their own canvas, so each is inked with its own outline
        // and the rays get none.
        var body = new PixelCanvas(210, 210);
        IconPainter.Gift(body, 1.5f, new Vector2(9, 0), lid: false);
        body.Ink(6f, new Color(90, 10, 30));
        c.Draw(body, 0, 0);
        var lid = new PixelCanvas(210, 210);
        var red = Paint.Linear(new Vector2(0, 20), new Vector2(0, 60), new Color(255, 130, 130), new Color(220, 50, 70));
        lid.FillPolygon(PolygonShapes.RotatedRect(new Vector2(74, 46), new Vector2(112, 32), 20f), red);
        // The ribbon shares the lid's centre, height and tilt, so it stays square across it. Move
        // or turn both together.
        lid.FillPolygon(PolygonShapes.RotatedRect(new Vector2(74, 46), new Vector2(24, 32), 20f), new Color(255, 225, 100));
        lid.Ink(6f, new Color(90, 10, 30));
        return c.Draw(lid, 0, 0);
    }
}
