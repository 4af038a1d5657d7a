using System.Collections;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// What the villain's side and the hero's clones share: dodging the player's bombs by a short escape to
/// the roomier side, and a scan that picks an opponent nearby as the target for a while. The two sides
/// differ only in the layers they look through and in who their opponents are.
/// </summary>
public abstract class Fighter : Smart
{
    public const float escapePushPerStep = 100f;
    public const float escapeGiveUp = 3f;
    /// <summary>The escape point lies this many collider widths to the side.</summary>
    public const float escapeWidths = 1.5f;
    public const float scanRadius = 10f;
    public const float targetHold = 4f;
    /// <summary>The field's width, for a scene without a level controller.</summary>
    public const float defaultFieldWidth = 17f;
    /// <summary>A fighter rams and jumps at its target only while it leans less than this.</summary>
    public const float uprightAngle = 65f;
    public const float attackJumpPeriod = 0.2f;
    public const float attackPushPerMass = 200f;
    /// <summary>Nearer than this, a fighter jumps straight at its target; farther, it bounds toward it.</summary>
    public const float closeAttackRange = 3f;
    public const float inConeBoost = 1.5f;
    public const float ramBaseDamage = 16f;
    public const float ramDamagePerSpeed = 5f;
    public const float ramShove = 10f;
    /// <summary>Seconds a swallowed body takes to fly into the bonus block's mouth.</summary>
    public const float vanishSeconds = 0.2f;
    /// <summary>A swallowed body is drawn over the block that eats it.</summary>
    public const int swallowedOrder = 7;
    /// <summary>A contact whose normal is this horizontal is a hit from the side.</summary>
    public const float sideHitNormal = 0.95f;
    public const string AliveOnHookChild = "ZadaAliveOnHook";
    /// <summary>Bounds of the period between two dodges a hunting fighter makes for no reason.</summary>
    public const float scanPeriodMin = 9f, scanPeriodMax = 15f;

    /// <summary>A dodge is under way.</summary>
    public bool isEscaping;
    /// <summary>Keep escaping after passing the escape point; every dodge clears it.</summary>
    public bool stayOnEscapeDest;
    /// <summary>Collision damage multiplier; a friend hit by the villain takes the villain's value.</summary>
    public float dmgMult = 18f;
    /// <summary>The character's own voice.</summary>
    public AudioSource? aSource;
    /// <summary>The villain's side's and the clones' picture; the kinds' <c>GetSr</c> returns it.</summary>
    public SpriteRenderer? topSr;
    /// <summary>The crackle while the hook holds the villain awake; the other kinds stop it at wake and never play it.</summary>
    public ParticleSystem? zadaAliveOnHookPs;
    public Vector2 lastEscapeDist;
    public Vector2 curEscapeDist;
    public Vector2 escapeDest;
    /// <summary>Seconds a minion or a clone rests between two rams.</summary>
    public float attackCooldown = 0.8f;
    /// <summary>Counts down after a ram; the next needs it at or below 0.</summary>
    public float attackCooldownCurrent;
    /// <summary>The most one ram hurts.</summary>
    public float maxDmg = 50f;

    private readonly WaitSeconds watchWait = Wait.Seconds(0f);
    private readonly WaitSeconds targetHoldWait = Wait.Seconds(targetHold);
    private readonly WaitRealSeconds attackWait = Wait.RealSeconds(attackJumpPeriod);

    /// <summary>What hides a bomb from the character.</summary>
    protected abstract int bombSightMask { get; }

    /// <summary>What the escape rays measure the room on each side against.</summary>
    protected abstract int escapeRayMask { get; }

    /// <summary>Where the escape rays start.</summary>
    protected abstract Vector2 escapeRayOrigin { get; }

    /// <summary>The escape pushes wait while the character has actions queued.</summary>
    protected abstract bool escapeWaitsForActions { get; }

    /// <summary>The collider belongs to a body of the other side.</summary>
    protected abstract bool IsOpponentCollider(Collider2D collider);

    protected override void Awake()
    {
        base.Awake();
        aSource = GetComponent<AudioSource>();
    }

    /// <summary>Chooses the escape point and measures the way to it; callers set <see cref="isEscaping"/>.</summary>
    public void StartEscape()
    {
        escapeDest = GetEscapeDestination();
        lastEscapeDist = curEscapeDist = escapeDest - rb.position;
    }

    /// <summary>A point beside the character on the side with more room; the left one on a tie.</summary>
    public Vector2 GetEscapeDestination()
    {
        float width = Config.gc.IsAlive() ? Config.gc!.totalWidth : defaultFieldWidth;
        Vector2 origin = escapeRayOrigin;
        float right = Physics2D.Raycast(origin, Vector2.UnitX, width, escapeRayMask) is { collider: not null } r ? r.distance : 0f;
        float left = Physics2D.Raycast(origin, -Vector2.UnitX, width, escapeRayMask) is { collider: not null } l ? l.distance : 0f;
        return right <= left ? GetLeftMove() : GetRightMove();
    }

    public Vector2 GetLeftMove() => rb.position - new Vector2(escapeWidths * selfColl.bounds.size.X, 0f);

    public Vector2 GetRightMove() => rb.position + new Vector2(escapeWidths * selfColl.bounds.size.X, 0f);

    /// <summary>Watches the player's fired bombs and starts a dodge from one that heads at the character in sight.</summary>
    public IEnumerator LookForAttacksAI()
    {
        float w = selfColl.bounds.size.X;
        while (true)
        {
            if (knocked)
            {
                yield return null;
                continue;
            }
            if (!isEscaping && SeesIncomingBomb(w))
            {
                StartEscape();
                isEscaping = true;
                stayOnEscapeDest = false;
            }
            watchWait.seconds = Rng.Range(0.5f, 0.8f);
            yield return watchWait;
        }
    }

    /// <summary>Pushes the character toward its escape point while a dodge is under way and it stands on something.</summary>
    public IEnumerator MoveAI()
    {
        lastEscapeDist = curEscapeDist = escapeDest - rb.position;
        float awayTime = 0f;
        while (true)
        {
            if (escapeWaitsForActions && aiActions.Count > 0 || knocked)
            {
                yield return null;
                continue;
            }
            if (isEscaping && grounded) EscapeStep(ref awayTime);
            yield return Config.waitFixed;
        }
    }

    /// <summary>Holds an opponent within reach as the target for a few seconds, then looks again.</summary>
    public IEnumerator ScanForTargets_V2()
    {
        while (true)
        {
            if (target.IsAlive())
            {
                yield return targetHoldWait;
                target = null;
                continue;
            }
            target = FindOpponent();
            if (target == null) yield return null;
        }
    }

    /// <summary>Takes the picture and the held crackle from the template.</summary>
    protected void TakeLooks()
    {
        topSr = GetComponentInChildren<SpriteRenderer>();
        zadaAliveOnHookPs = transform.Find(AliveOnHookChild)?.GetComponent<ParticleSystem>();
    }

    /// <summary>What the roof may do to a delivered body: the hold ends, its look freezes and it is swallowed.</summary>
    public void OnCollected()
    {
        OnHookDetached(false);
        if (anim != null) anim.enabled = false;
        Config.sm?.ZadaAbsorption();
    }

    /// <summary>Plays the kind's resting animation and lets damage play its hurt one.</summary>
    protected void StartLooks(string baseState, string hurtState)
    {
        anim?.Play(baseState);
        animHurtEnabled = true;
        animHurtName = hurtState;
        zadaAliveOnHookPs?.Stop();
    }

    /// <summary>Once <paramref name="countdown"/> has run out, a dodge for no reason and the countdown starts again at <paramref name="period"/>.</summary>
    protected void DodgeWhenDue(ref float countdown, float period)
    {
        if (countdown > 0f || isEscaping) return;
        countdown = period;
        StartEscape();
        isEscaping = true;
        stayOnEscapeDest = false;
    }

    /// <summary>The fighter stands near enough upright to jump and ram.</summary>
    public bool isUpright => -uprightAngle < ang && ang < uprightAngle;

    /// <summary>
    /// The push of one attack jump toward an opponent <paramref name="d"/> away: near, straight at it within
    /// the jump cone (harder when it lies inside the cone); far, a bound to its side.
    /// </summary>
    public Vector2 AttackPush(Vector2 d)
    {
        float perFrame = Time.deltaTime * rb.mass * attackPushPerMass;
        if (d.Length() > closeAttackRange) return (d.X > 0f ? bounceDirRight : bounceDirLeft) * perFrame;
        float a = SignedAngle(Unit(d), Vector2.UnitY);
        Vector2 u = Vector2.Normalize(Vector2Extension.Rotate(Vector2.UnitY, -Mathf.Clamp(a, -jumpAngle, jumpAngle)));
        return u * perFrame * (-jumpAngle < a && a < jumpAngle ? inConeBoost : 1f);
    }

    /// <summary>The damage of a ram: more the harder the bodies met, up to <paramref name="maxDmg"/>.</summary>
    public static float RamDamage(Collision2D collision, float maxDmg) =>
        Math.Min(ramBaseDamage + ramDamagePerSpeed * collision.relativeVelocity.Length(), maxDmg);

    /// <summary>Every 0.2 s of real time, a jump at the target when the fighter stands upright with nothing queued.</summary>
    protected IEnumerator AttackJumps(bool leavesGround)
    {
        while (true)
        {
            yield return attackWait;
            if (!target.IsAlive() || aiActions.Count > 0 || !grounded || !isUpright) continue;
            AddActionForce(AttackPush(target!.rb.position - rb.position));
            if (leavesGround) grounded = false;
        }
    }

    /// <summary>Starts fighting on cue: the scan for an opponent nearby and the attack jumps.</summary>
    protected void StartFighting(bool leavesGround)
    {
        StartRoutine(ScanForTargets_V2());
        StartRoutine(AttackJumps(leavesGround));
    }

    /// <summary>Rested since its last ram and standing upright.</summary>
    protected bool readyToRam => attackCooldownCurrent <= 0f && isUpright;

    /// <summary>Counts down the rest after a ram; every frame.</summary>
    protected void RestAfterRam()
    {
        if (attackCooldownCurrent >= 0f) attackCooldownCurrent -= Time.deltaTime;
    }

    /// <summary>Rams <paramref name="victim"/> as hard as the ram allows, then rests.</summary>
    protected void RamAndRest(DestroyBase victim, Collision2D collision)
    {
        Ram(victim, collision, maxDmg);
        attackCooldownCurrent = attackCooldown;
    }

    /// <summary>A hit from the side is the last collision and ends a dodge under way.</summary>
    protected void NoteSideHit(Collision2D collision)
    {
        if (!IsSideHit(collision)) return;
        timeLastCollision = Time.time;
        isEscaping = false;
    }

    /// <summary>The hurt look, the life lost and, with life left, the bar and a cry for a blow above the threshold; false when no life is left.</summary>
    protected bool SurviveBlow(float dmg)
    {
        PlayHurt();
        life = Math.Max(0f, life - dmg);
        if (life <= 0f) return false;
        energyBar?.SetLife(life);
        if (dmg > dmgThres) VoiceOuch();
        return true;
    }

    /// <summary>The cry and the burst from <paramref name="pool"/> of a minion or clone that goes loudly.</summary>
    protected void BurstFrom(PoolSystemExplosion? pool)
    {
        Config.sm?.ExplodeZada();
        if (pool != null && Config.gc.IsAlive()) Config.gc!.fxManager?.ExplodeAtFromPool(pool, rb.position);
    }

    /// <summary>Hurts <paramref name="victim"/> by the ram of <paramref name="collision"/> and shoves it away.</summary>
    protected void Ram(DestroyBase victim, Collision2D collision, float maxDmg)
    {
        victim.DmgTaken(RamDamage(collision, maxDmg), 0f, true, 1, Vector2.Zero);
        victim.rb.AddForce(Unit(victim.rb.position - rb.position) * ramShove, ForceMode2D.Impulse);
    }

    /// <summary>Swallowed by <paramref name="rockTo"/>: the hook lets go, the body stops colliding and flies into the block's mouth, then goes without a trace.</summary>
    protected void VanishInto(RockBonus rockTo)
    {
        var hook = Config.gc.IsAlive() ? Config.gc!.hookHead : null;
        if (hook.IsAlive() && (hook!.fj != null && hook.fj.connectedBody == rb || hook.headMagnet != null && hook.headMagnet.linkedWith(rb)))
            hook.DetachAll(false, false);
        if (topSr != null) topSr.sortingOrder = swallowedOrder;
        UnlinkSelf();
        selfColl.enabled = false;
        StartRoutine(FlyIntoMouth(rockTo));
    }

    private IEnumerator FlyIntoMouth(RockBonus rockTo)
    {
        rb.bodyType = RigidbodyType2D.Kinematic;
        Vector2 mouth = rb.position;
        for (float t = 0f; t <= vanishSeconds; t += Time.deltaTime)
        {
            if (rockTo.IsAlive()) mouth = rockTo.MouthPoint();
            rb.MovePosition(Vector2.Lerp(rb.position, mouth, t / vanishSeconds));
            yield return null;
        }
        DestroyInstance(true);
    }

    /// <summary>A contact of <paramref name="collision"/> came from the side.</summary>
    protected static bool IsSideHit(Collision2D collision)
    {
        for (int i = 0; i < collision.contactCount; i++)
            if (Math.Abs(collision.GetContact(i).normal.X) > sideHitNormal) return true;
        return false;
    }

    /// <summary>A random clip of the villain's side's hurt list on the character's own voice, unless it is speaking.</summary>
    protected void VoiceOuch()
    {
        var clips = Config.sm?.zadaOuchCollision;
        if (aSource == null || aSource.isPlaying || clips == null || clips.Length == 0) return;
        aSource.clip = clips[Rng.Range(0, clips.Length)];
        aSource.Play();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!Config.gc.IsAlive() || !Config.gc!.ready) return;
        if (collision.relativeVelocity.Length() > Config.minVelSound) Config.sm?.ZadaCollision();
        base.OnCollisionEnter2D(collision);
    }

    private void EscapeStep(ref float awayTime)
    {
        curEscapeDist = escapeDest - rb.position;
        if (Mathf.Sign(curEscapeDist.X) != Mathf.Sign(lastEscapeDist.X) && !stayOnEscapeDest)
        {
            isEscaping = false;
            return;
        }
        if (rb.velocity.Length() < maxSpeed)
            AddActionForce(Impulse(curEscapeDist.X > 0f ? bounceDirRight : bounceDirLeft, Time.fixedDeltaTime * escapePushPerStep));
        if (curEscapeDist.Length() > lastEscapeDist.Length())
        {
            awayTime += Time.fixedDeltaTime;
            if (awayTime > escapeGiveUp) isEscaping = false;
        }
        else
        {
            awayTime = 0f;
        }
        lastEscapeDist = curEscapeDist;
    }

    private bool SeesIncomingBomb(float w)
    {
        foreach (var pool in Pools.bombPools)
        {
            if (pool == null) continue;
            var fired = pool.outList;
            for (int i = 0; i < fired.Count; i++)
            {
                var body = fired[i].GetComponent<Rigidbody2D>();
                if (body != null && HeadsAtMe(body, w)) return true;
            }
        }
        return false;
    }

    private bool HeadsAtMe(Rigidbody2D bomb, float w)
    {
        Vector2 p = rb.position, b = bomb.position, d = p - b;
        Vector2 dirToMe = Unit(d);
        Vector2 edge = p + Unit(new Vector2(-d.Y, d.X)) * w;
        float course = Angle(dirToMe, Unit(bomb.velocity));
        float cone = Angle(Unit(edge - b), dirToMe);
        return course < cone && !Physics2D.Linecast(p, b, bombSightMask);
    }

    private Smart? FindOpponent()
    {
        var near = Config.nearCollidersWork;
        int count = Physics2D.OverlapCircleNonAlloc(rb.position, scanRadius, near, Physics2D.DefaultRaycastLayers);
        for (int i = 0; i < count; i++)
        {
            var c = near[i];
            if (!c.gameObject.activeInHierarchy || c.isTrigger || !IsOpponentCollider(c)) continue;
            var opponent = c.GetComponent<Smart>();
            if (opponent != null && opponent != this) return opponent;
        }
        return null;
    }

    private static Vector2 Unit(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>The unsigned angle in degrees between two unit vectors; 0 when either is zero.</summary>
    private static float Angle(Vector2 a, Vector2 b)
    {
        if (a == Vector2.Zero || b == Vector2.Zero) return 0f;
        return MathF.Acos(Mathf.Clamp(Vector2.Dot(a, b), -1f, 1f)) / Misc.degreesToRadians;
    }
}
