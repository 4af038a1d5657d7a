using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the rewarded-advert wrapper until the services are built: when a video was last shown.</summary>
public class QVXAds : MonoBehaviourBase
{
    /// <summary>Game time of the last rewarded video asked for; 0 when none.</summary>
    public float lastShowTime;
}
