using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;

namespace DeepHook.Characters;

/// <summary>Stand-in of the villain's minion until the characters are built.</summary>
public class SmallZada : Enemy
{
    /// <summary>The particle pool of its explosion.</summary>
    public PoolSystemExplosion? explosionPsPoolSystem;

    public override TRocksExt GetExtId() => TRocksExt.SMALLZADA;

    public void Initialize() => rb.bodyType = RigidbodyType2D.Kinematic;
}
