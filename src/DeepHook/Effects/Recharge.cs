using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;

namespace DeepHook.Effects;

/// <summary>
/// The charging link: a stream of sparks from a conducting block to the hero or his mother it charges.
/// It lives while the two touch and the body is powered, then frees the block and goes back to its pool.
/// </summary>
public sealed class Recharge : MonoBehaviourBase
{
    /// <summary>The conducting block's collider; the stream starts here.</summary>
    public Collider2D? a;
    /// <summary>The charged body's collider; the sparks fly there.</summary>
    public Collider2D? b;
    /// <summary>How much faster than the template the sparks fly; their life shrinks to match, so they still reach the body.</summary>
    public float psMult = 1f;
    /// <summary>The body being charged.</summary>
    public Destroyable? des;
    public float startLifetime;
    public ParticleSystem ps = null!;
    public VelocityOverLifetimeModule volm = null!;
    public MainModule mm = null!;

    protected override void Awake()
    {
        ps = GetComponent<ParticleSystem>()!;
        mm = ps.main;
        volm = ps.velocityOverLifetime;
        startLifetime = mm.startLifetime.constantMax / psMult;
    }

    protected override void Update()
    {
        if (!a.IsAlive() || !b.IsAlive()) return;
        if (!Physics2D.IsTouching(a!, b!) || des == null || !des.GetPowered())
        {
            DestroyInstance();
            return;
        }
        var from = a!.transform.position;
        var gap = b!.transform.position - from;
        transform.position = from;
        mm.startLifetime = startLifetime;
        volm.xMultiplier = gap.X * psMult;
        volm.yMultiplier = gap.Y * psMult;
    }

    /// <summary>Ends the link: the block may start another, and the link goes back to its pool.</summary>
    public void DestroyInstance()
    {
        FreeBlock(a);
        FreeBlock(b);
        a = null;
        b = null;
        var fx = PlayLevel.fxManager;
        var pool = Pools.rechargeLinkPsPool;
        if (fx != null && pool != null) fx.EndPs(pool, gameObject);
    }

    private static void FreeBlock(Collider2D? end)
    {
        if (!end.IsAlive()) return;
        var block = end!.GetComponent<Rock>();
        if (block != null) block.provides = null;
    }
}
