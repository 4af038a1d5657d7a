namespace DeepHook.Platform.Services;

/// <summary>Named events, with or without a small dictionary of values (int, float, text ...).</summary>
public interface IAnalytics
{
    void Send(string eventName);

    void Send(string eventName, IReadOnlyDictionary<string, object?> values);

    /// <summary>Sends the queued events now, before the application may be stopped in the background.</summary>
    void Flush();
}
