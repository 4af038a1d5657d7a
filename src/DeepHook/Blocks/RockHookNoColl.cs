using DeepHook.Core;
using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>
/// Stand-in of the fence block until the special blocks are built: an anchored, indestructible block on a
/// layer of its own. The red fence stops only blocks, so the hook and the characters pass it; the blue
/// one (inverted) sits on the hook's layer.
/// </summary>
public class RockHookNoColl : Rock
{
    public const float fenceLife = 200f;

    public bool inverted;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(inverted ? TRocksExt.BLUEFENCE : TRocksExt.REDFENCE);
        SetLife(fenceLife);
        originalLayer = inverted ? Layers.HOOKALLOWED : Layers.EVERYTHINGBUTROCKS;
        SetStaticSimple(true, force: true);
        SetUndestructableBehavior();
        SpriteAnimator1();
    }
}
