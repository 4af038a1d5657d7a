using System.Diagnostics;

namespace DeepHook.Platform.Core;

/// <summary>The application as a whole: version, frame rate wish, focus and quitting.</summary>
public static class Application
{
    public static string version { get; set; } = "0.1.0";
    public static int targetFrameRate { get; set; } = 60;
    public static bool isFocused { get; internal set; } = true;
    public static bool isPaused { get; internal set; }
    /// <summary>Set by <see cref="Quit"/>; the host closes the window when it sees it.</summary>
    public static bool quitRequested { get; internal set; }

    public static void Quit() => quitRequested = true;

    /// <summary>Wall-clock seconds since the process started; the log's start-up timings use it.</summary>
    public static double secondsSinceLaunch => (DateTime.Now - launchedAt).TotalSeconds;

    private static readonly DateTime launchedAt = Process.GetCurrentProcess().StartTime;

    internal static void Reset()
    {
        isFocused = true;
        isPaused = false;
        quitRequested = false;
        targetFrameRate = 60;
    }
}
