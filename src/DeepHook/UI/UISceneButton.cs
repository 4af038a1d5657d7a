using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the level button until the screens are built; the hub only keeps a work slot of it.</summary>
public class UISceneButton : MonoBehaviourBase
{
}
