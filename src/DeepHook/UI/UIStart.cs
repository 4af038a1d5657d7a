using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the start screen until the screens are built: the early-access notice the start-up shows.</summary>
public class UIStart : MonoBehaviourBase
{
    public UIEarlyAccessPopup? uiEarlyAccess;
}
