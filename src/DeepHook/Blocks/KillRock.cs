using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the kill block: anchored or free, with its look until the special blocks are built.</summary>
public class KillRock : Rock
{
    /// <summary>Held static by its reset.</summary>
    public bool anchored;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.KILL);
        if (anchored) SetStaticBasic();
        SpriteAnimator1();
    }
}
