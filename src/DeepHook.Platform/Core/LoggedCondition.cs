namespace DeepHook.Platform.Core;

/// <summary>
/// A log line for a condition that can hold frame after frame: written when the condition starts, and again
/// only after it has cleared, so a fault met every frame or every contact does not flood the log.
/// </summary>
public sealed class LoggedCondition
{
    /// <summary>True from the report until <see cref="Clear"/>; callers test it before building the line.</summary>
    public bool holds { get; private set; }

    /// <summary>Writes the line when the condition did not already hold.</summary>
    public void Report(string line)
    {
        if (holds) return;
        holds = true;
        Log.Write(line);
    }

    /// <summary>The condition is over: the next report is written again.</summary>
    public void Clear() => holds = false;
}
