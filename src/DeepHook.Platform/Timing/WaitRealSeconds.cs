namespace DeepHook.Platform.Timing;

/// <summary>Waits for a span of real time, ignoring the time scale (menus, popups). Reusable.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float seconds = seconds;
}
