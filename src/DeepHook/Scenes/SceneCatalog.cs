using DeepHook.Content.Effects;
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
    public const string Cover = "cover";

    /// <summary>The scenes a launch may ask for.</summary>
    public static readonly IReadOnlyList<string> Names = [Start, Main, Cinematic];

    public static void RegisterAll()
    {
        SceneManager.Register(Start, 0, StartScene.Build);
        SceneManager.Register(Main, 1, MainScene.Build);
        SceneManager.Register(Cinematic, 2, CinematicScene.Build);
        SceneManager.Register(Cover, 3, CoverScene.Build);
    }

    /// <summary>Starts drawing the art and synthesizing the sounds on other cores, so the first scene finds them ready or nearly.</summary>
    public static void StartRenderingContent()
    {
        SceneArt.StartRendering();
        Task.Run(() => SoundManagerContent.Bank);
    }

    /// <summary>Hands the texts to the localisation, registers the scenes and builds the one asked for, at the level asked for.</summary>
    public static Scene Launch(Engine engine, LaunchOptions options)
    {
        Prepare(options);
        return engine.LoadSceneNow(options.firstScene);
    }

    /// <summary>
    /// As <see cref="Launch"/>, for a window: only the cover scene, to be drawn at once; <see cref="LeaveCover"/>
    /// after that first picture builds the scene asked for.
    /// </summary>
    public static void LaunchBehindCover(Engine engine, LaunchOptions options)
    {
        Prepare(options);
        engine.LoadSceneNow(Cover);
    }

    /// <summary>The cover is on screen: the scene asked for replaces it at the end of the next frame.</summary>
    public static void LeaveCover(LaunchOptions options) => SceneManager.LoadScene(options.firstScene);

    private static void Prepare(LaunchOptions options)
    {
        StringTables.HandToLocalisation();
        RegisterAll();
        if (options.level is int level) Config.currentLevel = level;
    }
}
