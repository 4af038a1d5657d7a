using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Characters;

/// <summary>
/// The base of every character that moves by itself: an action queue run head first, the moves it is made
/// of, and the background routines that keep the character upright, jump at the hook and notice it is
/// stuck. Every self-propelled move is an impulse through <see cref="DestroyBase.AddActionForce"/>.
/// </summary>
public class Smart : DestroyBase
{
    public const float stepBackFactor = 3f;
    public const float jumpToTargetFactor = 6f;
    public const float wanderFactor = 2f;
    public const float goToSlowDownLength = 2.5f;
    public const float goToMinSlowDown = 0.6f;
    public const float goToGiveUpStuckTime = 1f;
    public const float goToDrag = 1f;
    public const float standUpPeriod = 0.3f;
    public const float hookJumpFactor = 1.5f;
    public const float hookJumpMaxTilt = 45f;
    public const float hookJumpRest = 3f;
    public const float stuckCheckInPlay = 0.5f;
    public const float stuckCheckOutOfPlay = 0.3f;
    public const float stuckLimit = 4f;
    public const float stuckAttackGap = 3f;
    public const float stuckRecentCollision = 3f;
    /// <summary>A move is "no move" while it stays within this many collider widths.</summary>
    public const float stuckWidthDivisor = 0.6f;
    public const float shootLift = 0.4f;
    /// <summary>
    /// Seconds of game time an action waits for the character to land before it gives up, so that a body
    /// that never touches ground (held, wedged, lying on a body) cannot hang its queue.
    /// </summary>
    public const float landingWaitLimit = 5f;

    /// <summary>Time between the character's last two attacks; only the minions keep it.</summary>
    public float timeSinceLastAttack;
    public float lastAttackTime;
    /// <summary>The body the character is after.</summary>
    public DestroyBase? target;
    /// <summary>Speed below which the escape movement pushes.</summary>
    public float maxSpeed = 4f;
    /// <summary>Seconds the character has not moved, as the stuck detector counts them.</summary>
    public float stuckedTime;
    public Vector2 bounceDirRight, bounceDirLeft;
    public Vector2 superJumpDirRight, superJumpDirLeft;
    public Vector2 stepDirRight, stepDirLeft;
    /// <summary>Finished jumps and walks; the shooters' stuck detector reads and resets it.</summary>
    public int unstuckAttempts;
    public float jumpAngle = 45f;
    public float stepAngle = 40f;
    public float superJumpAngle = 70f;
    /// <summary>The last offset of the character from its target or destination.</summary>
    public Vector2 diff;
    public bool stucked;
    /// <summary>Collision speed above which the rescued kinds voice a hurt sound.</summary>
    public float minSpeedCollisionOutch;
    public bool cancelCurrentAction;
    public int shootCount;

    /// <summary>Default records the stuck detectors queue; no action changes its record, so one serves every character.</summary>
    protected static readonly AiAction stuckStepBack = new() { actionType = AIActions.STEPBACK };
    protected static readonly AiAction stuckJump = new() { actionType = AIActions.JUMP };
    protected static readonly AiAction stuckShoot = new() { actionType = AIActions.SHOOT };

    private readonly RaycastHit2D[] hookSightHits = new RaycastHit2D[3];
    private readonly WaitSeconds standUpWait = Wait.Seconds(standUpPeriod);
    private readonly WaitSeconds hookJumpWait = Wait.Seconds(0f);
    protected readonly WaitSeconds stuckInPlayWait = Wait.Seconds(stuckCheckInPlay);
    private readonly WaitSeconds stuckOutOfPlayWait = Wait.Seconds(stuckCheckOutOfPlay);
    private readonly WaitSeconds actionWait = Wait.Seconds(0f);
    private readonly WaitSeconds actionStartWait = Wait.Seconds(0f);

    /// <summary>Play runs in this scene (the intro cinematic's controller says it does not).</summary>
    protected static bool InPlay => !Config.gc.IsAlive() || Config.gc!.isInGame;

    /// <summary>The object carries the body and collider a character moves with.</summary>
    protected bool hasBody => rb != null && selfColl != null;

    protected override void Awake()
    {
        base.Awake();
        SetDirections();
        if (!hasBody)
        {
            Log.Write($"{gameObject.name} has no body or collider; it will not move by itself");
            return;
        }
        if (isSmart)
        {
            StartRoutine(FixStandAI());
            StartRoutine(InPlay ? BalanceAI() : BalanceAI_v2());
        }
        if (wantsToHook && InPlay) StartRoutine(HookAI());
        stucked = false;
        lastAttackTime = Time.time;
    }

    /// <summary>Starts the stuck detector and the action runner; kinds that override it call it.</summary>
    protected override void Start()
    {
        if (!hasBody) return;
        StartRoutine(InPlay ? StuckDetectorJumpOver() : StuckDetector());
        StartRoutine(DoAiActions());
    }

    /// <summary>Appends <paramref name="a"/> to the queue; it runs when it reaches the head.</summary>
    public void QueueAction(AiAction a) => aiActions.Add(a);

    /// <summary>True when nothing is queued; the running action stays queued until it has finished.</summary>
    public bool IsIdle() => aiActions.Count == 0;

    /// <summary>Ends a running step-back, jump, wander or walk; the actions behind it still run.</summary>
    public void CancelCurrentAction() => cancelCurrentAction = true;

    /// <summary>Removes every queued action of <paramref name="aType"/>, the running one included.</summary>
    public void RemoveActionsOfType(int aType)
    {
        for (int i = aiActions.Count - 1; i >= 0; i--)
            if (aiActions[i].actionType == aType) aiActions.RemoveAt(i);
    }

    /// <summary>Places the body at <paramref name="pos"/> at rest; only scripted scenes move characters this way.</summary>
    public void InstantMove(Vector2 pos)
    {
        rb.velocity = Vector2.Zero;
        rb.position = pos;
    }

    /// <summary>One impulse along <paramref name="dir"/> when the character stands on something.</summary>
    public void JumpStraight(Vector2 dir, float force)
    {
        if (grounded) AddActionForce(dir * rb.mass * force);
    }

    /// <summary>Fires toward the point <paramref name="dir"/>; only the shooters fire.</summary>
    public virtual void fireAt(Vector2 dir) { }

    /// <summary>Switches fighting on or off; only the minions and the clones fight.</summary>
    public virtual void SetCombatMode(bool flag) { }

    /// <summary>Fires along the direction <paramref name="dir"/>; only the shooters fire.</summary>
    public virtual void fire(Vector2 dir) { }

    /// <summary>The impulse of <paramref name="factor"/> units per second along <paramref name="dir"/>.</summary>
    protected Vector2 Impulse(Vector2 dir, float factor) => dir * rb.mass * factor;

    private void SetDirections()
    {
        bounceDirRight = Direction(jumpAngle);
        bounceDirLeft = Mirror(bounceDirRight);
        superJumpDirRight = Direction(superJumpAngle);
        superJumpDirLeft = Mirror(superJumpDirRight);
        stepDirRight = Direction(stepAngle);
        stepDirLeft = Mirror(stepDirRight);
    }

    /// <summary>The unit vector <paramref name="degrees"/> above the +x axis.</summary>
    protected static Vector2 Direction(float degrees) => Vector2.Normalize(Vector2Extension.Rotate(Vector2.UnitX, degrees));

    protected static Vector2 Mirror(Vector2 v) => new(-v.X, v.Y);

    private IEnumerator DoAiActions()
    {
        yield return Config.waitHalf;
        while (true)
        {
            if (aiActions.Count == 0)
            {
                yield return Config.waitHalf;
                continue;
            }
            stucked = false;
            cancelCurrentAction = false;
            stuckedTime = 0f;
            var action = Run(aiActions[0]);
            if (action != null) yield return action;
            if (aiActions.Count > 0) aiActions.RemoveAt(0);
            yield return Config.waitHalf;
        }
    }

    private IEnumerator? Run(AiAction a)
    {
        switch (a.actionType)
        {
            case AIActions.STEPBACK: return ActionStepBack();
            case AIActions.JUMP: return ActionJumpToTarget(jumpToTargetFactor);
            case AIActions.SHOOT: return ActionShoot();
            case AIActions.WANDER: return ActionWander(a.minMax, a.direction);
            case AIActions.GOTO: return ActionGoTo(a.targetPosition, a.range, a.force, a.ignoreBlock, a.stayOnTarget);
            case AIActions.SHOOTAT: return ActionShootAt(a.targetPosition);
            case AIActions.JUMPTOPOSITION: return ActionJumpTo(a.targetPosition, a.direction, a.force, a.customAction);
            case AIActions.WAIT: return ActionWait(a.delay);
            default: return null;
        }
    }

    /// <summary>Waits physics steps until the character stands on something, for at most <see cref="landingWaitLimit"/>.</summary>
    private IEnumerator WaitForLandingOnSteps()
    {
        float start = Time.time;
        while (!grounded && Time.time - start < landingWaitLimit) yield return Config.waitFixed;
    }

    private bool GaveUpLanding(string action)
    {
        if (grounded) return false;
        Log.Write($"{gameObject.name} gave up its {action} after {landingWaitLimit} s without landing");
        return true;
    }

    private IEnumerator ActionStepBack()
    {
        yield return Config.waitFixed;
        yield return WaitForLandingOnSteps();
        if (GaveUpLanding("step back") || !target.IsAlive()) yield break;
        if (!cancelCurrentAction)
        {
            diff = rb.position - target!.rb.position;
            Vector2 impulse = Impulse(diff.X > 0f ? bounceDirRight : bounceDirLeft, stepBackFactor);
            while (!AddActionForce(impulse)) yield return null;
            grounded = false;
        }
        yield return WaitForLandingOnSteps();
        stuckedTime = 0f;
    }

    private IEnumerator ActionJumpToTarget(float force)
    {
        yield return Config.waitHalf;
        if (!target.IsAlive()) yield break;
        diff = rb.position - target!.rb.position;
        Vector2 impulse = Impulse(diff.X < 0f ? superJumpDirRight : superJumpDirLeft, force);
        float start = Time.time;
        while (!cancelCurrentAction)
        {
            if (!grounded)
            {
                if (Time.time - start >= landingWaitLimit && GaveUpLanding("jump")) break;
                yield return null;
                continue;
            }
            if (!AddActionForce(impulse))
            {
                yield return null;
                continue;
            }
            yield return Config.waitHalf;
            break;
        }
        stuckedTime = 0f;
        unstuckAttempts += 1;
    }

    private IEnumerator ActionShoot()
    {
        yield return Config.waitHalf;
        if (target.IsAlive())
        {
            Vector2 dir = Vector2.Normalize(target!.rb.position - rb.position);
            if (shootCount % 2 == 1) dir += Vector2.UnitY * shootLift;
            fire(dir);
        }
        shootCount += 1;
        yield return Config.wait;
        yield return Config.wait;
        aiActions.Clear();
    }

    private IEnumerator ActionWander(Vector2[] minMax, Vector2 direction)
    {
        Vector2 dir = direction == Vector2.Zero ? stepDirRight : direction;
        if (Rng.value > 0.5f) dir.X = -dir.X;
        while (!cancelCurrentAction)
        {
            actionWait.seconds = Rng.Range(0f, 0.4f);
            yield return actionWait;
            if (!grounded || !isStanding()) continue;
            float x = rb.position.X;
            if (x < minMax[0].X) dir.X = MathF.Abs(dir.X);
            else if (x > minMax[1].X) dir.X = -MathF.Abs(dir.X);
            AddActionForce(Impulse(dir, wanderFactor));
            if (Rng.value > 0.9f) dir.X = -dir.X;
            if (stucked)
            {
                stucked = false;
                dir.X = -dir.X;
            }
            grounded = false;
        }
    }

    private IEnumerator ActionGoTo(Vector2 destination, float range, float force, bool ignoreBlock, bool stayOnTarget)
    {
        rb.drag = goToDrag;
        actionStartWait.seconds = Rng.Range(0f, 0.5f);
        yield return actionStartWait;
        if (range < 0f) range = selfColl.bounds.size.X / 2f;
        while (!cancelCurrentAction)
        {
            diff = rb.position - destination;
            float d = diff.Length();
            if (d < range)
            {
                if (!stayOnTarget) break;
            }
            else
            {
                if (!ignoreBlock && stuckedTime > goToGiveUpStuckTime) break;
                if (grounded) AddActionForce(Impulse(diff.X < 0f ? stepDirRight : stepDirLeft, force * SlowDown(d)));
            }
            yield return null;
        }
        stuckedTime = 0f;
        unstuckAttempts += 1;
    }

    private static float SlowDown(float d) => d >= goToSlowDownLength ? 1f : Mathf.Clamp(d / goToSlowDownLength, goToMinSlowDown, 1f);

    private IEnumerator ActionShootAt(Vector2 point)
    {
        fireAt(point);
        yield return null;
    }

    private IEnumerator ActionJumpTo(Vector2 goal, Vector2 direction, float force, SimpleDelegate? customAction)
    {
        rb.drag = 0f;
        Vector2 dir = direction == Vector2.Zero ? Vector2.Normalize(goal - rb.position) : direction;
        float start = Time.time;
        while (true)
        {
            if (grounded)
            {
                customAction?.Invoke();
                customAction = null;
                if (AddActionForce(Impulse(dir, force)))
                {
                    stuckedTime = 0f;
                    unstuckAttempts += 1;
                    yield break;
                }
            }
            else if (Time.time - start >= landingWaitLimit && GaveUpLanding("jump to a point"))
            {
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator ActionWait(float delay)
    {
        actionWait.seconds = delay;
        yield return actionWait;
    }

    private IEnumerator BalanceAI()
    {
        while (true)
        {
            if (knocked)
            {
                yield return null;
                continue;
            }
            rb.AddTorque(-(ang * rb.mass * Time.fixedDeltaTime), ForceMode2D.Force);
            yield return Config.waitFixed;
        }
    }

    private IEnumerator BalanceAI_v2()
    {
        rb.angularDrag = 1.5f;
        rb.drag = 1f;
        while (true)
        {
            if (knocked)
            {
                yield return null;
                continue;
            }
            rb.AddTorque(-(Mathf.Clamp(ang, -20f, 20f) * 0.2f * rb.mass * Time.fixedDeltaTime), ForceMode2D.Impulse);
            yield return Config.waitFixed;
        }
    }

    private IEnumerator FixStandAI()
    {
        while (true)
        {
            if (knocked)
            {
                yield return null;
                yield return standUpWait;
                continue;
            }
            if (grounded && !attached && aiActions.Count == 0 && !isUpside())
            {
                AddActionForce(Impulse(Vector2.UnitY, jumpFactor));
                grounded = false;
            }
            yield return standUpWait;
        }
    }

    private IEnumerator HookAI()
    {
        while (true)
        {
            var hook = Config.gc.IsAlive() ? Config.gc!.hookHead : null;
            if (knocked || !hook.IsAlive() || hook!.rb == null || hook.IsAlreadyConnected(null) || Time.time - lastAttached < hookJumpRest)
            {
                yield return null;
                continue;
            }
            Vector2 v = hook.rb.position - rb.position;
            int hits = Physics2D.LinecastNonAlloc(rb.position, hook.rb.position, hookSightHits, Config.layersAiSight);
            if (hits == 0 && v.Length() < detectDistance && grounded && aiActions.Count == 0)
            {
                isGrabbing = true;
                grounded = false;
                float a = Mathf.Clamp(SignedAngle(Vector2.Normalize(v), Vector2.UnitY), -hookJumpMaxTilt, hookJumpMaxTilt);
                AddActionForce(Impulse(Vector2Extension.Rotate(Vector2.UnitY, -a), jumpFactor * hookJumpFactor));
            }
            hookJumpWait.seconds = Rng.Range(0.6f, 1f);
            yield return hookJumpWait;
        }
    }

    /// <summary>The angle in degrees that turns <paramref name="from"/> onto <paramref name="to"/>, counter-clockwise positive.</summary>
    protected static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) / Misc.degreesToRadians;

    /// <summary>The stuck detector in play: a character stuck near its target steps back and jumps.</summary>
    protected virtual IEnumerator StuckDetectorJumpOver()
    {
        yield return Config.waitHalf;
        Vector2 stay = rb.position;
        stuckedTime = 0f;
        while (true)
        {
            yield return stuckInPlayWait;
            if (Moved(ref stay)) continue;
            stuckedTime += stuckCheckInPlay;
            if (stuckedTime >= stuckLimit && StuckAfterFighting() && target.IsAlive() && aiActions.Count == 0)
            {
                QueueAction(stuckStepBack);
                QueueAction(stuckJump);
                stucked = true;
            }
        }
    }

    /// <summary>The stuck detector outside play: it only marks the character stuck.</summary>
    protected virtual IEnumerator StuckDetector()
    {
        Vector2 stay = rb.position;
        while (true)
        {
            yield return stuckOutOfPlayWait;
            if (Moved(ref stay) || !StuckAfterFighting()) continue;
            stuckedTime += stuckCheckOutOfPlay;
            if (stuckedTime >= stuckLimit) stucked = true;
        }
    }

    private bool StuckAfterFighting() => timeSinceLastAttack > stuckAttackGap && Time.time - timeLastCollision < stuckRecentCollision;

    /// <summary>True, with the stay point moved here and the count reset, when the body left the stay point.</summary>
    private bool Moved(ref Vector2 stay)
    {
        if (Vector2.Distance(rb.position, stay) <= selfColl.bounds.size.X / stuckWidthDivisor) return false;
        stuckedTime = 0f;
        stay = rb.position;
        return true;
    }
}
