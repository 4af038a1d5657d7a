using System.Collections;

namespace DeepHook.Platform.Timing;

/// <summary>A running routine: a stack of enumerators (nested routines on top) and what it waits for.</summary>
public sealed class Routine
{
    internal readonly Core.MonoBehaviourBase owner;
    internal readonly List<IEnumerator> stack = new(2);
    internal WaitKind waitKind;
    internal float dueTime;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal Core.AsyncOperation? operation;
    internal int yieldFrame;
    internal long yieldPass;

    internal Routine(Core.MonoBehaviourBase owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Add(body);
    }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool isDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    FixedStep,
    EndOfFrame,
    Routine,
    Operation,
}
