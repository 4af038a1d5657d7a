using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the repulser and attractor block, with its look until the special blocks are built.</summary>
public class RockRepulser : Rock
{
    public bool inverted;
    /// <summary>Set for attractors.</summary>
    public bool strengthInverted;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(strengthInverted ? TRocksExt.ATTRACTOR : TRocksExt.REPULSER);
        SetPowerable();
        SpriteAnimatorSwitch();
    }
}
