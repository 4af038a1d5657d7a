using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The villain's minion: it picks one of the hero's side as its target, jumps at it and rams it, each ram
/// hurting by the speed of the impact. It dodges the player's bombs, now and then runs at something beside
/// it, and tears at the hook that holds it; hooks with the matching power hurt it while they hold it. The
/// hook never delivers a minion. Shooters build on it (<see cref="SmallZadaShooter"/>).
/// </summary>
public class SmallZada : Enemy, Eatable
{
    public const string BaseState = "ZadaBase";
    public const string HurtState = "ZadaHurt";
    public const float roofWeight = 22f;
    public const float targetKeep = 6f;
    public const float sideScanPeriodMin = 3f, sideScanPeriodMax = 5f;
    public const float hookHurtPeriod = 1f;

    /// <summary>The burst shown when it is destroyed.</summary>
    public PoolSystemExplosion? explosionPsPoolSystem;
    /// <summary>The live bodies as the last target scan saw them, nearest first.</summary>
    public readonly List<DestroyBase> possibleTargets = new();
    /// <summary>A bonus block has started to swallow it.</summary>
    public bool vanishing;
    /// <summary>Which hook power hurts it while held.</summary>
    public SmallZadaTypes type = SmallZadaTypes.Default;
    /// <summary>Lower and upper bound in seconds of the pause between two target scans.</summary>
    public float[] aiRangeScan = [0f, 0.5f];

    private static readonly Comparison<DestroyBase> nearestFirst = Misc.Comp;
    private readonly WaitSeconds scanWait = Wait.Seconds(0f);
    private readonly WaitSeconds targetKeepWait = Wait.Seconds(targetKeep);
    private readonly WaitSeconds sideScanWait = Wait.Seconds(0f);

    private static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override void Awake()
    {
        base.Awake();
        if (!hasBody) return;
        TakeLooks();
        if (InPlay)
        {
            StartRoutine(LookForAttacksAI());
            StartRoutine(MoveAI());
            StartRoutine(TearAtHook());
            StartRoutine(ScanForPowerups());
            StartRoutine(ScanForTargets());
            StartRoutine(AttackJumps(leavesGround: true));
        }
        PostAwake();
    }

    /// <summary>The last step of the wake: the plain minion's looks.</summary>
    protected virtual void PostAwake() => StartLooks(BaseState, HurtState);

    protected override void Start()
    {
        base.Start();
        safe = true;
        life = lifeStart;
        attackCooldownCurrent = attackCooldown;
        explosionPsPoolSystem = Pools.smallZadaExplosionPsPool;
    }

    /// <summary>Held until it rises into the field.</summary>
    public void Initialize()
    {
        rb.bodyType = RigidbodyType2D.Kinematic;
        gc?.canon?.SetElecMult(1f);
    }

    public SpriteRenderer? GetSr() => topSr;

    public override TRocksExt GetExtId() => TRocksExt.SMALLZADA;

    public override float GetDamagesTop() => roofWeight;

    /// <summary>Starts fighting: the scan for an opponent nearby and the attack jumps.</summary>
    public override void SetCombatMode(bool flag)
    {
        if (flag) StartFighting(leavesGround: true);
    }

    public int GetCount() => 1;

    /// <summary>A minion shrinks the bonus block that eats it.</summary>
    public int GetGrowMult() => -1;

    public bool IsVanishing() => vanishing;

    public void MoveToAndVanish(RockBonus rockTo)
    {
        if (vanishing) return;
        vanishing = true;
        VanishInto(rockTo);
    }

    /// <summary>The end of a swallow: the minion goes without a trace.</summary>
    public void VanishDone() => DestroyInstance(true);

    protected override void Update()
    {
        if (!hasBody) return;
        RestAfterRam();
        bool wasSafe = safe;
        base.Update();
        if (wasSafe && !safe) gameObject.layer = Layers.ENEMY;
        if (attached && state != TDestroyableState.DESTROYED) HookHurt();
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        attached = true;
        Config.sm?.PlaySmallZadaAttached();
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        attached = false;
        Config.sm?.StopZadaAttached();
        base.OnHookDetached(fromMagnetism);
    }

    /// <summary>Small collision hits are ignored whatever the caller allows; a blast or direct damage that kills it counts as a bomb's.</summary>
    public override void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        if (state == TDestroyableState.DESTROYED) return;
        if (explosionSource == 1 && dmg < dmgThres) return;
        if (SurviveBlow(dmg)) return;
        destroyedFromBomb = explosionSource == 0 || explosionSource == 2 || bombImpactDiff != Vector2.Zero;
        DestroyInstance(false);
    }

    public override void PressureDmgTaken()
    {
        if (attached) return;
        DmgTaken(pressureDamage, 0f, true, 1, Vector2.Zero);
    }

    public override void DestroyInstance(bool silent = false)
    {
        if (inDestroyProcess) return;
        inDestroyProcess = true;
        var controller = gc;
        if (!silent) BurstFrom(explosionPsPoolSystem);
        if (GetExtId() == TRocksExt.SMALLZADA)
            controller?.PublishToSubscribers(controller.achievementSmallZadaDestroyedSubscribers, destroyedFromBomb ? 1 : 0, this);
        base.DestroyInstance(silent);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        NoteSideHit(collision);
        if (attackedBy.IsAlive() && attackedBy != target) target = attackedBy;
        CollisionAttackCheck(collision);
    }

    protected override void OnCollisionStay2D(Collision2D collision) => CollisionAttackCheck(collision);

    /// <summary>Rams the target it touches; touching another of the hero's side makes that one the target instead.</summary>
    private void CollisionAttackCheck(Collision2D collision)
    {
        if (!InPlay || !readyToRam) return;
        var other = collision.gameObject;
        DestroyBase? opponent = other.GetComponent<Diamond>();
        opponent ??= other.GetComponent<Friend>();
        if (opponent == null) return;
        if (opponent != target)
        {
            target = opponent;
            return;
        }
        timeSinceLastAttack = Time.time - lastAttackTime;
        lastAttackTime = Time.time;
        lastOpponentDmgTime = Time.time;
        RamAndRest(opponent, collision);
    }

    /// <summary>Every pause, the nearest live body of the hero's side above the feed becomes the target and is kept a while; now and then a dodge for no reason.</summary>
    private IEnumerator ScanForTargets()
    {
        float period = Rng.Range(scanPeriodMin, scanPeriodMax);
        float countdown = period;
        while (true)
        {
            scanWait.seconds = Rng.Range(aiRangeScan[0], aiRangeScan[1]);
            yield return scanWait;
            countdown -= scanWait.seconds;
            SnapshotLiveBodies();
            DodgeWhenDue(ref countdown, period);
            if (target.IsAlive())
            {
                yield return targetKeepWait;
                target = null;
            }
            target = FirstTarget();
        }
    }

    private void SnapshotLiveBodies()
    {
        possibleTargets.Clear();
        if (!rm.IsAlive()) return;
        possibleTargets.AddRange(rm!.liveDestroyBases);
        Misc.posWork = rb.position;
        possibleTargets.Sort(nearestFirst);
    }

    private DestroyBase? FirstTarget()
    {
        float bottom = rm.IsAlive() ? rm!.bottomEdge : float.NegativeInfinity;
        for (int i = 0; i < possibleTargets.Count; i++)
        {
            var body = possibleTargets[i];
            if (!body.IsAlive() || body.isEnemy || body.rb.position.Y < bottom) continue;
            if (body is Diamond || body is Friend) return body;
        }
        return null;
    }

    /// <summary>Now and then, with nothing to hunt, it runs at the nearest body to its right, or else to its left.</summary>
    private IEnumerator ScanForPowerups()
    {
        sideScanWait.seconds = Rng.Range(sideScanPeriodMin, sideScanPeriodMax);
        while (true)
        {
            yield return sideScanWait;
            if (isEscaping || target.IsAlive()) continue;
            if (!BodyBeside(Vector2.UnitX, out var point) && !BodyBeside(-Vector2.UnitX, out point)) continue;
            escapeDest = point;
            isEscaping = true;
            stayOnEscapeDest = true;
        }
    }

    private bool BodyBeside(Vector2 dir, out Vector2 point)
    {
        var hit = Physics2D.Raycast(rb.position, dir);
        point = hit.point;
        return hit.collider != null && hit.collider.attachedRigidbody != null;
    }

    private void HookHurt()
    {
        var hook = gc?.hookHead;
        var power = HookHurtPower();
        if (!hook.IsAlive() || !hook!.HasPower(power)) return;
        float p = hook.GetPowerVar((int)power);
        if (p <= 0f) return;
        lastHookDmg += Time.deltaTime;
        if (lastHookDmg <= hookHurtPeriod) return;
        lastHookDmg = 0f;
        DmgTaken(p * Time.deltaTime * lifeRestoreSpeed, 0f, true, 0, Vector2.Zero);
    }

    private TSpecialPowers HookHurtPower() => type switch
    {
        SmallZadaTypes.SmallShooter => TSpecialPowers.HookHurtSmallZadaSmallShooter,
        SmallZadaTypes.BigShooter => TSpecialPowers.HookHurtSmallZadaBigShooter,
        _ => TSpecialPowers.HookHurtSmallZada,
    };
}
