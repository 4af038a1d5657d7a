using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Localisation;

/// <summary>
/// The game's texts by key in the selected language. The game hands over its string tables once at
/// start; the initialisation reports done on a later frame, as a loading service would. The first run
/// picks the system's language when a table has it; the selected locale is kept in the preferences.
/// </summary>
public static class Localiser
{
    public const string SelectedLocaleKey = "selectedLocale";

    private static readonly List<StringTable> tables = new();
    private static readonly List<Locale> locales = new();
    private static readonly HashSet<string> missingReported = new(StringComparer.Ordinal);
    private static StringTable? selected;

    /// <summary>The two-letter code of the system's language; the first run selects it when a table has it.</summary>
    public static string systemLanguage { get; set; } = SystemLanguage.Detect();

    /// <summary>The locales of the tables, in the order they were given; the first is the fallback for missing texts.</summary>
    public static IReadOnlyList<Locale> availableLocales => locales;

    /// <summary>The initialisation under way or done; null before <see cref="Initialise"/>.</summary>
    public static AsyncOperation? initialisation { get; private set; }

    public static bool isInitialised => initialisation?.isDone == true;

    /// <summary>Raised when the selected locale changes, so texts on screen can refresh.</summary>
    public static event Action<Locale>? selectedLocaleChanged;

    /// <summary>
    /// The language texts come from. Setting it to one of <see cref="availableLocales"/> keeps it in the
    /// preferences and raises <see cref="selectedLocaleChanged"/>; any other value is refused with a log line.
    /// </summary>
    public static Locale? selectedLocale
    {
        get => selected?.locale;
        set
        {
            var table = value == null ? null : TableOf(value.code);
            if (table == null)
            {
                Log.Write($"Localisation: no string table for the locale {value?.code ?? "null"}; the language stays {selected?.locale.code}");
                return;
            }
            if (table == selected) return;
            selected = table;
            Preferences.SetString(SelectedLocaleKey, table.locale.code);
            Preferences.Save();
            selectedLocaleChanged?.Invoke(table.locale);
        }
    }

    /// <summary>
    /// Takes the game's string tables (one per locale, the fallback first) and selects the locale kept in
    /// the preferences, else the system's language, else the first, and keeps it. The texts can be read at
    /// once; texts on screen are told to refresh; the returned operation is done on the next frame of the
    /// running engine.
    /// </summary>
    public static AsyncOperation Initialise(IReadOnlyList<StringTable> stringTables)
    {
        tables.Clear();
        locales.Clear();
        missingReported.Clear();
        foreach (var table in stringTables)
        {
            if (TableOf(table.locale.code) != null)
            {
                Log.Write($"Localisation: a second string table for {table.locale.code} is ignored");
                continue;
            }
            tables.Add(table);
            locales.Add(table.locale);
        }
        selected = TableOf(Preferences.GetString(SelectedLocaleKey)) ?? FirstRunTable();
        if (selected != null) selectedLocaleChanged?.Invoke(selected.locale);
        var operation = new AsyncOperation();
        initialisation = operation;
        Engine.Current.Post(operation.Complete);
        return operation;
    }

    /// <summary>The system's language when a table has it, else the fallback; kept, so later runs keep it.</summary>
    private static StringTable? FirstRunTable()
    {
        var table = TableOf(systemLanguage) ?? (tables.Count > 0 ? tables[0] : null);
        if (table == null) return null;
        Preferences.SetString(SelectedLocaleKey, table.locale.code);
        Preferences.Save();
        return table;
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the selected locale, else in the fallback locale, else the key
    /// itself; each missing text is logged once.
    /// </summary>
    public static string GetString(string key)
    {
        if (selected != null && selected.TryGet(key, out var text)) return text;
        if (tables.Count > 0 && tables[0].TryGet(key, out text))
        {
            if (selected != null && missingReported.Add(key))
                Log.Write($"Localisation: no {selected.locale.code} text for the key \"{key}\"; it shows in {tables[0].locale.code}");
            return text;
        }
        if (missingReported.Add(key)) Log.Write($"Localisation: no text for the key \"{key}\"");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> with {0}, {1} ... filled in; a stray brace stays as written and never throws.</summary>
    public static string GetString(string key, params object?[] args) => TextFormat.Format(GetString(key), args);

    private static StringTable? TableOf(string code)
    {
        foreach (var table in tables)
            if (string.Equals(table.locale.code, code, StringComparison.OrdinalIgnoreCase)) return table;
        return null;
    }

    /// <summary>Forgets the tables and the selection, for tests.</summary>
    internal static void Reset()
    {
        tables.Clear();
        locales.Clear();
        missingReported.Clear();
        selected = null;
        initialisation = null;
        selectedLocaleChanged = null;
    }
}
