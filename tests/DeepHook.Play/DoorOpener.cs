using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Finds the door that shuts the hero in and the battery to open it with. A door is open while its handle is
/// switched on, and a battery that lies against the handle keeps it on; the battery must come there along a
/// way clear of walls and linked masses, which the hook cannot tear open.
/// </summary>
internal sealed class DoorOpener
{
    // a battery this near a handle already feeds it
    private const float feedReach = 1.2f;
    // a door that stayed shut after a carry is tried again only after a while, or at once when the carry brought
    // the battery this much nearer the handle
    private const float retrySeconds = 20f;
    private const float nearerRetrySeconds = 1f;
    private const float nearerBy = 1f;

    private readonly FieldGrid grid = new();
    private readonly Collider2D[] near = new Collider2D[8];
    private float nextTry;

    /// <summary>At the last choice the hero was shut in and a door was shut: bombs at the hero's walls are wasted until it opens.</summary>
    public bool heroBehindDoor { get; private set; }

    /// <summary>At the last choice, the handle of the door that shuts the hero in, or null.</summary>
    public RockDoorHandle? shutHandle { get; private set; }

    /// <summary>Forgets the last level.</summary>
    public void Reset() => nextTry = 0f;

    /// <summary>
    /// The handle of a door that shuts the hero in and the battery to bring onto it; false when there is no such
    /// door or no battery gets there, and then <paramref name="inTheWay"/> is where the cheapest battery's way
    /// first meets a mass or a wall that a blast opens, if it does.
    /// </summary>
    public bool Choose(out RockDoorHandle handle, out RockBattery battery, out Vector2? inTheWay)
    {
        battery = null!;
        handle = null!;
        inTheWay = null;
        shutHandle = HeroShutIn() ? ShutHandle() : null;
        heroBehindDoor = shutHandle != null;
        if (Time.time < nextTry || shutHandle is not { } shut) return false;
        handle = shut;
        if (BatteryFor(shut, out inTheWay) is not { } chosen) return false;
        battery = chosen;
        return true;
    }

    /// <summary>No shot from the launcher reaches the blocks around the corner: the ways past them cost more for a while.</summary>
    public void OutOfShot(Vector2 corner)
    {
        var half = new Vector2(0.5f, 0.5f);
        var otherHalf = new Vector2(0.5f, -0.5f);
        grid.MarkStuck(corner - half, corner + half);
        grid.MarkStuck(corner - otherHalf, corner + otherHalf);
    }

    /// <summary>The door stayed shut: it is left for a while, unless the battery came from <paramref name="was"/> to <paramref name="now"/> that much nearer the handle.</summary>
    public void Failed(float was, float now) => nextTry = Time.time + (was - now > nearerBy ? nearerRetrySeconds : retrySeconds);

    private bool HeroShutIn()
    {
        grid.Read(null, null);
        var from = AutoPlayer.hook.rb!.position;
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
        {
            if (d.type != Diamond.heroType || AutoPlayer.Gone(d) || d.GetRb().position.Y > Config.topLimit) continue;
            if (!grid.FindRoute(from, d.GetRb().position, AutoPlayer.reach) || grid.RouteCost >= FieldGrid.WallCost) return true;
        }
        return false;
    }

    // A handle in the field that is off while a part of its door is shut, with no battery on it yet.
    private RockDoorHandle? ShutHandle()
    {
        foreach (var handle in GameObject.FindObjectsOfType<RockDoorHandle>())
            if (!handle.inverted && !handle.powered && InField(handle) && HasShutPart(handle) && !Near<RockBattery>(handle.mainRb.position)) return handle;
        return null;
    }

    private static bool InField(Rock block) =>
        block.gameObject.activeInHierarchy && !block.inDestroyProcess && block.mainRb.position.Y < Config.topLimit;

    private static bool HasShutPart(RockDoorHandle handle)
    {
        foreach (var part in GameObject.FindObjectsOfType<RockDoorPart>())
            if (part.doorId == handle.doorId && InField(part) && !part.coll.isTrigger) return true;
        return false;
    }

    // Whether a block of the kind lies within a battery's feeding distance of the point.
    private bool Near<T>(Vector2 at) where T : Rock
    {
        int n = Physics2D.OverlapCircleNonAlloc(at, feedReach, near, ~0);
        for (int i = 0; i < n; i++)
            if (near[i].GetComponent<T>() != null) return true;
        return false;
    }

    // The battery the hook reaches and brings over the handle most cheaply, by ways a block can take; with none,
    // where the cheapest way a blast would open first meets what stops it.
    private RockBattery? BatteryFor(RockDoorHandle handle, out Vector2? inTheWay)
    {
        var hookAt = AutoPlayer.hook.rb!.position;
        RockBattery? best = null;
        int bestCost = int.MaxValue, blockedCost = FieldGrid.UnbreakableCost;
        inTheWay = null;
        foreach (var battery in GameObject.FindObjectsOfType<RockBattery>())
        {
            if (!InField(battery) || Near<RockDoorHandle>(battery.mainRb.position)) continue;
            var at = battery.mainRb.position;
            grid.Read(battery.mainRb, null, battery.gameObject.layer, arrows: true);
            if (!ClearWay(at, handle.mainRb.position))
            {
                if (grid.RouteLength > 0 && grid.RouteCost < blockedCost && grid.FirstBlockOnRoute(FieldGrid.LinkedCost) is var stop and >= 0)
                {
                    blockedCost = grid.RouteCost;
                    inTheWay = grid.RoutePoint(stop);
                }
                continue;
            }
            int cost = grid.RouteCost;
            grid.Read(battery.mainRb, null);
            if (!ClearWay(hookAt, at)) continue;
            cost += grid.RouteCost;
            if (cost >= bestCost) continue;
            best = battery;
            bestCost = cost;
        }
        if (best != null) inTheWay = null;
        return best;
    }

    // A way that crosses no wall and no linked mass, which the hook cannot tear open; arrows on it only make it dearer.
    private bool ClearWay(Vector2 from, Vector2 to) =>
        grid.FindRoute(from, to, AutoPlayer.reach) && grid.FirstBlockOnRoute(FieldGrid.LinkedCost) < 0;
}
