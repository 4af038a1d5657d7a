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

    private static string GamePath => Path.Combine(AppContext.BaseDirectory, "DeepHook.Desktop.dll");

    private static async Task<(int exitCode, string output)> UnderXvfb(string[] command, IReadOnlyDictionary<string, string> environment)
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
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(true);
            throw new TimeoutException("The desktop run did not finish within two minutes.");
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
