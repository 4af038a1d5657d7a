using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Opens the hero's way through an explosive block linked into the field: the hook cannot shove it aside,
/// so it takes the block and holds it where it lies until the hook's current sets it off.
/// </summary>
internal sealed class ChargeSetter(AutoPlayer player, Digger digger)
{
    // a blast this near a friend or the hero would hurt them more than it helps
    private const float spareDistance = 2.5f;
    // a pair going off together is survived through little cover; a heap is not
    private const int heapSize = 3;
    private const float chainSpareDistance = 6f;
    private readonly List<Rock> chain = new();
    private readonly RaycastHit2D[] coverHits = new RaycastHit2D[16];

    /// <summary>Sets off the first explosive in the way to the hero; false when the body is not the hero or none may go off.</summary>
    public bool Set(Destroyable target, float end)
    {
        if (target is not Diamond { type: Diamond.heroType } || digger.ChargeInTheWay(target) is not { } charge) return false;
        var at = charge.mainRb.position;
        if (at.Y > Config.topLimit - AutoPlayer.roofBlastMargin || NearAFriend(at, spareDistance) || ChainNearAFriend(charge)) return false;
        player.trace?.Invoke($"{Time.time:F1} set off the explosive at {at} on the way to the hero");
        player.Detonate(charge, end);
        return true;
    }

    private static bool NearAFriend(Vector2 at, float distance)
    {
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            if (!AutoPlayer.Gone(d) && Vector2.Distance(d.GetRb().position, at) < distance) return true;
        return false;
    }

    // Explosive blocks within a blast of one going off go off too, each blast stronger and wider than the
    // last: a heap is set off only where no friend or hero lies near it without cover.
    private bool ChainNearAFriend(Rock charge)
    {
        GatherChain(charge);
        if (chain.Count < heapSize) return false;
        foreach (var link in chain)
            foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            {
                if (AutoPlayer.Gone(d) || Vector2.Distance(d.GetRb().position, link.mainRb.position) >= chainSpareDistance || Cover(link.mainRb.position, d) >= d.GetLife()) continue;
                player.trace?.Invoke($"{Time.time:F1} the explosive at {charge.mainRb.position} stays: {chain.Count} would go off together by {d.gameObject.name}");
                return true;
            }
        return false;
    }

    private void GatherChain(Rock charge)
    {
        chain.Clear();
        chain.Add(charge);
        var all = GameObject.FindObjectsOfType<RockExplosive>();
        for (int i = 0; i < chain.Count; i++)
            foreach (var other in all)
                if (other.IsAlive() && !other.inDestroyProcess && !chain.Contains(other) && Vector2.Distance(other.mainRb.position, chain[i].mainRb.position) < chain[i].explosionRadius) chain.Add(other);
    }

    // The life of the blocks between a blast and the body, which a blast spends before it reaches the body; explosives give none.
    private float Cover(Vector2 blast, Diamond body)
    {
        int n = Physics2D.LinecastNonAlloc(body.GetRb().position, blast, coverHits, Config.layersSolid);
        float cover = 0f;
        for (int i = 0; i < n; i++)
        {
            var c = coverHits[i].collider;
            if (c == null || c.isTrigger || c.attachedRigidbody == null || c.GetComponent<Destroyable>() is not { } block || block == (Destroyable)body) continue;
            if (block.GetDestroyType() != (int)TRocks.EXPLOSIVE) cover += Math.Max(0f, block.GetLife());
        }
        return cover;
    }
}
