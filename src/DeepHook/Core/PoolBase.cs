using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;

namespace DeepHook.Core;

/// <summary>
/// What the pools share: copies made once, handed out by activating them, taken back by deactivating
/// them. A pool only activates, deactivates and counts; the taker resets what it uses.
/// </summary>
public abstract class PoolBase<T> where T : class
{
    /// <summary>The free copies, all inactive, in the order they were created or given back.</summary>
    public readonly List<T> list = new();
    /// <summary>When the free list is empty, a hand-out first makes one more copy.</summary>
    public bool willGrow = true;

    /// <summary>Makes one more copy, inactive, at the end of the free list.</summary>
    public void AddItem()
    {
        var copy = CreateCopy();
        ObjectOf(copy).SetActive(false);
        list.Add(copy);
    }

    /// <summary>Activates and hands out the free copy at <paramref name="fromPos"/> (callers pass 0: the longest free); none when the pool is dry and may not grow.</summary>
    public T? GetObject(int fromPos)
    {
        if (list.Count == 0 && willGrow) AddItem();
        if (fromPos < 0 || fromPos >= list.Count) return null;
        var copy = list[fromPos];
        list.RemoveAt(fromPos);
        ObjectOf(copy).SetActive(true);
        OnHandedOut(copy);
        return copy;
    }

    /// <summary>
    /// Takes an active object back, hidden, at the end of the free list; an inactive one is left alone.
    /// A copy of another pool joins this pool's free list, so it never stays in the field.
    /// </summary>
    public void DestroyObjectPool(T obj)
    {
        var go = ObjectOf(obj);
        if (!go.IsAlive() || !go.activeInHierarchy) return;
        OnGivenBack(obj);
        list.Add(obj);
        go.SetActive(false);
    }

    /// <summary>The world size of the copy's box collider, when it has one; the sizes stay as they are otherwise.</summary>
    protected static void MeasureBox(GameObject copy, ref float width, ref float height)
    {
        var box = copy.GetComponent<BoxCollider2D>();
        if (box == null) return;
        var size = box.bounds.size;
        width = size.X;
        height = size.Y;
    }

    protected abstract T CreateCopy();

    protected abstract GameObject ObjectOf(T copy);

    protected abstract void OnHandedOut(T copy);

    protected abstract void OnGivenBack(T copy);
}
