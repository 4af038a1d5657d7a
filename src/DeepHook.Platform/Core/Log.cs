namespace DeepHook.Platform.Core;

/// <summary>
/// The engine log: plain lines on standard output and, once the data folder is open, in its log file
/// (<see cref="LogFile"/>), with an optional extra listener for tests.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static LogFile? file;

    /// <summary>Receives every line as well as standard output; tests capture lines through it.</summary>
    public static Action<string>? Listener { get; set; }

    /// <summary>Writes one plain line.</summary>
    public static void Write(string line)
    {
        lock (gate)
        {
            Console.Out.WriteLine(line);
            file?.Write(line);
            Listener?.Invoke(line);
        }
    }

    /// <summary>From now on lines also go to a fresh log file in <paramref name="folder"/>; the runs before are kept, a few of them.</summary>
    public static void StartFile(string folder)
    {
        var started = LogFile.Start(folder, out var error);
        lock (gate)
        {
            file?.Dispose();
            file = started;
        }
        if (started == null) Write($"The log cannot be written to {LogFile.PathOf(folder, 0)} ({error}); it goes to the console only");
    }

    /// <summary>Closes the log file; later lines go to the console only.</summary>
    public static void StopFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
