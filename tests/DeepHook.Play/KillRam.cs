using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Finds the uses of a loose kill block welded onto a grabbable block. A kill block destroys every
/// breakable block it touches but the one welded to it, so the pair is a drill: pressed onto blocks held
/// fast by links to walls, which no pull of the hook tears, it breaks through them. While the pair is still
/// welded into a mass beside the way, the hook first tears it out; then it presses the kill block onto the
/// blocks of the masses on the way, nearest first, with the hero and the friends well clear of them.
/// </summary>
internal sealed class KillRam
{
    // how near the way to the body the pair must lie to be worth tearing out
    private const float nearWay = 1.6f;
    private const int maxUses = 16;
    private const float probeSize = 0.7f;
    // a kill block this near a friend or the hero could touch them
    private const float spareDistance = 2.5f;

    private readonly Collider2D[] hits = new Collider2D[16];
    private readonly KillRock?[] used = new KillRock?[4];
    private readonly int[] uses = new int[4];

    /// <summary>Forgets the last level.</summary>
    public void Reset()
    {
        Array.Clear(used);
        Array.Clear(uses);
    }

    /// <summary>
    /// A kill block and the block it is welded to, when the pair is still held in a mass beside the last
    /// route of <paramref name="grid"/>, the route crosses linked blocks and the pair has uses left.
    /// </summary>
    public bool Find(FieldGrid grid, out KillRock kill, out Rock holder)
    {
        kill = null!;
        holder = null!;
        if (grid.WorstOnRoute() < FieldGrid.LinkedCost) return false;
        foreach (var k in GameObject.FindObjectsOfType<KillRock>())
        {
            if (AutoPlayer.Gone(k) || k.mainRb.isKinematic || Holder(k) is not { } h || Loose(k, h) || Uses(k) >= maxUses) continue;
            if (!NearRoute(grid, h.mainRb.position)) continue;
            kill = k;
            holder = h;
            return true;
        }
        return false;
    }

    /// <summary>
    /// A kill block loose with the block it is welded to, and the first block of a mass that the last route
    /// of <paramref name="grid"/> crosses, for the pair to fall on; false when there is none.
    /// </summary>
    public bool FindLoose(FieldGrid grid, out KillRock kill, out Rock holder, out Rock block)
    {
        kill = null!;
        holder = null!;
        block = null!;
        foreach (var k in GameObject.FindObjectsOfType<KillRock>())
        {
            if (AutoPlayer.Gone(k) || k.mainRb.isKinematic || Holder(k) is not { } h || !Loose(k, h) || Uses(k) >= maxUses) continue;
            if (!InTheWay(grid, k, out block)) continue;
            kill = k;
            holder = h;
            return true;
        }
        return false;
    }

    /// <summary>The breakable block of a mass in a linked corner of the last route nearest the kill block, clear of the hero's and the friends' ways; false when there is none.</summary>
    public bool InTheWay(FieldGrid grid, KillRock kill, out Rock block)
    {
        block = null!;
        float best = float.MaxValue;
        int mask = Physics2D.GetLayerCollisionMask(Layers.HOOK);
        var size = new Vector2(probeSize, probeSize);
        var from = kill.mainRb.position;
        for (int i = 1; i < grid.RouteLength; i++)
        {
            if (grid.RouteCornerCost(i) < FieldGrid.LinkedCost || grid.RouteCornerCost(i) >= FieldGrid.WallCost) continue;
            for (int dx = -1; dx <= 1; dx += 2)
                for (int dy = -1; dy <= 1; dy += 2)
                {
                    int n = Physics2D.OverlapBoxNonAlloc(grid.RoutePoint(i) + new Vector2(dx, dy) * 0.5f, size, 0f, hits, mask);
                    for (int k = 0; k < n; k++)
                    {
                        if (hits[k].isTrigger || hits[k].GetComponent<Rock>() is not { destructable: true, bouncing: false } rock || rock == kill || Holder(kill) == rock) continue;
                        // an explosive would go off at the touch, too near whoever the way leads to
                        if (rock is RockExplosive || rock.mainRb.isKinematic || rock.IsAbsorbable() || !FieldGrid.Linked(rock) || Endangers(rock.mainRb.position)) continue;
                        float d = Vector2.Distance(rock.mainRb.position, from);
                        if (d >= best) continue;
                        best = d;
                        block = rock;
                    }
                }
        }
        return block != null;
    }

    /// <summary>The greatest load, as a share of its limit, on a weld that holds the holder in its mass (not the kill block's).</summary>
    public static float WeldLoad(Rock holder)
    {
        float load = 0f;
        for (int i = 0; i < 2; i++)
        {
            if (holder.connectedTo[i] is { } to && to is not KillRock) load = Math.Max(load, holder.torques[i] / holder.TorqueLimit(holder.life + to.life));
            if (holder.connectedFrom[i] is { } from && from is not KillRock) load = Math.Max(load, from.torques[i] / from.TorqueLimit(from.life + holder.life));
        }
        return load;
    }

    /// <summary>Counts a use of the kill block.</summary>
    public void Used(KillRock kill)
    {
        int slot = Array.IndexOf(used, kill);
        if (slot < 0)
        {
            slot = Math.Max(0, Array.IndexOf(used, null));
            used[slot] = kill;
            uses[slot] = 0;
        }
        uses[slot]++;
    }

    private int Uses(KillRock kill)
    {
        int slot = Array.IndexOf(used, kill);
        return slot < 0 ? 0 : uses[slot];
    }

    /// <summary>Whether the pair is linked to nothing but each other.</summary>
    public static bool Loose(KillRock kill, Rock holder) => OnlyLinkedTo(kill, holder) && OnlyLinkedTo(holder, kill);

    /// <summary>Whether a loose kill block is welded to the block.</summary>
    public static bool Welded(Rock block)
    {
        for (int i = 0; i < 2; i++)
            if (block.connectedTo[i] is KillRock { mainRb.isKinematic: false } || block.connectedFrom[i] is KillRock { mainRb.isKinematic: false }) return true;
        return false;
    }

    // The grabbable block the kill block is welded to.
    private static Rock? Holder(KillRock kill)
    {
        for (int i = 0; i < 2; i++)
        {
            if (Grabbable(kill.connectedFrom[i]) is { } from) return from;
            if (Grabbable(kill.connectedTo[i]) is { } to) return to;
        }
        return null;
    }

    private static Rock? Grabbable(Rock? block) =>
        block != null && !AutoPlayer.Gone(block) && block.destructable && block.IsGrabbable() && !block.mainRb.isKinematic ? block : null;

    private static bool OnlyLinkedTo(Rock block, Rock other)
    {
        for (int i = 0; i < 2; i++)
            if (block.connectedTo[i] is { } to && to != other || block.connectedFrom[i] is { } from && from != other) return false;
        return true;
    }

    // The hero near the block or anywhere under it, where the falling kill block could reach him, or a friend near it.
    private static bool Endangers(Vector2 at)
    {
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
        {
            if (AutoPlayer.Gone(d)) continue;
            var p = d.GetRb().position;
            if (Vector2.Distance(p, at) < spareDistance || d.type == Diamond.heroType && p.Y < at.Y && MathF.Abs(p.X - at.X) < spareDistance) return true;
        }
        return false;
    }

    private static bool NearRoute(FieldGrid grid, Vector2 at)
    {
        for (int i = 1; i < grid.RouteLength; i++)
            if (Vector2.Distance(grid.RoutePoint(i), at) <= nearWay) return true;
        return false;
    }
}
