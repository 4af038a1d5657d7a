using DeepHook.Core;
using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>
/// A fence: an anchored, unbreakable block on a layer of its own, which the layer rules let some bodies
/// through. The red fence stops only blocks, so the hook and the characters pass it; the blue one
/// (inverted) sits on the hook-allowed layer and gives no cover from blasts.
/// </summary>
public class RockHookNoColl : Rock
{
    public const float fenceLife = 200f;

    public bool inverted;

    public void SetInverted(bool flag) => inverted = flag;

    public override void Initialize()
    {
        SetLife(fenceLife);
        base.Initialize();
        SetKind(inverted ? TRocksExt.BLUEFENCE : TRocksExt.REDFENCE);
        var frames = currentSpriteAnim1;
        if (frames.Length > 0) topSr.sprite = frames[0].sprite;
        SpriteAnimator1();
        topSr.sortingOrder = originalTopSrLayer;
        originalLayer = inverted ? Layers.HOOKALLOWED : Layers.EVERYTHINGBUTROCKS;
        staticBlock = true;
        rm?.AddStaticRock(this);
        SetUndestructableBehavior();
    }
}
