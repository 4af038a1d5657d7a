using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Digs on purpose when the way to the body sought runs through a mass of linked blocks. The hook cannot
/// tear a plain block out of a mass: its pull is shared by the links and never twists one past what the
/// blocks' life holds (only power-ups and other deliveries let go of their neighbours when taken). So
/// the mass is opened with a bomb that breaks or unlinks the block where the way meets it.
/// </summary>
internal sealed class Digger(AutoPlayer player)
{
    private const float probeSize = 0.7f;
    // a blast takes a moment to clear; the next look at the way comes after it
    private const float bombPauseSeconds = 6f;

    // the quake unlinks a mass, the big and the defused bombs break a plain block where they strike; the
    // small, sticky and bouncing ones only scratch it, and a level's plan for them (walls, the villain
    // still to come) is left alone
    private static readonly int[] digKinds = [TBombs.QUAKE, TBombs.NORMAL, TBombs.DEFUSED];

    private readonly FieldGrid grid = new();
    private readonly Collider2D[] hits = new Collider2D[16];
    private float bombsUntil;

    /// <summary>Forgets the last level.</summary>
    public void Reset() => bombsUntil = 0f;

    /// <summary>Bombs the mass in the way to <paramref name="target"/>; false when no linked block is in the way or no bomb opens it.</summary>
    public bool Dig(Destroyable target)
    {
        // while the villain is in the field the bombs are kept for him
        if (Time.time < bombsUntil || VillainHunter.InField() != null || DigBomb() is not int kind) return false;
        var goal = target.GetRb();
        if (InTheWay(target, false) is not { } block) return false;
        var at = block.mainRb.position;
        // a blast that near the roof hurts the roof more than the mass
        if (at.Y > Config.topLimit - AutoPlayer.roofBlastMargin) return false;
        player.trace?.Invoke($"{Time.time:F1} bomb the mass at {at} on the way to {goal.gameObject.name} at {goal.position}");
        player.FireBomb(kind, at);
        bombsUntil = Time.time + bombPauseSeconds;
        return true;
    }

    // Whether the block is held in the field by a link to a block that would not come along with it.
    private static bool InMass(Rock rock)
    {
        for (int i = 0; i < 2; i++)
            if (rock.connectedTo[i] is { } held && !held.IsAbsorbable() || rock.connectedFrom[i] is { } holder && !holder.IsAbsorbable()) return true;
        return false;
    }

    // A bomb that opens a mass where it strikes, or null.
    private static int? DigBomb()
    {
        var inventory = Config.gc!.canon!.inventory;
        foreach (int kind in digKinds)
            if (inventory[kind] > 0) return kind;
        return null;
    }

    /// <summary>The first linked block beside the hook's way to <paramref name="target"/>, or only the first explosive one; null when none.</summary>
    public Rock? InTheWay(Destroyable target, bool explosiveOnly)
    {
        var goal = target.GetRb();
        grid.Read(goal, null);
        if (!grid.FindRoute(AutoPlayer.hook.rb!.position, goal.position, AutoPlayer.reach)) return null;
        for (int i = 1; i < grid.RouteLength; i++)
            if (LinkedAround(grid.RoutePoint(i), target, explosiveOnly) is { } block) return block;
        return null;
    }

    // A breakable linked block in one of the four cells around the corner.
    private Rock? LinkedAround(Vector2 corner, Destroyable target, bool explosiveOnly)
    {
        int mask = Physics2D.GetLayerCollisionMask(Layers.HOOK);
        var size = new Vector2(probeSize, probeSize);
        for (int dx = -1; dx <= 1; dx += 2)
            for (int dy = -1; dy <= 1; dy += 2)
            {
                int n = Physics2D.OverlapBoxNonAlloc(corner + new Vector2(dx, dy) * 0.5f, size, 0f, hits, mask);
                for (int k = 0; k < n; k++)
                    if (!hits[k].isTrigger && hits[k].GetComponent<Rock>() is { destructable: true } rock && rock != target && !rock.IsAbsorbable() && rock.IsGrabbable() && InMass(rock)
                        && (!explosiveOnly || rock is RockExplosive)) return rock;
            }
        return null;
    }
}
