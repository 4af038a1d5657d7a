using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

// The block's side of electricity: the periodic check by which a powered block switches on its
// neighbours that hold power, and the recharge link to a hero it touches.
public partial class Rock
{
    /// <summary>
    /// Contact points this close to the first one make a single-point touch. The physics engine's contact skin
    /// gives two blocks meeting at a corner two points some 0.03 apart; an edge between cells spans a whole cell.
    /// </summary>
    public const float singlePointTouch = 0.1f;

    private bool conducting;

    /// <summary>The block can carry power; its check runs every <see cref="checkConductDelayStart"/> seconds.</summary>
    public virtual void SetPowerable()
    {
        powerable = true;
        conducting = true;
        checkConductDelay = checkConductDelayStart;
    }

    public void ResetConductCheck() => checkConductDelay = checkConductDelayStart;

    /// <summary>Switches on the unpowered neighbours, linked or touching along an edge, that already hold power.</summary>
    public void ConductCheck()
    {
        foreach (var from in connectedFrom)
            if (from != null) SwitchOnIfCharged(from, null);
        for (int i = 0; i < fjs.Length; i++)
        {
            var joint = fjs[i];
            if (!joint.enabled || joint.connectedBody == null) continue;
            var held = connectedTo[i] ?? joint.connectedBody.GetComponent<Rock>();
            if (held != null) SwitchOnIfCharged(held, null);
        }
        int touching = coll.GetContacts(cpsConductWork);
        for (int i = 0; i < touching; i++)
        {
            var other = cpsConductWork[i];
            if (other == null || !TouchesAlongEdge(coll, other)) continue;
            var body = other.GetComponent<Destroyable>();
            if (body == null) continue;
            StartRechargeLink(body, other);
            SwitchOnIfCharged(body, this);
        }
    }

    public virtual void AddPower(float amount, Destroyable? poweredBy = null)
    {
        if (!powerable) return;
        power = Math.Max(0f, power + amount);
        if (power > 0f) this.poweredBy = poweredBy;
    }

    /// <summary>Switches the powered state and look; electricity and reserve blocks keep theirs.</summary>
    public virtual void SetPowered(bool flag, Rock? poweredBy = null)
    {
        if (extId == TRocksExt.ELEC || extId == TRocksExt.RESERVE) return;
        animSwitchNow = true;
        powered = flag;
        if (flag)
        {
            if (type == TRocks.EXPLOSIVE) return;
            Config.sm?.RockConduct();
            framesCurrent = currentSpriteAnimSwitch.framesOn;
            animSwitchOn = true;
            return;
        }
        if (animSwitchOffAnimated) framesCurrent = currentSpriteAnimSwitch.framesOff;
        else SetCoverImage();
        animSwitchOn = false;
    }

    /// <summary>
    /// True unless the two colliders meet at a single point where both have a corner. Reads the contact
    /// points into <see cref="Config.rockContactPointsWork"/>; no points means no touch.
    /// </summary>
    public static bool TouchesAlongEdge(Collider2D self, Collider2D other)
    {
        var points = Config.rockContactPointsWork;
        Config.triggerFilter = Config.triggerFilter.NoFilter();
        int count = Physics2D.GetContacts(self, other, Config.triggerFilter, points);
        if (count == 0) return false;
        Vector2 first = points[0].point;
        for (int i = 1; i < count; i++)
            if (Vector2.Distance(points[i].point, first) > singlePointTouch) return true;
        return !Misc.HasCornerContact(first, self, other);
    }

    private void StepConduction(float dt)
    {
        if (!conducting) return;
        checkConductDelay -= dt;
        if (checkConductDelay > 0f) return;
        if (powered) ConductCheck();
        if (power <= 0f) SetPowered(false, null);
        checkConductDelay = checkConductDelayStart;
    }

    private static void SwitchOnIfCharged(Destroyable body, Rock? by)
    {
        if (body.GetPowered() || body.GetPower() <= 0f) return;
        body.SetPowered(true, by);
        body.ResetConductCheck();
    }

    // A powered block charges the first hero or mother it touches through a visible link.
    private void StartRechargeLink(Destroyable body, Collider2D other)
    {
        if (provides != null || other.GetComponent<Diamond>() is not { type: <= 0 }) return;
        var fx = gc?.fxManager;
        if (fx == null || Pools.rechargeLinkPsPool == null) return;
        provides = body;
        var link = fx.GetAndStartRechargePs(Pools.rechargeLinkPsPool);
        Config.rechWork = link;
        if (link == null) return;
        link.des = body;
        link.a = coll;
        link.b = other;
    }
}
