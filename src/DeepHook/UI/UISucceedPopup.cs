using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The base of the small popups that may follow a won level (rate, share, social), under the canvas
/// "/CanvasRateAndShare": pending while <see cref="shouldShow"/> is set, shown by the level controller at
/// an end-panel press, and closed with its canvas.
/// </summary>
public class UISucceedPopup : MonoBehaviourBase
{
    /// <summary>Invoked after the popup hides, when set; it stays set.</summary>
    public SimpleDelegate? OnClose;
    /// <summary>The popup is pending: the next end-panel press shows it.</summary>
    public bool shouldShow;

    /// <summary>Shows the popup over its canvas, with the confirm click.</summary>
    public virtual void Show()
    {
        SetCanvasActive(true);
        gameObject.SetActive(true);
        Config.sm?.ButtonYes();
    }

    public void Hide(bool silent)
    {
        if (!silent) Config.sm?.ButtonNo();
        gameObject.SetActive(false);
        SetCanvasActive(false);
        OnClose?.Invoke();
    }

    /// <summary>Opens the store page and remembers that the player rated, then closes.</summary>
    public void RateApp()
    {
        if (Config.gc.IsAlive()) Config.gc!.Rate();
        Hide(false);
    }

    // The popups' canvas is the grandparent of each popup.
    protected void SetCanvasActive(bool flag) => transform.parent?.parent?.gameObject.SetActive(flag);
}
