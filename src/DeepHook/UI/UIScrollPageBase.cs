using DeepHook.Core;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// A page whose content is a row of pages in a horizontal scroll view, turned by a left and a right
/// button with tweened moves in real time, wrapping from the last page to the first and back.
/// </summary>
public class UIScrollPageBase : UIStartBase
{
    public const float pageSeconds = 0.3f;
    public const float wrapSeconds = 1.2f;
    public const Ease pageEase = Ease.OutQuad;
    public const Ease wrapEase = Ease.InOutQuad;

    public Button? leftBtn, rightBtn;
    /// <summary>The number of pages, at least 2.</summary>
    public int pages = 2;
    /// <summary>The current page, 0 the leftmost.</summary>
    public int pagePos;
    public Tween scrollTween;
    public ScrollRect? sr;
    /// <summary>A tweened page move runs.</summary>
    public bool isMoving;
    /// <summary>When set, the page buttons are never shown or hidden here.</summary>
    public bool loops;

    /// <summary>The scroll position that shows page <paramref name="page"/> whole.</summary>
    public float PagePosition(int page) => pages > 1 ? page / (float)(pages - 1) : 0f;

    /// <summary>Moves to <paramref name="pos"/>; callers set <see cref="pagePos"/> first.</summary>
    public virtual void MoveToPage(int pos, float t, Ease easeType)
    {
        PageSwitcherCheck();
        if (sr == null) return;
        isMoving = true;
        scrollTween = sr.TweenHorizontalNormalizedPosition(PagePosition(pos), t).SetEase(easeType)
            .SetUpdate(TweenUpdate.Late, realTime: true).OnComplete(MovedToPage);
    }

    public virtual void MovedToPage() => isMoving = false;

    public virtual void OnRightButton()
    {
        if (isMoving) return;
        Config.sm?.ButtonYes();
        pagePos++;
        if (pagePos <= pages - 1) MoveToPage(pagePos, pageSeconds, pageEase);
        else
        {
            pagePos = 0;
            MoveToPage(pagePos, wrapSeconds, wrapEase);
        }
    }

    public virtual void OnLeftButton()
    {
        if (isMoving) return;
        Config.sm?.ButtonYes();
        pagePos--;
        if (pagePos >= 0) MoveToPage(pagePos, pageSeconds, pageEase);
        else
        {
            pagePos = pages - 1;
            MoveToPage(pagePos, wrapSeconds, wrapEase);
        }
    }

    /// <summary>Shows the page buttons that lead somewhere from <see cref="pagePos"/>.</summary>
    protected void PageSwitcherCheck()
    {
        if (loops) return;
        leftBtn?.gameObject.SetActive(pagePos > 0);
        rightBtn?.gameObject.SetActive(pagePos < pages - 1);
    }
}
