/*
 * Marks the magnet's current target and supplies the radius for its range test. Show stores the
 * body and collider, sizes the marker through SetRadius and switches the object on; LateUpdate
 * then keeps it centred until Hide clears both references and switches it off.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>The marker around the magnet's target (the level controller's <c>magnetTarget</c>); it follows the marked body.</summary>
public sealed class MagnetTarget : MonoBehaviourBase
{
    public Rigidbody2D? targetRb;
    public Collider2D? targetCollider;
    /// <summary>The marker's radius in world units; it widens the magnet's range test.</summary>
    public float realRadius;

    private Transform? image;
    private ParticleSystem? particles;

    protected override void Awake()
    {
        image = transform.Find("Image");
        particles = transform.Find("Particle System")?.GetComponent<ParticleSystem>();
        gameObject.SetActive(false);
    }

    public void Show(Destroyable? des)
    {
        if (des == null) return;
        targetRb = des.GetRb();
        targetCollider = des.GetCollider();
        SetRadius(des);
        // Placed before activation, so the marker does not appear at its previous target's
        // position.
        if (targetRb != null) transform.position = new Vector3(targetRb.position, 0f);
        gameObject.SetActive(true);
        particles?.Clear();
    }

    public void Hide()
    {
        targetRb = null;
        targetCollider = null;
        gameObject.SetActive(false);
    }

    /// <summary>Sizes the marker and its range share for the body of <paramref name="des"/>.</summary>
    public void SetRadius(Destroyable des)
    {
        targetRb = des.GetRb();
        // The box width is unscaled, hence the factor s below; a body without a box counts as 1
        // wide.
        float w = targetRb?.GetComponent<BoxCollider2D>() is { } box ? box.size.X : 1f;
        float m = des.GetSelectSizeMult();
        float s = targetRb != null ? targetRb.transform.localScale.X : 1f;
        var im = Config.im;
        float psMult = im.IsAlive() ? im.magnetTargetPsRadiusMult : 1f;
        float circleMult = im.IsAlive() ? im.magnetTargetCircleMult : 1f;
        // A box 2 wide with select multiplier 1.5, particle multiplier 0.5 and body scale 2 gives
        // 2 * 1.5 * 0.5 * 2 = 3.
        realRadius = w * m * psMult * s;
        if (particles != null) particles.shape.radius = realRadius;
        // Same product with the circle multiplier, so the drawn size can be tuned without changing
        // realRadius.
        float c = w * m * circleMult * s;
        if (particles != null) particles.main.startSize = c;
        transform.localScale = new Vector3(c, c, 1f);
    }

    public bool IsCurrentlyTargetting(Rigidbody2D? body)
    {
        var magnet = Config.gc.IsAlive() ? Config.gc!.hookHead?.headMagnet : null;
        // The null test on body comes first, because with no target a null body would equal
        // targetRb.
        return body != null && body == targetRb && magnet != null && magnet.InRangeFromPos(body.position);
    }

    protected override void LateUpdate()
    {
        // Follows the collider's centre, which can differ from the body's position, after the
        // frame's Update calls have run.
        if (targetCollider != null && targetRb != null) transform.position = targetCollider.bounds.center;
    }
}
