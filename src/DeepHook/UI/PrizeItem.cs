namespace DeepHook.UI;

/// <summary>One prize of a won level, as the prize list presents it.</summary>
public sealed class PrizeItem
{
    public const int Friends = 0;
    public const int Perfect = 1;
    public const int Puzzle = 2;
    public const int Coins = 3;
    public const int Achievements = 4;

    /// <summary>The prize kind: friends 0, perfect 1, puzzle 2, coins 3, achievements 4.</summary>
    public int id;
    public int coinsReward;
    /// <summary>For the friends prize: the faces saved for the first time in this play.</summary>
    public int amount;
}
