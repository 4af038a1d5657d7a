using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// What a block answers and does for the hook: grabbing, delivering, the launcher's extra drain while it
// holds an unpowered powerable block, and the move-out of a delivered block.
public partial class Rock
{
    /// <summary>World units a second at which a delivered block rises out of the field.</summary>
    public const float moveOutSpeed = 4f;

    private bool movingOut;

    /// <summary>Powerable blocks, and free blocks that do not bounce.</summary>
    public virtual bool IsGrabbable() => powerable || !mainRb.isKinematic && !bouncing;

    /// <summary>A delivery: a power-up, an electricity block, a reserve block or a block marked collectable.</summary>
    public virtual bool IsAbsorbable() => powerUp >= 0 || gold > 0 || extId == TRocksExt.RESERVE || collectable;

    public virtual void OnHookAttached(bool fromMagnetism = false)
    {
        if (powerUp >= 0 || gold > 0 || extId == TRocksExt.RESERVE) gc?.SetCollectableIndicator(true);
        attached = true;
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
        else SetSelected(true);
        ElecCheck();
    }

    public virtual void OnHookDetached(bool fromMagnetism = false)
    {
        Config.sm?.DropSomething();
        attached = false;
        if (!powerable) return;
        var canon = Launcher();
        if (canon == null) return;
        canon.decElecOnAttached = false;
        canon.attachedObjectConsumptionMult = 1f;
    }

    /// <summary>An unpowered powerable block that is no energy source makes the launcher draw extra; it never turns that off.</summary>
    public virtual void ElecCheck()
    {
        if (!powerable || isEnergySource || powered) return;
        var canon = Launcher();
        if (canon == null) return;
        canon.decElecOnAttached = true;
        canon.attachedObjectConsumptionMult = hookConsumptionMult;
    }

    public void SetSelected(bool flag)
    {
        if (!flag) return;
        var marker = gc?.magnetTarget;
        if (marker.IsAlive()) marker!.Show(this);
    }

    /// <summary>The block leaves the field upward through everything until the hook's collection removes it.</summary>
    public void MoveOut()
    {
        state = TDestroyableState.ABSORBED;
        LeaveColliderFixer(mainRb);
        UnlinkSelf();
        rb.gravityScale = 0f;
        coll.enabled = false;
        movingOut = true;
    }

    private void StepMoveOut(float dt)
    {
        if (!movingOut) return;
        rb.MovePosition(rb.position + Vector2.UnitY * dt * moveOutSpeed);
    }

    private void StopMovingOut() => movingOut = false;

    private static Arsenal.Canon? Launcher()
    {
        var canon = gc?.canon;
        return canon.IsAlive() ? canon : null;
    }

    private static bool IsHeldByHook(Rigidbody2D body)
    {
        var hook = gc?.hookHead;
        return hook.IsAlive() && hook!.fj != null && hook.fj.connectedBody == body;
    }

    private static bool IsHeldOrPulled(Rigidbody2D body)
    {
        var hook = gc?.hookHead;
        if (!hook.IsAlive()) return false;
        return hook!.fj != null && hook.fj.connectedBody == body || hook.headMagnet != null && hook.headMagnet.linkedWith(body);
    }
}
