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
/// Shoots a way down to the hero when he lies under an anchored roof below a mass of linked blocks in a
/// field that never rises. The mass fills the shaft from wall to wall, so what a quake unlinks stays jammed
/// where it is; only what bombs break goes. So every bomb goes down the one line of fire to the hero's roof
/// that meets the least life on its way: big and defused bombs first, bought while the wallet pays; without
/// them a quake where the line strikes a part of the mass no quake has loosened yet (it also un-anchors and
/// scratches everything around it) or where it reaches the roof (which frees the roof's anchored blocks), and
/// the weaker bombs otherwise. Coins and power-ups on the line turn the bombs back up it: the hook takes them.
/// </summary>
internal sealed class HeroShaft(AutoPlayer player)
{
    private const float retrySeconds = 0.5f;
    // anchored blocks this near above the hero are his roof
    private const float roofWidth = 2.6f;
    private const float roofLow = 1.5f;
    private const float roofHeight = 3.6f;
    // a quake unlinks and un-anchors everything within 5 of where it strikes
    private const float quakeReach = 4.6f;
    // a quake this near an earlier one loosens little that the first did not
    private const float quakeSpacing = 3f;
    // quakes kept for the roof
    private const int roofQuakes = 1;
    // a line that meets this many linked blocks runs through a mass
    private const int massDepth = 3;
    private const float unbreakableToll = 100000f;
    // a line deeper than this takes more bombs than the store sells in a level: a dozen rows of plain blocks
    private const float maxToll = 3000f;
    private const float shotRadius = 0.3f;
    // a power-up the hook failed to take is left to the bombs a while
    private const float prizeRetrySeconds = 20f;
    private const int maxQuakes = 16;
    // bought when the launcher is empty and the wallet pays
    private const int bigPerVisit = 20;
    // a big or defused bomb breaks a plain block where it strikes; the others only scratch it
    private static readonly int[] strongBreakers = [TBombs.NORMAL, TBombs.DEFUSED];
    private static readonly int[] weakBreakers = [TBombs.STICKY, TBombs.BOUNCE, TBombs.SMALL];

    private readonly RaycastHit2D[] lineHits = new RaycastHit2D[48];
    private readonly FieldGrid grid = new();
    private Rock? roofAimed;
    private float lastToll;
    private Rock? prizeTried;
    private float prizeTriedAt;
    private readonly Vector2[] quakes = new Vector2[maxQuakes];
    private int quakeCount;
    private float nextShot;
    private bool boughtOut;

    /// <summary>Whether the way down is being shot: the other diggers keep their bombs off the mass meanwhile.</summary>
    public bool Engaged { get; private set; }

    /// <summary>Forgets the last level.</summary>
    public void Reset()
    {
        Engaged = false;
        roofAimed = null;
        prizeTried = null;
        quakeCount = 0;
        nextShot = 0f;
        boughtOut = false;
    }

    /// <summary>Fires the next bomb of the way down to the hero; true when it fired.</summary>
    public bool Turn(Vector2 muzzle, float end)
    {
        if (Time.time < nextShot || !StaticField() || !Config.GetCurrentLevel().isFree || Hero() is not { } hero) return false;
        nextShot = Time.time + retrySeconds;
        // once the roof is open, or a way to him runs through the mass, the hook fetches him as any other body
        bool was = Engaged;
        Engaged = BestLine(muzzle, hero.rb.position, out var aim, out int linked) && (Engaged || linked >= massDepth && lastToll <= maxToll && Sealed(hero));
        if (Engaged && !was) player.trace?.Invoke($"{Time.time:F1} shaft to the hero at {aim}: {linked} linked blocks, toll {lastToll:F0}");
        if (!Engaged) return false;
        // bombs bounce off coins and power-ups, back up the line into the next shot: the hook takes them
        if (PrizeInTheWay(muzzle, aim) is { } prize)
        {
            prizeTried = prize;
            prizeTriedAt = Time.time;
            player.Fetch(prize, end);
            return true;
        }
        if (Choose(muzzle, aim) is not int kind) return false;
        player.trace?.Invoke($"{Time.time:F1} shaft to the hero: bomb {kind} at {aim}, roof {Config.gc!.canon!.life:F2}");
        player.FireBomb(kind, aim);
        return true;
    }

    // The whole field was laid at the start and nothing more comes up from below.
    private static bool StaticField() => Config.rm is { } rm && rm.IsAlive() && rm.end && rm.pushBuffer <= 0f && !rm.isMoving;

    // No way for the hook to him but through walls.
    private bool Sealed(Diamond hero)
    {
        grid.Read(hero.rb, null);
        return !grid.FindRoute(AutoPlayer.hook.rb!.position, hero.rb.position, AutoPlayer.reach) || grid.RouteCost >= FieldGrid.WallCost;
    }

    private static Diamond? Hero()
    {
        foreach (var d in GameObject.FindObjectsOfType<Diamond>())
            if (d.type == Diamond.heroType && d.rb != null && d.gameObject.activeInHierarchy && !AutoPlayer.Gone(d)) return d;
        return null;
    }

    // The bomb for what the line meets first; none while the last shot still flies on the line.
    private int? Choose(Vector2 muzzle, Vector2 aim)
    {
        var inventory = Config.gc!.canon!.inventory;
        var first = player.FirstColliderOnShotLine(muzzle, aim);
        if (first?.attachedRigidbody is not { } struck || first.GetComponent<Bomb>() != null) return null;
        var at = struck.position;
        // what a big bomb breaks goes, what a quake loosens stays where it lies: the big ones first, bought when the wallet pays
        if (AutoPlayer.FirstHeld(strongBreakers) is int strong) return strong;
        if (!boughtOut && AutoPlayer.WalletPays(TBombs.NORMAL))
        {
            boughtOut = !player.BuyBombs(TBombs.NORMAL, bigPerVisit);
            if (AutoPlayer.FirstHeld(strongBreakers) is int bought) return bought;
        }
        bool quakeHeld = inventory[TBombs.QUAKE] > 0;
        if (quakeHeld && Vector2.Distance(at, aim) < quakeReach) return Quake(at);
        var rock = first.GetComponent<Rock>();
        if (quakeHeld && inventory[TBombs.QUAKE] > roofQuakes && rock != null && (FieldGrid.Linked(rock) || rock.staticBlock) && !Loosened(at)) return Quake(at);
        return AutoPlayer.FirstHeld(weakBreakers);
    }

    private Rock? PrizeInTheWay(Vector2 muzzle, Vector2 aim)
    {
        if (player.FirstColliderOnShotLine(muzzle, aim)?.GetComponent<Rock>() is not { } prize || !(prize is RockCoin || prize.powerUp >= 0 && prize.IsGrabbable())) return null;
        return prize == prizeTried && Time.time - prizeTriedAt < prizeRetrySeconds ? null : prize;
    }

    private int Quake(Vector2 at)
    {
        if (quakeCount < maxQuakes) quakes[quakeCount++] = at;
        return TBombs.QUAKE;
    }

    private bool Loosened(Vector2 at)
    {
        for (int i = 0; i < quakeCount; i++)
            if (Vector2.Distance(quakes[i], at) < quakeSpacing) return true;
        return false;
    }

    /// <summary>
    /// Of the anchored blocks roofing the hero, the one whose line of fire meets the least life on its way;
    /// false when he has no such roof left. <paramref name="linked"/> counts the linked blocks on that line.
    /// </summary>
    private bool BestLine(Vector2 muzzle, Vector2 hero, out Vector2 aim, out int linked)
    {
        aim = hero;
        linked = 0;
        // the line being dug stays the one dug while its roof block stands
        if (roofAimed != null && Roofs(roofAimed, hero))
        {
            aim = roofAimed.mainRb.position;
            lastToll = Toll(muzzle, aim, roofAimed, out linked);
            return true;
        }
        float best = float.MaxValue;
        foreach (var rock in GameObject.FindObjectsOfType<Rock>())
        {
            if (!Roofs(rock, hero)) continue;
            var at = rock.mainRb.position;
            float toll = Toll(muzzle, at, rock, out int count);
            if (toll >= best) continue;
            best = toll;
            lastToll = toll;
            aim = at;
            linked = count;
            roofAimed = rock;
        }
        return best < float.MaxValue;
    }

    private static bool Roofs(Rock rock, Vector2 hero)
    {
        if (!rock.gameObject.activeInHierarchy || rock.inDestroyProcess || !rock.destructable || !rock.staticBlock || rock.mainRb == null) return false;
        var d = rock.mainRb.position - hero;
        return d.Y > roofLow && d.Y < roofHeight && Math.Abs(d.X) < roofWidth;
    }

    // The life a shot meets between the muzzle and the roof block, and how many linked blocks that is.
    private float Toll(Vector2 muzzle, Vector2 to, Rock roof, out int linked)
    {
        linked = 0;
        var way = to - muzzle;
        float length = way.Length();
        int n = Physics2D.CircleCastNonAlloc(muzzle, shotRadius, way / length, lineHits, length, Physics2D.GetLayerCollisionMask(Layers.BULLET));
        float toll = 0f;
        for (int i = 0; i < n; i++)
        {
            var c = lineHits[i].collider;
            if (c == null || c.isTrigger || c.GetComponent<Rock>() is not { } rock || rock == roof) continue;
            if (!rock.destructable) toll += unbreakableToll;
            else if (rock.powerUp < 0)
            {
                toll += rock.life;
                if (FieldGrid.Linked(rock)) linked++;
            }
        }
        return toll;
    }
}
