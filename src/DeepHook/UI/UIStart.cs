using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The start screen on "/Canvas": the start panel with play, hooks, options, leaderboard and
/// achievements, the chosen hook's picture and the electricity effect. It holds the other pages of the
/// start scene, has the level map built out of sight on its first frame, and is where the pages return.
/// </summary>
public class UIStart : UIStartBase
{
    public const string LevelMapPath = "/CanvasLevelPanel";
    public const string HooksPath = "/CanvasHooks";
    public const string OptionsPath = "/Canvas/OptionPanel";
    public const string PlayPanelPath = "/Canvas/PlayPanel";
    public const string HookImagePath = "/Canvas/StartPanel/HookMenuButton/HookImage";
    public const string ElectricityPath = "/Canvas/StartPanel/Electricity";
    public const string EarlyAccessPath = "/CanvasEarlyAccess";
    public const string PlayScene = "main";

    public UILevels? uiLevels;
    public UIHooks? uiHooks;
    public UIOptions? uiOptions;
    public UIPlay? uiPlay;
    public Image? hookButtonImage;
    public GameObject? elecPs;
    public UIEarlyAccessPopup? uiEarlyAccess;
    /// <summary>Set in the late step of the first frame.</summary>
    public bool isRendered;

    protected override void Awake()
    {
        uiLevels = GameObject.Find(LevelMapPath)?.GetComponent<UILevels>();
        uiHooks = GameObject.Find(HooksPath)?.GetComponent<UIHooks>();
        uiOptions = GameObject.Find(OptionsPath)?.GetComponent<UIOptions>();
        uiPlay = GameObject.Find(PlayPanelPath)?.GetComponent<UIPlay>();
        hookButtonImage = GameObject.Find(HookImagePath)?.GetComponent<Image>();
        elecPs = GameObject.Find(ElectricityPath);
        elecPs?.SetActive(false);
        uiEarlyAccess = GameObject.Find(EarlyAccessPath)?.GetComponent<UIEarlyAccessPopup>();
        base.Awake();
    }

    protected override void Start()
    {
        uiLevels?.Hide(true);
        Time.timeScale = 1f;
        SetHookVisual();
        uiLevels?.Preload(!Config.gameReady);
    }

    protected override void LateUpdate()
    {
        if (isRendered) return;
        elecPs?.SetActive(true);
        isRendered = true;
    }

    public override void OnOpenPage(bool silent)
    {
        if (!silent) Config.sm?.ButtonYes();
    }

    public override void Hide(bool silent)
    {
        base.Hide(silent);
        gameObject.SetActive(false);
    }

    /// <summary>The chosen hook type's picture on the hooks button.</summary>
    public void SetHookVisual()
    {
        var skins = Config.im.IsAlive() ? Config.im.skins : null;
        int id = Config.playerSettings?.selectedHook ?? -1;
        if (hookButtonImage == null || skins == null || id < 0 || id >= skins.Length) return;
        if (skins[id].attachedAndUI is { } sprite) hookButtonImage.sprite = sprite;
    }

    /// <summary>
    /// The play button. With the survival choice on, the play-mode panel opens over the start screen,
    /// which stays up under it until a mode is chosen: hiding it here would hide the panel too.
    /// </summary>
    public void OnPlayPopup()
    {
        Config.sm?.ButtonYes();
        if (Config.globalEnableSurvival && uiPlay != null)
        {
            uiPlay.Show();
            return;
        }
        OnPlayButton(false);
        Hide(false);
    }

    /// <summary>Opens the level map over the start screen; the map's back button shows the start screen again.</summary>
    public void OnPlayButton(bool silent)
    {
        Config.isSurvivalMode = false;
        if (uiLevels == null) return;
        uiLevels.Preload(true);
        uiLevels.OnHide = Show;
        MoveToBack();
        uiLevels.OnOpenPage(silent);
    }

    /// <summary>The normal game from the play-mode panel: the panel goes and the level map comes.</summary>
    public void OnPlayModeNormal()
    {
        uiPlay?.Hide(true);
        OnPlayButton(false);
        Hide(false);
    }

    /// <summary>The survival choice: the last level, straight away, without the map's checks.</summary>
    public void OnPlaySurvivalButton()
    {
        uiPlay?.Hide(true);
        Config.isSurvivalMode = true;
        StartRoutine(loadLevel(Config.levels.Length - 1));
    }

    public IEnumerator loadLevel(int l)
    {
        Config.currentLevel = l;
        var load = SceneManager.LoadSceneAsync(PlayScene);
        while (!load.isDone) yield return null;
    }

    public void OnHooksButton()
    {
        uiHooks?.OpenFromStart();
        OnOpenPage(false);
    }

    public void OnOptionsButton() => uiOptions?.Open();

    public void ShowLeaderboard()
    {
        var boards = Config.im.IsAlive() ? Config.im.leaderboards : null;
        if (Config.social.IsAlive() && boards is { Length: > 0 }) Config.social!.ShowLB(0, boards[0]);
    }

    public void ShowAchievements()
    {
        if (Config.social.IsAlive()) Config.social!.ShowAchievements(0, null);
    }
}
