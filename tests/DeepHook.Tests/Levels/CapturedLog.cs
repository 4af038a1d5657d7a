/*
 * Replaces the static log listener with one that collects lines while the action runs, and
 * restores the previous listener even if the action throws, so that a failed assertion inside it
 * does not affect later tests.
 */
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Levels;

/// <summary>The log lines written while an action runs.</summary>
internal static class CapturedLog
{
    public static List<string> During(Action action)
    {
        var lines = new List<string>();
        Action<string>? previous = Log.Listener;
        Log.Listener = lines.Add;
        try
        {
            action();
        }
        finally
        {
            Log.Listener = previous;
        }
        return lines;
    }
}
