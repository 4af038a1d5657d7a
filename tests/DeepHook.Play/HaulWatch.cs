using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Tells a haul that gets on from one that only rises with the field, and remembers the linked masses the
/// hook caught on its way to a body. A load wedged under other blocks still climbs while the field pushes,
/// so the route to the roof keeps shrinking; only a climb above the field's own counts as headway. A mass
/// the hook caught on the way costs the next routes more, so that the hook goes round it rather than
/// giving the body up while the roof waits.
/// </summary>
public sealed class HaulWatch
{
    // how far above the field's own rise the load must climb to count as getting on
    private const float headwayStep = 0.5f;
    private const int maxMarked = 16;
    private const int maxRetries = 2;
    private const float retryMemorySeconds = 30f;

    private readonly Queue<Rock> open = new(maxMarked);
    private readonly HashSet<Rock> seen = [];
    private float bestHeadway;
    private float fieldRise;
    private float lastCursor;
    private object? retried;
    private int retries;
    private float retriedAt;

    /// <summary>A haul begins: its headway counts from here.</summary>
    public void Begin(Vector2 hookAt)
    {
        fieldRise = 0f;
        lastCursor = Cursor();
        bestHeadway = Headway(hookAt);
    }

    /// <summary>Whether the hook has climbed a step above the field's own rise since the last step.</summary>
    public bool GotOn(Vector2 hookAt)
    {
        float headway = Headway(hookAt);
        if (headway < bestHeadway + headwayStep) return false;
        bestHeadway = headway;
        return true;
    }

    // The feed cursor rises with the field and drops a cell each time a row is laid: its rise between two
    // looks, less whole cells, is the field's.
    private float Headway(Vector2 hookAt)
    {
        float cursor = Cursor();
        float step = cursor - lastCursor;
        fieldRise += step - MathF.Round(step);
        lastCursor = cursor;
        return hookAt.Y - fieldRise;
    }

    private static float Cursor()
    {
        var rm = Config.rm;
        return rm.IsAlive() ? rm!.pos.Y : 0f;
    }

    /// <summary>
    /// The hook caught <paramref name="caught"/> on its way to <paramref name="target"/>: the blocks linked to
    /// it cost the routes more for a while; true when the body is worth another try at once.
    /// </summary>
    public bool CaughtOnTheWay(FieldGrid grid, Rigidbody2D caught, object target)
    {
        MarkMass(grid, caught);
        if (!ReferenceEquals(retried, target) || Time.time - retriedAt > retryMemorySeconds)
        {
            retried = target;
            retries = 0;
        }
        retriedAt = Time.time;
        return retries++ < maxRetries;
    }

    private void MarkMass(FieldGrid grid, Rigidbody2D caught)
    {
        grid.MarkStuck(caught.position, caught.position);
        if (caught.GetComponent<Rock>() is not { } first) return;
        open.Clear();
        seen.Clear();
        open.Enqueue(first);
        seen.Add(first);
        int marked = 0;
        while (open.Count > 0 && marked < maxMarked)
        {
            var block = open.Dequeue();
            if (block.mainRb != caught) grid.MarkStuck(block.mainRb.position, block.mainRb.position);
            marked++;
            Visit(block.connectedTo[0]);
            Visit(block.connectedTo[1]);
            Visit(block.connectedFrom[0]);
            Visit(block.connectedFrom[1]);
        }
    }

    private void Visit(Rock? block)
    {
        if (block == null || !block.IsAlive() || block.inDestroyProcess || block.mainRb.isKinematic || !seen.Add(block)) return;
        open.Enqueue(block);
    }
}
