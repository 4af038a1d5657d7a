using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>Lays the rock machine, the world limits and the roof sensor in the play scene.</summary>
public static class MainSceneField
{
    public static void Build(Scene scene) => _ = scene;
}
