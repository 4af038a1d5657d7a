using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

// The chain requests, the fuse, the blast, the removal and the return to the pool. The fuse and the return
// are timers the frame step reads, so a blast starts nothing that allocates.
public partial class Bomb
{
    protected bool fusePending;
    protected float fuseLeft;
    private int fuseStartFrame;
    protected bool returnPending;
    private float returnAt;

    /// <summary>The effect pool of this bomb's own blasts; none lets the explosion manager use the kind's effect.</summary>
    protected virtual PoolSystemExplosion? OwnBlastPool => null;

    /// <summary>A chain request: the multiplier rises every time; the first request arms a splash-sensitive bomb's fuse.</summary>
    public void Explode(float delay, bool chainedParam)
    {
        IncChainMult();
        Request(delay, chainedParam);
    }

    /// <summary>A chain request with the kind's own fuse that leaves the multiplier as it is.</summary>
    public void Explode(bool chainedParam) => Request(explodeDelayTime, chainedParam);

    private void Request(float delay, bool chainedParam)
    {
        if (isExploding) return;
        chained = chainedParam;
        isExploding = true;
        if (splashSensible) ExplodeDelay(delay);
    }

    /// <summary>Arms the fuse; it counts scaled time from this frame on.</summary>
    protected virtual void ExplodeDelay(float delay)
    {
        fusePending = true;
        fuseLeft = delay;
        fuseStartFrame = Time.frameCount;
        BurnFuse();
    }

    private void TickFuse()
    {
        if (fusePending && Time.frameCount != fuseStartFrame) BurnFuse();
    }

    private void BurnFuse()
    {
        fuseLeft -= Time.deltaTime;
        if (fuseLeft > 0f) return;
        fusePending = false;
        ExplodeNow(OwnBlastPool);
    }

    /// <summary>The blast: the bomb is removed, then its chained blast goes to the explosion manager and its sound plays.</summary>
    public void ExplodeNow(PoolSystemExplosion? psFrom)
    {
        if (isDestroyed) return;
        DestroyInstance(false);
        currentExplosionRadius = MathF.Min(explosionRadius * chainedMult, explosionRadius * maxRadiusMult);
        currentExplosionPower = explosionPower * chainedMult;
        var at = transform.position;
        var manager = gc.IsAlive() ? gc!.explosionManager : null;
        manager?.Explode(new Vector2(at.X, at.Y), currentExplosionRadius, currentExplosionPower, noDmgPerc, unlinkPerc, selfId,
            TRocksExt.DEFAULT, dmgLimit, psFrom, chainedMult);
        Config.sm?.BombExplode(selfId, MathF.Max(1f, chainedMult * 0.5f));
    }

    /// <summary>Hides the bomb and stops its body; the hook lets go of it first; the pool takes it back 2 s of real time later.</summary>
    public virtual void DestroyInstance(bool silent = false)
    {
        state = TDestroyableState.DESTROYED;
        isDestroyed = true;
        fusePending = false;
        if (sr != null) sr.enabled = false;
        aSource?.Stop();
        trailPs?.Stop();
        ReleaseFromHook();
        if (rb != null) rb.simulated = false;
        returnPending = true;
        returnAt = Time.realtimeSinceStartup + returnSeconds;
    }

    private void ReleaseFromHook()
    {
        var hook = gc.IsAlive() ? gc!.hookHead : null;
        if (hook?.fj is { enabled: true } joint && rb != null && joint.connectedBody == rb) hook.DetachAll(false, false);
    }

    private void TickReturn()
    {
        if (!returnPending || Time.realtimeSinceStartup < returnAt) return;
        returnPending = false;
        End();
    }

    /// <summary>Shows the bomb again, lets its body simulate and gives it back to its kind's pool.</summary>
    protected virtual void End()
    {
        Reappear();
        if ((uint)selfId < (uint)Pools.bombPools.Length) Pools.bombPools[selfId]?.DestroyObjectPool(gameObject);
    }

    protected void Reappear()
    {
        if (sr != null) sr.enabled = true;
        trailPs?.Play();
        if (rb != null) rb.simulated = true;
    }
}
