using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;

namespace DeepHook.Field;

/// <summary>Stand-in of the rock machine until the play field is built; the hub only holds a reference.</summary>
public class RockMachine : MonoBehaviourBase
{
    // What the level controller reads, until the play field is built.
    public Sprite? puzzlePart;
    public float topEdge;
    public float bottomEdge;
    public float leftEdge = -8.5f;
    public float rightEdge = 8.5f;
    public readonly List<Destroyable> spawnedBlockBonuses = new();
    public readonly List<DestroyBase> liveDestroyBases = new();

    /// <summary>Ends the field's current push.</summary>
    public void Stop() { }

    /// <summary>One step of a power flood from <paramref name="list"/>[<paramref name="idx"/>]; the stand-in floods nothing.</summary>
    public void ConductProcessInnerByExtId(int idx, Destroyable?[] list, int total, bool excludeCorners) { }
}
