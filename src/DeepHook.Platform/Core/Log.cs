namespace DeepHook.Platform.Core;

/// <summary>The engine log: plain lines on standard output, with an optional extra listener for tests.</summary>
public static class Log
{
    private static readonly object gate = new();

    /// <summary>Receives every line as well as standard output; tests capture lines through it.</summary>
    public static Action<string>? Listener { get; set; }

    /// <summary>Writes one plain line.</summary>
    public static void Write(string line)
    {
        lock (gate)
        {
            Console.Out.WriteLine(line);
            Listener?.Invoke(line);
        }
    }
}
