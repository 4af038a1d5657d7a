using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>The stand-in start screen's UI: shows the toolkit working until the real screens arrive.</summary>
public static class UiDemo
{
    public static void Build(Scene scene) => _ = scene;
}
