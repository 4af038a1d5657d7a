using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The level map: the game's levels as buttons, nine to a page in three rows of three, on a horizontal
/// scroll view of whole pages turned by arrows or by dragging, with the friends counter, a loading cover
/// and the achievements list. Pages are built lazily, the saved page and its neighbours first. Paging is
/// in UILevels.Paging.cs, the focus after a won level and its unlock effects in UILevels.AfterWin.cs.
/// </summary>
public partial class UILevels : UIScrollPageBase
{
    public const string LoadingPath = "LevelsPanel/Loading";
    public const string ContentPath = "LevelsPanel/Scroll View/Viewport/Content";
    public const string ScrollViewPath = "LevelsPanel/Scroll View";
    public const string LeftPath = "LevelsPanel/Left";
    public const string RightPath = "LevelsPanel/Right";
    public const string AchievementsListPath = "LevelsPanel/AchievementsList";
    public const string HookButtonPath = "LevelsPanel/HookButton";
    public const string FriendCountPath = "LevelsPanel/FriendCount";
    public const int focusOrder = 200;
    public const float loadingFadeSeconds = 0.5f;
    public const float slideSeconds = 0.8f;
    private const int columns = 3;

    /// <summary>Called after the back button has hidden the map; the start screen sets it to its own show.</summary>
    public SimpleDelegate? OnHide;
    public GameObject? loadingScreenGO;
    public RectTransform? contentRt;
    /// <summary>The rectangle of "/Canvas", which slides in when the map is built.</summary>
    public RectTransform? rt;
    public RectTransform? canvasRt;
    public UISceneButton?[] btns = Array.Empty<UISceneButton?>();
    public int showingOrder;
    public bool loadingAnimDone;
    /// <summary>While set the level buttons ignore taps.</summary>
    public bool blockInput;
    public UILevelFriendCount? friendCount;
    public UIAchievementsList? uiAchievementsList;
    /// <summary>A level has been chosen and loads; never cleared, the scene change ends the map.</summary>
    public bool loadingLevel;
    public UnlockAnimActions animActions = new();
    public int levelCount;
    public float screenWidth, screenHeight;
    public float horDist, vertDist;
    public int lastSelected;
    public int currentLevelFriendCount;
    public bool[] loadedPages = Array.Empty<bool>();
    public bool loaded;
    public int itemsPerPage;

    public UILevels() => itemsPerPage = 9;

    protected override void Awake()
    {
        uiStart = GameObject.Find(StartScreenPath)?.GetComponent<UIStart>();
        cv = GetComponent<Canvas>();
        rt = GameObject.Find(StartScreenPath)?.transform as RectTransform;
        contentRt = transform.Find(ContentPath) as RectTransform;
        canvasRt = transform as RectTransform;
        sr = transform.Find(ScrollViewPath)?.GetComponent<ScrollRect>();
        leftBtn = transform.Find(LeftPath)?.GetComponent<Button>();
        rightBtn = transform.Find(RightPath)?.GetComponent<Button>();
        loadingScreenGO = transform.Find(LoadingPath)?.gameObject;
        uiAchievementsList = transform.Find(AchievementsListPath)?.GetComponent<UIAchievementsList>();
        WireButton(leftBtn, OnLeftButton);
        WireButton(rightBtn, OnRightButton);
        WireButton(transform.Find(HookButtonPath)?.GetComponent<Button>(), OpenHooks);
        PageSwitcherCheck();
        SetLoadingScreen(false);
        friendCount = transform.Find(FriendCountPath)?.GetComponent<UILevelFriendCount>();
    }

    /// <summary>A button whose action is set here loses every other click action first.</summary>
    private static void WireButton(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    // The level controller's hooks screen: only the play scene's map has one.
    private void OpenHooks()
    {
        var hooks = Config.gc.IsAlive() ? Config.gc!.uiHooks : null;
        if (hooks == null) return;
        hooks.Open();
    }

    /// <summary>Makes the map active and builds it once, out of sight.</summary>
    public void Preload(bool blocking)
    {
        levelCount = LevelCount();
        if (friendCount != null) friendCount.totalSmallCountAll = GetFriendCount(levelCount);
        gameObject.SetActive(true);
        if (loaded)
        {
            MoveToFront(showingOrder);
            return;
        }
        showingOrder = cv?.sortingOrder ?? 0;
        MoveToBack();
        PreloadAsync(blocking);
    }

    public static int LevelCount() => Math.Min(Config.levels.Length, Config.puzzleConfigs[0].GetTotalParts());

    /// <summary>The friends of levels 0 to <paramref name="pos"/> - 1.</summary>
    public static int GetFriendCount(int pos)
    {
        int count = 0;
        for (int i = 0; i < pos; i++) count += BlockProvider.GetSmallDiamonds(i).Count;
        return count;
    }

    public void PreloadAsync(bool blocking)
    {
        animActions = new UnlockAnimActions();
        levelCount = LevelCount();
        loaded = true;
        screenWidth = canvasRt?.rect.width ?? Screen.designWidth;
        screenHeight = canvasRt?.rect.height ?? Screen.designHeight;
        pages = (levelCount + itemsPerPage - 1) / itemsPerPage;
        loadedPages = new bool[pages];
        contentRt?.SetSizeWithCurrentAnchors(Axis.Horizontal, screenWidth * pages);
        horDist = screenWidth * 0.25f;
        vertDist = screenHeight * 0.25f;
        btns = new UISceneButton?[levelCount];
        if (rt != null)
        {
            rt.anchoredPosition = new Vector2(screenWidth, 0f);
            rt.TweenAnchoredPosition(Vector2.Zero, slideSeconds);
        }
        pagePos = Math.Clamp(Config.playerSettings.levelPage, 0, Math.Max(0, pages - 1));
        if (sr != null) sr.horizontalNormalizedPosition = PagePosition(pagePos);
        PageSwitcherCheck();
        RefreshNearPages();
        Config.gameReady = true;
    }

    public void RefreshNearPages()
    {
        friendCount?.SetCount();
        loadButtons(true, pagePos - 1);
        loadButtons(true, pagePos);
        loadButtons(true, pagePos + 1);
    }

    /// <summary>Builds the buttons of one page, once.</summary>
    public void loadButtons(bool blocking, int page)
    {
        if (page < 0 || page > pages - 1 || loadedPages[page]) return;
        var counter = transform.Find(FriendCountPath)?.GetComponent<UILevelFriendCount>();
        if (counter != null) friendCount = counter;
        int total = Config.playerProgression.GetTotalFriendsCount();
        int first = page * itemsPerPage;
        for (int a = first; a < first + itemsPerPage && a < levelCount && a < Config.levels.Length; a++)
        {
            int k = a - first;
            BuildButton(a, total, page, k % columns + 1, k / columns + 1);
        }
        friendCount?.SetCount();
        loadedPages[page] = true;
        if (lastSelected >= 0 && lastSelected < btns.Length) btns[lastSelected]?.RefreshHookSelect();
    }

    private void BuildButton(int a, int total, int page, int c, int r)
    {
        var template = Config.im.uiLevelButtonNormal;
        if (template == null || contentRt == null) return;
        var rec = Config.playerProgression.GetLevel(a);
        var button = Instantiate(template, contentRt).GetComponent<UISceneButton>();
        if (button == null) return;
        btns[a] = button;
        button.uiLevelsContainer = this;
        button.usi = Config.im.uiLevelButtonImg;
        button.SetColors(Config.im.uiLevelButtonBgColor, Config.im.uiLevelButtonTxtColor);
        button.SetLevel(a);
        if (a == Config.playerSettings.currentLevel) button.SetSelected(true);
        var friends = BlockProvider.GetSmallDiamonds(a);
        var saved = rec?.smallDiamonds ?? new List<int>();
        if (friends.Count > 0 && saved.Count >= friends.Count) button.SetPerfect(true, false);
        button.SetSmallDiamonds(saved, friends);
        SetOpenOrClosed(button, a, rec);
        int req = FriendsRequired(a);
        button.minFriendReq = req;
        if (total < req && rec is { available: true }) button.SetNeedMoreFriends(true);
        button.SetNeedMoreFriendsCount(total - req);
        if (Config.playerProgression.LevelHasPuzzle(a)) button.SetPuzzleCollected();
        var brt = (RectTransform)button.transform;
        brt.anchorMin = brt.anchorMax = new Vector2(0f, 1f);
        if (button.txt != null) button.txt.text = (a + 1).ToString();
        brt.anchoredPosition = new Vector2(horDist * c + screenWidth * page, -(vertDist * r));
    }

    // Level 0 is always open; a later one when its record and the one before are both available.
    private static void SetOpenOrClosed(UISceneButton button, int a, PlayerLevel? rec)
    {
        bool available = rec is { available: true };
        bool done = rec is { done: true };
        if (a == 0)
        {
            button.SetAvailNoCover();
            if (!done) button.SetNotSaved();
            return;
        }
        var prev = Config.playerProgression.GetLevel(a - 1);
        if (available && prev is { available: true }) button.SetAvailNoCover();
        else button.SetDisabledNoCover();
        if (!available) return;
        button.SetAvailNoCover();
        if (!done) button.SetNotSaved();
    }

    /// <summary>The saved friends a level needs: its record's own count, or the curve's when that is -1.</summary>
    public static int FriendsRequired(int id)
    {
        var level = Config.GetLevelById(id);
        if (level == null) return 0;
        return level.friendsRequiredCount == -1 ? Config.GetFriendReqCount(id) : level.friendsRequiredCount;
    }

    public override void OnOpenPage(bool silent) => base.OnOpenPage(false);

    /// <summary>Sends the map to the back, with the refusal cue unless <paramref name="silent"/>; it stays active.</summary>
    public override void Hide(bool silent)
    {
        if (!silent) Config.sm?.ButtonNo();
        MoveToBack();
    }

    public void OnBackButton()
    {
        Hide(false);
        OnHide?.Invoke();
    }

    /// <summary>The play scene's menu button.</summary>
    public void LoadStart()
    {
        if (Config.gc.IsAlive()) Config.gc!.LoadMenu();
    }

    public void OnShowAchievementsList() => uiAchievementsList?.Show(false);

    public UISceneButton? GetButton(int i) => i >= 0 && i < btns.Length ? btns[i] : null;

    /// <summary>Moves the current-level marker to level <paramref name="id"/>.</summary>
    public void SetSelected(int id)
    {
        int current = Config.playerSettings.currentLevel;
        GetButton(current)?.SetSelected(false);
        lastSelected = id;
        GetButton(id)?.SetSelected(true);
    }

    /// <summary>Shows the loading cover and fades it in; the level loads once it covers the screen.</summary>
    public void SetLoadingScreen(bool flag)
    {
        if (loadingScreenGO == null) return;
        loadingScreenGO.SetActive(flag);
        var image = loadingScreenGO.GetComponent<Image>();
        if (image == null)
        {
            if (flag) OnLoadingScreenShowing();
            return;
        }
        var c = image.color;
        image.color = new Color(c.R, c.G, c.B, (byte)0);
        if (flag) image.TweenAlpha(1f, loadingFadeSeconds).SetUpdate(true).OnComplete(OnLoadingScreenShowing);
    }

    public void OnLoadingScreenShowing() => loadingAnimDone = true;

    /// <summary>The popup that says how many more friends a level needs, over the whole map.</summary>
    public void ShowFriendsRequired(int totalFriends, int friendReqCount)
    {
        Config.sm?.ButtonYes();
        UIFriendsRequired.ShowOver(transform, totalFriends, friendReqCount);
    }
}
