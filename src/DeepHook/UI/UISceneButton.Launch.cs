using System.Collections;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;

namespace DeepHook.UI;

// From a tap to the level: the friends check, the pre-level hooks screen, the loading cover, the scene.
public partial class UISceneButton
{
    public const string CinematicScene = "Cinematic";
    public const string PlayScene = "main";
    public const float launchDelay = 0.3f;

    private static readonly WaitRealSeconds launchWait = Wait.RealSeconds(launchDelay);

    /// <summary>The launch action; ignored while the map plays its after-win sequence.</summary>
    public void loadLevelBoot()
    {
        if (uiLevelsContainer == null || uiLevelsContainer.blockInput) return;
        StartRoutine(loadLevelDelay());
    }

    public IEnumerator loadLevelDelay()
    {
        RefreshHookSelect();
        var map = uiLevelsContainer!;
        if (map.loadingLevel) yield break;
        int requirement = UILevels.FriendsRequired(level);
        int total = Config.playerProgression.GetTotalFriendsCount();
        if (total < requirement)
        {
            map.ShowFriendsRequired(total, requirement);
            yield break;
        }
        if (level <= 0)
        {
            StartRoutine(LoadLevelNow());
            yield break;
        }
        var hooks = HooksScreen();
        if (hooks == null)
        {
            Log.Write("No hooks screen to open before the level; the level starts at once");
            StartRoutine(LoadLevelNow());
            yield break;
        }
        hooks.OnBackButton = StartLaunch;
        hooks.OpenFromPrelevel(level);
    }

    private void StartLaunch() => StartRoutine(LoadLevelNow());

    // The level controller's in the play scene, else the start screen's.
    private static UIHooks? HooksScreen()
    {
        if (Config.gc.IsAlive() && Config.gc!.uiHooks.IsAlive()) return Config.gc.uiHooks;
        var start = Config.bs.IsAlive() ? Config.bs!.uiStart : null;
        return start.IsAlive() ? start!.uiHooks : null;
    }

    public IEnumerator LoadLevelNow()
    {
        var map = uiLevelsContainer!;
        map.loadingLevel = true;
        map.SetSelected(level);
        Config.sm?.ButtonYes();
        yield return launchWait;
        StartRoutine(loadLevel());
    }

    public IEnumerator loadLevel()
    {
        LevelHandover.Prepare(level);
        var map = uiLevelsContainer!;
        map.SetLoadingScreen(true);
        while (!map.loadingAnimDone) yield return null;
        var load = SceneManager.LoadSceneAsync(level == 0 ? CinematicScene : PlayScene);
        while (!load.isDone) yield return null;
    }
}
