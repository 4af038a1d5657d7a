using DeepHook.Content.Strings;
using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Scenes;

/// <summary>Registers the game's scenes with the engine and starts the first one.</summary>
public static class SceneCatalog
{
    public const string Start = "start";
    public const string Main = "main";
    public const string Cinematic = "Cinematic";

    /// <summary>The scenes a launch may ask for.</summary>
    public static readonly IReadOnlyList<string> Names = [Start, Main, Cinematic];

    public static void RegisterAll()
    {
        SceneManager.Register(Start, 0, StartScene.Build);
        SceneManager.Register(Main, 1, MainScene.Build);
        SceneManager.Register(Cinematic, 2, CinematicScene.Build);
    }

    /// <summary>Hands the texts to the localisation, registers the scenes and builds the one asked for, at the level asked for.</summary>
    public static Scene Launch(Engine engine, LaunchOptions options)
    {
        StringTables.HandToLocalisation();
        RegisterAll();
        if (options.level is int level) Config.currentLevel = level;
        return engine.LoadSceneNow(options.firstScene);
    }
}
