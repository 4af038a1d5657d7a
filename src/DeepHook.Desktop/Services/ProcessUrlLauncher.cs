/*
 * Starts the system's opener program for an address and reports whether that program could be
 * started.
 */
using System.ComponentModel;
using System.Diagnostics;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;

namespace DeepHook.Desktop.Services;

/// <summary>Opens pages with the desktop's own opener; the address is passed as one argument, never through a shell.</summary>
public sealed class ProcessUrlLauncher : IUrlLauncher
{
    public bool TryOpen(Uri url)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            // Disposing lets go of the process handle without ending the opener. Its exit code is
            // not awaited, so true does not mean that a page was shown.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Write($"Could not start {start.FileName} for {url.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
