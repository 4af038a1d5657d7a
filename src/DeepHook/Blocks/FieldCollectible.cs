using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;

namespace DeepHook.Blocks;

/// <summary>
/// What a gift and a puzzle piece share: a box that is no AI body, delivered at the roof, that leaves the feed
/// zone for the rock layer, bumps with the shared body sound and bursts with its own effect when it breaks.
/// </summary>
public abstract class FieldCollectible : DestroyBase
{
    public const string ContentChild = "content";
    public const float colliderOffSeconds = 0.3f;
    /// <summary>The box leaves the feed zone once its centre is this share of its height above the bottom edge.</summary>
    public const float safeHeightDivider = 1.5f;

    public SpriteRenderer? sr;
    public SpriteRenderer? srContent;

    protected static GameController? gc => Config.gc.IsAlive() ? Config.gc : null;

    protected override void Awake()
    {
        sr = GetComponentInChildren<SpriteRenderer>();
        srContent = transform.Find(ContentChild)?.GetComponent<SpriteRenderer>();
        isSmart = false;
        base.Awake();
    }

    public override bool IsAbsorbable() => true;

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        gc?.SetCollectableIndicator(true);
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
        else SetSelected(true);
    }

    public override void DestroyInstance(bool silent = false)
    {
        if (inDestroyProcess) return;
        inDestroyProcess = true;
        if (!silent) Burst();
        base.DestroyInstance(silent);
    }

    /// <summary>The loud end: the kind's sound and effect.</summary>
    protected abstract void Burst();

    protected override void Update()
    {
        if (safe && rb.position.Y - selfColl.bounds.size.Y / safeHeightDivider > Config.safeLimit) LeaveFeedZone();
        CheckGround();
        float y = transform.position.Y;
        if (y < Config.worldBottomLimit || y > Config.worldTopLimit) DestroyInstance(true);
    }

    /// <summary>Risen out of the feed zone: no longer safe, on the rock layer.</summary>
    protected virtual void LeaveFeedZone()
    {
        safe = false;
        gameObject.layer = Layers.ROCK;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (gc is not { ready: true }) return;
        if (collision.relativeVelocity.Length() > Config.minVelSound) Config.sm?.ZadaCollision();
        base.OnCollisionEnter2D(collision);
    }
}
