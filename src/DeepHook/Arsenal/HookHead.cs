using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The player's grappling hook on "/Chains Holder/HookHead": fired from the launcher, steered toward the
/// launcher's destination every physics step, it grabs a body by its joint or pulls one with its magnet,
/// hauls it to the roof and pays electricity while it holds. Grabbing is in HookHead.Grab.cs, delivery,
/// the drain and conduction in HookHead.Delivery.cs, stats and powers in HookHead.Stats.cs.
/// </summary>
public partial class HookHead : MonoBehaviourBase
{
    private const float muzzleRiseSpeed = 7f;
    private const float disableDelay = 2f;
    private const float maxSteerTorque = 120f;
    private const float playZoneMargin = 0.5f;
    private const float parkMargin = 0.5f;

    private readonly WaitSeconds disableWait = Wait.Seconds(disableDelay);

    public readonly Destroyable?[] conducted = new Destroyable?[100];
    public Rigidbody2D? rb;
    public int state = HookStates.READY;
    public float currentElecConsump;
    public float extraElecConsump;
    /// <summary>When non-zero the steering force points along it (a swipe up sets it to up).</summary>
    public Vector2 overrideDir;
    public bool outOfElecPause;
    public bool connectedFromMagnetism;
    public bool shouldAttach;
    public bool isMoving;
    public bool frozen;
    /// <summary>Set while parking: no park test, no target selection and, below the top edge, no movement step.</summary>
    public bool pullLock;
    public Controllable? controllable;
    public HeadMagnet? headMagnet;
    public bool helpOn;
    public bool linked, powered, consuming;
    public bool justDetached;
    public bool moveToLaunchPos;
    public bool processConductCheck;
    public bool headMagnetControl;
    public float normalizedForceAbsolute;
    public float diffAngle;
    public float forceMult;
    public bool shouldShowDetachHint = true;
    public bool reverse;
    public bool[] specialPowers = Array.Empty<bool>();
    public float[] specialPowersVars = Array.Empty<float>();
    public readonly HookForces currentHookForces = new();
    public Cable? cable;
    public float minSpeedForBounceSound = 5f;
    /// <summary>The grab joint: enabled, with a connected body, only while the hook holds that body.</summary>
    public FixedJoint2D? fj;
    public float frozenTime;
    public Transform? visual;
    public SpriteRenderer? sr, shipSr;
    public readonly List<Rock> connectedRocks = new();
    public readonly ContactPoint2D[] cp = new ContactPoint2D[4];
    public int cAmount;
    /// <summary>Layers on which a flying hook stops instead of grabbing.</summary>
    public LayerMask layerStop;
    public Collider2D? selfColl;
    public HookHeadFrontSensor? frontSensor;
    public Vector2 diff;
    public Rock? rockCollided;
    public Collider2D? topBounceColl;
    public GameObject? psGo, psMagnetConnectionGo;
    public ParticleSystem? psMagnetConnection;
    public float xForceCurrent;
    public float nearDist = 0.1f;
    public float nearFreezeDist = 0.1f;
    public float nearFreezeDistFired = 0.4f;
    /// <summary>The tint of the ship and the cable.</summary>
    public Color color = Color.White;
    /// <summary>Looks by hook id for types whose catalogue entry has none (the world art's heads).</summary>
    public Sprite?[] detachedLooks = Array.Empty<Sprite?>();
    public Sprite?[] attachedLooks = Array.Empty<Sprite?>();

    private Canon? canon;
    private GameObject? upsign;
    private Routine? detachCr, visualRotCr, showHintCr, disableCr;
    private float visualStartAngle, visualTime;
    private float conductDelay;

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        selfColl = GetComponent<Collider2D>();
        visual = transform.Find("Visual");
        sr = visual?.GetComponent<SpriteRenderer>();
        shipSr = transform.Find("Visual/HookShip")?.GetComponent<SpriteRenderer>();
        psMagnetConnectionGo = transform.Find("Visual/ps_MagnetConnection")?.gameObject;
        psMagnetConnection = psMagnetConnectionGo?.GetComponent<ParticleSystem>();
        psGo = transform.Find("HookTrail")?.gameObject;
        headMagnet = transform.Find("Magnet")?.GetComponent<HeadMagnet>();
        frontSensor = transform.Find("FrontSensor")?.GetComponent<HookHeadFrontSensor>();
        upsign = transform.Find("UPSIGN")?.gameObject;
        topBounceColl = GameObject.Find("/Limits/Top/Bounce")?.GetComponent<Collider2D>();
        cable = GameObject.Find("/cable")?.GetComponent<Cable>();
        canon = GameObject.Find("/Canon")?.GetComponent<Canon>();
        headMagnet?.gameObject.SetActive(true);
        int powers = Config.im.IsAlive() ? Config.im.specialPowers.Length : 0;
        specialPowers = new bool[powers];
        specialPowersVars = new float[powers];
        SetupGrabJoint();
        SetSprite(false, SelectedHook());
        upsign?.SetActive(false);
    }

    protected override void Start()
    {
        if (rb != null && canon?.startTrans != null) rb.position = Flat(canon.startTrans.position);
        Initialize();
        SetVisual();
    }

    protected override void OnEnable()
    {
        conductDelay = 0.5f;
        StartRoutine(ConductBoot());
    }

    /// <summary>Makes the physics ignore the hook against the roof's bounce face until it first leaves the roof's delivery zone.</summary>
    public void Initialize()
    {
        if (selfColl != null && topBounceColl != null) Physics2D.IgnoreCollision(selfColl, topBounceColl);
    }

    public void BlockAndPull() => state = HookStates.PULLING;

    public void ToggleHeadPs(bool sw) => psGo?.SetActive(sw);

    public void EnableUpsign(bool flag) => helpOn = flag;

    /// <summary>The launcher steers the hook every step; the direction it hands over is not used.</summary>
    public void SetDir(Vector2 d) { }

    /// <summary>Launches the hook from the muzzle along the unit vector <paramref name="dirParam"/>.</summary>
    public void Fire(Vector2 dirParam)
    {
        state = HookStates.FIRED;
        gameObject.SetActive(true);
        if (selfColl != null) selfColl.enabled = true;
        moveToLaunchPos = false;
        pullLock = false;
        cable?.Loose();
        if (rb == null) return;
        rb.drag = 0f;
        rb.velocity = Vector2.Zero;
        isMoving = false;
        psMagnetConnectionGo?.SetActive(false);
        Unlink();
        rb.rotation = SignedAngle(Vector2.UnitY * -1f, dirParam);
        rb.freezeRotation = true;
        rb.AddForce(dirParam * currentHookForces.fireForce, ForceMode2D.Impulse);
    }

    protected override void FixedUpdate()
    {
        if (outOfElecPause || rb == null || canon == null) return;
        if (moveToLaunchPos && !RiseToMuzzle()) return;
        if (gc is { levelOver: true }) return;
        if (!DrainStep()) return;
        diff = canon.controlDestination - rb.position;
        Orient();
        ArriveIfFlying();
    }

    /// <summary>The parked hook rises straight up; false while it is still below the muzzle.</summary>
    private bool RiseToMuzzle()
    {
        float muzzleY = canon!.startTrans != null ? canon.startTrans.position.Y : rb!.position.Y;
        var next = rb!.position + new Vector2(0f, muzzleRiseSpeed * Time.deltaTime);
        if (next.Y < muzzleY)
        {
            rb.MovePosition(next);
            return false;
        }
        rb.MovePosition(new Vector2(next.X, muzzleY));
        moveToLaunchPos = false;
        rb.velocity = Vector2.Zero;
        return true;
    }

    private void Orient()
    {
        if (controllable != null)
        {
            rb!.freezeRotation = false;
            return;
        }
        if (!frozen) ApplySteerTorque();
        if (fj is { enabled: true }) rb!.freezeRotation = false;
    }

    private void ApplySteerTorque()
    {
        var nose = Vector2Extension.Rotate(-Vector2.UnitY, rb!.rotation);
        diffAngle = SignedAngle(nose, diff);
        float a = MathF.Abs(diffAngle);
        float torque = (180f - MathF.Min(a, 150f)) / 180f * MathF.Min(diff.Length(), 1f) * MathF.Min(1f, a / 20f)
            * MathF.Sign(diffAngle) * maxSteerTorque * normalizedForceAbsolute;
        rb.AddTorque(torque, ForceMode2D.Force);
    }

    private void ArriveIfFlying()
    {
        if (state != HookStates.FIRED || canon!.isAimedShot || canon.blockControl) return;
        float dist = diff.Length();
        if (dist >= nearFreezeDistFired * rb!.velocity.Length() / 15f) return;
        rb.drag = (1f - MathF.Min(dist, nearDist) / nearDist) * 200f;
        state = HookStates.PULLING;
        isMoving = false;
        frozen = true;
        SetNormalPhysics();
    }

    /// <summary>One steering step, handed over by the launcher every physics step.</summary>
    public void ProcessMove(bool silent = false)
    {
        // Out of electricity the hook's own step is frozen, and so is its distance to the destination: a step
        // on that stale distance would drive the hook away, should game time still run under the popup.
        if (canon == null || rb == null || outOfElecPause || canon.blockControl || gc is { gameOver: true } || state < HookStates.HOOKING) return;
        rb.drag = 20f;
        AddXForce();
        if (diff.Length() < nearFreezeDist)
        {
            if (!frozen) SetMoving(false);
        }
        else if (!isMoving)
        {
            isMoving = true;
            frozen = false;
        }
    }

    private void AddXForce()
    {
        float dist = diff.Length();
        var u = dist > 0f ? diff / dist : Vector2.Zero;
        if (controllable != null && !headMagnetControl)
        {
            controllable.RotateTo(u);
            return;
        }
        xForceCurrent = currentHookForces.xForceMax;
        forceMult = MathF.Min(dist / nearFreezeDist, 1f);
        if (dist < nearDist) rb!.AddForce(-rb.velocity * xForceCurrent / 1000f);
        var dir = overrideDir != Vector2.Zero ? overrideDir : u;
        rb!.AddForce(dir * xForceCurrent * Time.deltaTime * forceMult);
    }

    public bool isOnControlDest() => diff.Length() < nearFreezeDist;

    /// <summary>Starts (true) or ends (false) a drive toward the destination.</summary>
    public void SetMoving(bool flag)
    {
        if (isMoving && !flag)
        {
            frozen = true;
            canon?.HideLine();
            isMoving = false;
        }
        else if (!isMoving && flag)
        {
            isMoving = true;
            frozen = false;
        }
    }

    public void SetControlDestination(bool flag)
    {
        if (canon != null) canon.hasControlDest = flag;
    }

    /// <summary>Stops the hook where it is.</summary>
    public void SetControlDestinationPositionStopNow()
    {
        if (canon == null) return;
        canon.ResetControlDestination();
        SetMoving(false);
        canon.hasControlDest = true;
        frozen = true;
    }

    public void SetControlDestinationPositionStop(float delay) => StartRoutine(SetControlDestinationPositionStopCr(delay));

    public void SetControlDestinationPositionStopDistance(float dist) => StartRoutine(SetControlDestinationPositionStopDistanceCr(dist));

    public IEnumerator SetControlDestinationPositionStopCr(float delay)
    {
        yield return Wait.Seconds(delay);
        SetControlDestinationPositionStopNow();
    }

    /// <summary>Stops the hook once its magnet target is within <paramref name="dist"/>.</summary>
    public IEnumerator SetControlDestinationPositionStopDistanceCr(float dist)
    {
        while (headMagnet != null && headMagnet.diffToTarget.Length() > dist) yield return Config.waitFixed;
        SetControlDestinationPositionStopNow();
    }

    /// <summary>Pulls the hook up toward the roof; with <paramref name="withLock"/> straight up to the launcher's height.</summary>
    public void SetAutoPull(bool withLock)
    {
        if (canon == null || rb == null) return;
        canon.stopOnMouseUp = false;
        var held = fj?.connectedBody;
        if (held.IsAlive() && held!.GetComponent<Destroyable>() is { } d && d.IsAbsorbable())
        {
            canon.trucTechno?.Show();
            canon.ShowBeam();
        }
        isMoving = true;
        frozen = false;
        if (withLock) canon.controlDestination = new Vector2(rb.position.X, canon.transform.position.Y);
        canon.hasControlDest = true;
    }

    protected override void Update()
    {
        if (state != HookStates.PULLING || rb == null) return;
        if (!pullLock && rb.position.Y > Config.topLimit + parkMargin && controllable == null) Park();
        if (state == HookStates.PULLING) DetachHintClock();
    }

    /// <summary>Lets go of everything and sends the hook back to the launcher.</summary>
    public void Park()
    {
        pullLock = true;
        canon?.OnParkStart();
        DetachAll(true, false);
        headMagnet?.UnsetTarget();
        cable?.Pull();
        moveToLaunchPos = true;
        if (disableCr != null) StopRoutine(disableCr);
        disableCr = StartRoutine(DisableWhenStillParked());
        SetNormalPhysics();
        state = HookStates.READY;
        canon?.bombSelector?.btnHook?.ShowConfigure(true);
        if (selfColl != null) selfColl.enabled = false;
    }

    public void PullNow() => Park();

    private IEnumerator DisableWhenStillParked()
    {
        yield return disableWait;
        disableCr = null;
        if (state == HookStates.READY) gameObject.SetActive(false);
    }

    public void SetNormalPhysics()
    {
        if (rb != null) rb.gravityScale = 0f;
    }

    /// <summary>The hook's y lies inside the field, between its bottom edge and its top edge.</summary>
    public bool IsInPlayZone()
    {
        if (rb == null) return false;
        float bottom = Config.rm.IsAlive() ? Config.rm!.bottomEdge : float.NegativeInfinity;
        float y = rb.position.Y;
        return y > bottom + playZoneMargin && y <= Config.topLimit + playZoneMargin;
    }

    /// <summary>
    /// The level is lost: the cable breaks and the hook falls free with what it held dropped. A level already
    /// won keeps its chain: the villain or the hero removed after the delivery must not break it.
    /// </summary>
    public void OnGameOver()
    {
        if (gc is { levelSucceeded: true }) return;
        if (gc?.headFixer != null) gc.headFixer.gameObject.SetActive(false);
        if (rb != null)
        {
            rb.gravityScale = 0f;
            rb.drag = 0f;
            rb.angularDrag = 1f;
            rb.freezeRotation = false;
            rb.gravityScale = 1f;
            rb.mass = 2f;
        }
        cable?.Break();
        DetachAll(false, false);
        Config.sm?.ChainBreak();
        headMagnet?.UnsetTarget();
        isMoving = false;
        canon?.HideBeam();
        canon?.trucTechno?.Hide();
    }

    /// <summary>The hook's picture: the attached look when <paramref name="flag"/> or while it holds, else the free one.</summary>
    public void SetSprite(bool flag, int id)
    {
        if (sr == null) return;
        bool attachedLook = flag || fj is { enabled: true };
        var skin = Config.im.IsAlive() && id >= 0 && id < Config.im.skins.Length ? Config.im.skins[id] : null;
        var sprite = attachedLook ? skin?.attachedAndUI ?? Look(attachedLooks, id) : skin?.detached ?? Look(detachedLooks, id);
        if (sprite != null) sr.sprite = sprite;
        if (skin != null) sr.color = attachedLook ? skin.attachedAndUIColor : skin.detachedColor;
    }

    public void SetSprite(int flag, int id) => SetSprite(flag != 0, id);

    private static Sprite? Look(Sprite?[] looks, int id) => looks.Length == 0 ? null : looks[((id % looks.Length) + looks.Length) % looks.Length];

    public void ChangeColor(Color c)
    {
        color = c;
        if (shipSr != null) shipSr.color = c;
        cable?.ChangeColor(c);
    }

    private void StartVisualRotation(float startWorldAngle)
    {
        if (visual == null || visualRotCr != null) return;
        visualStartAngle = startWorldAngle;
        visualTime = 0f;
        visualRotCr = StartRoutine(TurnVisualToHeld());
    }

    private IEnumerator TurnVisualToHeld()
    {
        while (true)
        {
            visualTime += Time.deltaTime;
            var held = fj?.connectedBody;
            if (held.IsAlive() && rb != null)
            {
                float target = SignedAngle(-Vector2.UnitY, held!.position - rb.position);
                float t = MathF.Min(visualTime / 0.12f, 1f);
                float angle = visualStartAngle + Mathf.DeltaAngle(visualStartAngle, target) * t;
                visual!.localEulerAngles = new Vector3(0f, 0f, angle - rb.rotation);
            }
            if (visualTime >= 0.12f) break;
            yield return null;
        }
        visualRotCr = null;
    }

    private void ResetVisualRotation()
    {
        if (visualRotCr != null) StopRoutine(visualRotCr);
        visualRotCr = null;
        if (visual != null) visual.localEulerAngles = Vector3.Zero;
    }

    private static int SelectedHook() => Config.playerSettings?.selectedHook ?? 0;

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Signed angle in degrees from <paramref name="from"/> to <paramref name="to"/>, counter-clockwise positive.</summary>
    internal static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (from == Vector2.Zero || to == Vector2.Zero) return 0f;
        float cross = from.X * to.Y - from.Y * to.X;
        float dot = Vector2.Dot(from, to);
        return MathHelper.ToDegrees(MathF.Atan2(cross, dot));
    }
}
