using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Breaks the weak blocks that the rising field is about to press into the roof, with the bombs the launcher
/// holds: a block broken by a bomb costs the roof nothing, while one that reaches the roof costs it, and an
/// anchored one costs it twice (its anchor tears at the roof line, then the roof crushes it). Only blocks
/// that two shots break are worth it; the blast of a bomb never hurts the roof itself. A quake goes first at
/// a large loose mass linked together near the roof.
/// </summary>
public sealed class RoofBomber
{
    // how far under the roof line a block must be for the next push to bring it there
    private const float nearRoof = 7f;
    // an anchored one is shot from further down: a row of them takes a shot each
    private const float anchoredNearRoof = 11f;
    private const float roofGap = 1.2f;
    private const float weakLife = 360f;
    // bombs kept back for walls that shut the bodies in
    private const int reserve = 2;
    // the blast also hurts what is to be saved
    private const float keepClear = 4.5f;
    private const float retrySeconds = 1f;
    // a quake is worth it on a mass this large, hanging this near the roof
    private const int massSize = 6;
    private const float quakeReach = 4f;
    private const float quakeNearRoof = 10f;

    // bombs bought for the roof in a level, the store's other visits left for walls
    private const int bombsPerPurchase = 10;
    private const int maxPurchases = 2;

    private readonly AutoPlayer player;
    private readonly Func<Vector2, Vector2, Rock?> firstOnLine;
    private float nextShot;
    private GameController? boughtIn;
    private int purchases;

    /// <summary><paramref name="firstOnLine"/> answers the block a shot meets first on its way between two points.</summary>
    public RoofBomber(AutoPlayer player, Func<Vector2, Vector2, Rock?> firstOnLine)
    {
        this.player = player;
        this.firstOnLine = firstOnLine;
    }

    private static GameController gc => Config.gc!;

    /// <summary>Fires a bomb at the weak block nearest the roof when one is in the line of fire; true when it fired.</summary>
    public bool Turn(Vector2 muzzle, float end)
    {
        if (Time.time < nextShot || !RoofGuard.FieldRising()) return false;
        nextShot = Time.time + retrySeconds;
        if (gc.canon!.inventory[TBombs.QUAKE] > 0 && QuakeAim(muzzle) is { } mass)
        {
            player.FireBomb(TBombs.QUAKE, mass);
            return true;
        }
        var target = Target(muzzle, out var clearFirst, out var behind);
        if (target == null)
        {
            if (clearFirst == null || !Armed(behind!)) return false;
            player.FetchUnderRoof(clearFirst, end);
            // the shot it cleared the way for comes next
            nextShot = Time.time;
            return true;
        }
        if (Strong() is not int kind)
        {
            if (!Armed(target)) return false;
            purchases++;
            if (!player.BuyBombs(TBombs.NORMAL, bombsPerPurchase)) return false;
            kind = TBombs.NORMAL;
        }
        player.FireBomb(kind, target.mainRb.position);
        return true;
    }

    // Bombs held for the block, or for an anchored one bought in the store: it costs the roof twice what a
    // big bomb costs the wallet to spare it.
    private bool Armed(Rock target)
    {
        if (Strong() != null) return true;
        if (boughtIn != gc)
        {
            boughtIn = gc;
            purchases = 0;
        }
        return Anchored(target) && purchases < maxPurchases && AutoPlayer.WalletPays(TBombs.NORMAL);
    }

    /// <summary>
    /// The middle of the largest mass of loose linked blocks near the roof, when a quake's line of fire reaches
    /// it: the quake unlinks the mass, and what hangs over open shaft falls away instead of reaching the roof.
    /// </summary>
    private Vector2? QuakeAim(Vector2 muzzle)
    {
        var rocks = GameObject.FindObjectsOfType<Rock>();
        Vector2? best = null;
        int bestCount = massSize - 1;
        foreach (var rock in rocks)
        {
            if (!LooseLinkedNearRoof(rock)) continue;
            var at = rock.mainRb.position;
            int count = 0;
            foreach (var other in rocks)
                if (LooseLinkedNearRoof(other) && Vector2.Distance(other.mainRb.position, at) < quakeReach) count++;
            if (count <= bestCount || firstOnLine(muzzle, at) is not { } first || Vector2.Distance(first.mainRb.position, at) > quakeReach / 2f) continue;
            best = at;
            bestCount = count;
        }
        return best;
    }

    private static bool LooseLinkedNearRoof(Rock rock)
    {
        if (rock.inDestroyProcess || !rock.gameObject.activeInHierarchy || !rock.destructable || rock.mainRb is not { isKinematic: false } body) return false;
        if (rock.powerUp >= 0 || rock.GetDamagesTop() <= 0f || !FieldGrid.Linked(rock)) return false;
        float y = body.position.Y;
        return y > Config.topLimit - quakeNearRoof && y < Config.topLimit - roofGap;
    }

    // A bomb kind whose blast breaks a weak block in two shots, with more than the reserve left.
    private static int? Strong()
    {
        var inventory = gc.canon!.inventory;
        foreach (int kind in strongKinds)
            if (inventory[kind] > reserve) return kind;
        return null;
    }

    private static readonly int[] strongKinds = [TBombs.NORMAL, TBombs.DEFUSED, TBombs.BOUNCE];

    // The weak block most worth a shot that one reaches; with none, what the hook takes first out of the line
    // of fire or the blast of the best of them: a coin, off which shots glance, or a power-up.
    private Rock? Target(Vector2 muzzle, out Rock? clearFirst, out Rock? behind)
    {
        Rock? best = null;
        float bestWorth = 0f, clearWorth = 0f;
        clearFirst = null;
        behind = null;
        foreach (var rock in GameObject.FindObjectsOfType<Rock>())
        {
            if (!Weak(rock)) continue;
            var at = rock.mainRb.position;
            float worth = Anchored(rock) ? 2f : 1f;
            // the nearer the roof, the sooner it costs
            worth += (at.Y - (Config.topLimit - nearRoof)) / nearRoof;
            if (worth <= bestWorth || ArrowShots.Turned(muzzle, at)) continue;
            var kept = NearSomethingToSave(at);
            if (kept is Diamond) continue;
            var first = firstOnLine(muzzle, at);
            if (kept == null && first == rock)
            {
                best = rock;
                bestWorth = worth;
            }
            else if ((kept as Rock ?? Takeable(first)) is { } blocker && worth > clearWorth)
            {
                clearFirst = blocker;
                behind = rock;
                clearWorth = worth;
            }
        }
        return best;
    }

    // A coin runs up the cable at the hook's touch; a power-up is brought home; neither once the hook failed it lately.
    private Rock? Takeable(Rock? block) =>
        (block is RockCoin || block is { powerUp: >= 0, mainRb.isKinematic: false }) && player.Available(block!) ? block : null;

    private static bool Weak(Rock rock)
    {
        if (rock.inDestroyProcess || !rock.gameObject.activeInHierarchy || !rock.destructable || rock.bouncing || rock.goThroughTop || rock.breaksOnTop) return false;
        if (rock.powerUp >= 0 || rock.GetDamagesTop() <= 0f || rock.GetDestroyType() == (int)TRocks.EXPLOSIVE || rock.life > weakLife || rock.mainRb == null) return false;
        float y = rock.mainRb.position.Y;
        return y > Config.topLimit - (Anchored(rock) ? anchoredNearRoof : nearRoof) && y < Config.topLimit - roofGap;
    }

    private static bool Anchored(Rock rock) => rock.staticBlock || rock.staticBasic;

    // What the blast at the point would take that is worth more than the shot: a character, or a power-up the
    // hook may still bring home.
    private Destroyable? NearSomethingToSave(Vector2 at)
    {
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            if (d.rb != null && Vector2.Distance(d.rb.position, at) < keepClear) return d;
        foreach (var r in GameObject.FindObjectsOfType<Rock>())
            if (r.powerUp >= 0 && r.mainRb != null && !r.inDestroyProcess && player.Available(r) && Vector2.Distance(r.mainRb.position, at) < keepClear) return r;
        return null;
    }
}
