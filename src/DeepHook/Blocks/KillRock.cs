using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>
/// A deadly block: every body and every breakable, non-bouncing block that touches it is destroyed at once.
/// The hook cannot hold it. Anchored it rides up with the field like a wall; free it tumbles. Damage only
/// slows its animation.
/// </summary>
public class KillRock : Rock
{
    public const string ParticlesChild = "Particle System";
    public const string KillState = "KillBlock";
    public const float killLife = 300f;

    /// <summary>Set by the rock machine: anchored or free.</summary>
    public bool anchored;
    public ParticleSystem? ps;
    public MainModule? psMain;

    protected override void Awake()
    {
        ps = transform.Find(ParticlesChild)?.GetComponent<ParticleSystem>();
        psMain = ps?.main;
        base.Awake();
    }

    public void SetAnchored(bool flag) => anchored = flag;

    public override void Initialize()
    {
        float t = Rng.value;
        if (ps != null) ps.time = t;
        anim?.Play(KillState, 0, t);
        SetLife(killLife);
        base.Initialize();
        maxLife = killLife;
        SetKind(TRocksExt.KILL);
        topSr.sprite = currentSpriteAnim1.Length > 0 ? currentSpriteAnim1[0].sprite : null;
        gameObject.layer = originalLayer = Layers.UNATTACHABLE;
        SetAnimSpeed(1f);
        goThroughTop = true;
        if (anchored)
        {
            rm?.AddStaticRock(this);
            rb.bodyType = RigidbodyType2D.Kinematic;
            staticBlock = true;
        }
        else
        {
            rb.bodyType = RigidbodyType2D.Dynamic;
            staticBlock = false;
        }
    }

    /// <summary>None of the base's last set-up applies to a kill block.</summary>
    public override void PostInit() { }

    public override bool IsGrabbable() => false;

    /// <summary>The animation slows with the life the block had before this hit.</summary>
    public override void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Microsoft.Xna.Framework.Vector2 bombImpactDiff = default)
    {
        SetAnimSpeed(maxLife > 0f ? life / maxLife : 1f);
        base.DmgTaken(dmg, dist, allowSmallDmg, explosionSource, bombImpactDiff);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Kill(collision);
        base.OnCollisionEnter2D(collision);
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        Kill(collision);
        base.OnCollisionEnter2D(collision);
    }

    private static void Kill(Collision2D collision)
    {
        var body = collision.rigidbody;
        if (body == null) return;
        var victim = body.GetComponent<DestroyBase>();
        if (victim != null)
        {
            victim.DestroyInstance(false);
            return;
        }
        var block = body.GetComponent<Rock>();
        if (block != null && block.destructable && !block.bouncing) block.DestroyInstance(false);
    }

    private void SetAnimSpeed(float speed)
    {
        if (anim != null) anim.speed = speed;
        if (psMain != null) psMain.simulationSpeed = speed;
    }
}
