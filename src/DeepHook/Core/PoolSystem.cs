using DeepHook.Platform.Core;

namespace DeepHook.Core;

/// <summary>A pool of scene objects made from one template: blocks, spots, some effects.</summary>
public sealed class PoolSystem : PoolBase<GameObject>
{
    /// <summary>Copies handed out by every plain pool and not given back yet.</summary>
    public static int totalOutCount;

    public readonly Prefab pooledObject;
    /// <summary>World size of the box collider of the copy made last; 0 while the template has none.</summary>
    public float objectWidth;
    public float objectHeight;
    /// <summary>Copies handed out by this pool and not given back yet.</summary>
    public int outCount;

    public PoolSystem(int size, Prefab template)
    {
        pooledObject = template;
        for (int i = 0; i < size; i++) AddItem();
    }

    public int GetActiveCount() => outCount;

    protected override GameObject CreateCopy()
    {
        var copy = GameObject.Instantiate(pooledObject);
        MeasureBox(copy, ref objectWidth, ref objectHeight);
        return copy;
    }

    protected override GameObject ObjectOf(GameObject copy) => copy;

    protected override void OnHandedOut(GameObject copy)
    {
        outCount++;
        totalOutCount++;
    }

    protected override void OnGivenBack(GameObject copy)
    {
        totalOutCount--;
        outCount--;
    }
}
