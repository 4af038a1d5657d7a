/*
 * Sets up the intro, runs it and hands over to the first level. Awake fills the cast fields from
 * scene paths, which Start relies on when it starts the story coroutine and the fade from black. A
 * press toggles the skip button, which otherwise slides away by itself after a delay. The script
 * calls EndCinematic as its last step, and the ending flag keeps the closing fade and the level
 * load from being started twice.
 */
using System.Collections;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Levels;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Guide;

/// <summary>
/// The level controller of the intro cinematic: wires the cast by scene path, plays the scripted story,
/// fades in from black, offers a skip button on a press and, at the end, loads the first level.
/// </summary>
[ExecutionOrder(-100)]
public partial class GameControllerCinematic : GameController
{
    public const string RedLightsJailPath = "/envGroupAlarmLightsJail/red";
    public const string BlueLightsJailPath = "/envGroupAlarmLightsJail/blue";
    public const string RedLightsNiloPath = "/envGroupAlarmLightsNilo/red";
    public const string BlueLightsNiloPath = "/envGroupAlarmLightsNilo/blue";
    public const string SmallShooterPath = "/smallZadaShooterSmallAtGate";
    public const string BigShooterPath = "/smallZadaShooterBigAtGate";
    public const string NiloPath = "/diamond";
    public const string RockElecPath = "/rockelec(Clone)";
    public const string RockPart3Path = "/envGroupFloor/rockPart3";
    public const string RockExplosivePath = "/envGroupTopDestroy/rockExplosiveInit";
    public const string JailedPath = "/npcGroupJailedBads";
    public const string MiniNilosPath = "/envGroupMiniNilos";
    public const string FriendsPath = "/envGroupFriends";
    public const string AbsorberPath = "/Absorber";
    public const string FadePath = "/Canvas/Fade";
    public const string SkipButtonPath = "/Canvas/SkipButton";
    public const string MainScene = "main";
    public const int FirstLevel = 0;
    public const int cinematicBombPoolSize = 2;
    public const float friendOuchSpeed = 9.5f;
    public const float skipSlideSeconds = 0.3f;
    /// <summary>
    /// Counted from the start of the slide in, so the button stands still for about 3.7 s of it.
    /// </summary>
    public const float skipShownSeconds = 4f;
    public const float fadeSeconds = 1f;
    public const string StartEvent = "cinematicStart";
    public const string EndEvent = "cinematicEnd";

    /// <summary>
    /// Copied to Time.timeScale once, at the end of Awake; changing the field later has no effect
    /// here.
    /// </summary>
    public float timeScale = 1f;
    /// <summary>
    /// When false, the story starts at part 2 with the two shooters moved into place.
    /// </summary>
    public bool playPart1 = true;
    public Vector3 camStartPos;
    public Vector3[] pathCamArrowsFollow = [];
    public Vector3[] pathCamArrowsFollowToHole = [];
    public AnimationCurve? camFollowCurve;
    public AudioClip? redLightsOnOutOfJailAC, redLightsOnNiloFallsAC, friendsRunningIntoHoleAC, miniNilosWakeUpAC,
        smallZadaShooterJumpInRockArrows, smallZadaShooter2JumpInRockArrows, miniNilosFightOver, smallZadaShooterDestroysFloor;

    private GameObject? redLightsJail, blueLightsJail, redLightsNilo, blueLightsNilo;
    private SmallZadaShooter? srs1, srsbig;
    private Diamond? nilo;
    private Rock? rockElec, rockPart3, initRockExplosive;
    private GameObject? groupJailed, groupMiniNilos, groupFriends;
    private Zada? zada;
    private Absorber? absorber;
    private Image? blackScreen;
    private Button? skipButton;
    private RectTransform? skipButtonRT;

    private bool skipShown;
    /// <summary>
    /// The pending automatic hide. It stays set when a press hides the button early, until the
    /// delay runs out or the next show replaces it.
    /// </summary>
    private Routine? hideDelayCr;
    private bool ending;

    public bool isEnding => ending;

    protected override void Awake()
    {
        // Set before the rest of the setup, so that code reading Config.gc during it finds this
        // controller.
        Config.gc = this;
        // Tweens left running are dropped where they are, without jumping to their end values,
        // before this scene starts its own.
        Tweens.KillAll(complete: false);
        if (!Config.bootstrapped) BootstrapHere();
        CreateMissingPersistentObjects();
        cam = GameObject.Find(P.MainCamera)?.GetComponent<MainCamera>();
        fxManager = GetComponent<FXManager>();
        BlockProvider.PreloadBlocks();
        Config.currentLevel = forceLevel;
        MakeEnemyBombPools(cinematicBombPoolSize);
        rockDescriptionWatcher = transform.Find(P.RockDescription)?.GetComponent<RockDescriptionWatcher>();
        explosionManager = GetComponent<ExplosionManager>();
        // Must come before MakeFriendsSayOuch, which reads groupFriends, and before Start, whose
        // script uses the whole cast.
        WireCast();
        MakeFriendsSayOuch();
        Time.timeScale = timeScale;
    }

    /// <summary>
    /// A path that finds nothing leaves its field null, and the script passes over a null
    /// character, light or group. After renaming a scene object, change its path constant too, or
    /// it drops out of the story.
    /// </summary>
    private void WireCast()
    {
        redLightsJail = GameObject.Find(RedLightsJailPath);
        blueLightsJail = GameObject.Find(BlueLightsJailPath);
        redLightsNilo = GameObject.Find(RedLightsNiloPath);
        blueLightsNilo = GameObject.Find(BlueLightsNiloPath);
        srs1 = GameObject.Find(SmallShooterPath)?.GetComponent<SmallZadaShooter>();
        srsbig = GameObject.Find(BigShooterPath)?.GetComponent<SmallZadaShooter>();
        nilo = GameObject.Find(NiloPath)?.GetComponent<Diamond>();
        rockElec = GameObject.Find(RockElecPath)?.GetComponent<Rock>();
        rockPart3 = GameObject.Find(RockPart3Path)?.GetComponent<Rock>();
        initRockExplosive = GameObject.Find(RockExplosivePath)?.GetComponent<Rock>();
        groupJailed = GameObject.Find(JailedPath);
        // Zada is the first child of the jailed group, so orders to that group move him as well,
        // and parts 4 and 5 wait on his position. Reordering the children would change who is
        // watched.
        zada = groupJailed != null && groupJailed.transform.childCount > 0 ? groupJailed.transform.GetChild(0).GetComponent<Zada>() : null;
        groupMiniNilos = GameObject.Find(MiniNilosPath);
        groupFriends = GameObject.Find(FriendsPath);
        absorber = GameObject.Find(AbsorberPath)?.GetComponent<Absorber>();
        blackScreen = GameObject.Find(FadePath)?.GetComponent<Image>();
        var skip = GameObject.Find(SkipButtonPath);
        skipButton = skip?.GetComponent<Button>();
        skipButtonRT = skip?.GetComponent<RectTransform>();
    }

    private void MakeFriendsSayOuch()
    {
        if (groupFriends == null) return;
        var t = groupFriends.transform;
        // A child without a Diamond is passed over.
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).GetComponent<Diamond>()?.SetOuchOnCollision(friendOuchSpeed);
    }

    protected override void Start()
    {
        Config.gameContext = GameContext.CINEMATIC;
        rm = GameObject.Find(P.RockMachine)?.GetComponent<RockMachine>();
        Invoke(nameof(SetReady), readyDelay);
        if (cam != null) cam.transform.position = camStartPos;
        // The button is put below its shown place before the first frame of the story, so the
        // first press has somewhere to slide it in from.
        if (skipButtonRT != null) skipButtonRT.anchoredPosition = new Vector2(0f, SkipHiddenY());
        StartRoutine(RunScenario());
        FadeFromBlack();
        Anal(StartEvent, "levelId", Config.currentLevel);
    }

    /// <summary>
    /// A sixth of the screen height below the shown position of 0: a height of 1080 gives -180. It
    /// is worked out at each use, so it follows a change of screen size.
    /// </summary>
    private static float SkipHiddenY() => -(Screen.height / 6);

    public void OnPlayerPress()
    {
        if (skipShown) HideSkipButton();
        else ShowSkipButton();
    }

    public void ShowSkipButton()
    {
        skipShown = true;
        skipButtonRT?.TweenAnchoredPositionY(0f, skipSlideSeconds);
        // Restarts the countdown. Shown at 0 s, hidden by a press at 1 s and shown again at 2 s,
        // the button would be hidden at 4 s by the old routine; stopping that one lets it stay
        // until 6 s.
        if (hideDelayCr != null) StopRoutine(hideDelayCr);
        hideDelayCr = StartRoutine(HideSkipButtonDelayCr());
    }

    public void HideSkipButton()
    {
        skipShown = false;
        skipButtonRT?.TweenAnchoredPositionY(SkipHiddenY(), skipSlideSeconds);
    }

    private IEnumerator HideSkipButtonDelayCr()
    {
        yield return Wait.Seconds(skipShownSeconds);
        HideSkipButton();
        // Forgets the finished routine, so the next show has nothing to stop.
        hideDelayCr = null;
    }

    private void FadeFromBlack() => Fade(1f, 0f);

    private void FadeToBlack() => Fade(0f, 1f);

    /// <summary>
    /// The opacity is held in drawnAlpha, apart from the colour: it starts at from and tweens to
    /// the target in one second. The call does not wait for the tween, and without the image it
    /// does nothing, so the ending goes on either way.
    /// </summary>
    private void Fade(float from, float to)
    {
        if (blackScreen == null) return;
        blackScreen.color = Color.Black;
        blackScreen.drawnAlpha = from;
        blackScreen.TweenDrawnAlpha(to, fadeSeconds);
    }

    /// <summary>Ends the cinematic and loads the first level; a second call while the first is under way is ignored, so only one load starts.</summary>
    public void EndCinematic()
    {
        // Ending early does not stop RunScenario here, so its own closing call can still arrive
        // while the level loads, and is turned away.
        if (ending) return;
        ending = true;
        Anal(EndEvent, "id", Config.currentLevel);
        HideSkipButton();
        FadeToBlack();
        // The fade and this routine start together; the wait at the top of loadLevel is what gives
        // the fade time before the scene load begins.
        StartRoutine(loadLevel(FirstLevel));
    }

    public void QuitGame() => Application.Quit();

    private IEnumerator loadLevel(int level)
    {
        yield return Config.waitReal;
        // The level is handed over before the load starts, so it is already set when the main
        // scene comes up.
        LevelHandover.Prepare(level);
        var load = SceneManager.LoadSceneAsync(MainScene);
        while (!load.isDone) yield return null;
    }

    /// <summary>
    /// Silent when there is no Config.sm. The clips are optional fields, so a null clip is passed
    /// on as it is.
    /// </summary>
    private static void Cue(AudioClip? clip) => Config.sm?.rockAs.Play(clip, false, 1f, 0.03f, false);
}
