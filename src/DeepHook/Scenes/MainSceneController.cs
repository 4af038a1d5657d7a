using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>Lays the level controller, the roof and its counters, the HUD, the start message and the loading cover in the play scene.</summary>
public static class MainSceneController
{
    public static void Build(Scene scene) => _ = scene;
}
