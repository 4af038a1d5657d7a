using DeepHook.Platform.Core;

namespace DeepHook.Platform.Storage;

/// <summary>Held by the one running copy of the game that may write into a data folder.</summary>
internal sealed class StoreLock : IDisposable
{
    public const string FileName = "deephook.lock";

    private readonly FileStream stream;

    private StoreLock(FileStream stream) => this.stream = stream;

    /// <summary>The folder's lock, or null when another running copy holds it.</summary>
    public static StoreLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive lock on the file on every desktop system .NET runs on.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream);
            return new StoreLock(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Another copy of the game is using {folder} ({e.Message}); this copy will not save anything there");
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    private static void WriteOwner(FileStream stream)
    {
        // Only a note for a person looking at the folder; the lock itself is the open file.
        var note = System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n");
        stream.SetLength(0);
        stream.Write(note);
        stream.Flush();
    }
}
