using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the advert block: the reward it carries, with its look until the special blocks are built.</summary>
public class RockAd : Rock
{
    /// <summary>The coins the advert offers.</summary>
    public int amount;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.AD);
        SpriteAnimator1();
    }
}
