using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the door handle with its look until the special blocks are built.</summary>
public class RockDoorHandle : RockDoorBase
{
    public bool inverted;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.DOORHANDLE);
        SetUndestructableBehavior();
        SetPowerable();
        SpriteAnimatorSwitch();
    }
}
