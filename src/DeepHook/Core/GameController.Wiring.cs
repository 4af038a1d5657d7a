/*
 * Looks up the scene objects and components the controller drives and keeps them in its fields,
 * then hides those that must not show at the start. Own searches below the controller itself, At
 * searches the whole scene by path. A path that leads nowhere is logged and leaves its field null,
 * and the hint and roof methods test for null and skip that part, so an incomplete scene still
 * runs.
 */
using DeepHook.Arsenal;
using DeepHook.Effects;
using DeepHook.Field;
using DeepHook.Guide;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Core;

// Finding the scene's objects, once, when the controller wakes.
public partial class GameController
{
    private void Wire()
    {
        WireOwnChildren();
        WireScreens();
        WireRoof();
        WireOthers();
        // Has to follow the lookups: with the fields still null, each conditional call would do
        // nothing and the objects would stay visible without a word in the log.
        HideAtStart();
    }

    private void WireOwnChildren()
    {
        tutorialArrow = Own(P.Arrow)?.GetComponent<Arrow>();
        hintDoubleTap = Own(P.DoubleTap);
        var doubleTapText = Own(P.DoubleTapText);
        if (doubleTapText?.GetComponent<Renderer>() is { } textRenderer) textRenderer.sortingOrder = startMessageTextOrder;
        hintTap = Own(P.ShowTap);
        hintFingerOnly = Own(P.FingerOnly);
        rockDescriptionWatcher = Own(P.RockDescription)?.GetComponent<RockDescriptionWatcher>();
        tutorialFingerSimpleOnly = Own(P.FingerSimpleOnly)?.GetComponent<TutorialItemTracker>();
        headFixer = Own(P.HookHeadColliderFixer)?.GetComponent<HookHeadColliderFixer>();
        magnetTarget = Own(P.MagnetTarget)?.GetComponent<MagnetTarget>();
    }

    private void WireScreens()
    {
        tutorialFingerSimpleOnlyCanvas = At(P.FingerSimpleOnlyCanvas)?.GetComponent<TutorialItemTracker>();
        uiPauseOver = At(P.PauseOver)?.GetComponent<UIPauseOver>();
        tutorial = At(P.CanvasTutorial)?.GetComponent<Tutorial>();
        uiStartMessage = At(P.StartMessage);
        goUiAchievement = At(P.Achievement);
        uiAddElec = At(P.BuyElectricity)?.GetComponent<UIAddElec>();
        uiRockInfoList = At(P.Dictionary)?.GetComponent<UIRockInfoList>();
        uiRate = At(P.RatePanel)?.GetComponent<UIRate>();
        uiShare = At(P.SharePanel)?.GetComponent<UIShare>();
        uiSocial = At(P.SocialPanel)?.GetComponent<UISocial>();
        uiHooks = At(P.Hooks)?.GetComponent<UIHooks>();
        uiGift = At(P.Gift)?.GetComponent<UIGiftSingleItem>();
        uiPuzzle = At(P.Puzzle)?.GetComponent<UIPuzzle>();
        currentLevelText = At(P.CurrentLevelText)?.GetComponent<Text>();
        timeLeftGo = At(P.UpTimer);
        // Searched below the push panel without going through At, so a missing child gives null
        // and no log line.
        timeLeftText = timeLeftGo?.transform.Find(P.TimeLeft)?.GetComponent<Text>();
    }

    private void WireRoof()
    {
        warning = At(P.Warning);
        elecWheel = At(P.ElecText)?.GetComponent<TextWheel>();
        // Taken from the wheel's own object, so the text is null whenever the wheel is, even if
        // the object itself was found.
        elecTopText = elecWheel?.GetComponent<Text>();
        lifeWheel = At(P.LifeText)?.GetComponent<TextWheel>();
        lifeImgTopText = lifeWheel?.GetComponent<Text>();
        generatorWheel = At(P.GeneratorVoltage)?.GetComponent<TextWheel>();
        elecGenImgTopText = generatorWheel?.GetComponent<Text>();
        coinsWheel = At(P.CanvasCoins)?.transform.Find(P.CoinsText)?.GetComponent<TextWheel>();
        puzzleSocket = At(P.PuzzleSocket);
        puzzleSocketSr = puzzleSocket?.GetComponent<SpriteRenderer>();
        puzzleSocketAnim = puzzleSocket?.GetComponent<Animator>();
        lifeImgTopBg = At(P.LifeBackground);
        collectableIndicator = At(P.CollectableIndicator);
        smileAnimLogic = At(P.Smile)?.GetComponent<AnimSmile>();
        roofGenerator = At(P.Generator);
        friendSockets = At(P.FriendSockets)?.transform;
        doors = At(P.Doors)?.GetComponent<Doors>();
        messager = At(P.Messager)?.GetComponent<Messager>();
        roofElecWeak = At(P.ElecWeak);
        roofElecWeakAnim = roofElecWeak?.GetComponent<Animator>();
        roofGeneratorWeak = At(P.ElecWeakReserve);
        roofGeneratorWeakAnim = roofGeneratorWeak?.GetComponent<Animator>();
        roofGeneratorTopCover = At(P.ReserveTopCover);
        roofElecUsage = At(P.ElecUsage);
        roofReserveUsage = At(P.ReserveUsage);
        roofLifeUsage = At(P.CanvasLife);
        roofLifeAnim = roofLifeUsage?.GetComponent<Animator>();
        niloPS = At(P.NiloPS);
        mommyPS = At(P.MommyPS);
        zadaUpPS = At(P.ZadaUpSignal)?.GetComponent<ParticleSystem>();
        zadaEndPS = At(P.ZadaPS)?.GetComponent<ParticleSystem>();
        uiSettingsButtonGo = At(P.Settings);
        uiRockInfoButtonGo = At(P.RockInfoButton);
        uiAchievementsButtonGo = At(P.AchievementsButton);
        // The scene's colour has to be read before the first damage flash: ShowLifeFlash writes it
        // back in each dark phase, and a value read during a lit phase would make the flash colour
        // permanent.
        if (lifeImgTopText != null) topLifeTextColorOrig = lifeImgTopText.color;
    }

    // Objects of the field, the arsenal and the effects; each wakes after the controller.
    private void WireOthers()
    {
        // These two sit on the controller's own object, so no path is involved and a missing one
        // is not logged.
        fxManager = GetComponent<FXManager>();
        explosionManager = GetComponent<ExplosionManager>();
        cam = At(P.MainCamera)?.GetComponent<MainCamera>();
        rm = At(P.RockMachine)?.GetComponent<RockMachine>();
        gOverSensor = At(P.RoofSensor)?.GetComponent<GameOverSensor>();
        // Without it the roof reads the electricity as 0, leaving only the reserve to count.
        canon = At(P.Canon)?.GetComponent<Canon>();
        hookHead = At(P.HookHead)?.GetComponent<HookHead>();
    }

    private void HideAtStart()
    {
        hintDoubleTap?.SetActive(false);
        hintTap?.SetActive(false);
        hintFingerOnly?.SetActive(false);
        timeLeftGo?.SetActive(false);
        collectableIndicator?.SetActive(false);
        lifeImgTopBg?.SetActive(false);
        roofGenerator?.SetActive(false);
        // Matches visualGeneratorState, which starts at 0: SetRoofGeneratorState(0) returns early
        // then and would not hide a cover left showing.
        roofGeneratorTopCover?.SetActive(false);
        roofElecUsage?.SetActive(false);
        roofReserveUsage?.SetActive(false);
        niloPS?.SetActive(false);
        mommyPS?.SetActive(false);
        // StartWarning activates this object before playing it; StopWarning only stops the
        // particles and leaves it active.
        zadaUpPS?.gameObject.SetActive(false);
        zadaEndPS?.gameObject.SetActive(false);
        uiSettingsButtonGo?.SetActive(false);
        // The indicator and this button both start hidden; the first SetCollectableIndicator call
        // shows one of them, and they alternate from then on.
        uiRockInfoButtonGo?.SetActive(false);
        uiAchievementsButtonGo?.SetActive(false);
        // Stops the child systems too and removes particles already emitted, so none are left over
        // when the push panel is first shown.
        timeLeftGo?.transform.Find(P.GoodScoreParticles)?.GetComponent<ParticleSystem>()?.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        // Leaves the method early, so hiding anything unrelated to the start message belongs above
        // this line.
        if (uiStartMessage == null) return;
        foreach (var child in new[] { P.ZadaStart, P.NiloStart, P.SurvivalStart, P.MommyStart })
            uiStartMessage.transform.Find(child)?.gameObject.SetActive(false);
        // The four variants are hidden one by one as well, so activating the message alone shows
        // none of them; the wanted child must be activated too.
        uiStartMessage.SetActive(false);
    }

    private GameObject? Own(string childPath)
    {
        var found = transform.Find(childPath);
        if (found == null) Log.Write($"The level controller has no child {childPath}; what it does is skipped");
        return found?.gameObject;
    }

    private static GameObject? At(string path)
    {
        var found = GameObject.Find(path);
        if (found == null) Log.Write($"The play scene has no object at {path}; what it does is skipped");
        return found;
    }
}
