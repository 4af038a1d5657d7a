namespace DeepHook.Platform.Timing;

/// <summary>Waits until a condition holds, checked once a frame. Reusable.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public readonly Func<bool> condition = condition;
}
