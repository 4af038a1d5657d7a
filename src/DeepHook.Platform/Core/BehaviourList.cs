/*
 * Keeps behaviours sorted by executionOrder while callers index through them between BeginWalk and
 * EndWalk. Each behaviour carries its own slot in listIndex, which makes removal a direct write:
 * -1 means not listed, -2 means waiting. During a walk no item moves; the outermost EndWalk closes
 * the holes and then inserts those waiting. Count includes holes, so a caller must expect null
 * from the indexer.
 */
namespace DeepHook.Platform.Core;

/// <summary>
/// The running behaviours in execution order. Removal leaves a hole and additions made while the list is
/// walked wait until the walk ends, so a frame callback may enable or disable anything safely.
/// </summary>
internal sealed class BehaviourList
{
    private MonoBehaviourBase?[] items = new MonoBehaviourBase?[256];
    private int count;
    private int holes;
    /// <summary>
    /// Depth of nested walks; the list is rearranged only when it returns to 0.
    /// </summary>
    private int walking;
    private readonly List<MonoBehaviourBase> waiting = new();

    public int Count => count;

    public MonoBehaviourBase? this[int index] => items[index];

    public void Add(MonoBehaviourBase behaviour)
    {
        if (walking > 0)
        {
            behaviour.listIndex = -2;
            waiting.Add(behaviour);
            return;
        }
        Insert(behaviour);
    }

    public void Remove(MonoBehaviourBase behaviour)
    {
        if (behaviour.listIndex == -2)
        {
            waiting.Remove(behaviour);
            behaviour.listIndex = -1;
            return;
        }
        if (behaviour.listIndex < 0) return;
        // Shifting the items here would make a walk in progress skip one.
        items[behaviour.listIndex] = null;
        behaviour.listIndex = -1;
        holes++;
    }

    public void BeginWalk() => walking++;

    public void EndWalk()
    {
        if (--walking > 0) return;
        // Compacting first lets the waiting behaviours go into a list without holes.
        if (holes > 0) Compact();
        if (waiting.Count == 0) return;
        foreach (var b in waiting) Insert(b);
        waiting.Clear();
    }

    private void Insert(MonoBehaviourBase behaviour)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        int order = behaviour.executionOrder;
        // Searching from the back puts a newcomer behind those of equal order: adding 0 to orders
        // 0, 0, 10 gives slot 2, and the 10 moves to slot 3. Holes are stepped over backwards to
        // find the real neighbour, then forwards again.
        int at = count;
        while (at > 0 && (items[at - 1] == null || items[at - 1]!.executionOrder > order)) at--;
        while (at < count && items[at] == null) at++;
        for (int i = count; i > at; i--)
        {
            items[i] = items[i - 1];
            if (items[i] != null) items[i]!.listIndex = i;
        }
        items[at] = behaviour;
        behaviour.listIndex = at;
        count++;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var b = items[read];
            if (b == null) continue;
            items[write] = b;
            b.listIndex = write++;
        }
        // Clears the leftover tail so that it neither shows moved behaviours twice nor keeps them
        // alive.
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
