/*
 * Keeps one card of the hook grid in step with whether its hook can be bought or chosen. The cover
 * and the click action change together: AddLockCover makes a tap run ShowUnlockHook,
 * RemoveLockCover makes it run ShowChooseHook. Both of these load the card's id into the
 * UIHookDetails panel, set its mode and then show it. The id and usi fields are filled from
 * outside the class and must describe the same hook.
 */
using System.Globalization;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// One hook type on the hooks screen's grid: picture, name, catalogue position, four stats, a lock cover
/// while not owned and a frame while in use. A tap opens the details panel, to buy while covered and to
/// choose once uncovered.
/// </summary>
public class UIHookButton : MonoBehaviourBase
{
    public const string HookPath = "Hook";
    public const string BgPath = "BG";
    public const string LockCoverPath = "LockCover";
    public const string SelectorPath = "Selector";
    public const string IndexPath = "IndexBG/Index";
    public const string NamePath = "Name";
    public const string UnlockPsPath = "PS_Unlock_Hook";
    public const string SpeedPath = "stats/speed/txt";
    public const string ForcePath = "stats/force/txt";
    public const string MagnetismPath = "stats/magnetism/txt";
    public const string ElecPath = "stats/elec/txt";

    public Button? btn;
    public Image? img, bgImg, lockCoverImg;
    public Text? hookNameTxt, pageNumTxt;
    /// <summary>True until <see cref="Unlock"/> runs: the unlock effect plays once a card.</summary>
    public bool locked = true;
    public GameObject? lockCover, selector, unlockHookPsGo;
    public ParticleSystem? unlockHookPs;
    public Text? statsSpeedTxt, statsForceTxt, statsMagnetismTxt, statsElecTxt;
    /// <summary>
    /// Source of the card's two pictures, attachedAndUI when available and detached when disabled;
    /// while it is null those methods set an empty picture.
    /// </summary>
    public HookSkin? usi;
    public UIHooks? uiHooks;
    /// <summary>
    /// Index into Config.im.skins. ShowChooseHook and the details panel use it without a range
    /// check, so it must be valid before a tap.
    /// </summary>
    public int id;

    /// <summary>
    /// Looks up the parts by path, leaving null for those not found. The unlock effect is switched
    /// off here so that it appears only when Unlock animates.
    /// </summary>
    protected override void Awake()
    {
        btn = GetComponent<Button>();
        img = Child(HookPath)?.GetComponent<Image>();
        bgImg = Child(BgPath)?.GetComponent<Image>();
        lockCover = Child(LockCoverPath);
        lockCoverImg = lockCover?.GetComponent<Image>();
        selector = Child(SelectorPath);
        pageNumTxt = Child(IndexPath)?.GetComponent<Text>();
        hookNameTxt = Child(NamePath)?.GetComponent<Text>();
        statsSpeedTxt = Child(SpeedPath)?.GetComponent<Text>();
        statsForceTxt = Child(ForcePath)?.GetComponent<Text>();
        statsMagnetismTxt = Child(MagnetismPath)?.GetComponent<Text>();
        statsElecTxt = Child(ElecPath)?.GetComponent<Text>();
        unlockHookPsGo = Child(UnlockPsPath);
        unlockHookPs = unlockHookPsGo?.GetComponent<ParticleSystem>();
        unlockHookPsGo?.SetActive(false);
    }

    /// <summary>
    /// A screen assigned before Start is kept; the scene is searched only when there is none.
    /// </summary>
    protected override void Start() => uiHooks ??= HooksScreen();

    private GameObject? Child(string path) => transform.Find(path)?.gameObject;

    private static UIHooks? HooksScreen() => GameObject.Find(UIStart.HooksPath)?.GetComponent<UIHooks>();

    public void SetPage(int n, int total)
    {
        if (pageNumTxt != null) pageNumTxt.text = PageText(n, total);
    }

    /// <summary>
    /// Writes the position as given, so callers count from 1 themselves: 3 and 12 give "3/12".
    /// </summary>
    public static string PageText(int n, int total) =>
        n.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    public void SetName(string name)
    {
        // Invariant upper case keeps the letters the same in every language; Turkish rules, for
        // one, would turn "i" into a dotted capital.
        if (hookNameTxt != null) hookNameTxt.text = name.ToUpperInvariant();
    }

    public void SetImage(Sprite? spr)
    {
        if (img != null) img.sprite = spr;
    }

    /// <summary>
    /// The order is electricity, magnetism, speed, force, which is not the stat id order used by
    /// UIHookDetails. All four are floats, so swapped arguments would compile unnoticed.
    /// </summary>
    public void SetStats(float sElec, float sMagnetism, float sSpeed, float sForce)
    {
        Write(statsElecTxt, sElec);
        Write(statsMagnetismTxt, sMagnetism);
        Write(statsSpeedTxt, sSpeed);
        Write(statsForceTxt, sForce);
    }

    private static void Write(Text? text, float value)
    {
        // The value is not rounded or signed as on the details panel: 62.5 shows as "62.5", with a
        // point in every language.
        if (text != null) text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetColors(Color bgColor, Color lockColor)
    {
        if (bgImg != null) bgImg.color = bgColor;
        if (lockCoverImg != null) lockCoverImg.color = lockColor;
    }

    /// <summary>
    /// Neither this nor RemoveLockCover touches the locked flag; Unlock is what clears it.
    /// </summary>
    public void AddLockCover()
    {
        lockCover?.SetActive(true);
        SetClick(ShowUnlockHook);
    }

    public void RemoveLockCover()
    {
        lockCover?.SetActive(false);
        SetClick(ShowChooseHook);
    }

    public void SetAvailNoCover()
    {
        SetImage(usi?.attachedAndUI);
        if (btn != null) btn.interactable = true;
        RemoveLockCover();
    }

    /// <summary>
    /// The button ignores taps, but the choose action is still installed beneath, ready if the
    /// button is made interactable again.
    /// </summary>
    public void SetDisabledNoCover()
    {
        SetImage(usi?.detached);
        if (btn != null) btn.interactable = false;
        RemoveLockCover();
    }

    public void Disable()
    {
        if (btn != null) btn.interactable = false;
    }

    /// <summary>Uncovers a locked card; with <paramref name="animate"/> the unlock burst and sound play.</summary>
    public void Unlock(bool animate)
    {
        if (!locked) return;
        if (animate)
        {
            // Awake left the effect's object inactive, so it has to be switched on before Play can
            // show anything.
            unlockHookPsGo?.SetActive(true);
            Config.sm?.UnlockHook();
            unlockHookPs?.Play();
        }
        RemoveLockCover();
        locked = false;
    }

    public void StopAnim()
    {
        if (unlockHookPsGo == null || !unlockHookPsGo.activeSelf) return;
        unlockHookPs?.Stop();
        // Stop only ends the emission; Clear also removes the particles already in flight.
        unlockHookPs?.Clear();
    }

    /// <summary>
    /// Sound goes with selecting alone; removing the frame is quiet whatever the silent flag says.
    /// </summary>
    public void SetSelected(bool selected, bool silent)
    {
        if (selected && !silent) Config.sm?.ButtonYes();
        selector?.SetActive(selected);
    }

    public void ShowChooseHook()
    {
        Config.sm?.ButtonYes();
        var details = Details();
        if (details == null) return;
        // SetId fills the panel and the mode picks its lower half, both before Show, so the
        // previous hook is never seen.
        details.SetId(id);
        details.SetName(Config.im.skins[id].name);
        details.SetChooseMode();
        details.Show();
    }

    public void ShowUnlockHook()
    {
        Config.sm?.ButtonYes();
        var details = Details();
        if (details == null) return;
        details.SetId(id);
        details.SetBuyMode();
        details.Show();
    }

    /// <summary>
    /// Repeats the search on each tap until a screen is found, then keeps it, so a card tapped
    /// before Start still works.
    /// </summary>
    private UIHookDetails? Details() => (uiHooks ??= HooksScreen())?.uiHookDetails;

    // One click action at a time, so a tap never opens the panel twice.
    private void SetClick(Action action)
    {
        if (btn == null) return;
        btn.onClick.RemoveAllListeners();
        btn.onClick.AddListener(action);
    }
}
