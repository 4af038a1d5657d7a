using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// The player's tactics against the villain, who is knocked out by blows and only then can be hauled: while
/// he is awake in the field it first brings up the blocks above him that carry bombs, then bombs him, and with no bombs slams him onto an explosive block, or, when a slam spares him, holds an explosive of a mass of them near him until it sets them all off; once he is out cold it hauls him up before he
/// comes round.
/// </summary>
internal sealed class VillainHunter(AutoPlayer player)
{
    private const int bombBlocksAtMost = 4;

    private const int futileBombsAtMost = 5;
    private const int coverBombsAtMost = 10;
    private const float bombPauseSeconds = 20f;
    private const float belowPenalty = 100f;
    // a mass of explosives worth setting off near him: so many within reach of one another, so near him
    private const int massAtLeast = 4;
    private const float neighbourReach = 2.5f;
    private const float massReach = 9f;
    private const int detonationsAtMost = 6;
    private const float haulRise = 0.5f;

    private readonly Rock?[] tried = new Rock?[bombBlocksAtMost];
    private int triedCount;
    private float lifeBeforeBomb = float.MaxValue;
    private int futileBombs;
    private float bombsUntil;
    private float haulFromY = float.MinValue;
    private float? slamLife;
    private int detonations;

    /// <summary>Forgets the blocks of the last level.</summary>
    public void Reset()
    {
        Array.Clear(tried);
        triedCount = 0;
        lifeBeforeBomb = float.MaxValue;
        futileBombs = 0;
        bombsUntil = 0f;
        haulFromY = float.MinValue;
        slamLife = null;
        detonations = 0;
    }

    /// <summary>With the knocked-out villain on the hook, hauls him on up; true when it did.</summary>
    public bool Haul(float end)
    {
        var villain = InField();
        if (villain == null || !villain.knocked || !AutoPlayer.hook.IsConnectedWith(villain.rb)) return false;
        float y = villain.rb.position.Y;
        if (y < haulFromY + haulRise)
        {
            // wedged on his way up: let him go and take him afresh, from where he falls
            haulFromY = float.MinValue;
            player.Drop();
            return true;
        }
        haulFromY = y;
        player.Haul(villain, end);
        return true;
    }

    /// <summary>One decision about the villain; false when he is not in the field, or nothing is left to strike him with.</summary>
    public bool Turn(float end)
    {
        var villain = InField();
        if (villain == null) return false;
        if (villain.knocked)
        {
            player.Fetch(villain, end);
            return true;
        }
        if (triedCount < bombBlocksAtMost && HighestBombBlock(villain) is { } block)
        {
            tried[triedCount++] = block;
            player.Fetch(block, end);
            return true;
        }
        if (Time.time >= bombsUntil && AutoPlayer.Bomb() is int kind)
        {
            BombAt(villain, kind);
            return true;
        }
        // a slam that spared him: the next tries set off the explosives massed near him instead, while they spare him too
        if (slamLife is float before && villain.life >= before && detonations < detonationsAtMost && MassedCharge(villain) is { } charge)
        {
            detonations++;
            player.trace?.Invoke($"{Time.time:F1} set off the explosives massed at {charge.mainRb.position} near the villain at {villain.rb.position}");
            player.Detonate(charge, end);
            return true;
        }
        if (NearestExplosive(villain.rb.position) is not { } explosive) return false;
        slamLife = villain.life;
        Slam(villain, explosive, end);
        return true;
    }

    // Bombs that no longer hurt him (he sits out of their reach) are held back for a while, for the slam.
    private void BombAt(Zada villain, int kind)
    {
        // the first bombs may only break the cover over him: bombs that spare him count from the start, but more of them
        int allowed = villain.life >= villain.lifeStart ? coverBombsAtMost : futileBombsAtMost;
        if (villain.life < lifeBeforeBomb) futileBombs = 0;
        else if (++futileBombs >= allowed)
        {
            futileBombs = 0;
            bombsUntil = Time.time + bombPauseSeconds;
        }
        lifeBeforeBomb = villain.life;
        player.trace?.Invoke($"{Time.time:F1} the villain has {villain.life:F0} life");
        player.FireBomb(kind, villain.rb.position);
    }

    internal static Zada? InField()
    {
        foreach (var z in GameObject.FindObjectsOfType<Zada>())
            if (!AutoPlayer.Gone(z) && z.rb != null && z.rb.position.Y < Config.topLimit) return z;
        return null;
    }

    // A block whose power-up fills the launcher with bombs, above the villain so the hook takes it on the way.
    private Rock? HighestBombBlock(Zada villain)
    {
        Rock? best = null;
        foreach (var r in GameObject.FindObjectsOfType<Rock>())
        {
            if (r.rb == null || r.type != TRocks.POWERUP || r.powerUp < 0 || r.powerUp >= TBombs._BOMBCOUNT || r.powerUp == TBombs.LIFE) continue;
            if (AutoPlayer.Gone(r) || !r.IsGrabbable() || Tried(r) || r.rb.position.Y < villain.rb.position.Y) continue;
            if (best == null || r.rb.position.Y > best.rb!.position.Y) best = r;
        }
        return best;
    }

    private bool Tried(Rock r) => Array.IndexOf(tried, r, 0, triedCount) >= 0;

    private void Slam(Zada villain, Rock block, float end)
    {
        player.trace?.Invoke($"{Time.time:F1} slam the villain at {villain.rb.position} onto the explosive at {block.mainRb.position}");
        player.Carry(villain, block, end);
    }

    // The hottest explosive block of the thickest mass of them near him: one going off sets off the rest.
    private static RockExplosive? MassedCharge(Zada villain)
    {
        RockExplosive? best = null;
        int bestMass = massAtLeast - 1;
        var explosives = GameObject.FindObjectsOfType<RockExplosive>();
        foreach (var block in explosives)
        {
            if (!Usable(block) || Vector2.Distance(block.mainRb.position, villain.rb.position) > massReach) continue;
            int mass = 0;
            foreach (var other in explosives)
                if (Usable(other) && Vector2.Distance(other.mainRb.position, block.mainRb.position) < neighbourReach) mass++;
            if (mass < bestMass || mass == bestMass && best != null && block.heat <= best.heat) continue;
            bestMass = mass;
            best = block;
        }
        return best;
    }

    private static bool Usable(Rock block) => block.mainRb != null && !block.inDestroyProcess && block.gameObject.activeInHierarchy;

    private static Rock? NearestExplosive(Vector2 from)
    {
        Rock? best = null;
        float bestDistance = float.MaxValue;
        foreach (var block in GameObject.FindObjectsOfType<RockExplosive>())
        {
            if (block.mainRb == null || block.inDestroyProcess || !block.gameObject.activeInHierarchy) continue;
            float d = Vector2.Distance(block.mainRb.position, from);
            // under him the hook would have to drag him down through his own floor
            if (block.mainRb.position.Y < from.Y - 1f) d += belowPenalty;
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = block;
        }
        return best;
    }
}
