using DeepHook.Core;
using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the coin block until the special blocks are built: a floating collectible the hook's nose picks up; a coin of the grid is held in place.</summary>
public class RockCoin : Rock
{
    public const float coinLife = 50f;

    /// <summary>Coins this block is worth.</summary>
    public int coinAmount = 1;
    /// <summary>Set once the coin runs up the cable.</summary>
    public bool absorbed;
    /// <summary>The grid cell it was laid from, (0, 0) for none: column in x, row in the level's own grid in y.</summary>
    public GridCell levelOrigin;
    /// <summary>Flung from a breaking block.</summary>
    public bool fromRandom;

    /// <summary>The coin runs up the cable and its amount is credited.</summary>
    public void AbsorbThroughCable() => absorbed = true;

    public override void Initialize()
    {
        base.Initialize();
        SetKind(TRocksExt.COIN);
        powerUp = -8;
        absorbed = false;
        SetLife(coinLife);
        originalLayer = Layers.FLOATING_COLLECTABLE;
        rb.gravityScale = 0f;
        if (levelOrigin.x != 0 || levelOrigin.y != 0) SetStaticSimple(true, true);
        SpriteAnimator1();
    }
}
