using System.Globalization;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// The hooks screen, "/CanvasHooks" in both scenes: the hook catalogue as a paged grid of cards, the four
/// stat rows, the coin counter and the details panel. It opens in several modes (from the start screen,
/// before a level, over a paused level, for a gift); its back and go buttons run <see cref="OnBackButton"/>.
/// The grid, paging and selection are in UIHooks.Grid.cs.
/// </summary>
public partial class UIHooks : UIScrollPageBase
{
    public const string DetailsPath = "HookDescription";
    public const string PanelPath = "HookPanel";
    public const string ScrollViewPath = "HookPanel/Scroll View";
    public const string ContentPath = "HookPanel/Scroll View/Viewport/Content";
    public const string BackPath = "HookPanel/BackButton";
    public const string GoPath = "HookPanel/GoButton";
    public const string LeftPath = "HookPanel/Left";
    public const string RightPath = "HookPanel/Right";
    public const string BlockerPath = "PanelBlocker";
    public const string CoinsPath = "Coins";
    public const string CoinsTextPath = "Coins/Text";
    public const string ThankYouTextPath = "ThankYouText/Text";
    /// <summary>The rows in the order the screen refreshes and hints them.</summary>
    public static readonly string[] rowNames = ["Electricity", "Magnetism", "Force", "Speed"];
    private static readonly int[] rowStatIds = [3, 2, 1, 0];

    /// <summary>Over every page, the play scene's level map given the focus after a win included.</summary>
    public const int openOrder = 300;

    /// <summary>The back action; the back button and the go button both run it.</summary>
    public SimpleDelegate? OnBackButton;
    public UIHookDetails? uiHookDetails;
    public TutorialItemTracker?[] tutorialItemTracker = new TutorialItemTracker?[4];
    public bool shouldShowTutorial;
    public UICoinsCounter? uiTotalCoinsMenus;
    public Text? coinsText;
    public Button? backBtn, goBtn;
    public GameObject? panelBlockerGo, panelGo;
    public UIStatsBuyItem? statsSpeed, statsElectricity, statsForce, statsMagnetism;
    private readonly UIStatsBuyItem?[] statRows = new UIStatsBuyItem?[4];

    protected override void Awake()
    {
        itemsPerPage = cols * rows;
        base.Awake();
        OnBackButton = GoToStartScreen;
        hooksLoaded = false;
        FindParts();
    }

    // Found as the screen wakes, so openings in the same frame as the scene's load find them.
    private void FindParts()
    {
        sr = transform.Find(ScrollViewPath)?.GetComponent<ScrollRect>();
        rt = transform.Find(ScrollViewPath) as RectTransform;
        contentRt = transform.Find(ContentPath) as RectTransform;
        backBtn = transform.Find(BackPath)?.GetComponent<Button>();
        goBtn = transform.Find(GoPath)?.GetComponent<Button>();
        leftBtn = transform.Find(LeftPath)?.GetComponent<Button>();
        rightBtn = transform.Find(RightPath)?.GetComponent<Button>();
        uiHookDetails = transform.Find(DetailsPath)?.GetComponent<UIHookDetails>();
        uiTotalCoinsMenus = transform.Find(CoinsPath)?.GetComponent<UICoinsCounter>();
        coinsText = transform.Find(CoinsTextPath)?.GetComponent<Text>();
        panelGo = transform.Find(PanelPath)?.gameObject;
        panelBlockerGo = transform.Find(BlockerPath)?.gameObject;
        for (int i = 0; i < tutorialItemTracker.Length; i++)
            tutorialItemTracker[i] = transform.Find($"TrackStat{i + 1}")?.GetComponent<TutorialItemTracker>();
        for (int r = 0; r < rowNames.Length; r++)
        {
            statRows[r] = transform.Find(rowNames[r])?.GetComponent<UIStatsBuyItem>();
            if (statRows[r] != null) statRows[r]!.statsId = rowStatIds[r];
        }
        statsElectricity = statRows[0];
        statsMagnetism = statRows[1];
        statsForce = statRows[2];
        statsSpeed = statRows[3];
        SetClick(backBtn, RunBackButton);
        SetClick(goBtn, RunBackButton);
        SetClick(leftBtn, OnLeftButton);
        SetClick(rightBtn, OnRightButton);
    }

    protected override void Start()
    {
        PageSwitcherCheck();
        uiHookDetails?.gameObject.SetActive(false);
        panelBlockerGo?.SetActive(false);
        goBtn?.gameObject.SetActive(false);
        if (!opened) gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!shouldShowTutorial) return;
        foreach (var tracker in tutorialItemTracker) tracker?.SetMode(1);
    }

    private static void SetClick(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    private void RunBackButton() => OnBackButton?.Invoke();

    private bool opened;

    public void OpenFromStart()
    {
        PanelOnAndRefresh();
        OnBackButton = GoToStartScreen;
        Preload();
    }

    /// <summary>The play scene's map hook button: the choice goes to the hook head on closing.</summary>
    public void Open()
    {
        Config.gameContext = GameContext.HOOKS;
        PanelOnAndRefresh();
        OnBackButton = ChangeHookAndClose;
        Config.sm?.ButtonYes();
        Preload();
    }

    public void OpenNotResumable()
    {
        resumeOnClose = false;
        Open();
    }

    /// <summary>Before level <paramref name="levelId"/>: go runs the level button's launch, back returns to the map.</summary>
    public void OpenFromPrelevel(int levelId)
    {
        Config.im.Anal("levelsClickLoadHookDetails", "levelId", levelId);
        Config.sm?.ButtonYes();
        PanelOnAndRefresh();
        goBtn?.gameObject.SetActive(true);
        var gc = Config.gc.IsAlive() ? Config.gc : null;
        Config.gameContext = gc != null ? GameContext.ENDLEVEL_PRE_START_LEVEL : GameContext.PRE_START_LEVEL;
        SetClick(backBtn, BackToMap);
        if (gc == null)
        {
            Preload();
            MoveToSelectedHook();
            return;
        }
        int pending = gc.hookToUnseal;
        if (pending != -1 && !Config.playerSettings.hooksUnsealed.Contains(pending))
        {
            Config.playerSettings.hooksUnsealed.Add(pending);
            Config.SavePlayerSettings(false);
        }
        Preload();
        if (pending == -1) return;
        newHookUnsealed = true;
        OpenAndMoveToHook(pending);
        gc.hookToUnseal = -1;
    }

    public void OpenAndPause()
    {
        PanelOnAndRefresh();
        Preload();
        Config.Pause();
    }

    public void OpenAndPauseWithSimpleCloseBack()
    {
        OnBackButton = NoisyHide;
        OpenAndPause();
    }

    /// <summary>A stat gift: the screen opens paused and the row of <paramref name="statId"/> gets the points free.</summary>
    public void OpenAndPauseAndAddStat(int statId, int amount)
    {
        OpenAndPause();
        var row = statId switch { 0 => statsSpeed, 1 => statsForce, 2 => statsMagnetism, 3 => statsElectricity, _ => null };
        row?.Buy(false, amount);
    }

    public void OpenAndShowHookOnPanelOnly(int idx, bool selectHook)
    {
        panelGo?.SetActive(true);
        OpenAndPause();
        MoveToHook(idx);
        UnlockHook(idx, true);
        if (selectHook) OnButtonSelected(idx);
    }

    /// <summary>A hook received as a gift or share reward, shown on its card and chosen.</summary>
    public void OpenAndShowCollectedHook(int idx)
    {
        OnBackButton = ChangeHookAndCloseAndResume;
        OpenAndShowHookOnPanelOnly(idx, true);
    }

    public void UnsealHook(int newHookId)
    {
        newHookUnsealed = true;
        OpenAndMoveToHook(newHookId);
    }

    /// <summary>Straight to the details panel in choose mode; closing it leaves the screen silently.</summary>
    public void OpenHookDescription(int idx)
    {
        UnlockHook(idx, false);
        Config.sm?.ButtonYes();
        panelGo?.SetActive(false);
        Reveal();
        if (uiHookDetails == null) return;
        uiHookDetails.OnBackButton = SilentHide;
        uiHookDetails.SetChooseMode();
        uiHookDetails.SetId(idx);
        uiHookDetails.Show();
    }

    private void PanelOnAndRefresh()
    {
        SetClick(backBtn, RunBackButton);
        panelGo?.SetActive(true);
        RefreshStats();
        uiTotalCoinsMenus?.SetTargetAmount(Config.playerSettings.coins, -1);
        ShowCoins();
    }

    // Shows the screen over every page and builds the grid the first time.
    private void Preload()
    {
        Reveal();
        if (!hooksLoaded) BuildGrid();
    }

    private void Reveal()
    {
        opened = true;
        gameObject.SetActive(true);
        MoveToFront(openOrder);
    }

    public void GoToStartScreen()
    {
        var start = uiStart.IsAlive() ? uiStart : GameObject.Find(StartScreenPath)?.GetComponent<UIStart>();
        start?.SetHookVisual();
        start?.Show();
        Hide(false);
    }

    public void ChangeHookAndClose()
    {
        ApplyToHookHead();
        Hide(false);
    }

    public void ChangeHookAndCloseAndResume() => ChangeHookAndClose();

    public void NoisyHide()
    {
        ClearHints();
        Hide(false);
    }

    /// <summary>The pre-level screen's back button: the map under it shows again, a level's pause kept.</summary>
    public void BackToMap()
    {
        resumeOnClose = Config.IsStartScene();
        NoisyHide();
    }

    /// <summary>
    /// Esc: closes what lies over the grid (the coins notice, a power's description, the details panel),
    /// else does what the back button does. A flashing card keeps the screen as it is.
    /// </summary>
    public void GoBack()
    {
        if (panelBlockerGo is { activeSelf: true }) return;
        var details = uiHookDetails;
        if (details?.notEnoughCoinsPanel is { activeSelf: true }) details.ShowNotEnoughCoinsPanel(false);
        else if (details is { gameObject.activeSelf: true, powerDescription.activeSelf: true }) details.HideDescription();
        else if (details is { gameObject.activeSelf: true }) details.HideWithSound(false);
        else if (backBtn is { gameObject.activeInHierarchy: true }) backBtn.onClick.Invoke();
    }

    public void SilentHide()
    {
        resumeOnClose = false;
        ApplyToHookHead();
        ClearHints();
        Hide(true);
    }

    private static void ApplyToHookHead()
    {
        if (Config.gc.IsAlive() && Config.gc!.hookHead.IsAlive()) Config.gc.hookHead!.SetVisual();
    }

    public override void Hide(bool silent)
    {
        if (!silent) Config.sm?.ButtonNo();
        ClearHints();
        base.Hide(silent);
        gameObject.SetActive(false);
    }

    private void ClearHints()
    {
        foreach (var tracker in tutorialItemTracker)
        {
            if (tracker == null) continue;
            tracker.rbs.Clear();
            tracker.OnBlinkDone();
        }
    }

    /// <summary>Refreshes the four rows and queues a hint on each row the wallet can pay, until a first point is added.</summary>
    public void RefreshStats()
    {
        var settings = Config.playerSettings;
        if (settings == null) return;
        for (int r = 0; r < statRows.Length; r++)
        {
            var row = statRows[r];
            if (row == null) continue;
            row.SetPlayerStat(settings.mainHookBonuses.GetFromId(row.statsId));
            row.Refresh();
        }
        ShowCoins();
        if (settings.statPurchaseCount != 0)
        {
            foreach (var tracker in tutorialItemTracker) tracker?.gameObject.SetActive(false);
            return;
        }
        for (int r = 0; r < statRows.Length; r++)
        {
            var row = statRows[r];
            if (row == null || tutorialItemTracker[r] == null || !settings.canBuyStat(row.statsId)) continue;
            tutorialItemTracker[r]!.queueButton(row.button, true);
            shouldShowTutorial = true;
        }
    }

    /// <summary>Adds to the wallet (never below 0), saves when <paramref name="save"/>, and rolls the counter.</summary>
    public void AddCoinsMenuOnly(int amount, bool save, bool animated)
    {
        Config.playerSettings.AddCoins(amount);
        if (save) Config.SavePlayerSettings(false);
        uiTotalCoinsMenus?.SetTargetAmount(Config.playerSettings.coins, 1);
        ShowCoins();
    }

    private void ShowCoins()
    {
        if (coinsText != null && Config.playerSettings != null) coinsText.text = Config.playerSettings.coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The thank-you popup over the screen for two seconds, with the text of <paramref name="locLbl"/>.</summary>
    public void ShowThankYou(string locLbl, bool noisy)
    {
        if (noisy) Config.sm?.ThankYou();
        var template = Config.im.IsAlive() ? Config.im.uiThankYou : null;
        if (template == null) return;
        var popup = Instantiate(template, transform);
        popup.SetActive(true);
        if (popup.transform.Find(ThankYouTextPath)?.GetComponent<Text>() is { } text) text.text = Platform.Localisation.Localiser.GetString(locLbl);
        StartRoutine(ShowThankYouDelay(popup));
        if (popup.GetComponent<Canvas>() is { } canvas)
        {
            canvas.overrideSorting = true;
            canvas.worldCamera = Camera.main;
        }
        thankyouGo = popup;
    }
}
