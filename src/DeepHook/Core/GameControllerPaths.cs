/*
 * Holds the object names that tie the level controller's lookups to the scene's hierarchy. Strings
 * with a leading slash are full paths from the scene root; those without one are names to assign
 * or children to find under an object already at hand. The wired list joins the two kinds into
 * full paths. Nothing checks these strings at compile time, and much of the controller passes over
 * an object it cannot find, so a name changed on one side only can make a feature vanish without
 * an error.
 */
namespace DeepHook.Core;

/// <summary>
/// Where the level controller finds its scene objects: absolute paths from the scene root, and the names
/// of children of the controller's own object. The play scene's builders lay every one of them.
/// </summary>
public static class GameControllerPaths
{
    /// <summary>
    /// Prefix that the wired list puts before the children named below to form their full paths.
    /// </summary>
    public const string Controller = "/GameController";

    // Children of the controller's own object.
    public const string Arrow = "Arrow";
    public const string DoubleTap = "DoubleTap";
    /// <summary>
    /// Repeats the name of its parent, DoubleTap, so the two constants have to be changed together.
    /// </summary>
    public const string DoubleTapText = "DoubleTap/Text";
    public const string ShowTap = "ShowTap";
    public const string FingerOnly = "FingerOnly";
    public const string RockDescription = "RockDescription";
    /// <summary>
    /// Shares its last name with FingerSimpleOnlyCanvas; this one is a child of the controller, the
    /// other lies under the screen canvas, and each has a tracker field of its own.
    /// </summary>
    public const string FingerSimpleOnly = "FingerSimpleOnly";
    public const string HookHeadColliderFixer = "HookHeadColliderFixer";
    public const string MagnetTarget = "MagnetTarget";
    /// <summary>The pulsing picture of a tap hint.</summary>
    public const string HintImage = "Img";

    // Others' objects the controller reaches.
    public const string RockMachine = "/RockMachine";
    public const string Canon = "/Canon";
    /// <summary>
    /// The space belongs to the object's name, as it does in the camera's path below.
    /// </summary>
    public const string HookHead = "/Chains Holder/HookHead";
    public const string MainCamera = "/Main Camera";
    public const string RoofSensor = "/Limits/Top";
    /// <summary>
    /// Looked up by SetTheme when it runs; a scene without this object simply keeps its background
    /// as it is.
    /// </summary>
    public const string City = "/ScrollingBG/City";

    // The screens.
    public const string Canvas = "/Canvas";
    public const string FingerSimpleOnlyCanvas = "/Canvas/FingerSimpleOnly";
    public const string PauseOver = "/Canvas/PanelPauseOver";
    public const string StartMessage = "/Canvas/StartLevelMessage";
    public const string BuyElectricity = "/Canvas/BuyElectricity";
    /// <summary>
    /// The double n is part of the name and has to match the scene object letter for letter.
    /// </summary>
    public const string Dictionary = "/Canvas/PanelDictionnary";
    public const string LoadingCover = "/Canvas/Over";
    public const string Achievement = "/Achievement";
    /// <summary>
    /// The rate, share and social panels sit under the same two parents, so renaming either parent
    /// means changing three constants.
    /// </summary>
    public const string RatePanel = "/CanvasRateAndShare/RateAndShare/RatePanel";
    public const string SharePanel = "/CanvasRateAndShare/RateAndShare/SharePanelForMagnet";
    public const string SocialPanel = "/CanvasRateAndShare/RateAndShare/SocialPanel";
    public const string Hooks = "/CanvasHooks";
    /// <summary>
    /// Given to the canvas when the controller creates it, while Hooks is the path that finds it;
    /// the two may differ only by the leading slash.
    /// </summary>
    public const string HooksName = "CanvasHooks";
    public const string Gift = "/CanvasGift";
    public const string Puzzle = "/CanvasPuzzle/Puzzle";
    public const string NeedMoreFriends = "/CanvasNeedMoreFriend";
    public const string LevelMapName = "CanvasLevelPanel";
    public const string Global = "/Global";
    /// <summary>
    /// Given to the created object so that the path above finds it in later scenes.
    /// GlobalOptions.ObjectPath spells the same path and must agree with both.
    /// </summary>
    public const string GlobalName = "Global";

    // Children of the start message.
    public const string NiloStart = "NiloStart";
    /// <summary>
    /// Shown for levels that are not free; free levels show NiloStart. StartChild makes the choice.
    /// </summary>
    public const string ZadaStart = "ZadaStart";
    public const string SurvivalStart = "SurvivalStart";
    public const string MommyStart = "MommyStart";
    /// <summary>
    /// The same child name occurs under both NiloStart and ZadaStart, so the controller joins it to
    /// the child chosen for the level.
    /// </summary>
    public const string FriendImages = "FriendImages";

    // The world-space HUD.
    public const string CurrentLevelText = "/CanvasWorldSpace/CurrentLevelBG/CurrentLevelText";
    public const string UpTimer = "/CanvasWorldSpace/UpTimerCanvas";
    /// <summary>
    /// This name and the two after it are children of UpTimer, as the wired list joins them. Start
    /// hides the score particles and the friend icon by name alone.
    /// </summary>
    public const string TimeLeft = "TimeLeft";
    public const string GoodScoreParticles = "GoodScoreParticules";
    public const string SurvivalFriendIcon = "SurvivalFriendIcon";

    // The roof.
    public const string Roof = "/Roof";
    /// <summary>
    /// Switched off by Start, so the scene may lay it active. Like the entries below it, the path
    /// spells out its parent in full, and renaming the roof object means changing each of them.
    /// </summary>
    public const string Warning = "/Roof/WarningZada";
    public const string ElecText = "/Roof/CanvasGold/ElecText";
    public const string LifeText = "/Roof/CanvasLife/LifeFG/Text";
    public const string GeneratorVoltage = "/Roof/CanvasGold/GeneratorVoltage";
    public const string CanvasCoins = "/Roof/CanvasCoins";
    /// <summary>
    /// Relative to CanvasCoins and useless alone, since it skips the canvas it hangs from.
    /// </summary>
    public const string CoinsText = "FG/Text";
    public const string PuzzleSocket = "/Roof/PuzzleSocket";
    public const string LifeBackground = "/Roof/CanvasLife/LifeBG";
    public const string CollectableIndicator = "/Roof/CollectableIndicator";
    public const string Smile = "/Roof/Smile";
    public const string Doors = "/Roof/Doors";
    public const string Messager = "/CanvasMessager";
    public const string CanvasTutorial = "/CanvasTutorial";
    public const string Generator = "/Roof/Generator";
    public const string FriendSockets = "/Roof/FriendSockets";
    public const string ElecWeak = "/Roof/ElecWeak";
    public const string ElecWeakReserve = "/Roof/ElecWeakReserve";
    /// <summary>
    /// Contains the whole of ElecWeakReserve, so moving that object changes this path as well.
    /// </summary>
    public const string ReserveTopCover = "/Roof/ElecWeakReserve/TopCover";
    public const string ElecUsage = "/Roof/ElecUsage";
    public const string ReserveUsage = "/Roof/ReserveUsage";
    /// <summary>
    /// Parent of both LifeText and LifeBackground, whose paths repeat it and must follow if it is
    /// renamed.
    /// </summary>
    public const string CanvasLife = "/Roof/CanvasLife";
    public const string NiloPS = "/Roof/NiloPS";
    public const string MommyPS = "/Roof/MommyPS";
    public const string ZadaUpSignal = "/Roof/ZadaUpSignal";
    public const string ZadaPS = "/Roof/ZadaPS";
    public const string Settings = "/Roof/Settings";
    public const string RockInfoButton = "/Roof/RockInfoButton";
    public const string AchievementsButton = "/Roof/AchievementsButton";
    /// <summary>
    /// Enabled and Disabled are two children of AchievementsButton, and the wired list expects both
    /// to exist.
    /// </summary>
    public const string AchievementEnabled = "Enabled";
    public const string AchievementDisabled = "Disabled";

    /// <summary>Every absolute path the controller looks up when it wakes, its own children given under <see cref="Controller"/>.</summary>
    public static readonly string[] wired =
    [
        Controller + "/" + Arrow, Controller + "/" + DoubleTapText, Controller + "/" + ShowTap + "/" + HintImage,
        Controller + "/" + DoubleTap + "/" + HintImage, Controller + "/" + FingerOnly, Controller + "/" + RockDescription,
        Controller + "/" + FingerSimpleOnly, Controller + "/" + HookHeadColliderFixer, Controller + "/" + MagnetTarget,
        FingerSimpleOnlyCanvas, PauseOver, CanvasTutorial, StartMessage, StartMessage + "/" + NiloStart + "/" + FriendImages,
        StartMessage + "/" + ZadaStart + "/" + FriendImages, StartMessage + "/" + SurvivalStart, StartMessage + "/" + MommyStart,
        BuyElectricity, Dictionary, LoadingCover, Achievement, RatePanel, SharePanel, SocialPanel, Gift, Puzzle,
        CurrentLevelText, UpTimer + "/" + TimeLeft, UpTimer + "/" + GoodScoreParticles, UpTimer + "/" + SurvivalFriendIcon,
        Warning, ElecText, LifeText, GeneratorVoltage, CanvasCoins + "/" + CoinsText, PuzzleSocket, LifeBackground,
        CollectableIndicator, Smile, Generator, FriendSockets, ElecWeak, ElecWeakReserve, ReserveTopCover, ElecUsage,
        ReserveUsage, CanvasLife, NiloPS, MommyPS, ZadaUpSignal, ZadaPS, Settings, RockInfoButton,
        AchievementsButton + "/" + AchievementEnabled, AchievementsButton + "/" + AchievementDisabled,
    ];
}
