/*
 * Fills and drives the panel for one hook, whose index is held in id. A caller runs SetId to load
 * the skin, SetBuyMode or SetChooseMode to pick the lower panel, and then Show. Choosing and going
 * back pass through HideWithSound, which reports a choice to the hooks screen. Buying starts in
 * UnlockHookWithCoins and ends in OnHookBought, which the purchaser calls with the bought hook.
 * The powerIds array links the three power slots to their records, so ShowDescription depends on
 * the last SetId.
 */
using System.Globalization;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>
/// One hook type in full over the hooks screen: picture, name, its four stats as signed figures, up to
/// three powers with a description popup, and either the buy panel (price and buy button) or the choose panel.
/// </summary>
public class UIHookDetails : UIStartBase
{
    public const string ImagePath = "MagnetImage";
    public const string NamePath = "HookName/TitleBG/Text";
    public const string DescriptionPath = "PowerDescriptionPopup";
    public const string DescriptionTextPath = "PowerDescriptionPopup/ThankYouText/Text";
    public const string LinksPath = "PowerDescriptionPopup/links";
    public const string BuyPanelPath = "BUYPANEL";
    public const string ChoosePanelPath = "CHOOSEPANEL";
    public const string PriceCoinsPath = "BUYPANEL/PriceCoins";
    public const string NotEnoughCoinsName = "NotEnoughCoins";
    private const float statPointsPerFigure = 0.2f;
    private const string noValue = "-";
    /// <summary>Stat texts by stat id: speed, force, magnetism, electricity.</summary>
    public static readonly string[] statPaths = ["Stats1/BG/Text", "Stats4/BG/Text", "Stats2/BG/Text", "Stats3/BG/Text"];

    public Image? img;
    public int id;
    public UIHooks? uiHooks;
    public Text? hookNameTxt;
    /// <summary>
    /// Indexed by the stat id that bonuses.GetFromId takes, not by place in the layout: force is id
    /// 1 but its text lies under Stats4.
    /// </summary>
    public Text?[] stats = new Text?[4];
    public GameObject?[] powers = new GameObject?[3];
    public GameObject?[] noPowers = new GameObject?[3];
    /// <summary>
    /// For each slot, the index of its record in Config.im.specialPowers, or -1 when the slot is
    /// empty.
    /// </summary>
    public int[] powerIds = new int[3];
    public GameObject?[] powerVars = new GameObject?[3];
    public GameObject?[] powerDescriptionLinks = new GameObject?[3];
    public GameObject? powerDescription;
    public Text? powerDescriptionText;
    public GameObject? buyPanel, choosePanel, notEnoughCoinsPanel;
    public Transform? priceCoinsTr;
    public Text? priceCoinsTxt;
    /// <summary>Run by <see cref="HideWithSound"/>; the hooks screen sets it when it opens the panel itself.</summary>
    public SimpleDelegate? OnBackButton;

    protected override void Awake()
    {
        img = transform.Find(ImagePath)?.GetComponent<Image>();
        hookNameTxt = transform.Find(NamePath)?.GetComponent<Text>();
        for (int i = 0; i < stats.Length; i++) stats[i] = transform.Find(statPaths[i])?.GetComponent<Text>();
        powerDescription = transform.Find(DescriptionPath)?.gameObject;
        powerDescriptionText = transform.Find(DescriptionTextPath)?.GetComponent<Text>();
        var links = transform.Find(LinksPath);
        for (int k = 0; k < powers.Length; k++)
        {
            // Slots count from 0 in the arrays and from 1 in the layout, so index 0 is "Power1/".
            // The links are matched by child order, and there may be fewer than three.
            string slot = $"Power{k + 1}/";
            powers[k] = transform.Find(slot + "Power")?.gameObject;
            noPowers[k] = transform.Find(slot + "NoPower")?.gameObject;
            powerVars[k] = transform.Find(slot + "bonus")?.gameObject;
            powerDescriptionLinks[k] = links != null && k < links.childCount ? links.GetChild(k).gameObject : null;
        }
        buyPanel = transform.Find(BuyPanelPath)?.gameObject;
        choosePanel = transform.Find(ChoosePanelPath)?.gameObject;
        priceCoinsTr = transform.Find(PriceCoinsPath);
        priceCoinsTxt = priceCoinsTr?.Find("Text")?.GetComponent<Text>();
        // The panel must sit directly under the hooks screen: both the screen and the coins
        // warning are looked up on its parent.
        uiHooks = transform.parent?.GetComponent<UIHooks>();
        notEnoughCoinsPanel = transform.parent?.Find(NotEnoughCoinsName)?.gameObject;
        buyPanel?.SetActive(false);
        choosePanel?.SetActive(false);
        OnBackButton = null;
        HideDescription();
        notEnoughCoinsPanel?.SetActive(false);
    }

    /// <summary>
    /// Removes the price from the buy panel when the coins setting is off.
    /// </summary>
    protected override void Start()
    {
        if (Config.im.IsAlive() && !Config.im.coins) priceCoinsTr?.gameObject.SetActive(false);
    }

    /// <summary>A hook type's stat as a figure around the middle of the scale, -10 to +10.</summary>
    public static int StatFigure(float stat100) =>
        (int)MathF.Round(Misc.ConvertStatFrom100ToPlusMinus(stat100, statPointsPerFigure), MidpointRounding.ToEven);

    /// <summary>
    /// Loads everything shown for a hook. The index is not checked, so it must lie within
    /// Config.im.skins.
    /// </summary>
    public void SetId(int hookId)
    {
        // An open description belongs to the hook shown before, so it is closed first.
        HideDescription();
        var skin = Config.im.skins[hookId];
        SetName(skin.name);
        id = hookId;
        if (img != null) img.sprite = skin.attachedAndUI;
        // StatFigure rounds to a whole number with ties going to the even one: 2.5 becomes 2 and
        // 3.5 becomes 4.
        for (int s = 0; s < stats.Length; s++) ShowStat(stats[s], StatFigure(skin.bonuses.GetFromId(s)));
        if (priceCoinsTxt != null) priceCoinsTxt.text = skin.price.ToString(CultureInfo.InvariantCulture);
        ShowSpecialPowers(skin);
    }

    private static void ShowStat(Text? text, int figure)
    {
        if (text == null) return;
        string number = figure.ToString(CultureInfo.InvariantCulture);
        // Zero gets no plus sign but takes the positive colour: 3 gives "+3", 0 gives "0" and -3
        // gives "-3" in the negative colour.
        text.text = figure > 0 ? "+" + number : number;
        text.color = figure >= 0 ? Config.im.statPositiveColor : Config.im.statNegativeColor;
    }

    public void SetName(string name)
    {
        if (hookNameTxt != null) hookNameTxt.text = name.ToUpperInvariant();
    }

    /// <summary>
    /// Each mode method sets both panels, so they are not shown together; after Awake both are off
    /// until a mode is set.
    /// </summary>
    public void SetBuyMode()
    {
        choosePanel?.SetActive(false);
        buyPanel?.SetActive(true);
    }

    public void SetChooseMode()
    {
        choosePanel?.SetActive(true);
        buyPanel?.SetActive(false);
    }

    /// <summary>
    /// Only activates the object; the base class's Show is not run.
    /// </summary>
    public override void Show() => gameObject.SetActive(true);

    public override void Hide(bool silent)
    {
        HideDescription();
        uiHooks?.RefreshStats();
        base.Hide(silent);
        gameObject.SetActive(false);
    }

    /// <summary>The panel's choose button (<paramref name="andSelect"/>) and its back button.</summary>
    public void HideWithSound(bool andSelect)
    {
        // The choice is reported first, so the RefreshStats call below already works with the new
        // selection.
        if (andSelect) uiHooks?.OnButtonSelected(id);
        // Going back always plays the "no" sound. A choice plays the "yes" sound here only when
        // the grid is hidden; with the grid visible this method adds none.
        bool gridShown = uiHooks?.panelGo != null && uiHooks.panelGo.activeSelf;
        if (!gridShown)
        {
            if (andSelect) Config.sm?.ButtonYes();
            else Config.sm?.ButtonNo();
        }
        else if (!andSelect) Config.sm?.ButtonNo();
        // Runs while the panel is still active, and stays assigned afterwards.
        OnBackButton?.Invoke();
        uiHooks?.RefreshStats();
        gameObject.SetActive(false);
    }

    private void ShowSpecialPowers(HookSkin skin)
    {
        // Every slot is emptied before any is filled; otherwise a hook with one power, shown after
        // a hook with three, would keep two of the old ones.
        for (int k = 0; k < powers.Length; k++)
        {
            ShowValue(k, noValue);
            powers[k]?.SetActive(false);
            noPowers[k]?.SetActive(true);
            powerIds[k] = -1;
        }
        var records = Config.im.specialPowers;
        // Stops at whichever is shorter, so a fourth power would not be shown.
        for (int k = 0; k < powers.Length && k < skin.specialPowers.Count; k++)
        {
            var s = skin.specialPowers[k];
            // An id without a record leaves its slot empty and the later powers do not move up.
            // Slot k thus always stands for skin.specialPowers[k], which ShowDescription relies
            // on.
            if (s.specialPower < 0 || s.specialPower >= records.Length) continue;
            var p = records[s.specialPower];
            // A mod of zero or less means the record's default: mod 0 with a default of 15 shows
            // 15. A power with showVar off keeps the dash.
            if (p.showVar) ShowPowerVar(k, s.mod > 0f ? s.mod : p.defaultMod, p.unitDisplay);
            if (powers[k] is { } icon)
            {
                icon.SetActive(true);
                if (icon.GetComponent<Image>() is { } image) image.sprite = p.visual;
            }
            noPowers[k]?.SetActive(false);
            powerIds[k] = s.specialPower;
        }
    }

    /// <summary>
    /// Shows a whole number, ties going to the even one, so 12.5 appears as "12".
    /// </summary>
    public void ShowPowerVar(int idx, float val, string unit) =>
        ShowValue(idx, ((int)MathF.Round(val, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture));

    private void ShowValue(int idx, string value)
    {
        var box = powerVars[idx];
        if (box == null) return;
        // The box is shown for the dash as well, so empty slots keep a visible value.
        box.SetActive(true);
        if (box.transform.Find("text")?.GetComponent<Text>() is { } text) text.text = value;
    }

    public void ShowDescription(int specialPowerIdx)
    {
        // Takes a slot number from 0 to 2, not a power's id; an empty slot opens nothing.
        if (specialPowerIdx < 0 || specialPowerIdx >= powerIds.Length || powerIds[specialPowerIdx] == -1) return;
        for (int k = 0; k < powerDescriptionLinks.Length; k++) powerDescriptionLinks[k]?.SetActive(k == specialPowerIdx);
        var p = Config.im.specialPowers[powerIds[specialPowerIdx]];
        var s = Config.im.skins[id].specialPowers[specialPowerIdx];
        powerDescription?.SetActive(true);
        string text = GetShortDescFromLabel(p.name);
        if (text.Length == 0 || powerDescriptionText == null) return;
        // The description uses the value from getRawValue without the rounding done for the slot's
        // figure.
        float raw = p.getRawValue(s.mod);
        powerDescriptionText.text = text.Contains("{0}", StringComparison.Ordinal)
            ? text.Replace("{0}", raw.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : text;
    }

    private static string GetShortDescFromLabel(string lbl) => Localiser.GetString(TextKeys.SpecialPower(lbl));

    public void HideDescription() => powerDescription?.SetActive(false);

    public void ShowNotEnoughCoinsPanel(bool flag)
    {
        // Only closing the warning makes a sound.
        if (!flag) Config.sm?.ButtonNo();
        notEnoughCoinsPanel?.SetActive(flag);
    }

    /// <summary>The coin price button: the shop takes the price and grants the hook in one save, then the card uncovers.</summary>
    public void UnlockHookWithCoins()
    {
        var purchaser = Config.purchaser;
        // A refusal by canBuyHook and the lack of a live purchaser both end in the coins warning,
        // with no purchase started.
        if (!Config.playerSettings.canBuyHook(id) || !purchaser.IsAlive())
        {
            ShowNotEnoughCoinsPanel(true);
            return;
        }
        // Assigned before the purchase starts, so that one completing at once already finds its
        // callback.
        purchaser!.buySuccessDelegateParam = OnHookBought;
        purchaser.BuyHook(id, true);
    }

    private void OnHookBought(int hookId)
    {
        // The purchaser names the bought hook, so the panel is loaded again from that index rather
        // than trusting id.
        SetId(hookId);
        // The card is uncovered, with its burst, before the hook is selected.
        uiHooks?.UnlockHook(hookId, true);
        uiHooks?.OnButtonSelected(hookId);
        uiHooks?.ShowThankYou(TextKeys.thankyou, true);
        // Cleared before Hide, because Hide goes on to the base class's closing step.
        resumeOnClose = false;
        Hide(false);
    }
}
