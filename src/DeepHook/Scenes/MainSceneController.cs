using DeepHook.Arsenal;
using DeepHook.Content.Catalogue;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Rendering;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Scenes;

/// <summary>Lays the level controller, the roof and its counters, the HUD, the start message and the loading cover in the play scene.</summary>
public static class MainSceneController
{
    /// <summary>Where the hook waits under the roof.</summary>
    public static readonly Vector3 hookParking = new(0f, MainSceneRoof.RoofLine - 0.6f, 0f);
    private const int HintOrder = 300;

    // What a gift may hold: up to this much electricity, coins or reserve, most often little.
    private const int giftElecMax = 30;
    private const int giftCoinsMax = 200;
    private const int giftReservesMax = 20;

    public static void Build(Scene scene)
    {
        var gc = BuildController(scene);
        MainSceneRoof.Build(scene, gc);
        MainSceneHud.Build(scene, gc);
        MainSceneMenus.Build(scene, gc);
        MainSceneTutorial.BuildSlidePanel(scene);
    }

    private static GameController BuildController(Scene scene)
    {
        var root = scene.Create(P.Controller);
        var gc = root.Add<GameController>();
        // Started on its own, the scene plays the level it was launched with.
        gc.forceLevel = Config.loadedFromStart ? -1 : Config.currentLevel;
        gc.resourceManagement = RegistryContent.Template();
        gc.global = new Prefab(P.GlobalName, global =>
        {
            global.Add<GlobalOptions>();
            GlobalServices.Add(global);
        });
        gc.canvasHooks = StartSceneHooks.Template();
        SetTuning(gc);
        BuildHints(root);
        MainSceneTutorial.BuildArrow(root, P.Arrow);
        root.CreateChild(P.RockDescription).Add<RockDescriptionWatcher>();
        TutorialFingers.World(root, P.FingerSimpleOnly);
        root.CreateChild(P.HookHeadColliderFixer).Add<HookHeadColliderFixer>();
        root.CreateChild(P.MagnetTarget).Add<MagnetTarget>();
        return gc;
    }

    // Blocks break a moment after their last hit and ignore grazes.
    private const float rockBreakDelay = 0.05f;
    private const float minDmgForLifeLost = 1f;
    // A mouse pointer hides nothing, so the hook aims and picks right under it.
    private const float controlOffset = 0f;

    private static void SetTuning(GameController gc)
    {
        gc.rockBreakDelay = rockBreakDelay;
        gc.minDmgForLifeLost = minDmgForLifeLost;
        gc.controlOffset = controlOffset;
        // A block's hidden gold as a share of the level's weight: mostly a little, now and then a hoard.
        gc.goldChanceCurve = Curves.Through(new(0f, 0.05f), new(0.8f, 0.15f), new(1f, 0.5f));
        gc.goldChance10AmountCurve = Curves.Through(new(0f, 0f), new(1f, 1f));
        gc.goldChance5AmountCurve = Curves.Through(new(0f, 0f), new(1f, 1f));
        // The advert block pays more the longer since the last paid video, and more deep into the game.
        gc.rockAdRewardAmountCurveOverTime = Curves.Through(new(0f, 20f), new(3600f, 100f), new(86400f, 200f));
        gc.rockAdRewardAmountCurve = Curves.Through(new(0f, 1f), new(1f, 3f));
        gc.touchRadiusCurve = Curves.Through(new(0f, 0.6f), new(1f, 0.3f));
        gc.rewardPerfectCurve = Curves.Through(new(0f, 0.25f), new(1f, 1f));
        gc.giftChanceItemElecMax = giftElecMax;
        gc.giftChanceItemElecCurve = Curves.Through(new(0f, 0.3f), new(1f, 1f));
        gc.giftChanceItemCoinsMax = giftCoinsMax;
        gc.giftChanceItemCoinsCurve = Curves.Through(new(0f, 0.25f), new(1f, 1f));
        gc.giftChanceItemReservesMax = giftReservesMax;
        gc.giftChanceItemReserveCurve = Curves.Through(new(0f, 0.25f), new(1f, 1f));
    }

    // The tap hints and the finger that shows the way to the roof.
    private static void BuildHints(GameObject root)
    {
        var finger = SceneArt.ui.finger[0];
        var doubleTap = root.CreateChild(P.DoubleTap);
        doubleTap.transform.position = hookParking + new Vector3(0f, -2.5f, 0f);
        Finger(doubleTap, P.HintImage, finger);
        var text = doubleTap.CreateChild("Text").Add<TextMesh>();
        text.gameObject.Add<LocalizedText>().key = MainSceneTexts.doubleTap;
        text.characterSize = 0.5f;
        text.color = MainSceneHud.titleColor;
        text.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        var tap = root.CreateChild(P.ShowTap);
        Finger(tap, P.HintImage, finger);
        Finger(root, P.FingerOnly, finger);
    }

    private static void Finger(GameObject parent, string name, Sprite sprite)
    {
        var sr = parent.CreateChild(name).Add<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = HintOrder;
    }
}
