using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>
/// The bottom panel on "/Canvas/BombCanvas/Panel": one button for the hook and one per bomb kind. It holds
/// the selected tool (-1 the hook, else a bomb kind) that the launcher fires, shows the launcher's counts,
/// and gives the aim line the width of the selected tool.
/// </summary>
public class BombSelector : MonoBehaviourBase
{
    public const string PanelPath = "/Canvas/BombCanvas/Panel";
    public const string ContentPath = PanelPath + "/Scroll View/Viewport/Content";
    public const string HookButtonPath = PanelPath + "/HookButton";
    /// <summary>The button beside the bombs that opens the bomb store.</summary>
    public const string StoreButtonName = "StoreButton";
    public const string DetachImagePath = HookButtonPath + "/DetachImage";
    public const string AnalyticsEvent = "BottomPanelItemSelected";
    /// <summary>The bomb buttons under the content row, by bomb kind.</summary>
    public static readonly string[] bombButtonNames =
        ["BombNormalButton", "BombStickyButton", "BombBounceButton", "BombQuakeButton", "BombDefusedButton", "BombSmallButton"];
    public static readonly Vector2 hookBoxCastSize = new(0.4f, 0.4f);

    public Transform? content;
    /// <summary>The selected tool: -1 the hook, 0 to 5 a bomb kind; 0 until the launcher selects the hook at its start.</summary>
    public int selectedId;
    /// <summary>Entry i is the button of bomb kind i; the life entry stays empty.</summary>
    public BombSelectorButton?[] btnBombs = new BombSelectorButton?[TBombs._TOTALCOUNT];
    public Canon? canon;
    public GameObject? btnHookDetachImageGO;
    public ParticleSystem? btnHookDetachPs;
    public ParticleSystemRenderer? btnHookDetachPsRenderer;
    public ShapeModule? btnHookDetachPsShape;
    /// <summary>The aim line's box cast for the selected tool.</summary>
    public Vector2 boxCastSize;
    public BombSelectorButton? btnHook;
    /// <summary>The pending delayed selection, if any.</summary>
    public Routine? clickDelayCR;

    protected override void Awake()
    {
        content = GameObject.Find(ContentPath)?.transform;
        for (int i = 0; i < bombButtonNames.Length; i++) btnBombs[i] = content?.Find(bombButtonNames[i])?.GetComponent<BombSelectorButton>();
        btnHook = GameObject.Find(HookButtonPath)?.GetComponent<BombSelectorButton>();
        btnHookDetachImageGO = GameObject.Find(DetachImagePath);
        btnHookDetachPs = btnHookDetachImageGO?.transform.Find("Particle System")?.GetComponent<ParticleSystem>();
        btnHookDetachPsRenderer = btnHookDetachPs?.GetComponent<ParticleSystemRenderer>();
        btnHookDetachPsShape = btnHookDetachPs?.shape;
        GiveReleaseSignItsPicture();
        SetHookDetachableVisual(false);
        btnHook?.SetSelected(true, false);
        canon = GameObject.Find(Canon.ObjectPath)?.GetComponent<Canon>();
    }

    private void GiveReleaseSignItsPicture()
    {
        var image = btnHookDetachImageGO?.GetComponent<Image>();
        if (image != null && Config.im.IsAlive()) image.sprite = Config.im.uiHookImageDetach.on;
    }

    protected override void Start()
    {
        for (int i = 0; i < TBombs._BOMBCOUNT; i++) btnBombs[i]?.SetSelected(false, Count(i) < 1);
    }

    private int Count(int id) => canon != null && (uint)id < (uint)canon.inventory.Length ? canon.inventory[id] : 0;

    private static bool IsBombKind(int id) => (uint)id < (uint)Config.bombDescs.Length && Config.bombDescs[id].hasPowerup;

    /// <summary>Selects a tool. A second press on the selected bomb goes back to the hook; a kind with no bombs is not taken.</summary>
    public void SelectButton(int idParam, bool silent)
    {
        while (true)
        {
            if (idParam == -1 && selectedId == -1 && canon?.hookHead != null && !(Config.gc?.levelOver ?? false))
                canon.hookHead.DetachFromAllFromButton();
            StopDelayedSelection();
            bool configure;
            if (idParam == -1)
            {
                if (selectedId != -1 && !silent) Config.sm?.ButtonHook();
                btnHook?.SetSelected(true, false);
                StopFingerOn(btnHook);
                configure = true;
            }
            else if (Count(idParam) == 0 || !IsBombKind(idParam)) return;
            else if (idParam != selectedId)
            {
                btnHook?.SetSelected(false, false);
                configure = false;
            }
            else
            {
                idParam = -1;
                silent = false;
                continue;
            }
            Apply(idParam, configure);
            return;
        }
    }

    private void Apply(int idParam, bool configure)
    {
        btnHook?.ShowConfigure(configure);
        for (int i = 0; i < TBombs._TOTALCOUNT; i++)
        {
            if (!IsBombKind(i)) continue;
            var button = btnBombs[i];
            if (i == idParam)
            {
                if (i != selectedId) Config.sm?.ButtonBomb(i);
                StopFingerOn(button);
                button?.SetSelected(true, Count(i) < 1);
            }
            else button?.SetSelected(false, Count(i) < 1);
        }
        boxCastSize = BoxCastSizeOf(idParam);
        selectedId = idParam;
        Config.gc?.RefreshDetachableVisual();
        btnHook?.ShowConfigure(configure);
    }

    private Vector2 BoxCastSizeOf(int id)
    {
        var template = canon != null && (uint)id < (uint)canon.bombs.Length ? canon.bombs[id] : null;
        if (id < 0 || template == null) return hookBoxCastSize;
        float d = 2f * template.collRadius;
        return new Vector2(d, d);
    }

    private static void StopFingerOn(BombSelectorButton? button)
    {
        if (button?.btn != null) Config.gc?.tutorialFingerSimpleOnlyCanvas?.StopIfOnButton(button.btn);
    }

    private void StopDelayedSelection()
    {
        if (clickDelayCR != null) StopRoutine(clickDelayCR);
        clickDelayCR = null;
    }

    /// <summary>Selects a tool after <paramref name="delay"/> seconds of game time, unless a selection comes first.</summary>
    public void SelectButton(int idParam, float delay) => SelectButtonDelay(idParam, delay);

    /// <summary>Starts the delayed selection; the launcher uses it to return to the hook after the last bomb of a kind.</summary>
    public void SelectButtonDelay(int idParam, float delay)
    {
        StopDelayedSelection();
        clickDelayCR = StartRoutine(SelectAfter(idParam, delay));
    }

    private IEnumerator SelectAfter(int idParam, float delay)
    {
        yield return Wait.Seconds(delay);
        clickDelayCR = null;
        SelectButton(idParam, false);
    }

    /// <summary>The button of a bomb kind shows its count and its look; ids that are no bomb are ignored.</summary>
    public void SetBombCount(int idParam, int qty)
    {
        if (!IsBombKind(idParam)) return;
        var button = btnBombs[idParam];
        if (button == null) return;
        button.SetCount(qty);
        Recolour(idParam, button);
    }

    /// <summary>The same as <see cref="SetBombCount"/>: the count shows without a gain animation.</summary>
    public void SetBombCountAdd(int idParam, int qty, int addAmount = 0) => SetBombCount(idParam, qty);

    /// <summary>The button of a bomb kind adds <paramref name="qty"/> to the count it shows.</summary>
    public void AddBombCount(int idParam, int qty)
    {
        if (!IsBombKind(idParam)) return;
        var button = btnBombs[idParam];
        if (button == null) return;
        button.AddBomb(qty);
        Recolour(idParam, button);
    }

    private void Recolour(int id, BombSelectorButton button) => button.SetSprite(id == selectedId, Count(id) < 1);

    public BombSelectorButton? GetButton(int idx) => (uint)idx < (uint)btnBombs.Length ? btnBombs[idx] : null;

    public BombSelectorButton? GetSelectedButton() => selectedId < 0 ? btnHook : GetButton(selectedId);

    public bool IsHookSelected() => selectedId == -1;

    /// <summary>Shows or hides the sign that a press on the hook button lets go of what the hook holds.</summary>
    public void SetHookDetachableVisual(bool flag)
    {
        btnHookDetachPs?.Clear();
        btnHookDetachImageGO?.SetActive(flag);
    }
}
