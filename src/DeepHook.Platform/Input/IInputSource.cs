namespace DeepHook.Platform.Input;

/// <summary>Reports the device state: the desktop window, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Writes the current device state into <paramref name="state"/>.</summary>
    void Poll(RawInput state);
}
