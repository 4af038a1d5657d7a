using System.Buffers;

namespace DeepHook.Platform.UI;

/// <summary>
/// Listeners in the order they were added. Invoking walks a snapshot, so a listener may add or remove
/// listeners (its own event's too) without upsetting the call in progress.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> items = new();

    public int Count => items.Count;

    public void Add(TDelegate listener) => items.Add(listener);

    public void Remove(TDelegate listener) => items.Remove(listener);

    public void Clear() => items.Clear();

    /// <summary>A copy of the listeners in a pooled array; give it back with <see cref="Return"/>.</summary>
    public TDelegate[] Snapshot(out int count)
    {
        count = items.Count;
        var copy = ArrayPool<TDelegate>.Shared.Rent(Math.Max(1, count));
        items.CopyTo(copy);
        return copy;
    }

    public static void Return(TDelegate[] snapshot) => ArrayPool<TDelegate>.Shared.Return(snapshot, clearArray: true);
}
