using DeepHook.Platform.Core;

namespace DeepHook.Platform.Storage;

/// <summary>
/// The player's data folder opened for one run: its lock, its log file, and the preferences store the
/// <see cref="Preferences"/> calls go to. Open it at start and close it when the game ends.
/// </summary>
public sealed class PlatformStorage : IDisposable
{
    private readonly StoreLock? folderLock;
    private bool closed;

    private PlatformStorage(string? dataFolder, StoreLock? folderLock, PreferencesStore preferences)
    {
        this.dataFolder = dataFolder;
        this.folderLock = folderLock;
        this.preferences = preferences;
    }

    /// <summary>The storage opened last and not closed yet.</summary>
    public static PlatformStorage? current { get; private set; }

    /// <summary>The data folder in use; null when it could not be made.</summary>
    public string? dataFolder { get; }

    public PreferencesStore preferences { get; }

    /// <summary>True when this copy of the game holds the folder and may write files there.</summary>
    public bool canWrite => folderLock != null && !closed;

    /// <summary>
    /// Opens the data folder (<paramref name="dataDirOverride"/>, else DEEPHOOK_DATA_DIR, else the system's
    /// place for user data) and routes <see cref="Preferences"/> to its store. Never throws: when the folder
    /// cannot be used, or another copy holds it, the log says so and this run saves nothing.
    /// </summary>
    public static PlatformStorage Open(string? dataDirOverride)
    {
        var folder = ResolveAndCreate(dataDirOverride);
        var folderLock = folder != null ? StoreLock.TryAcquire(folder) : null;
        // Only the copy that holds the folder may turn its logs over.
        if (folderLock != null) Log.StartFile(folder!);
        var preferences = folder != null ? PreferencesStore.Open(folder, writable: folderLock != null) : PreferencesStore.InMemory();
        var storage = new PlatformStorage(folder, folderLock, preferences);
        Preferences.Use(preferences);
        current = storage;
        return storage;
    }

    /// <summary>Saves the preferences and lets go of the folder; later saves stay in memory. Safe to call twice.</summary>
    public void Close()
    {
        if (closed) return;
        preferences.Save();
        preferences.StopWriting();
        closed = true;
        if (folderLock != null) Log.StopFile();
        folderLock?.Dispose();
        if (current == this) current = null;
    }

    public void Dispose() => Close();

    private static string? ResolveAndCreate(string? dataDirOverride)
    {
        string? folder = null;
        try
        {
            folder = DataFolder.Resolve(dataDirOverride);
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write($"Cannot use the data folder {folder ?? dataDirOverride} ({e.Message}); nothing will be saved in this run");
            return null;
        }
    }
}
