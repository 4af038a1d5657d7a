using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;

namespace DeepHook.UI;

/// <summary>Every normal block read so far destroyed: the all-blocks achievement (catalogue entry 2) completes, stored at once.</summary>
public sealed class AchievementDestroyedRocksLogic : AchievementLogic
{
    /// <summary>The catalogue entry this kind always advances.</summary>
    public const int destroyedRocksAchievement = 2;
    public const float checkSeconds = 0.5f;

    protected override void Start() => StartRoutine(CheckDestroyedBlocks());

    private IEnumerator CheckDestroyedBlocks()
    {
        var wait = Wait.Seconds(checkSeconds);
        do yield return wait;
        while (Config.rm.IsAlive() && Config.rm!.rockNormalCount > 0);
        CompleteAllBlocks();
        SetCompleted(false);
    }

    private static void CompleteAllBlocks()
    {
        var achievements = Config.im.achievements;
        if (achievements.Length <= destroyedRocksAchievement) return;
        var a = achievements[destroyedRocksAchievement];
        // Done once: a second level that names this kind finds it completed and shows nothing.
        if (Config.playerProgression.getAchievement(a.id) is { completed: true }) return;
        AchievementSteps.Store(a, 1, Config.currentLevel);
        if (Config.gc.IsAlive()) Config.gc!.ShowAchievement(a, true, Config.currentLevel, -1, true);
    }
}
