using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Timing;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>
/// The gift screen for a gift of several rewards: a box rises, opens on a tap, reveals its rewards one
/// slot at a time in real time, hands them to the roof, and on closing opens the hooks screen on its hook.
/// </summary>
public class UIGift : UIStartBase
{
    public const string GiftPath = "BGGift";
    public const string ExplosionPath = "BGGift/Explosion";
    public const string BoxPath = "BGGift/Gift";
    public const string ParticlesPath = "BGGift/Particle System";
    public const string PanelPath = "Panel";
    public const string RewardsPath = "BGRewards";
    public const string HookGiftPath = "BGRewards/HookGift";
    /// <summary>The first reward slot among the children of the rewards; the last child is no slot either.</summary>
    public const int firstSlot = 2;
    public const int Closed = 0, Revealing = 1, Revealed = 2;

    public readonly List<CollectEffect> collectEffectQueue = new();
    public int state;
    public int giftHookId;
    public Image? hookImg;
    public Text? hookNameText;
    public Transform? bgRewardHook;
    public Transform? bgRewardsContainer;

    private static readonly WaitRealSeconds halfSecond = Wait.RealSeconds(0.5f);

    protected override void Awake()
    {
        base.Awake();
        collectEffectQueue.Clear();
        bgRewardsContainer = transform.Find(RewardsPath);
        bgRewardHook = transform.Find(HookGiftPath);
        hookImg = bgRewardHook?.Find("Img")?.GetComponent<Image>();
        hookNameText = bgRewardHook?.Find("Name")?.GetComponent<Text>();
        gameObject.SetActive(false);
    }

    protected override void Start()
    {
        state = Closed;
        Config.Pause();
    }

    public void AddItem(CollectEffect ce) => collectEffectQueue.Add(ce);

    /// <summary>Opens the screen on a closed gift, with the game paused.</summary>
    public override void Show()
    {
        state = Closed;
        Config.Pause();
        base.Show();
        bgRewardsContainer?.gameObject.SetActive(false);
        SetActive(GiftPath, true);
        SetActive(ExplosionPath, false);
        SetActive(BoxPath, true);
        SetActive(ParticlesPath, true);
        Config.sm?.GiftRiseStart();
        for (int i = firstSlot; i <= LastSlot; i++) Cover(i)?.SetActive(true);
    }

    /// <summary>The tap on the gift; a second tap on an opened gift does nothing.</summary>
    public void Explode()
    {
        if (state != Closed) return;
        Config.sm?.GiftRiseStop();
        Config.sm?.GiftTake();
        transform.Find(GiftPath)?.SetSiblingIndex(1);
        transform.Find(PanelPath)?.SetSiblingIndex(0);
        SetActive(ExplosionPath, true);
        SetActive(BoxPath, false);
        SetActive(ParticlesPath, false);
        bgRewardsContainer?.gameObject.SetActive(true);
        state = Revealing;
        StartRoutine(updateUICr());
        Config.gc?.AddGiftItemsForTopAbsorb(collectEffectQueue);
    }

    /// <summary>The closing tap once everything is revealed: the hooks screen opens on the gift's hook.</summary>
    public override void Hide(bool silent)
    {
        if (state != Revealed) return;
        Config.gc?.uiHooks?.OpenAndShowCollectedHook(giftHookId);
        gameObject.SetActive(false);
    }

    public void OpenHookGift() => Hide(false);

    private int LastSlot => bgRewardsContainer == null ? -1 : bgRewardsContainer.childCount - 2;

    private IEnumerator updateUICr()
    {
        int slot = firstSlot;
        TakeHook();
        yield return halfSecond;
        yield return halfSecond;
        for (int i = 0; i < collectEffectQueue.Count; i++)
        {
            var ce = collectEffectQueue[i];
            if (ce.amount <= 0) continue;
            Config.sm?.GiftItemAppear();
            // a gift holding more than the screen has slots shows what fits
            if (slot <= LastSlot)
            {
                Cover(slot)?.SetActive(false);
                if (Fill(bgRewardsContainer!.GetChild(slot), ce)) slot++;
            }
            yield return halfSecond;
            yield return halfSecond;
        }
        state = Revealed;
    }

    // The first hook of the gift goes to the hook panel and leaves the list the roof gets.
    private void TakeHook()
    {
        for (int i = 0; i < collectEffectQueue.Count; i++)
        {
            var ce = collectEffectQueue[i];
            if (ce.collectType != CollectTypes.GIFT) continue;
            var skins = Config.im.skins;
            if (ce.id >= 0 && ce.id < skins.Length)
            {
                if (hookImg != null) hookImg.sprite = skins[ce.id].attachedAndUI;
                if (hookNameText != null) hookNameText.text = skins[ce.id].name;
            }
            giftHookId = ce.id;
            collectEffectQueue.RemoveAt(i);
            return;
        }
    }

    private static bool Fill(Transform slot, CollectEffect ce)
    {
        var im = Config.im;
        (Sprite? icon, Color color) look;
        switch (ce.collectType)
        {
            case CollectTypes.POWERUP when ce.id == Arsenal.TBombs.LIFE: look = (Pick(im.customPowerupImages, 0), im.giftLifeTextColor); break;
            case CollectTypes.POWERUP: look = (Pick(im.bombImages, ce.id), im.giftBombTextColor); break;
            case CollectTypes.ELEC: look = (im.goldImage, im.giftElecTextColor); break;
            case CollectTypes.RESERVE: look = (Pick(im.customPowerupImages, 1), im.giftReserveTextColor); break;
            default: return false;
        }
        var image = slot.childCount > 0 ? slot.GetChild(0).GetComponent<Image>() : null;
        if (image != null) image.sprite = look.icon;
        var amount = slot.childCount > 1 && slot.GetChild(1).childCount > 0 ? slot.GetChild(1).GetChild(0).GetComponent<Text>() : null;
        if (amount != null)
        {
            amount.text = "+" + ce.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            amount.color = look.color;
        }
        return true;
    }

    private static Sprite? Pick(Sprite[] sprites, int i) => i >= 0 && i < sprites.Length ? sprites[i] : null;

    private GameObject? Cover(int slot)
    {
        if (bgRewardsContainer == null || slot >= bgRewardsContainer.childCount) return null;
        var s = bgRewardsContainer.GetChild(slot);
        return s.childCount > 2 ? s.GetChild(2).gameObject : null;
    }

    private void SetActive(string path, bool flag) => transform.Find(path)?.gameObject.SetActive(flag);
}
