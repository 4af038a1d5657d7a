using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// A coin floating in the field. When the hook's nose touches it, it runs up the cable to the launcher and its
/// coins go into the level's buffer; a coin laid from a grid cell rides with the field and, once taken, leaves
/// its cell empty on later plays of a won level.
/// </summary>
public class RockCoin : Rock
{
    /// <summary>The scene path of the cable whose line the coins run along.</summary>
    public const string CablePath = "/cable";
    public const float coinLife = 50f;
    public const float restSpeed = 0.5f;
    /// <summary>The first leg, from the coin to the cable, runs this many times slower than the legs along it.</summary>
    public const float firstLegSlowdown = 1.5f;

    /// <summary>Coins this block is worth.</summary>
    public int coinAmount = 1;
    public float absorbSpeed = 80f;
    /// <summary>Progress of the current leg of the run, 0 to 1.</summary>
    public float t;
    public bool absorbLaunched;
    /// <summary>The grid cell it was laid from: column in x, row in the level's own grid in y. Meaningful only while <see cref="hasLevelOrigin"/>.</summary>
    public GridCell levelOrigin;
    /// <summary>The cell is recorded when the coin is taken; coins of a spliced stretch have none.</summary>
    public bool hasLevelOrigin;
    /// <summary>Laid from a grid cell, spliced or not: it is held and carried with the field.</summary>
    public bool fromGrid;
    /// <summary>Flung from a breaking block.</summary>
    public bool fromRandom;
    /// <summary>A free coin waiting to come to rest before the field carries it.</summary>
    public bool justSpawned;
    public int originalOrder;

    private LineRenderer? cableLine;
    private Vector3 absorbStart;

    protected override void Awake()
    {
        base.Awake();
        if (!enabled) return;
        originalOrder = topSr.sortingOrder;
        FindCable();
    }

    public override float GetDamagesTop() => 0f;

    public override void Initialize()
    {
        var sprite = topSr.sprite;
        SetKind(TRocksExt.COIN);
        SetLife(coinLife);
        base.Initialize();
        topSr.sprite = sprite;
        topSr.sortingOrder = originalOrder;
        goThroughTop = true;
        type = TRocks.POWERUP;
        extId = TRocksExt.COIN;
        powerUp = -8;
        rb.gravityScale = 0f;
        rb.drag = 1f;
        rb.angularDrag = 1f;
        gameObject.layer = originalLayer = Layers.FLOATING_COLLECTABLE;
        absorbLaunched = justSpawned = false;
        SpriteAnimator1();
        if (fromGrid) SetStaticSimple(true, true);
        else justSpawned = true;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
    }

    /// <summary>The hook's nose touched the coin: it bursts and starts its run up the cable. A coin runs only once.</summary>
    public void AbsorbThroughCable()
    {
        if (absorbLaunched || state == TDestroyableState.ABSORBED || inDestroyProcess) return;
        state = TDestroyableState.ABSORBED;
        Config.sm?.CoinCollected();
        coll.enabled = false;
        UnlinkSelf();
        var burst = Pools.rockExtPsPool[(int)TRocksExt.COIN];
        if (burst != null) gc?.fxManager?.ExplodeAtFromPool(burst, rb.position);
        absorbLaunched = true;
        StartRoutine(LaunchAbsorb());
    }

    protected override void Update()
    {
        if (absorbLaunched) return;
        base.Update();
        if (!justSpawned || rb.velocity.Length() >= restSpeed) return;
        justSpawned = false;
        rm?.AddStaticRock(this);
    }

    // The line's high points lie at the hook and point 0 at the launcher, so walking down the indices runs up the cable.
    private IEnumerator LaunchAbsorb()
    {
        FindCable();
        absorbStart = transform.position;
        t = 0f;
        while (PointCount() >= 2)
        {
            MoveTo(Vector3.Lerp(absorbStart, Point(PointCount() - 2), t));
            t += Time.deltaTime * absorbSpeed / firstLegSlowdown;
            if (t >= 1f) break;
            yield return null;
        }
        t = 0f;
        for (int i = PointCount() - 2; i >= 0; i--)
        {
            while (true)
            {
                MoveTo(Vector3.Lerp(Point(i), Point(i > 0 ? i - 1 : 0), t));
                if (t >= 1f) break;
                t += Time.deltaTime * absorbSpeed;
                yield return null;
            }
            t = 0f;
        }
        Collected();
    }

    private void Collected()
    {
        var controller = gc;
        controller?.OnCoinCollected(coinAmount, true, fromRandom);
        DestroyInstance(true);
        if (hasLevelOrigin) controller?.currentCollectedRocks.Add(levelOrigin);
    }

    private void FindCable()
    {
        if (cableLine != null || !inLevel) return;
        cableLine = GameObject.Find(CablePath)?.GetComponent<LineRenderer>();
    }

    private int PointCount() => cableLine?.positionCount ?? 0;

    // The cable may have shortened since the leg began; its last point stands in for points beyond it.
    private Vector3 Point(int i) => cableLine!.GetPosition(Math.Min(i, cableLine.positionCount - 1));

    private void MoveTo(Vector3 p)
    {
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
        rb.position = new Vector2(p.X, p.Y);
    }
}
