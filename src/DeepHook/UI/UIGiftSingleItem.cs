using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the single-gift popup until the screens are built: it opens with the game paused and pays
/// its item when the gift is tapped.
/// </summary>
public class UIGiftSingleItem : MonoBehaviourBase
{
    public GiftItem? item;

    protected override void Awake() => gameObject.SetActive(false);

    public void SetItem(GiftItem gi) => item = gi;

    public void Show()
    {
        Config.Pause();
        gameObject.SetActive(true);
    }

    /// <summary>The tap on the gift: pays the item, closes and resumes play.</summary>
    public void OnGiftTapped()
    {
        var gc = Config.gc;
        if (item != null && gc.IsAlive()) Pay(gc!, item);
        gameObject.SetActive(false);
        Config.Resume();
    }

    private static void Pay(GameController gc, GiftItem gi)
    {
        switch (gi.giftItemType)
        {
            case TGiftItems.ELEC: gc.AddGiftItemsForTopAbsorb([new CollectEffect { collectType = CollectTypes.ELEC, amount = gi.amount }]); break;
            case TGiftItems.RESERVE: gc.AddGiftItemsForTopAbsorb([new CollectEffect { collectType = CollectTypes.RESERVE, amount = gi.amount }]); break;
            case TGiftItems.COINS: gc.AddCoinsToBuffer(gi.amount, true, true); break;
            case TGiftItems.HOOK: gc.AddGiftItemsForTopAbsorb([new CollectEffect { collectType = CollectTypes.GIFT, id = gi.itemType, amount = 1 }]); break;
        }
    }
}
