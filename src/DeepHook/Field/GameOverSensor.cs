using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// The roof sensor on "/Limits/Top": every physics step in which a body presses on it, the body is
/// crushed and the roof loses life by the body's life; blasts of blocks near the roof hurt it through
/// whatever lies between. Both shake the roof and show its damage.
/// </summary>
public sealed class GameOverSensor : MonoBehaviourBase
{
    public const string ControllerPath = "/GameController";
    public const string RoofPath = "/Roof";
    public const string DmgVisualPath = "/DmgVisual";
    /// <summary>What an unbreakable block costs the roof per step.</summary>
    public const float unbreakableCost = 0.01f;
    public const float minCost = 0.03f;
    public const float lifeCostShare = 0.07f;
    public const float blastBudgetDivider = 5f;
    public const float blastDamageScale = 0.002f;
    public const float dmgVisualSeconds = 1f;
    public const float shakeStart = 0.5f;
    public const float shakeStep = 0.055f;
    // ten swings from 0.445 down to -0.05, each out one frame and back the next
    private const int shakeFrames = 20;

    public GameController? gc;
    public GameObject? dmgVisual;
    public BoxCollider2D selfColl = null!;
    /// <summary>The body last seen pressing or leaving.</summary>
    public DestroyBase? collObject;
    public GameObject? roof;
    public Vector3 roofOriginalPos;
    public readonly RaycastHit2D[] explResults = new RaycastHit2D[15];
    /// <summary>Only the sensor's first contact point is looked at.</summary>
    public readonly ContactPoint2D[] cps = new ContactPoint2D[1];

    // A body calls once per step however many of its colliders touch; the list is emptied before every step.
    private readonly List<Rigidbody2D> pressedThisStep = new(32);
    private float breakEffectWait = -1f;
    private float dmgVisualLeft = -1f;
    private int shakeFrame = -1;

    protected override void Awake()
    {
        gc = GameObject.Find(ControllerPath)?.GetComponent<GameController>();
        roof = GameObject.Find(RoofPath);
        if (roof != null) roofOriginalPos = roof.transform.position;
        selfColl = GetComponent<BoxCollider2D>()!;
        dmgVisual = GameObject.Find(DmgVisualPath);
        dmgVisual?.SetActive(false);
    }

    // The hook climbs through the roof line to park above it; the roof stops the field, not the hook.
    protected override void Start()
    {
        var hook = gc.IsAlive() ? gc!.hookHead : null;
        if (!hook.IsAlive()) return;
        foreach (var collider in hook!.GetComponentsInChildren<Collider2D>(true)) Physics2D.IgnoreCollision(selfColl, collider);
    }

    protected override void FixedUpdate() => pressedThisStep.Clear();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (breakEffectWait >= 0f) breakEffectWait -= dt;
        if (dmgVisualLeft >= 0f)
        {
            dmgVisualLeft -= dt;
            if (dmgVisualLeft < 0f) dmgVisual?.SetActive(false);
        }
        if (shakeFrame >= 0) StepShake();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var body = collision.collider.GetComponent<DestroyBase>();
        if (body == null) return;
        collObject = body;
        if (body.GetDamagesTop() > 0f) body.underPressure = true;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        var body = collision.collider.GetComponent<DestroyBase>();
        if (body == null) return;
        collObject = body;
        body.underPressure = false;
    }

    /// <summary>
    /// A body presses on the roof: the body at the sensor's first contact is crushed, and the roof loses
    /// life by its life. Every body touching calls once a step, each acting on that first contact.
    /// </summary>
    protected override void OnCollisionStay2D(Collision2D collision)
    {
        var presser = collision.collider.attachedRigidbody;
        if (presser == null || pressedThisStep.Contains(presser)) return;
        pressedThisStep.Add(presser);
        if (selfColl.GetContacts(cps) == 0) return;
        if (gc.IsAlive() && gc!.gameOver) return;
        var collider = cps[0].collider;
        var body = collider.GetComponent<Destroyable>();
        if (body == null || body.GetDamagesTop() <= 0f) return;
        if (breakEffectWait < 0f) StartBreakEffect(collider.transform.position);
        float life = body.GetLife();
        if (life <= 0f) return;
        float amount = PressureCost(body.GetDamagesTop(), life);
        var hook = gc.IsAlive() ? gc!.hookHead : null;
        if (hook.IsAlive() && hook!.IsConnectedOrMagnitizedWith(body.GetRb())) hook.DetachAll(false, false);
        body.PressureDmgTaken();
        gc?.fxManager?.TopDmgAt(body.GetRb().position);
        fxTopPlay();
        gc?.TopDamage(amount);
    }

    /// <summary>The roof's cost of one step of pressure by a body of <paramref name="life"/>.</summary>
    public static float PressureCost(float damagesTop, float life) =>
        life == Rock.undestructableLife ? unbreakableCost : Math.Max(minCost, damagesTop / 100f + life / Config.maxBlockLife * lifeCostShare);

    /// <summary>A blast near the roof, measured from the sensor's nearest point, less what lies between.</summary>
    public void AddExplosionForce(Vector2 pos, float radius, float power)
    {
        Vector2 c = selfColl.ClosestPoint(pos);
        Vector2 v = c - pos;
        float distance = v.Length();
        float falloff = radius > 0f ? Math.Max(0f, 1f - distance / radius) : 0f;
        float budget = power * falloff / blastBudgetDivider;
        int hits = Physics2D.LinecastNonAlloc(c, pos, explResults, Config.layersSolid);
        budget = BlastCover.Absorb(explResults, hits, budget, solidOnly: false);
        if (budget > 0f) Dmg(budget, pos);
    }

    /// <summary>Roof damage <paramref name="dmg"/> x 0.002 with its effects at <paramref name="pos"/>.</summary>
    public void Dmg(float dmg, Vector2 pos)
    {
        gc?.fxManager?.TopDmgAt(pos);
        fxTopPlay();
        gc?.TopDamage(dmg * blastDamageScale);
    }

    /// <summary>The roof's damage feedback: a shake, the roof-break sound and the damage picture for 1 s; not restarted while it runs.</summary>
    public void fxTopPlay()
    {
        if (dmgVisualLeft >= 0f) return;
        if (roof != null) roof.transform.position = roofOriginalPos;
        shakeFrame = 0;
        Config.sm?.RockBreakTop();
        dmgVisual?.SetActive(true);
        dmgVisualLeft = dmgVisualSeconds;
    }

    private void StartBreakEffect(Vector3 at)
    {
        gc?.fxManager?.RockBreakAt(new Vector2(at.X, at.Y), 0.1f);
        breakEffectWait = Rng.Range(0.5f, 2f);
    }

    private void StepShake()
    {
        if (roof == null || shakeFrame >= shakeFrames)
        {
            if (roof != null) roof.transform.position = roofOriginalPos;
            shakeFrame = -1;
            return;
        }
        float s = shakeStart - shakeStep * (shakeFrame / 2 + 1);
        float side = shakeFrame % 2 == 0 ? 1f : -1f;
        roof.transform.position = roofOriginalPos + new Vector3(s * side, 0f, 0f);
        shakeFrame++;
    }
}
