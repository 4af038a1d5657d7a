using DeepHook.Field;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;

namespace DeepHook.Characters;

/// <summary>Stand-in of the villain until the characters are built.</summary>
public class Zada : Enemy
{
    /// <summary>Its sprite is what the roof smile shows when the villain is delivered.</summary>
    public SpriteRenderer? topSr;

    public override TRocksExt GetExtId() => TRocksExt.ZADA;

    public override bool IsAbsorbable() => knocked;

    /// <summary>Held until it rises into the field, at full life (<see cref="DestroyBase.lifeStart"/> set first).</summary>
    public void Initialize()
    {
        rb.bodyType = RigidbodyType2D.Kinematic;
        life = lifeStart;
        energyBar?.SetLife(life);
    }
}
