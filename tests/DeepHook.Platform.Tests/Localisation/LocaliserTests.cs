/*
 * Checks the static Localiser: starting it with string tables, choosing and keeping a locale, and
 * looking up text with fallbacks, along with reading the system language and parsing JSON tables.
 * Localiser, Preferences and Log share static state, so the constructor installs an in-memory
 * store, a system language and a log collector, and Dispose clears up after each test. The chosen
 * locale travels through the preferences store, which tests fill beforehand or read back to see
 * what was kept.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Tests.Localisation;

public sealed class LocaliserTests : IDisposable
{
    private static readonly Locale English = new("en", "English");
    private static readonly Locale French = new("fr", "Français");

    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly PreferencesStore preferences = PreferencesStore.InMemory();

    private readonly List<string> logLines = new();

    public LocaliserTests()
    {
        Preferences.Use(preferences);
        Localiser.systemLanguage = "en";
        Log.Listener = logLines.Add;
    }

    public void Dispose()
    {
        Log.Listener = null;
        Localiser.Reset();
        // Localiser.Reset leaves the kept locale in the store, so a fresh store is put in to stop
        // a choice from reaching later tests.
        Preferences.Use(PreferencesStore.InMemory());
        engine.Dispose();
    }

    /// <summary>
    /// English comes first and so serves as the fallback. The key "onlyEnglish" is left out of the
    /// French table to exercise that.
    /// </summary>
    private static StringTable[] Tables() =>
    [
        new StringTable(English, new Dictionary<string, string> { ["level"] = "Level {0}", ["thankyou"] = "Thank you!", ["onlyEnglish"] = "Hook" }),
        new StringTable(French, new Dictionary<string, string> { ["level"] = "Niveau {0}", ["thankyou"] = "Merci !" }),
    ];

    [Fact]
    public void The_initialisation_completes_on_a_later_frame()
    {
        var operation = Localiser.Initialise(Tables());

        // The tables are already in memory, but the operation still reports done only after a
        // frame has run.
        Assert.False(operation.isDone);
        Assert.False(Localiser.isInitialised);
        engine.Frame(1 / 60f);
        Assert.True(operation.isDone);
        Assert.True(Localiser.isInitialised);
        Assert.Equal(new[] { "English", "Français" }, Localiser.availableLocales.Select(l => l.nativeName));
        Assert.Equal("en", Localiser.selectedLocale?.code);
    }

    [Fact]
    public void The_selected_locale_is_kept_for_the_next_run_and_announced()
    {
        // No frame is run here: locales and texts can be used straight after Initialise, and only
        // the done flags wait.
        Localiser.Initialise(Tables());
        var announced = new List<string>();
        Localiser.selectedLocaleChanged += l => announced.Add(l.code);

        Localiser.selectedLocale = Localiser.availableLocales[1];
        // Selecting the current locale again must not raise the event, so the list holds a single
        // "fr".
        Localiser.selectedLocale = Localiser.availableLocales[1];

        Assert.Equal(new[] { "fr" }, announced);
        Assert.Equal("Niveau 3", Localiser.GetString("level", 3));
        // Reset and a second Initialise play the part of a new run. The system language is still
        // "en", so "fr" can only come from the store.
        Localiser.Reset();
        Localiser.Initialise(Tables());
        Assert.Equal("fr", Localiser.selectedLocale?.code);
    }

    [Fact]
    public void A_locale_without_a_table_is_refused()
    {
        Localiser.Initialise(Tables());

        Localiser.selectedLocale = new Locale("de", "Deutsch");

        // The refusal raises no exception, and the stored choice stays at the "en" that Initialise
        // wrote.
        Assert.Equal("en", Localiser.selectedLocale?.code);
        Assert.Equal("en", preferences.GetString(Localiser.SelectedLocaleKey));
    }

    /// <summary>
    /// With nothing kept, "fr" is taken from the system, while "de" has no table and gives the
    /// first one, "en". The last two rows show a kept choice winning in both directions.
    /// </summary>
    [Theory]
    [InlineData("fr", null, "fr")]
    [InlineData("de", null, "en")]
    [InlineData("fr", "en", "en")]
    [InlineData("en", "fr", "fr")]
    public void The_first_run_picks_the_system_language_when_a_table_has_it_and_a_kept_choice_wins_later(string system, string? kept, string selected)
    {
        Localiser.systemLanguage = system;
        if (kept != null) preferences.SetString(Localiser.SelectedLocaleKey, kept);

        Localiser.Initialise(Tables());

        Assert.Equal(selected, Localiser.selectedLocale?.code);
        // The automatic pick is stored as well, not only a choice made through selectedLocale.
        Assert.Equal(selected, preferences.GetString(Localiser.SelectedLocaleKey));
    }

    /// <summary>
    /// A region and encoding are cut off, so "fr_FR.UTF-8" gives "fr", and a list such as "fr:en"
    /// gives its first entry. "C" and "POSIX" name no language, so the other variable decides, or
    /// the result is null.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", null, "fr")]
    [InlineData(null, "fr:en", "fr")]
    [InlineData("C.UTF-8", "en_GB", "en")]
    [InlineData("POSIX", null, null)]
    [InlineData("", null, null)]
    public void The_system_language_is_read_from_the_locale_variables(string? lang, string? language, string? code)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LANGUAGE"] = language };

        // The variables are passed in as a lookup function, so the test does not touch the
        // environment of the process.
        Assert.Equal(code, SystemLanguage.Detect(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_missing_text_falls_back_to_the_first_locale_then_to_the_key()
    {
        preferences.SetString(Localiser.SelectedLocaleKey, "fr");
        Localiser.Initialise(Tables());

        Assert.Equal("Merci !", Localiser.GetString("thankyou"));
        Assert.Equal("Hook", Localiser.GetString("onlyEnglish"));
        // Each missing key is asked for twice, yet two log lines are expected in all: one for each
        // key, not one for each lookup.
        Assert.Equal("Hook", Localiser.GetString("onlyEnglish"));
        Assert.Equal("nowhere", Localiser.GetString("nowhere"));
        Assert.Equal("nowhere", Localiser.GetString("nowhere"));

        Assert.Equal(2, logLines.Count);
        Assert.Contains("no fr text for the key \"onlyEnglish\"; it shows in en", logLines[0]);
        Assert.Contains("no text for the key \"nowhere\"", logLines[1]);
    }

    /// <summary>
    /// The failing rows are a value that is no string, a root that is no object, text that breaks
    /// off, and empty text.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":\"Level {0}\",\"ok\":\"OK\"}", true)]
    [InlineData("{\"level\":3}", false)]
    [InlineData("[\"level\"]", false)]
    [InlineData("{\"level\":", false)]
    [InlineData("", false)]
    public void A_table_reads_from_json_text_or_reports_why_not(string json, bool valid)
    {
        Assert.Equal(valid, StringTable.TryParse(English, json, out var table, out var error));

        // A failed parse still hands back a table that can be used, with no entries, and the error
        // is empty exactly when parsing succeeds.
        Assert.Equal(valid ? 2 : 0, table.count);
        Assert.Equal(valid, error.Length == 0);
    }
}
