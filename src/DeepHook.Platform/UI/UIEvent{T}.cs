namespace DeepHook.Platform.UI;

/// <summary>An event of a UI control that carries a value (a drop-down's new value, a scroll position).</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> persistent = new();
    private readonly ListenerList<Action<T>> runtime = new();

    public int listenerCount => runtime.Count;

    public int GetPersistentEventCount() => persistent.Count;

    public void AddPersistentListener(Action<T> listener) => persistent.Add(listener);

    public void AddListener(Action<T> listener) => runtime.Add(listener);

    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    /// <summary>Removes every listener added by code.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        Call(persistent, value);
        Call(runtime, value);
    }

    private static void Call(ListenerList<Action<T>> listeners, T value)
    {
        if (listeners.Count == 0) return;
        var snapshot = listeners.Snapshot(out int count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i](value);
        }
        finally
        {
            ListenerList<Action<T>>.Return(snapshot);
        }
    }
}
