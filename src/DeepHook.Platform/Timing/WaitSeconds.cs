namespace DeepHook.Platform.Timing;

/// <summary>Waits for a span of game time; stands still while the game is paused. Reusable.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float seconds = seconds;
}
