using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of a door part with its look until the special blocks are built.</summary>
public class RockDoorPart : RockDoorBase
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.DOORPART);
        SetUndestructableBehavior();
        SpriteAnimatorSwitch();
    }
}
