using DeepHook.Core;

namespace DeepHook.Blocks;

/// <summary>What a gift holds: a kind, an amount, and the hook or stat it is about. A new one holds 0 everywhere.</summary>
public sealed class GiftItem
{
    public TGiftItems giftItemType;
    public int amount;
    /// <summary>The hook id of a hook, the stat id of a stat.</summary>
    public int itemType;
}
