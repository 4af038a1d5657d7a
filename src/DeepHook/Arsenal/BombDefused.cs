using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;

namespace DeepHook.Arsenal;

/// <summary>The mine: it lies where it first touches anything and waits for damage or a blast to set it off.</summary>
public class BombDefused : Bomb
{
    public float maxLife = 180f;
    public float life;

    protected override void Awake()
    {
        SetNumbers(TBombs.DEFUSED, 4f, 200f, fuse: 0.3f);
        MakeMine();
        base.Awake();
        maxSpeed = 20f;
    }

    public override void Initialize()
    {
        stopped = false;
        life = maxLife;
        base.Initialize();
    }

    /// <summary>Thrust while flying; no flight time is counted.</summary>
    protected override void FlightStep()
    {
        if (!stopped) Thrust();
    }

    /// <summary>The first contact of any kind lands it on the ROCK layer under gravity.</summary>
    protected override void OnHit(Collision2D coll)
    {
        if (stopped) return;
        stopped = true;
        if (rb != null)
        {
            rb.gravityScale = stoppedGravity;
            rb.drag = 0f;
        }
        Config.sm?.BombBounce(selfId);
        gameObject.layer = Layers.ROCK;
    }

    public override TRocksExt GetExtId() => TRocksExt.FIRED_BOMB_DEFUSED;
}
