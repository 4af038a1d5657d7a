using DeepHook.Arsenal;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Core;

/// <summary>
/// The coin shop: buys hook types and hook stat points with the wallet. Payment goes through the level
/// controller inside a level and straight to the wallet in the menus; every purchase saves the settings.
/// </summary>
public sealed class QVXPurchaser : MonoBehaviourBase
{
    public const string HooksScreenPath = "/CanvasHooks";

    /// <summary>A callback taking the id of the hook bought.</summary>
    public delegate void SimpleDelegateParam(int id);

    /// <summary>Called after a stat purchase; set just before <see cref="BuyStat"/>.</summary>
    public SimpleDelegate? buySuccessDelegate;
    /// <summary>Called with the hook id when a hook purchase goes through; set just before <see cref="BuyHook"/>.</summary>
    public SimpleDelegateParam? buySuccessDelegateParam;

    protected override void Awake() => Config.purchaser = this;

    /// <summary>
    /// Buys a hook type with coins when the wallet holds its price: the price is taken and the hook granted
    /// in one save, then the caller's handler runs. False, with nothing changed, when the wallet is short.
    /// </summary>
    public bool BuyHook(int hookId, bool useCoins)
    {
        var skin = SkinOf(hookId);
        if (skin == null || !Config.playerSettings.canBuyHook(hookId)) return false;
        Pay(skin.price);
        Config.playerSettings.AddHook(hookId);
        Config.SavePlayerSettings(false);
        buySuccessDelegateParam?.Invoke(hookId);
        return true;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> points to a stat: paid with the next point's price when
    /// <paramref name="useCoins"/>, free otherwise. A paid purchase the wallet cannot cover adds nothing and
    /// answers false, but still saves and calls the callback, so the stat row shows what it holds.
    /// </summary>
    public bool BuyStat(int hookBonusId, bool useCoins, int amount)
    {
        bool added = !useCoins || TryPayNextPoint(hookBonusId);
        if (added) Config.playerSettings.AddStat(hookBonusId, amount);
        Config.SavePlayerSettings(false);
        buySuccessDelegate?.Invoke();
        return added;
    }

    private bool TryPayNextPoint(int hookBonusId)
    {
        var settings = Config.playerSettings;
        int cost = settings.getNextStatCost(hookBonusId);
        if (cost < 0 || !settings.canBuy(cost)) return false;
        Pay(cost);
        return true;
    }

    public void AddCoinsFromStartScene(int amount, bool save)
    {
        Config.playerSettings.AddCoins(amount);
        if (save) Config.SavePlayerSettings(false);
    }

    /// <summary>Grants a hook type (owned and unsealed) and saves.</summary>
    public void HookSilentPurchase(int id)
    {
        Config.playerSettings.AddHook(id);
        Config.SavePlayerSettings(false);
    }

    // Takes coins without saving: the purchase saves once, with what was bought.
    private static void Pay(int price)
    {
        if (!Config.IsStartScene())
        {
            Config.gc!.AddCoins(-price, false, false);
            return;
        }
        var hooksScreen = GameObject.Find(HooksScreenPath)?.GetComponent<UIHooks>();
        if (hooksScreen.IsAlive()) hooksScreen!.AddCoinsMenuOnly(-price, false, false);
        else Config.playerSettings.AddCoins(-price);
    }

    private static HookSkin? SkinOf(int hookId)
    {
        var skins = Config.im.skins;
        if (hookId >= 0 && hookId < skins.Length) return skins[hookId];
        Log.Write($"No hook type has the id {hookId}; nothing is bought");
        return null;
    }
}
