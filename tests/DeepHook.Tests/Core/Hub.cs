using DeepHook.Content.Catalogue;
using DeepHook.Content.Strings;
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Storage;
using DeepHook.Tests.Harness;

namespace DeepHook.Tests.Core;

/// <summary>
/// The hub keeps its state for the whole process, as the game needs; tests start each run from the
/// state a fresh process has.
/// </summary>
internal static class Hub
{
    /// <summary>Puts the hub and the level themes back as a fresh process has them; answers the themes as they stood, to restore later.</summary>
    public static Theme[] ResetRun()
    {
        Config.gc = null;
        Config.rm = null;
        Config.im = null!;
        Config.sm = null;
        Config.ads = null;
        Config.social = null;
        Config.share = null;
        Config.bs = null;
        Config.purchaser = null;
        Config.currentLevel = 1;
        Config.currentLevelObj = null;
        Config.maxLevel = 1;
        Config.gameContext = GameContext.LEVEL_SELECTION;
        Config.loading = false;
        Config.bootstrapped = false;
        Config.loadedFromStart = false;
        Config.configLoaded = false;
        Config.localesLoaded = false;
        Config.gameReady = false;
        Config.globalEnableSurvival = false;
        Config.playerProgression = null!;
        Config.playerSettings = null!;
        Time.timeScale = 1f;
        var themes = Array.ConvertAll(Config.levels, l => l.theme);
        foreach (var level in Config.levels) level.theme = Theme.THEME_0;
        return themes;
    }

    /// <summary>A fresh run booted in a scene, with a fresh data folder.</summary>
    public static Run Boot(string scene = "start", int? level = null, int seed = 1, string systemLanguage = "en")
    {
        var themes = ResetRun();
        var game = GameHarness.Boot(scene, level, seed, systemLanguage);
        return new Run(game.engine, game, themes);
    }

    /// <summary>
    /// A fresh run without a scene: an engine, an empty store in memory and, when asked, loaded records
    /// and the content registry.
    /// </summary>
    public static Run Headless(bool withRecords = true, bool withRegistry = true)
    {
        var themes = ResetRun();
        var engine = new Engine(seed: 7, rethrowErrors: true);
        Preferences.Use(PreferencesStore.InMemory());
        if (withRecords) Config.LoadUserConfig();
        if (withRegistry) GameObject.Instantiate(RegistryContent.Template());
        return new Run(engine, null, themes);
    }

    /// <summary>One run; ending it also gives the shared level table back the themes it had before the registry set them.</summary>
    public sealed class Run(Engine engine, GameHarness? game, Theme[] themes) : IDisposable
    {
        public Engine engine { get; } = engine;

        /// <summary>The harness of a booted scene; absent for a headless run.</summary>
        public GameHarness game => harness ?? throw new InvalidOperationException("This run has no scene.");

        private readonly GameHarness? harness = game;

        public void Dispose()
        {
            for (int i = 0; i < themes.Length; i++) Config.levels[i].theme = themes[i];
            if (harness != null) harness.Dispose();
            else engine.Dispose();
        }
    }

    /// <summary>Runs frames while the texts' initialisation starts over before each, so it never finishes in them.</summary>
    public static void TextsStillLoading(Run run, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Localiser.Initialise(StringTables.Tables);
            run.game.Frames(1);
        }
    }

    /// <summary>Collects the log lines written while it lives.</summary>
    public sealed class LogLines : IDisposable
    {
        private readonly Action<string>? previous = Log.Listener;
        public readonly List<string> lines = new();

        public LogLines() => Log.Listener = line => { lines.Add(line); previous?.Invoke(line); };

        public void Dispose() => Log.Listener = previous;
    }
}
