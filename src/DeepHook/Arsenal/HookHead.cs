using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>
/// Stand-in of the hook head until the arsenal is built: the core only reads where it is, for the
/// analytics events.
/// </summary>
public class HookHead : MonoBehaviourBase
{
}
