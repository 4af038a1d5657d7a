using DeepHook.Levels;
using DeepHook.Effects;
using DeepHook.Content.Effects;
using DeepHook.Content.Catalogue;
using DeepHook.Content.Interface;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// The "start" scene: the start-up object with the registry's template, the persistent options, the coin
/// shop, and the start screen's canvas with its loading cover and early-access notice.
/// </summary>
public static class StartScene
{
    public const string BootstrapPath = "/Bootstrap";
    public const string PurchaserPath = "/Purchaser";
    public const string EarlyAccessPath = "/Canvas/EarlyAccess";
    public const string PlayButtonName = "Play";
    public const string PlayLabel = "Play";
    private static readonly Vector2 playButtonSize = new(460f, 170f);
    /// <summary>The start screen draws over the stand-in screens; the cover over everything of it.</summary>
    public const int canvasSortingOrder = 50;
    public static readonly Color coverColor = new(18, 22, 38);

    public static void Build(Scene scene)
    {
        TemporaryStartScene.Build(scene);
        BuildCanvas(scene);
        BuildGlobal(scene);
        scene.Create(PurchaserPath).Add<QVXPurchaser>();
        // The start screens play their cues through a manager of their own, as the play scene does.
        SoundManagerContent.Fill(scene.Create(MainSceneEffects.SoundManagerPath).Add<SoundManager>(), Theme.THEME_0);
        scene.Create(BootstrapPath).Add<Bootstrap>().resourceManagement = RegistryContent.Template();
    }

    private static void BuildCanvas(Scene scene)
    {
        var root = scene.CreateUi(Bootstrap.StartScreenPath);
        root.Add<Canvas>().sortingOrder = canvasSortingOrder;
        root.Add<CanvasScaler>();
        var start = root.Add<UIStart>();
        var earlyAccess = scene.CreateUi(EarlyAccessPath);
        earlyAccess.Rect().Stretch();
        start.uiEarlyAccess = earlyAccess.Add<UIEarlyAccessPopup>();
        BuildPlayButton(root, start);
        // Made last, so it covers the screen until the texts are ready.
        var cover = scene.CreateUi(Bootstrap.LoadingCoverPath);
        cover.Rect().Stretch();
        cover.Add<Image>().color = coverColor;
        start.loadingCover = cover;
    }

    // Between the stand-in screens' panel and their button, where nothing else takes the pointer.
    private static void BuildPlayButton(GameObject canvas, UIStart start)
    {
        var button = canvas.CreateUiChild(PlayButtonName);
        var rt = button.Rect();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.sizeDelta = playButtonSize;
        rt.anchoredPosition = new Vector2(0f, 330f);
        var image = button.Add<Image>();
        image.sprite = SceneArt.ui.Button(ButtonColor.Green, ButtonShape.Large);
        image.type = ImageType.Sliced;
        var label = button.CreateUiChild("Label");
        label.Rect().sizeDelta = playButtonSize;
        var text = label.Add<Text>();
        text.text = PlayLabel;
        text.fontSize = 72;
        text.color = Color.White;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        button.Add<Button>().onClick.AddPersistentListener(start.Play);
    }

    // "/Global" is kept across scene loads; a later visit finds the one made on the first.
    private static void BuildGlobal(Scene scene)
    {
        if (GameObject.Find(GlobalOptions.ObjectPath) != null) return;
        var global = scene.Create(GlobalOptions.ObjectPath);
        global.Add<GlobalOptions>();
        GameObject.DontDestroyOnLoad(global);
    }
}
