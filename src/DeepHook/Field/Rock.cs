using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// Stand-in of the block base until the play field is built: the fields and answers the hook reads when it
/// grabs, powers and delivers a block.
/// </summary>
public class Rock : MonoBehaviourBase, Destroyable
{
    public Rigidbody2D? rb;
    public Rigidbody2D? mainRb;
    public Collider2D? coll;
    public TRocksExt extId = TRocksExt.DEFAULT;
    /// <summary>A <c>TRocks</c> value.</summary>
    public int type;
    public int powerUp = -1;
    public int gold;
    public int hiddenQty;
    public float life = 100f;
    public bool destructable = true;
    public bool powerable;
    public bool powered;
    /// <summary>The hero this block charges through a recharge link.</summary>
    public Destroyable? provides;
    public float power;
    public bool bouncing;
    public bool collectable;
    public bool detachable;
    public bool hardLinked;
    public bool staticBlock;
    public bool attached;
    /// <summary>Set once the block leaves the field at the roof.</summary>
    public bool movingOut;
    public Rock?[] connectedTo = new Rock?[2];
    public Rock?[] connectedFrom = new Rock?[2];

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        mainRb = rb;
        coll = GetComponent<Collider2D>();
    }

    public void DmgTaken(float dmg, float dist, bool allowSmallDmg, int explosionSource, Vector2 bombImpactDiff) => life = Math.Max(0f, life - dmg);
    public Rigidbody2D? GetRb() => mainRb;
    public TRocksExt GetExtId() => powerUp == -8 ? TRocksExt.COIN : extId;
    public Collider2D? GetCollider() => coll;
    public int GetDestroyType() => type;
    public bool GetPowerable() => powerable;
    public float GetSelectSizeMult() => 1f;
    public bool GetPowered() => powered;
    public float GetPower() => power;
    public bool IsAbsorbable() => powerUp >= 0 || gold > 0 || extId == TRocksExt.RESERVE || collectable;
    public bool IsGrabbable() => powerable || (rb != null && !rb.isKinematic && !bouncing);
    public void ElecCheck() { }
    public void UnlinkSelf() { }
    public void OnHookDetached(bool fromMagnetism) => attached = false;
    public void OnHookAttached(bool fromMagnetism) => attached = true;

    public void SetSelected(bool flag)
    {
        if (flag && Config.gc.IsAlive() && Config.gc!.magnetTarget.IsAlive()) Config.gc.magnetTarget!.Show(this);
    }

    public void AddPower(float amount, Destroyable? poweredBy)
    {
        if (powerable) power = Math.Max(0f, power + amount);
    }

    public void SetPowered(bool flag, Destroyable? poweredBy) => powered = flag;

    /// <summary>Gathers the absorbable blocks linked to this one into <paramref name="cr"/>, which holds the start block.</summary>
    public void GetConnectedRocks(List<Rock> cr, ref int maxSize, ref bool hasStaticRock, ref int connectionType)
    {
        if (staticBlock) hasStaticRock = true;
        MarkConnection(ref connectionType);
        Walk(connectedTo, cr, ref maxSize, ref hasStaticRock, ref connectionType);
        Walk(connectedFrom, cr, ref maxSize, ref hasStaticRock, ref connectionType);
    }

    private static void Walk(Rock?[] links, List<Rock> cr, ref int maxSize, ref bool hasStaticRock, ref int connectionType)
    {
        foreach (var r in links)
        {
            if (maxSize <= 0) return;
            if (r == null || !r.IsAbsorbable() || cr.Contains(r)) continue;
            cr.Add(r);
            maxSize--;
            r.GetConnectedRocks(cr, ref maxSize, ref hasStaticRock, ref connectionType);
        }
    }

    private void MarkConnection(ref int connectionType)
    {
        var hook = Config.gc.IsAlive() ? Config.gc!.hookHead : null;
        if (hook == null) return;
        if (hook.headMagnet != null && hook.headMagnet.linkedWith(mainRb)) connectionType = 2;
        else if (connectionType == 0 && hook.GetConnectedRbJointOnly() == mainRb && mainRb != null) connectionType = 1;
    }

    public Rock? GetLeftRock() => connectedTo[0];
    public Rock? GetTopRock() => connectedTo[1];
    public Rock? GetRightRock() => connectedFrom[0];
    public Rock? GetBottomRock() => connectedFrom[1];
    public void UnlinkLeftRock() => connectedTo[0] = null;
    public void UnlinkTopRock() => connectedTo[1] = null;

    public void UnlinkRock(Rock r)
    {
        for (int i = 0; i < 2; i++)
            if (connectedFrom[i] == r) connectedFrom[i] = null;
    }

    public void UnvulnerableFor(float delayTime) { }

    /// <summary>The block leaves the field upward.</summary>
    public void MoveOut() => movingOut = true;

    /// <summary>The kind of body hidden in the block, released when it breaks; the stand-in only keeps it.</summary>
    public TRocksExt hiddenRockExt = TRocksExt.DEFAULT;

    public void AddHiddenRockExt(TRocksExt rockExtId = TRocksExt.DEFAULT, int powerUpId = -1, int qty = 1)
    {
        hiddenRockExt = rockExtId;
        hiddenQty = qty;
    }
}
