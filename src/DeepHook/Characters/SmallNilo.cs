using DeepHook.Field;
using DeepHook.Platform.Physics;

namespace DeepHook.Characters;

/// <summary>Stand-in of the hero's small clone until the characters are built.</summary>
public class SmallNilo : DestroyBase
{
    public override TRocksExt GetExtId() => TRocksExt.SMALLNILO;

    /// <summary>Held until it rises into the field.</summary>
    public void Initialize() => rb.bodyType = RigidbodyType2D.Kinematic;
}
