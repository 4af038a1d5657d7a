using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the rewarded-advert wrapper until the services are built; the hub only holds a reference.</summary>
public class QVXAds : MonoBehaviourBase
{
}
