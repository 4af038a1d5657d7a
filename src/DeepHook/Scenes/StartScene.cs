using DeepHook.Content.Catalogue;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.UI;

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

    public static void Build(Scene scene)
    {
        TemporaryStartScene.Build(scene);
        BuildCanvas(scene);
        BuildGlobal(scene);
        scene.Create(PurchaserPath).Add<QVXPurchaser>();
        scene.Create(BootstrapPath).Add<Bootstrap>().resourceManagement = RegistryContent.Template();
    }

    private static void BuildCanvas(Scene scene)
    {
        var start = scene.Create(Bootstrap.StartScreenPath).Add<UIStart>();
        start.uiEarlyAccess = scene.Create(EarlyAccessPath).Add<UIEarlyAccessPopup>();
        scene.Create(Bootstrap.LoadingCoverPath);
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
