using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Services;
using DeepHook.Platform.Storage;
using DeepHook.Scenes;

namespace DeepHook.Play;

/// <summary>
/// A headless run of the game with scripted pointer input and a fresh data folder of its own, in which
/// levels of the play scene are loaded one after another as the game loads them.
/// </summary>
public sealed class PlaySession : IDisposable
{
    public Engine engine { get; }
    public ScriptedInput pointer { get; } = new();
    public string dataDir { get; }

    private readonly PlatformStorage storage;
    private bool launched;
    private readonly int seed;

    private const int LevelSeedStride = 1000;

    /// <param name="rethrowErrors">Whether an exception in the game's code stops the run instead of being logged.</param>
    public PlaySession(int seed, bool rethrowErrors = false)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "deephook-play", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        storage = PlatformStorage.Open(dataDir);
        PlatformServices.UseLocalStandIns(storage, null, null);
        this.seed = seed;
        engine = new Engine(seed, rethrowErrors);
        engine.GetSystem<InputSystem>().source = pointer;
    }

    /// <summary>Loads the play scene at <paramref name="level"/>, the first time through the launch the command line takes.</summary>
    public void Load(int level)
    {
        // each level draws from its own sequence, so it plays the same whatever was played before it
        Rng.Seed(seed * LevelSeedStride + level);
        if (launched) LoadLevel(engine, level);
        else SceneCatalog.Launch(engine, new LaunchOptions { level = level });
        launched = true;
    }

    /// <summary>Loads the play scene again at <paramref name="level"/> in a running game.</summary>
    public static void LoadLevel(Engine engine, int level)
    {
        Config.currentLevel = level;
        engine.LoadSceneNow(SceneCatalog.Main);
    }

    public void Dispose()
    {
        engine.Dispose();
        storage.Close();
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }
}
