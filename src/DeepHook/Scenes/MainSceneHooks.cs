using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>
/// The play scene's part of the hooks screen: the registry gets the cards' templates before the level
/// controller makes the screen, and the coin shop its buttons buy through.
/// </summary>
public static class MainSceneHooks
{
    public static void Build(Scene scene)
    {
        scene.Create(HooksContentInstaller.ObjectPath).Add<HooksContentInstaller>();
        scene.Create(StartScene.PurchaserPath).Add<QVXPurchaser>();
    }
}
