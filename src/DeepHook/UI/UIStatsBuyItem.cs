using System.Globalization;
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// One of the hooks screen's four stat rows: the player's stat as a figure coloured by what the selected
/// hook type adds to it, the price of the next point, and a button that buys one point with coins.
/// </summary>
public class UIStatsBuyItem : MonoBehaviourBase
{
    public const string ButtonPath = "Button";
    public const string CrossPath = "Button/Cross";
    public const string StatBonusPath = "BgStatsDescription/StatBonus";
    public const string NextCostPath = "BgStatsDescription/NextLevelCoins";
    public const string BurstPath = "BgStatsDescription/PS";
    public const string BuyState = "SatsAnim";
    public const string CrossState = "CrossAnim";
    public const float burstBaseRate = 50f;
    public const float burstBaseSize = 1.5f;

    public Button? button;
    public Text? txtStatBonus, txtNextStatCost;
    public float nextStatCost;
    /// <summary>0 speed, 1 force, 2 magnetism, 3 electricity; set by the hooks screen.</summary>
    public int statsId;
    public UIHooks? uiHooks;
    public ParticleSystem? ps;
    /// <summary>Plays <see cref="BuyState"/> on a purchase; its last event calls <see cref="OnBuyAnimDone"/>.</summary>
    public Animator? buyAnim;
    /// <summary>The sign on the button, pulsing <see cref="CrossState"/> while a point can be bought.</summary>
    public Animator? crossAnim;
    public Image? crossImage;
    public int statTotal = 100;
    public int qty;

    protected override void Awake()
    {
        button = transform.Find(ButtonPath)?.GetComponent<Button>();
        crossImage = transform.Find(CrossPath)?.GetComponent<Image>();
        crossAnim = transform.Find(CrossPath)?.GetComponent<Animator>();
        buyAnim = GetComponent<Animator>();
        txtStatBonus = transform.Find(StatBonusPath)?.GetComponent<Text>();
        txtNextStatCost = transform.Find(NextCostPath)?.GetComponent<Text>();
        ps = transform.Find(BurstPath)?.GetComponent<ParticleSystem>();
        uiHooks = transform.parent?.GetComponent<UIHooks>();
        ps?.gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (Config.playerSettings != null) Refresh();
    }

    protected override void Start()
    {
        if (buyAnim != null) buyAnim.enabled = false;
        Refresh();
    }

    /// <summary>The selected hook type's share of this row's stat, -10 to +10.</summary>
    public int GetExtra()
    {
        var skins = Config.im.skins;
        int selected = Config.playerSettings.selectedHook;
        if (selected < 0 || selected >= skins.Length || statsId < 0 || statsId > HookBonuses.ELECTRICITY) return 0;
        return UIHookDetails.StatFigure(skins[selected].bonuses.GetFromId(statsId));
    }

    public void SetPlayerStat(float numStat)
    {
        Recolour();
        if (txtNextStatCost != null) txtNextStatCost.text = nextStatCost.ToString(CultureInfo.InvariantCulture);
    }

    public void Refresh()
    {
        var settings = Config.playerSettings;
        if (settings == null || !Config.im.IsAlive()) return;
        nextStatCost = settings.getNextStatCost(statsId);
        bool buyable = settings.getStatAmount(statsId, 0f) < 100f && nextStatCost >= 0f && settings.canBuy(nextStatCost);
        if (button != null) button.interactable = buyable;
        ShowCross(buyable);
        if (txtNextStatCost != null) txtNextStatCost.text = ((int)MathF.Round(nextStatCost, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        uiHooks?.uiTotalCoinsMenus?.SetTargetAmount(settings.coins, -1);
        int figure = GetExtra() + (int)MathF.Round(settings.mainHookBonuses.GetFromId(statsId) / Config.costMult, MidpointRounding.ToEven);
        if (txtStatBonus != null) txtStatBonus.text = figure.ToString(CultureInfo.InvariantCulture);
        Recolour();
    }

    private void ShowCross(bool buyable)
    {
        if (crossAnim != null)
        {
            crossAnim.enabled = buyable;
            if (buyable) crossAnim.Play(CrossState);
        }
        if (!buyable && crossImage != null) crossImage.color = new Color(crossImage.color, 1f);
    }

    /// <summary>The end of the purchase animation: the figure takes the colour of the hook type's share again.</summary>
    public void OnBuyAnimDone()
    {
        Recolour();
        if (buyAnim != null) buyAnim.enabled = false;
    }

    private void Recolour()
    {
        if (txtStatBonus == null || !Config.im.IsAlive()) return;
        int e = GetExtra();
        var im = Config.im;
        txtStatBonus.color = e > 0 ? im.statPositiveColor : e < 0 ? im.statNegativeColor : im.statNeutralColor;
    }

    /// <summary>The row's button: one point bought with coins.</summary>
    public void Buy() => Buy(true, 1);

    /// <summary>
    /// Asks the shop for <paramref name="amount"/> points, paid when <paramref name="useCoins"/>. The shop
    /// saves and refreshes the rows either way; the animation, the burst, the sound and the analytics
    /// follow only a purchase that added something.
    /// </summary>
    public void Buy(bool useCoins, int amount)
    {
        var purchaser = Config.purchaser;
        if (!purchaser.IsAlive()) return;
        purchaser!.buySuccessDelegate = uiHooks != null ? uiHooks.RefreshStats : Refresh;
        if (!purchaser.BuyStat(statsId, useCoins, amount)) return;
        PlayBuyAnim();
        PlayBurst();
        Config.sm?.ButtonAddStatUI();
        Config.im.Anal("buyStatItem", "statsId", statsId);
    }

    private void PlayBuyAnim()
    {
        if (buyAnim == null) return;
        buyAnim.enabled = true;
        buyAnim.Play(BuyState, -1, 0f);
    }

    private void PlayBurst()
    {
        if (ps == null) return;
        float f = Math.Clamp(qty / (float)statTotal, 0f, 1f);
        ps.emission.rateOverTime = burstBaseRate + f * Config.im.statBuyParticleRateMult;
        ps.main.startSize = burstBaseSize + f * Config.im.statBuyParticleSizeMult;
        ps.gameObject.SetActive(true);
        ps.Play();
    }
}
