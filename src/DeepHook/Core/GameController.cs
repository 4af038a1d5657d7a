/*
 * Brings a level from scene load to play. Awake publishes the controller, loads player records and
 * persistent objects when they are missing, wires the scene and settles Config.currentLevel, which
 * the later steps read. Start then fills the roof displays, starts the queue and electricity
 * routines and shows the start message. That message pauses the game until HideStartMessage either
 * opens the achievement panel or resumes play. The public fields are the level's shared state,
 * read and written by other classes through Config.gc, so renaming or resetting one reaches beyond
 * this class.
 */
using System.Collections;
using DeepHook.Arsenal;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Guide;
using DeepHook.Levels;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Storage;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

/// <summary>
/// The level controller of the play scene: one per play of a level. It wires the scene's objects when it
/// wakes, chooses the level, starts it behind the start message, and then runs the level's economy,
/// deliveries, roof, hints and events until one of the end panels leads to the next scene. It publishes
/// itself as <see cref="Config.gc"/>, through which every gameplay class reaches the level.
/// </summary>
[ExecutionOrder(-100)]
public partial class GameController : MonoBehaviourBase
{
    public const float startMessageSeconds = 3f;
    public const float readyDelay = 0.3f;
    public const float tutorialsDelay = 2f;
    public const int enemyBombPoolSize = 10;
    public const float defaultTouchRadius = 0.05f;
    /// <summary>The touch-radius curve is read at the screen's height in inches over this.</summary>
    public const float touchRadiusInches = 12f;
    /// <summary>
    /// Step from one face to the next in the start message's row; with faces 80 wide it leaves a
    /// gap of 20.
    /// </summary>
    public const float friendImageSpacing = 100f;
    public const float friendImageSize = 80f;
    public const int startMessageTextOrder = 200;
    public const int playWorldTopLimit = 27;
    public const int playWorldBottomLimit = -38;

    // Level flags.
    public bool isInGame = true;
    public bool gameOver;
    public bool gameOverPre;
    public bool levelOver;
    public bool playOver;
    public bool levelSucceeded;
    /// <summary>
    /// Turned on by SetReady, which Start schedules with readyDelay; nothing in the wake-up sets it
    /// earlier.
    /// </summary>
    public bool ready;
    public bool niloAbsorbed;

    // Level progress.
    public int currentCoinsCollected;
    public readonly List<Achievement> bufferedAchievements = new();
    public readonly List<GridCell> currentCollectedRocks = new();
    public int giftSpawned;
    public int blocksPerLine;
    public int newCollectedFriendsCount;
    public int unlockedLevelIdFromNilo = -1;
    public float totalWidth;
    public int randomGoldSpawned;
    public int randomGoldCollected;
    public bool loadingAnimDone;
    public int maxSmallDiamond;
    public int currentSmallDiamondCount;
    public int previousSmallDiamondCount;
    public int unsealCount;
    public int hookToUnseal = -1;
    public int puzzlePartCollected = -1;
    public int shareHookId = -1;
    public readonly List<CollectEffect> collectEffectQueue = new();
    public bool pauseCollectQueue;
    public bool shouldShowAd;
    public int lastAbsorbBombCount;
    public bool blockClick;
    /// <summary>
    /// Replaced in Awake by the player's record of the level, or by a blank record when the player
    /// has none.
    /// </summary>
    public PlayerLevel currentLevelPlayerProgression = new();
    public Achievement? currentLevelAchievement;
    /// <summary>
    /// Holds 100 only until Awake computes the level's own total.
    /// </summary>
    public int currentLevelMaxCollectableCoins = 100;
    public PlayerAchievement? currentLevelPlayerAchievement;
    /// <summary>
    /// A copy of the friend ids in the player's record of the level, taken at wake;
    /// previousSmallDiamondCount keeps how many there were at that moment.
    /// </summary>
    public List<int> currentSmallDiamonds = new();
    public readonly List<int> newCollectedFriends = new();
    public readonly List<int> currentLevelCollectedSmallDiamonds = new();
    /// <summary>
    /// Face ids of the friends in the level, loaded by ShowStartMessage. Each id is an index into
    /// the registry's smallDiamondSpriteAnims.
    /// </summary>
    public List<int> currentLevelAllSmallDiamonds = new();

    // Running routines, kept so they can be stopped.
    public Routine? ProcessCollectedItemQueueCR;
    public Routine? hintCr;
    public Routine? absorbHintCr;
    /// <summary>
    /// Set while the start message counts down and null again once HideStartMessage has run.
    /// </summary>
    public Routine? startMessageCr;
    public Routine? topElecTextFlashAddCr;

    // Scene references, wired when the controller wakes.
    public RockMachine? rm;
    public Arrow? tutorialArrow;
    public Tutorial? tutorial;
    public GameObject? hintDoubleTap;
    public GameObject? hintTap;
    public GameObject? hintFingerOnly;
    public RockDescriptionWatcher? rockDescriptionWatcher;
    public TutorialItemTracker? tutorialFingerSimpleOnly;
    public TutorialItemTracker? tutorialFingerSimpleOnlyCanvas;
    public HookHeadColliderFixer? headFixer;
    public UIPauseOver? uiPauseOver;
    public GameObject? uiStartMessage;
    public GameObject? goUiAchievement;
    public Canon? canon;
    public GameObject? warning;
    public TextWheel? elecWheel;
    public Text? elecTopText;
    public TextWheel? lifeWheel;
    public Text? lifeImgTopText;
    public TextWheel? generatorWheel;
    public Text? elecGenImgTopText;
    public TextWheel? coinsWheel;
    public GameObject? puzzleSocket;
    public SpriteRenderer? puzzleSocketSr;
    public Animator? puzzleSocketAnim;
    public MainCamera? cam;
    public FXManager? fxManager;
    public ExplosionManager? explosionManager;
    public GameOverSensor? gOverSensor;
    public HookHead? hookHead;
    public MagnetTarget? magnetTarget;
    public GameObject? lifeImgTopBg;
    public Text? currentLevelText;
    public GameObject? timeLeftGo;
    public Text? timeLeftText;
    public GameObject? collectableIndicator;
    public AnimSmile? smileAnimLogic;
    public GameObject? roofGenerator;
    public Transform? friendSockets;
    public Doors? doors;
    public Messager? messager;
    public GameObject? roofElecWeak;
    public Animator? roofElecWeakAnim;
    public GameObject? roofGeneratorWeak;
    public Animator? roofGeneratorWeakAnim;
    public GameObject? roofGeneratorTopCover;
    public GameObject? roofElecUsage;
    public GameObject? roofReserveUsage;
    public GameObject? roofLifeUsage;
    public Animator? roofLifeAnim;
    public GameObject? niloPS;
    public GameObject? mommyPS;
    public ParticleSystem? zadaUpPS;
    public ParticleSystem? zadaEndPS;
    public UIAddElec? uiAddElec;
    public UIRockInfoList? uiRockInfoList;
    public UIRate? uiRate;
    public UIShare? uiShare;
    public UISocial? uiSocial;
    public UIHooks? uiHooks;
    public UIGiftSingleItem? uiGift;
    public UIPuzzle? uiPuzzle;
    public GameObject? uiSettingsButtonGo;
    public GameObject? uiRockInfoButtonGo;
    public GameObject? uiAchievementsButtonGo;
    public GameObject? friendImagesContainer;
    public GameObject?[] bombIconsPool = Array.Empty<GameObject?>();

    // Templates and content data, set by the scene.
    public Prefab?[] enemyBombs = new Prefab?[2];
    public Prefab? resourceManagement;
    public Prefab? global;
    public Prefab? canvasHooks;
    public AnimationCurve speedBonusCurve = new();
    public AnimationCurve goldChanceCurve = new();
    public AnimationCurve goldChance10AmountCurve = new();
    public AnimationCurve goldChance5AmountCurve = new();
    /// <summary>
    /// Read from 0 to 1, where 1 stands for a screen touchRadiusInches high or higher; the curve's
    /// value is the launcher's touch radius.
    /// </summary>
    public AnimationCurve touchRadiusCurve = new();
    public AnimationCurve rockAdRewardAmountCurveOverTime = new();
    public AnimationCurve rockAdRewardAmountCurve = new();
    public AnimationCurve rewardPerfectCurve = new();
    public int giftChanceItemElecMax;
    public AnimationCurve giftChanceItemElecCurve = new();
    public int giftChanceItemCoinsMax;
    public AnimationCurve giftChanceItemCoinsCurve = new();
    public int giftChanceItemReservesMax;
    public AnimationCurve giftChanceItemReserveCurve = new();
    public float camShakeForceUp;
    public float camShakeSpeedUp;
    public float explosionShakeMax;
    public float rockBreakDelay;
    public float minDmgForLifeLost;
    public float warnTime;
    /// <summary>The score effect content may play.</summary>
    public ParticleSystem? stepPs;

    // Tuning.
    public float elecCheckFreq = 0.5f;
    public float zadaDelayBeforeRestore = 7f;
    public float zadaRestoreSpeed = 10f;
    public float zadaElecDrainSpeed = 4f;
    public int rockAdRewardMax = 300;
    public int rewardPerfectMax = 2000;
    public int rewardFriendCollected = 100;
    public int rewardPuzzleCollected = 100;
    /// <summary>The level of a play scene started on its own: 0 or more that level, -1 the player's current one, below -1 counted from the end.</summary>
    public int forceLevel = -1;
    public float controlOffset = 2f;
    public int tutorialLevelIdElecPickup = 1;
    public int tutorialLevelIdFriendPickup;
    public int tutorialLevelIdBombPickup = 3;
    public int buyElecWithCoinsQty = 50;
    public float explosionShakeSpeed = 5f;
    public int rateFreq = 3;
    public int socialFreq = 3;
    public int minLevelToShowSucceedPopups = 5;
    public int minLevelForRockAdReward = 5;
    public int maxShareRewardCount = 3;
    public float[] giftChanceItems = { 0.7f, 0.9f, 0.95f, 0.98f };
    public int maxTutorialLevel = 5;

    // Developer switches.
    public bool hackGiftChance;
    public bool hackManageButtons;
    public bool hackDontSavePuzzleParts;
    public bool hackRateEachPerfect;
    public bool hackSocialEachSuccess;
    public bool hackShareEachPerfect;
    public bool hackTestLevelsBombs;
    /// <summary>
    /// Any value from 0 up overwrites the player's coins at wake, so 0 empties the purse; a
    /// negative value leaves them alone.
    /// </summary>
    public int hackForceCoins = -1;

    /// <summary>
    /// Counted in real time because HideStartMessageDelay pauses the game before yielding it, so
    /// the countdown does not depend on game time.
    /// </summary>
    private readonly WaitRealSeconds startMessageWait = Wait.RealSeconds(startMessageSeconds);

    /// <summary>
    /// Gives null once the sound manager is no longer alive, so callers can use a plain ?. instead
    /// of testing for a destroyed object.
    /// </summary>
    private static SoundManager? sm => Config.sm.IsAlive() ? Config.sm : null;

    /// <summary>
    /// The order matters: records must be loaded before the registry and the level choice, scene
    /// objects wired before they are used, and the level chosen before its record, theme, friends
    /// and coins are read.
    /// </summary>
    protected override void Awake()
    {
        // Published first, so that objects created further down can already reach the level while
        // they wake.
        Config.gc = this;
        Config.ForgetWork();
        // Tweens are kept statically and can outlive the scene that began them. They are stopped
        // where they stand, without being carried to their end values.
        Tweens.KillAll(complete: false);
        // Has to come before the persistent objects are made: the registry's Awake returns early
        // while Config.playerSettings is null, which would leave hook names, puzzle tiles and
        // level themes unset.
        if (!Config.bootstrapped) BootstrapHere();
        CreateMissingPersistentObjects();
        Config.Resume();
        MakeEnemyBombPools();
        Wire();
        ChooseLevel();
        RestoreWorldLimits();
        var record = Config.playerProgression.levels;
        // Copied into a new list, so friends collected during the play do not change the saved
        // record by themselves. A level past the end of the records starts with an empty list.
        currentSmallDiamonds = Config.currentLevel < record.Count ? new List<int>(record[Config.currentLevel].smallDiamonds) : new List<int>();
        previousSmallDiamondCount = currentSmallDiamonds.Count;
        // Levels are counted from 0 in the code and from 1 on screen, so level 0 is shown as 1.
        if (currentLevelText != null) currentLevelText.text = (Config.currentLevel + 1).ToString();
        BlockProvider.PreloadBlocks();
        SetTouchRadius();
        if (hackForceCoins >= 0) Config.playerSettings.coins = hackForceCoins;
        // A level without a record gets a blank one, which is held here and not added to the
        // player's progression by this step.
        currentLevelPlayerProgression = Config.playerProgression.GetLevel(Config.currentLevel)
            ?? new PlayerLevel { levelId = Config.currentLevel, available = false, collectedCoins = 0 };
        // StartChild depends on the chosen level, so this lookup must follow ChooseLevel. If any
        // object on the way is missing the result is null and ShowFriendImages does nothing.
        friendImagesContainer = uiStartMessage?.transform.Find(StartChild() + "/" + GameControllerPaths.FriendImages)?.gameObject;
        MakeBombIconsForAnims();
        Invoke(nameof(EnableTutorials), tutorialsDelay);
        Config.currentLevelObj = Config.GetCurrentLevel();
        // Stored on the level object before LoadCurrentLevelAchievement runs, with the two
        // current-achievement fields cleared in between so nothing stale is left in them.
        Config.currentLevelObj.achievements = LevelAchievement(Config.currentLevel);
        currentLevelPlayerAchievement = null;
        currentLevelAchievement = null;
        LoadCurrentLevelAchievement();
        currentLevelMaxCollectableCoins = GetTotalCollectableCoinsForLevel(Config.currentLevel);
        SetTheme((int)Config.currentLevelObj.theme);
    }

    // Whichever way the play scene is left, the scene that follows may start a load of its own.
    protected override void OnDestroy() => Config.loading = false;

    /// <summary>
    /// Runs after Awake has settled the level and wired the scene, and puts the HUD in its opening
    /// state before the start message covers it.
    /// </summary>
    protected override void Start()
    {
        Config.loading = false;
        // Must stay ahead of ShowStartMessage, whose routine pauses the game; a resume placed
        // after it could let the level run behind the message.
        Config.Resume();
        Invoke(nameof(SetReady), readyDelay);
        warning?.SetActive(false);
        generatorWheel?.ChangeText(Mathf.RoundToInt(Config.playerSettings.generatorElec));
        coinsWheel?.ChangeText(0);
        StartLauncher();
        SetRoofElecState(0);
        // The exact reserve decides, not the rounded number given to the wheel: 0.4 is sent to the
        // wheel as 0 yet still selects state 0, and only 0 or less selects state 2.
        SetRoofGeneratorState(Config.playerSettings.generatorElec <= 0f ? 2 : 0);
        if (visualElecUsageSwitch)
        {
            visualElecUsageSwitch = false;
            SetCableColorsFromEnergy();
        }
        HideRoofElecChain();
        if (uiHooks != null) uiHooks.OnBackButton = uiHooks.ChangeHookAndClose;
        uiRate?.Hide(true);
        // The handle is kept so that this routine can be stopped on its own; the handle of
        // ElecCheck, started next, is not.
        ProcessCollectedItemQueueCR = StartRoutine(ProcessCollectedItemQueue());
        StartRoutine(ElecCheck());
        Anal("startedLevel", "id", Config.currentLevel);
        sm?.StartSong(false);
        HideTimeLeftChild(GameControllerPaths.SurvivalFriendIcon);
        HideTimeLeftChild(GameControllerPaths.GoodScoreParticles);
        // The socket shows the piece prepared by the rock machine, and only in a level that the
        // player's progression says has a puzzle piece.
        if (Config.playerProgression.LevelHasPuzzle(Config.currentLevel) && puzzleSocketSr != null && rm != null) puzzleSocketSr.sprite = rm.puzzlePart;
        ShowStartMessage();
        if (elecTopText != null) elecTopText.color = Config.im.hookEnergyIdle;
        if (elecGenImgTopText != null) elecGenImgTopText.color = Config.im.cableGeneratorColor;
        giftSpawned = 0;
    }

    /// <summary>The level to play: the one asked for when the scene was started on its own, always within the table.</summary>
    internal static int LevelToPlay(bool loadedFromStart, int forceLevel, int current, int settingsLevel, int levelCount)
    {
        // Coming from the start scene, the current level stands and forceLevel is ignored.
        // Otherwise, with 50 levels, a forceLevel of 7 gives 7, -1 gives the level in the
        // settings, -2 gives 50 + 1 - 2 = 49, the last index, and -3 gives 48.
        int level = current;
        if (!loadedFromStart)
        {
            if (forceLevel >= 0) level = forceLevel;
            else if (forceLevel == -1) level = settingsLevel;
            else level = levelCount + 1 + forceLevel;
        }
        // Brings a stale or excessive number back into the table, so 60 with 50 levels becomes 49.
        // The table needs at least one level, since Math.Clamp throws when the upper bound is
        // below the lower.
        return Math.Clamp(level, 0, levelCount - 1);
    }

    public void SetReady() => ready = true;

    /// <summary>The background city takes the level's theme, unless the scene gave it one.</summary>
    public void SetTheme(int t)
    {
        var city = GameObject.Find(GameControllerPaths.City)?.GetComponent<City>();
        // A theme of -1 means none has been set, so the first theme given stays and later calls
        // leave it alone.
        if (city != null && city.TheTheme == -1) city.TheTheme = t;
    }

    /// <summary>
    /// Runs at the start of the level and again when a tutorial slide closes; each run begins a new
    /// countdown and keeps its handle for HideStartMessage.
    /// </summary>
    public void ShowStartMessage()
    {
        if (uiStartMessage == null) return;
        uiStartMessage.SetActive(true);
        uiStartMessage.transform.Find(StartChild())?.gameObject.SetActive(true);
        // Loaded before ShowFriendImages, which takes both the number of pictures and their faces
        // from this list.
        currentLevelAllSmallDiamonds = BlockProvider.GetSmallDiamonds(Config.currentLevel);
        ShowFriendImages();
        startMessageCr = StartRoutine(HideStartMessageDelay());
    }

    /// <summary>The tutorial slide closed: the start message comes back.</summary>
    public void OnTutorialHide() => ShowStartMessage();

    /// <summary>
    /// Ends the message, normally from the end of its countdown, and hands the screen over to the
    /// achievement panel or to play.
    /// </summary>
    public void HideStartMessage()
    {
        // Called early, this keeps the countdown from ending the message a second time. Called by
        // the countdown itself, it stops a routine that has no steps left.
        if (startMessageCr != null) StopRoutine(startMessageCr);
        // With an achievement still to complete the game is not resumed here, so its panel opens
        // while the pause of the start message still holds.
        if (currentLevelHasAchievementToComplete()) ShowLevelAchievement(false);
        else Config.Resume();
        ShowUIButtons();
        uiStartMessage?.SetActive(false);
        startMessageCr = null;
        CreateAchievementBehaviours();
    }

    public void ShowUIButtons()
    {
        uiSettingsButtonGo?.SetActive(true);
        uiRockInfoButtonGo?.SetActive(true);
        // Decided afresh at each showing, because HideUIButtons switches off all three buttons and
        // a level without a challenge must not get this one back.
        uiAchievementsButtonGo?.SetActive(LevelHasChallenge());
    }

    public void HideUIButtons()
    {
        uiSettingsButtonGo?.SetActive(false);
        uiRockInfoButtonGo?.SetActive(false);
        uiAchievementsButtonGo?.SetActive(false);
    }

    /// <summary>The picture of a puzzle piece, cut from the puzzle picture; none for an index outside the puzzle.</summary>
    public Sprite? GetPuzzlePart(int idToGet)
    {
        // Pieces are numbered from left to right, starting with the top row. With 4 rows, 5
        // columns and a texture 400 high, size is 100; piece 7 is in column 2 and row 2 from the
        // bottom, so its rectangle starts at x 200 and y 400 - 200 - 100 = 100.
        var puzzle = Config.puzzleConfigs[0];
        var picture = Config.im.Puzzle;
        if (picture == null || idToGet < 0 || idToGet >= puzzle.rows * puzzle.cols) return null;
        // Taken from the height alone and used for the width too, so pieces are square. The
        // position is measured from the texture's left and bottom edges; the picture's rectangle
        // supplies only its height.
        int size = picture.rect.Height / puzzle.rows;
        int column = idToGet % puzzle.cols;
        int rowFromBottom = puzzle.rows - 1 - idToGet / puzzle.cols;
        var texture = picture.texture;
        // Pieces are counted from the picture's bottom edge; sprite rectangles count rows from the top.
        var rect = new Rectangle(column * size, texture.height - rowFromBottom * size - size, size, size);
        return new Sprite(texture, rect, new Vector2(0.5f, 0.5f), size, default, $"puzzlePart-{idToGet}");
    }

    /// <summary>Hides <paramref name="go"/> after two seconds of game time.</summary>
    public IEnumerator DisableObject(GameObject go)
    {
        yield return Config.wait;
        yield return Config.wait;
        go.SetActive(false);
    }

    /// <summary>The developer reset: fresh records, saved, and loaded again.</summary>
    public void FlushPlayerPrefs()
    {
        sm?.ButtonYes();
        Config.ClearSettings();
        // The highest level is stored under a key of its own, outside the settings and progression
        // records, so it has to be deleted separately.
        Preferences.DeleteKey(Config.MaxLevelKey);
        Preferences.Save();
        Config.SavePlayerProgression(false);
        Config.SavePlayerSettings(false);
        // Comes last so that the load finds the fresh records just saved instead of the old ones.
        Config.LoadUserConfig();
    }

    /// <summary>Fills the level's electricity a unit every tenth of a second, up to 999; content may start it.</summary>
    public IEnumerator NiloAbsorptionFillElec()
    {
        var tenth = Wait.Seconds(0.1f);
        // Has no end of its own: at 999 it goes on ticking and fills again once electricity is
        // spent, until the routine is stopped.
        while (true)
        {
            yield return tenth;
            // The limit is tested before the unit is added, so a level at 998.5 still receives
            // one.
            if (canon != null && canon.elec < 999f) canon.IncElec(1f, false);
        }
    }

    // The play scene started without the start scene: the start-up's own work is done here.
    protected void BootstrapHere()
    {
        Config.LoadUserConfig();
        Config.bs = gameObject.Add<Bootstrap>();
    }

    /// <summary>
    /// Objects carried over from an earlier scene are found by path and kept; only the missing ones
    /// are created.
    /// </summary>
    protected void CreateMissingPersistentObjects()
    {
        if (GameObject.Find(Bootstrap.RegistryPath) == null) CreateRegistry();
        if (GameObject.Find(GameControllerPaths.Global) == null && global != null)
        {
            var created = Instantiate(global);
            // The instance needs the exact name behind the path looked up above, or the next play
            // would not find it and would create a second one.
            created.name = GameControllerPaths.GlobalName;
            DontDestroyOnLoad(created);
        }
        // Created at each wake without looking for an existing one, and not kept across scene
        // loads. The name must match GameControllerPaths.Hooks.
        if (canvasHooks != null) Instantiate(canvasHooks).name = GameControllerPaths.HooksName;
    }

    // Without its template the level still runs, on a registry that holds no content.
    private void CreateRegistry()
    {
        GameObject registry;
        if (resourceManagement != null) registry = Instantiate(resourceManagement);
        else
        {
            Log.Write("The play scene has no registry template; the level runs without its content");
            registry = new GameObject(Bootstrap.RegistryName);
            // Waking this component sets Config.im, which the controller reads without a null
            // check, so even an empty registry must carry one.
            registry.Add<ImageManagement>();
        }
        registry.name = Bootstrap.RegistryName;
        // The start-up object may be gone by now, and is told of the new registry only while it is
        // alive.
        if (Config.bs.IsAlive()) Config.bs!.resMan = registry.GetComponent<ImageManagement>();
    }

    /// <summary>
    /// Pairs each bomb template with the pool of the same index. A slot with no template, or past
    /// the end of enemyBombs, is set to null, which also drops the pool an earlier play left in
    /// this static array; users of the pools must expect null.
    /// </summary>
    protected void MakeEnemyBombPools(int size = enemyBombPoolSize)
    {
        for (int i = 0; i < Pools.enemyBombPools.Length; i++)
        {
            var template = i < enemyBombs.Length ? enemyBombs[i] : null;
            Pools.enemyBombPools[i] = template == null ? null : new PoolSystemTrackAll(size, template);
        }
    }

    private void ChooseLevel()
    {
        if (!Config.loadedFromStart) Log.Write($"not loaded from start: {forceLevel}");
        // The result is written back to Config.currentLevel, so later code can index Config.levels
        // with it directly.
        Config.currentLevel = LevelToPlay(Config.loadedFromStart, forceLevel, Config.currentLevel, Config.playerSettings.currentLevel, Config.levels.Length);
    }

    // The cinematic widens the world; a play always starts within the usual limits.
    private static void RestoreWorldLimits()
    {
        Config.worldTopLimit = playWorldTopLimit;
        Config.worldBottomLimit = playWorldBottomLimit;
    }

    private void SetTouchRadius()
    {
        if (canon == null) return;
        // A screen 1080 pixels high at 480 dpi is 2.25 inches, and 2.25 / 12 reads the curve at
        // 0.1875. Where the density is reported as 0 the division is impossible and the default
        // radius is used.
        canon.targetTouchRadius = Screen.dpi > 0f
            ? touchRadiusCurve.Evaluate(Mathf.Clamp(Screen.height / Screen.dpi / touchRadiusInches, 0f, 1f))
            : defaultTouchRadius;
    }

    private void StartLauncher()
    {
        if (canon == null) return;
        // Only a play reached through the start scene begins with an emptied inventory; a scene
        // started on its own keeps what the launcher already holds.
        if (Config.loadedFromStart) canon.FlushInventory();
        canon.elec = Config.levels[Config.currentLevel].elecStart;
        elecWheel?.ChangeText(Mathf.RoundToInt(canon.elec));
        // Life is held as a fraction and shown as a percentage, so 0.5 reads 50.
        lifeWheel?.ChangeText(canon.life * 100f);
    }

    private void HideTimeLeftChild(string childName) => timeLeftGo?.transform.Find(childName)?.gameObject.SetActive(false);

    /// <summary>
    /// Asks Config for the level instead of using Config.currentLevelObj, because Awake calls this
    /// before that field is set.
    /// </summary>
    private string StartChild() => Config.GetCurrentLevel().isFree ? GameControllerPaths.NiloStart : GameControllerPaths.ZadaStart;

    private void ShowFriendImages()
    {
        if (friendImagesContainer == null) return;
        var faces = Config.im.smallDiamondSpriteAnims;
        // One child is made per friend, even when its face is missing from the registry: that
        // image is switched off, so the other faces keep their places and the row stays centred.
        int n = currentLevelAllSmallDiamonds.Count;
        for (int i = 0; i < n; i++)
        {
            var friend = friendImagesContainer.AddUiChild($"friend_{i}");
            var rt = friend.Rect();
            rt.localScale = Vector3.One;
            rt.anchoredPosition = new Vector2(friendImageSpacing * i, 0f);
            rt.sizeDelta = new Vector2(friendImageSize, friendImageSize);
            var image = friend.Add<Image>();
            image.raycastTarget = false;
            int face = currentLevelAllSmallDiamonds[i];
            if (face >= 0 && face < faces.Length && faces[face].frames.Length > 0) image.sprite = faces[face].frames[0].sprite;
            else
            {
                image.enabled = false;
                Log.Write($"The registry has no face {face}; the start message leaves its place empty");
            }
        }
        var container = friendImagesContainer.Rect();
        // Centres the row by moving the container left half its span. Three faces stand at 0, 100
        // and 200, and the container moves to -100, which puts them at -100, 0 and 100; the height
        // is left as the scene set it.
        container.anchoredPosition = new Vector2(-friendImageSpacing / 2f * (n - 1), container.anchoredPosition.Y);
    }

    private IEnumerator HideStartMessageDelay()
    {
        // The pause is taken here and released by HideStartMessage or left to the achievement
        // panel, so a routine stopped from elsewhere must be followed by a resume.
        Config.Pause();
        yield return startMessageWait;
        HideStartMessage();
    }
}
