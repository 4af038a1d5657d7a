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
    public readonly List<Destroyable> spawnedBlockBonuses = new();

    /// <summary>Ends the field's current push.</summary>
    public void Stop() { }
}
