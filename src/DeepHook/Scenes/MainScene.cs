using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>The play scene "main": each subsystem lays its own objects, at the paths the game looks up.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        MainSceneController.Build(scene);
        MainSceneEffects.Build(scene);
        MainSceneField.Build(scene);
        MainSceneArsenal.Build(scene);
        MainSceneLevels.Build(scene);
        MainSceneHooks.Build(scene);
    }
}
