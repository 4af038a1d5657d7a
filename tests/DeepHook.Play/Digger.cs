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
/// the mass is opened with a bomb that breaks or unlinks the block where the way meets it. A weak block
/// (a chain of thin blocks strung between anchored ones) falls to a direct hit of a small bomb, which the
/// strong bombs are kept from.
/// </summary>
internal sealed class Digger(AutoPlayer player, Func<Vector2, Vector2, Rock?> firstOnLine)
{
    private const float probeSize = 0.7f;
    // a blast takes a moment to clear; the next look at the way comes after it
    private const float bombPauseSeconds = 6f;

    // the quake unlinks a mass, the big and the defused bombs break a plain block where they strike; the
    // small, sticky and bouncing ones only scratch it, and a level's plan for them (walls, the villain
    // still to come) is left alone
    private static readonly int[] digKinds = [TBombs.QUAKE, TBombs.NORMAL, TBombs.DEFUSED];
    // a direct hit breaks a block of up to this share of the bomb's power, whatever the cover around it
    private const float directHitShare = 0.5f;
    // a quake unlinks a whole mass around it: one for the mass and one for a shot that goes astray
    private const int quakesPerVisit = 2;
    // a quake unlinks everything within 5 of where it strikes
    private const float quakeReach = 4f;
    private const int aimRings = 3;
    private const int aimDirections = 8;

    private readonly FieldGrid grid = new();
    private readonly Collider2D[] hits = new Collider2D[16];
    private float bombsUntil;
    private Destroyable? declinedFor;

    /// <summary>Forgets the last level.</summary>
    public void Reset()
    {
        bombsUntil = 0f;
        declinedFor = null;
    }

    /// <summary>Bombs the mass in the way to <paramref name="target"/>; false when no linked block is in the way or no bomb opens it.</summary>
    public bool Dig(Destroyable target, Vector2 muzzle)
    {
        // while the villain is in the field the bombs are kept for him
        if (Time.time < bombsUntil || VillainHunter.InField() != null) return false;
        var goal = target.GetRb();
        grid.Read(goal, null);
        if (!grid.FindRoute(AutoPlayer.hook.rb!.position, goal.position, AutoPlayer.reach)) return false;
        // on a villain's level the small bombs and the coins are kept for him, also before he comes
        bool heroLevel = Config.GetCurrentLevel().isFree;
        if (heroLevel && WeakInTheWay(target, muzzle, out int weakKind) is { } weak) return Fire(weakKind, weak, goal, muzzle);
        if (FirstInTheWay(target) is not { } block)
        {
            declinedFor = null;
            return false;
        }
        if (AutoPlayer.FirstHeld(digKinds) is int kind) return Fire(kind, block, goal, muzzle);
        // the hook tries its luck once; when the mass holds the body back again, quakes are bought for it
        if (!heroLevel) return false;
        if (declinedFor != target)
        {
            declinedFor = target;
            return false;
        }
        declinedFor = null;
        return !NearRoof(block) && !ExplosiveGuard.Endangers(block.mainRb.position) && QuakeStrikes(muzzle, block.mainRb.position) && player.BuyBombs(TBombs.QUAKE, quakesPerVisit) && Fire(TBombs.QUAKE, block, goal, muzzle);
    }

    // a blast that near the roof hurts the roof more than the mass
    private static bool NearRoof(Rock block) => block.mainRb.position.Y > Config.topLimit - AutoPlayer.roofBlastMargin;

    private bool Fire(int kind, Rock block, Rigidbody2D goal, Vector2 muzzle)
    {
        if (NearRoof(block)) return false;
        var at = kind == TBombs.QUAKE ? QuakeAim(muzzle, block.mainRb.position) : block.mainRb.position;
        if (ExplosiveGuard.Endangers(at)) return false;
        player.trace?.Invoke($"{Time.time:F1} bomb the mass at {at} on the way to {goal.gameObject.name} at {goal.position}");
        player.FireBomb(kind, at);
        bombsUntil = Time.time + bombPauseSeconds;
        return true;
    }

    // Where a quake should be aimed so that it strikes within its reach of the block: at the block when the
    // shot meets something that near it, else at the point around it whose shot strikes nearest it.
    private Vector2 QuakeAim(Vector2 muzzle, Vector2 block)
    {
        var best = block;
        float bestMiss = Miss(muzzle, block, block);
        for (int ring = 1; ring <= aimRings && bestMiss > quakeReach; ring++)
            for (int i = 0; i < aimDirections; i++)
            {
                float angle = MathF.Tau * i / aimDirections;
                var aim = block + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring;
                float miss = Miss(muzzle, aim, block);
                if (miss >= bestMiss) continue;
                best = aim;
                bestMiss = miss;
            }
        return best;
    }

    // Coins go on a quake only when some aim makes it strike within its reach of the block.
    private bool QuakeStrikes(Vector2 muzzle, Vector2 block) => Miss(muzzle, QuakeAim(muzzle, block), block) <= quakeReach;

    // How far from the block a shot aimed at the point strikes.
    private float Miss(Vector2 muzzle, Vector2 aim, Vector2 block) =>
        firstOnLine(muzzle, aim) is { mainRb: { } struck } ? Vector2.Distance(struck.position, block) : float.MaxValue;

    // Whether the block is held in the field by a link to a block that would not come along with it.
    private static bool InMass(Rock rock)
    {
        for (int i = 0; i < 2; i++)
            if (rock.connectedTo[i] is { } held && !held.IsAbsorbable() || rock.connectedFrom[i] is { } holder && !holder.IsAbsorbable()) return true;
        return false;
    }

    // The first linked block beside the last route, from the hook on.
    private Rock? FirstInTheWay(Destroyable target)
    {
        for (int i = 1; i < grid.RouteLength; i++)
            if (LinkedAround(grid.RoutePoint(i), target, float.MaxValue, explosiveOnly: false) is { } block) return block;
        return null;
    }

    /// <summary>The first explosive block linked into the field beside the hook's way to <paramref name="target"/>, or null.</summary>
    public Rock? ChargeInTheWay(Destroyable target)
    {
        var goal = target.GetRb();
        grid.Read(goal, null);
        if (!grid.FindRoute(AutoPlayer.hook.rb!.position, goal.position, AutoPlayer.reach)) return null;
        for (int i = 1; i < grid.RouteLength; i++)
            if (LinkedAround(grid.RoutePoint(i), target, float.MaxValue, explosiveOnly: true) is { } charge) return charge;
        return null;
    }

    // The first linked block beside the last route that a direct hit of a bomb held breaks, and that a
    // shot from the launcher meets first.
    private Rock? WeakInTheWay(Destroyable target, Vector2 muzzle, out int kind)
    {
        kind = -1;
        if (WeakestHit(out float power) is not int held) return null;
        for (int i = 1; i < grid.RouteLength; i++)
            if (LinkedAround(grid.RoutePoint(i), target, power * directHitShare, explosiveOnly: false) is { } block && firstOnLine(muzzle, block.mainRb.position) == block)
            {
                kind = held;
                return block;
            }
        return null;
    }

    // Of the bombs held that are not kept for masses, the one of least power, and that power.
    private static int? WeakestHit(out float power)
    {
        power = 0f;
        var canon = Config.gc!.canon!;
        int? best = null;
        for (int kind = 0; kind < TBombs._BOMBCOUNT; kind++)
        {
            if (canon.inventory[kind] <= 0 || Array.IndexOf(digKinds, kind) >= 0 || kind >= canon.bombs.Length || canon.bombs[kind] is not { } bomb) continue;
            if (best != null && bomb.explosionPower >= power) continue;
            best = kind;
            power = bomb.explosionPower;
        }
        return best;
    }

    // A breakable linked block of at most the given life in one of the four cells around the corner.
    private Rock? LinkedAround(Vector2 corner, Destroyable target, float maxLife, bool explosiveOnly)
    {
        int mask = Physics2D.GetLayerCollisionMask(Layers.HOOK);
        var size = new Vector2(probeSize, probeSize);
        for (int dx = -1; dx <= 1; dx += 2)
            for (int dy = -1; dy <= 1; dy += 2)
            {
                int n = Physics2D.OverlapBoxNonAlloc(corner + new Vector2(dx, dy) * 0.5f, size, 0f, hits, mask);
                for (int k = 0; k < n; k++)
                    if (!hits[k].isTrigger && hits[k].GetComponent<Rock>() is { destructable: true } rock && rock != target && rock.life <= maxLife && !rock.IsAbsorbable() && rock.IsGrabbable() && InMass(rock)
                        && (!explosiveOnly || rock is RockExplosive)) return rock;
            }
        return null;
    }
}
