using DeepHook.Blocks;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// A load held inside the push of an arrow that drives it down cannot be lifted: the push outweighs the hook
/// and brakes every move, so once the load stalls there the hook leads it sideways out of the push, to the
/// open side, and on up away from it before the route takes over again. A load that still gets on past an
/// arrow is left to the route.
/// </summary>
internal sealed class ArrowPin
{
    // pushes with more downward than this pin the load
    private const float downward = -0.5f;
    // how far past the edge of the push the load is led out, and how far past it the hook lets the route lead again
    private const float leadOut = 0.5f;
    private const float clearance = 1f;
    private const float lift = 0.3f;
    private const float climb = 2.5f;

    private readonly WallProbe walls = new();
    private Rigidbody2D? load;
    private RockArrow? pinning;

    /// <summary>
    /// Whether the load is pinned by a downward push (it is, from the moment the haul <paramref name="stalled"/>
    /// inside one until it is led clear); <paramref name="finger"/> is then the point to lead it to.
    /// </summary>
    public bool Beside(Rigidbody2D held, bool stalled, int wallMask, out Vector2 finger)
    {
        finger = default;
        if (held != load || pinning != null && !Pushes(pinning)) pinning = null;
        load = held;
        if (pinning == null && stalled) pinning = Pinning(held);
        if (pinning == null) return false;
        var from = held.position - pinning.mainRb.position;
        float distance = from.Length();
        if (distance > RockArrow.pushReach + clearance)
        {
            pinning = null;
            return false;
        }
        float side = from.X < 0f ? -1f : 1f;
        if (walls.Walled(held.position + new Vector2(side, 0f), held, wallMask)) side = -side;
        // inside the push, or under it, it goes out sideways; out of it and level with it or higher, up and on
        // away, so that the route does not draw it back in
        finger = distance <= RockArrow.pushReach || from.Y < 0f
            ? new Vector2(pinning.mainRb.position.X + side * (RockArrow.pushReach + leadOut), held.position.Y + lift)
            : held.position + new Vector2(side * leadOut, climb);
        return true;
    }

    private static RockArrow? Pinning(Rigidbody2D held)
    {
        foreach (var arrow in GameObject.FindObjectsOfType<RockArrow>())
            if (Pushes(arrow) && arrow.PushDirection().Y <= downward && Vector2.Distance(held.position, arrow.mainRb.position) <= RockArrow.pushReach)
                return arrow;
        return null;
    }

    private static bool Pushes(RockArrow arrow) =>
        arrow.IsAlive() && !arrow.inDestroyProcess && arrow.mainRb != null && arrow.powerZoneGo is { activeSelf: true };
}
