using DeepHook.Platform.Core;

namespace DeepHook.Platform.Storage;

/// <summary>Held by the one running copy of the game that may write into a data folder.</summary>
internal sealed class StoreLock : IDisposable
{
    public const string FileName = "deephook.lock";

    private readonly FileStream stream;

    private StoreLock(FileStream stream) => this.stream = stream;

    // How a lock held elsewhere shows: Windows' sharing and lock violations, and the "would block" of a
    // refused flock on Linux and macOS. Anything else is a folder that cannot be written.
    private const int windowsSharingViolation = unchecked((int)0x80070020);
    private const int windowsLockViolation = unchecked((int)0x80070021);
    private const int linuxWouldBlock = 11;
    private const int macWouldBlock = 35;

    /// <summary>The folder's lock, or null when another running copy holds it or the lock cannot be made; the log says which.</summary>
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
        catch (IOException e) when (HeldElsewhere(e))
        {
            Log.Write($"Another copy of the game is using {folder} ({e.Message}); this copy will not save anything there");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The lock file {path} cannot be made ({e.Message}); this copy will not save anything in {folder}");
            return null;
        }
    }

    private static bool HeldElsewhere(IOException e) =>
        e.HResult is windowsSharingViolation or windowsLockViolation
        || (OperatingSystem.IsLinux() && e.HResult == linuxWouldBlock)
        || (OperatingSystem.IsMacOS() && e.HResult == macWouldBlock);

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
