using DeepHook.Platform.Core;

namespace DeepHook.Core;

/// <summary>A pool that also lists what it has handed out, so characters can find every live bomb.</summary>
public sealed class PoolSystemTrackAll : PoolBase<GameObject>
{
    /// <summary>The copies handed out and not given back yet, in hand-out order.</summary>
    public readonly List<GameObject> outList = new();
    public readonly Prefab pooledObject;
    public float objectWidth;
    public float objectHeight;

    public PoolSystemTrackAll(int size, Prefab template)
    {
        pooledObject = template;
        for (int i = 0; i < size; i++) AddItem();
    }

    public int GetActiveCount() => outList.Count;

    protected override GameObject CreateCopy()
    {
        var copy = GameObject.Instantiate(pooledObject);
        MeasureBox(copy, ref objectWidth, ref objectHeight);
        return copy;
    }

    protected override GameObject ObjectOf(GameObject copy) => copy;

    protected override void OnHandedOut(GameObject copy) => outList.Add(copy);

    protected override void OnGivenBack(GameObject copy) => outList.Remove(copy);
}
