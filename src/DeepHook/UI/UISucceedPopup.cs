using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the small popups shown after a level until the screens are built: shown when due, hidden with its group.</summary>
public class UISucceedPopup : MonoBehaviourBase
{
    /// <summary>The popup is due: the next end-panel press shows it.</summary>
    public bool shouldShow;
    public SimpleDelegate? OnClose;

    /// <summary>Shows the popup and its grandparent, the popups' canvas.</summary>
    public virtual void Show()
    {
        SetGroupActive(true);
        gameObject.SetActive(true);
    }

    public void Hide(bool silent)
    {
        gameObject.SetActive(false);
        SetGroupActive(false);
        OnClose?.Invoke();
    }

    public void RateApp()
    {
        if (Config.gc.IsAlive()) Config.gc!.Rate();
        Hide(false);
    }

    private void SetGroupActive(bool flag) => transform.parent?.parent?.gameObject.SetActive(flag);
}
