namespace DeepHook.Platform.Timing;

/// <summary>Waits while a condition holds, checked once a frame. Reusable.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public readonly Func<bool> condition = condition;
}
