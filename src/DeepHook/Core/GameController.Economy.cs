using DeepHook.Platform.Core;

namespace DeepHook.Core;

// The wallet, the level's coin buffer, the reserve, hooks granted, and the rewards of adverts.
public partial class GameController
{
    /// <summary>Changes the wallet (never below 0); the hooks screen's counter follows.</summary>
    public void AddCoins(int amount, bool save, bool animated)
    {
        Config.playerSettings.AddCoins(amount);
        if (save) Config.SavePlayerSettings(false);
        uiHooks?.uiTotalCoinsMenus?.SetTargetAmount(Config.playerSettings.coins, -1);
    }

    /// <summary>Adds to the level's coins, which reach the wallet only if the level succeeds; never saved.</summary>
    public void AddCoinsToBuffer(int amount, bool save, bool animated)
    {
        currentCoinsCollected += amount;
        if (coinsWheel == null) return;
        if (animated) coinsWheel.SetTextForAnim(currentCoinsCollected);
        else coinsWheel.ChangeText(currentCoinsCollected);
    }

    /// <summary>Adds to the persistent reserve and brings its gauge back to its default look.</summary>
    public void AddGeneratorElec(float amount, bool save)
    {
        if (generatorWheel != null) generatorWheel.pausedForAnim = true;
        Config.playerSettings.generatorElec += amount;
        if (save) Config.SavePlayerSettings(false);
        SetRoofGeneratorState(0);
        generatorWheel?.SetTextForAnim(Config.playerSettings.generatorElec);
    }

    /// <summary>Grants a hook type from a gift (<paramref name="src"/> 0) or a share (1); one already owned is not granted again.</summary>
    public void AddHook(int idx, int src)
    {
        var settings = Config.playerSettings;
        if (settings.HasHook(idx)) return;
        settings.AddHook(idx);
        settings.giftCount++;
        Anal(src == 1 ? "HookCollectedFromShare" : "HookCollected", "id", idx);
        Anal("GiftCount", "qty", settings.giftCount);
        Config.SavePlayerSettings(false);
    }

    /// <summary>The out-of-electricity popup's video was watched: more electricity, and a live villain is dropped.</summary>
    public void OnAdViewAddElec()
    {
        Anal("VideoAdRewardElecFromPreGameover", "atLevel", Config.currentLevel);
        canon?.ResetControlDestination();
        canon?.IncElec(adElec, false);
        uiAddElec?.Hide();
        var zada = hookHead?.GetConnectedZada();
        if (zada != null && !zada.knocked) hookHead!.DetachAll(false, false);
    }

    /// <summary>Pays an advert block's coins into the level's buffer; play resumes.</summary>
    public void rewardForRockAd(int amount)
    {
        Config.Resume();
        PayRockAd(amount);
    }

    private void PayRockAd(int amount)
    {
        Anal("VideoAdRewardCoins", "atLevel", Config.currentLevel);
        AnalByLevel(Config.currentLevel, "VideoAdRewardCoinsTotal", "sum", amount);
        AddCoinsToBuffer(amount, false, true);
    }
}
