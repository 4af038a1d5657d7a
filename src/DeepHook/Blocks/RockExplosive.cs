using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the explosive block: its heat, with its look until the special blocks are built.</summary>
public class RockExplosive : Rock
{
    /// <summary>Its heat; it explodes above <c>Config.rockExplosiveExpodesAt</c>.</summary>
    public float heat;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.EXPLOSIVE);
        type = TRocks.EXPLOSIVE;
        SpriteAnimator1();
    }
}
