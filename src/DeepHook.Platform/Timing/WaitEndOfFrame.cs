namespace DeepHook.Platform.Timing;

/// <summary>Waits until the end of the frame, after late updates.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}
