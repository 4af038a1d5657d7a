using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The panel of a won level. The moment it opens it pays every reward of the win and stores both records;
/// a second later it hands the prize list this win's prizes, counts the win and flags the popups due after
/// it. A press, once the end panels' click block has passed, gives way to the level-complete menu.
/// </summary>
public class UILevelSucceed : MonoBehaviourBase, IPointerDownHandler
{
    public const string LevelMapPath = "/CanvasLevelPanel";
    public const string BombCanvasPath = "/Canvas/BombCanvas";
    public const string PerfectTextPath = "PerfectText";
    public const string NonPerfectTextPath = "NonPerfectText";
    public const string SocketsPath = "SmallSmilesContainerDark";
    public const string BigSmilePath = "BigSmile";
    public const string LevelTextPath = "LevelCompleteText";
    public const string PuzzlePath = "Puzzle";
    public const string PuzzleCoverPath = "Puzzle/PuzzleCover";
    public const string HookImagePath = "Hooks/FlashingHook";
    /// <summary>The "tap to continue" line, shown once a press is accepted.</summary>
    public const string TapHintPath = "Tap";

    /// <summary>Where the smile and the perfect banner go when the list has no achievements row.</summary>
    public const float spacedBigSmileY = 250f;
    public const float spacedPerfectY = 335f;
    public const float prizeListDelay = 1f;
    public const float faceInterval = 0.5f;
    /// <summary>The chance above which a due popup is the rating before the share.</summary>
    public const float rateFirstChance = 0.5f;

    public GameObject? PerfectText;
    public GameObject? NonPerfectText;
    public Transform? smallDiamondsBackGroup;
    public RectTransform? trBigSmile;
    public RectTransform? trPerfect;
    public Text? levelText;
    public Image? puzzleImg;
    /// <summary>The faces delivered in this play, the level controller's own list; set when the prize list is built.</summary>
    public List<int>? sd;
    public UIEndLevelBonus? uiEndLevelBonus;
    public LocalizedString lStringDesc = new();

    private GameObject? tapHint;
    private readonly WaitRealSeconds waitFace = Wait.RealSeconds(faceInterval);

    protected override void Awake()
    {
        NonPerfectText = transform.Find(NonPerfectTextPath)?.gameObject;
        NonPerfectText?.SetActive(false);
        PerfectText = transform.Find(PerfectTextPath)?.gameObject;
        puzzleImg = transform.Find(PuzzleCoverPath)?.GetComponent<Image>();
        PerfectText?.SetActive(false);
        smallDiamondsBackGroup = transform.Find(SocketsPath);
        levelText = transform.Find(LevelTextPath)?.GetComponent<Text>();
        ClearContainers();
        trBigSmile = transform.Find(BigSmilePath) as RectTransform;
        trPerfect = PerfectText?.transform as RectTransform;
        uiEndLevelBonus = transform.Find(UIEndLevelBonus.ObjectName)?.GetComponent<UIEndLevelBonus>();
        if (uiEndLevelBonus != null) uiEndLevelBonus.prizeItems = new List<PrizeItem>();
        tapHint = transform.Find(TapHintPath)?.gameObject;
    }

    protected override void Start()
    {
        gameObject.SetActive(false);
        SetHookVisual();
    }

    // The tap line follows the click block, so the player sees when a press will be taken.
    protected override void Update()
    {
        if (tapHint == null) return;
        bool open = !Config.gc.IsAlive() || !Config.gc!.blockClick;
        if (tapHint.activeSelf != open) tapHint.SetActive(open);
    }

    /// <summary>Opens the panel and pays the win: called once per won level.</summary>
    public void Show()
    {
        var gc = Config.gc;
        if (!gc.IsAlive()) return;
        GameObject.Find(BombCanvasPath)?.SetActive(false);
        gc!.ShowLevelsPage();
        ShowPuzzlePicture(gc);
        if (levelText != null) levelText.text = GetTranslatedLevel();
        if (Config.currentLevel == Config.mysteriousLevel) transform.Find(PuzzlePath)?.gameObject.SetActive(false);
        ShowFriends(gc);
    }

    private void ShowPuzzlePicture(GameController gc)
    {
        if (Config.currentLevel == Config.mysteriousLevel || !gc.currentLevelPlayerProgression.hasPuzzlePiece) return;
        var parts = Config.puzzleConfigs[0].partsIdx;
        var tiles = Config.im.tileSpritesPuzzle;
        if (Config.currentLevel >= parts.Length || parts[Config.currentLevel] < 0 || parts[Config.currentLevel] >= tiles.Length)
        {
            Log.Write($"Level {Config.currentLevel} has no puzzle tile; the panel keeps its own picture");
            return;
        }
        var tile = tiles[parts[Config.currentLevel]];
        if (puzzleImg != null) puzzleImg.sprite = tile;
        uiEndLevelBonus?.uiItemPuzzle?.SetImage(tile);
    }

    private string GetTranslatedLevel()
    {
        lStringDesc.entryKey = TextKeys.level;
        return lStringDesc.GetLocalizedString(Config.currentLevel + 1);
    }

    private void ShowFriends(GameController gc)
    {
        for (int i = 0; i < gc.maxSmallDiamond; i++) SetContainer(i, true);
        gameObject.SetActive(true);
        StartRoutine(StartAnimDelay(gc));
    }

    private IEnumerator StartAnimDelay(GameController gc)
    {
        uiEndLevelBonus?.InitPrizeItems();
        Pay(gc);
        yield return Wait.RealSeconds(prizeListDelay);
        StartAnim();
        uiEndLevelBonus?.ShowPrizeItems();
        StartRoutine(ShowDelay());
    }

    // Everything the win brings reaches the wallet before any wait, and both records are stored.
    private static void Pay(GameController gc)
    {
        gc.PayBufferedAchievements();
        if (gc.puzzlePartCollected >= 0) gc.AddCoins(gc.rewardPuzzleCollected, false, true);
        if (gc.newCollectedFriendsCount >= 1)
        {
            gc.AddCoins(gc.newCollectedFriendsCount * gc.rewardFriendCollected, false, true);
            if (IsPerfect(gc)) gc.AddCoins(PerfectBonus(gc), false, true);
        }
        if (gc.currentCoinsCollected >= 1)
        {
            gc.AddCoins(gc.currentCoinsCollected, true, true);
            gc.saveCollectedRocks();
        }
        Config.SavePlayerProgression(true);
        Config.SavePlayerSettings(false);
    }

    /// <summary>Every friend of the level was delivered in this play.</summary>
    public static bool IsPerfect(GameController gc) => gc.currentLevelCollectedSmallDiamonds.Count >= gc.maxSmallDiamond;

    /// <summary>The perfect bonus grows with the level, as a share of the whole game.</summary>
    public static int PerfectBonus(GameController gc) => gc.multEndLevelBonusPerfect(Config.GetPercentageProgressionAtCurrentLevel());

    private void StartAnim()
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || uiEndLevelBonus == null) return;
        sd = gc!.currentLevelCollectedSmallDiamonds;
        var prizes = uiEndLevelBonus.prizeItems;
        if (gc.puzzlePartCollected >= 0) prizes.Add(new PrizeItem { id = PrizeItem.Puzzle, coinsReward = gc.rewardPuzzleCollected });
        int achievements = 0;
        foreach (var a in gc.bufferedAchievements) achievements += a.coinsReward;
        if (achievements >= 1) prizes.Add(new PrizeItem { id = PrizeItem.Achievements, coinsReward = achievements });
        if (gc.currentCoinsCollected >= 1) prizes.Add(new PrizeItem { id = PrizeItem.Coins, coinsReward = gc.currentCoinsCollected });
        var settings = Config.playerSettings;
        settings.successCount++;
        settings.successCountSinceSocial++;
        if (sd.Count >= gc.maxSmallDiamond) OnPerfect(gc);
        if (gc.newCollectedFriendsCount >= 1)
            prizes.Add(new PrizeItem { id = PrizeItem.Friends, coinsReward = gc.newCollectedFriendsCount * gc.rewardFriendCollected, amount = gc.newCollectedFriendsCount });
        FlagSocial(gc, settings);
    }

    private static void FlagSocial(GameController gc, PlayerSettings settings)
    {
        bool due = settings.successCountSinceSocial > gc.socialFreq && Config.currentLevel > gc.minLevelToShowSucceedPopups;
        if (!due && !gc.hackSocialEachSuccess) return;
        if (gc.uiSocial != null) gc.uiSocial.shouldShow = true;
        settings.successCountSinceSocial = 0;
    }

    private void OnPerfect(GameController gc)
    {
        var settings = Config.playerSettings;
        settings.perfectCount++;
        Config.sm?.SuccessPerfect();
        PerfectText?.SetActive(true);
        gc.shareHookId = settings.GetRandomAvailableHookForShare();
        if (gc.newCollectedFriendsCount >= 1)
            uiEndLevelBonus?.prizeItems.Add(new PrizeItem { id = PrizeItem.Perfect, coinsReward = PerfectBonus(gc) });
        if (!PopupsDue(gc, settings)) return;
        var popup = ChoosePopup(gc, settings);
        if (popup != null) popup.shouldShow = true;
        settings.successCount = 0;
        settings.perfectCount = 0;
    }

    private static bool PopupsDue(GameController gc, PlayerSettings settings)
    {
        if (gc.hackShareEachPerfect || gc.hackRateEachPerfect) return true;
        return Config.currentLevel != Config.mysteriousLevel && settings.perfectCount + settings.successCount > gc.rateFreq
            && Config.currentLevel > gc.minLevelToShowSucceedPopups;
    }

    /// <summary>The popup a perfect win flags, rating or share; none when neither can be offered.</summary>
    private static UISucceedPopup? ChoosePopup(GameController gc, PlayerSettings settings)
    {
        if (gc.hackShareEachPerfect) return gc.uiShare;
        if (gc.hackRateEachPerfect) return gc.uiRate;
        bool canRate = !settings.alreadyRated;
        bool canShare = gc.shareHookId > 0;
        if (Rng.value > rateFirstChance) return canRate ? gc.uiRate : canShare ? gc.uiShare : null;
        if (canShare && settings.shareRewardCount <= gc.maxShareRewardCount) return gc.uiShare;
        return canRate ? gc.uiRate : null;
    }

    /// <summary>Fills the sockets with this play's faces, one every half second.</summary>
    public IEnumerator ShowDelay()
    {
        var template = Config.im.uiSmallDiamondPrefab;
        var faces = Config.im.smallDiamondSpriteAnims;
        if (sd == null || template == null || smallDiamondsBackGroup == null) yield break;
        for (int i = 0; i < sd.Count && i < smallDiamondsBackGroup.childCount; i++)
        {
            var socket = smallDiamondsBackGroup.GetChild(i);
            var face = GameObject.Instantiate(template, socket.position, Quaternion.Identity);
            face.transform.SetParent(transform, true);
            face.transform.localScale = Vector3.One;
            var image = face.GetComponent<Image>();
            if (image != null)
            {
                image.color = Color.White;
                if (sd[i] >= 0 && sd[i] < faces.Length) face.GetComponent<SpriteAnimator>()?.Initialize(image, faces[sd[i]]);
            }
            Config.sm?.SuccessFriend();
            yield return waitFace;
        }
        yield return waitFace;
    }

    /// <summary>A press on the panel: once the click block has passed, the level-complete menu replaces it.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        var gc = Config.gc;
        if (!gc.IsAlive() || gc!.blockClick) return;
        gameObject.SetActive(false);
        gc.uiPauseOver?.ShowLevelCompleteMenu();
    }

    /// <summary>Hides the panel and gives the level map built at the win the focus, with this win's unlocks.</summary>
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

    /// <summary>The flashing hook pictures the hook type now selected.</summary>
    public void SetHookVisual() => PictureSelectedHook(transform.Find(HookImagePath)?.GetComponent<Image>());

    /// <summary>Gives <paramref name="image"/> the screens' picture of the hook type now selected.</summary>
    internal static void PictureSelectedHook(Image? image)
    {
        var skins = Config.im.IsAlive() ? Config.im.skins : null;
        int selected = Config.playerSettings.selectedHook;
        if (image == null || skins == null || selected < 0 || selected >= skins.Length) return;
        image.sprite = skins[selected].attachedAndUI;
    }

    /// <summary>Makes room left by the list's missing achievements row.</summary>
    public void SetItemsSpacing()
    {
        if (trBigSmile == null) return;
        trBigSmile.anchoredPosition = new Vector2(trBigSmile.anchoredPosition.X, spacedBigSmileY);
        if (trPerfect != null) trPerfect.anchoredPosition = new Vector2(trBigSmile.anchoredPosition.X, spacedPerfectY);
    }

    public void SetContainer(int id, bool on)
    {
        if (smallDiamondsBackGroup == null || id < 0 || id >= smallDiamondsBackGroup.childCount) return;
        smallDiamondsBackGroup.GetChild(id).gameObject.SetActive(on);
    }

    public void SetContainers(int count)
    {
        for (int i = 0; i < count; i++) SetContainer(i, true);
    }

    public void ClearContainers()
    {
        if (smallDiamondsBackGroup == null) return;
        for (int i = 0; i < smallDiamondsBackGroup.childCount; i++) SetContainer(i, false);
    }
}
