using DeepHook.Content.Catalogue;
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Scenes;

/// <summary>
/// The "start" scene: the start-up object with the registry's template, the persistent options, the coin
/// shop, the start screen with its panels, the level map, the hooks screen and the early-access notice.
/// The start screen's canvas is laid in StartSceneScreens.cs, the map in StartSceneLevelMap.cs, the hooks
/// screen in StartSceneHooks.cs.
/// </summary>
public static class StartScene
{
    public const string BootstrapPath = "/Bootstrap";
    public const string PurchaserPath = "/Purchaser";
    public const string CameraPath = "/Main Camera";
    public const string Title = "DeepHook";
    public const int earlyAccessOrder = 150;

    public static void Build(Scene scene)
    {
        ForgetPlayScene();
        BuildCamera(scene);
        StartSceneScreens.Build(scene);
        var map = StartSceneLevelMap.LayMap(scene.CreateUi(UIStart.LevelMapPath), inStartScene: true);
        var hooks = StartSceneHooks.LayScreen(scene.CreateUi(UIStart.HooksPath));
        // one Esc handler for both: the hooks screen opens over the map and goes back first
        map.GetComponent<UIBackKey>()!.AddPage(() => hooks.gameObject.activeSelf, hooks.GoBack);
        BuildEarlyAccess(scene);
        BuildGlobal(scene);
        scene.Create(PurchaserPath).Add<QVXPurchaser>();
        // The start screens play their cues through a manager of their own, as the play scene does.
        SoundManagerContent.Fill(scene.Create(MainSceneEffects.SoundManagerPath).Add<SoundManager>(), Theme.THEME_0);
        scene.Create(BootstrapPath).Add<Bootstrap>().resourceManagement = RegistryContent.Template();
        scene.Create(LevelMapContentInstaller.ObjectPath).Add<LevelMapContentInstaller>();
        scene.Create(HooksContentInstaller.ObjectPath).Add<HooksContentInstaller>();
    }

    // the play scene's controller, block machine and pools are static, and would keep the level left behind alive in the menus
    private static void ForgetPlayScene()
    {
        Config.gc = null;
        Config.rm = null;
        Pools.Forget();
        Config.ForgetWork();
    }

    private static void BuildCamera(Scene scene)
    {
        var camera = scene.Create(CameraPath);
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vector3(0, 0, -10);
        camera.Add<Camera>().backgroundColor = StartSceneUi.coverColor;
    }

    private static void BuildEarlyAccess(Scene scene)
    {
        var root = StartSceneUi.Canvas(scene.CreateUi(UIStart.EarlyAccessPath), earlyAccessOrder);
        root.Add<Image>().color = StartSceneUi.dim;
        var popup = root.Add<UIEarlyAccessPopup>();
        var box = StartSceneUi.Panel(root, "Panel", new Vector2(860f, 640f), Vector2.Zero);
        StartSceneUi.KeyLabel(box, "Title", StartSceneTexts.earlyAccessTitle, 80, StartSceneUi.titleColor, new Vector2(0f, 190f), new Vector2(800f, 120f));
        StartSceneUi.KeyLabel(box, "Message", StartSceneTexts.earlyAccessLine, 52, Color.White, new Vector2(0f, 30f), new Vector2(780f, 150f));
        StartSceneUi.TextButton(box, "Close", StartSceneTexts.buttonOk, new Vector2(360f, 150f), new Vector2(0f, -190f), Content.Interface.ButtonColor.Green, Content.Interface.UiIcon.Check, 52)
            .onClick.AddPersistentListener(popup.Hide);
    }

    // "/Global" is kept across scene loads; a later visit finds the one made on the first.
    private static void BuildGlobal(Scene scene)
    {
        if (GameObject.Find(GlobalOptions.ObjectPath) != null) return;
        var global = scene.Create(GlobalOptions.ObjectPath);
        global.Add<GlobalOptions>();
        GlobalServices.Add(global);
        GameObject.DontDestroyOnLoad(global);
    }
}
