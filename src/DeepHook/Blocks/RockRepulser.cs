using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The zone block: while it is powered or held by the hook (an inverted one while it is neither) it pushes the
/// free bodies in its "repulseZone" away (strength above 0) or pulls them and itself together (0 or less).
/// Taken from the attractor pool it is the field's attractor.
/// </summary>
public class RockRepulser : Rock
{
    public const string RepulseZoneChild = "repulseZone";
    public const string ZoneImageChild = "MagnetZoneImage";
    public const float zoneLife = 200f;

    public float radius = 4f;
    public float strength = -2800f;
    /// <summary>The zone is on while the block is neither powered nor held.</summary>
    public bool inverted;
    /// <summary>An attractor: pool and kind <see cref="TRocksExt.ATTRACTOR"/>.</summary>
    public bool strengthInverted;
    /// <summary>The zone image; its being shown is the zone's on-switch.</summary>
    public GameObject? zoneGO;
    public Vector2 diff;

    protected override void Awake()
    {
        base.Awake();
        zoneGO = transform.Find(ZoneImageChild)?.gameObject;
        var zone = transform.Find(RepulseZoneChild)?.GetComponent<CircleCollider2D>();
        if (zone != null) zone.radius = radius;
    }

    public override void Initialize()
    {
        SetLife(zoneLife);
        base.Initialize();
        SetKind(strengthInverted ? TRocksExt.ATTRACTOR : TRocksExt.REPULSER);
        SetPowerable();
        zoneGO?.SetActive(false);
        this.ShowFirst(false);
        SpriteAnimatorSwitch();
    }

    /// <summary>The zone follows (powered or held) unless inverted, and the opposite when inverted.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        powered = flag;
        bool on = (flag || attached) != inverted;
        this.PlaySwitch(on);
        zoneGO?.SetActive(on);
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        SetPowered(true);
        base.OnHookAttached(fromMagnetism);
        ElecCheck();
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        var canon = gc?.canon;
        if (canon.IsAlive()) canon!.decElecOnAttached = false;
        base.OnHookDetached(fromMagnetism);
        SetPowered(false);
    }

    /// <summary>The hook pays while it holds the block, less with the hook type that spares zone blocks.</summary>
    public override void ElecCheck() => HeldDeviceDrain.Pay(TSpecialPowers.RockRepulserNoElec);

    /// <summary>The zone pulls or pushes: its image is shown.</summary>
    protected virtual bool ZoneOn() => zoneGO is { activeSelf: true };

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (ZoneOn()) FieldForce.KeepAwake(mainRb);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!ZoneOn() || other.isTrigger) return;
        var body = other.attachedRigidbody;
        if (body == null || body == mainRb || body.isKinematic || body.GetComponent<Destroyable>() == null) return;
        diff = body.position - mainRb.position;
        var force = FieldForce.Of(diff, radius, strength, Time.fixedDeltaTime);
        if (strength > 0f)
        {
            body.AddForce(force);
            return;
        }
        body.AddForce(force / 2f);
        mainRb.AddForce(-force / 2f);
    }
}
