/*
 * Builds a physics circle from the radius and offset, mapped into the body's space by the given
 * matrix; a new radius is announced through ShapeChanged.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace DeepHook.Platform.Physics;

/// <summary>A circle of <see cref="radius"/> around the collider's offset; the object's larger scale axis scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue == value) return;
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override Shape? CreateShape(in Matrix toBody, float density)
    {
        // The radius's sign is dropped: -0.5 at a larger scale of 3 gives 1.5.
        float scaled = MathF.Abs(radiusValue) * ShapeGeometry.LargerScale(toBody);
        // Tested after scaling, so a tiny scale can also leave the collider without a shape.
        if (scaled < ShapeGeometry.minimumExtent)
            return ShapeGeometry.Reported(this, ShapeGeometry.CircleTooSmall) ? null : ShapeGeometry.Reject(this, ShapeGeometry.CircleTooSmall, $"radius {radiusValue}");
        return new CircleShape(scaled, density) { Position = Vector2.Transform(offset, toBody) };
    }
}
