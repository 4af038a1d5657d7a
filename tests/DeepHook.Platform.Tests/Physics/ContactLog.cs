/*
 * Records the physics callbacks of the object it is attached to, in the order they arrive, so that
 * a test can compare them after stepping. Each callback adds a line naming the other collider, and
 * the first collision enter also keeps its velocity and contact points. The two enter callbacks
 * then run an optional action, through which a test can act from inside the callback.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Physics;

/// <summary>Writes every physics callback it receives as "kind other", and keeps what the first collision enter saw.</summary>
public sealed class ContactLog : MonoBehaviourBase
{
    public readonly List<string> events = new();
    public Action<Collision2D>? onCollisionEnter;
    public Action<Collider2D>? onTriggerEnter;
    public Vector2 enterRelativeVelocity;
    /// <summary>
    /// Empty until an enter with at least one contact point has been kept; its length also serves
    /// as the mark that the first enter was taken.
    /// </summary>
    public ContactPoint2D[] enterContacts = [];
    public int stays;

    /// <summary>
    /// The added space makes the whole kind match, and matching from the start keeps "enter" from
    /// counting "trigger-enter" lines.
    /// </summary>
    public int Count(string kind) => events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        events.Add($"enter {collision.collider.name}");
        // Later enters leave the first values in place. An enter without contact points does not
        // count as taken, so the next one would overwrite it.
        if (enterContacts.Length == 0)
        {
            enterRelativeVelocity = collision.relativeVelocity;
            enterContacts = new ContactPoint2D[collision.contactCount];
            collision.GetContacts(enterContacts);
        }
        // Runs after the recording, so the line and the contact data are kept even when the action
        // destroys this object.
        onCollisionEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionStay2D(Collision2D collision)
    {
        events.Add($"stay {collision.collider.name}");
        stays++;
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => events.Add($"exit {collision.collider.name}");

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        events.Add($"trigger-enter {other.name}");
        onTriggerEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay2D(Collider2D other) => events.Add($"trigger-stay {other.name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => events.Add($"trigger-exit {other.name}");
}
