using System.Diagnostics;
using StbImageSharp;

namespace DeepHook.Tests.Desktop;

/// <summary>Runs the desktop game under a virtual display and reads back its screenshot.</summary>
public static class DesktopRun
{
    public static bool XvfbAvailable => FindOnPath("xvfb-run") != null;

    /// <summary>xdotool drives the mouse and keys of a window on the virtual display.</summary>
    public static bool XdotoolAvailable => FindOnPath("xdotool") != null;

    /// <summary>Runs the game with the given options; returns its exit code and output.</summary>
    public static (int exitCode, string output) Run(params string[] options) => RunAsync(options).GetAwaiter().GetResult();

    /// <summary>Runs the game in its own process, so that several runs can go at once.</summary>
    public static Task<(int exitCode, string output)> RunAsync(params string[] options) => RunAsync(new Dictionary<string, string>(), options);

    /// <summary>Runs the game in its own process with extra environment variables (a system language, say).</summary>
    public static Task<(int exitCode, string output)> RunAsync(IReadOnlyDictionary<string, string> environment, params string[] options) =>
        UnderXvfb(["dotnet", GamePath, .. options], environment);

    /// <summary>
    /// Runs a bash script on the virtual display, for runs driven from outside (xdotool); the script finds
    /// the game's command in $GAME.
    /// </summary>
    public static Task<(int exitCode, string output)> DriveAsync(string script) =>
        UnderXvfb(["bash", "-c", script], new Dictionary<string, string> { ["GAME"] = $"dotnet {GamePath}" });

    /// <summary>
    /// The automated player plays the level at the window, with its pointer for the mouse; its pictures go to
    /// the data folder. Exit code 0 when the level is won.
    /// </summary>
    public static Task<(int exitCode, string output)> PlayAsync(int level, int seed, string dataDir) =>
        UnderXvfb(["dotnet", Path.Combine(AppContext.BaseDirectory, "DeepHook.WindowPlay.dll"), $"{level}", $"{seed}", dataDir],
            new Dictionary<string, string>(), TimeSpan.FromMinutes(5));

    private static string GamePath => Path.Combine(AppContext.BaseDirectory, "DeepHook.Desktop.dll");

    private static async Task<(int exitCode, string output)> UnderXvfb(string[] command, IReadOnlyDictionary<string, string> environment, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(FindOnPath("xvfb-run")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) start.ArgumentList.Add(a);
        foreach (var a in command) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var allowed = limit ?? TimeSpan.FromMinutes(2);
        using var timeout = new CancellationTokenSource(allowed);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(true);
            throw new TimeoutException($"The desktop run did not finish within {allowed.TotalMinutes:0} minutes.");
        }
        return (process.ExitCode, await stdout + await stderr);
    }

    public static ImageResult ReadPng(string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
