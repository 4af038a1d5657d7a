using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tests.Storage;

/// <summary>A fresh data folder for one test, and the log lines written meanwhile; both are cleaned up afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "deephook-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        Log.Listener = logLines.Add;
    }

    public string path { get; }

    public List<string> logLines { get; } = new();

    public string File(string name) => Path.Combine(path, name);

    /// <summary>The names of the files in the folder, sorted.</summary>
    public string[] Names()
    {
        var names = Directory.GetFiles(path).Select(Path.GetFileName).ToArray();
        Array.Sort(names!, StringComparer.Ordinal);
        return names!;
    }

    public void Dispose()
    {
        Log.Listener = null;
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
