namespace DeepHook.Platform.Rendering;

/// <summary>
/// The live members of an engine system (animators, particle systems, sounding sources): added and
/// removed in constant time, each member keeping its own slot number, order not kept.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.slot >= 0) return;
        item.slot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.slot;
        if (i < 0 || i >= items.Count || items[i] != item) return;
        int last = items.Count - 1;
        items[i] = items[last];
        items[i].slot = i;
        items.RemoveAt(last);
        item.slot = -1;
    }

    public void CopyTo(T[] array) => items.CopyTo(array);
}
