/*
 * Keeps one locale's texts in a dictionary with case-sensitive keys, built either from given
 * entries or by TryParse from JSON. Parsing is all or nothing: one entry that is not a string
 * rejects the whole table.
 */
using System.Text.Json;

namespace DeepHook.Platform.Localisation;

/// <summary>The texts of one locale by key.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> entries;

    public StringTable(Locale locale, IReadOnlyDictionary<string, string> entries)
    {
        this.locale = locale;
        // Copied, so later changes to the caller's dictionary do not reach this table.
        this.entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
    }

    public Locale locale { get; }

    public int count => entries.Count;

    public IReadOnlyCollection<string> keys => entries.Keys;

    public bool TryGet(string key, out string text) => entries.TryGetValue(key, out text!);

    /// <summary>
    /// A table from a JSON object of texts by key. Never throws on bad text: false with the reason in
    /// <paramref name="error"/>, and <paramref name="table"/> empty.
    /// </summary>
    public static bool TryParse(Locale locale, string json, out StringTable table, out string error)
    {
        // Set before parsing so that every failing return hands back an empty table; it is
        // replaced only once all entries have passed.
        table = new StringTable(locale, new Dictionary<string, string>());
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "a string table is a JSON object of texts by key";
                return false;
            }
            var parsed = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    error = $"the entry \"{member.Name}\" is not a text";
                    return false;
                }
                // Assigning by index lets the last of several equal keys win, where Add would
                // throw.
                parsed[member.Name] = member.Value.GetString()!;
            }
            table = new StringTable(locale, parsed);
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }
}
