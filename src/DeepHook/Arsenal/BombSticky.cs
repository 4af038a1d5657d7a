using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The sticky mine: it welds itself with one of its eight joints to what it hits and rides along, waiting
/// for damage or a blast. Sticky bombs stick to each other into chains; a joint pulled too hard breaks.
/// </summary>
public class BombSticky : Bomb
{
    public const int jointCount = 8;
    /// <summary>ROCK, UNATTACHABLE, BULLET, BULLETENEMY, LIMITS, ENEMY, FRIEND: what it sticks to.</summary>
    public const int stickMask = (1 << Layers.ROCK) | (1 << Layers.UNATTACHABLE) | (1 << Layers.BULLET) | (1 << Layers.BULLETENEMY)
        | (1 << Layers.LIMITS) | (1 << Layers.ENEMY) | (1 << Layers.FRIEND);
    /// <summary>A joint pulled harder than this while flying breaks.</summary>
    public const float breakForce = 130f;
    /// <summary>A lying bomb lets go of a joint whose pull, taken over 2 s, is above this.</summary>
    public const float stoppedBreakForce = 30f;
    public const float stoppedBreakTimeStep = 2f;
    public const float flightLayerDelay = 0.3f;
    public const float unstickSeconds = 3f;

    public readonly FixedJoint2D[] fjs = new FixedJoint2D[jointCount];
    /// <summary>Entry i: the sticky bomb that stuck itself onto this one with its own joint i.</summary>
    public readonly BombSticky?[] fjsInversed = new BombSticky?[jointCount];
    public readonly ContactPoint2D[] cps = new ContactPoint2D[2];
    public CircleCollider2D? collOverride;
    /// <summary>The stick sound has played since the launch.</summary>
    public bool sticked;
    public bool stickable = true;

    private float flightLayerAt = -1f;
    private float stickableAt = -1f;

    protected override void Awake()
    {
        SetNumbers(TBombs.STICKY, 4f, 90.8f, fuse: 0.4f);
        MakeMine();
        base.Awake();
        for (int i = 0; i < jointCount; i++) fjs[i] = MakeJoint();
        collOverride = GetComponent<CircleCollider2D>();
    }

    private FixedJoint2D MakeJoint()
    {
        var joint = gameObject.Add<FixedJoint2D>();
        joint.enableCollision = false;
        joint.autoConfigureConnectedAnchor = true;
        joint.dampingRatio = 1f;
        joint.enabled = false;
        return joint;
    }

    public override void Initialize()
    {
        foreach (var joint in fjs) joint.enabled = false;
        sticked = false;
        stickable = true;
        stickableAt = -1f;
        base.Initialize();
        flightLayerAt = Time.time + flightLayerDelay;
    }

    protected override void OnFrame()
    {
        if (flightLayerAt >= 0f && Time.time >= flightLayerAt)
        {
            flightLayerAt = -1f;
            gameObject.layer = Layers.BULLET;
        }
        if (stickableAt >= 0f && Time.time >= stickableAt)
        {
            stickableAt = -1f;
            stickable = true;
        }
    }

    /// <summary>True when a joint of this bomb names <paramref name="other"/>, enabled or not, or, asked both ways, a joint of that sticky bomb names this one.</summary>
    public bool IsAlreadyConnected(Rigidbody2D other, bool reverseCheck)
    {
        foreach (var joint in fjs)
            if (joint.connectedBody == other) return true;
        if (!reverseCheck || rb == null) return false;
        var sticky = other.GetComponent<BombSticky>();
        return sticky != null && sticky.IsAlreadyConnected(rb, false);
    }

    public void Unlink(int i)
    {
        fjs[i].connectedBody = null;
        fjs[i].enabled = false;
    }

    public void UnlinkAll()
    {
        for (int i = 0; i < jointCount; i++) Unlink(i);
    }

    /// <summary>Sticks to nothing for 3 s of game time, so the hook can pull a chain of them loose.</summary>
    public void SetUnstickForAMoment()
    {
        stickable = false;
        stickableAt = Time.time + unstickSeconds;
    }

    protected override void OnHit(Collision2D coll)
    {
        if (!stickable || isDestroyed) return;
        var other = coll.gameObject;
        if (other.layer == Layers.BOUNCING)
        {
            Reflect(coll);
            Config.sm?.BombBounce(selfId);
        }
        if (!IsOnMask(other, stickMask))
        {
            if (gc != null && gc.gOverSensor != null && other == gc.gOverSensor.gameObject) UnlinkAll();
            return;
        }
        if (other.activeInHierarchy && !StickTo(coll)) return;
        Stop();
    }

    /// <summary>Loses its speed and welds a joint to the body hit; false when it must not stop (no body, or it only came to rest on a deliverable body).</summary>
    private bool StickTo(Collision2D coll)
    {
        if (rb == null) return false;
        rb.velocity = Vector2.Zero;
        rb.gravityScale = 1f;
        var otherRb = coll.rigidbody;
        if (otherRb == null) return false;
        var other = coll.gameObject;
        var bomb = other.GetComponent<Bomb>();
        if (bomb != null) bomb.Stop();
        else if (other.GetComponent<Destroyable>() is { } d && d.IsAbsorbable())
        {
            Stop();
            return false;
        }
        if (!IsAlreadyConnected(otherRb, true)) Weld(otherRb, other);
        return true;
    }

    private void Weld(Rigidbody2D otherRb, GameObject other)
    {
        int i = FirstFreeJoint();
        if (i < 0 || selfColl == null || selfColl.GetContacts(cps) == 0) return;
        var p = cps[0].point;
        float r = collOverride != null ? collOverride.radius : 0f;
        var away = rb!.position - p;
        if (away.LengthSquared() > 1e-8f) rb.position = p + Vector2.Normalize(away) * r;
        var joint = fjs[i];
        joint.connectedBody = otherRb;
        var mid = (rb.position + otherRb.position) / 2f;
        var local = other.transform.InverseTransformPoint(new Vector3(mid, 0f));
        joint.connectedAnchor = new Vector2(local.X, local.Y);
        joint.anchor = -joint.connectedAnchor;
        joint.enabled = true;
        if (!sticked)
        {
            sticked = true;
            Config.sm?.BombSticks();
        }
        var sticky = other.GetComponent<BombSticky>();
        if (sticky != null) sticky.fjsInversed[i] = this;
    }

    private int FirstFreeJoint()
    {
        for (int i = 0; i < jointCount; i++)
            if (!fjs[i].enabled) return i;
        return -1;
    }

    protected override void FlightStep()
    {
        DropDeadJoints();
        if (stopped)
        {
            LetGoOfStrainedJoints();
            return;
        }
        Thrust();
        if (rb != null) lastVel = rb.velocity;
    }

    /// <summary>A joint lets go of a missing, hidden or disabled body, or of one that pulls harder than <see cref="breakForce"/>.</summary>
    private void DropDeadJoints()
    {
        foreach (var joint in fjs)
        {
            if (!joint.enabled) continue;
            var body = joint.connectedBody;
            if (body == null)
            {
                joint.enabled = false;
                continue;
            }
            var coll = body.GetComponent<Collider2D>();
            bool gone = (coll != null && !coll.enabled) || joint.reactionForce.Length() > breakForce || !body.gameObject.activeInHierarchy;
            if (!gone) continue;
            joint.enabled = false;
            joint.connectedBody = null;
        }
    }

    private void LetGoOfStrainedJoints()
    {
        foreach (var joint in fjs)
        {
            if (!joint.enabled) continue;
            if (joint.connectedBody == null || joint.GetReactionForce(stoppedBreakTimeStep).Length() > stoppedBreakForce) joint.enabled = false;
        }
    }

    public override TRocksExt GetExtId() => TRocksExt.FIRED_BOMB_STICKY;
}
