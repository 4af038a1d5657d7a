using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The laser turret on its hinged base. While switched on or held it fires along its facing: the beam hurts
/// the body it strikes, the roof when it strikes the roof, and cuts the hook loose when it crosses the hook
/// head. An anchored turret held by the hook's joint turns with the player's steering instead of the hook.
/// </summary>
public class RockLaser : Rock, Controllable
{
    public const string LineChild = "line";
    public const string HitChild = "ps_LazerHit";
    public const float laserLife = 100f;
    public const float beamLength = 80f;
    /// <summary>Every layer but 0, COLLECTINGLAYER, CHAIN, BULLETONLY and FLOATING_COLLECTABLE.</summary>
    public const int beamMask = unchecked((int)0xBADFFFFE);
    public const float roofDamage = 0.5f;
    public const float turnTorque = 5000f;
    /// <summary>Degrees from the target direction within which the turret turns with less than full torque.</summary>
    public const float fullTorqueAngle = 5f;
    public const float anchoredAngularDrag = 100f;
    public const float freeAngularDrag = 0.05f;

    private static readonly RaycastHit2D[] castResults = new RaycastHit2D[3];

    public LineRenderer? line;
    public ParticleSystem? ps;
    public RaycastHit2D rh;
    /// <summary>Damage a second to the body in the beam.</summary>
    public float laserDmg = 120f;
    public HingeJoint2D? fj;
    public bool anchored = true;

    private bool hasHit;

    protected override void Awake()
    {
        base.Awake();
        lifeVisual = false;
        line = transform.Find(LineChild)?.GetComponent<LineRenderer>();
        ps = transform.Find(HitChild)?.GetComponent<ParticleSystem>();
        var carrier = transform.parent?.GetComponent<Rigidbody2D>();
        if (carrier != null)
        {
            main = transform.parent!.gameObject;
            rb = carrier;
        }
        jointRb = mainRb;
        ps?.Stop();
        if (carrier == null) return;
        fj = gameObject.AddComponent<HingeJoint2D>();
        fj.enableCollision = false;
        fj.connectedBody = carrier;
    }

    public void SetAnchored(bool flag) => anchored = flag;

    public override void Initialize()
    {
        ps?.Stop();
        SetLife(laserLife);
        base.Initialize();
        SetKind(TRocksExt.LASER);
        breaksOnTop = true;
        powerable = true;
        // the carrier of an anchored turret stays kinematic and rises with the field
        staticJoint = anchored;
        hasHit = false;
        ShowBeam(false);
        this.ShowFirst(false);
        SpriteAnimatorSwitch();
        if (anchored) rm?.AddStaticRock(this);
        SetPowerable();
    }

    /// <summary>
    /// No torque check and the template's own material: the turret only settles its base and its drag. A free
    /// turret's base is carried kinematic like every fed block and falls free once it has risen into the field.
    /// </summary>
    public override void PostInit()
    {
        if (anchored) rb.bodyType = RigidbodyType2D.Kinematic;
        mainRb.angularDrag = StepDamping(anchored ? anchoredAngularDrag : freeAngularDrag);
    }

    /// <summary>
    /// The physics engine damps a turn by 1 - dt x drag each step, clamped at 0, which stops a turret of drag 100
    /// dead; the drag that damps by 1 / (1 + dt x drag) instead, so that full torque still turns it.
    /// </summary>
    public static float StepDamping(float drag) => drag / (1f + drag * Time.fixedDeltaTime);

    /// <summary>Power changes are ignored while the hook holds the turret.</summary>
    public override void SetPowered(bool flag, Rock? poweredBy = null)
    {
        if (attached) return;
        bool was = powered;
        powered = flag;
        if (flag)
        {
            if (!was) StartFiring();
            return;
        }
        if (!was) return;
        ps?.Stop();
        Config.sm?.StopLaser(false);
        ShowBeam(false);
        this.PlaySwitch(false);
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        if (!powered) SetPowered(true);
        var hook = gc?.hookHead;
        if (!fromMagnetism && anchored && hook.IsAlive()) hook!.SetControllableMove(this, false);
        this.PlaySwitch(true);
        ShowBeam(true);
        base.OnHookAttached(fromMagnetism);
        ElecCheck();
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        var hook = gc?.hookHead;
        if (!hook.IsAlive() || hook!.GetConnectedRb() != mainRb) return;
        hook.UnsetControllableMove();
        var canon = gc!.canon;
        if (canon.IsAlive()) canon!.decElecOnAttached = false;
        base.OnHookDetached(fromMagnetism);
        if (power > 0f) return;
        this.PlaySwitch(false);
        SetPowered(false);
    }

    /// <summary>The hook pays while it holds the turret, less with the hook type that spares lasers.</summary>
    public override void ElecCheck() => HeldDeviceDrain.Pay(TSpecialPowers.RockLaserNoElec);

    public override void DestroyInstance(bool silent = false)
    {
        var hook = gc?.hookHead;
        if (hook.IsAlive() && ReferenceEquals(hook!.controllable, this)) hook.UnsetControllableMove();
        base.DestroyInstance(silent);
        OnHookDetached(false);
    }

    /// <summary>Turns the turret toward <paramref name="dir"/>: full torque until within 5 degrees, then less and less.</summary>
    public void RotateTo(Vector2 dir)
    {
        float a = HookHead.SignedAngle(BeamDirection(), dir);
        float torque = MathF.Sign(a) * MathF.Min(MathF.Abs(a) / fullTorqueAngle, 1f) * Time.fixedDeltaTime * turnTorque;
        mainRb.AddTorque(torque);
    }

    /// <summary>Casts the beam; true when the first body it strikes is the hook head. A beam that strikes nothing keeps its last hit.</summary>
    public bool LoadHit()
    {
        // the beam passes through zones, spots and open doors: only solid colliders stop it
        bool triggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        int hits = Physics2D.RaycastNonAlloc(mainRb.position, BeamDirection(), castResults, beamLength, beamMask);
        Physics2D.queriesHitTriggers = triggers;
        int nearest = NearestSolidHit(hits);
        if (nearest < 0) return false;
        rh = castResults[nearest];
        hasHit = true;
        var hook = gc?.hookHead;
        return hook.IsAlive() && hook!.rb != null && rh.rigidbody == hook.rb;
    }

    // The hook's collider fixer runs an edge through the centre of the turret it holds, where the beam starts;
    // it only keeps the hook from slipping between blocks, so the beam passes it.
    private int NearestSolidHit(int hits)
    {
        var fixerEdge = gc?.headFixer?.ec;
        for (int i = 0; i < hits; i++)
            if (fixerEdge == null || castResults[i].collider != fixerEdge) return i;
        return -1;
    }

    /// <summary>Downward turned by the turret's rotation: angle 0 fires down, 90 right, 180 up, 270 left.</summary>
    public Vector2 BeamDirection() => Vector2Extension.Rotate(-Vector2.UnitY, mainRb.rotation);

    protected override void FixedUpdate()
    {
        // a laser is hurt by blasts and direct hits only
        totalCollisionDmg = 0f;
        base.FixedUpdate();
        if (powered || attached) Fire(Time.fixedDeltaTime);
    }

    private void StartFiring()
    {
        ps?.Play();
        Config.sm?.StartLaser();
        LoadHit();
        if (hasHit) PlaceBeam();
        ShowBeam(true);
        this.PlaySwitch(true);
    }

    private void Fire(float dt)
    {
        if (LoadHit()) gc?.hookHead?.DetachAll(false, true);
        if (!hasHit) return;
        PlaceBeam();
        var struck = rh.rigidbody;
        if (struck == null)
        {
            var roof = gc?.gOverSensor;
            if (roof.IsAlive() && rh.collider == roof!.selfColl) roof.Dmg(roofDamage, rh.point);
            return;
        }
        struck.GetComponent<Destroyable>()?.DmgTaken(laserDmg * dt, 0f, true, 0, struck.position - rb.position);
    }

    private void PlaceBeam()
    {
        if (ps != null) ps.transform.position = new Vector3(rh.point, 0f);
        if (line == null) return;
        line.SetPosition(0, new Vector3(mainRb.position, 0f));
        line.SetPosition(1, new Vector3(rh.point, 0f));
    }

    private void ShowBeam(bool on)
    {
        if (line != null) line.enabled = on;
    }
}
