/*
 * Draws a character's expression on a Sketch, with x = 0 in the middle of the face and smaller y
 * higher up. Draw paints blush, eyes, brows and mouth in that order, later shapes covering earlier
 * ones; the FaceSpec picks each shape, while the CharacterLook gives the style of open eyes and
 * the body colour the ink is made from. Paired parts loop over side = -1 and 1, which multiplies x
 * offsets to mirror them. Sweat is a separate call that Draw does not make. No state is kept here,
 * but OpenEye and Mouth change the sketch's lineWidth and put it back.
 */
using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>Eyes, brows, mouth and cheeks of a character, in its design space.</summary>
internal static class FacePainter
{
    /// <summary>
    /// Distance of each eye from the middle line. Eye and Brows both multiply it by side, so moving
    /// the eyes takes the brows along.
    /// </summary>
    public const float EyeX = 17f;
    public const float EyeY = -3f;
    private const float MouthY = 16f;
    private static readonly Color MouthColor = new(110, 28, 45);
    private static readonly Color TongueColor = new(255, 120, 140);
    private static readonly Color Sclera = new(255, 255, 252);

    /// <summary>
    /// The brows must follow the eyes: the lid of an angry eye is a patch of body colour reaching
    /// up to y = -19, and the angry brow runs from y = -22 down to -13, so a lid painted later
    /// would cover part of it.
    /// </summary>
    public static void Draw(Sketch s, CharacterLook look, FaceSpec face)
    {
        Color ink = Tone.Ink(look.body);
        Cheeks(s, look);
        for (int side = -1; side <= 1; side += 2) Eye(s, look, face, side, ink);
        // Glow characters get a fixed dark violet for the brows instead of the ink derived from
        // their body colour.
        Brows(s, face.brows, look.eyes == EyeStyle.Glow ? new Color(30, 10, 40) : ink);
        Mouth(s, face.mouth, ink);
    }

    /// <summary>The sweat drop of alarm, drawn last so that no hat hides it.</summary>
    public static void Sweat(Sketch s)
    {
        // The points start at the tip (44, -44) and go round to the bottom at y = -23. The
        // gradient below spans those same two heights, so a moved drop needs both changed.
        var drop = new[] { new Vector2(44, -44), new Vector2(50, -31), new Vector2(48, -25), new Vector2(44, -23), new Vector2(40, -25), new Vector2(38, -31) };
        s.Polygon(drop, s.Linear(new Vector2(44, -44), new Vector2(44, -23), new Color(200, 240, 255), new Color(90, 180, 255)), new Color(40, 80, 140));
        s.Circle(new Vector2(42.5f, -29), 1.6f, Color.White);
    }

    private static void Cheeks(Sketch s, CharacterLook look)
    {
        if (look.eyes == EyeStyle.Glow) return;
        // Both ends have the same red and differ in alpha, 130 to 0, so the blush fades out
        // instead of ending in an edge. The gradient radius of 9 equals the ellipse's wider
        // radius.
        var blush = ColorRamp.Of(new Color(255, 100, 120, 130), new Color(255, 100, 120, 0));
        for (int side = -1; side <= 1; side += 2)
        {
            var c = new Vector2(side * 31f, 11f);
            s.Ellipse(c, new Vector2(9f, 6f), s.Radial(c, 9f, blush));
        }
    }

    /// <summary>
    /// Draws one eye around (side * 17, -3). The shut shapes and the cross are plain ink lines that
    /// ignore the eye style and the look direction; the others go through OpenEye, as does any
    /// shape without a case of its own.
    /// </summary>
    private static void Eye(Sketch s, CharacterLook look, FaceSpec face, int side, Color ink)
    {
        var c = new Vector2(side * EyeX, EyeY);
        switch (face.eyes)
        {
            case EyeShape.Closed:
                // Angles count anticlockwise from the right, as start and sweep: 200 to 340
                // degrees is the lower part of the ellipse, so the lid sags. The Happy case below
                // runs from 20 to 160, the upper part, and so arches.
                s.Arc(c + new Vector2(0, -2), new Vector2(8.5f, 5.5f), 200f, 140f, 3.6f, ink);
                break;
            case EyeShape.Happy:
                s.Arc(c + new Vector2(0, 3), new Vector2(8.5f, 7.5f), 20f, 140f, 3.8f, ink);
                break;
            case EyeShape.Squeeze:
                s.Stroke([c + new Vector2(-side * 7f, -7f), c + new Vector2(side * 5f, -1f), c + new Vector2(-side * 7f, 5f)], 3.8f, ink);
                break;
            case EyeShape.Cross:
                s.Line(c + new Vector2(-6, -6), c + new Vector2(6, 6), 3.8f, ink);
                s.Line(c + new Vector2(-6, 6), c + new Vector2(6, -6), 3.8f, ink);
                break;
            case EyeShape.Wide:
                // The eye grows while the pupil shrinks: for round eyes the white goes from 10 by
                // 12.5 to 11.8 by 14.75, and the pupil's radius from 6.6 to about 4.
                OpenEye(s, look, c, face.look, 1.18f, 0.6f, ink);
                break;
            case EyeShape.Angry:
                OpenEye(s, look, c, face.look, 1f, 1f, ink);
                // Has to come after OpenEye, since the lid hides the top of an eye that is already
                // painted.
                AngryLid(s, look, c, side, ink);
                break;
            default:
                OpenEye(s, look, c, face.look, 1f, 1f, ink);
                break;
        }
    }

    /// <summary>
    /// The style decides the drawing; size scales the eye and pupilSize the pupil. The direction is
    /// multiplied by 2.5 to 3.8 units and is not clamped, so a vector much longer than 1 pushes the
    /// pupil out of the eye, and zero leaves it at rest.
    /// </summary>
    private static void OpenEye(Sketch s, CharacterLook look, Vector2 c, Vector2 direction, float size, float pupilSize, Color ink)
    {
        // The width belongs to the shared sketch, so it is saved here and restored after the
        // switch. A return from inside a case would leave 3 in force for whatever is drawn next.
        float line = s.lineWidth;
        s.lineWidth = 3f;
        switch (look.eyes)
        {
            case EyeStyle.Bead:
            {
                var pupil = c + direction * 2.5f;
                // A bead has no white, so the pupil is the whole eye and moves as one with the
                // look. The floor of 0.8 keeps an alarmed eye from shrinking too far: 7 * 1.18 *
                // 0.8 gives 6.6 across, where 0.6 would give 5.
                var r = new Vector2(7f, 9f) * size * MathF.Max(pupilSize, 0.8f);
                s.Ellipse(pupil, r, s.Radial(pupil + new Vector2(-2, -3), 10f, ColorRamp.Of(new Color(70, 60, 100), new Color(22, 16, 36))));
                s.Circle(pupil + new Vector2(2.4f, -3.6f) * size, 2.6f * size, Color.White);
                s.Circle(pupil + new Vector2(-2.2f, 3.4f) * size, 1.2f * size, Tone.Alpha(Color.White, 0.8f));
                break;
            }
            case EyeStyle.Glow:
            {
                var r = new Vector2(11f, 11.5f) * size;
                s.Ellipse(c, r, s.Radial(c, 12f, ColorRamp.Even(new Color(255, 255, 200), new Color(255, 225, 70), new Color(255, 150, 30))), new Color(40, 10, 30));
                var pupil = c + direction * 3.5f + new Vector2(0, 1);
                // Narrow and tall, a slit. It follows pupilSize but not size, so the Wide shape
                // shrinks it to 1.92 by 4.5 inside a larger eye.
                s.Ellipse(pupil, new Vector2(3.2f, 7.5f) * pupilSize, new Color(170, 20, 30));
                s.Circle(pupil + new Vector2(1.5f, -3f), 1.4f, Tone.Alpha(Color.White, 0.9f));
                break;
            }
            default:
            {
                var r = new Vector2(10f, 12.5f) * size;
                s.Ellipse(c, r, Sclera, ink);
                var pupil = c + direction * 3.8f + new Vector2(0, 1.2f);
                float pr = 6.6f * pupilSize;
                s.Ellipse(pupil, new Vector2(pr, pr * 1.12f), s.Radial(pupil + new Vector2(-1.5f, -2f), pr * 1.4f,
                    ColorRamp.Of(new Color(80, 60, 110), new Color(24, 18, 40))));
                // The sparkle's offset shrinks with the pupil, but its radius stops at 0.7 of full
                // size: 1.68 rather than 1.44 for a pupil at 0.6.
                s.Circle(pupil + new Vector2(2.2f, -2.8f) * pupilSize, 2.4f * MathF.Max(pupilSize, 0.7f), Color.White);
                s.Circle(pupil + new Vector2(-2f, 2.6f) * pupilSize, 1.1f, Tone.Alpha(Color.White, 0.8f));
                break;
            }
        }
        s.lineWidth = line;
    }

    /// <summary>An upper lid in the body's colour, lower on the inner side, with its edge inked.</summary>
    private static void AngryLid(Sketch s, CharacterLook look, Vector2 c, int side, Color ink)
    {
        // Offsets from the eye's centre: outer points away from the nose and inner towards it, on
        // either side. The lid's lower edge goes from -10 at the outer end to -2 at the inner one,
        // which makes the frown.
        float outer = side * 14f, inner = -side * 14f;
        var lid = new[]
        {
            c + new Vector2(outer, -16), c + new Vector2(inner, -16), c + new Vector2(inner, -2), c + new Vector2(outer, -10),
        };
        // Painted without ink, so that the patch passes for skin; the line that follows inks just
        // its lower edge.
        s.Polygon(lid, look.body);
        s.Line(c + new Vector2(outer * 0.85f, -9.5f), c + new Vector2(inner * 0.85f, -3f), 3.4f, ink);
    }

    /// <summary>
    /// The height of the inner end against the outer one sets the mood: higher, at -24 against -18,
    /// looks worried; lower, at -13 against -22, looks angry. A shape without a case draws no brow.
    /// </summary>
    private static void Brows(Sketch s, BrowShape brows, Color ink)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * EyeX, outer = x + side * 8f, inner = x - side * 7f;
            switch (brows)
            {
                case BrowShape.Worried:
                    s.Line(new Vector2(outer, -18), new Vector2(inner, -24), 3.6f, ink);
                    break;
                case BrowShape.Angry:
                    s.Line(new Vector2(outer, -22), new Vector2(inner, -13), 4.6f, ink);
                    break;
                case BrowShape.Raised:
                    s.Arc(new Vector2(x, -18), new Vector2(8f, 5f), 30f, 120f, 3.4f, ink);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws around (0, 16) with outlines of width 3, restoring the sketch's own width at the end.
    /// A shape without a case draws nothing.
    /// </summary>
    private static void Mouth(Sketch s, MouthShape mouth, Color ink)
    {
        var c = new Vector2(0, MouthY);
        float line = s.lineWidth;
        s.lineWidth = 3f;
        switch (mouth)
        {
            case MouthShape.Smile:
                s.Arc(c + new Vector2(0, -5), new Vector2(9.5f, 8f), 205f, 130f, 3.6f, ink);
                break;
            case MouthShape.Grin:
            {
                var shape = OpenMouth(c + new Vector2(0, -3), new Vector2(13f, 13f));
                s.Polygon(shape, MouthColor, ink);
                s.Ellipse(c + new Vector2(1, 5.5f), new Vector2(6.5f, 3.6f), TongueColor);
                // The teeth come after the tongue and stay inside the mouth, 10.5 to each side
                // against its 13, so dark corners remain visible.
                s.Polygon([c + new Vector2(-10.5f, -2), c + new Vector2(10.5f, -2), c + new Vector2(9, 1), c + new Vector2(-9, 1)], Color.White);
                break;
            }
            case MouthShape.Shout:
                s.Ellipse(c + new Vector2(0, 2), new Vector2(7f, 9f), MouthColor, ink);
                s.Ellipse(c + new Vector2(0, 7), new Vector2(4.5f, 3f), TongueColor);
                break;
            case MouthShape.Oh:
                s.Ellipse(c + new Vector2(0, 2), new Vector2(4f, 4.8f), MouthColor, ink);
                break;
            case MouthShape.Wavy:
                s.Stroke([c + new Vector2(-11, 3), c + new Vector2(-5.5f, -1), c + new Vector2(0, 3), c + new Vector2(5.5f, -1), c + new Vector2(11, 3)], 3.4f, ink);
                break;
            case MouthShape.Teeth:
                s.Polygon([c + new Vector2(-11, -2), c + new Vector2(11, -2), c + new Vector2(10, 8), c + new Vector2(-10, 8)], Color.White, ink);
                // One white block becomes six teeth: this line splits it into two rows, and the
                // two upright lines at -3.5 and 3.5 into three columns.
                s.Line(c + new Vector2(-10, 3), c + new Vector2(10, 3), 1.6f, Tone.Alpha(ink, 0.8f));
                s.Line(c + new Vector2(-3.5f, -2), c + new Vector2(-3.5f, 8), 1.6f, Tone.Alpha(ink, 0.8f));
                s.Line(c + new Vector2(3.5f, -2), c + new Vector2(3.5f, 8), 1.6f, Tone.Alpha(ink, 0.8f));
                break;
            case MouthShape.Tongue:
                s.Arc(c + new Vector2(0, -4), new Vector2(10f, 7f), 205f, 130f, 3.4f, ink);
                s.Ellipse(c + new Vector2(4, 6.5f), new Vector2(5f, 6.5f), TongueColor, ink);
                s.Line(c + new Vector2(4, 3), c + new Vector2(4, 9), 1.4f, Tone.Alpha(MouthColor, 0.6f));
                break;
            case MouthShape.FangGrin:
            {
                var shape = OpenMouth(c + new Vector2(0, -4), new Vector2(24f, 15f));
                s.Polygon(shape, MouthColor, ink);
                for (int i = 0; i < 6; i++)
                {
                    // Fang centres run from -20 to 20 in steps of 8, each fang 7.2 wide, leaving
                    // gaps of 0.8. At x = 20 the mouth is about 8.3 deep and a fang 7.5 long, so
                    // the outermost tips still fit; longer fangs would poke through the lip.
                    float x = -20f + i * 8f;
                    s.Polygon([c + new Vector2(x - 3.6f, -4), c + new Vector2(x + 3.6f, -4), c + new Vector2(x, 3.5f)], Color.White);
                }
                s.Ellipse(c + new Vector2(0, 8), new Vector2(8f, 2.6f), Tone.Alpha(TongueColor, 0.7f));
                break;
            }
        }
        s.lineWidth = line;
    }

    /// <summary>A mouth open like a D lying on its back: flat top, round bottom.</summary>
    private static Vector2[] OpenMouth(Vector2 topCentre, Vector2 radii) => Sketch.ArcPoints(topCentre, radii, 180f, 180f, 16);
}
