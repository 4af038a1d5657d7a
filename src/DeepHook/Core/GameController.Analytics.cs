namespace DeepHook.Core;

// Analytics: the level's events carry its id and the context; the end of a level reports how much of
// it the player took.
public partial class GameController
{
    public const string QuitEvent = "quittedAtLevel";

    public void Anal(string eventName, string key, object? val) => Config.im.Anal(eventName, key, val);

    /// <summary>A level event: the level id before the caller's key, and the context's value.</summary>
    public void AnalByLevel(int levelId, string eventName, string key, object? val) => Config.im.Send(eventName, key, val, levelId, (int)Config.gameContext);

    /// <summary>How much of the level the player took: hidden coins, coin tiles, friends and the puzzle piece, in percent.</summary>
    public void ProcessAnalyticsEndLevel()
    {
        int level = Config.currentLevel;
        if (randomGoldSpawned >= 1)
            AnalByLevel(level, "coinsSpawnedCollectedRandom", "percent", randomGoldCollected / (float)randomGoldSpawned * 100f);
        if (currentLevelMaxCollectableCoins >= 1)
            AnalByLevel(level, "coinsStaticCollected", "percent", currentLevelPlayerProgression.collectedRocks.Count / (float)currentLevelMaxCollectableCoins * 100f);
        if (maxSmallDiamond >= 1)
            AnalByLevel(level, "friendsCollected", "percent", currentSmallDiamondCount / (float)maxSmallDiamond * 100f);
        AnalByLevel(level, "puzzlePartCollected", "percent", puzzlePartCollected >= 0 ? 100f : 0f);
    }

    protected override void OnApplicationQuit() => Anal(QuitEvent, "id", Config.currentLevel);
}
