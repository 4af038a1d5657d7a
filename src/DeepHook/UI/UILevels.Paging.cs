using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Tweens;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

// Turning the map's pages: the arrows, a drag let go, and the scroll to a level's page.
public partial class UILevels
{
    /// <summary>A drag of at least this many inches turns one page.</summary>
    public const float dragTurnInches = 0.3f;
    public const float levelMoveSeconds = 0.75f;

    public override void MoveToPage(int pos, float t, Ease easeType) => base.MoveToPage(pos, t, easeType);

    /// <summary>The end of a tweened page move: the pages next to the new one are built when missing.</summary>
    public override void MovedToPage()
    {
        base.MovedToPage();
        RefreshNearPages();
    }

    public override void OnRightButton()
    {
        base.OnRightButton();
        Config.playerSettings.levelPage = pagePos;
    }

    public override void OnLeftButton()
    {
        base.OnLeftButton();
        Config.playerSettings.levelPage = pagePos;
    }

    /// <summary>A drag on the pages begins: a finished page tween stays finished; a running move is left alone.</summary>
    public void OnBeginDrag()
    {
        if (!isMoving) scrollTween.Pause();
    }

    /// <summary>Snaps to a page once a drag ends; <paramref name="drag"/> is the pointer's way in screen pixels.</summary>
    public void OnEndDrag(Vector2 drag)
    {
        if (isMoving || sr == null) return;
        pagePos = PageAfterDrag(sr.horizontalNormalizedPosition, drag.X / Screen.dpi, pages, pagePos);
        Config.playerSettings.levelPage = pagePos;
        MoveToPage(pagePos, pageSeconds, pageEase);
    }

    /// <summary>
    /// The page a drag lands on: one on past the drag's direction when it was at least
    /// <see cref="dragTurnInches"/> long, else the nearest (a half to the even page); a view pulled past
    /// either end keeps <paramref name="current"/>.
    /// </summary>
    public static int PageAfterDrag(float position, float inches, int pages, int current)
    {
        if (position <= 0f || position >= 1f) return current;
        float at = position * (pages - 1);
        if (inches <= -dragTurnInches) return (int)MathF.Ceiling(at);
        if (inches >= dragTurnInches) return (int)MathF.Floor(at);
        return (int)MathF.Round(at, MidpointRounding.ToEven);
    }

    /// <summary>Scrolls to the page of level <paramref name="id"/>; it builds no page.</summary>
    public void MoveToLevel(int id)
    {
        PageSwitcherCheck();
        pagePos = id / itemsPerPage;
        Config.playerSettings.levelPage = pagePos;
        sr?.TweenHorizontalNormalizedPosition(PagePosition(pagePos), levelMoveSeconds).SetUpdate(true);
        PageSwitcherCheck();
    }
}
