using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>Stand-in of the body base until the play field is built; the hook grabs and delivers it.</summary>
public class DestroyBase : MonoBehaviourBase, Destroyable
{
    public Rigidbody2D? rb;
    public Collider2D? selfColl;
    public float life = 300f;
    public bool isGrabbing;
    public bool attached;
    /// <summary>Set once the body leaves the field at the roof.</summary>
    public bool movingOut;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        selfColl = GetComponent<Collider2D>();
    }

    public virtual void DmgTaken(float dmg, float dist, bool allowSmallDmg, int explosionSource, Vector2 bombImpactDiff) => life = Math.Max(0f, life - dmg);
    public virtual Rigidbody2D? GetRb() => rb;
    public virtual TRocksExt GetExtId() => TRocksExt.DEFAULT;
    public virtual Collider2D? GetCollider() => selfColl;
    public virtual int GetDestroyType() => 0;
    public virtual bool GetPowerable() => false;
    public virtual float GetSelectSizeMult() => 1f;
    public virtual bool GetPowered() => false;
    public virtual bool IsAbsorbable() => false;
    public virtual bool IsGrabbable() => true;
    public virtual float GetPower() => 0f;
    public virtual void ElecCheck() { }
    public virtual void UnlinkSelf() { }
    public virtual void OnHookDetached(bool fromMagnetism) => attached = false;
    public virtual void OnHookAttached(bool fromMagnetism) => attached = true;

    public virtual void SetSelected(bool flag)
    {
        if (flag && Config.gc.IsAlive() && Config.gc!.magnetTarget.IsAlive()) Config.gc.magnetTarget!.Show(this);
    }

    public virtual void AddPower(float amount, Destroyable? poweredBy) { }
    public virtual void SetPowered(bool flag, Destroyable? poweredBy) { }
    public virtual void SetStatic(bool setStatic) { }

    /// <summary>Delivery at the roof: the body leaves the field upward.</summary>
    public virtual void MoveOut() => movingOut = true;
}
