using DeepHook.Platform.Core;

namespace DeepHook.Guide;

/// <summary>Marks the collider of the tutorial's finger hint; picking a target under the finger stops at it.</summary>
public sealed class ClickableTutorialItem : MonoBehaviourBase
{
}
