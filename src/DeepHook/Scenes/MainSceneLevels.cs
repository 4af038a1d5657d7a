using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>The play scene's part of the level map: the registry gets its templates, from which the level controller makes the map after a win.</summary>
public static class MainSceneLevels
{
    public static void Build(Scene scene) => scene.Create(LevelMapContentInstaller.ObjectPath).Add<LevelMapContentInstaller>();
}
