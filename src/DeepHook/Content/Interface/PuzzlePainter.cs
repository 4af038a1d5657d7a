/*
 * Composes the puzzle picture on one canvas, and draws the matching grid of cuts on another of the
 * same size. Picture renders the characters to canvases of their own in parallel, then paints
 * strictly from back to front: sky, sun, rainbow, clouds, then hills alternating with rows of
 * characters, flowers and a final tint. Scenery and characters are laid out for a picture 800
 * pixels wide and multiplied by k, so the piece size can change without moving anything relative
 * to the rest. One seeded random generator is passed through the clouds and then the flowers,
 * which makes the result repeatable but dependent on call order.
 */
using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>
/// The puzzle picture: the hero, his mother and his friends together on a sunny hill under a rainbow.
/// Every region holds something to recognise, so each piece can be placed by eye.
/// </summary>
internal static class PuzzlePainter
{
    public static PixelCanvas Picture(int columns, int rows, int tile)
    {
        int width = columns * tile, height = rows * tile;
        // With 10 columns of 96 pixels the width is 960 and k is 1.2; 12 rows then give a height
        // of 1152, or 960 in design pixels.
        float k = width / 800f;
        var c = new PixelCanvas(width, height);
        Vector2 P(float x, float y) => new(x * k, y * k);
        var cast = CharacterCast.Friends;
        // Back to front, in three rows between the hills; positions are in an 800-pixel-wide picture.
        Placement[] characters =
        [
            new(cast[18], P(110, 560), 1.35f * k, Happy(), true), new(cast[5], P(690, 540), 1.3f * k, Happy(), false),
            new(cast[2], P(250, 630), 1.4f * k, Idle(), true), new(cast[16], P(540, 625), 1.4f * k, Idle(), false),
            new(CharacterCast.Mommy, P(585, 790), 2.3f * k, Happy(), false), new(CharacterCast.Nilo, P(330, 770), 3.0f * k, Happy(), true),
            new(cast[7], P(95, 840), 1.6f * k, Happy(), true), new(cast[12], P(725, 865), 1.6f * k, Idle(), false),
            new(cast[0], P(210, 930), 1.5f * k, Happy(), true), new(cast[21], P(470, 935), 1.5f * k, Idle(), false),
            new(cast[9], P(660, 940), 1.5f * k, Happy(), false),
        ];
        var drawn = new (PixelCanvas canvas, Vector2 pivot)[characters.Length];
        // Each task writes only the slot of its own index, so the array keeps the order of the
        // placements whichever finishes first. The shared canvas is not touched here; overlaps
        // depend on drawing order, so Place runs afterwards, one character at a time.
        Parallel.For(0, characters.Length, i => drawn[i] = Render(characters[i]));

        c.Fill(Paint.Linear(Vector2.Zero, new Vector2(0, height), new ColorRamp((0f, new Color(90, 170, 255)), (0.45f, new Color(170, 220, 255)), (0.62f, new Color(255, 235, 200)))));
        Sun(c, P(640, 150), 70f * k);
        Rainbow(c, P(400, 700), 520f * k, 60f * k);
        // The fixed seed gives the same picture on each run. Each cloud takes 12 numbers, so the
        // five use 60 before the flowers start; adding or removing a cloud also moves the flowers.
        var random = new Random(11);
        foreach (var (x, y, size) in new[] { (150f, 130f, 1f), (430f, 90f, 0.8f), (330f, 260f, 0.9f), (700f, 330f, 0.7f), (90f, 380f, 0.65f) })
            Cloud(c, P(x, y), size * k, random);
        Hill(c, height, k, 520f, 0.004f, 1.2f, 70f, new Color(120, 220, 120), new Color(60, 160, 90));
        Hill(c, height, k, 640f, 0.006f, 2.4f, 50f, new Color(90, 200, 90), new Color(40, 130, 70));
        // The index ranges 0 to 4, 4 to 8 and 8 to the end are the three rows of the placement
        // array. Inserting a character there shifts later ones into another row unless these
        // bounds move too.
        Place(c, characters, drawn, 0, 4);
        Hill(c, height, k, 760f, 0.005f, 0.7f, 40f, new Color(110, 215, 90), new Color(50, 150, 60));
        Place(c, characters, drawn, 4, 8);
        Hill(c, height, k, 890f, 0.008f, 3.1f, 30f, new Color(90, 190, 70), new Color(40, 120, 50));
        Flowers(c, height, width, k, random);
        Place(c, characters, drawn, 8, characters.Length);
        Vignette(c);
        return c;
    }

    /// <summary>The cuts between the pieces: a shadowed groove with a lit edge, see-through elsewhere.</summary>
    public static PixelCanvas Seams(int columns, int rows, int tile)
    {
        int width = columns * tile, height = rows * tile;
        var c = new PixelCanvas(width, height);
        var shade = new Color(20, 24, 50, 120);
        var light = new Color(255, 255, 255, 90);
        // Counting from 1 leaves the outer border without a line: 10 columns give 9 cuts, at x =
        // 96 to 864.
        for (int column = 1; column < columns; column++)
        {
            float x = column * tile;
            c.DrawLine(new Vector2(x, 0), new Vector2(x, height), 2.5f, shade);
            c.DrawLine(new Vector2(x + 2f, 0), new Vector2(x + 2f, height), 1.2f, light);
        }
        for (int row = 1; row < rows; row++)
        {
            float y = row * tile;
            c.DrawLine(new Vector2(0, y), new Vector2(width, y), 2.5f, shade);
            c.DrawLine(new Vector2(0, y + 2f), new Vector2(width, y + 2f), 1.2f, light);
        }
        return c;
    }

    /// <summary>A character standing with its feet at a point, drawn at a number of pixels per design unit.</summary>
    private sealed record Placement(CharacterLook look, Vector2 feet, float unit, PoseSpec pose, bool faceRight);

    private static (PixelCanvas, Vector2) Render(Placement p)
    {
        // Only the sideways look is replaced, by 0.5 towards the facing side; the pose's vertical
        // look is kept. The with expressions make copies, so the placement's own pose is
        // unchanged.
        var pose = p.pose with { face = p.pose.face with { look = new Vector2(p.faceRight ? 0.5f : -0.5f, p.pose.face.look.Y) } };
        return (CharacterRenderer.Render(p.look, pose, false, p.unit, out var pivot), pivot);
    }

    private static void Place(PixelCanvas c, Placement[] characters, (PixelCanvas canvas, Vector2 pivot)[] drawn, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var (pixels, pivot) = drawn[i];
            var p = characters[i];
            // The pivot is a fraction with y counted from the bottom, while canvas rows count from
            // the top, hence the flip: pivot.Y 0.25 on a 200-pixel canvas is row 150.
            var origin = new Vector2(pivot.X * pixels.width, (1f - pivot.Y) * pixels.height);
            c.FillEllipse(p.feet + new Vector2(0, -2f * p.unit), new Vector2(46f, 9f) * p.unit, new Color(20, 60, 30, 80));
            // The pivot lands 54 design units above the feet point. With feet at y = 600, unit 1.5
            // and an origin of 150, the top row is 600 - 150 - 81 = 369. The ground shadow is
            // drawn first so that the character covers it.
            c.Draw(pixels, (int)(p.feet.X - origin.X), (int)(p.feet.Y - origin.Y - 54f * p.unit));
        }
    }

    private static PoseSpec Happy() => new(new FaceSpec(EyeShape.Happy, BrowShape.None, MouthShape.Grin), HandPose.Cheer, Vector2.One);

    /// <summary>
    /// The -0.3 is the vertical look, which survives Render; the zero beside it is overwritten
    /// there.
    /// </summary>
    private static PoseSpec Idle() => PoseSpec.Of(new FaceSpec(EyeShape.Open, BrowShape.None, MouthShape.Smile, new Vector2(0, -0.3f)), HandPose.Rest);

    private static void Sun(PixelCanvas c, Vector2 centre, float r)
    {
        // Rays, about 25.7 degrees apart, and then the halo fade to zero alpha at their rims; the
        // solid disc comes last and hides where the rays meet.
        for (int i = 0; i < 14; i++)
            c.FillPolygon(PolygonShapes.Pie(centre, r * 2.6f, i * 360f / 14f, 10f), Paint.Radial(centre, r * 2.6f, ColorRamp.Of(new Color(255, 250, 200, 170), new Color(255, 240, 180, 0))));
        c.FillCircle(centre, r * 1.5f, Paint.Radial(centre, r * 1.5f, ColorRamp.Of(new Color(255, 255, 220, 200), new Color(255, 240, 160, 0))));
        c.FillCircle(centre, r, Paint.Radial(centre - new Vector2(r * 0.3f), r * 1.3f, ColorRamp.Even(new Color(255, 255, 230), new Color(255, 225, 90), new Color(255, 170, 40))));
    }

    private static void Rainbow(PixelCanvas c, Vector2 centre, float radius, float band)
    {
        Color[] colors = [new(255, 90, 90), new(255, 170, 60), new(255, 235, 80), new(110, 220, 110), new(80, 170, 255), new(160, 110, 240)];
        float stripe = band / colors.Length * 1.6f;
        for (int i = 0; i < colors.Length; i++)
        {
            // Each ring is 1.1 stripes wide but steps inwards by one, so neighbours overlap and no
            // sky shows between them. With radius 520 and band 60 a stripe is 16: the first ring
            // runs from 528.8 to 511.2 and the second starts at 512.8.
            float outer = radius - i * stripe + stripe * 0.55f, inner = outer - stripe * 1.1f;
            // The outer arc runs from 10 to 170 degrees and the inner one back again, so the
            // joined points form one closed band that does not cross itself.
            var ring = Sketch.ArcPoints(Vector2.Zero, new Vector2(outer), 10f, 160f, 48).Concat(Sketch.ArcPoints(Vector2.Zero, new Vector2(inner), 170f, -160f, 48))
                .Select(p => centre + p).ToArray();
            c.FillPolygon(ring, Tone.Alpha(colors[i], 0.55f));
        }
    }

    private static void Cloud(PixelCanvas c, Vector2 at, float scale, Random random)
    {
        // The cloud gets its own canvas so that Ink outlines the merged puffs rather than each
        // circle. The extra 20 pixels are a 10-pixel margin on each side, which is why 10 is added
        // to the coordinates below.
        var cloud = new PixelCanvas((int)(260 * scale) + 20, (int)(130 * scale) + 20);
        var paint = Paint.Linear(new Vector2(0, 10), new Vector2(0, cloud.height - 10), Color.White, new Color(215, 230, 250));
        for (int i = 0; i < 6; i++)
        {
            float x = (40 + i * 36 + random.Next(-8, 8)) * scale + 10, y = (80 - (i is 2 or 3 ? 30 : 10) + random.Next(-6, 6)) * scale + 10;
            cloud.FillCircle(new Vector2(x, y), (34 + (i is 2 or 3 ? 14 : 0)) * scale, paint);
        }
        cloud.FillRoundedRect(30 * scale + 10, 80 * scale + 10, 200 * scale, 34 * scale, 17 * scale, paint);
        cloud.Ink(3f * scale + 1f, new Color(120, 160, 220, 160));
        c.Draw(cloud, (int)(at.X - cloud.width / 2f), (int)(at.Y - cloud.height / 2f));
    }

    /// <summary>A band of hill whose top waves about a height (design pixels of an 800-wide picture).</summary>
    private static void Hill(PixelCanvas c, int height, float k, float top, float frequency, float phase, float amplitude, Color light, Color dark)
    {
        var points = new List<Vector2>();
        int steps = 40;
        for (int i = 0; i <= steps; i++)
        {
            float x = i * 800f / steps;
            // Tau / 2 is pi, so frequency counts half waves per design pixel: 0.004 repeats every
            // 500 pixels, or 1.6 waves across the picture.
            points.Add(new Vector2(x, top + MathF.Sin(x * frequency * MathF.Tau / 2f + phase) * amplitude) * k);
        }
        points.Add(new Vector2(c.width, height));
        points.Add(new Vector2(0, height));
        c.FillPolygon([.. points], Paint.Linear(new Vector2(0, (top - amplitude) * k), new Vector2(0, (top + 160) * k), light, dark));
        // Only the 41 points along the top are outlined; the two bottom corners just close the
        // filled shape.
        var ridge = points.Take(steps + 1).ToArray();
        c.DrawPolyline(ridge, 5f * k, Tone.Dark(dark, 0.4f));
        c.DrawPolyline(ridge.Select(p => p + new Vector2(0, 6 * k)).ToArray(), 5f * k, Tone.Alpha(Color.White, 0.35f));
    }

    private static void Flowers(PixelCanvas c, int height, int width, float k, Random random)
    {
        Color[] petals = [new(255, 110, 150), new(255, 230, 90), new(255, 255, 255), new(180, 130, 255), new(255, 150, 70)];
        for (int i = 0; i < 34; i++)
        {
            // Random.Next throws when its minimum exceeds its maximum, so the picture must reach
            // at least 8 pixels below design height 900. At k = 1.2 that means rows 1080 to 1143;
            // 11 rows of pieces, 1056 pixels high, would be too few.
            var at = new Vector2(random.Next(10, width - 10), random.Next((int)(900 * k), height - 8));
            float r = (5 + random.Next(0, 4)) * k;
            var color = petals[random.Next(petals.Length)];
            c.DrawLine(at, at + new Vector2(0, 3 * r), 1.6f * k, new Color(40, 120, 50));
            for (int p = 0; p < 5; p++)
            {
                float a = MathHelper.ToRadians(p * 72f + i * 13f);
                c.FillCircle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, r * 0.75f, color);
            }
            c.FillCircle(at, r * 0.55f, new Color(255, 200, 40));
        }
    }

    private static void Vignette(PixelCanvas c)
    {
        var centre = new Vector2(c.width / 2f, c.height / 2f);
        // White leaves a pixel unchanged under Multiply, so the tint begins at 0.7 of the radius.
        // For 960 x 1152 that is about 605 pixels from the centre, past the middle of each side,
        // so only the corners are tinted. It runs last to include the characters.
        c.Overlay(Paint.Radial(centre, c.height * 0.75f, new ColorRamp((0.7f, Color.White), (1f, new Color(200, 210, 235)))), BlendMode.Multiply);
    }
}
