using DeepHook.Platform.Core;

namespace DeepHook.Field;

/// <summary>Stand-in of the block base until the play field is built; the core only keeps work slots of it.</summary>
public class Rock : MonoBehaviourBase, Destroyable
{
}
