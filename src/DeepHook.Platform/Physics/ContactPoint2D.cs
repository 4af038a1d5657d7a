using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Physics;

/// <summary>
/// One point where two colliders touch, seen from one of them (<see cref="otherCollider"/>): the normal
/// points away from <see cref="collider"/>, the one it touches.
/// </summary>
public struct ContactPoint2D
{
    /// <summary>Where the colliders touch, in world space.</summary>
    public Vector2 point;

    /// <summary>Unit normal pointing away from <see cref="collider"/> toward <see cref="otherCollider"/>.</summary>
    public Vector2 normal;

    /// <summary>The impulse the solver applied along the normal in the last physics step.</summary>
    public float normalImpulse;

    /// <summary>The friction impulse the solver applied along the surface in the last physics step.</summary>
    public float tangentImpulse;

    /// <summary>Velocity of <see cref="collider"/>'s body relative to <see cref="otherCollider"/>'s, before the step's solve.</summary>
    public Vector2 relativeVelocity;

    /// <summary>The collider touched (the other one, for a callback or a query on a collider).</summary>
    public Collider2D collider;

    /// <summary>The collider the contact is reported for.</summary>
    public Collider2D otherCollider;

    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public readonly Rigidbody2D? otherRigidbody => otherCollider?.attachedRigidbody;
}
