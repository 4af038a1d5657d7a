using DeepHook.Levels;
using DeepHook.Platform.Maths;

namespace DeepHook.Core;

/// <summary>The level records and the chance draws of the hub.</summary>
public static partial class Config
{
    /// <summary>What a chance draw gives when its list has no entry to give.</summary>
    public const int chanceNone = -1;

    /// <summary>Seconds of the player's time since the last gift per unit of the gift-chance curve.</summary>
    public const float giftCurveTimeUnit = 600f;

    /// <summary>The level table; index = level id.</summary>
    public static readonly Level[] levels = LevelRecords.Build();

    /// <summary>Pattern tier of the feeder's endless mode.</summary>
    public static int randomCurrentDiff;

    /// <summary>Random-kind thresholds of the level in play; the feeder copies the level's list at level start.</summary>
    public static RockRange[] rockChancesCurrent = [new RockRange(), new RockRange(), new RockRange()];

    /// <summary>Bonus-group weights of the level in play, shifted as bonus blocks spawn.</summary>
    public static RockRange[] bonusRockChancesCurrent = [];

    /// <summary>The random kind for the draw: the first threshold above it, else the last entry.</summary>
    public static int GetRockChance(float rnd)
    {
        RockRange[] thresholds = rockChancesCurrent;
        if (thresholds.Length == 0) return chanceNone;
        foreach (RockRange entry in thresholds)
        {
            if (entry.chance > rnd) return entry.id;
        }
        return thresholds[^1].id;
    }

    /// <summary>A bonus group drawn by weight from the play's bonus weights.</summary>
    public static int GetBonusChance() => GetChanceTotal(bonusRockChancesCurrent, Rng.value);

    /// <summary>Weighted pick: the entry whose running sum first passes the draw, else the first entry.</summary>
    public static int GetChanceTotal(RockRange[] rr, float rnd)
    {
        if (rr.Length == 0) return chanceNone;
        float sum = 0f;
        foreach (RockRange entry in rr)
        {
            sum += entry.chance;
            if (rnd < sum) return entry.id;
        }
        return rr[0].id;
    }

    /// <summary>Makes the play's bonus weights from the level's own, which stay untouched.</summary>
    public static void ResetBonusRockChancesCurrent(Level level)
    {
        var weights = new RockRange[level.bonusRockChances.Length];
        for (int i = 0; i < weights.Length; i++)
        {
            RockRange entry = level.bonusRockChances[i];
            weights[i] = new RockRange(entry.id, entry.chance);
        }
        bonusRockChancesCurrent = weights;
    }

    /// <summary>Makes bonus group <paramref name="id"/> less likely and the others more, keeping the sum.</summary>
    public static void FixBonusRockChanceCurrent(Level level, int id)
    {
        const float shift = 0.05f;
        int others = level.bonusRockChances.Length - 1;
        int n = Math.Min(level.bonusRockChances.Length, bonusRockChancesCurrent.Length);
        for (int i = 0; i < n; i++)
        {
            if (i == id) bonusRockChancesCurrent[i].chance -= shift;
            else if (others > 0) bonusRockChancesCurrent[i].chance += shift / others;
        }
    }

    /// <summary>What a bonus block of group <paramref name="id"/> releases, from the level's thresholds.</summary>
    public static int GetBonusGroupChance(Level level, int id)
    {
        if (id < 0 || id >= level.bonusRockGroupsChances.Length) return chanceNone;
        return GetChance(level.bonusRockGroupsChances[id], Rng.value);
    }

    /// <summary>Threshold pick: the first entry whose threshold is above the draw, else the first entry.</summary>
    public static int GetChance(RockRange[] rr, float rnd)
    {
        if (rr.Length == 0) return chanceNone;
        foreach (RockRange entry in rr)
        {
            if (entry.chance > rnd) return entry.id;
        }
        return rr[0].id;
    }

    /// <summary>Whether a breaking block releases an electricity reserve.</summary>
    public static bool ReserveChance(Level level) => Rng.value < level.reserveChance;

    /// <summary>
    /// Whether a breaking block releases a gift; <paramref name="curveFactor"/> is the gift-chance curve read at
    /// <see cref="GiftCurveTime"/> of the player's time since the last gift.
    /// </summary>
    public static bool GiftChance(Level level, float curveFactor) => Rng.value < level.giftChance * curveFactor;

    /// <summary>Where to read the gift-chance curve: the curve runs in units of ten minutes.</summary>
    public static float GiftCurveTime(float timeSinceLastGift) => timeSinceLastGift / giftCurveTimeUnit;

    /// <summary>A draw below <paramref name="fl"/>.</summary>
    public static bool Chance(float fl) => Rng.value < fl;

    /// <summary>An index of <paramref name="probs"/> picked by weight; <see cref="chanceNone"/> for no entries.</summary>
    public static int Choose(float[] probs) => Choose(probs, Rng.value);

    /// <summary>Sets the endless mode's pattern tier back to 0.</summary>
    public static void ResetRandom() => randomCurrentDiff = 0;

    internal static int Choose(float[] probs, float draw)
    {
        if (probs.Length == 0) return chanceNone;
        float sum = 0f;
        foreach (float weight in probs) sum += weight;
        float r = sum * draw;
        for (int j = 0; j < probs.Length; j++)
        {
            if (r < probs[j]) return j;
            r -= probs[j];
        }
        return probs.Length - 1;
    }
}
