using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.World;

/// <summary>Drawing moves the world art shares: colour sums, glows, cut-outs, plates, rivets and cracks.</summary>
internal static class Sketch
{
    /// <summary>Pixels of one world unit, the side of a plain block.</summary>
    public const int Cell = (int)ArtScale.PixelsPerUnit;

    public static Vector2 V(float x, float y) => new(x, y);

    public static PixelCanvas Cell64() => new(Cell, Cell);

    /// <summary>The colour with its opacity set, straight alpha.</summary>
    public static Color A(Color c, float alpha) => new((int)c.R, c.G, c.B, Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Toward white for a positive amount, toward black for a negative one.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? Mix(c, new Color(255, 255, 255, (int)c.A), amount) : Mix(c, new Color(0, 0, 0, (int)c.A), -amount);

    public static Paint Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        Paint.Linear(V(0, top), V(0, bottom), topColor, bottomColor);

    public static Paint Vertical(float top, float bottom, params Color[] colors) =>
        Paint.Linear(V(0, top), V(0, bottom), ColorRamp.Even(colors));

    /// <summary>
    /// Adds a glowing shape: the shape drawn on a layer of its own, haloed by a blur of
    /// <paramref name="blur"/> pixels, then added onto the canvas so it lights what lies under it.
    /// </summary>
    public static PixelCanvas Glow(this PixelCanvas canvas, Action<PixelCanvas> shape, Color halo, float blur, float opacity = 1f)
    {
        var layer = new PixelCanvas(canvas.width, canvas.height);
        shape(layer);
        layer.DropShadow(Vector2.Zero, blur, halo);
        return canvas.Draw(layer, 0, 0, BlendMode.Add, opacity);
    }

    /// <summary>A soft halo only, without the shape itself: light thrown by something.</summary>
    public static PixelCanvas Halo(this PixelCanvas canvas, Action<PixelCanvas> shape, Color halo, float blur, BlendMode mode = BlendMode.Add)
    {
        var layer = new PixelCanvas(canvas.width, canvas.height);
        shape(layer);
        var glow = new PixelCanvas(canvas.width, canvas.height);
        glow.Draw(layer, 0, 0).DropShadow(Vector2.Zero, blur, halo);
        return canvas.Draw(Cut(glow, layer), 0, 0, mode);
    }

    /// <summary>Cuts a shape out of what is drawn: chips off a broken block, holes in a grille.</summary>
    public static PixelCanvas Erase(this PixelCanvas canvas, Action<PixelCanvas> shape)
    {
        var mask = new PixelCanvas(canvas.width, canvas.height);
        shape(mask);
        return Cut(canvas, mask);
    }

    /// <summary>Paints inside what is drawn only.</summary>
    public static PixelCanvas Inside(this PixelCanvas canvas, Action<PixelCanvas> paint)
    {
        bool was = canvas.alphaLocked;
        canvas.alphaLocked = true;
        paint(canvas);
        canvas.alphaLocked = was;
        return canvas;
    }

    /// <summary>Multiplies every pixel's opacity: a faint, see-through version of a drawing.</summary>
    public static PixelCanvas Fade(this PixelCanvas canvas, float opacity)
    {
        var pixels = canvas.pixels;
        for (int i = 0; i < pixels.Length; i++) pixels[i].W *= opacity;
        return canvas;
    }

    /// <summary>
    /// An outline around the solid parts only: soft glows and halos keep their fade instead of being
    /// boxed in by the outline.
    /// </summary>
    public static PixelCanvas SolidOutline(this PixelCanvas canvas, float width, Color color, float solidFrom = 0.5f)
    {
        var band = new PixelCanvas(canvas.width, canvas.height);
        for (int i = 0; i < canvas.pixels.Length; i++)
            if (canvas.pixels[i].W >= solidFrom) band.pixels[i] = canvas.pixels[i];
        band.Outline(width, color).Draw(canvas, 0, 0);
        Array.Copy(band.pixels, canvas.pixels, band.pixels.Length);
        return canvas;
    }

    /// <summary>
    /// A raised plate filling a block cell: rounded, lit from the top left, with a dark rim. The base of
    /// every device block, so devices read as machines beside the stone.
    /// </summary>
    public static PixelCanvas Plate(this PixelCanvas canvas, Color top, Color bottom, float inset = 1.5f, float radius = 8f, float bevel = 4f)
    {
        float size = canvas.width - 2 * inset;
        canvas.FillRoundedRect(inset, inset, size, canvas.height - 2 * inset, radius, Vertical(inset, canvas.height - inset, top, bottom));
        canvas.Overlay(Paint.Pattern(NoiseTiles.fine), BlendMode.Multiply, 0.5f);
        return BevelStamp.RoundedRect(canvas.width, canvas.height, inset, radius, bevel, 0.85f).Apply(canvas);
    }

    /// <summary>
    /// A tile filling a block cell, lit evenly from the front so that it looks the same under any quarter
    /// turn: plain blocks and letters are turned at random. <paramref name="surface"/> paints its face
    /// before the light is laid on.
    /// </summary>
    public static PixelCanvas EvenTile(this PixelCanvas canvas, Color hue, float inset, float radius, Action<PixelCanvas> surface)
    {
        float side = canvas.width - 2 * inset;
        var centre = V(canvas.width / 2f, canvas.height / 2f);
        canvas.FillRoundedRect(inset, inset, side, side, radius, Paint.Radial(centre, canvas.width * 0.7f, Shade(hue, 0.12f), Shade(hue, -0.25f)));
        canvas.Inside(surface);
        canvas.Overlay(Paint.Radial(centre, canvas.width * 0.62f, A(Color.White, 0.16f), A(Color.White, 0f)));
        BevelStamp.EvenRoundedRect(canvas.width, canvas.height, inset, radius, 4.5f, 0.9f).Apply(canvas);
        return canvas.StrokeRoundedRect(inset + 3.5f, inset + 3.5f, side - 7, side - 7, radius - 3, 1.6f, A(Color.White, 0.2f));
    }

    /// <summary>The plate's dark rim, drawn last so that nothing covers it.</summary>
    public static PixelCanvas Rim(this PixelCanvas canvas, Color color, float inset = 1.5f, float radius = 8f, float width = 2f) =>
        canvas.StrokeRoundedRect(inset, inset, canvas.width - 2 * inset, canvas.height - 2 * inset, radius, width, color);

    /// <summary>A domed bolt head with a slot.</summary>
    public static PixelCanvas Rivet(this PixelCanvas canvas, Vector2 at, float radius, Color metal, float slotDegrees = 45f)
    {
        canvas.FillCircle(at + V(0.6f, 0.9f), radius + 0.6f, A(Color.Black, 0.45f));
        canvas.FillCircle(at, radius, Paint.Radial(at - V(radius * 0.4f, radius * 0.45f), radius * 1.6f,
            ColorRamp.Even(Shade(metal, 0.6f), metal, Shade(metal, -0.5f))));
        if (radius >= 2.5f)
        {
            float a = MathHelper.ToRadians(slotDegrees);
            var d = V(MathF.Cos(a), -MathF.Sin(a)) * radius * 0.6f;
            canvas.DrawLine(at - d, at + d, MathF.Max(0.8f, radius * 0.28f), A(Shade(metal, -0.7f), 0.8f));
        }
        return canvas;
    }

    /// <summary>Bolts in the four corners of a block cell.</summary>
    public static PixelCanvas CornerRivets(this PixelCanvas canvas, float inset, float radius, Color metal)
    {
        float far = canvas.width - inset;
        canvas.Rivet(V(inset, inset), radius, metal, 30f).Rivet(V(far, inset), radius, metal, 120f);
        canvas.Rivet(V(inset, far), radius, metal, 160f).Rivet(V(far, far), radius, metal, 70f);
        return canvas;
    }

    /// <summary>
    /// Cracks running in from the rim toward the middle, each with a lit lower lip so it reads as cut in.
    /// More cracks branch and widen; the pattern follows the seed.
    /// </summary>
    public static PixelCanvas Cracks(this PixelCanvas canvas, int seed, int count, float width, Color dark)
    {
        var random = new Random(seed);
        var lip = A(Color.White, 0.22f);
        float size = canvas.width;
        for (int i = 0; i < count; i++)
        {
            var line = CrackLine(random, size, i);
            canvas.Inside(c =>
            {
                c.DrawPolyline(Offset(line, V(0.9f, 1.1f)), width * 0.8f, lip);
                c.DrawPolyline(line, width, dark);
            });
            if (i >= 1 && line.Length > 2)
            {
                var from = line[line.Length / 2];
                var branch = new[] { from, from + V(random.Next(-12, 13), random.Next(-12, 13)), };
                canvas.Inside(c => c.DrawPolyline(branch, width * 0.6f, dark));
            }
        }
        return canvas;
    }

    private static Vector2[] CrackLine(Random random, float size, int index)
    {
        float c = size / 2f;
        int side = (index + random.Next(4)) % 4;
        float along = size * (0.25f + 0.5f * (float)random.NextDouble());
        Vector2 start = side switch
        {
            0 => V(along, 0),
            1 => V(size, along),
            2 => V(along, size),
            _ => V(0, along),
        };
        var target = V(c + random.Next(-10, 11), c + random.Next(-10, 11));
        int steps = 4;
        var points = new Vector2[steps + 1];
        for (int s = 0; s <= steps; s++)
        {
            var p = Vector2.Lerp(start, target, s / (float)steps * 0.9f);
            if (s > 0 && s < steps) p += V(random.Next(-6, 7), random.Next(-6, 7));
            points[s] = p;
        }
        return points;
    }

    public static Vector2[] Offset(Vector2[] points, Vector2 by)
    {
        var moved = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = points[i] + by;
        return moved;
    }

    /// <summary>Points turned about a centre by degrees, counter-clockwise as seen.</summary>
    public static Vector2[] Turn(Vector2[] points, Vector2 centre, float degrees)
    {
        float a = MathHelper.ToRadians(degrees), cos = MathF.Cos(a), sin = MathF.Sin(a);
        var turned = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var d = points[i] - centre;
            turned[i] = centre + V(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
        }
        return turned;
    }

    /// <summary>Mirrors points left to right about a vertical line.</summary>
    public static Vector2[] MirrorX(Vector2[] points, float axis)
    {
        var mirrored = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mirrored[points.Length - 1 - i] = V(2 * axis - points[i].X, points[i].Y);
        return mirrored;
    }

    /// <summary>A point on a circle; degrees counter-clockwise from the right.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float a = MathHelper.ToRadians(degrees);
        return centre + V(MathF.Cos(a), -MathF.Sin(a)) * radius;
    }

    /// <summary>Takes away each pixel's opacity as far as the mask covers it.</summary>
    private static PixelCanvas Cut(PixelCanvas canvas, PixelCanvas mask)
    {
        var pixels = canvas.pixels;
        for (int i = 0; i < pixels.Length; i++) pixels[i].W *= 1f - mask.pixels[i].W;
        return canvas;
    }
}
