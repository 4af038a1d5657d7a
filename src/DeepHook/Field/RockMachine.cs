using DeepHook.Platform.Core;

namespace DeepHook.Field;

/// <summary>Stand-in of the rock machine until the play field is built; the hub only holds a reference.</summary>
public class RockMachine : MonoBehaviourBase
{
}
