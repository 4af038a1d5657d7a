using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the friends-required popup until the screens are built: it keeps how many friends are missing.</summary>
public class UIFriendsRequired : MonoBehaviourBase
{
    public int missing;

    public void SetCount(int total, int req) => missing = req - total;
}
