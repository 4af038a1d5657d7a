using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the conductor block: powerable, with its look until the special blocks are built.</summary>
public class RockConductableLegacy : Rock
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.CONDUCTABLE);
        SetPowerable();
        SpriteAnimatorSwitch();
    }
}
