using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the rocket block with its look until the special blocks are built.</summary>
public class RockRocket : Rock
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.ROCKET);
        SpriteAnimator1();
    }
}
