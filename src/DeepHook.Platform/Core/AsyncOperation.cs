namespace DeepHook.Platform.Core;

/// <summary>A scene load in progress; routines can yield it to wait until it is done.</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; internal set; }
    public float progress => isDone ? 1f : 0f;
    /// <summary>When false the load waits, fully prepared, until this is set again.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
