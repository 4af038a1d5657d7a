using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>A solid body of the field that keeps the direct hits and the blasts it received, as the explosion manager hands them out.</summary>
internal sealed class BlastProbe : MonoBehaviourBase, Destroyable
{
    public Rigidbody2D rb = null!;
    public Collider2D coll = null!;
    public float directDamage;
    public int directHits;
    public int blasts;
    public float blastRadius, blastPower, blastNoDmgPerc;
    public bool blastShielded;
    public int unlinks;
    public int unstatics;
    /// <summary>When the last blast reached this probe, counted over every probe, so tests can read the order blasts go out in.</summary>
    public int blastTurn;
    private static int blastTurns;
    /// <summary>Answers as a body the hook delivers (a power-up block, say).</summary>
    public bool absorbable;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>()!;
        coll = GetComponent<Collider2D>()!;
    }

    public void DmgTaken(float dmg, float dist = 0, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default)
    {
        directDamage += dmg;
        directHits++;
    }

    public void AddExplosionForce(Vector2 pos, float radius, float power, float noDmgPerc, bool shielded)
    {
        blasts++;
        blastTurn = ++blastTurns;
        blastRadius = radius;
        blastPower = power;
        blastNoDmgPerc = noDmgPerc;
        blastShielded = shielded;
    }

    public void UnlinkSelf() => unlinks++;

    public void IncChainMult() { }
    public Rigidbody2D GetRb() => rb;
    public float GetLife() => 100f;
    public TRocksExt GetExtId() => TRocksExt.DEFAULT;
    public AnchoredJoint2D?[] GetJoints() => new AnchoredJoint2D?[2];
    public Collider2D GetCollider() => coll;
    public int GetDestroyType() => 0;
    public float GetDamagesTop() => 0f;
    public float GetMass() => rb.mass;
    public bool GetPowerable() => false;
    public float GetSelectSizeMult() => 1f;
    public bool GetPowered() => false;
    public TDestroyableState GetState() => TDestroyableState.DEFAULT;
    public bool IsAbsorbable() => absorbable;
    public bool IsGrabbable() => false;
    public void ResetConductCheck() { }
    public float GetPower() => 0f;
    public Destroyable?[]? GetConnectedFrom() => null;
    public void ElecCheck() { }
    public void OnHookDetached(bool fromMagnetism = false) { }
    public void OnHookAttached(bool fromMagnetism = false) { }
    public void PressureDmgTaken() { }
    public void SetStatic(bool setStatic) { }
    public void SetSelected(bool flag) { }
    public void AddPower(float amount, Destroyable? poweredBy = null) { }
    public void SetPowered(bool flag, Rock? poweredBy = null) { }
    public void UnStatic(bool silent) => unstatics++;
    public void DestroyInstance(bool silent = false) { }
}
