using DeepHook.Characters;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A rescued body hauled near arrows that would hold it rides past them along the edge of their push.
public sealed partial class AutoPlayer
{
    // how far ahead of the load the ride aims along the route: nearer points lie about the load itself
    private const float rideAhead = 1.5f;

    private readonly ArrowRide arrowRide = new();

    /// <summary>Moves the finger for the ride when it leads; <paramref name="finger"/> is the route's own aim.</summary>
    private void RideArrows(Vector2 finger)
    {
        if (Held() is not { } load || load.GetComponent<Diamond>() == null) return;
        if (arrowRide.Lead(grid, load, hook.rb!, AheadOf(load.position, finger), out var led)) pointer.MoveTo(Screen(spots.Near(led, load, hook.rb!.position)));
    }

    // The first point of the route far enough ahead of the load, or the route's aim.
    private Vector2 AheadOf(Vector2 at, Vector2 finger)
    {
        for (int i = 1; i < grid.RouteLength; i++)
            if (Vector2.Distance(grid.RoutePoint(i), at) >= rideAhead) return grid.RoutePoint(i);
        return finger;
    }
}
