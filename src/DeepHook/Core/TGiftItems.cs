namespace DeepHook.Core;

/// <summary>What a gift holds.</summary>
public enum TGiftItems
{
    ELEC = 0,
    COINS = 1,
    RESERVE = 2,
    HOOK = 3,
    STAT = 4,
}
