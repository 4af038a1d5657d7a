using DeepHook.Content.Art;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Characters;

/// <summary>
/// Draws on a canvas in a character's own design space: the body's centre at (0, 0), its radius about 50,
/// y down. A pose squashes or stretches the drawing about the feet and shifts it, so every part follows
/// the body. Outlined shapes get a band of ink half outside their edge, the cartoon line.
/// </summary>
internal sealed class Sketch
{
    public readonly PixelCanvas canvas;
    /// <summary>Pixels per design unit.</summary>
    public readonly float unit;
    private readonly Vector2 origin;
    private Vector2 squash = Vector2.One;
    private Vector2 shift;
    private Vector2 anchor = new(0f, 50f);

    /// <summary>Width of the cartoon line in design units.</summary>
    public float lineWidth = 4f;

    public Sketch(PixelCanvas canvas, Vector2 origin, float unit)
    {
        this.canvas = canvas;
        this.origin = origin;
        this.unit = unit;
    }

    /// <summary>Squash (x wider, y shorter) about the feet and a shift, both in design units.</summary>
    public void SetPose(Vector2 scale, Vector2 offset, float groundY = 50f)
    {
        squash = scale;
        shift = offset;
        anchor = new Vector2(0f, groundY);
    }

    /// <summary>
    /// A blank sketch over the part of this one that holds a design-space box, to build a part whose
    /// details must stay inside it (stripes on a hat): draw the part, lock its alpha for the details, then
    /// <see cref="Paste"/> it. Keeping the layer small keeps its outline cheap.
    /// </summary>
    public Sketch Layer(Vector2 min, Vector2 max)
    {
        float margin = lineWidth * unit + 2f;
        Vector2 a = P(min), b = P(max);
        int left = (int)MathF.Floor(MathF.Min(a.X, b.X) - margin), top = (int)MathF.Floor(MathF.Min(a.Y, b.Y) - margin);
        int right = (int)MathF.Ceiling(MathF.Max(a.X, b.X) + margin), bottom = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + margin);
        var corner = new Vector2(left, top);
        return new Sketch(new PixelCanvas(Math.Max(1, right - left), Math.Max(1, bottom - top)), origin - corner, unit)
        {
            squash = squash, shift = shift, anchor = anchor, lineWidth = lineWidth, corner = corner,
        };
    }

    /// <summary>Where a layer's top-left pixel lies on the sketch it was made from.</summary>
    private Vector2 corner;

    /// <summary>Draws a layer on this sketch with one cartoon line around its whole silhouette.</summary>
    public void Paste(Sketch layer, Color? ink)
    {
        layer.canvas.alphaLocked = false;
        if (ink is Color line) layer.canvas.Ink(lineWidth * 0.5f * unit, line);
        canvas.Draw(layer.canvas, (int)layer.corner.X, (int)layer.corner.Y);
    }

    public Vector2 P(Vector2 p) => origin + (anchor + (p - anchor) * squash + shift) * unit;

    private Vector2 Radii(Vector2 r) => r * squash * unit;

    private float Length(float d) => d * unit * (squash.X + squash.Y) * 0.5f;

    public void Ellipse(Vector2 centre, Vector2 radii, Paint paint, Color? ink = null, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        if (ink is Color line) canvas.FillEllipse(P(centre), Radii(radii) + new Vector2(lineWidth * 0.5f * unit), line, mode, opacity);
        canvas.FillEllipse(P(centre), Radii(radii), paint, mode, opacity);
    }

    public void Circle(Vector2 centre, float radius, Paint paint, Color? ink = null, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Ellipse(centre, new Vector2(radius), paint, ink, mode, opacity);

    public void Polygon(Vector2[] points, Paint paint, Color? ink = null, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var pixels = Map(points);
        if (ink is Color line) canvas.DrawPolyline(pixels, lineWidth * unit, line, closed: true, mode, opacity);
        canvas.FillPolygon(pixels, paint, mode, opacity);
    }

    /// <summary>An open line through points, its width in design units, round ends.</summary>
    public void Stroke(Vector2[] points, float width, Paint paint, Color? ink = null, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        var pixels = Map(points);
        if (ink is Color line) canvas.DrawPolyline(pixels, Length(width + lineWidth), line, false, mode, opacity);
        canvas.DrawPolyline(pixels, Length(width), paint, false, mode, opacity);
    }

    public void Line(Vector2 from, Vector2 to, float width, Paint paint, Color? ink = null) => Stroke([from, to], width, paint, ink);

    /// <summary>A stroke along part of an ellipse (angles in degrees, counter-clockwise as seen, 0 right).</summary>
    public void Arc(Vector2 centre, Vector2 radii, float startDegrees, float sweepDegrees, float width, Paint paint, Color? ink = null) =>
        Stroke(ArcPoints(centre, radii, startDegrees, sweepDegrees), width, paint, ink);

    public Paint Radial(Vector2 centre, float radius, ColorRamp ramp) => Paint.Radial(P(centre), Length(radius), ramp);

    public Paint Linear(Vector2 from, Vector2 to, ColorRamp ramp) => Paint.Linear(P(from), P(to), ramp);

    public Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => Paint.Linear(P(from), P(to), a, b);

    /// <summary>Points along part of an ellipse, in design units.</summary>
    public static Vector2[] ArcPoints(Vector2 centre, Vector2 radii, float startDegrees, float sweepDegrees, int count = 0)
    {
        int n = count > 0 ? count : Math.Max(6, (int)(MathF.Abs(sweepDegrees) / 12f));
        var points = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = MathHelper.ToRadians(startDegrees + sweepDegrees * i / n);
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, -MathF.Sin(a) * radii.Y);
        }
        return points;
    }

    /// <summary>An ellipse turned by an angle (degrees, counter-clockwise as seen), as points.</summary>
    public static Vector2[] EllipsePoints(Vector2 centre, Vector2 radii, float rotationDegrees = 0f, int count = 28)
    {
        float r = MathHelper.ToRadians(rotationDegrees);
        var axis = new Vector2(MathF.Cos(r), -MathF.Sin(r));
        var across = new Vector2(axis.Y, -axis.X);
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count;
            points[i] = centre + axis * (MathF.Cos(a) * radii.X) + across * (MathF.Sin(a) * radii.Y);
        }
        return points;
    }

    /// <summary>A quadratic curve from a through the pull of c to b, as points.</summary>
    public static Vector2[] Curve(Vector2 a, Vector2 c, Vector2 b, int count = 10)
    {
        var points = new Vector2[count + 1];
        for (int i = 0; i <= count; i++)
        {
            float t = i / (float)count, u = 1f - t;
            points[i] = u * u * a + 2f * u * t * c + t * t * b;
        }
        return points;
    }

    /// <summary>The points mirrored across the vertical axis (x negated), in reverse order so winding is kept.</summary>
    public static Vector2[] Mirror(Vector2[] points)
    {
        var mirrored = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mirrored[points.Length - 1 - i] = new Vector2(-points[i].X, points[i].Y);
        return mirrored;
    }

    private Vector2[] Map(Vector2[] points)
    {
        var pixels = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) pixels[i] = P(points[i]);
        return pixels;
    }
}
