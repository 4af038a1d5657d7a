using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>
/// A battery: always switched on, it floods power every <see cref="conductPeriod"/> seconds through the
/// powerable blocks linked to it or touching it, and drags powerable blocks in its "magnetZone" toward itself.
/// </summary>
public class RockBattery : RockConductable
{
    public const string ZoneChild = "magnetZone";
    public const float batteryLife = 200f;
    public const float conductPeriod = 0.5f;
    public const int conductedLimit = 100;
    public const float pullStrength = 900f;
    public const float heldPullStrength = 450f;

    /// <summary>What the last flood reached; entry 0 is the battery itself, filled without gaps.</summary>
    public readonly Destroyable?[] conducted = new Destroyable?[conductedLimit];
    public CircleCollider2D? zone;

    private float conductLeft;

    protected override void Awake()
    {
        base.Awake();
        zone = transform.Find(ZoneChild)?.GetComponent<CircleCollider2D>();
    }

    /// <summary>A battery holds no power of its own.</summary>
    public override void AddPower(float amount, Destroyable? poweredBy = null) { }

    /// <summary>A battery stays switched on.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null) { }

    public override void DestroyInstance(bool silent = false)
    {
        base.DestroyInstance(silent);
        ClearConduct();
    }

    /// <summary>One cycle: the last flood is withdrawn and a new one runs from the battery, in one go.</summary>
    public void Conduct()
    {
        ClearConduct();
        conducted[0] = this;
        var machine = rm;
        if (machine == null) return;
        int idx = 0;
        float total = 0f;
        machine.ConductProcessInnerByExtId(ref idx, conducted, ref total, true);
    }

    /// <summary>Every body of the last flood but the battery gives back the power it got.</summary>
    public void ClearConduct()
    {
        for (int i = 0; i < conducted.Length && conducted[i] != null; i++)
        {
            if (!ReferenceEquals(conducted[i], this)) conducted[i]!.AddPower(-1f, null);
            conducted[i] = null;
        }
    }

    /// <summary>The common reset of the electricity and reserve blocks; the kind sets its own kind after it.</summary>
    protected void InitializeBattery()
    {
        SetLife(batteryLife);
        base.Initialize();
        powerable = true;
        powered = true;
        conductLeft = conductPeriod;
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        FieldForce.KeepAwake(mainRb);
        conductLeft -= Time.fixedDeltaTime;
        if (conductLeft > 0f) return;
        Conduct();
        conductLeft = conductPeriod;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (zone == null || other.isTrigger) return;
        var block = other.GetComponent<Rock>();
        if (block == null || block == this || !block.powerable) return;
        if (FieldForce.HeldOrPulled(mainRb)) return;
        FieldForce.DrawTogether(mainRb, block.mainRb, zone.radius, attached ? heldPullStrength : pullStrength, Time.fixedDeltaTime);
    }
}
