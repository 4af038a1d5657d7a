using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;
using DeepHook.Tests.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Harness;

namespace DeepHook.Tests.Controller;

/// <summary>A play scene booted at a level, with the start message either still up or behind it.</summary>
internal sealed class LevelRun : IDisposable
{
    /// <summary>Real time past the start message's three seconds.</summary>
    public const float pastStartMessage = 3.2f;

    private readonly Hub.Run run;
    public readonly Hub.LogLines log = new();

    private LevelRun(Hub.Run run) => this.run = run;

    public GameHarness game => run.game;
    public GameController gc => Config.gc!;

    /// <summary>Boots "main" at a level and runs its first frame; by default runs on until the start message has gone and play runs.</summary>
    public static LevelRun Start(int level = 0, bool pastMessage = true)
    {
        var run = new LevelRun(Hub.Boot("main", level));
        // The start step runs with the first frame.
        run.game.Frames(1);
        // the tests lay their own bodies
        FieldRig.ClearLevelField();
        if (pastMessage) run.game.Seconds(pastStartMessage);
        return run;
    }

    /// <summary>What the store holds under a key right now.</summary>
    public static string Stored(string key) => Preferences.GetString(key, "");

    public void Seconds(float s) => game.Seconds(s);

    public void Dispose()
    {
        log.Dispose();
        run.Dispose();
    }
}
