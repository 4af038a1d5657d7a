using Microsoft.Xna.Framework;

namespace DeepHook.Content.Art;

/// <summary>Signed distances in pixels (negative inside) of the shapes drawn by distance.</summary>
internal static class DistanceFields
{
    public interface IShape
    {
        float Distance(float x, float y);
    }

    public readonly struct Circle(Vector2 centre, float radius) : IShape
    {
        public float Distance(float x, float y)
        {
            float dx = x - centre.X, dy = y - centre.Y;
            return MathF.Sqrt(dx * dx + dy * dy) - radius;
        }
    }

    /// <summary>An ellipse by the usual gradient-scaled estimate; exact on the axes, close elsewhere.</summary>
    public readonly struct Ellipse(Vector2 centre, Vector2 radii) : IShape
    {
        public float Distance(float x, float y)
        {
            float px = (x - centre.X) / radii.X, py = (y - centre.Y) / radii.Y;
            float k0 = MathF.Sqrt(px * px + py * py);
            float qx = px / radii.X, qy = py / radii.Y;
            float k1 = MathF.Sqrt(qx * qx + qy * qy);
            if (k1 < 1e-9f) return -MathF.Min(radii.X, radii.Y);
            return k0 * (k0 - 1f) / k1;
        }
    }

    public readonly struct RoundedBox(Vector2 centre, Vector2 halfSize, float radius) : IShape
    {
        public float Distance(float x, float y)
        {
            float qx = MathF.Abs(x - centre.X) - halfSize.X + radius;
            float qy = MathF.Abs(y - centre.Y) - halfSize.Y + radius;
            float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        }
    }

    /// <summary>A segment; with a stroke width it is a line with round caps.</summary>
    public readonly struct Segment(Vector2 a, Vector2 b) : IShape
    {
        private readonly float inverseLengthSquared = (b - a).LengthSquared() > 1e-12f ? 1f / (b - a).LengthSquared() : 0f;

        public float Distance(float x, float y)
        {
            float pax = x - a.X, pay = y - a.Y;
            float bax = b.X - a.X, bay = b.Y - a.Y;
            float h = Math.Clamp((pax * bax + pay * bay) * inverseLengthSquared, 0f, 1f);
            float dx = pax - bax * h, dy = pay - bay * h;
            return MathF.Sqrt(dx * dx + dy * dy);
        }
    }

    /// <summary>
    /// The centre line of an arc of a circle; angles in radians, 0 pointing right, growing counter-clockwise
    /// as seen on screen.
    /// </summary>
    public readonly struct Arc(Vector2 centre, float radius, float start, float sweep) : IShape
    {
        private readonly Vector2 startPoint = centre + radius * new Vector2(MathF.Cos(start), -MathF.Sin(start));
        private readonly Vector2 endPoint = centre + radius * new Vector2(MathF.Cos(start + sweep), -MathF.Sin(start + sweep));

        public float Distance(float x, float y)
        {
            float dx = x - centre.X, dy = y - centre.Y;
            float angle = MathF.Atan2(-dy, dx) - start;
            angle %= MathF.Tau;
            if (angle < 0) angle += MathF.Tau;
            if (angle <= sweep) return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius);
            return MathF.Min(Vector2.Distance(new Vector2(x, y), startPoint), Vector2.Distance(new Vector2(x, y), endPoint));
        }
    }
}
