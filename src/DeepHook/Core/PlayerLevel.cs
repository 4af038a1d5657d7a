namespace DeepHook.Core;

/// <summary>The player's saved progress in one level.</summary>
public sealed class PlayerLevel
{
    /// <summary>The level's index in the level table.</summary>
    public int levelId;
    /// <summary>The friend faces saved in this level so far.</summary>
    public List<int> smallDiamonds = new();
    /// <summary>Grid cells of the coin blocks already taken; no coin block is laid there again.</summary>
    public List<GridCell> collectedRocks = new();
    public bool hasPuzzlePiece;
    /// <summary>The level is open on the level map.</summary>
    public bool available;
    public int collectedGifts;
    /// <summary>Coins delivered in this level over all plays, never below 0.</summary>
    public int collectedCoins;
    /// <summary>Won at least once.</summary>
    public bool done;

    public void AddCollectedCoins(int amount) => collectedCoins = Math.Max(0, collectedCoins + amount);
}
