using System.Reflection;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;

namespace DeepHook.Content.Strings;

/// <summary>
/// The game's texts: one file of texts by key per area and locale ("Play.en.json", "Play.fr.json", ...),
/// embedded in the game and merged into one table per locale. English comes first, so it is the fallback.
/// </summary>
public static class StringTables
{
    public const string ResourcePrefix = "DeepHook.Content.Strings.";
    public const string FileEnd = ".json";

    public static readonly Locale English = new("en", "English");
    public static readonly Locale French = new("fr", "Français");
    public static readonly IReadOnlyList<Locale> Locales = [English, French];

    private static StringTable[]? loaded;

    /// <summary>The merged table of each locale, read from the resources once per run of the program.</summary>
    public static IReadOnlyList<StringTable> Tables => loaded ??= Load(typeof(StringTables).Assembly);

    /// <summary>Hands the tables to the localisation, which selects the player's language.</summary>
    public static void HandToLocalisation() => Localiser.Initialise(Tables);

    private static StringTable[] Load(Assembly assembly)
    {
        var names = assembly.GetManifestResourceNames();
        Array.Sort(names, StringComparer.Ordinal);
        var tables = new StringTable[Locales.Count];
        for (int i = 0; i < tables.Length; i++)
            tables[i] = Merge(Locales[i], FilesOf(assembly, names, Locales[i]));
        return tables;
    }

    private static IEnumerable<(string name, string json)> FilesOf(Assembly assembly, string[] names, Locale locale)
    {
        var end = "." + locale.code + FileEnd;
        foreach (var name in names)
        {
            if (!name.StartsWith(ResourcePrefix, StringComparison.Ordinal) || !name.EndsWith(end, StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return (name[ResourcePrefix.Length..], reader.ReadToEnd());
        }
    }

    /// <summary>
    /// One table of the texts of every file; a file that does not read is left out and a key given twice
    /// keeps its first text, each with a log line.
    /// </summary>
    public static StringTable Merge(Locale locale, IEnumerable<(string name, string json)> files)
    {
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        var origin = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, json) in files)
        {
            if (!StringTable.TryParse(locale, json, out var file, out var error))
            {
                Log.Write($"Texts: {name} does not read and is left out: {error}");
                continue;
            }
            foreach (var key in file.keys)
            {
                if (origin.TryGetValue(key, out var first))
                {
                    Log.Write($"Texts: the key \"{key}\" is in both {first} and {name}; the text of {first} is kept");
                    continue;
                }
                file.TryGet(key, out var text);
                merged[key] = text;
                origin[key] = name;
            }
        }
        return new StringTable(locale, merged);
    }
}
