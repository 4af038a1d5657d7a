using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The arrow block: an anchored block that bodies pass through; inside its push zone every body is braked
/// to half its speed each physics step and driven along the arrow.
/// </summary>
public class RockArrow : Rock
{
    public const string PowerZoneChild = "PowerZone";
    public const float arrowLife = 100f;
    /// <summary>A body's centre must be this close to the arrow's to be pushed.</summary>
    public const float pushReach = 1.2f;
    public const float brake = 0.5f;

    /// <summary>Push per unit of mass.</summary>
    public float arrowForce = 100f;
    public GameObject? powerZoneGo;
    public Rigidbody2D? rbWork;
    public Destroyable? desWork;
    public BombDefused? bombWork;

    private bool zonePending;

    protected override void Awake()
    {
        base.Awake();
        powerZoneGo = transform.Find(PowerZoneChild)?.gameObject;
    }

    public override bool IsGrabbable() => false;

    public override void Initialize()
    {
        powerZoneGo?.SetActive(false);
        SetLife(arrowLife);
        base.Initialize();
        SetKind(TRocksExt.ARROW);
        breaksOnTop = true;
        dontLink = true;
        topSr.sortingOrder = 0;
        SpriteAnimator1();
        staticBlock = true;
        rm?.AddStaticRock(this);
        SetUndestructableBehavior();
        zonePending = true;
    }

    /// <summary>Down for a turn of 0, right for 90, up for 180, left for 270.</summary>
    public Vector2 PushDirection() => Vector2Extension.Rotate(-Vector2.UnitY, mainRb.rotation);

    protected override void Update()
    {
        base.Update();
        if (!zonePending) return;
        // from its first frame on the arrow itself meets nothing; only its zone acts
        zonePending = false;
        gameObject.layer = originalLayer = Layers.NOCOLLISION;
        powerZoneGo?.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (powerZoneGo is { activeSelf: true }) FieldForce.KeepAwake(mainRb);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.isTrigger) return;
        desWork = other.GetComponent<Destroyable>();
        if (desWork == null || other.GetComponent<RockArrow>() != null) return;
        rbWork = desWork.GetRb();
        if (rbWork == null || Vector2.Distance(rbWork.position, mainRb.position) > pushReach) return;
        rbWork.velocity *= brake;
        rbWork.AddForce(PushDirection() * arrowForce * rbWork.mass);
    }

    /// <summary>A fired mine leaves the arrow at its full speed, the way it is going.</summary>
    protected override void OnTriggerExit2D(Collider2D other)
    {
        bombWork = other.GetComponent<BombDefused>();
        var body = bombWork?.rb;
        if (body == null || body.velocity == Vector2.Zero) return;
        body.velocity = Vector2.Normalize(body.velocity) * bombWork!.maxSpeed;
    }
}
