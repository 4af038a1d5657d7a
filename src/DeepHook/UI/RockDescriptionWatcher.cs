using System.Collections;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The roof button's description pass: one popup for each kind of body risen into the field, beside one
/// body of that kind with a line to it, the game paused while it is up; the next follows when it closes.
/// </summary>
public class RockDescriptionWatcher : MonoBehaviourBase
{
    public const string WindowPath = "Canvas";
    public const string VisualPath = "Canvas/Main";
    public const string LinePath = "Canvas/Main/Ligne";
    public const string BoxPath = "Canvas/Main/Text_BG_container/Text_BG";
    public const string TextPath = "Canvas/Main/Text_BG_container/Text_BG/Text";
    private const float itemDelay = 0.5f;

    public float maxLineLength = 3f;
    /// <summary>0 while no popup can be closed, 2 while one is shown.</summary>
    public int canHide;
    public Routine? showItemCr;
    public Destroyable? currentShowingDes;
    public readonly List<TRocksExt> shownItems = new();
    public Rect boxSize;
    public LocalizedString lStringDesc = new();
    public GameObject? window;
    public GameObject? visual;
    public LineRenderer? lr;
    public RectTransform? mainRt;
    public Text? text;

    private static readonly WaitSeconds addItemWait = Wait.Seconds(itemDelay);

    protected override void Awake()
    {
        if (!Config.gc.IsAlive() || !Config.gc!.isInGame) return;
        window = transform.Find(WindowPath)?.gameObject;
        visual = transform.Find(VisualPath)?.gameObject;
        lr = transform.Find(LinePath)?.GetComponent<LineRenderer>();
        mainRt = transform.Find(BoxPath)?.GetComponent<RectTransform>();
        text = transform.Find(TextPath)?.GetComponent<Text>();
        window?.SetActive(false);
    }

    /// <summary>Starts a description pass over the bodies now in the field.</summary>
    public void ShowAllPopups()
    {
        Config.sm?.ButtonYes();
        Config.gc?.uiRockInfoButtonGo?.SetActive(false);
        canHide = 0;
        StartRoutine(CheckForNewBlocks());
    }

    /// <summary>The close control: with the "yes" click.</summary>
    public void HideFromClose()
    {
        if (canHide <= 0) return;
        Config.sm?.ButtonYes();
        realHide();
    }

    public void Hide()
    {
        if (canHide > 1) realHide();
    }

    /// <summary>Closes an open popup and opens the list of every description; closing the list resumes the game.</summary>
    public void ShowDictionnary()
    {
        Config.Pause();
        StopRoutine(showItemCr);
        if (canHide > 1) realHide();
        Config.gc?.uiRockInfoList?.ShowForResume();
    }

    /// <summary>A reserve block or a power-up was made; nothing to show.</summary>
    public void AddItem(Destroyable d) { }

    /// <summary>A gift was made; it is given half a second, and nothing more happens.</summary>
    public void AddItemDelay(Destroyable d) => StartRoutine(AddItemDelayCr(d));

    public IEnumerator AddItemDelayCr(Destroyable d)
    {
        yield return addItemWait;
    }

    private IEnumerator CheckForNewBlocks()
    {
        var roots = SceneManager.GetActiveScene().GetRootGameObjects();
        shownItems.Clear();
        foreach (var go in roots)
        {
            if (!TakesPart(go, out var des)) continue;
            shownItems.Add(des.GetExtId());
            currentShowingDes = des;
            showItemCr = StartRoutine(ShowItem());
            while (showItemCr != null) yield return null;
            // the list of every description holds the pass, so no popup rises over it and play stays still under it
            while (Config.gc?.uiRockInfoList is { gameObject.activeSelf: true }) yield return null;
        }
        OnAllPopupsShown();
    }

    // A body of a kind not yet taken, in play and risen wholly above the field's bottom edge.
    private bool TakesPart(GameObject go, out Destroyable des)
    {
        des = null!;
        if (!go.IsAlive() || go.GetComponent<Destroyable>() is not { } d) return false;
        if (shownItems.Contains(d.GetExtId())) return false;
        var rb = d.GetRb();
        var collider = d.GetCollider();
        if (rb == null || !rb.gameObject.activeInHierarchy || d.GetState() != TDestroyableState.DEFAULT) return false;
        float halfHeight = collider != null ? collider.bounds.size.Y / 2f : 0f;
        float bottom = Config.rm.IsAlive() ? Config.rm!.bottomEdge : float.NegativeInfinity;
        if (rb.position.Y < bottom + halfHeight) return false;
        des = d;
        return true;
    }

    private void OnAllPopupsShown()
    {
        shownItems.Clear();
        Config.gc?.uiRockInfoButtonGo?.SetActive(true);
        Config.Resume();
    }

    private IEnumerator ShowItem()
    {
        canHide = 0;
        var des = currentShowingDes;
        var info = des == null ? null : Config.GetRockInfoById((int)des.GetExtId());
        if (des == null || info == null)
        {
            Log.Write("skip!");
            yield break;
        }
        if (text != null) text.text = DescriptionOf(info);
        window?.SetActive(true);
        if (mainRt != null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(mainRt);
            boxSize = mainRt.rect;
        }
        Place(des.GetRb()!.position);
        Config.Pause();
        canHide = 2;
        yield return null;
    }

    /// <summary>Name, category and one line: "Name: Magnet \r\n- Switch it on\n- Pulls metal".</summary>
    public string DescriptionOf(RockInfo info)
    {
        var category = CategoryLabel(info.categoryId);
        return GetShortDescFromLabel(TextKeys.descriptionName) + ": " + GetShortDescFromLabel(TextKeys.RockName(info.label)) + " \r\n- "
            + (category == null ? "" : GetShortDescFromLabel(TextKeys.Category(category))) + "\n- "
            + GetShortDescFromLabel(TextKeys.RockShort(info.label));
    }

    private static string? CategoryLabel(DestroyableCategoryId id)
    {
        foreach (var c in Config.im.categories) if (c.id == id) return c.label;
        return null;
    }

    public string GetShortDescFromLabel(string lbl)
    {
        lStringDesc.entryKey = lbl;
        return lStringDesc.GetLocalizedString();
    }

    /// <summary>Puts the popup toward the screen quarter across from the body, near it, whole on screen, with its line to the body.</summary>
    public void Place(Vector2 p)
    {
        var a = AimPoint(p);
        var cam = Config.gc?.cam;
        if (cam != null)
        {
            // the box is measured in its canvas's units; the canvas may be scaled into the world
            float scale = mainRt != null ? mainRt.lossyScale.X : 1f;
            float w = boxSize.width * scale / 2f, h = boxSize.height * scale / 2f;
            a.X = Math.Clamp(a.X, cam.bottomLeftWorld.X + w, Math.Max(cam.bottomLeftWorld.X + w, cam.topRightWorld.X - w));
            a.Y = Math.Clamp(a.Y, cam.bottomLeftWorld.Y + h, Math.Max(cam.bottomLeftWorld.Y + h, cam.topRightWorld.Y - h));
        }
        if (visual != null) visual.transform.position = new Vector3(a, 0f);
        if (lr == null) return;
        lr.positionCount = 2;
        lr.SetPosition(0, visual != null ? visual.transform.position : new Vector3(a, 0f));
        lr.SetPosition(1, new Vector3(p, 0f));
    }

    private Vector2 AimPoint(Vector2 p)
    {
        var cam = Config.gc?.cam;
        if (cam == null) return p;
        var m = Config.rm.IsAlive() ? Config.rm!.middle : Vector2.Zero;
        var q = cam.quaterPositions;
        var a = p.X < m.X ? (p.Y < m.Y ? q[3] : q[1]) : (p.Y < m.Y ? q[2] : q[0]);
        if (Vector2.Distance(p, a) > maxLineLength) a = p - Vector2.Normalize(p - a) * maxLineLength;
        return a;
    }

    private void realHide()
    {
        StopRoutine(showItemCr);
        showItemCr = null;
        window?.SetActive(false);
        canHide = 0;
    }
}
