namespace DeepHook.Arsenal;

/// <summary>
/// The bomb kinds 0 to 5, and around them the power-up ids that blocks carry and the roof's collect queue
/// uses: the same numbers serve both. There is no id -5.
/// </summary>
public static class TBombs
{
    public const int COIN = -8;
    public const int AD = -7;
    public const int OTHER = -6;
    public const int GIFT = -4;
    public const int GOLD = -3;
    public const int ROCK = -2;
    /// <summary>The hook tool on the bottom panel; as a block's power-up, none.</summary>
    public const int HOOK = -1;
    public const int NORMAL = 0;
    public const int STICKY = 1;
    public const int BOUNCE = 2;
    public const int QUAKE = 3;
    public const int DEFUSED = 4;
    public const int SMALL = 5;
    /// <summary>Restores roof life; no bomb.</summary>
    public const int LIFE = 6;
    /// <summary>Fills the electricity reserve; no bomb and no entry in the bomb table.</summary>
    public const int RESERVE = 7;
    /// <summary>The bomb kinds.</summary>
    public const int _BOMBCOUNT = 6;
    /// <summary>The bomb kinds and <see cref="LIFE"/>: the length of the inventory, the bomb table, the pools and the panel's buttons.</summary>
    public const int _TOTALCOUNT = 7;
}
