using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// Turns one blast into its effects: a camera shake by its power, the burst of whatever exploded, and a
/// push and damage for every body in its circle, handed out from the farthest to the nearest. Lives on
/// the level controller's object.
/// </summary>
public sealed class ExplosionManager : MonoBehaviourBase
{
    public const string CameraPath = "/Main Camera";
    /// <summary>The bomb id of a block's own blast.</summary>
    public const int blockBombId = -2;
    public const int quakeBombId = 3;
    /// <summary>Blasts above this power shake the camera.</summary>
    public const float shakePowerThreshold = 60f;
    /// <summary>ROCK, SAFE, BULLETENEMY, BULLET, FRIEND, HOOKALLOWED, NOCOLLISION, MAGNETABLE, ENEMY, UNATTACHABLE.</summary>
    public const int blastMask = 0x108cbd00;

    /// <summary>Camera shake strength by the blast's power over its limit, 0 to 1.</summary>
    public AnimationCurve explosionShakeFactor = new();
    public FXManager? fxManager;
    public RockMachine? rm;
    public MainCamera? cam;
    /// <summary>The centre of the blast being handed out; the ordering measures from it.</summary>
    public Vector2 posWork;
    public readonly Collider2D[] collidersWork = new Collider2D[250];
    public int mask = blastMask;

    // made once: a comparer object would make the sort build a new delegate for every blast
    private readonly Comparison<Collider2D> farthestFirst;

    public ExplosionManager() => farthestFirst = Comp;

    protected override void Awake()
    {
        fxManager = GetComponent<FXManager>();
        rm = GameObject.Find(DestroyBase.RockMachinePath)?.GetComponent<RockMachine>();
        cam = GameObject.Find(CameraPath)?.GetComponent<MainCamera>();
    }

    /// <summary>
    /// One blast. <paramref name="bombId"/> is the player's bomb kind (0 to 5) or -2 for a block;
    /// <paramref name="extId"/> the exploding block's kind; <paramref name="dmgLimit"/> caps the power;
    /// <paramref name="psFrom"/> is a particle pool to take the burst from; <paramref name="mult"/> the chain multiplier.
    /// </summary>
    public void Explode(Vector2 pos, float radius, float power, float noDmgPerc, float unlinkPerc, int bombId, TRocksExt extId, float dmgLimit, PoolSystemExplosion? psFrom, float mult)
    {
        posWork = pos;
        power = Math.Min(power, dmgLimit);
        if (power > shakePowerThreshold && cam.IsAlive())
            cam!.Shake(2f * explosionShakeFactor.Evaluate(power / dmgLimit), Config.gc?.explosionShakeSpeed ?? 5f);
        PlayBurst(pos, bombId, extId, psFrom, mult);
        int found = Physics2D.OverlapCircleNonAlloc(pos, radius, collidersWork, mask);
        if (found == 0) return;
        // only what the query found is ordered; slots beyond it keep whatever an earlier blast left
        collidersWork.AsSpan(0, found).Sort(farthestFirst);
        bool shielded = bombId != quakeBombId;
        for (int i = 0; i < found; i++) HandOut(collidersWork[i], pos, radius, power, noDmgPerc, unlinkPerc, bombId, shielded);
        Array.Clear(collidersWork, 0, found);
    }

    /// <summary>The hand-out order: missing colliders last, then farthest from <see cref="posWork"/> first.</summary>
    public int Comp(Collider2D? x, Collider2D? y)
    {
        if (x == null) return y == null ? 0 : 1;
        if (y == null) return -1;
        float dx = DistanceFromBlast(x);
        float dy = DistanceFromBlast(y);
        if (dx == dy) return 0;
        return dx > dy ? -1 : 1;
    }

    private void HandOut(Collider2D? collider, Vector2 pos, float radius, float power, float noDmgPerc, float unlinkPerc, int bombId, bool shielded)
    {
        // an unexposed block counts as the trigger it would be
        if (collider == null || !collider.gameObject.activeInHierarchy || collider.isTrigger || collider.gameObject.layer == Layers.NOCOLLISION) return;
        var body = collider.GetComponent<Destroyable>();
        if (body != null)
        {
            var bodyRb = body.GetRb();
            if (rm.IsAlive() && bodyRb.position.Y < rm!.bottomEdge) return;
            if (radius > 0f && unlinkPerc > Vector2.Distance(pos, bodyRb.position) / radius)
            {
                body.UnlinkSelf();
                body.UnStatic(false);
            }
            body.AddExplosionForce(pos, radius, power, noDmgPerc, shielded);
            return;
        }
        // a bomb is a body and was served above; the player's bombs never reach the roof this way
        if (bombId >= 0) return;
        collider.GetComponent<GameOverSensor>()?.AddExplosionForce(pos, radius, power);
    }

    private void PlayBurst(Vector2 pos, int bombId, TRocksExt extId, PoolSystemExplosion? psFrom, float mult)
    {
        if (!fxManager.IsAlive()) return;
        if (bombId == blockBombId)
        {
            var pool = extId < 0 ? Pools.rockExplodePsPool : Pools.rockExtPsPool[(int)extId];
            if (pool != null) fxManager!.ExplodeAtFromPool(pool, pos, 0f, 0f, mult);
            return;
        }
        if (psFrom != null) fxManager!.ExplodeAtFromPool(psFrom, pos, 0f, 0f, mult);
        else fxManager!.ExplodeAt(pos, bombId, 0f, 0f, mult);
    }

    private float DistanceFromBlast(Collider2D collider)
    {
        var p = collider.transform.position;
        return Vector2.Distance(posWork, new Vector2(p.X, p.Y));
    }
}
