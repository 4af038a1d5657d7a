using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

// The grid of cards: its pages, the sealed placeholders, unlocking, selecting, paging by drag, the flash
// of a card and the presentation of a newly unsealed hook.
public partial class UIHooks
{
    public const string SealedIndexPath = "IndexBG/Index";
    public const float flashStep = 0.1f;
    public const float flashDecrement = 0.2f;
    public const float presentDelay = 0.4f;
    public const float presentSeconds = 0.5f;
    public static readonly Vector3 presentedScale = new(4f, 4f, 1f);

    /// <summary>The full cards by hook id; a slot stays empty for a hook sealed when the grid was built.</summary>
    public UIHookButton?[]? btns;
    public bool hooksLoaded;
    /// <summary>Set just before a newly unsealed hook is presented; the next page move that ends clears it.</summary>
    public bool newHookUnsealed;
    public RectTransform? contentRt, rt;
    public int totalHooks;
    public float scaleMult = 1.4f;
    public int cols = 2, rows = 2;
    public int itemsPerPage;
    /// <summary>Makes the pages after the first, which the scene content lays as the scroll content's first child.</summary>
    public Prefab? pageTemplate;
    private GameObject?[] sealedCards = [];
    private int presentedHook = -1;
    private float delay;

    /// <summary>Builds the pages and a card for each hook type: a full card once unsealed, else a numbered placeholder.</summary>
    private void BuildGrid()
    {
        var im = Config.im;
        if (!im.IsAlive() || contentRt == null || contentRt.childCount == 0) return;
        hooksLoaded = true;
        totalHooks = im.skins.Length;
        pages = Math.Max(1, (totalHooks + itemsPerPage - 1) / itemsPerPage);
        btns = new UIHookButton?[totalHooks];
        sealedCards = new GameObject?[totalHooks];
        float pageWidth = rt?.rect.width ?? 0f;
        for (int p = contentRt.childCount; p < pages && pageTemplate != null; p++) Instantiate(pageTemplate, contentRt).name = $"Page{p}";
        pages = Math.Min(pages, contentRt.childCount);
        for (int p = 0; p < pages; p++)
        {
            var page = (RectTransform)contentRt.GetChild(p);
            page.anchoredPosition = new Vector2(p * pageWidth, page.anchoredPosition.Y);
        }
        contentRt.SetSizeWithCurrentAnchors(Axis.Horizontal, pageWidth * pages);
        var unsealed = Config.playerSettings.hooksUnsealed;
        for (int i = 0; i < totalHooks; i++)
        {
            if (unsealed.Contains(i) || i == 0) createButton(i);
            else CreateSealed(i);
        }
        PageSwitcherCheck();
    }

    private Transform PageOf(int id) => contentRt!.GetChild(id / itemsPerPage);

    private void createButton(int i)
    {
        var template = Config.im.uiCollectableHookButton;
        if (template == null) return;
        var go = Instantiate(template, PageOf(i));
        go.transform.localScale *= scaleMult;
        Anchor(go);
        var card = go.GetComponent<UIHookButton>()!;
        var skin = Config.im.skins[i];
        btns![i] = card;
        card.usi = skin;
        card.id = i;
        card.uiHooks = this;
        card.SetPage(i + 1, totalHooks);
        card.SetImage(skin.attachedAndUI);
        card.SetName(skin.name);
        card.SetStats(Whole(skin.bonuses.elec), Whole(skin.bonuses.magnet), Whole(skin.bonuses.speed), Whole(skin.bonuses.force));
        card.SetColors(Config.im.uiHookButtonBgColor, Config.im.uiHookButtonColor);
        if (Config.playerSettings.HasHook(i) || i == 0) card.RemoveLockCover();
        else card.AddLockCover();
        bool selected = i == Config.playerSettings.selectedHook;
        card.SetSelected(selected, selected);
    }

    private static float Whole(float stat) => MathF.Round(stat, MidpointRounding.ToEven);

    private static void Anchor(GameObject go)
    {
        var r = go.Rect();
        r.anchorMin = r.anchorMax = new Vector2(0f, 1f);
    }

    private void CreateSealed(int i)
    {
        var template = Config.im.uiCollectableHookButtonSealed;
        if (template == null) return;
        var go = Instantiate(template, PageOf(i));
        go.transform.localScale *= scaleMult;
        Anchor(go);
        if (go.transform.Find(SealedIndexPath)?.GetComponent<Text>() is { } index) index.text = UIHookButton.PageText(i + 1, totalHooks);
        sealedCards[i] = go;
    }

    /// <summary>Uncovers hook <paramref name="id"/>'s card, building it in place of its sealed card when needed.</summary>
    public void UnlockHook(int id, bool animate)
    {
        if (btns == null || id < 0 || id >= btns.Length) return;
        if (btns[id] == null)
        {
            int place = sealedCards[id]?.transform.GetSiblingIndex() ?? -1;
            createButton(id);
            if (place >= 0) btns[id]?.transform.SetSiblingIndex(place);
            sealedCards[id]?.SetActive(false);
        }
        btns[id]?.Unlock(animate);
    }

    public void MoveToHook(int id)
    {
        pagePos = Math.Max(0, id) / itemsPerPage;
        if (sr != null) sr.horizontalNormalizedPosition = PagePosition(pagePos);
        PageSwitcherCheck();
    }

    public void MoveToSelectedHook() => MoveToHook(Config.playerSettings.selectedHook);

    /// <summary>Makes <paramref name="id"/> the hook in use when owned; every other owned card loses its frame.</summary>
    public void OnButtonSelected(int id)
    {
        var settings = Config.playerSettings;
        foreach (int a in settings.hooks)
        {
            var card = btns != null && a >= 0 && a < btns.Length ? btns[a] : null;
            if (a == id)
            {
                settings.selectedHook = id;
                Config.SavePlayerSettings(false);
                card?.SetSelected(true, false);
            }
            else card?.SetSelected(false, false);
        }
    }

    public void OnBeginDrag()
    {
        if (!isMoving) scrollTween.Pause();
    }

    /// <summary>Snaps to a page once a drag ends; past either end it wraps when <see cref="UIScrollPageBase.loops"/> is on.</summary>
    public void OnEndDrag(Vector2 drag)
    {
        if (isMoving || sr == null) return;
        float p = sr.horizontalNormalizedPosition;
        if (p > 0f && p < 1f || !loops)
        {
            pagePos = UILevels.PageAfterDrag(p, drag.X / Screen.dpi, pages, pagePos);
            MoveToPage(pagePos, pageSeconds, pageEase);
            return;
        }
        pagePos = p < 0f ? pages - 1 : 0;
        MoveToPage(pagePos, wrapSeconds, wrapEase);
    }

    public override void MovedToPage()
    {
        base.MovedToPage();
        if (!newHookUnsealed) return;
        newHookUnsealed = false;
        if (presentedHook < 0 || btns?[presentedHook] is not { } card) return;
        card.transform.TweenScale(presentedScale, presentSeconds).SetDelay(presentDelay)
            .SetUpdate(TweenUpdate.Late, realTime: true).OnComplete(OnNewHookUnsealed);
    }

    private void OnNewHookUnsealed()
    {
        presentedHook = -1;
        ShowThankYou(TextKeys.newhookunsealed, false);
    }

    /// <summary>Presents hook <paramref name="idx"/>: the screen pauses the game, moves to the card's page and grows the card.</summary>
    public void OpenAndMoveToHook(int idx)
    {
        if (btns == null || idx < 0 || idx >= btns.Length || btns[idx] == null) return;
        panelGo?.SetActive(true);
        resumeOnClose = false;
        OnBackButton = NoisyHide;
        OpenAndPause();
        btns[idx]!.transform.localScale = new Vector3(0f, 0f, 1f);
        presentedHook = idx;
        pagePos = idx / itemsPerPage;
        MoveToPage(pagePos, pageSeconds, pageEase);
    }

    /// <summary>Selects a card, blinks its frame with input blocked, then opens its details to choose it.</summary>
    public void FlashHook(int id)
    {
        panelBlockerGo?.SetActive(true);
        StartRoutine(FlashHookEnum(id));
    }

    public IEnumerator FlashHookEnum(int id)
    {
        OnButtonSelected(id);
        delay = 1f;
        var card = btns?[id];
        yield return Wait.RealSeconds(flashStep);
        do
        {
            card?.SetSelected(false, true);
            yield return Wait.RealSeconds(flashStep);
            card?.SetSelected(true, true);
            delay -= flashDecrement;
            if (delay > 0f) yield return Wait.RealSeconds(flashStep);
        } while (delay > 0f);
        panelBlockerGo?.SetActive(false);
        card?.StopAnim();
        card?.ShowChooseHook();
    }
}
