/*
 * Picks the one font file path the process uses. Find asks the fc-match program about each wanted
 * pattern, checks the answer with IsTrueType, and turns to a fixed list of paths when no answer
 * passes. The first accepted path stays in a static field, so later calls start no process.
 */
using System.Diagnostics;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Text;

/// <summary>Finds the TTF font the game draws with, through fontconfig.</summary>
public static class FontLocator
{
    public const string MissingFontMessage =
        "No TrueType font was found through fontconfig (fc-match). Install one, for example the package fonts-dejavu-core.";

    /// <summary>
    /// In order of preference: the first pattern with an acceptable answer wins, so bold comes
    /// before plain.
    /// </summary>
    private static readonly string[] wanted = { "DejaVu Sans:style=Bold", "DejaVu Sans", "sans-serif:style=Bold", "sans-serif" };
    private static readonly string[] knownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    /// <summary>
    /// Only a success is kept; after a null result the next Find searches again.
    /// </summary>
    private static string? cached;

    /// <summary>The path of a usable TTF file, or null when the machine has none.</summary>
    public static string? Find()
    {
        if (cached != null) return cached;
        foreach (var pattern in wanted)
        {
            var path = AskFontconfig(pattern);
            // fc-match answers with its closest font even when nothing fits the pattern, so the
            // file may be of another format.
            if (IsTrueType(path)) return cached = path;
        }
        foreach (var path in knownPaths)
            if (IsTrueType(path)) return cached = path;
        return null;
    }

    /// <summary>
    /// Judges by existence and extension, not content; the null or empty answer of a failed query
    /// is rejected here too.
    /// </summary>
    private static bool IsTrueType(string? path) =>
        !string.IsNullOrEmpty(path) && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Log.Write("fc-match is not installed; looking for a font in the usual places.");
            return null;
        }
    }
}
