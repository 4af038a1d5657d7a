using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the games-services facade until the services are built; the hub only holds a reference.</summary>
public class SocialBase : MonoBehaviourBase
{
}
