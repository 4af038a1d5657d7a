using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>Lays the launcher, the hook head, the cable and the roof devices in the play scene.</summary>
public static class MainSceneArsenal
{
    public static void Build(Scene scene) => _ = scene;
}
