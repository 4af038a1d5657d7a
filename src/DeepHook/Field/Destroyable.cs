using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Field;

/// <summary>
/// Stand-in of the interface every body of the play field implements, until the play field is built:
/// the operations the hook and the launcher call.
/// </summary>
public interface Destroyable
{
    void DmgTaken(float dmg, float dist, bool allowSmallDmg, int explosionSource, Vector2 bombImpactDiff);
    Rigidbody2D? GetRb();
    TRocksExt GetExtId();
    Collider2D? GetCollider();
    int GetDestroyType();
    bool GetPowerable();
    float GetSelectSizeMult();
    bool GetPowered();
    bool IsAbsorbable();
    bool IsGrabbable();
    float GetPower();
    void ElecCheck();
    void UnlinkSelf();
    void OnHookDetached(bool fromMagnetism);
    void OnHookAttached(bool fromMagnetism);
    void SetSelected(bool flag);
    void AddPower(float amount, Destroyable? poweredBy);
    void SetPowered(bool flag, Destroyable? poweredBy);
}
