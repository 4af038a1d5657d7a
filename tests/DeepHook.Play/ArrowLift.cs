using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// A rescued body held in the push of an arrow that drives it sideways, against the way out: the push
/// outweighs the hook and brakes every move along it, so once the haul stalls there the hook lifts the body
/// straight up out of the push's reach, where the cell above is open, before the route leads on; a
/// lift that stops raising it is given up.
/// </summary>
internal sealed class ArrowLift
{
    // pushes with less up or down than this drive the load sideways
    private const float sideways = 0.5f;
    private const float clearance = 0.4f;
    private const float climb = 2f;

    // a lift must raise the body this much every two seconds to go on, and a haul lifts a body only so often
    private const float checkSeconds = 2f;
    private const float minRise = 0.05f;
    private const int maxLifts = 3;

    private readonly WallProbe walls = new();
    private Rigidbody2D? load;
    private RockArrow? pushing;
    private float checkAt;
    private float lastY;
    private int lifts;

    /// <summary>
    /// Whether the body is being lifted out of a sideways push it stalled in; <paramref name="finger"/> is
    /// then the point straight above it.
    /// </summary>
    public bool Above(Rigidbody2D held, bool stalled, int wallMask, out Vector2 finger)
    {
        finger = default;
        if (held != load)
        {
            pushing = null;
            lifts = 0;
        }
        load = held;
        if (held.GetComponent<Diamond>() == null) return false;
        if (pushing != null && Time.time > checkAt)
        {
            // a body that does not rise is wedged under something: the lift is given up for this haul
            if (held.position.Y - lastY < minRise)
            {
                pushing = null;
                lifts = maxLifts;
            }
            lastY = held.position.Y;
            checkAt = Time.time + checkSeconds;
        }
        if (pushing == null && stalled && lifts < maxLifts && Pushing(held) is { } arrow)
        {
            pushing = arrow;
            lastY = held.position.Y;
            checkAt = Time.time + checkSeconds;
            lifts++;
        }
        if (pushing == null) return false;
        if (Vector2.Distance(held.position, pushing.mainRb.position) > RockArrow.pushReach + clearance || walls.Walled(held.position + Vector2.UnitY, held, wallMask))
        {
            pushing = null;
            return false;
        }
        finger = held.position + Vector2.UnitY * climb;
        return true;
    }

    private static RockArrow? Pushing(Rigidbody2D held)
    {
        foreach (var arrow in GameObject.FindObjectsOfType<RockArrow>())
            if (arrow.IsAlive() && !arrow.inDestroyProcess && arrow.powerZoneGo is { activeSelf: true } && MathF.Abs(arrow.PushDirection().Y) < sideways
                && Vector2.Distance(held.position, arrow.mainRb.position) <= RockArrow.pushReach)
                return arrow;
        return null;
    }
}
