using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the share wrapper until the services are built; the hub only holds a reference.</summary>
public class Share : MonoBehaviourBase
{
}
