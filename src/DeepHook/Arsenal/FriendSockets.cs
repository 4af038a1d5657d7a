using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>A row of sockets, its children, shown one by one.</summary>
public sealed class FriendSockets : MonoBehaviourBase
{
    public void HideAll()
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(false);
    }

    public void Show(int idx, bool flag)
    {
        if (idx >= 0 && idx < transform.childCount) transform.GetChild(idx).gameObject.SetActive(flag);
    }
}
