using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Physics;

/// <summary>
/// What a collision callback receives about the contact, seen from the receiver: <see cref="otherCollider"/>
/// is the receiver's collider, <see cref="collider"/> the one it touches. Each touching pair keeps its two
/// records and refreshes them every step, so keep the values you need rather than the record.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D[] points = new ContactPoint2D[2];

    /// <summary>The collider touched.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>Velocity of the touched body relative to the receiver's, taken before the step's solve.</summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>How many contact points the pair has now (none in an exit callback).</summary>
    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {contactCount} contact points.");
        return points[index];
    }

    /// <summary>Copies the contact points into <paramref name="contacts"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] contacts)
    {
        int n = Math.Min(contactCount, contacts.Length);
        Array.Copy(points, contacts, n);
        return n;
    }

    internal void Begin(Collider2D self, Collider2D other, Vector2 relative)
    {
        otherCollider = self;
        collider = other;
        relativeVelocity = relative;
        contactCount = 0;
    }

    internal void ClearContacts() => contactCount = 0;

    /// <summary>Drops the colliders of a pair that ended, so a pooled collision keeps no destroyed scene alive.</summary>
    internal void Forget()
    {
        collider = null!;
        otherCollider = null!;
        Array.Clear(points);
        contactCount = 0;
    }

    internal void AddContact(Vector2 point, Vector2 normal, float normalImpulse, float tangentImpulse)
    {
        if (contactCount == points.Length) Array.Resize(ref points, points.Length * 2);
        points[contactCount++] = new ContactPoint2D
        {
            point = point,
            normal = normal,
            normalImpulse = normalImpulse,
            tangentImpulse = tangentImpulse,
            relativeVelocity = relativeVelocity,
            collider = collider,
            otherCollider = otherCollider,
        };
    }
}
