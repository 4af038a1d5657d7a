using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Transform = DeepHook.Platform.Core.Transform;

namespace DeepHook.Platform.Physics;

/// <summary>Turns collider geometry into Aether shapes in a body's space, and measures placed shapes.</summary>
internal static class ShapeGeometry
{
    /// <summary>Shapes thinner than this make the solver unstable; such a collider takes no part in physics.</summary>
    public const float minimumExtent = 0.005f;

    private const float poseTolerance = 1e-5f;

    // The kinds of unusable geometry; each is told once for a collider.
    internal const string EdgeTooShort = "an edge needs 2 distinct points";
    internal const string TooFewCorners = "a polygon needs 3 corners";
    internal const string NoArea = "its corners enclose no area";
    internal const string BoxTooSmall = "a box this small cannot collide";
    internal const string CircleTooSmall = "a circle this small cannot collide";

    /// <summary>The 2D placement of a transform: its world position and its angle about z, in radians.</summary>
    public static void PoseOf(Transform transform, out Vector2 position, out float angle)
    {
        var m = transform.localToWorldMatrix;
        position = new Vector2(m.M41, m.M42);
        angle = MathF.Atan2(m.M12, m.M11);
    }

    /// <summary>The matrix that takes a point of <paramref name="transform"/>'s local space to the space of a body at the given pose.</summary>
    public static Matrix ToBodySpace(Transform transform, Vector2 bodyPosition, float bodyAngle) =>
        transform.localToWorldMatrix * Matrix.CreateTranslation(-bodyPosition.X, -bodyPosition.Y, 0) * Matrix.CreateRotationZ(-bodyAngle);

    public static bool SamePose(in Matrix a, in Matrix b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) && Near(a.M22, b.M22) && Near(a.M41, b.M41) && Near(a.M42, b.M42);

    public static float LargerScale(in Matrix m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static Shape? Polygon(Collider2D owner, ReadOnlySpan<Vector2> local, in Matrix toBody, float density)
    {
        if (local.Length < 3) return Reported(owner, TooFewCorners) ? null : Reject(owner, TooFewCorners, $"it has {local.Length}");
        var placed = new Vertices(local.Length);
        foreach (var p in local) placed.Add(Vector2.Transform(p, toBody));
        var hull = GiftWrap.GetConvexHull(placed);
        if (hull.Count < 3 || MathF.Abs(hull.GetArea()) < minimumExtent * minimumExtent)
            return Reject(owner, NoArea);
        if (hull.Count > Settings.MaxPolygonVertices)
        {
            Log.Write($"{owner}: a polygon may have {Settings.MaxPolygonVertices} corners; {hull.Count} are thinned to {Settings.MaxPolygonVertices}.");
            hull = Thin(hull, Settings.MaxPolygonVertices);
        }
        return new PolygonShape(hull, density);
    }

    public static Shape? Chain(Collider2D owner, ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix toBody)
    {
        // a line squeezed to a point is tried again at every move: it is refused before anything is made
        distinctScratch.Clear();
        AppendDistinct(distinctScratch, local, offset, toBody);
        if (distinctScratch.Count < 2) return Reject(owner, EdgeTooShort);
        var placed = new Vertices(distinctScratch.Count);
        placed.AddRange(distinctScratch);
        return new ChainShape(placed, false);
    }

    private static readonly List<Vector2> distinctScratch = new();

    /// <summary>
    /// Zero-length segments give the solver no normal; points closer than the solver's slop to the one
    /// before are dropped.
    /// </summary>
    public static void AppendDistinct(List<Vector2> into, ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix toBody)
    {
        float slop = Settings.LinearSlop * Settings.LinearSlop;
        foreach (var p in local)
        {
            var q = Vector2.Transform(p + offset, toBody);
            if (into.Count > 0 && Vector2.DistanceSquared(into[^1], q) <= slop) continue;
            into.Add(q);
        }
    }

    /// <summary>True when the collider already told the log of this kind of bad geometry.</summary>
    public static bool Reported(Collider2D owner, string fault) => owner.reportedFaults?.Contains(fault) == true;

    /// <summary>
    /// No shape for bad geometry. Each kind is logged once for a collider: one the game rebuilds every step,
    /// or whose geometry keeps coming and going, must not flood the log.
    /// </summary>
    public static Shape? Reject(Collider2D owner, string fault, string? detail = null)
    {
        owner.reportedFaults ??= new HashSet<string>(StringComparer.Ordinal);
        if (!owner.reportedFaults.Add(fault)) return null;
        var told = detail == null ? fault : $"{fault} ({detail})";
        Log.Write($"{owner}: {told}; the collider takes no part in physics while its geometry is so (told once for this collider).");
        return null;
    }

    /// <summary>The exact world box around a placed shape (without the solver's skin).</summary>
    public static Bounds WorldBounds(Fixture fixture, float z)
    {
        var xf = fixture.Body.GetTransform();
        Vector2 lo, hi;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                var c = AetherTransform.Multiply(circle.Position, ref xf);
                var r = new Vector2(circle.Radius);
                lo = c - r;
                hi = c + r;
                break;
            case PolygonShape polygon:
                Extent(polygon.Vertices, ref xf, out lo, out hi);
                break;
            case ChainShape chain:
                Extent(chain.Vertices, ref xf, out lo, out hi);
                break;
            default:
                lo = hi = xf.p;
                break;
        }
        var center = (lo + hi) * 0.5f;
        var size = hi - lo;
        return new Bounds(new Vector3(center, z), new Vector3(size, 0));
    }

    private static void Extent(Vertices vertices, ref AetherTransform xf, out Vector2 lo, out Vector2 hi)
    {
        lo = new Vector2(float.MaxValue);
        hi = new Vector2(float.MinValue);
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = AetherTransform.Multiply(vertices[i], ref xf);
            lo = Vector2.Min(lo, v);
            hi = Vector2.Max(hi, v);
        }
    }

    /// <summary>How thick a shape is: the smaller side of its box (a line counts by its length).</summary>
    public static float Thickness(Shape shape)
    {
        var identity = AetherTransform.Identity;
        shape.ComputeAABB(out AABB box, ref identity, 0);
        for (int i = 1; i < shape.ChildCount; i++)
        {
            shape.ComputeAABB(out AABB child, ref identity, i);
            box.Combine(ref child);
        }
        return shape is ChainShape ? MathF.Max(box.Width, box.Height) : MathF.Min(box.Width, box.Height);
    }

    private static Vertices Thin(Vertices hull, int count)
    {
        var kept = new Vertices(count);
        for (int i = 0; i < count; i++) kept.Add(hull[i * hull.Count / count]);
        return kept;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= poseTolerance;
}
