using System.Diagnostics;
using StbImageSharp;

namespace DeepHook.Tests.Desktop;

/// <summary>Runs the desktop game under a virtual display and reads back its screenshot.</summary>
public static class DesktopRun
{
    public static bool XvfbAvailable => FindOnPath("xvfb-run") != null;

    /// <summary>Runs the game with the given options; returns its exit code and output.</summary>
    public static (int exitCode, string output) Run(params string[] options)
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
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(true);
            throw new TimeoutException("The desktop run did not finish within two minutes.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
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
