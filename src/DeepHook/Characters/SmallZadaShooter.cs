using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// A minion with a cannon on its head: besides hunting like any minion it fires enemy bombs up at the roof
/// whenever its way up is clear, small ones for <see cref="bombId"/> 0 and big ones otherwise. Stuck near
/// its target, it steps back and jumps, or after a few tries steps back and fires at it.
/// </summary>
public class SmallZadaShooter : SmallZada
{
    public const string TopBouncePath = "/Limits/Top/Bounce";
    /// <summary>The recoil look of a shot.</summary>
    public const string ShootState = "SmallZadaShoot";
    /// <summary>Radius of the cast that checks a way up is clear.</summary>
    public const float shotClearRadius = 0.4f;
    public const float volleyTilt = 30f;
    public const int triesBeforeShooting = 3;
    public const int stayChecks = 4;
    public const int stuckChecksBeforeGivingUp = 6;
    public const int bigShooterBomb = 1;

    /// <summary>The bouncing edge under the roof; the shooter's bombs always meet it.</summary>
    public Collider2D? topBounceColl;
    public float shootCoolDown = 5f;
    public float shootCoolDownCurrent;
    /// <summary>How far the way of a shot must be free.</summary>
    public float shootClearMinDistance = 2.5f;
    /// <summary>The volley's directions, tried in order: straight up, up to the right, up to the left.</summary>
    public readonly Vector2[] shootTopDirections = new Vector2[3];
    /// <summary>The enemy bomb pool and kind it fires; 0 marks the small shooter.</summary>
    public int bombId;

    protected override void Awake()
    {
        base.Awake();
        if (!hasBody) return;
        if (InPlay) topBounceColl = GameObject.Find(TopBouncePath)?.GetComponent<Collider2D>();
        shootTopDirections[0] = Vector2.UnitY;
        shootTopDirections[1] = Vector2Extension.Rotate(Vector2.UnitY, -volleyTilt);
        shootTopDirections[2] = Vector2Extension.Rotate(Vector2.UnitY, volleyTilt);
        if (InPlay) StartRoutine(Volley());
    }

    /// <summary>A shooter has no hurt animation.</summary>
    protected override void PostAwake() => zadaAliveOnHookPs?.Stop();

    protected override void Start()
    {
        base.Start();
        explosionPsPoolSystem = bombId == 0 ? Pools.smallZadaShooterSmallExplosionPsPool : Pools.smallZadaShooterBigExplosionPsPool;
    }

    public override TRocksExt GetExtId() => bombId == 0 ? TRocksExt.SMALLZADASMALLSHOOTER : TRocksExt.SMALLZADABIGSHOOTER;

    protected override void Update()
    {
        if (shootCoolDownCurrent >= 0f) shootCoolDownCurrent -= Time.deltaTime;
        base.Update();
    }

    public override void fireAt(Vector2 dir) => fire(dir - rb.position);

    /// <summary>Fires one enemy bomb along <paramref name="dir"/> when the cannon is ready and its way is clear for a short stretch.</summary>
    public override void fire(Vector2 dir)
    {
        if (shootCoolDownCurrent > 0f || rm.IsAlive() && rb.position.Y < rm!.bottomEdge) return;
        shootCoolDownCurrent = Rng.Range(shootCoolDown, 2f * shootCoolDown);
        Vector2 way = dir == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(dir);
        if (Physics2D.Linecast(rb.position, rb.position + way * shootClearMinDistance, Config.layersBlockForShoot)) return;
        Config.sm?.CanonFire(0);
        anim?.Play(ShootState, 0, 0f);
        var pool = bombId >= 0 && bombId < Pools.enemyBombPools.Length ? Pools.enemyBombPools[bombId] : null;
        var bomb = pool?.GetObject(0)?.GetComponent<Bomb>();
        if (bomb?.rb == null) return;
        bomb.Initialize();
        bomb.SetEnemy(true);
        bomb.selfId = bombId;
        bomb.transform.position = new Vector3(rb.position, 0f);
        bomb.rb.velocity = Vector2.Zero;
        bomb.rb.AddForce(way * bomb.fireForce, ForceMode2D.Impulse);
        if (bomb.selfColl == null) return;
        if (InPlay && topBounceColl != null) Physics2D.IgnoreCollision(bomb.selfColl, topBounceColl, false);
        Physics2D.IgnoreCollision(bomb.selfColl, selfColl, true);
    }

    /// <summary>Once a second, standing and ready, it fires up through the first clear way; a volley drops any queued shot.</summary>
    private IEnumerator Volley()
    {
        while (true)
        {
            yield return Config.wait;
            if (!grounded || attackCooldownCurrent > 0f || timeSinceLastAttack > stuckAttackGap) continue;
            for (int i = 0; i < shootTopDirections.Length; i++)
            {
                if (Physics2D.CircleCast(rb.position, shotClearRadius, shootTopDirections[i], shootClearMinDistance, Config.layersBlockForShoot)) continue;
                fire(shootTopDirections[i]);
                break;
            }
            RemoveActionsOfType(AIActions.SHOOT);
        }
    }

    /// <summary>
    /// Stuck near its target after a recent collision, it steps back and jumps; after a few such tries it
    /// steps back and fires at the target instead. Stuck with no recent collision, it gives up the target.
    /// </summary>
    protected override IEnumerator StuckDetectorJumpOver()
    {
        yield return Config.waitHalf;
        Vector2 stay = rb.position;
        int stayCount = 0, stuckCount = 0;
        while (true)
        {
            yield return stuckInPlayWait;
            if (Vector2.Distance(rb.position, stay) > selfColl.bounds.size.X / stuckWidthDivisor)
            {
                stayCount = 0;
                stay = rb.position;
                continue;
            }
            stayCount += 1;
            if (stayCount < stayChecks || timeSinceLastAttack <= stuckAttackGap || !target.IsAlive()) continue;
            if (Time.time - timeLastCollision < stuckRecentCollision)
            {
                if (aiActions.Count == 0) QueueUnstuck();
                stayCount = 0;
                stuckCount = 0;
                continue;
            }
            stuckCount += 1;
            if (stuckCount >= stuckChecksBeforeGivingUp) target = null;
        }
    }

    private void QueueUnstuck()
    {
        QueueAction(stuckStepBack);
        if (unstuckAttempts < triesBeforeShooting)
        {
            QueueAction(stuckJump);
            return;
        }
        if (bombId == bigShooterBomb) QueueAction(stuckStepBack);
        QueueAction(stuckShoot);
        unstuckAttempts = 0;
    }
}
