using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the arrow block with its look until the special blocks are built.</summary>
public class RockArrow : Rock
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.ARROW);
        SetUndestructableBehavior();
        SpriteAnimator1();
    }
}
