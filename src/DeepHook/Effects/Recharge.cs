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
}
