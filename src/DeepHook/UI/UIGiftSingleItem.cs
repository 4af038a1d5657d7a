/*
 * Runs the gift box of one reward from closed to opened to left. SetItem stores the gift and sets
 * up the views and the button for its type, and Show then pauses the game and puts the closed box
 * on screen. Explode swaps the box for the rewards, has updateUICr fill in the picture and amount,
 * and passes the gift to Apply. The player leaves through Hide for a hook, OpenHooksStatsGift for
 * a stat or SimpleHide for the rest. currentGiftItem, state and giftHookId carry the gift between
 * these steps, so SetItem has to come before Explode.
 */
using System.Globalization;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The gift box brought to the roof: the game pauses, the closed box rises, a tap opens it and reveals the
/// one reward inside, which is applied; then one button: on to the hooks screen for a hook or a stat, else
/// back to play.
/// </summary>
public class UIGiftSingleItem : UIStartBase
{
    public const string RewardsPath = "BGRewards";
    public const string ItemGiftPath = "BGRewards/ItemGift";
    public const string HookGiftPath = "BGRewards/HookGift";
    public const string EquipPath = "BGRewards/Equip";
    public const string QuitPath = "BGRewards/Quit";
    public const string BoxLayerPath = "BGGift";
    public const string BoxPath = "BGGift/Gift";
    public const string BoxParticlesPath = "BGGift/Particle System";
    public const string ExplosionPath = "BGGift/Explosion";
    public const string PanelPath = "Panel";
    public const int stateClosed = 0, stateOpening = 1, stateRevealed = 2;

    public GiftItem? currentGiftItem;
    public int state;
    public int giftHookId;
    /// <summary>
    /// Children found by path in Awake; one that is missing stays null, and the steps that use it
    /// are skipped.
    /// </summary>
    public GameObject? bgRewardsContainer, itemGift, bgRewardHook;
    public Button? equipButton;
    public Image? hookImg;
    public Text? hookNameText;
    private bool firstFrameDone;

    protected override void Awake()
    {
        base.Awake();
        bgRewardsContainer = Child(RewardsPath);
        itemGift = Child(ItemGiftPath);
        bgRewardHook = Child(HookGiftPath);
        equipButton = Child(EquipPath)?.GetComponent<Button>();
        hookImg = bgRewardHook?.transform.Find("Img")?.GetComponent<Image>();
        hookNameText = bgRewardHook?.transform.Find("Name")?.GetComponent<Text>();
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The reset to closed happens on the first call alone, so a later Start cannot put an opened
    /// box back to closed.
    /// </summary>
    protected override void Start()
    {
        if (firstFrameDone) return;
        firstFrameDone = true;
        state = stateClosed;
        Config.Pause();
    }

    private GameObject? Child(string path) => transform.Find(path)?.gameObject;

    /// <summary>Readies the views and the one button for <paramref name="gi"/>.</summary>
    public void SetItem(GiftItem gi)
    {
        // The same button serves gift after gift. Without this, a stat gift following a hook gift
        // would run both opening actions on one tap.
        equipButton?.onClick.RemoveAllListeners();
        bool toHooks = gi.giftItemType is TGiftItems.HOOK or TGiftItems.STAT;
        equipButton?.gameObject.SetActive(toHooks);
        if (gi.giftItemType == TGiftItems.HOOK) equipButton?.onClick.AddListener(OpenHookGift);
        else if (gi.giftItemType == TGiftItems.STAT) equipButton?.onClick.AddListener(OpenHooksStatsGift);
        // Quit takes the opposite flag to equip, so one way out is offered: equip for a hook or
        // stat, quit for coins, electricity or a reserve.
        Child(QuitPath)?.SetActive(!toHooks);
        bool hook = gi.giftItemType == TGiftItems.HOOK;
        bgRewardHook?.SetActive(hook);
        itemGift?.SetActive(!hook);
        currentGiftItem = gi;
    }

    /// <summary>
    /// Resets the box but not the gift: whatever SetItem last stored is what Explode will reveal.
    /// </summary>
    public override void Show()
    {
        state = stateClosed;
        Config.Pause();
        gameObject.SetActive(true);
        bgRewardsContainer?.SetActive(false);
        Child(BoxLayerPath)?.SetActive(true);
        Child(ExplosionPath)?.SetActive(false);
        Child(BoxPath)?.SetActive(true);
        Child(BoxParticlesPath)?.SetActive(true);
        Config.sm?.GiftRiseStart();
    }

    /// <summary>The tap on the closed box: it opens, the reward shows and is applied.</summary>
    public void Explode()
    {
        Config.sm?.GiftRiseStop();
        Config.sm?.GiftTake();
        // The panel is moved last so that it ends at index 0, under its siblings, with the box
        // layer low in the order too.
        Child(BoxLayerPath)?.transform.SetSiblingIndex(1);
        Child(PanelPath)?.transform.SetSiblingIndex(0);
        Child(ExplosionPath)?.SetActive(true);
        Child(BoxPath)?.SetActive(false);
        Child(BoxParticlesPath)?.SetActive(false);
        bgRewardsContainer?.SetActive(true);
        state = stateOpening;
        // This runs to its end before returning, so the state is already revealed and giftHookId
        // is set by the time the reward is applied.
        updateUICr();
        if (currentGiftItem != null && Config.gc.IsAlive()) Apply(Config.gc!, currentGiftItem);
    }

    /// <summary>
    /// Hands the reward to the game controller, wrapping all but coins as a one-entry list of
    /// collect effects. A stat has no case because its points are granted later, when
    /// OpenHooksStatsGift passes them to the hooks screen.
    /// </summary>
    private static void Apply(GameController gc, GiftItem gi)
    {
        switch (gi.giftItemType)
        {
            case TGiftItems.ELEC: gc.AddGiftItemsForTopAbsorb([new CollectEffect { collectType = CollectTypes.ELEC, amount = gi.amount }]); break;
            case TGiftItems.RESERVE: gc.AddGiftItemsForTopAbsorb([new CollectEffect { collectType = CollectTypes.RESERVE, amount = gi.amount }]); break;
            case TGiftItems.COINS: gc.AddCoinsToBuffer(gi.amount, true, true); break;
            // For a hook, itemType is the index of the skin and travels as the effect's id; the
            // amount is 1 whatever the gift says.
            case TGiftItems.HOOK: gc.AddGiftItemsForTopAbsorb([new CollectEffect { collectType = CollectTypes.GIFT, id = gi.itemType, amount = 1 }]); break;
        }
    }

    /// <summary>Shows what the box held.</summary>
    public void updateUICr()
    {
        var gi = currentGiftItem;
        var im = Config.im;
        if (gi != null && gi.giftItemType == TGiftItems.HOOK)
        {
            var skins = im.skins;
            // With 10 skins, 0 to 9 are accepted. Any other index leaves the picture and name as
            // they were, yet is still stored in giftHookId below.
            if (gi.itemType >= 0 && gi.itemType < skins.Length)
            {
                if (hookImg != null) hookImg.sprite = skins[gi.itemType].attachedAndUI;
                if (hookNameText != null) hookNameText.text = skins[gi.itemType].name;
            }
            giftHookId = gi.itemType;
        }
        else if (gi != null)
        {
            Config.sm?.GiftItemAppear();
            var view = itemGift?.transform;
            if (view != null && view.childCount > 2) view.GetChild(2).gameObject.SetActive(false);
            var (icon, color) = Visual(im, gi);
            // A type or index without a sprite leaves both the picture and the amount untouched.
            if (icon is { } sprite) ShowAmount(view, sprite, color, gi.amount);
        }
        // Hide refuses to close until this is set; it is reached even when there is no gift to
        // show.
        state = stateRevealed;
    }

    /// <summary>
    /// Pairs a reward type with its icon and text colour. For a stat, itemType picks the icon;
    /// coins and reserves use fixed places in their arrays. A hook falls to the last case, having
    /// its own view.
    /// </summary>
    private static (Sprite? icon, Color color) Visual(ImageManagement im, GiftItem gi) => gi.giftItemType switch
    {
        TGiftItems.ELEC => (im.goldImage, im.giftElecTextColor),
        TGiftItems.COINS => (At(im.giftItemVisuals, 1), im.giftReserveTextColor),
        TGiftItems.RESERVE => (At(im.customPowerupImages, 1), im.giftReserveTextColor),
        TGiftItems.STAT => (At(im.statVisuals, gi.itemType), im.giftReserveTextColor),
        _ => (null, default),
    };

    private static Sprite? At(Sprite[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;

    /// <summary>
    /// Expects the icon on the first child and the text on the first child of the second; an amount
    /// of 250 is written as "+250". A view with fewer children is left alone.
    /// </summary>
    private static void ShowAmount(Transform? view, Sprite icon, Color color, int amount)
    {
        if (view == null || view.childCount < 2) return;
        if (view.GetChild(0).GetComponent<Image>() is { } image) image.sprite = icon;
        var box = view.GetChild(1);
        if (box.childCount == 0 || box.GetChild(0).GetComponent<Text>() is not { } text) return;
        text.color = color;
        text.text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The equip button of a hook gift: the hooks screen opens on the hook, the game still paused.</summary>
    public override void Hide(bool silent)
    {
        // Before the reveal, giftHookId may still belong to an earlier gift, so closing is
        // refused. Past this point base.Hide is deliberately not part of the path, unlike in
        // SimpleHide.
        if (state != stateRevealed) return;
        var hooks = Config.gc.IsAlive() ? Config.gc!.uiHooks : null;
        hooks?.OpenAndShowCollectedHook(giftHookId);
        gameObject.SetActive(false);
    }

    public void OpenHookGift() => Hide(false);

    /// <summary>The equip button of a stat gift: the hooks screen opens with the points granted free.</summary>
    public void OpenHooksStatsGift()
    {
        var hooks = Config.gc.IsAlive() ? Config.gc!.uiHooks : null;
        // itemType names the stat and amount the points, both read from the gift that SetItem
        // stored.
        if (currentGiftItem != null) hooks?.OpenAndPauseAndAddStat(currentGiftItem.itemType, currentGiftItem.amount);
        gameObject.SetActive(false);
    }

    /// <summary>The quit button: back to play.</summary>
    public void SimpleHide()
    {
        // Of the three ways out, this one alone runs the base class's closing step before
        // switching the object off.
        base.Hide(false);
        gameObject.SetActive(false);
    }
}
