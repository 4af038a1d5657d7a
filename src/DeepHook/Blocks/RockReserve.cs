using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>The reserve block: a battery that the hook delivers at the roof into the player's lasting reserve.</summary>
public class RockReserve : RockBattery
{
    public override bool IsAbsorbable() => true;

    public override void Initialize()
    {
        InitializeBattery();
        SetKind(TRocksExt.RESERVE);
        SpriteAnimator1();
        SetPowerable();
    }
}
