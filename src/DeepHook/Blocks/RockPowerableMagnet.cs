using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The powerable magnet: while powered it cannot be hurt, drags the unpowered conducting blocks in its "zone"
/// to itself and welds itself, silently, to the powered blocks it touches; when its power ends it lets go of all.
/// </summary>
public class RockPowerableMagnet : RockConductable
{
    public const string ZoneChild = "zone";
    public const float magnetLife = 100f;
    public const float pullStrength = 900f;
    public const float firstWeldMin = 0.1f, firstWeldMax = 0.2f;
    public const float weldPeriodMin = 0.2f, weldPeriodMax = 0.3f;

    public float strength = pullStrength;
    public CircleCollider2D? zone;
    /// <summary>Seconds to the next welding check.</summary>
    public float delay;
    public Vector2 posDiff;
    public Vector2 totalForce;

    protected override void Awake()
    {
        lifeVisual = false;
        base.Awake();
        zone = transform.Find(ZoneChild)?.GetComponent<CircleCollider2D>();
    }

    public override void Initialize()
    {
        SetLife(magnetLife);
        base.Initialize();
        SetKind(TRocksExt.POWERABLEMAGNET);
        this.ShowFirst(false);
        SpriteAnimatorSwitch();
        delay = Rng.Range(firstWeldMin, firstWeldMax);
        SetPowerable();
    }

    /// <summary>On: unbreakable and lit. Off: breakable again, and every weld and link is let go.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        powered = flag;
        destructable = !flag;
        this.ShowFirst(flag);
        this.PlaySwitch(flag);
        if (!flag) UnlinkSelf();
    }

    protected override void FixedUpdate()
    {
        WeldCheck(Time.fixedDeltaTime);
        if (powered) FieldForce.KeepAwake(mainRb);
        base.FixedUpdate();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!powered || zone == null || other.isTrigger) return;
        var block = other.GetComponent<RockConductable>();
        if (block == null || block == this || block.powered) return;
        strength = pullStrength;
        posDiff = mainRb.position - block.mainRb.position;
        if (posDiff == Vector2.Zero) return;
        var force = Vector2.Normalize(posDiff) * strength * Time.fixedDeltaTime;
        block.mainRb.AddForce(force);
        totalForce = force * magnetMult;
        mainRb.AddForce(-totalForce);
    }

    private void WeldCheck(float dt)
    {
        delay -= dt;
        if (delay > 0f) return;
        delay = Rng.Range(weldPeriodMin, weldPeriodMax);
        int touching = coll.GetContacts(cpsConductWork);
        if (touching == 0 || !powered) return;
        for (int i = 0; i < touching; i++)
        {
            var block = cpsConductWork[i]?.GetComponent<Rock>();
            if (block == null || block == this || !block.powered || AlreadyConnected(block.mainRb) || block.AlreadyConnected(mainRb)) continue;
            if (!Connect(block, Vector2.UnitY, true)) block.Connect(this, Vector2.UnitY, true);
        }
    }
}
