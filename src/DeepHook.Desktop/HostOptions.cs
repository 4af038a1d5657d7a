/*
 * Turns the argument list into an immutable record, going left to right and copying the record for
 * each accepted option, so a repeated option keeps its last value. The first bad argument ends the
 * parse with null and a message. Options that were not given stay null, or false for mute, and the
 * game chooses its own default.
 */
using System.Globalization;
using DeepHook.Scenes;

namespace DeepHook.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed record HostOptions
{
    public const string Usage =
        "usage: DeepHook.Desktop [--scene NAME] [--level N] [--seed S] [--frames N] [--screenshot PATH] [--data-dir DIR] [--mute]";

    public string? scene { get; init; }
    public int? level { get; init; }
    public int? seed { get; init; }
    /// <summary>
    /// Null runs in real time with no frame limit; a number also turns off frame pacing in
    /// DesktopGame.
    /// </summary>
    public int? frames { get; init; }
    public string? screenshot { get; init; }
    public string? dataDir { get; init; }
    public bool mute { get; init; }

    /// <summary>The start the options ask the game for.</summary>
    public LaunchOptions launch => new() { scene = scene, level = level };

    /// <summary>Parses the arguments; on a bad one (a screenshot path that cannot be written among them), returns null and says why.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Handled before the value check because it takes no value and may come last.
            if (arg == "--mute")
            {
                options = options with { mute = true };
                continue;
            }
            if (i + 1 >= args.Count)
            {
                error = arg.StartsWith("--", StringComparison.Ordinal) && IsValued(arg) ? $"{arg} needs a value" : $"unknown option {arg}";
                return null;
            }
            // The next argument is the value whatever it looks like: "--seed --mute" is a bad
            // seed, not a mute.
            string value = args[++i];
            // A guard that fails falls through to default: "--frames 0" is reported as a bad
            // value, while "--level 0" is accepted.
            switch (arg)
            {
                case "--scene" when value.Length > 0: options = options with { scene = value }; break;
                case "--level" when TryCount(value, out int level): options = options with { level = level }; break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed): options = options with { seed = seed }; break;
                case "--frames" when TryCount(value, out int frames) && frames > 0: options = options with { frames = frames }; break;
                case "--screenshot" when value.Length > 0:
                    // Checked while parsing, so a bad path is reported before any frame runs.
                    if (WritableFile.Problem(value) is { } problem)
                    {
                        error = $"the screenshot cannot be written to {value}: {problem}";
                        return null;
                    }
                    options = options with { screenshot = value };
                    break;
                case "--data-dir" when value.Length > 0: options = options with { dataDir = value }; break;
                default:
                    error = IsValued(arg) ? $"bad value for {arg}: '{value}'" : $"unknown option {arg}";
                    return null;
            }
        }
        return options;
    }

    /// <summary>
    /// Keep in step with the switch in Parse; a valued option missing here would have its bad
    /// values reported as an unknown option.
    /// </summary>
    private static bool IsValued(string arg) => arg is "--scene" or "--level" or "--seed" or "--frames" or "--screenshot" or "--data-dir";

    /// <summary>
    /// Takes digits only: "-1", "+5" and " 5" fail, and so does 3000000000, which overflows an int.
    /// </summary>
    private static bool TryCount(string value, out int count) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 0;
}
