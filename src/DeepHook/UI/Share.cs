using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the share wrapper until the services are built: it counts the share requests.</summary>
public class Share : MonoBehaviourBase
{
    public int shares;

    /// <summary>Opens the share sheet with the download link; nothing opens until the services are built.</summary>
    public void ShareScreenshot() => shares++;
}
