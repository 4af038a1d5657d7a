using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the list of block descriptions until the screens are built; the level controller only keeps it.</summary>
public class UIRockInfoList : MonoBehaviourBase
{
}
