using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the level-succeeded panel until the screens are built: when it shows it pays the level's
/// rewards into the wallet and saves both records; closing it leads to the level map.
/// </summary>
public class UILevelSucceed : MonoBehaviourBase
{
    public const string LevelMapPath = "/CanvasLevelPanel";

    /// <summary>Set once the panel has paid, so a second show pays nothing.</summary>
    public bool paid;

    public void Show()
    {
        gameObject.SetActive(true);
        var gc = Config.gc;
        if (!gc.IsAlive()) return;
        gc!.ShowLevelsPage();
        if (paid) return;
        paid = true;
        Pay(gc);
    }

    /// <summary>Hides the panel for the level map; without a level map in the scene, the menu's.</summary>
    public void Hide()
    {
        gameObject.SetActive(false);
        var map = GameObject.Find(LevelMapPath)?.GetComponent<UILevels>();
        if (map != null)
        {
            map.OnFocus(true);
            return;
        }
        Log.Write("The play scene has no level map; the menu's is shown instead");
        if (Config.gc.IsAlive()) Config.gc!.LoadMenu();
    }

    /// <summary>The perfect bonus grows with the level, as a share of the whole game.</summary>
    public static int PerfectBonus(GameController gc) => gc.multEndLevelBonusPerfect(Config.GetPercentageProgressionAtCurrentLevel());

    private static void Pay(GameController gc)
    {
        gc.PayBufferedAchievements();
        if (gc.puzzlePartCollected >= 0) gc.AddCoins(gc.rewardPuzzleCollected, false, true);
        gc.AddCoins(gc.rewardFriendCollected * gc.newCollectedFriendsCount, false, true);
        if (gc.newCollectedFriendsCount >= 1 && gc.hasPerfect()) gc.AddCoins(PerfectBonus(gc), false, true);
        gc.AddCoins(gc.currentCoinsCollected, true, true);
        gc.saveCollectedRocks();
        Config.SavePlayerProgression(false);
        Config.SavePlayerSettings(false);
    }
}
