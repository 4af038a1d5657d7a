/*
 * Lays the play scene's screen-space interface and a small world-space one, handing the larger
 * screens to their own builders. Build makes the main canvas first and then each screen in turn;
 * the level controller is passed on only to the end panels and the popups. Nearly all of this is
 * layout: the code sets sizes, places, pictures and text keys, while the components it adds do the
 * later work. The helpers at the end are shared, and they keep panels, buttons and icons alike.
 */
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using P = DeepHook.Core.GameControllerPaths;
using T = DeepHook.Scenes.MainSceneTexts;

namespace DeepHook.Scenes;

/// <summary>
/// The screens of the play scene that the level controller drives: the start message, the end panels,
/// the popups after a level, the gift and puzzle popups, the achievement toast, the loading cover, and the
/// world-space level label and push panel. The full screens replace the plain panels as they are built.
/// </summary>
internal static class MainSceneHud
{
    /// <summary>
    /// Canvases with a higher order draw over lower ones: the main canvas at 20, its tutorial
    /// finger at 21, popups at 40 and the achievement toast at 45.
    /// </summary>
    public const int CanvasOrder = 20;
    public const int PopupOrder = 40;
    public const int CoverOrder = 100;
    /// <summary>
    /// Alpha 170 of 255 covers about two thirds, so the field still shows through; the cover's
    /// colour further down has no alpha given and is opaque.
    /// </summary>
    public static readonly Color dim = new(8, 10, 24, 170);
    public static readonly Color titleColor = new(255, 226, 120);
    public static readonly Color coverColor = new(18, 22, 38);

    /// <summary>
    /// Each row gives the name of the child to create, then the text keys of its title and line.
    /// The start message lays one panel per row, all at the same centre, so they would overlap if
    /// shown together.
    /// </summary>
    private static readonly (string child, string title, string line)[] startMessages =
    [
        (P.NiloStart, T.startNiloTitle, T.startNiloLine),
        (P.ZadaStart, T.startZadaTitle, T.startZadaLine),
        (P.SurvivalStart, T.startSurvivalTitle, T.startSurvivalLine),
        (P.MommyStart, T.startMommyTitle, T.startMommyLine),
    ];

    public static void Build(Scene scene, GameController gc)
    {
        var canvas = ScreenCanvas(scene, P.Canvas, CanvasOrder);
        // the bomb buttons are laid on this canvas later: the finger sorts over them
        TutorialFingers.Canvas(canvas, P.FingerSimpleOnly, CanvasOrder + 1);
        BuildStartMessage(scene);
        BuildEndPanels(scene, gc);
        MainScenePopups.Build(scene, gc);
        MainSceneDictionary.Build(scene);
        BuildLoadingCover(scene);
        BuildAchievementToast(scene);
        MainSceneAfterLevel.Build(scene);
        MainSceneGift.Build(scene);
        MainScenePuzzle.Build(scene);
        BuildWorldHud(scene);
    }

    private static void BuildStartMessage(Scene scene)
    {
        var message = scene.CreateUi(P.StartMessage);
        message.Rect().Stretch();
        message.Add<Image>().color = dim;
        foreach (var (child, title, line) in startMessages)
        {
            var panel = Panel(message.CreateUiChild(child), new Vector2(900f, 620f), Vector2.Zero, UiPiece.PanelDark);
            StartSceneUi.KeyLabel(panel, "Title", title, 96, titleColor, new Vector2(0f, 170f), new Vector2(840f, 130f));
            StartSceneUi.KeyLabel(panel, "Line", line, 46, Color.White, new Vector2(0f, 60f), new Vector2(840f, 80f));
            var faces = panel.CreateUiChild(P.FriendImages).Rect();
            faces.sizeDelta = new Vector2(GameController.friendImageSize, GameController.friendImageSize);
            faces.anchoredPosition = new Vector2(0f, -110f);
        }
    }

    private static void BuildEndPanels(Scene scene, GameController gc)
    {
        var root = scene.CreateUi(P.PauseOver);
        root.Rect().Stretch();
        root.Add<Image>().color = dim;
        root.Add<UIPauseOver>();
        // The game-over panel is built under this root, whereas the success panel is given only
        // the scene.
        MainScenePopups.BuildGameOver(root, gc);
        MainScenePopups.BuildLevelSucceeded(scene);
    }

    private static void BuildLoadingCover(Scene scene)
    {
        var cover = scene.CreateUi(P.LoadingCover);
        cover.Rect().Stretch();
        cover.Add<Image>().color = coverColor;
        // The cover starts switched off, since it is opaque and would otherwise hide the scene; it
        // has to be activated to show.
        cover.SetActive(false);
    }

    private static void BuildAchievementToast(Scene scene) => AchievementScreens.LayToast(ScreenCanvas(scene, P.Achievement, PopupOrder + 5));

    // Over the field, in world units: the level's number by the roof and the panel shown while the field is pushed.
    private static void BuildWorldHud(Scene scene)
    {
        var root = scene.CreateUi("/CanvasWorldSpace");
        root.Add<Canvas>().renderMode = RenderMode.WorldSpace;
        // The root is shrunk by the canvas units per world unit, and positions below are
        // multiplied by the same number, so they can be written in world units. Sizes and font
        // sizes stay in canvas units.
        root.Rect().localScale = new Vector3(1f / MainSceneRoof.CanvasUnitsPerWorldUnit, 1f / MainSceneRoof.CanvasUnitsPerWorldUnit, 1f);
        var badge = root.CreateUiChild("CurrentLevelBG");
        var rt = badge.Rect();
        rt.sizeDelta = new Vector2(120f, 70f);
        // The two scalings cancel, leaving the badge at world x -7.35, which is 1.15 units inside
        // the left edge of the 17 unit wide field at -8.5.
        rt.localPosition = new Vector3(-7.35f, MainSceneRoof.RoofLine + MainSceneRoof.ButtonRowY, 0f) * MainSceneRoof.CanvasUnitsPerWorldUnit;
        Sliced(badge.Add<Image>(), SceneArt.ui[UiPiece.Tag]);
        var number = StartSceneUi.Label(badge, "CurrentLevelText", "1", 50, new Color(60, 30, 10), Vector2.Zero, rt.sizeDelta);
        number.rectTransform.Stretch();

        var timer = root.CreateUiChild("UpTimerCanvas");
        var panel = timer.Rect();
        panel.sizeDelta = new Vector2(400f, 100f);
        panel.localPosition = new Vector3(0f, MainSceneRoof.RoofLine - 1.7f, 0f) * MainSceneRoof.CanvasUnitsPerWorldUnit;
        // the time left is only shown: presses on the panel steer the hook under it
        var look = timer.Add<Image>();
        look.sprite = SceneArt.world.roof.pushPanel;
        look.raycastTarget = false;
        StartSceneUi.Label(timer, P.TimeLeft, "", 44, Color.White, Vector2.Zero, panel.sizeDelta);
        var sparkles = timer.CreateUiChild(P.GoodScoreParticles);
        // Without this the sparkles would burst as soon as the panel appears; now they wait for a
        // call to play.
        sparkles.Add<ParticleSystem>().main.playOnAwake = false;
        sparkles.Add<ParticleSystemRenderer>();
        // Centred at -160 and 70 wide, the icon spans -195 to -125, just inside the panel's left
        // edge at -200.
        Icon(timer, P.SurvivalFriendIcon, UiIcon.Friends, new Vector2(-160f, 0f), 70f);
    }

    internal static GameObject ScreenCanvas(Scene scene, string path, int order)
    {
        var root = scene.CreateUi(path);
        root.Add<Canvas>().sortingOrder = order;
        root.Add<CanvasScaler>();
        return root;
    }

    /// <summary>
    /// Dresses an object the caller has already created, rather than making a child, and returns
    /// that same object so calls can be nested.
    /// </summary>
    internal static GameObject Panel(GameObject go, Vector2 size, Vector2 at, UiPiece look = UiPiece.PanelDark)
    {
        var rt = go.Rect();
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        Sliced(go.Add<Image>(), SceneArt.ui[look]);
        return go;
    }

    /// <summary>
    /// The 80 unit icon spans -18 to 62 and the label -69 to -19, so they stack inside the 170 high
    /// button without touching. No click handler is attached here: the caller adds it to the
    /// returned button.
    /// </summary>
    internal static Button TextButton(GameObject parent, string name, string key, Vector2 at, ButtonColor color, UiIcon icon)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = new Vector2(250f, 170f);
        rt.anchoredPosition = at;
        Sliced(go.Add<Image>(), SceneArt.ui.Button(color, ButtonShape.Large));
        Icon(go, "Icon", icon, new Vector2(0f, 22f), 80f);
        StartSceneUi.KeyLabel(go, "Label", key, 40, Color.White, new Vector2(0f, -44f), new Vector2(240f, 50f));
        return go.Add<Button>();
    }

    internal static void Icon(GameObject parent, string name, UiIcon icon, Vector2 at, float size)
    {
        var go = parent.CreateUiChild(name);
        var rt = go.Rect();
        rt.sizeDelta = new Vector2(size, size);
        rt.anchoredPosition = at;
        var image = go.Add<Image>();
        image.sprite = SceneArt.ui.Icon(icon);
        // An icon takes no presses, so one laid on a button does not block the button beneath it.
        image.raycastTarget = false;
    }

    /// <summary>
    /// Slicing keeps the sprite's borders unstretched, which lets one picture serve panels and
    /// buttons of different sizes.
    /// </summary>
    internal static void Sliced(Image image, Sprite sprite)
    {
        image.sprite = sprite;
        image.type = ImageType.Sliced;
    }
}
