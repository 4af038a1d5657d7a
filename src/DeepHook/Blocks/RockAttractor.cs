using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>
/// A standalone attractor: while powered or held it draws every body in its zone by the field force, itself
/// unmoved, and it is never inverted. The field's own attractors are zone blocks from the attractor pool.
/// </summary>
public class RockAttractor : RockRepulser
{
    public override void Initialize()
    {
        strengthInverted = true;
        inverted = false;
        base.Initialize();
    }

    /// <summary>The hook pays while it holds the block, unless its type spares zone blocks.</summary>
    public override void ElecCheck()
    {
        var canon = gc?.canon;
        var hook = gc?.hookHead;
        if (!canon.IsAlive() || hook.IsAlive() && hook!.HasPower(TSpecialPowers.RockRepulserNoElec)) return;
        canon!.decElecOnAttached = true;
    }

    protected override bool ZoneOn() => powered || attached;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!ZoneOn() || other.isTrigger) return;
        var body = other.attachedRigidbody;
        if (body == null || body == mainRb || body.GetComponent<Destroyable>() == null) return;
        body.AddForce(FieldForce.Of(body.position - mainRb.position, radius, strength, Time.fixedDeltaTime));
    }
}
