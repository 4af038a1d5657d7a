using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the powerable magnet block with its look until the special blocks are built.</summary>
public class RockPowerableMagnet : RockConductable
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.POWERABLEMAGNET);
        SetPowerable();
        SpriteAnimatorSwitch();
    }
}
