using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// The free rotatable block: a round, unbreakable block pinned at its centre to the neighbours it links to,
/// spinning freely about that point. It never weighs on the roof and breaks at the roof line.
/// </summary>
public class RockRotatableNoAnchor : Rock
{
    public const float wheelLife = 100f;

    public CircleCollider2D? cColl;
    /// <summary>Height above the roof line at which the block freezes; below 0 never.</summary>
    public float freezeBeforeVanish = -1f;

    protected override void Awake()
    {
        base.Awake();
        lifeVisual = false;
        jointRb = mainRb;
        cColl = GetComponent<CircleCollider2D>();
    }

    public override Collider2D GetCollider() => cColl != null ? cColl : coll;

    public override float GetDamagesTop() => 0f;

    /// <summary>Hinges in place of the rigid links, so that the block turns about its pins.</summary>
    protected override void SetupJoints()
    {
        fjs = new AnchoredJoint2D[2];
        for (int i = 0; i < fjs.Length; i++)
        {
            var hinge = gameObject.AddComponent<HingeJoint2D>();
            hinge.enableCollision = false;
            hinge.autoConfigureConnectedAnchor = false;
            hinge.enabled = false;
            fjs[i] = hinge;
        }
    }

    /// <summary>The pin is the block's own centre, held where it is in the neighbour's frame.</summary>
    public override void SetAnchors(int idx, Rock dst)
    {
        var joint = fjs[idx];
        var other = joint.connectedBody ?? dst.rb;
        joint.anchor = Vector2.Zero;
        joint.connectedAnchor = other.GetPoint(mainRb.position);
    }

    public override void Initialize()
    {
        SetLife(wheelLife);
        base.Initialize();
        SetUndestructableBehavior();
        SetKind(TRocksExt.ROTATABLENOANCHOR);
        var frames = currentSpriteAnim1;
        if (frames.Length > 0) topSr.sprite = frames[0].sprite;
        SpriteAnimator1();
        breaksOnTop = true;
    }

    protected override void Update()
    {
        base.Update();
        if (freezeBeforeVanish >= 0f && mainRb.position.Y > Config.topLimit + freezeBeforeVanish && !mainRb.isKinematic) SetStaticSimple(true);
    }
}
