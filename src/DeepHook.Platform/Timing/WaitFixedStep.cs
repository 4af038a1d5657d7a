namespace DeepHook.Platform.Timing;

/// <summary>Waits until the next physics step has run and its callbacks were delivered.</summary>
public sealed class WaitFixedStep
{
    internal WaitFixedStep() { }
}
