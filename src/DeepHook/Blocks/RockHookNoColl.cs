using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the fence block: blue, or red when inverted, with its look until the special blocks are built.</summary>
public class RockHookNoColl : Rock
{
    public bool inverted;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(inverted ? TRocksExt.REDFENCE : TRocksExt.BLUEFENCE);
        SetUndestructableBehavior();
        SpriteAnimator1();
    }
}
