using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace DeepHook.Platform.Physics;

/// <summary>A convex polygon through <see cref="points"/> (object's local space), at most eight corners.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointList = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the corners; setting it copies the given ones and rebuilds the shape.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointList.Clone();
        set
        {
            pointList = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override Shape? CreateShape(in Matrix toBody, float density)
    {
        Span<Vector2> moved = stackalloc Vector2[pointList.Length];
        for (int i = 0; i < pointList.Length; i++) moved[i] = pointList[i] + offset;
        return ShapeGeometry.Polygon(this, moved, toBody, density);
    }
}
