using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of the hook's collider fixer until the arsenal is built; the level controller only keeps it.</summary>
public class HookHeadColliderFixer : MonoBehaviourBase
{
}
