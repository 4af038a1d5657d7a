using DeepHook.Blocks;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// A hauled load inside the push of arrows is braked every step and driven along them, so where arrows near its
/// way drive a load up under a wall (a pocket it never comes out of), a pull straight at the route lets the pushes
/// carry it in. Near such arrows the hook leads the load at a steady speed toward the route's next point, along
/// the far side of its corridor from the pushes across the way, and leans its pull against them: it pulls toward
/// the velocity the load should have plus what cancels the push across the way and the weight, so the load rides
/// along the edge of the push past the pocket.
/// </summary>
internal sealed class ArrowRide
{
    // arrows whose centres lie this near the load push it now or will as it goes on
    private const float near = 3f;
    private const float arrowHalf = 0.5f;
    // how far to the far side of its corridor the load is led
    private const float lean = 0.45f;
    // pushes across the way weaker than this leave the load on the route's own line
    private const float sideways = 30f;
    // the speed the load is led at, and how far short of the point it starts to slow
    private const float rideSpeed = 2.5f;
    private const float slowing = 4f;
    // how hard a wrong speed is answered, against pushes of about 100 per unit of mass
    private const float speedGain = 80f;
    private const float fingerReach = 3f;
    private const int refreshFrames = 30;

    private RockArrow[] arrows = [];
    private int framesToRefresh;

    /// <summary>
    /// Whether arrows near the load would hold it (as <paramref name="grid"/>, read for the load, prices them);
    /// <paramref name="finger"/> is then where the finger goes so that the hook's pull and the pushes together
    /// take the load on toward <paramref name="toward"/>.
    /// </summary>
    public bool Lead(FieldGrid grid, Rigidbody2D load, Rigidbody2D hook, Vector2 toward, out Vector2 finger)
    {
        finger = default;
        if (framesToRefresh-- <= 0)
        {
            arrows = GameObject.FindObjectsOfType<RockArrow>();
            framesToRefresh = refreshFrames;
        }
        var way = toward - load.position;
        if (way.LengthSquared() < 1e-4f) return false;
        var along = Vector2.Normalize(way);
        float radius = load.GetComponent<CircleCollider2D>()?.radius ?? arrowHalf;
        if (!Pushes(grid, load, radius, out var push, out var coming)) return false;
        var side = Across(coming, along);
        if (side.Length() >= sideways) way -= Vector2.Normalize(side) * lean;
        float distance = way.Length();
        if (distance < 0.01f) return false;
        along = way / distance;
        var wanted = along * MathF.Min(rideSpeed, distance * slowing);
        // only the push across the way is cancelled: one along it may be spent on a wall the load leans on
        var pull = (wanted - load.velocity) * speedGain - Across(push, along) - Physics2D.gravity * (load.mass + hook.mass);
        // inside the push on a way up the hook leads from above: a pull that leans over sideways puts the hook
        // beside the load, and the two side by side stick where the way is two cells wide
        if (push != Vector2.Zero && along.Y > 0f) pull.Y = MathF.Max(pull.Y, MathF.Abs(pull.X));
        if (pull.LengthSquared() < 1e-6f) return false;
        finger = hook.position + Vector2.Normalize(pull) * fingerReach;
        return true;
    }

    private static Vector2 Across(Vector2 push, Vector2 along) => push - along * Vector2.Dot(push, along);

    // The sum of the pushes on the load now and of those of every arrow near it; whether one of those holds a load.
    private bool Pushes(FieldGrid grid, Rigidbody2D load, float radius, out Vector2 push, out Vector2 coming)
    {
        push = coming = Vector2.Zero;
        bool holding = false;
        foreach (var arrow in arrows)
        {
            if (!arrow.IsAlive() || arrow.inDestroyProcess || arrow.mainRb == null || arrow.powerZoneGo is not { activeSelf: true }) continue;
            var from = load.position - arrow.mainRb.position;
            if (from.Length() > near) continue;
            holding |= grid.HoldsAt(arrow.mainRb.position);
            var each = arrow.PushDirection() * arrow.arrowForce * load.mass;
            coming += each;
            if (from.Length() <= RockArrow.pushReach && Overlaps(from, radius)) push += each;
        }
        return holding;
    }

    // The load's circle reaches into the arrow's cell, where its push zone lies.
    private static bool Overlaps(Vector2 from, float radius)
    {
        float dx = MathF.Max(0f, MathF.Abs(from.X) - arrowHalf), dy = MathF.Max(0f, MathF.Abs(from.Y) - arrowHalf);
        return dx * dx + dy * dy < radius * radius;
    }
}
