using DeepHook.Platform.Physics;

namespace DeepHook.Blocks;

/// <summary>A body a bonus block can swallow: other bonus blocks, the hero's small clones and the villain's minions.</summary>
public interface Eatable
{
    /// <summary>How much the body counts when eaten, and its size in the tongue's choice of prey.</summary>
    int GetCount();

    /// <summary>The body is already being swallowed.</summary>
    bool IsVanishing();

    /// <summary>The life handed to the eater.</summary>
    float GetLife();

    Rigidbody2D GetRb();

    /// <summary>Flies into the eater's mouth and disappears.</summary>
    void MoveToAndVanish(RockBonus rTo);

    /// <summary>Lets go of whatever holds the body in the field.</summary>
    void UnlinkSelf();

    /// <summary>The sign of the meal: it multiplies the eaten count and mass (a minion takes away).</summary>
    int GetGrowMult();
}
