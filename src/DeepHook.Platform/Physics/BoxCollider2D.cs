using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace DeepHook.Platform.Physics;

/// <summary>A rectangle of <see cref="size"/> centred on the collider's offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    /// <summary>Width and height in the object's local space; changing it at run time rebuilds the shape.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set
        {
            if (sizeValue == value) return;
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override Shape? CreateShape(in Matrix toBody, float density)
    {
        var half = new Vector2(MathF.Abs(sizeValue.X), MathF.Abs(sizeValue.Y)) * 0.5f;
        if (half.X < ShapeGeometry.minimumExtent || half.Y < ShapeGeometry.minimumExtent)
            return ShapeGeometry.Reported(this, ShapeGeometry.BoxTooSmall) ? null : ShapeGeometry.Reject(this, ShapeGeometry.BoxTooSmall, $"size {sizeValue}");
        Span<Vector2> corners =
        [
            offset + new Vector2(-half.X, -half.Y),
            offset + new Vector2(half.X, -half.Y),
            offset + new Vector2(half.X, half.Y),
            offset + new Vector2(-half.X, half.Y),
        ];
        return ShapeGeometry.Polygon(this, corners, toBody, density);
    }
}
