using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>The stand-in start screen's world show: sprites, lines, particles and sound at work.</summary>
public static class PresentationDemo
{
    public static void Build(Scene scene) => _ = scene;
}
