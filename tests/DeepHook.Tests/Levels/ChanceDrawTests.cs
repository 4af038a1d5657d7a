/*
 * Checks the random picks that choose rock kinds, bonus groups and weighted indices, mostly with a
 * fixed draw passed in so that the result is certain. Some lists hold rising thresholds, others
 * hold weights that are summed on the way. The current chances are static state in the
 * configuration, so each test sets those it reads, and the shared collection keeps such tests from
 * overlapping.
 */
using DeepHook.Core;
using DeepHook.Levels;

namespace DeepHook.Tests.Levels;

[Collection(LevelCatalogueCollection.name)]
public sealed class ChanceDrawTests
{
    private static RockRange[] List(params (int id, float chance)[] entries) =>
        entries.Select(e => new RockRange(e.id, e.chance)).ToArray();

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.9f, 1)]
    [InlineData(0.97f, 2)]
    [InlineData(1f, 2)]
    public void Random_kind_is_the_first_threshold_above_the_draw(float draw, int kind)
    {
        Config.rockChancesCurrent = Config.levels[21].rockChances;

        Assert.Equal(kind, Config.GetRockChance(draw));
    }

    /// <summary>
    /// A draw of 1 is not below the last threshold of 1, so no entry matches. The two methods then
    /// differ: one returns the first id, 3, the other the last, 4.
    /// </summary>
    [Fact]
    public void Threshold_pick_falls_back_on_the_first_entry_where_the_kind_falls_on_the_last()
    {
        RockRange[] thresholds = List((3, 0.5f), (4, 1f));
        Config.rockChancesCurrent = thresholds;

        Assert.Equal(3, Config.GetChance(thresholds, 1f));
        Assert.Equal(4, Config.GetRockChance(1f));
    }

    /// <summary>
    /// Weights 2 and 1 give running sums 2 and 3, so 1.5 falls on id 0 and 2.5 on id 1. A draw of
    /// 3.5 lies past the total and falls back on the first entry.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(2.5f, 1)]
    [InlineData(3.5f, 0)]
    public void Weighted_pick_follows_the_running_sum(float draw, int id)
    {
        Assert.Equal(id, Config.GetChanceTotal(List((0, 2f), (1, 1f)), draw));
    }

    /// <summary>
    /// The draw is a fraction of the total weight of 4: 0.6 becomes 2.4, past the sums 1 and 2, and
    /// so picks index 2.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2)]
    [InlineData(0.1f, 0)]
    [InlineData(1f, 2)]
    public void Choose_picks_an_index_by_weight(float draw, int index)
    {
        Assert.Equal(index, Config.Choose([1f, 1f, 2f], draw));
    }

    /// <summary>
    /// The spawned group gives up 0.05, split evenly as 0.025 to each of the other two, so the
    /// total stays 1. The level's own list must not change, since the reset restores the weights
    /// from it.
    /// </summary>
    [Fact]
    public void Spawned_bonus_group_gives_weight_to_the_others_for_this_play_only()
    {
        var level = new Level { bonusRockChances = List((0, 0.4f), (1, 0.3f), (2, 0.3f)) };
        Config.ResetBonusRockChancesCurrent(level);

        Config.FixBonusRockChanceCurrent(level, 0);

        Assert.Equal([0.35f, 0.325f, 0.325f], Config.bonusRockChancesCurrent.Select(r => r.chance), new ToleranceComparer(1e-6f));
        Assert.Equal([0.4f, 0.3f, 0.3f], level.bonusRockChances.Select(r => r.chance));
        Config.ResetBonusRockChancesCurrent(level);
        Assert.Equal([0.4f, 0.3f, 0.3f], Config.bonusRockChancesCurrent.Select(r => r.chance));
    }

    /// <summary>
    /// With no other group to take it, the 0.05 is simply lost; a spawned id that is not in the
    /// list leaves the weight alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0.35f)]
    [InlineData(1, 0.4f)]
    public void Single_bonus_group_changes_only_when_it_is_the_one_spawned(int spawned, float weight)
    {
        var level = new Level { bonusRockChances = List((0, 0.4f)) };
        Config.ResetBonusRockChancesCurrent(level);

        Config.FixBonusRockChanceCurrent(level, spawned);

        Assert.Equal(weight, Config.bonusRockChancesCurrent[0].chance, 1e-6f);
    }

    [Fact]
    public void Draws_over_empty_lists_give_none()
    {
        var level = new Level();
        Config.rockChancesCurrent = level.rockChances;
        Config.ResetBonusRockChancesCurrent(level);

        Assert.Equal(Config.chanceNone, Config.GetRockChance(0.5f));
        Assert.Equal(Config.chanceNone, Config.GetBonusChance());
        Assert.Equal(Config.chanceNone, Config.GetBonusGroupChance(level, 0));
        Assert.Equal(Config.chanceNone, Config.GetChance([], 0.5f));
        Assert.Equal(Config.chanceNone, Config.GetChanceTotal([], 0.5f));
        Assert.Equal(Config.chanceNone, Config.Choose([]));
    }

    [Fact]
    public void Gift_curve_is_read_in_units_of_ten_minutes()
    {
        // 900 seconds are 15 minutes, hence 1.5 units.
        Assert.Equal(1.5f, Config.GiftCurveTime(900f));
    }

    [Fact]
    public void Random_mode_tier_resets_to_zero()
    {
        Config.randomCurrentDiff = 7;

        Config.ResetRandom();

        Assert.Equal(0, Config.randomCurrentDiff);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal but could hash differently, so one hash for
        /// all leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
