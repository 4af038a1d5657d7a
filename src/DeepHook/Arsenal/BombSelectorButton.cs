using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// A button of the bottom panel: the hook (id -1) or a bomb kind. It shows its tool's picture and count in
/// the selected, unselected or empty look, the hook's configure sign, a background flash that draws the
/// eye and a "+n" badge.
/// </summary>
public class BombSelectorButton : MonoBehaviourBase
{
    public const float flashSeconds = 0.5f;
    public const float badgeShowSeconds = 0.2f;
    public const float badgeHideSeconds = 0.1f;
    public const int badgeBlinks = 7;

    /// <summary>-1 the hook, else the bomb kind (scene content).</summary>
    public int id = -1;
    public BombSelector? bSel;
    public Button? btn;
    /// <summary>The tool's picture.</summary>
    public Image? img;
    /// <summary>The button's own image: its background.</summary>
    public Image? bgImg;
    public Routine? flashCr;
    public Text? txt;
    /// <summary>The count shown.</summary>
    public int qty;
    public GameObject? bombAddedGO;
    public Text? bombAddedText;
    public Routine? addedCr;
    public int curAddedCount;
    public int lastAddedCount;
    public RectTransform? rt;

    private GameObject? configureGO;

    protected override void Awake()
    {
        bSel = GameObject.Find(BombSelector.PanelPath)?.GetComponent<BombSelector>();
        btn = GetComponent<Button>();
        btn?.onClick.AddListener(OnPress);
        img = transform.Find("Image")?.GetComponent<Image>();
        bgImg = GetComponent<Image>();
        txt = transform.Find("Count")?.GetComponent<Text>();
        rt = transform as RectTransform;
        bombAddedGO = transform.Find("BombAdded")?.gameObject;
        bombAddedText = bombAddedGO?.transform.Find("Text")?.GetComponent<Text>();
        bombAddedGO?.SetActive(false);
        configureGO = transform.Find("Configure")?.gameObject;
    }

    /// <summary>The press: reported, then the panel selects this button's tool.</summary>
    public void OnPress()
    {
        Config.gc?.Anal(BombSelector.AnalyticsEvent, "id", id);
        bSel?.SelectButton(id, false);
    }

    public bool IsSelected() => bSel != null && id == bSel.selectedId;

    /// <summary>Selecting stops a flash where it stands; then the button takes its look.</summary>
    public void SetSelected(bool on, bool isEmpty)
    {
        if (on && flashCr != null)
        {
            StopRoutine(flashCr);
            flashCr = null;
        }
        if (id == -1) SetHookLook(on);
        else SetSprite(on, isEmpty);
    }

    /// <summary>A bomb button's picture, background and count colours: selected, unselected, or unselected and empty.</summary>
    public void SetSprite(bool on, bool isEmpty)
    {
        var im = Config.im.IsAlive() ? Config.im : null;
        if (im == null || (uint)id >= (uint)im.uiBombImages.Length) return;
        var picture = im.uiBombImages[id];
        if (img != null) img.sprite = on ? picture.on : isEmpty ? picture.offEmpty : picture.off;
        if ((uint)id < (uint)im.uiBombBackgroundColor.Length && bgImg != null) bgImg.color = Pick(im.uiBombBackgroundColor[id], on, isEmpty);
        if ((uint)id < (uint)im.uiBombTextColor.Length && txt != null) txt.color = Pick(im.uiBombTextColor[id], on, isEmpty);
    }

    private static Color Pick(UISelectableColor c, bool on, bool isEmpty) => on ? c.on : isEmpty ? c.offEmpty : c.off;

    private void SetHookLook(bool on)
    {
        var im = Config.im.IsAlive() ? Config.im : null;
        if (im == null) return;
        if (txt != null) txt.color = Pick(im.uiHookTextColor, on, false);
        SetHookSprite(Config.playerSettings?.selectedHook ?? 0, on);
        if (bgImg != null) bgImg.color = Pick(im.uiHookBackgroundColor, on, false);
        if (img != null) img.color = Pick(im.uiHookForegroundColor, on, false);
    }

    /// <summary>The hook button shows hook type <paramref name="hookId"/> as it looks attached (selected) or loose.</summary>
    public void SetHookSprite(int hookId, bool on = true)
    {
        var skins = Config.im.IsAlive() ? Config.im.skins : null;
        if (img == null || skins == null || (uint)hookId >= (uint)skins.Length) return;
        img.sprite = on ? skins[hookId].attachedAndUI : skins[hookId].detached;
    }

    public void RefreshVisual() => SetSelected(bSel != null && id == bSel.selectedId, false);

    public void SetCount(int qtyParam)
    {
        qty = qtyParam;
        SetText(BombCountText.Of(qty));
    }

    public void AddBomb(int added) => SetCount(qty + added);

    public void SetText(string text)
    {
        if (txt != null) txt.text = text;
    }

    /// <summary>The configure sign shows only while the hook is parked and selected; hiding always works.</summary>
    public void ShowConfigure(bool flag)
    {
        if (configureGO == null) return;
        if (!flag)
        {
            configureGO.SetActive(false);
            return;
        }
        var hook = bSel?.canon?.hookHead;
        if (hook != null && hook.state == HookStates.READY && bSel!.IsHookSelected()) configureGO.SetActive(true);
    }

    /// <summary>Where an icon flying to this button lands, in the world: the button's screen point seen through the play camera.</summary>
    public Vector3 GetIconPosition()
    {
        var at = transform.position;
        var cam = Camera.main;
        if (cam != null && IsOnScreenCanvas()) at = cam.ScreenToWorldPoint(new Vector3(at.X, at.Y, -cam.transform.position.Z));
        return new Vector3(at.X, at.Y, 0f) + new Vector3(0f, 0.5f, 0f);
    }

    private bool IsOnScreenCanvas()
    {
        var canvas = GetComponentInParent<Canvas>();
        return canvas != null && canvas.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay;
    }

    /// <summary>Flashes the background in real time until this button's tool is selected.</summary>
    public void FlashBackground()
    {
        if (flashCr == null) flashCr = StartRoutine(Flash());
    }

    private IEnumerator Flash()
    {
        var wait = Wait.RealSeconds(flashSeconds);
        var remembered = bgImg?.color ?? Color.White;
        do
        {
            yield return wait;
            if (bgImg != null && Config.im.IsAlive()) bgImg.color = Config.im.uiBombFlashColor;
            yield return wait;
            if (bgImg != null) bgImg.color = remembered;
        }
        while (!IsSelected());
        flashCr = null;
    }

    /// <summary>The "+n" badge blinks seven times; more added while it blinks adds to its number.</summary>
    public void SetAdded(int qtyParam)
    {
        lastAddedCount = curAddedCount;
        if (addedCr != null)
        {
            curAddedCount += qtyParam;
            return;
        }
        curAddedCount = qtyParam;
        addedCr = StartRoutine(Badge());
    }

    private IEnumerator Badge()
    {
        var show = Wait.Seconds(badgeShowSeconds);
        var hide = Wait.Seconds(badgeHideSeconds);
        yield return show;
        WriteBadge();
        bombAddedGO?.SetActive(true);
        int shown = 1;
        yield return show;
        while (true)
        {
            bombAddedGO?.SetActive(false);
            yield return hide;
            if (curAddedCount != lastAddedCount) WriteBadge();
            if (shown == badgeBlinks) break;
            bombAddedGO?.SetActive(true);
            shown++;
            yield return show;
        }
        addedCr = null;
    }

    private void WriteBadge()
    {
        if (bombAddedText != null) bombAddedText.text = "+" + curAddedCount;
    }
}
