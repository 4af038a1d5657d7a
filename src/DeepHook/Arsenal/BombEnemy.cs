using DeepHook.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;

namespace DeepHook.Arsenal;

/// <summary>
/// A shooter's bomb, fired at the roof: it blows up on bodies like the player's bombs, and on the roof's
/// bounce edge it hurts the roof with twice its power. Its blasts use the shooters' effects and it goes
/// back to the shooters' pool.
/// </summary>
public class BombEnemy : BombSmall
{
    /// <summary>The default layer, ROCK, SAFE, BULLETENEMY, BULLET, FRIEND, HOOKALLOWED, ENEMY, UNATTACHABLE: what it blows up on.</summary>
    public const int enemyHitMask = 1 | (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.BULLETENEMY) | (1 << Layers.BULLET)
        | (1 << Layers.FRIEND) | (1 << Layers.HOOKALLOWED) | (1 << Layers.ENEMY) | (1 << Layers.UNATTACHABLE);
    /// <summary>The roof takes this many times the bomb's power.</summary>
    public const float roofPowerMult = 2f;

    public float explosionPowerStart = 100f;
    public float explosionRadiusStart = 1f;

    protected override void Awake()
    {
        base.Awake();
        explosionRadius = explosionRadiusStart;
        explosionPower = explosionPowerStart;
    }

    /// <summary>The trail sits one level deeper: on the first child of the first child.</summary>
    protected override ParticleSystem? FindTrail()
    {
        if (transform.childCount == 0) return null;
        var first = transform.GetChild(0);
        return first.childCount > 0 ? first.GetChild(0).GetComponent<ParticleSystem>() : null;
    }

    protected override PoolSystemExplosion? OwnBlastPool =>
        (uint)selfId < (uint)Pools.enemyBombExplosionPsPool.Length ? Pools.enemyBombExplosionPsPool[selfId] : null;

    protected override void OnHit(Collision2D coll)
    {
        if (isDestroyed) return;
        if (IsOnMask(coll.gameObject, enemyHitMask))
        {
            HitAndBlow(coll);
            return;
        }
        if (topBounceColl != null && coll.collider == topBounceColl)
        {
            var at = rb != null ? rb.position : HookHead.Flat(transform.position);
            ExplodeNow(OwnBlastPool);
            gc?.gOverSensor?.AddExplosionForce(at, explosionRadius, explosionPower * roofPowerMult);
            return;
        }
        Config.sm?.BombBounce(selfId);
    }

    protected override void End()
    {
        Reappear();
        if ((uint)selfId < (uint)Pools.enemyBombPools.Length) Pools.enemyBombPools[selfId]?.DestroyObjectPool(gameObject);
    }
}
