using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the timer block with its look until the special blocks are built.</summary>
public class RockTimer : Rock
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.TIMER);
        SpriteAnimator1();
    }
}
