namespace DeepHook.Platform.Storage;

/// <summary>
/// The game's key-value store, over the store <see cref="PlatformStorage.Open"/> opened; before that, and
/// in tests that open none, over a store in memory.
/// </summary>
public static class Preferences
{
    /// <summary>The store the calls go to.</summary>
    public static PreferencesStore store { get; private set; } = PreferencesStore.InMemory();

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Writes the values to disk; false when they stay in memory only.</summary>
    public static bool Save() => store.Save();

    /// <summary>Routes the calls to <paramref name="next"/>.</summary>
    public static void Use(PreferencesStore next) => store = next;
}
