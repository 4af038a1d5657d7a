using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the free rotatable block with its look until the special blocks are built.</summary>
public class RockRotatableNoAnchor : Rock
{
    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.ROTATABLENOANCHOR);
        SetUndestructableBehavior();
        SpriteAnimator1();
    }
}
