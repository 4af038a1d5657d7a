using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the start screen until the screens are built: the early-access notice the start-up shows,
/// and a play button that goes, as a level button of the map would, straight to the level the player is at.
/// </summary>
public class UIStart : MonoBehaviourBase
{
    public const string PlayScene = "main";

    public UIEarlyAccessPopup? uiEarlyAccess;
    /// <summary>Shown over the start screen while the play scene loads.</summary>
    public GameObject? loadingCover;

    /// <summary>The first open level not won yet (the first level is always open); the last level once every level is won.</summary>
    public static int LevelToPlay(PlayerProgression progression, int levelCount)
    {
        for (int id = 0; id < levelCount; id++)
        {
            var record = progression.GetLevel(id);
            bool open = id == 0 || record is { available: true };
            if (open && record is not { done: true }) return id;
        }
        return levelCount - 1;
    }

    public void Play()
    {
        if (Config.loading || Config.playerSettings == null) return;
        Config.loading = true;
        int level = LevelToPlay(Config.playerProgression, Config.levels.Length);
        Config.playerSettings.currentLevel = level;
        Config.SavePlayerSettings(false);
        Config.currentLevel = level;
        Config.sm?.ButtonYes();
        loadingCover?.SetActive(true);
        SceneManager.LoadSceneAsync(PlayScene);
    }
}
