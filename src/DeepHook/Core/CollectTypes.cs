namespace DeepHook.Core;

/// <summary>The kinds of item the roof's collect animation shows.</summary>
public static class CollectTypes
{
    public const int POWERUP = 0;
    public const int LIFE = 1;
    public const int GOLD = 2;
    public const int ELEC = 3;
    public const int GIFT = 4;
    public const int PUZZLE = 5;
    public const int RESERVE = 6;
    public const int AD = 7;
}
