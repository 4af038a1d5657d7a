using System.Collections;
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
/// The hero's small clone: it looks along rays for an enemy, jumps at it and rams every enemy it touches,
/// each ram hurting by the speed of the impact. It dodges the player's bombs. The hook may deliver it at
/// any time, which gives the launcher a little electricity.
/// </summary>
public class SmallNilo : Friend, Eatable
{
    public const string BaseState = "SmallNilo";
    public const string HurtState = "SmallNiloHurt";
    public const float roofWeight = 22f;
    /// <summary>Seconds after the hook lets go in which the clone neither weighs on the roof nor is crushed there.</summary>
    public const float releaseGrace = 1f;
    public const int maxCandidates = 3;

    /// <summary>The enemies the last scan found.</summary>
    public readonly Enemy?[] possibleTargetEnemies = new Enemy?[maxCandidates];
    /// <summary>Hits of one scan ray, nearest first.</summary>
    public readonly RaycastHit2D[] aimResults = new RaycastHit2D[4];
    /// <summary>Lower and upper bound in seconds of the pause between two target scans.</summary>
    public float[] aiRangeScan = [0f, 0.5f];

    private readonly WaitSeconds scanWait = Wait.Seconds(0f);
    private readonly WaitSeconds targetHoldWait = Wait.Seconds(targetHold);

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
            StartRoutine(ScanForEnemies());
            StartRoutine(AttackJumps(leavesGround: false));
        }
        StartLooks(BaseState, HurtState);
    }

    protected override void Start()
    {
        base.Start();
        safe = true;
        life = lifeStart;
        attackCooldownCurrent = attackCooldown;
    }

    /// <summary>Held until it rises into the field.</summary>
    public void Initialize()
    {
        rb.bodyType = RigidbodyType2D.Kinematic;
        gc?.canon?.SetElecMult(1f);
    }

    public SpriteRenderer? GetSr() => topSr;

    public override TRocksExt GetExtId() => TRocksExt.SMALLNILO;

    public override bool IsAbsorbable() => true;

    public override float GetDamagesTop() => InReleaseGrace() ? 0f : roofWeight;

    /// <summary>Starts fighting: the scan for an enemy nearby and the attack jumps.</summary>
    public override void SetCombatMode(bool flag)
    {
        if (flag) StartFighting(leavesGround: false);
    }

    public int GetCount() => 1;

    /// <summary>A clone makes the bonus block that eats it grow.</summary>
    public int GetGrowMult() => 1;

    public bool IsVanishing() => vanishing;

    public void MoveToAndVanish(RockBonus rockTo)
    {
        if (vanishing) return;
        vanishing = true;
        VanishInto(rockTo);
    }

    /// <summary>The end of a swallow: the clone goes without a trace.</summary>
    public void VanishDone() => DestroyInstance(true);

    protected override void Update()
    {
        if (!hasBody) return;
        RestAfterRam();
        bool wasSafe = safe;
        base.Update();
        if (wasSafe && !safe) gameObject.layer = Layers.FRIEND;
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        attached = true;
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
        else SetSelected(true);
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        attached = false;
        base.OnHookDetached(fromMagnetism);
    }

    /// <summary>Spared while the magnet pulls it in play and by small collision hits.</summary>
    public override void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        if (state == TDestroyableState.DESTROYED) return;
        var marker = gc?.magnetTarget;
        if (InPlay && marker.IsAlive() && marker!.IsCurrentlyTargetting(rb)) return;
        if (explosionSource == 1 && dmg < dmgThres) return;
        if (!SurviveBlow(dmg)) DestroyInstance(false);
    }

    public override void PressureDmgTaken()
    {
        if (attached || InReleaseGrace()) return;
        DmgTaken(pressureDamage, 0f, true, 0, Vector2.Zero);
    }

    /// <summary>Losing a clone costs nothing but the clone.</summary>
    public override void DestroyInstance(bool silent = false)
    {
        if (inDestroyProcess) return;
        inDestroyProcess = true;
        if (!silent) BurstFrom(Pools.smallNiloExplosionPsPool);
        base.DestroyInstance(silent);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        NoteSideHit(collision);
        CollisionAttackCheck(collision);
    }

    protected override void OnCollisionStay2D(Collision2D collision) => CollisionAttackCheck(collision);

    /// <summary>Rams any enemy it touches, in play and in the intro alike.</summary>
    private void CollisionAttackCheck(Collision2D collision)
    {
        if (!readyToRam) return;
        var enemy = collision.gameObject.GetComponent<Enemy>();
        if (enemy == null) return;
        enemy.attackedBy = this;
        RamAndRest(enemy, collision);
    }

    private bool InReleaseGrace() => Time.time - lastAttached < releaseGrace;

    /// <summary>Every pause, a ray toward each live body; an enemy nearest on a ray is a candidate, and a random candidate the target.</summary>
    private IEnumerator ScanForEnemies()
    {
        float period = Rng.Range(scanPeriodMin, scanPeriodMax);
        float countdown = period;
        while (true)
        {
            scanWait.seconds = Rng.Range(aiRangeScan[0], aiRangeScan[1]);
            yield return scanWait;
            countdown -= scanWait.seconds;
            DodgeWhenDue(ref countdown, period);
            if (target.IsAlive())
            {
                yield return targetHoldWait;
                target = null;
            }
            int found = CollectEnemiesInSight();
            target = found > 0 ? possibleTargetEnemies[Rng.Range(0, found)] : null;
        }
    }

    private int CollectEnemiesInSight()
    {
        Array.Clear(possibleTargetEnemies);
        if (!rm.IsAlive()) return 0;
        int found = 0;
        var bodies = rm!.liveDestroyBases;
        for (int i = 0; i < bodies.Count && found < maxCandidates; i++)
        {
            var body = bodies[i];
            if (!body.IsAlive() || body == this) continue;
            Vector2 toBody = body.rb.position - rb.position;
            if (toBody == Vector2.Zero) continue;
            var enemy = NearestEnemyAlong(toBody);
            if (enemy != null) possibleTargetEnemies[found++] = enemy;
        }
        return found;
    }

    private Enemy? NearestEnemyAlong(Vector2 toBody)
    {
        int hits = Physics2D.RaycastNonAlloc(rb.position, Vector2.Normalize(toBody), aimResults);
        for (int h = 0; h < hits; h++)
        {
            var enemy = aimResults[h].collider?.GetComponent<Enemy>();
            if (enemy != null) return enemy;
        }
        return null;
    }
}
