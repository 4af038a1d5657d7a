using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stores a step of an achievement that does not wait for a win: saved, reported, and its coins paid when the step completes it.</summary>
public static class AchievementSteps
{
    /// <summary>Adds <paramref name="step"/> to the saved progress, reports it and pays the reward on completion; answers the saved entry.</summary>
    public static PlayerAchievement Store(Achievement a, float step, int lvl = -1)
    {
        var progression = Config.playerProgression;
        bool completedNow = progression.setAchievement(a, step);
        var entry = progression.getAchievement(a.id)!;
        if (Config.social.IsAlive()) Config.social!.ReportAchievement(entry, step, lvl, -1);
        if (completedNow) PayReward(a);
        return entry;
    }

    // The reward the toast and the list show is paid the moment the achievement is done.
    private static void PayReward(Achievement a)
    {
        if (a.coinsReward <= 0) return;
        if (Config.gc.IsAlive())
        {
            Config.gc!.AddCoins(a.coinsReward, true, true);
            return;
        }
        Config.playerSettings.coins += a.coinsReward;
        Config.SavePlayerSettings(false);
    }
}
