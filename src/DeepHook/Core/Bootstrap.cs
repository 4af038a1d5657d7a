using System.Collections;
using System.Globalization;
using DeepHook.Content.Strings;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using DeepHook.UI;

namespace DeepHook.Core;

/// <summary>
/// The start-up of a run, on the start scene: waits for the texts before lifting the loading cover,
/// loads the player records, preloads the level index, makes sure the persistent content registry
/// exists, resets time and tweens, schedules the early-access notice and applies the screen and input
/// options. Elsewhere it only stands as <see cref="Config.bs"/>.
/// </summary>
[ExecutionOrder(-100)]
public sealed class Bootstrap : MonoBehaviourBase
{
    public const string RegistryName = "ResourceManagement";
    public const string RegistryPath = "/" + RegistryName;
    public const string LoadingCoverPath = "/Canvas/Over";
    public const string StartScreenPath = "/Canvas";
    public const int targetFrameRate = 60;
    public const float earlyAccessDelay = 0.5f;

    /// <summary>The template of the registry object.</summary>
    public Prefab? resourceManagement;
    /// <summary>The registry found or created at start-up.</summary>
    public ImageManagement? resMan;
    public UIStart? uiStart;

    protected override void Awake()
    {
        if (SceneManager.GetActiveScene().name != Config.bootstrapScene) return;
        StartRoutine(LoadLocationCr());
        Config.bootstrapped = true;
        Config.loadedFromStart = true;
        Config.LoadUserConfig();
        BlockProvider.PreloadBlocks();
        FindOrCreateRegistry();
        Time.timeScale = 1f;
        Tweens.KillAll(complete: false);
        uiStart = GameObject.Find(StartScreenPath)?.GetComponent<UIStart>();
        Invoke(nameof(ShowEarlyAccess), earlyAccessDelay);
        ApplyScreenOptions();
        EventSystem.current.pixelDragThreshold = (int)(Screen.dpi / 10f);
        Config.bs = this;
        SyncConfHooksUnsealed();
    }

    /// <summary>The texts are ready: the loading cover goes.</summary>
    public void OnLocalesAssetsLoaded()
    {
        Config.localesLoaded = true;
        GameObject.Find(LoadingCoverPath)?.SetActive(false);
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"The start screen takes input {Application.secondsSinceLaunch:0.000} s after launch"));
    }

    /// <summary>While the game has fewer levels than puzzle pieces, tells the player more are coming.</summary>
    public void ShowEarlyAccess()
    {
        if (Config.levels.Length >= Config.puzzleConfigs[0].partsIdx.Length) return;
        if (uiStart.IsAlive() && uiStart!.uiEarlyAccess.IsAlive()) uiStart.uiEarlyAccess!.Show(false);
    }

    private IEnumerator LoadLocationCr()
    {
        if (Localiser.initialisation == null) StringTables.HandToLocalisation();
        while (!Localiser.isInitialised) yield return null;
        OnLocalesAssetsLoaded();
    }

    private void FindOrCreateRegistry()
    {
        var existing = GameObject.Find(RegistryPath);
        if (existing != null)
        {
            resMan = existing.GetComponent<ImageManagement>();
            return;
        }
        if (resourceManagement == null)
        {
            Log.Write("The start-up has no registry template; the game runs without its content");
            return;
        }
        var registry = Instantiate(resourceManagement);
        registry.name = RegistryName;
        resMan = registry.GetComponent<ImageManagement>();
        DontDestroyOnLoad(registry);
    }

    private static void ApplyScreenOptions()
    {
        Screen.sleepTimeout = Screen.NeverSleep;
        Application.targetFrameRate = targetFrameRate;
        QualitySettings.antiAliasing = 0;
        // Moved objects reach the physics world at the next physics step.
        Physics2D.autoSyncTransforms = false;
    }

    /// <summary>Owned hooks missing from the unsealed list are added to it, in owned order; saved with the next settings save.</summary>
    private static void SyncConfHooksUnsealed()
    {
        var settings = Config.playerSettings;
        if (settings.hooksUnsealed.Count == settings.hooks.Count) return;
        foreach (int id in settings.hooks)
            if (!settings.hooksUnsealed.Contains(id)) settings.hooksUnsealed.Add(id);
    }
}
