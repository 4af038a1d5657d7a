using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the magnet block: its reach and pull, with its look until the special blocks are built.</summary>
public class RockMagnet : Rock
{
    /// <summary>World units.</summary>
    public float radius;
    public float strength;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.MAGNET);
        SpriteAnimatorSwitch();
    }
}
