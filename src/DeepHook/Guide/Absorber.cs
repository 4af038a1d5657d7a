/*
 * Start looks up the held body and the prop's two effect children once, and DmgTaken later uses
 * them to let the body go when a single blow is strong enough.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Guide;

/// <summary>The prop that holds the hero in the intro until a strong enough blow sets him free.</summary>
public sealed class Absorber : DestroyBase
{
    public const string GlowChild = "SmoothGlowHlaf";
    public const string ParticlesChild = "Particle System";
    public const float releaseDamage = 10f;

    public DestroyBase? nilo;
    public bool watchableFlag;
    private GameObject? fx1;
    private GameObject? fx2;
    private ParticleSystem? fx2Ps;

    protected override void Start()
    {
        base.Start();
        // A missing object leaves null here, and the release then skips that step instead of
        // failing.
        nilo = GameObject.Find(GameControllerCinematic.NiloPath)?.GetComponent<DestroyBase>();
        fx1 = transform.Find(GlowChild)?.gameObject;
        fx2 = transform.Find(ParticlesChild)?.gameObject;
        fx2Ps = fx2?.GetComponent<ParticleSystem>();
    }

    public override void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        // Blows don't add up: 10 exactly does nothing, two of 6 do nothing, one of 10.5 releases.
        if (dmg <= releaseDamage) return;
        var joint = nilo?.GetComponent<FixedJoint2D>();
        // The joint sits on the held body, not on this prop, so it is reached through nilo.
        if (joint != null) joint.enabled = false;
        watchableFlag = true;
        fx1?.SetActive(false);
        fx2Ps?.Stop();
        var at = transform.position;
        Config.gc?.fxManager?.DiamondExplodeAt(new Vector2(at.X, at.Y), 0f);
        Config.sm?.ExplodeNilo();
    }
}
