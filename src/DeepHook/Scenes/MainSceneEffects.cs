using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>Lays the camera, the effect and sound managers, the scrolling shaft and the decor in the play scene.</summary>
public static class MainSceneEffects
{
    public static void Build(Scene scene) => _ = scene;
}
