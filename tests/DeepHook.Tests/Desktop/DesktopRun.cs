using System.Diagnostics;
using StbImageSharp;

namespace DeepHook.Tests.Desktop;

/// <summary>Runs the desktop game under a virtual display and reads back its screenshot.</summary>
public static class DesktopRun
{
    public static bool XvfbAvailable => FindOnPath("xvfb-run") != null;

    /// <summary>Runs the game with the given options; returns its exit code and output.</summary>
    public static (int exitCode, string output) Run(params string[] options) => RunAsync(options).GetAwaiter().GetResult();

    /// <summary>Runs the game in its own process, so that several runs can go at once.</summary>
    public static Task<(int exitCode, string output)> RunAsync(params string[] options) => RunAsync(new Dictionary<string, string>(), options);

    /// <summary>Runs the game in its own process with extra environment variables (a system language, say).</summary>
    public static async Task<(int exitCode, string output)> RunAsync(IReadOnlyDictionary<string, string> environment, params string[] options)
    {
        var start = new ProcessStartInfo(FindOnPath("xvfb-run")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "DeepHook.Desktop.dll") })
            start.ArgumentList.Add(a);
        foreach (var o in options) start.ArgumentList.Add(o);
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
