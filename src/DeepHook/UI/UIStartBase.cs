using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// A full-screen page on a canvas of its own: shown, brought to the front or sent to the back by its
/// canvas's sorting order, hidden with an optional resume of the game, and owner of the thank-you popup
/// shown over it.
/// </summary>
public class UIStartBase : MonoBehaviourBase
{
    public const string StartScreenPath = "/Canvas";
    /// <summary>The order of a page that is opened or shown.</summary>
    public const int shownOrder = 110;
    /// <summary>The order of a page waiting out of sight; it stays active and keeps its state.</summary>
    public const int backOrder = -1000;
    public const float thankYouSeconds = 2f;

    public UIStart? uiStart;
    /// <summary>The thank-you popup now shown over this page.</summary>
    public GameObject? thankyouGo;
    /// <summary>Whether the next <see cref="Hide"/> resumes the game.</summary>
    public bool resumeOnClose = true;
    public Canvas? cv;

    protected override void Awake()
    {
        cv = GetComponent<Canvas>();
        uiStart = GameObject.Find(StartScreenPath)?.GetComponent<UIStart>();
    }

    /// <summary>Brings an active page to the front, with the confirm cue unless <paramref name="silent"/>.</summary>
    public virtual void OnOpenPage(bool silent)
    {
        if (!silent) Config.sm?.ButtonYes();
        MoveToFront(shownOrder);
    }

    public virtual void Show()
    {
        gameObject.SetActive(true);
        MoveToFront(shownOrder);
    }

    /// <summary>Removes a thank-you popup still shown and resumes the game unless told not to; the page stays active.</summary>
    public virtual void Hide(bool silent)
    {
        if (thankyouGo.IsAlive()) Destroy(thankyouGo);
        if (resumeOnClose) Config.Resume();
        resumeOnClose = true;
    }

    /// <summary>
    /// Draws the page at <paramref name="layer"/>. A screen canvas always draws over the world, so a page
    /// sent to the back is not drawn at all, as it would be hidden behind the world.
    /// </summary>
    public void MoveToFront(int layer)
    {
        if (cv == null) return;
        cv.sortingOrder = layer;
        cv.enabled = layer != backOrder;
    }

    public void MoveToBack() => MoveToFront(backOrder);

    public void SetResumeOnClose(bool flag) => resumeOnClose = flag;

    /// <summary>Removes the thank-you popup after two seconds of real time, also while the game is paused.</summary>
    public IEnumerator ShowThankYouDelay(GameObject go)
    {
        yield return Wait.RealSeconds(thankYouSeconds);
        if (go.IsAlive()) Destroy(go);
        thankyouGo = null;
    }
}
