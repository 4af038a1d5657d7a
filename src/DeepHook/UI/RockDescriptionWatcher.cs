using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the block-description popups until the screens are built: it only counts the requests.</summary>
public class RockDescriptionWatcher : MonoBehaviourBase
{
    public int requests;

    /// <summary>Describes every kind of body on screen not described yet; nothing is described until the screens are built.</summary>
    public void ShowAllPopups() => requests++;
}
