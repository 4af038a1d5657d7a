using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of the magnet's selection marker until the arsenal is built; the level controller only keeps it.</summary>
public class MagnetTarget : MonoBehaviourBase
{
}
