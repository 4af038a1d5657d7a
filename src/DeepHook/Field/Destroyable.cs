using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// What every body of the field answers, whatever its class: blocks, the bodies of characters and
/// collectibles, fired bombs and magnet spots. Callers find it on the object of a collider or body they
/// met, may find none, and test for that first.
/// </summary>
public interface Destroyable
{
    /// <summary>
    /// Takes <paramref name="dmg"/> life. <paramref name="dist"/> is the distance from a blast centre (0 otherwise);
    /// <paramref name="explosionSource"/> is 0 for a direct hit, 1 for a collision, 2 for a blast on a body;
    /// <paramref name="bombImpactDiff"/> is non-zero only when a bomb or a blast struck.
    /// </summary>
    void DmgTaken(float dmg, float dist = 0f, bool allowSmallDmg = false, int explosionSource = 0, Vector2 bombImpactDiff = default);

    void IncChainMult();

    Rigidbody2D GetRb();

    float GetLife();

    TRocksExt GetExtId();

    /// <summary>The two link joints: [0] to the left neighbour, [1] to the one above; a disabled entry is no link.</summary>
    AnchoredJoint2D?[] GetJoints();

    Collider2D GetCollider();

    /// <summary>The block type as an int (<see cref="TRocks"/>); 0 for bodies that are no block.</summary>
    int GetDestroyType();

    /// <summary>How much the body hurts the roof when it presses on it; 0 or less never.</summary>
    float GetDamagesTop();

    float GetMass();

    bool GetPowerable();

    float GetSelectSizeMult();

    bool GetPowered();

    TDestroyableState GetState();

    /// <summary>The hook collects the body at the roof as a delivery.</summary>
    bool IsAbsorbable();

    /// <summary>The hook may attach to the body with its joint.</summary>
    bool IsGrabbable();

    void ResetConductCheck();

    float GetPower();

    /// <summary>The bodies whose joints hold this one: [0] the right neighbour, [1] the one below; may be none.</summary>
    Destroyable?[]? GetConnectedFrom();

    /// <summary>A blast at <paramref name="pos"/>; a body whose falloff is not above <paramref name="noDmgPerc"/> is not hurt.</summary>
    void AddExplosionForce(Vector2 pos, float radius, float power, float noDmgPerc, bool shielded);

    void ElecCheck();

    void UnlinkSelf();

    void OnHookDetached(bool fromMagnetism = false);

    void OnHookAttached(bool fromMagnetism = false);

    /// <summary>The roof crushes the body.</summary>
    void PressureDmgTaken();

    void SetStatic(bool setStatic);

    /// <summary>True shows the selection marker on the body; false does nothing.</summary>
    void SetSelected(bool flag);

    /// <summary>Adds power, never below 0, and remembers the source when some is left.</summary>
    void AddPower(float amount, Destroyable? poweredBy = null);

    void SetPowered(bool flag, Rock? poweredBy = null);

    void UnStatic(bool silent);

    /// <summary>Removes the body from play; <paramref name="silent"/> skips effects, sounds and hidden items.</summary>
    void DestroyInstance(bool silent = false);
}
