using DeepHook.Platform.Core;
using DeepHook.UI;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Core;

// The level's challenge, the achievement toast, and the behaviours that count achievements.
public partial class GameController
{
    private bool achievementBehavioursMade;

    /// <summary>Reads the level's challenge and its saved record again and sets the roof's achievements button.</summary>
    public void LoadCurrentLevelAchievement()
    {
        if (!LevelHasChallenge()) return;
        var challenge = Config.currentLevelObj!.achievements[0];
        currentLevelAchievement = challenge;
        currentLevelPlayerAchievement = Config.playerProgression.getAchievement(challenge.id);
        if (uiAchievementsButtonGo == null) return;
        bool completed = currentLevelPlayerAchievement is { completed: true };
        uiAchievementsButtonGo.transform.Find(P.AchievementDisabled)?.gameObject.SetActive(!completed);
        uiAchievementsButtonGo.transform.Find(P.AchievementEnabled)?.gameObject.SetActive(completed);
    }

    /// <summary>Pauses the game and shows the achievement toast, which resumes play when it hides.</summary>
    public void ShowAchievement(Achievement ach, bool completed, int lvl, int intArg, bool andResume)
    {
        Config.Pause();
        var toast = goUiAchievement?.GetComponent<UIAchievement>();
        if (toast != null) toast.ShowWithText(ach, completed, true);
        else Config.Resume();
    }

    public void ShowLevelAchievement(bool andResume)
    {
        if (currentLevelAchievement == null) return;
        ShowAchievement(currentLevelAchievement, currentLevelPlayerAchievement is { completed: true }, Config.currentLevel, 0, andResume);
    }

    /// <summary>The roof's achievements button.</summary>
    public void ShowLevelAchievementFromButton()
    {
        sm?.ButtonYes();
        ShowLevelAchievement(false);
    }

    public bool currentLevelHasAchievement() => currentLevelAchievement != null;

    public bool currentLevelHasAchievementToComplete() => currentLevelAchievement != null && currentLevelPlayerAchievement is not { completed: true };

    public bool currentLevelHasCompletedAchievement() => currentLevelAchievement != null && currentLevelPlayerAchievement is { completed: true };

    public Achievement? GetCurrentLevelAchievement() => currentLevelAchievement;

    /// <summary>Keeps a level challenge completed in this play, to be paid on the level-succeeded screen.</summary>
    public void AddBufferedAchievement(Achievement a)
    {
        if (!bufferedAchievements.Contains(a)) bufferedAchievements.Add(a);
    }

    /// <summary>
    /// The won play's challenges, in the order they were met: each pays its coins and takes its stored step,
    /// reported to the games services; the records are saved by the caller.
    /// </summary>
    public void PayBufferedAchievements()
    {
        foreach (var a in bufferedAchievements)
        {
            AddCoins(a.coinsReward, false, true);
            Config.playerProgression.setAchievement(a, 1);
            if (Config.social.IsAlive()) Config.social!.ReportAchievement(Config.playerProgression.getAchievement(a.id), 1, -1, -1);
            LoadCurrentLevelAchievement();
        }
    }

    public bool HasBufferedAchievement(Achievement a) => bufferedAchievements.Contains(a);

    public List<Achievement> GetBufferedAchievements() => bufferedAchievements;

    private static bool LevelHasChallenge() => Config.currentLevelObj is { achievements: [{ type: 0 }, ..] };

    /// <summary>The level's own achievement: the registry's first one for that level, if any.</summary>
    private static Achievement[] LevelAchievement(int level)
    {
        foreach (var achievement in Config.im.achievements)
            if (achievement.lvlId == level) return [achievement];
        return [];
    }

    // The level's open challenge first, then every open global achievement. Once a play: the start message
    // shows again after the tutorial slide, and a second set would count everything twice.
    private void CreateAchievementBehaviours()
    {
        if (achievementBehavioursMade) return;
        achievementBehavioursMade = true;
        foreach (var entry in Config.currentLevelObj!.achievements) CreateAchievementBehaviour(entry, 0);
        foreach (var entry in Config.im.achievements) CreateAchievementBehaviour(entry, 1);
    }

    private void CreateAchievementBehaviour(Achievement entry, int type)
    {
        if (entry.logic.Length == 0 || entry.type != type) return;
        if (Config.playerProgression.getAchievement(entry.id) is { completed: true }) return;
        var logic = AchievementLogicKinds.AddTo(gameObject, entry.logic);
        if (logic == null) return;
        logic.achId = entry.id;
        logic.subscribe();
    }
}
