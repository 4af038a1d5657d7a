using System.Text;

namespace DeepHook.Platform.Core;

/// <summary>
/// The log of one run in the data folder: "deephook.log", with the runs before it kept as "deephook.1.log"
/// (the last one) up to "deephook.4.log"; each file stops growing at one megabyte.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "deephook.log";
    public const int keptRuns = 4;
    public const long maxBytes = 1 << 20;

    private readonly StreamWriter writer;
    private long written;
    private bool full;

    private LogFile(StreamWriter writer) => this.writer = writer;

    public static string PathOf(string folder, int run) =>
        Path.Combine(folder, run == 0 ? FileName : $"deephook.{run}.log");

    /// <summary>Moves the earlier runs' logs one place back and starts a fresh file; null, with the reason, when the folder will not take it.</summary>
    public static LogFile? Start(string folder, out string? error)
    {
        try
        {
            for (int run = keptRuns; run > 0; run--)
            {
                var older = PathOf(folder, run - 1);
                if (File.Exists(older)) File.Move(older, PathOf(folder, run), overwrite: true);
            }
            var stream = new FileStream(PathOf(folder, 0), FileMode.Create, FileAccess.Write, FileShare.Read);
            error = null;
            // Flushed line by line, so a run that ends in a crash still leaves its last lines.
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public void Write(string line)
    {
        if (full) return;
        long size = Encoding.UTF8.GetByteCount(line) + 1;
        try
        {
            if (written + size > maxBytes)
            {
                writer.WriteLine("The log file is full; later lines of this run go to the console only.");
                full = true;
                return;
            }
            writer.WriteLine(line);
            written += size;
        }
        catch (IOException)
        {
            // A disk that fills up must not take the game down with it; the console still has every line.
            full = true;
        }
    }

    public void Dispose() => writer.Dispose();
}
