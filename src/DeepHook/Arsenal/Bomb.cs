using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// A fired bomb: a pooled body that flies under its own thrust, blows up on what it hits and hands its
/// blast to the explosion manager. A blast that reaches it raises its chain multiplier and, for a
/// splash-sensitive kind, sets it off after a delay by distance. It goes back to its pool 2 s of real time
/// after it blew. The kinds change its numbers and steps (BombBig, BombSticky, BombBounce, BombQuake,
/// BombDefused, BombSmall, BombEnemy); the blast, the fuse and the return are in Bomb.Blast.cs.
/// </summary>
public partial class Bomb : MonoBehaviourBase, Destroyable
{
    public const string ControllerPath = "/GameController";
    public const string RoofSensorPath = "/Limits/Top";
    public const string TopBouncePath = RoofSensorPath + "/Bounce";
    /// <summary>Seconds of fuse per unit of distance from a blast that reaches the bomb.</summary>
    public const float chainDelayPerUnit = 0.125f;
    /// <summary>The chained radius never grows beyond this many times the base radius.</summary>
    public const float maxRadiusMult = 1.6f;
    /// <summary>The power limit the explosion manager applies to a bomb's blast.</summary>
    public const float dmgLimit = 750f;
    /// <summary>Real seconds a blown bomb waits, hidden, before its pool takes it back.</summary>
    public const float returnSeconds = 2f;
    public const float flightGravity = 0f, flightDrag = 2f, stoppedGravity = 2f, stoppedDrag = 0.5f;

    /// <summary>ROCK, SAFE, BULLETENEMY, BULLET, FRIEND, NOCOLLISION, ENEMY, EVERYTHINGBUTROCKS, UNATTACHABLE and the default layer: what a bomb blows up on.</summary>
    public const int hitMask = 1 | (1 << Layers.ROCK) | (1 << Layers.SAFE) | (1 << Layers.BULLETENEMY) | (1 << Layers.BULLET)
        | (1 << Layers.FRIEND) | (1 << Layers.NOCOLLISION) | (1 << Layers.ENEMY) | (1 << Layers.EVERYTHINGBUTROCKS) | (1 << Layers.UNATTACHABLE);

    private static readonly AnchoredJoint2D?[] noJoints = new AnchoredJoint2D?[2];
    private static readonly Destroyable?[] noConnections = new Destroyable?[1];

    public Rigidbody2D? rb;
    /// <summary>The kind's picture; the launcher sets it on each template from the registry.</summary>
    public Sprite? icon;
    public GameController? gc;
    /// <summary>Size of the launch impulse.</summary>
    public float fireForce = 10f;
    /// <summary>Thrust along the velocity every physics step in flight.</summary>
    public float speed = 55f;
    /// <summary>A chain explosion has been asked for.</summary>
    public bool isExploding;
    /// <summary>The bomb has blown or been removed; hides the component's own flag, which IsAlive still reads.</summary>
    public new bool isDestroyed;
    public float maxSpeed = 25f;
    /// <summary>Fired by a shooter; cleared at every launch.</summary>
    public bool isEnemy;
    public TDestroyableState state = TDestroyableState.DEFAULT;
    /// <summary>The velocity of the last physics step, which a bounce reflects.</summary>
    public Vector2 lastVel;
    public float explosionRadius = 4f;
    /// <summary>The blast's base power, and the damage dealt to the body hit.</summary>
    public float explosionPower = 140f;
    /// <summary>Fraction of the radius within which the blast unlinks and frees bodies.</summary>
    public float unlinkPerc;
    /// <summary>Blast falloff fraction under which a body takes nothing.</summary>
    public float noDmgPerc = 0.15f;
    /// <summary>The fuse of a chain request that names no delay.</summary>
    public float explodeDelayTime = 0.1f;
    /// <summary>The bomb lies still: no thrust, gravity on.</summary>
    public bool stopped;
    /// <summary>A blast in range sets the bomb off after a delay.</summary>
    public bool splashSensible;
    /// <summary>The last chain request came from a blast.</summary>
    public bool chained;
    /// <summary>Scales the blast's radius, power, effect and pitch; grows with each blast received.</summary>
    public float chainedMult = 1f;
    public float chainedMultRate = 1.1f;
    public float currentExplosionRadius;
    public float currentExplosionPower;
    public ParticleSystem? trailPs;
    public SpriteRenderer? sr;
    public Collider2D? selfColl;
    /// <summary>The roof's bounce edge, which the player's bombs never meet.</summary>
    public Collider2D? topBounceColl;
    /// <summary>Seconds of flight, counted in physics steps.</summary>
    public float lifeTime;
    /// <summary>The radius the aim line's box cast uses for this kind.</summary>
    public float collRadius = 0.3f;
    /// <summary>The kind; for a shooter's bomb, the shooter's bomb id.</summary>
    public int selfId;
    /// <summary>Passive bombs ignore the world limits and leave bonus blocks whole.</summary>
    public bool isPassive;
    /// <summary>Plays the kind's flight sound.</summary>
    public AudioSource? aSource;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        gc = GameObject.Find(ControllerPath)?.GetComponent<GameController>();
        if (gc != null && gc.isInGame) topBounceColl = GameObject.Find(TopBouncePath)?.GetComponent<Collider2D>();
        selfColl = GetComponent<Collider2D>();
        PassThroughRoof();
        sr = GetComponent<SpriteRenderer>() ?? transform.Find("Visual")?.GetComponent<SpriteRenderer>();
        trailPs = FindTrail();
        aSource = GetComponent<AudioSource>();
        var flights = Config.sm.IsAlive() ? Config.sm!.firedBombs : null;
        if (aSource != null && flights != null && (uint)selfId < (uint)flights.Length) aSource.clip = flights[selfId];
    }

    // The roof's sensor box stands over the muzzle: bombs pass through it as the hook does, and the
    // shooters' bombs meet the bounce edge at its lower face instead.
    private void PassThroughRoof()
    {
        var roof = GameObject.Find(RoofSensorPath)?.GetComponent<Collider2D>();
        if (roof != null && selfColl != null) Physics2D.IgnoreCollision(selfColl, roof);
    }

    /// <summary>A kind's own numbers, set when it wakes before the base's waking step.</summary>
    protected void SetNumbers(int id, float radius, float power, float fuse = 0.1f)
    {
        selfId = id;
        explosionRadius = radius;
        explosionPower = power;
        explodeDelayTime = fuse;
    }

    /// <summary>A mine waits for a blast or damage: splash-sensitive and passive.</summary>
    protected void MakeMine()
    {
        splashSensible = true;
        isPassive = true;
    }

    /// <summary>The trail is the first child's particle effect, when the bomb has a child.</summary>
    protected virtual ParticleSystem? FindTrail() => transform.childCount > 0 ? transform.GetChild(0).GetComponent<ParticleSystem>() : null;

    /// <summary>Readies a pooled bomb for its launch; the launcher or the shooter then places and pushes it.</summary>
    public virtual void Initialize()
    {
        state = TDestroyableState.DEFAULT;
        isExploding = isDestroyed = chained = false;
        chainedMult = 1f;
        lifeTime = 0f;
        isEnemy = false;
        currentExplosionRadius = explosionRadius;
        currentExplosionPower = explosionPower;
        fusePending = returnPending = false;
        ResumeFlight();
        aSource?.Play();
        if (selfColl != null && topBounceColl != null) Physics2D.IgnoreCollision(selfColl, topBounceColl);
    }

    private void ResumeFlight()
    {
        stopped = false;
        if (rb == null) return;
        rb.gravityScale = flightGravity;
        rb.drag = flightDrag;
    }

    /// <summary>The bomb lies still on the ROCK layer, under gravity; only the sticky kind flies off that layer again.</summary>
    public void Stop()
    {
        gameObject.layer = Layers.ROCK;
        stopped = true;
        if (rb == null) return;
        rb.gravityScale = stoppedGravity;
        rb.drag = stoppedDrag;
    }

    public void SetEnemy(bool flag) => isEnemy = flag;

    /// <summary>The sound manager holds the bomb's own sound with the game's.</summary>
    public void PauseAs() => aSource?.Pause();

    public void UnPauseAs() => aSource?.UnPause();

    protected override void Update()
    {
        OnFrame();
        RemoveOutsideWorld();
        TickFuse();
        TickReturn();
    }

    /// <summary>The kind's own frame step, before the out-of-world check.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Turns the picture about the view axis so that its front, down at rotation 0, points along the velocity.</summary>
    protected void TurnToPath()
    {
        if (rb == null || isDestroyed) return;
        var v = rb.velocity;
        if (v.LengthSquared() < 1e-6f) return;
        // the signed angle from straight down (0, -1) to the velocity
        float degrees = MathHelper.ToDegrees(MathF.Atan2(v.X, -v.Y));
        var e = transform.eulerAngles;
        if (e.Z == degrees) return;
        e.Z = degrees;
        transform.eulerAngles = e;
    }

    private void RemoveOutsideWorld()
    {
        if (isDestroyed) return;
        float y = transform.position.Y;
        if (y < Config.worldBottomLimit || y > Config.worldTopLimit) DestroyInstance(false);
    }

    protected override void FixedUpdate() => FlightStep();

    /// <summary>One physics step of flight: count the time, then clamp and thrust unless stopped.</summary>
    protected virtual void FlightStep()
    {
        lifeTime += Time.fixedDeltaTime;
        if (stopped || rb == null) return;
        lastVel = rb.velocity;
        Thrust();
    }

    /// <summary>Caps the speed at <see cref="maxSpeed"/> and pushes along the velocity.</summary>
    protected void Thrust()
    {
        if (rb == null) return;
        var v = rb.velocity;
        float s = v.Length();
        if (s < 1e-5f) return;
        var dir = v / s;
        if (s > maxSpeed) rb.velocity = dir * maxSpeed;
        rb.AddForce(dir * speed, ForceMode2D.Force);
    }

    protected override void OnCollisionEnter2D(Collision2D coll) => OnHit(coll);

    /// <summary>The base rule: blow up on the hit layers, damaging what was hit; bounce off anything else.</summary>
    protected virtual void OnHit(Collision2D coll)
    {
        if (isDestroyed) return;
        if (IsOnMask(coll.gameObject, hitMask))
        {
            HitAndBlow(coll);
            return;
        }
        Reflect(coll);
        Config.sm?.BombBounce(selfId);
    }

    /// <summary>Damages the body hit with the base power, then blows up.</summary>
    protected void HitAndBlow(Collision2D coll)
    {
        Damage(coll);
        ExplodeNow(OwnBlastPool);
    }

    /// <summary>A direct hit of the base power on the body collided with, when it is one.</summary>
    protected void Damage(Collision2D coll)
    {
        var other = coll.gameObject.GetComponent<Destroyable>();
        if (other == null || rb == null) return;
        var otherPos = coll.rigidbody != null ? coll.rigidbody.position : HookHead.Flat(coll.transform.position);
        other.DmgTaken(explosionPower, 0f, false, 0, otherPos - rb.position);
    }

    /// <summary>The velocity becomes the last step's, reflected on the normal of the first contact.</summary>
    protected void Reflect(Collision2D coll)
    {
        if (rb == null || coll.contactCount == 0) return;
        rb.velocity = Vector2.Reflect(lastVel, coll.GetContact(0).normal);
    }

    protected static bool IsOnMask(GameObject go, int mask) => (mask & (1 << go.layer)) != 0;

    // Destroyable: a bomb is a body of the field that any damage sets off.
    public virtual void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default) =>
        ExplodeNow(OwnBlastPool);

    public void IncChainMult() => chainedMult *= chainedMultRate;

    public Rigidbody2D GetRb() => rb!;

    public float GetLife() => 1f;

    public virtual TRocksExt GetExtId() => TRocksExt.ALL;

    public AnchoredJoint2D?[] GetJoints() => noJoints;

    public Collider2D GetCollider() => selfColl!;

    public int GetDestroyType() => 0;

    public float GetDamagesTop() => 0f;

    public float GetMass() => rb?.mass ?? 0f;

    public bool GetPowerable() => false;

    public float GetSelectSizeMult() => 1f;

    public bool GetPowered() => false;

    public TDestroyableState GetState() => state;

    public bool IsAbsorbable() => false;

    public bool IsGrabbable() => false;

    public void ResetConductCheck() { }

    public float GetPower() => 0f;

    public Destroyable?[]? GetConnectedFrom() => noConnections;

    /// <summary>The chain rule: only the blast's centre counts; the fuse is 0.125 s per unit of distance.</summary>
    public virtual void AddExplosionForce(Vector2 pos, float radius, float power, float noDmgPerc, bool shielded)
    {
        var at = rb != null ? rb.position : HookHead.Flat(transform.position);
        Explode(Vector2.Distance(pos, at) * chainDelayPerUnit, true);
    }

    public void ElecCheck() { }

    public void UnlinkSelf() { }

    public virtual void OnHookDetached(bool fromMagnetism = false) { }

    public virtual void OnHookAttached(bool fromMagnetism = false) { }

    public void PressureDmgTaken() { }

    public void SetStatic(bool setStatic) { }

    public void SetSelected(bool flag) { }

    public void AddPower(float amount, Destroyable? poweredBy = null) { }

    public void SetPowered(bool flag, Rock? poweredBy = null) { }

    public void UnStatic(bool silent) { }
}
