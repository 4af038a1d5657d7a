using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Physics;

/// <summary>What a ray, line, circle or box cast hit. Tests as false when it hit nothing.</summary>
public struct RaycastHit2D
{
    /// <summary>Where the cast touched the collider's surface, in world space.</summary>
    public Vector2 point;

    /// <summary>The surface normal at <see cref="point"/>, pointing out of the collider hit.</summary>
    public Vector2 normal;

    /// <summary>How far the ray or shape travelled before the hit.</summary>
    public float distance;

    /// <summary><see cref="distance"/> as a fraction of the cast's length.</summary>
    public float fraction;

    /// <summary>Where the cast shape's centre was at the hit (the hit point for rays and lines).</summary>
    public Vector2 centroid;

    public Collider2D? collider;

    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public readonly Transform? transform => collider == null ? null : (rigidbody?.transform ?? collider.transform);

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
