namespace DeepHook.Platform.UI;

/// <summary>
/// An event of a UI control (a button's click). Listeners the scene sets up are persistent; listeners
/// added by code are kept apart, and <see cref="RemoveAllListeners"/> removes only those, leaving the scene's.
/// The scene's listeners run first.
/// </summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> persistent = new();
    private readonly ListenerList<Action> runtime = new();

    /// <summary>Listeners added by code.</summary>
    public int listenerCount => runtime.Count;

    public int GetPersistentEventCount() => persistent.Count;

    /// <summary>A listener of the scene's wiring: it stays through <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener) => persistent.Add(listener);

    public void AddListener(Action listener) => runtime.Add(listener);

    public void RemoveListener(Action listener) => runtime.Remove(listener);

    /// <summary>Removes every listener added by code.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke()
    {
        Call(persistent);
        Call(runtime);
    }

    private static void Call(ListenerList<Action> listeners)
    {
        if (listeners.Count == 0) return;
        var snapshot = listeners.Snapshot(out int count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i]();
        }
        finally
        {
            ListenerList<Action>.Return(snapshot);
        }
    }
}
