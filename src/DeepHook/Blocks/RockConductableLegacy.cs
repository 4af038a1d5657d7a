using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>
/// The conductor: a powerable block that passes power on while its life stays at 100 or more, and drags the
/// switched-on blocks in its "magnetZone" that are not linked to it toward itself.
/// </summary>
public class RockConductableLegacy : Rock
{
    public const string ZoneChild = "magnetZone";
    public const float pullStrength = 400f;
    public const float heldPullStrength = 200f;

    public CircleCollider2D? zone;

    protected override void Awake()
    {
        base.Awake();
        zone = transform.Find(ZoneChild)?.GetComponent<CircleCollider2D>();
    }

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.CONDUCTABLE);
        if (life > Config.minBlockLifePowerable) SetPowerable();
        lifeVisual = true;
        maxLife = Config.maxConductLife;
        var im = Config.im;
        currentSpriteAnimSwitch.framesOn = im.poweredSpriteAnimSwitchOn;
        spCover = im.poweredSpriteLifeVisual;
        SpriteAnimatorSwitch();
        SetCoverImage();
    }

    /// <summary>A conductor that lost its power for good stays off, though the last flood's share still sits on it.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        if (flag && !powerable) return;
        base.SetPowered(flag, poweredBy);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        FieldForce.KeepAwake(mainRb);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (zone == null || other.isTrigger) return;
        var block = other.GetComponent<Rock>();
        if (block == null || block == this || !block.powered) return;
        if (FieldForce.HeldOrPulled(mainRb)) return;
        if (block.isAttachedTo(this)) return;
        FieldForce.DrawTogether(mainRb, block.mainRb, zone.radius, attached ? heldPullStrength : pullStrength, Time.fixedDeltaTime);
    }
}
