/*
 * Paints a character's accessories as vector shapes on a sketch, in two passes: Body for what
 * hangs below the face and Face for what lies over it. Each pass tests the look's flags one by
 * one, so accessories combine freely, and the order of the tests is the layering, with later
 * shapes covering earlier ones. Face has to run after the eyes and mouth are drawn, or they would
 * cover it. Coordinates are centred on x = 0 with y growing downwards, and the loops over side -1
 * and 1 draw mirrored pairs.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>Glasses, moustaches, scarves and the like, in the character's design space.</summary>
internal static class AccessoryPainter
{
    private static readonly Color Frame = new(40, 32, 60);

    /// <summary>What sits on the body below the face.</summary>
    public static void Body(Sketch s, CharacterLook look)
    {
        var a = look.accessories;
        // The scarf comes first so that pearls and a bow tie lie on top of it. It takes the hat's
        // colour, as the bow tie does.
        if (a.HasFlag(Accessory.Scarf)) Scarf(s, look.hat);
        if (a.HasFlag(Accessory.Pearls))
            for (int i = 0; i <= 8; i++)
            {
                // Nine pearls span 215 to 325 degrees in steps of 13.75. The sine is subtracted
                // because y grows downwards, so the string hangs: it runs from about (-29, 25)
                // through (0, 36) at 270 degrees to (29, 25).
                float t = MathHelper.ToRadians(215f + i * 13.75f);
                s.Circle(new Vector2(MathF.Cos(t) * 36f, 10f - MathF.Sin(t) * 26f), 3.3f,
                    s.Radial(new Vector2(MathF.Cos(t) * 36f - 1f, 9f - MathF.Sin(t) * 26f), 4f, ColorRamp.Of(Color.White, new Color(225, 215, 240))), new Color(120, 100, 140));
            }
        if (a.HasFlag(Accessory.Bowtie))
        {
            var c = new Vector2(0, 36);
            var ink = Tone.Ink(look.hat);
            s.Polygon([c, c + new Vector2(-15, -8), c + new Vector2(-15, 8)], look.hat, ink);
            s.Polygon([c, c + new Vector2(15, -8), c + new Vector2(15, 8)], look.hat, ink);
            // The knot is drawn last to hide the point where the two triangles meet.
            s.Circle(c, 4.5f, Tone.Light(look.hat, 0.2f), ink);
        }
    }

    /// <summary>What sits on the face, over the eyes and mouth.</summary>
    public static void Face(Sketch s, CharacterLook look)
    {
        var a = look.accessories;
        // Eyewear is placed from the face painter's own eye position, so it follows if the eyes
        // are moved. The fixed coordinates further down, such as those of the moustache and
        // goggles, do not.
        float ex = FacePainter.EyeX, ey = FacePainter.EyeY;
        // Only the cheek centre is mirrored; the four offsets are added unchanged, so both cheeks
        // show the same pattern and not a reflection.
        if (a.HasFlag(Accessory.Freckles))
            for (int side = -1; side <= 1; side += 2)
                foreach (var d in new Vector2[] { new(-4, -2), new(2, -3), new(-1, 2.5f), new(5, 2) })
                    s.Circle(new Vector2(side * 30f, 11f) + d, 1.5f, Tone.Alpha(Tone.Dark(look.body, 0.45f), 0.85f));
        if (a.HasFlag(Accessory.Lashes))
            for (int side = -1; side <= 1; side += 2)
                for (int i = 0; i < 3; i++)
                {
                    // The roots step down by 4 on the outer side of the eye, while the rise of the
                    // tips shrinks from 3 to 1.5 to 0. The top lash therefore tilts up and the
                    // lowest lies level, which makes a fan.
                    var from = new Vector2(side * (ex + 7f), ey - 8f + i * 4f);
                    s.Line(from, from + new Vector2(side * 6f, -3f + i * 1.5f), 2.4f, Frame);
                }
        if (a.HasFlag(Accessory.Glasses))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var c = new Vector2(side * ex, ey);
                s.Circle(c, 13.5f, Tone.Alpha(new Color(200, 230, 255), 0.25f));
                s.Stroke(Sketch.ArcPoints(c, new Vector2(13.5f), 0f, 360f, 32), 3.2f, Frame);
            }
            s.Arc(new Vector2(0, ey + 1), new Vector2(4f, 3f), 20f, 140f, 3f, Frame);
        }
        if (a.HasFlag(Accessory.Sunglasses))
        {
            var lens = ColorRamp.Of(new Color(60, 60, 90), new Color(15, 12, 25));
            for (int side = -1; side <= 1; side += 2)
            {
                var c = new Vector2(side * (ex + 1f), ey + 1f);
                // The lens narrows from 28 units at the top to 22 at the bottom, and the gradient
                // runs over exactly that height, from -9 to 8.
                s.Polygon([c + new Vector2(-14, -9), c + new Vector2(14, -9), c + new Vector2(11, 8), c + new Vector2(-11, 8)],
                    s.Linear(c + new Vector2(0, -9), c + new Vector2(0, 8), lens), Frame);
                // The glint's offset isn't multiplied by side, so it sits at the upper left of
                // both lenses, as if lit from one direction.
                s.Line(c + new Vector2(-8, -4), c + new Vector2(-2, -6), 2.2f, Tone.Alpha(Color.White, 0.6f));
            }
            s.Line(new Vector2(-4, ey - 6), new Vector2(4, ey - 6), 3f, Frame);
        }
        if (a.HasFlag(Accessory.Monocle))
        {
            var c = new Vector2(ex, ey);
            s.Circle(c, 13.5f, Tone.Alpha(new Color(220, 240, 255), 0.3f));
            s.Stroke(Sketch.ArcPoints(c, new Vector2(13.5f), 0f, 360f, 32), 3f, new Color(210, 160, 40), Frame);
            // The chain starts at (10, 9) from the lens centre, about 13.45 away, so it meets the
            // rim of radius 13.5. Change both together.
            s.Stroke(Sketch.Curve(c + new Vector2(10, 9), new Vector2(34, 30), new Vector2(30, 44)), 1.6f, new Color(210, 160, 40));
        }
        if (a.HasFlag(Accessory.Eyepatch))
        {
            // The strap goes first so that the patch covers its middle. The patch sits on the same
            // eye as the monocle and would be painted over it if both were set.
            s.Line(new Vector2(-50, -22), new Vector2(50, -6), 3f, Frame);
            s.Ellipse(new Vector2(ex, ey), new Vector2(12.5f, 11.5f), new Color(30, 25, 40), Frame);
        }
        if (a.HasFlag(Accessory.Moustache))
        {
            var ink = Tone.Ink(look.hair);
            // Each half reaches 9.5 units from a centre at 8.5, so the two overlap slightly at the
            // middle and leave no gap. The tilt changes sign with the side to keep them
            // symmetrical.
            for (int side = -1; side <= 1; side += 2)
                s.Polygon(Sketch.EllipsePoints(new Vector2(side * 8.5f, 10f), new Vector2(9.5f, 4.6f), side * -12f, 20), look.hair, ink);
        }
        if (a.HasFlag(Accessory.Goggles))
        {
            // The strap is drawn before the lenses so that they cover it where they cross.
            s.Arc(new Vector2(0, 10), new Vector2(54, 44), 150f, -120f, 5f, new Color(70, 60, 80), Frame);
            for (int side = -1; side <= 1; side += 2)
            {
                var c = new Vector2(side * 15f, -31f);
                s.Circle(c, 11f, s.Radial(c + new Vector2(-3, -3), 12f, ColorRamp.Of(new Color(220, 250, 255), new Color(80, 190, 230))), Frame);
                s.Stroke(Sketch.ArcPoints(c, new Vector2(11f), 0f, 360f, 28), 3f, new Color(200, 150, 60));
            }
        }
        if (a.HasFlag(Accessory.Fangs))
            for (int side = -1; side <= 1; side += 2)
                s.Polygon([new(side * 4f, 12f), new(side * 10f, 12f), new(side * 7f, 19f)], Color.White, Tone.Ink(look.body));
    }

    private static void Scarf(Sketch s, Color color)
    {
        var ink = Tone.Ink(color);
        var band = Sketch.ArcPoints(new Vector2(0, -4), new Vector2(47, 40), 205f, 130f);
        s.Stroke(band, 10f, s.Linear(new Vector2(-40, 30), new Vector2(40, 30), ColorRamp.Even(Tone.Light(color, 0.2f), color, Tone.Dark(color, 0.2f))), ink);
        // The hanging end is painted over the band and slightly darker, which sets it apart from
        // the band; the pale line across its lower edge follows last.
        s.Polygon([new(18, 34), new(30, 32), new(36, 54), new(24, 56)], Tone.Dark(color, 0.1f), ink);
        s.Line(new Vector2(24, 52), new Vector2(35, 51), 1.6f, Tone.Alpha(Color.White, 0.6f));
    }
}
