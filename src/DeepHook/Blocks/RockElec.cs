using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the electricity block: a powered battery of life 200 that delivers 10 electricity, with its look until the special blocks are built.</summary>
public class RockElec : RockBattery
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.ELEC);
        SetLife(batteryLife);
        SetPowerable();
        powered = true;
        powerUp = -3;
        gold = 10;
        SpriteAnimator1();
    }
}
