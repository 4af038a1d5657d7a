using System.Text.Json;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Storage;

/// <summary>
/// The player's key-value store: string and integer values, written to one JSON file on <see cref="Save"/>.
/// A store without a file (tests, a copy that may not write) keeps its values in memory only.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, Entry> values;
    private readonly StoreFile? file;
    private bool refusalLogged;

    private PreferencesStore(Dictionary<string, Entry> values, StoreFile? file)
    {
        this.values = values;
        this.file = file;
    }

    /// <summary>A store that lives in memory only.</summary>
    public static PreferencesStore InMemory() => new(new Dictionary<string, Entry>(StringComparer.Ordinal), null);

    /// <summary>
    /// Reads <see cref="FileName"/> in <paramref name="folder"/> (or its backup when it is damaged). With
    /// <paramref name="writable"/> false the files are only read, never moved nor written.
    /// </summary>
    public static PreferencesStore Open(string folder, bool writable)
    {
        var file = new StoreFile(Path.Combine(folder, FileName), writable);
        var values = file.Load(Parse) ?? new Dictionary<string, Entry>(StringComparer.Ordinal);
        return new PreferencesStore(values, file);
    }

    /// <summary>The file saves go to; null for a store in memory.</summary>
    public string? filePath => file?.path;

    /// <summary>True when <see cref="Save"/> writes to disk.</summary>
    public bool savesToDisk => file is { writable: true };

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var entry) && entry.text != null ? entry.text : defaultValue;

    public void SetString(string key, string value) => values[key] = new Entry(value ?? "", 0);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var entry) && entry.text == null ? entry.number : defaultValue;

    public void SetInt(string key, int value) => values[key] = new Entry(null, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>Writes every value to disk at once; false when nothing could be written (the values stay in memory).</summary>
    public bool Save()
    {
        if (file == null) return false;
        if (!file.writable)
        {
            LogRefusalOnce();
            return false;
        }
        return file.Save(Serialise());
    }

    /// <summary>Ends writing for good: later saves keep the values in memory only.</summary>
    internal void StopWriting() => file?.StopWriting();

    private void LogRefusalOnce()
    {
        if (refusalLogged) return;
        refusalLogged = true;
        Log.Write($"Preferences are not saved to {file!.path} in this run");
    }

    private byte[] Serialise()
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, JsonFormat.FileWriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                var entry = values[key];
                if (entry.text != null) writer.WriteString(key, entry.text);
                else writer.WriteNumber(key, entry.number);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values of a store file, or null when it is not one: not JSON, not an object, or a value that is neither text nor an integer.</summary>
    internal static Dictionary<string, Entry>? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, JsonFormat.DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var parsed = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var value = member.Value;
                if (value.ValueKind == JsonValueKind.String) parsed[member.Name] = new Entry(value.GetString()!, 0);
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)) parsed[member.Name] = new Entry(null, number);
                else return null;
            }
            return parsed;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>One value: text when <see cref="text"/> is set, else the integer.</summary>
    internal readonly record struct Entry(string? text, int number);
}
