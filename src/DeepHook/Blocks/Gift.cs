using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of a gift until the collectibles are built: what it grants.</summary>
public class Gift : DestroyBase
{
    /// <summary>The hook type the gift grants.</summary>
    public int hookId;
    /// <summary>The gift's preset content, when it comes from a gift cell.</summary>
    public GiftItem? giftItem;
}
