using DeepHook.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// Where the cable runs from the launcher to the hook: a taut line that wraps around the anchored blocks
/// and walls the hook went around and lets go of a corner once the hook sees past it again. Each corner
/// rides on the body it wraps, so it rises with the field.
/// </summary>
public sealed class CableRoute
{
    public const int maxCorners = 24;
    /// <summary>The anchored blocks and the world's walls; loose blocks move too much to wrap around.</summary>
    public static readonly int wrapMask = (1 << Layers.UNATTACHABLE) | (1 << Layers.LIMITS);
    // A corner sits just outside the hook's path, never on the edge it wraps.
    private const float minCornerSpacing = 0.25f;

    private readonly Vector2[] offsets = new Vector2[maxCorners];
    private readonly Rigidbody2D?[] carriers = new Rigidbody2D?[maxCorners];
    private Vector2 lastHook;
    private bool started;

    public int cornerCount { get; private set; }

    /// <summary>Corner <paramref name="index"/> where it is now, counted from the launcher.</summary>
    public Vector2 Corner(int index) => carriers[index] is { } body ? body.position + offsets[index] : offsets[index];

    public void Clear()
    {
        cornerCount = 0;
        started = false;
    }

    /// <summary>One step: unwrap the corners the hook sees past, then wrap the one the line now cuts.</summary>
    public void Follow(Vector2 anchor, Vector2 hook)
    {
        if (!started)
        {
            started = true;
            lastHook = hook;
        }
        while (cornerCount > 0 && !Blocked(cornerCount >= 2 ? Corner(cornerCount - 2) : anchor, hook)) cornerCount--;
        var from = cornerCount > 0 ? Corner(cornerCount - 1) : anchor;
        var hit = Physics2D.Linecast(from, hook, wrapMask);
        if (hit.collider != null && cornerCount < maxCorners && Vector2.DistanceSquared(from, lastHook) > minCornerSpacing * minCornerSpacing)
            Add(lastHook, hit.rigidbody);
        lastHook = hook;
    }

    private void Add(Vector2 at, Rigidbody2D? carrier)
    {
        carriers[cornerCount] = carrier;
        offsets[cornerCount] = carrier != null ? at - carrier.position : at;
        cornerCount++;
    }

    private static bool Blocked(Vector2 from, Vector2 to) => Physics2D.Linecast(from, to, wrapMask).collider != null;
}
