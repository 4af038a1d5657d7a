/*
 * Times real launches from outside: the game runs as a child process and its printed output is
 * searched for two log lines. Run repeats TimeOneStart, which gives each launch its own data
 * folder, has RunGame collect the output and reads the seconds with the two patterns. The patterns
 * must match the wording the game logs, or Seconds throws and the bench ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace DeepHook.Bench;

/// <summary>
/// How long a player waits at start-up: the desktop game started under a virtual display five times, each
/// with a fresh data folder, timed by its own log lines for the first frame drawn and the start screen
/// taking input.
/// </summary>
public sealed partial class StartupBench : IBench
{
    private const int runs = 5;
    private const int framesPerRun = 120;
    private static readonly TimeSpan runLimit = TimeSpan.FromMinutes(1);

    public string Name => "startup";

    public void Run(string[] args)
    {
        var firstFrames = new List<double>();
        var interactive = new List<double>();
        for (int run = 1; run <= runs; run++)
        {
            var (drawn, ready) = TimeOneStart();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: first frame {drawn:0.000} s, interactive {ready:0.000} s"));
            firstFrames.Add(drawn);
            interactive.Add(ready);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: first frame {Median(firstFrames):0.00} s, interactive {Median(interactive):0.00} s (median of {runs})"));
    }

    private static (double drawn, double ready) TimeOneStart()
    {
        // Only a unique name is chosen here; the folder is not created, hence the check before it
        // is deleted.
        var data = Path.Combine(Path.GetTempPath(), $"deephook-startup-{Guid.NewGuid():N}");
        try
        {
            string output = RunGame("--frames", framesPerRun.ToString(CultureInfo.InvariantCulture), "--data-dir", data);
            return (Seconds(FirstFrameLine().Match(output), output), Seconds(InteractiveLine().Match(output), output));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static string RunGame(params string[] options)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -a xvfb-run looks for a free display number, and -s hands the screen size on to the
        // virtual display.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1080x1920x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "DeepHook.Desktop.dll") }) start.ArgumentList.Add(a);
        foreach (var a in options) start.ArgumentList.Add(a);
        // Makes OpenAL Soft use its null output, so the run does not depend on a sound device.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run could not be started (apt-get install xvfb)");
        // Read in the background while standard output is drained; reading one after the other
        // could leave the game blocked on a full pipe.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(runLimit)) process.Kill(true);
        // The streams are joined so that a log line is found whichever of them it was written to.
        return stdout + stderr.Result;
    }

    /// <summary>
    /// Takes the pattern's first group, so "First frame drawn 1.234 s after launch" gives 1.234. A
    /// missing line throws with the whole output, which shows why the launch failed.
    /// </summary>
    private static double Seconds(Match line, string output) =>
        line.Success ? double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The game did not log its start-up times:\n{output}");

    /// <summary>
    /// Sorts the caller's list in place, so the order of the runs is lost. The middle element is
    /// the true median only for an odd count: with 5 runs it is index 2.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s after launch")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"The start screen takes input ([0-9.]+) s after launch")]
    private static partial Regex InteractiveLine();
}
