using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the reserve block: a conducting battery of life 200, with its look until the special blocks are built.</summary>
public class RockReserve : RockBattery
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.RESERVE);
        SetLife(batteryLife);
        SetPowerable();
        SpriteAnimator1();
    }
}
