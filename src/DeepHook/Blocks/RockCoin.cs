using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of the coin block until the special blocks are built: the hook's nose picks it up.</summary>
public class RockCoin : Rock
{
    /// <summary>Coins this block is worth.</summary>
    public int coinAmount = 1;
    /// <summary>Set once the coin runs up the cable.</summary>
    public bool absorbed;

    /// <summary>The coin runs up the cable and its amount is credited.</summary>
    public void AbsorbThroughCable() => absorbed = true;
}
