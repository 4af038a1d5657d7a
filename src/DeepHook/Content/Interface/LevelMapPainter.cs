/*
 * Builds the canvases the level map is assembled from. Each drawing method paints back to front
 * and returns a canvas, and the class keeps no state between calls. Button and LockCover share
 * canvas size, side edges and corner radius, so the cover can lie over the button. Some pieces
 * borrow finished work: Picture places a rendered character face, FriendsBadge reuses the control
 * badge and PageButton puts an arrow icon on a round button. Page scatters its details with random
 * numbers from a seed fixed per theme.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>The pieces of the level map: buttons, pictures, markers, badges, paths and page backgrounds.</summary>
internal static class LevelMapPainter
{
    public const int ButtonSize = 220;

    /// <summary>A soft square in light greys: the level's colour tints it.</summary>
    public static PixelCanvas Button()
    {
        var c = new PixelCanvas(ButtonSize, ButtonSize + 10);
        // The grey plate ends at y 222 and the face painted over it at y 208, which leaves a
        // 14-pixel lip that gives the button thickness.
        c.FillRoundedRect(8, 18, 204, 204, 62f, new Color(150, 150, 160));
        c.FillRoundedRect(8, 8, 204, 200, 62f, Paint.Linear(new Vector2(0, 8), new Vector2(0, 208), Color.White, new Color(205, 208, 218)));
        c.FillRoundedRect(30, 16, 160, 60, 30f, Paint.Linear(new Vector2(0, 16), new Vector2(0, 76), Tone.Alpha(Color.White, 0.8f), Tone.Alpha(Color.White, 0f)));
        return c.Ink(7f, UiPalette.Ink);
    }

    /// <summary>The hero's face on a disc: beaming for a won level, waiting for one not yet won.</summary>
    public static PixelCanvas Picture(bool won)
    {
        const int size = 170;
        var c = new PixelCanvas(size, size);
        var centre = new Vector2(size / 2f);
        var disc = won
            ? Paint.Radial(centre - new Vector2(16, 20), 100f, ColorRamp.Even(new Color(255, 250, 200), UiPalette.Gold, UiPalette.GoldDeep))
            : Paint.Radial(centre - new Vector2(16, 20), 100f, ColorRamp.Even(new Color(200, 220, 255), new Color(110, 140, 210), new Color(60, 80, 150)));
        c.FillCircle(centre, 76f, disc);
        if (won)
            for (int i = 0; i < 12; i++)
                c.FillPolygon(PolygonShapes.Pie(centre, 74f, i * 30f, 14f), Tone.Alpha(Color.White, 0.22f));
        c.StrokeCircle(centre, 70f, 3f, Tone.Alpha(Color.White, 0.6f));
        var pose = won
            ? PoseSpec.Of(new FaceSpec(EyeShape.Happy, BrowShape.None, MouthShape.Grin), HandPose.Hidden)
            : PoseSpec.Of(new FaceSpec(EyeShape.Open, BrowShape.None, MouthShape.Smile, new Vector2(0, -0.4f)), HandPose.Hidden);
        var face = CharacterRenderer.Render(CharacterCast.Nilo, pose, true, 0.86f, out var pivot);
        // The face is dimmed before it is drawn onto the disc, so the disc keeps its colours.
        if (!won) Dim(face, 0.35f);
        // Puts the face's pivot at (85, 99). The pivot is a fraction of the face's size, with Y
        // counted from the bottom, hence 1 - pivot.Y. For a face 200 pixels square with pivot
        // (0.5, 0.25), the top left corner goes to (85 - 100, 99 - 150) = (-15, -51).
        c.Draw(face, (int)(centre.X - pivot.X * face.width), (int)(centre.Y + 14 - (1f - pivot.Y) * face.height));
        c.Ink(5f, UiPalette.Ink);
        return c;
    }

    /// <summary>Mixes a drawing toward a cool grey, so a face reads as asleep or waiting.</summary>
    public static void Dim(PixelCanvas c, float amount)
    {
        var grey = new Vector3(0.45f, 0.5f, 0.65f);
        for (int i = 0; i < c.pixels.Length; i++)
        {
            var p = c.pixels[i];
            float luma = p.X * 0.3f + p.Y * 0.55f + p.Z * 0.15f;
            // The grey is scaled by brightness, from 0.6 for black to 1.3 for white, so light and
            // dark areas stay distinct. White at amount 0.35 becomes about (0.85, 0.88, 0.95).
            // Alpha is written back unchanged, which keeps the silhouette.
            var mixed = Vector3.Lerp(new Vector3(p.X, p.Y, p.Z), grey * (0.6f + luma * 0.7f), amount);
            c.pixels[i] = new Vector4(mixed, p.W);
        }
    }

    public static PixelCanvas LockCover()
    {
        var c = new PixelCanvas(ButtonSize, ButtonSize + 10);
        c.FillRoundedRect(8, 8, 204, 210, 62f, new Color(40, 44, 80, 190));
        var stripe = new PixelCanvas(32, 32);
        var light = new Color(255, 255, 255, 26);
        // The band runs through two corners of the tile and spills into the neighbouring tiles
        // there. The two small triangles are those spilled parts, so the stripe is unbroken when
        // the 32-pixel tile repeats.
        stripe.FillPolygon([new(0, 0), new(6, 0), new(32, 26), new(32, 32), new(26, 32), new(0, 6)], light);
        stripe.FillPolygon([new(26, 0), new(32, 0), new(32, 6)], light);
        stripe.FillPolygon([new(0, 26), new(0, 32), new(6, 32)], light);
        c.Overlay(Paint.Pattern(stripe));
        return c.Ink(7f, UiPalette.Ink);
    }

    /// <summary>A map pin with a round socket for the hook's icon; its pivot is the tip.</summary>
    public static PixelCanvas Marker()
    {
        var c = new PixelCanvas(124, 156);
        var centre = new Vector2(62, 58);
        var red = Paint.Linear(new Vector2(0, 6), new Vector2(0, 150), ColorRamp.Even(new Color(255, 140, 120), new Color(240, 60, 70), new Color(170, 20, 50)));
        // The triangle's top corners, 42 to each side at y 82, lie inside the circle, which
        // reaches about 46 to each side there. With one shared paint the two read as a single
        // drop.
        c.FillPolygon([new(20, 82), new(62, 150), new(104, 82)], red);
        c.FillCircle(centre, 52f, red);
        c.FillCircle(centre, 38f, Paint.Radial(centre - new Vector2(8, 10), 50f, ColorRamp.Of(Color.White, new Color(215, 225, 245))));
        c.StrokeCircle(centre, 38f, 3f, new Color(150, 20, 40));
        c.FillEllipse(new Vector2(40, 26), new Vector2(14, 7), Tone.Alpha(Color.White, 0.5f));
        return c.Ink(5f, UiPalette.Ink);
    }

    public static PixelCanvas PerfectStar()
    {
        var c = new PixelCanvas(132, 132);
        var centre = new Vector2(66, 70);
        c.FillCircle(centre, 60f, Paint.Radial(centre, 60f, ColorRamp.Of(new Color(255, 250, 200, 150), new Color(255, 220, 100, 0))));
        // The star gets its bevel and outline on a separate canvas. The glow stays on the first
        // one, which is returned without Ink, so its edge fades to nothing.
        var star = new PixelCanvas(132, 132).FillPolygon(PolygonShapes.Star(centre, 54f, 24f, 5), Paint.Radial(centre - new Vector2(12, 14), 64f, UiPalette.GoldRamp));
        star.FillPolygon(PolygonShapes.Star(centre - new Vector2(5, 4), 22f, 10f, 5), Tone.Alpha(Color.White, 0.45f));
        star.Bevel(5f, 0.6f);
        star.Ink(5f, UiPalette.GoldInk);
        return c.Draw(star, 0, 0);
    }

    public static PixelCanvas FriendsBadge()
    {
        var c = ControlPainter.Badge(new Color(240, 60, 80));
        return c;
    }

    public static PixelCanvas PuzzleBadge()
    {
        var c = new PixelCanvas(92, 92);
        var centre = new Vector2(46);
        c.FillCircle(centre, 40f, Paint.Linear(new Vector2(0, 6), new Vector2(0, 86), ColorRamp.Even(new Color(220, 190, 255), new Color(150, 90, 240), new Color(90, 40, 170))));
        c.FillCircle(centre, 31f, Paint.Radial(centre - new Vector2(6, 8), 40f, ColorRamp.Of(Color.White, new Color(225, 215, 245))));
        return c.Ink(4f, UiPalette.Ink);
    }

    public static PixelCanvas FaceSlot()
    {
        var c = new PixelCanvas(68, 68);
        var centre = new Vector2(34);
        c.FillCircle(centre, 29f, Paint.Linear(new Vector2(0, 5), new Vector2(0, 63), Color.White, new Color(215, 218, 230)));
        c.InnerShadow(new Vector2(0, 3), 4f, new Color(0, 0, 0, 90));
        return c.Ink(3f, UiPalette.Ink);
    }

    public static PixelCanvas PathDot(bool done)
    {
        var c = new PixelCanvas(30, 30);
        var centre = new Vector2(15);
        c.FillCircle(centre, 10f, done ? Paint.Radial(centre - new Vector2(3, 3), 13f, UiPalette.GoldRamp) : Paint.Radial(centre - new Vector2(3, 3), 13f, ColorRamp.Of(Color.White, new Color(190, 200, 225))));
        return c.Ink(3f, UiPalette.Ink);
    }

    public static PixelCanvas PageButton(bool right)
    {
        var c = ButtonPainter.Draw(ButtonShape.Round, ButtonColor.Blue, false);
        CollectiblePainter.Shrink(c, IconPainter.Draw(right ? UiIcon.Right : UiIcon.Left), new Vector2(75, 74), 0.5f);
        return c;
    }

    /// <summary>A page of the map: a sky that darkens into the shaft, with soft rock and sparkles.</summary>
    public static PixelCanvas Page(int theme)
    {
        const int width = 360, height = 640;
        // Any theme other than 0 or 1, negative ones included, gets the last palette.
        var (top, middle, bottom, rock) = theme switch
        {
            0 => (new Color(120, 205, 255), new Color(90, 150, 235), new Color(60, 70, 160), new Color(70, 80, 150)),
            1 => (new Color(150, 120, 240), new Color(90, 70, 190), new Color(40, 30, 100), new Color(60, 45, 130)),
            _ => (new Color(60, 200, 190), new Color(30, 110, 140), new Color(15, 35, 70), new Color(25, 60, 90)),
        };
        var c = new PixelCanvas(width, height);
        c.Fill(Paint.Linear(Vector2.Zero, new Vector2(0, height), ColorRamp.Even(top, middle, bottom)));
        // The fixed seed gives a theme the same page on each call. Every Next call advances one
        // shared sequence, so adding, removing or reordering one changes what is drawn after it.
        var random = new Random(17 + theme);
        for (int i = 0; i < 9; i++)
        {
            float y = 120 + i * 62 + random.Next(-12, 12);
            // Rocks are centred at the left, x -60 to 39, or at the right, 320 to 419. With
            // horizontal radii of at most 89, the strip from x 128 to 231 stays clear of them.
            float x = random.Next(0, 2) == 0 ? random.Next(-60, 40) : random.Next(width - 40, width + 60);
            c.FillEllipse(new Vector2(x, y), new Vector2(random.Next(50, 90), random.Next(24, 40)), Tone.Alpha(rock, 0.45f));
        }
        for (int i = 0; i < 60; i++)
        {
            var p = new Vector2(random.Next(0, width), random.Next(0, height));
            // The radius is 0.8, 1.6 or 2.4, and the opacity below runs from 0.25 to 0.64.
            float r = random.Next(1, 4) * 0.8f;
            c.FillCircle(p, r, Tone.Alpha(Color.White, 0.25f + random.Next(0, 40) / 100f), BlendMode.Add);
        }
        return c;
    }
}
