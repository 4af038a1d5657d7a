using DeepHook.Platform.Core;

namespace DeepHook.Platform.Storage;

/// <summary>
/// One small file of the player's that must survive a crash or power loss at any moment: a save writes a
/// temporary file, flushes it to disk and renames it over the old one, which becomes the backup. A file that
/// cannot be read is moved aside under a dated name and never written over.
/// </summary>
internal sealed class StoreFile
{
    /// <summary>Far above anything the game writes; a larger file is damage, and is not read into memory.</summary>
    public const long MaximumBytes = 16L * 1024 * 1024;

    private const string DamagedTimeFormat = "yyyyMMdd-HHmmss";

    private readonly string backupTemporaryPath;

    public StoreFile(string path, bool writable)
    {
        this.path = path;
        this.writable = writable;
        var folder = Path.GetDirectoryName(path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        backupPath = Path.Combine(folder, stem + ".backup" + extension);
        temporaryPath = path + ".tmp";
        backupTemporaryPath = backupPath + ".tmp";
    }

    public string path { get; }
    public string backupPath { get; }
    public string temporaryPath { get; }

    /// <summary>False when this copy must not write: another copy owns the folder, or damage could not be moved aside.</summary>
    public bool writable { get; private set; }

    /// <summary>Stops all further writes, for a store that has been closed.</summary>
    public void StopWriting() => writable = false;

    /// <summary>
    /// The parsed file, else the parsed backup, else null. <paramref name="parse"/> returns null for content it
    /// rejects and must not throw; each rejected file is moved aside with one log line.
    /// </summary>
    public T? Load<T>(Func<byte[], T?> parse) where T : class
    {
        var main = Examine(path, parse);
        if (main.value != null) return main.value;
        var backup = Examine(backupPath, parse);
        if (main.damage != null)
            SetAside(path, main.damage, backup.value != null ? "starting from the backup" : "starting empty");
        else if (backup.value != null)
            Log.Write($"{path} is missing; starting from the backup {backupPath}");
        if (backup.damage != null) SetAside(backupPath, backup.damage, "the backup is not used");
        return backup.value;
    }

    /// <summary>Writes <paramref name="contents"/> so that a crash at any moment leaves a readable file; false when nothing was written.</summary>
    public bool Save(byte[] contents)
    {
        if (!writable) return false;
        try
        {
            WriteTemporary(contents);
            CommitTemporary();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Could not save {path}: {e.Message}");
            TryDelete(temporaryPath);
            TryDelete(backupTemporaryPath);
            return false;
        }
    }

    internal void WriteTemporary(byte[] contents) => WriteToDisk(temporaryPath, contents);

    internal void CommitTemporary()
    {
        // The old file was read or written by this copy, so it is good: it becomes the backup. Each step
        // is a rename over a whole file, so neither the file nor its backup is ever missing or half-written.
        if (File.Exists(path))
        {
            WriteToDisk(backupTemporaryPath, File.ReadAllBytes(path));
            File.Move(backupTemporaryPath, backupPath, overwrite: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
    }

    private static void WriteToDisk(string file, byte[] contents)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }

    private static (T? value, string? damage) Examine<T>(string file, Func<byte[], T?> parse) where T : class
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return (null, null);
            if (info.Length > MaximumBytes) return (null, $"{info.Length} bytes, more than a store can be");
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "unreadable: " + e.Message);
        }
        var value = parse(bytes);
        return value != null ? (value, null) : (null, bytes.Length == 0 ? "empty" : "not a valid store");
    }

    private void SetAside(string file, string damage, string outcome)
    {
        if (!writable)
        {
            Log.Write($"{file} is damaged ({damage}); left as it is, {outcome}");
            return;
        }
        try
        {
            var aside = DatedName(file);
            File.Move(file, aside);
            Log.Write($"{file} is damaged ({damage}); moved it to {aside}, {outcome}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            Log.Write($"{file} is damaged ({damage}) and could not be moved aside ({e.Message}); {outcome}, without saving");
        }
    }

    private static string DatedName(string file)
    {
        var folder = Path.GetDirectoryName(file) ?? "";
        var stem = Path.GetFileNameWithoutExtension(file) + ".damaged-" + DateTime.Now.ToString(DamagedTimeFormat);
        var extension = Path.GetExtension(file);
        var candidate = Path.Combine(folder, stem + extension);
        for (var n = 2; File.Exists(candidate); n++) candidate = Path.Combine(folder, $"{stem}-{n}{extension}");
        return candidate;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
