using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Services;
using DeepHook.Platform.Storage;
using DeepHook.Scenes;

namespace DeepHook.Tests.Harness;

/// <summary>Boots a scene headless with a seed and a fresh data folder, and runs it frame by frame.</summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public Engine engine { get; }
    public string dataDir { get; }
    public ScriptedInput pointer { get; } = new();

    public PlatformStorage storage { get; }

    private GameHarness(Engine engine, string dataDir)
    {
        this.engine = engine;
        this.dataDir = dataDir;
        storage = PlatformStorage.Open(dataDir);
        PlatformServices.UseLocalStandIns(storage, null, null);
    }

    /// <summary>A fresh run; <paramref name="systemLanguage"/> stands for the language the player's system is set to.</summary>
    public static GameHarness Boot(string scene = SceneCatalog.Start, int? level = null, int seed = 1, string systemLanguage = "en")
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "deephook-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var engine = new Engine(seed, rethrowErrors: true);
        var harness = new GameHarness(engine, dataDir);
        engine.GetSystem<InputSystem>().source = harness.pointer;
        Localiser.systemLanguage = systemLanguage;
        SceneCatalog.Launch(engine, new LaunchOptions { scene = scene, level = level });
        return harness;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) engine.Frame(FrameSeconds);
    }

    public void Seconds(float seconds) => engine.RunSeconds(seconds, FrameSeconds);

    /// <summary>The object at an absolute path; a clear failure when the scene lacks it.</summary>
    public GameObject Find(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException($"The scene has no active object at {path}.");

    public void Dispose()
    {
        engine.Dispose();
        storage.Close();
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }
}
