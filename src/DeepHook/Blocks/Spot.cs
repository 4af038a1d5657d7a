/*
 * Fills the Destroyable contract with constants and empty methods, so code that walks over field
 * bodies can handle this one without a special case. Awake looks up the body, the collider and the
 * rock machine, and GetRb, GetCollider and GetMass answer from those fields, so they need Awake to
 * have run. The methods here leave state as it was set.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// A passive field object: it answers as a body so that queries can hold it, but damage, power, links and
/// the hook leave it alone. The rock machine carries it up with the field in <see cref="RockMachine.spawnedSpots"/>.
/// </summary>
public class Spot : MonoBehaviourBase, Destroyable
{
    public const float spotLife = 1000000f;

    public Rigidbody2D rb = null!;
    public RockMachine? rm;
    public Collider2D selfColl = null!;
    public TDestroyableState state = TDestroyableState.DEFAULT;

    /// <summary>
    /// GetJoints hands out this same array on each call: a caller looping over it meets two empty
    /// slots, and one that wrote into it would change later answers.
    /// </summary>
    private readonly AnchoredJoint2D?[] noJoints = new AnchoredJoint2D?[2];

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>()!;
        selfColl = GetComponent<Collider2D>()!;
        // Stays null when nothing is found at that path, so a reader must check it.
        rm = GameObject.Find(GameControllerPaths.RockMachine)?.GetComponent<RockMachine>();
    }

    public virtual TRocksExt GetExtId() => TRocksExt.DEFAULT;

    /// <summary>
    /// A constant, so life reads the same after DmgTaken.
    /// </summary>
    public float GetLife() => spotLife;
    public Rigidbody2D GetRb() => rb;
    public Collider2D GetCollider() => selfColl;
    public float GetMass() => rb.mass;
    public AnchoredJoint2D?[] GetJoints() => noJoints;
    public Destroyable?[]? GetConnectedFrom() => null;
    public float GetDamagesTop() => 1f;
    public float GetSelectSizeMult() => 1f;
    public int GetDestroyType() => 0;
    public TDestroyableState GetState() => state;
    public bool GetPowerable() => false;
    public bool GetPowered() => false;
    public bool IsAbsorbable() => false;
    public bool IsGrabbable() => false;
    public float GetPower() => 0f;
    /// <summary>
    /// Virtual like GetExtId, so a subclass can react to damage while the rest stays inert.
    /// </summary>
    public virtual void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default) { }
    public void IncChainMult() { }
    public void ResetConductCheck() { }
    public void AddExplosionForce(Vector2 pos, float radius, float power, float noDmgPerc, bool shielded) { }
    public void ElecCheck() { }
    public void UnlinkSelf() { }
    public void OnHookDetached(bool fromMagnetism = false) { }
    public void OnHookAttached(bool fromMagnetism = false) { }
    public void PressureDmgTaken() { }
    public void SetStatic(bool setStatic) { }
    public void SetSelected(bool flag) { }
    public void AddPower(float amount, Destroyable? poweredBy = null) { }
    public void SetPowered(bool flag, Rock? poweredBy = null) { }
    public void UnStatic(bool silent) { }
    public void DestroyInstance(bool silent) { }
}
