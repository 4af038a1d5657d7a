using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;

namespace DeepHook.Core;

public static partial class Config
{
    public const string ProgressionKey = "PlayerProgression";
    public const string SettingsKey = "PlayerSettings";
    public const string MaxLevelKey = "maxLevel";
    private const string EmptyRecordText = "{}";

    /// <summary>The player's progress; loaded by <see cref="LoadUserConfig"/> before anything reads it.</summary>
    public static PlayerProgression playerProgression = null!;
    /// <summary>The player's settings; loaded by <see cref="LoadUserConfig"/> before anything reads it.</summary>
    public static PlayerSettings playerSettings = null!;

    /// <summary>
    /// Reads both records and "maxLevel" once per run, gives every level of the table a record and saves
    /// the progression when it had to add any.
    /// </summary>
    public static void LoadUserConfig()
    {
        if (configLoaded) return;
        configLoaded = true;
        maxLevel = Preferences.GetInt(MaxLevelKey, 0);
        playerProgression = ReadRecord<PlayerProgression>(ProgressionKey);
        playerSettings = ReadRecord<PlayerSettings>(SettingsKey);
        if (playerProgression.levels.Count >= levels.Length) return;
        for (int id = 0; id < levels.Length; id++)
            if (!playerProgression.hasLevel(id)) playerProgression.AddLevel(new PlayerLevel { levelId = id });
        // From the first start on, the store holds every key the game keeps.
        if (!Preferences.HasKey(MaxLevelKey)) Preferences.SetInt(MaxLevelKey, maxLevel);
        SavePlayerProgression(false);
    }

    /// <summary>Writes the progression; also flushes the store unless <paramref name="justSet"/>.</summary>
    public static void SavePlayerProgression(bool justSet) => WriteRecord(ProgressionKey, playerProgression, justSet);

    /// <summary>Writes the settings; also flushes the store unless <paramref name="justSet"/>.</summary>
    public static void SavePlayerSettings(bool justSet) => WriteRecord(SettingsKey, playerSettings, justSet);

    /// <summary>Records the highest completed level and flushes the store.</summary>
    public static void SetMaxLevel(int max, bool flushSettings)
    {
        maxLevel = max;
        Preferences.SetInt(MaxLevelKey, max);
        Preferences.Save();
    }

    /// <summary>Fresh records in place of the loaded ones; the next <see cref="LoadUserConfig"/> reads the store again.</summary>
    public static void ClearSettings()
    {
        playerProgression = new PlayerProgression();
        playerSettings = new PlayerSettings();
        configLoaded = false;
    }

    private static T ReadRecord<T>(string key) where T : new()
    {
        var text = Preferences.GetString(key, EmptyRecordText);
        if (string.IsNullOrWhiteSpace(text)) text = EmptyRecordText;
        if (RecordJson.TryFromJson<T>(text, out var record, out var error)) return record;
        KeepAside(key, text, error);
        return new T();
    }

    // Text that cannot be read is the player's progress in a form we do not understand: never write over it.
    private static void KeepAside(string key, string text, string error)
    {
        var dated = $"{key}.unreadable.{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var asideKey = dated;
        for (int n = 2; Preferences.HasKey(asideKey); n++) asideKey = $"{dated}-{n}";
        Preferences.SetString(asideKey, text);
        Preferences.Save();
        Log.Write($"The stored {key} could not be read ({error}); it is kept as {asideKey} and the game starts from fresh records");
    }

    private static void WriteRecord(string key, object? record, bool justSet)
    {
        if (record == null)
        {
            Log.Write($"{key} is not saved: the player records are not loaded yet");
            return;
        }
        Preferences.SetString(key, RecordJson.ToJson(record));
        if (!justSet) Preferences.Save();
    }
}
