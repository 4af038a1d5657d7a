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
        if (!pastMessage) return run;
        run.game.Seconds(pastStartMessage);
        // a level with a challenge shows its task before play runs
        if (Config.gc!.goUiAchievement is { activeSelf: true }) run.game.Seconds(toastSeconds);
        return run;
    }

    /// <summary>Real time an achievement toast keeps the game paused: in, up for 2.5 s, away.</summary>
    public const float toastSeconds = 3.2f;

    /// <summary>The coins of every achievement the player has completed, which were paid as each completed.</summary>
    public static int AchievementCoins()
    {
        int coins = 0;
        foreach (var saved in Config.playerProgression.achievements)
            if (saved.completed) coins += Config.im.achievements[saved.id].coinsReward;
        return coins;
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
