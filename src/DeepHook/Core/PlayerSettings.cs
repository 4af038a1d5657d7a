using DeepHook.Arsenal;
using DeepHook.Guide;
using DeepHook.Platform.Maths;

namespace DeepHook.Core;

/// <summary>
/// The player's wallet, reserve, hooks, bought stats, pacing counters and preferences; saved as "PlayerSettings".
/// </summary>
public sealed class PlayerSettings
{
    public const float defaultTimeSinceLastGift = 600f;

    /// <summary>Hook types received so far.</summary>
    public int giftCount;
    /// <summary>Stat points bought or granted: one per <see cref="AddStat"/>.</summary>
    public int statPurchaseCount;
    /// <summary>Seconds of game time since a gift last appeared.</summary>
    public float timeSinceLastGift = defaultTimeSinceLastGift;
    /// <summary>The persistent electricity reserve the hook draws once the level's supply is spent.</summary>
    public float generatorElec;
    /// <summary>The wallet, never below 0.</summary>
    public int coins;
    public int selectedHook;
    public int levelPage;
    /// <summary>The level last chosen on the level map.</summary>
    public int currentLevel;
    public bool sounds = true;
    public bool alreadyRated;
    public int shareRewardCount;
    public int successCount;
    public int perfectCount;
    public int playCountSinceLastHookUnseal;
    public int successCountSinceSocial;
    /// <summary>Owned hook types.</summary>
    public List<int> hooks = new() { 0 };
    /// <summary>Hook types shown as available on the hooks screen.</summary>
    public List<int> hooksUnsealed = new() { 0, 1, 2 };
    /// <summary>Seconds since the epoch from which the advert block's reward is measured.</summary>
    public double timeAdsLastShowReward;
    /// <summary>The bought stats on the 0 to 100 scale.</summary>
    public HookBonuses mainHookBonuses = NoBonuses();
    /// <summary>The tutorial entries, kept as loaded.</summary>
    public List<TutorialItem> tutorialItems = new();

    public void AddCoins(int amount) => coins = Math.Max(0, coins + amount);

    public bool HasHook(int id) => hooks.Contains(id);

    /// <summary>Owns and unseals a hook type; each list gets the id once.</summary>
    public void AddHook(int id)
    {
        if (!hooks.Contains(id)) hooks.Add(id);
        if (!hooksUnsealed.Contains(id)) hooksUnsealed.Add(id);
    }

    /// <summary>The bought stat of <paramref name="hookBonusId"/> plus <paramref name="extra"/>, clamped to 0..100.</summary>
    public float getStatAmount(int hookBonusId, float extra) => Mathf.Clamp(BoughtStat(hookBonusId) + extra, 0f, 100f);

    /// <summary>Adds <paramref name="amount"/> points of <see cref="Config.costMult"/> each to a stat, clamped to 0..100; counts one purchase whatever the id.</summary>
    public void AddStat(int hookBonusId, int amount)
    {
        statPurchaseCount++;
        if (!IsStatId(hookBonusId)) return;
        SetBoughtStat(hookBonusId, Mathf.Clamp(BoughtStat(hookBonusId) + amount * Config.costMult, 0f, 100f));
    }

    /// <summary>The price of the next point of a stat, read from its cost curve one point ahead; -1 for an unknown id.</summary>
    public int getNextStatCost(int hookBonusId)
    {
        if (!IsStatId(hookBonusId)) return -1;
        var im = Config.im;
        float t = (BoughtStat(hookBonusId) + Config.costMult) / 100f;
        switch (hookBonusId)
        {
            case HookBonuses.SPEED: return RoundedDownToTen(im.costSpeedPointCurve.Evaluate(t) * im.costLastSpeedPoint);
            case HookBonuses.FORCE: return RoundedDownToTen(im.costForcePointCurve.Evaluate(t) * im.costLastForcePoint);
            case HookBonuses.MAGNETISM: return RoundedDownToTen(im.costMagnetismPointCurve.Evaluate(t) * im.costLastMagnetismPoint);
            default: return Mathf.RoundToInt(im.costElectricityPointCurve.Evaluate(t) * im.costLastElectricityPoint / 10f) * 10;
        }
    }

    public bool canBuyStat(int bonusId) => coins >= getNextStatCost(bonusId);

    public bool canBuy(float amount) => amount <= coins;

    public bool canBuyHook(int hookId) => coins >= Config.im.skins[hookId].price;

    /// <summary>An unsealed-range hook type that may be shared and is not owned, drawn uniformly; -1 when none.</summary>
    public int GetRandomAvailableHookForShare()
    {
        var skins = Config.im.skins;
        var candidates = new List<int>();
        int last = Math.Min(hooksUnsealed.Count, skins.Length);
        for (int i = 0; i < last; i++)
            if (skins[i].sharable && !hooks.Contains(i)) candidates.Add(i);
        return candidates.Count == 0 ? -1 : candidates[Rng.Range(0, candidates.Count)];
    }

    private static HookBonuses NoBonuses() => new() { speed = 0, force = 0, magnet = 0, elec = 0 };

    private static bool IsStatId(int id) => id is >= HookBonuses.SPEED and <= HookBonuses.ELECTRICITY;

    private static int RoundedDownToTen(float price) => Mathf.RoundToInt(price) / 10 * 10;

    private float BoughtStat(int id) => IsStatId(id) ? mainHookBonuses.GetFromId(id) : 0f;

    private void SetBoughtStat(int id, float value)
    {
        switch (id)
        {
            case HookBonuses.SPEED: mainHookBonuses.speed = value; break;
            case HookBonuses.FORCE: mainHookBonuses.force = value; break;
            case HookBonuses.MAGNETISM: mainHookBonuses.magnet = value; break;
            case HookBonuses.ELECTRICITY: mainHookBonuses.elec = value; break;
        }
    }
}
