using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The bounce bomb: it bounces off everything, hurting each block it bounces off, and blows up when it
/// meets another kind of bomb or after 5 s of flight.
/// </summary>
public class BombBounce : Bomb
{
    /// <summary>ROCK, ROCKTHROUGH, SAFE, BULLETENEMY, BULLET, FRIEND, HOOKALLOWED, LIMITS, COLLECTINGLAYER, ENEMY, BOUNCING, BULLETONLY, UNATTACHABLE: where a bounce counts.</summary>
    public const int bounceMask = 0x16A1BF00;
    private const float stallCheckSeconds = 0.07f;
    private const float stallSpeed = 8f;

    public float maxLife = 600f;
    public float life;
    public int bounceCountOrig = 3;
    public int bounceCountCurrent;
    public bool skipFrame;
    public Vector2 lastPos;
    public BoxCollider2D? selfBoxColl;
    /// <summary>Game time of the last handled collision.</summary>
    public float lastTime = -1f;
    public float lifeTimeMax = 5f;
    public int mask = bounceMask;

    private readonly float[] speedSlots = new float[4];

    protected override void Awake()
    {
        SetNumbers(TBombs.BOUNCE, 3f, 150f);
        maxSpeed = 15f;
        base.Awake();
        selfBoxColl = GetComponent<BoxCollider2D>();
    }

    public override void Initialize()
    {
        life = maxLife;
        base.Initialize();
        lifeTime = 0f;
        bounceCountCurrent = bounceCountOrig;
    }

    protected override void FlightStep()
    {
        if (!skipFrame && rb != null)
        {
            lastPos = rb.position;
            lastVel = rb.velocity;
        }
        skipFrame = false;
        base.FlightStep();
        if (lifeTime > lifeTimeMax) ExplodeNow(null);
    }

    /// <summary>Every contact reflects it; on the bounce layers it hurts what it met, and blows up with a bomb of another kind.</summary>
    protected override void OnHit(Collision2D coll)
    {
        if (isDestroyed || Time.time == lastTime) return;
        lastTime = Time.time;
        Reflect(coll);
        if (!IsOnMask(coll.gameObject, mask)) return;
        skipFrame = true;
        if (bounceCountCurrent > 0) Config.sm?.BombBounce(selfId);
        var bomb = coll.gameObject.GetComponent<Bomb>();
        if (bomb != null)
        {
            if (bomb.selfId == TBombs.BOUNCE) return;
            bomb.ExplodeNow(null);
            ExplodeNow(null);
            return;
        }
        Damage(coll);
    }

    /// <summary>Blows up a bounce bomb that has almost come to rest: the mean of four speed samples 0.07 s apart below 8.</summary>
    public IEnumerator ProtectionStaticPosition()
    {
        var wait = Wait.Seconds(stallCheckSeconds);
        int slot = 0;
        while (!isDestroyed)
        {
            yield return wait;
            speedSlots[slot] = rb != null ? rb.velocity.Length() : 0f;
            if (slot == speedSlots.Length - 1 && Mean(speedSlots) < stallSpeed)
            {
                ExplodeNow(null);
                yield break;
            }
            slot = (slot + 1) % speedSlots.Length;
        }
    }

    private static float Mean(float[] values)
    {
        float sum = 0f;
        foreach (float v in values) sum += v;
        return sum / values.Length;
    }

    public override TRocksExt GetExtId() => TRocksExt.FIRED_BOMB_BOUNCE;
}
