using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace DeepHook.Platform.Physics;

/// <summary>
/// Two colliders that touch, over however many Aether contacts they share (an edge has one per segment).
/// It lives from the first touching contact to the last, plus the step after a shape rebuild while the
/// contacts come back ("limbo"), and keeps the two callback records.
/// </summary>
internal sealed class ContactPair
{
    public readonly List<Contact> contacts = new(2);
    public readonly Collision2D forA = new();
    public readonly Collision2D forB = new();

    /// <summary>The collider with the lower id.</summary>
    public Collider2D a = null!;
    public Collider2D b = null!;
    public long key;
    public bool isTrigger;
    public int activeIndex = -1;
    public long enteredStep;
    public long limboSince = -1;

    /// <summary>Velocity of <see cref="b"/>'s body relative to <see cref="a"/>'s, before the solve of the step it began in.</summary>
    public Vector2 relativeVelocity;

    public bool inLimbo => limboSince >= 0;

    public void Reset(Collider2D first, Collider2D second, long pairKey)
    {
        a = first;
        b = second;
        key = pairKey;
        contacts.Clear();
        activeIndex = -1;
        limboSince = -1;
    }
}
