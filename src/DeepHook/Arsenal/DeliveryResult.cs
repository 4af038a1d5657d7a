namespace DeepHook.Arsenal;

/// <summary>What a block delivery at the roof came to.</summary>
public static class DeliveryResult
{
    /// <summary>Nothing of the hook's was in the group: nothing delivered.</summary>
    public const int NONE = 0;
    /// <summary>The group held the hook's joint body and was delivered.</summary>
    public const int JOINT = 1;
    /// <summary>The group held the magnet's target and was delivered.</summary>
    public const int MAGNET = 2;
    /// <summary>The group was too large or anchored: refused, nothing delivered.</summary>
    public const int REFUSED = 3;
}
