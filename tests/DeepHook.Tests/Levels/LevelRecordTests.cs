/*
 * Pins the level records to literal values, so any change of tuning data has to be repeated here.
 * Most tests read Config.levels by id, while the defaults are checked on a fresh
 * LevelRecords.Build(). Lists are flattened to text before comparison, which makes their order
 * count as well as their content.
 */
using DeepHook.Core;
using DeepHook.Levels;

namespace DeepHook.Tests.Levels;

public sealed class LevelRecordTests
{
    /// <summary>
    /// Written as id:chance pairs in list order; levels that differ, such as 12, 13 and 21, spell
    /// out their own text.
    /// </summary>
    private const string common = "0:0.99 2:1";

    [Theory]
    [InlineData(0, 100, "", "")]
    [InlineData(1, 60, common, "6")]
    [InlineData(2, 50, common, "6")]
    [InlineData(3, 50, common, "6")]
    [InlineData(4, 50, common, "6")]
    [InlineData(5, 50, common, "6")]
    [InlineData(6, 50, common, "6")]
    [InlineData(7, 50, common, "6")]
    [InlineData(8, 20, common, "6")]
    [InlineData(9, 40, common, "6")]
    [InlineData(10, 40, common, "6")]
    [InlineData(11, 40, common, "6")]
    [InlineData(12, 35, "0:0.98 2:1", "6")]
    [InlineData(13, 30, "0:0.998 2:1", "6")]
    [InlineData(14, 20, common, "6")]
    [InlineData(15, 35, common, "6")]
    [InlineData(16, 5, common, "6")]
    [InlineData(17, 30, common, "6")]
    [InlineData(18, 30, common, "6")]
    [InlineData(19, 4, common, "6")]
    [InlineData(20, 30, "", "")]
    [InlineData(21, 40, "0:0.85 1:0.96 2:1", "6 6 5 5 5 5 5 5")]
    [InlineData(22, 17, common, "6")]
    [InlineData(23, 23, common, "6")]
    [InlineData(24, 20, common, "6")]
    [InlineData(25, 30, "", "")]
    [InlineData(26, 12, "", "")]
    [InlineData(27, 20, common, "6")]
    [InlineData(28, 20, common, "6")]
    [InlineData(29, 30, common, "6")]
    public void Level_record_holds_its_grid_electricity_and_chance_lists(int id, int elecStart, string rockChances, string powerUps)
    {
        Level level = Config.levels[id];

        // Both ends of the range equal the level's id, the same number that keys its grid in the
        // level table.
        Assert.Equal([id, id], level.blockDiffRange);
        Assert.Equal(elecStart, level.elecStart);
        Assert.Equal(rockChances, string.Join(" ", level.rockChances.Select(r => $"{r.id}:{r.chance}")));
        Assert.Equal(powerUps, string.Join(" ", level.powerUpProbablities));
        // The four levels that are not free are the playable ones whose grid holds the villain
        // instead of the hero.
        Assert.Equal(id is not (13 or 17 or 26 or 28), level.isFree);
        // Level 1 alone has a limit of 1, and its grid holds the table's single gift cell.
        Assert.Equal(id == 1 ? 1 : -1, level.maxGift);
    }

    [Fact]
    public void Fields_no_level_sets_keep_their_defaults()
    {
        var levels = LevelRecords.Build();
        Assert.Equal(30, levels.Length);
        Assert.All(levels, level =>
        {
            Assert.Equal(new int[6], level.startingBombs);
            Assert.Equal(-1, level.friendsRequiredCount);
            // Floats are compared exactly, without tolerance, here and below.
            Assert.Equal((3.2f, 3.2f), (level.blockMoveSpeedMin, level.blockMoveSpeedMax));
            Assert.Equal((0.12f, 0f, 0.003f, 0.0014f), (level.rockHardChance, level.powerupChance, level.giftChance, level.reserveChance));
            Assert.Equal((15f, 115f), (level.rockHardLifeMin, level.rockHardLifeMax));
            Assert.Empty(level.bonusRockChances);
            Assert.Empty(level.bonusRockGroupsChances);
            Assert.Empty(level.powerupChancesGlobal);
            Assert.Equal([0, 120], level.goldWeightRange);
            Assert.Equal((0.02f, 200, 700f), (level.goldChance, level.coinsCount, level.badRockLife));
            Assert.Equal(Theme.THEME_0, level.theme);
        });
    }

    /// <summary>
    /// Ids 0 and 24 stand for the usual range of 1 to 62; only these four levels are checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 62f)]
    [InlineData(24, 1f, 62f)]
    [InlineData(25, 13f, 162f)]
    [InlineData(26, 8f, 100f)]
    public void Plain_block_lives_are_raised_in_two_late_levels(int id, float min, float max)
    {
        Assert.Equal((min, max), (Config.levels[id].rockLifeMin, Config.levels[id].rockLifeMax));
    }

    [Fact]
    public void Tutorial_levels_name_the_cells_the_finger_may_cross()
    {
        string Cells(int id) => string.Join(" ", Config.levels[id].tutorialPathFindingRocksYield!.Select(p => $"{p.X},{p.Y}"));

        Assert.Equal("13,19 13,20 13,21 14,19 14,20 14,21 15,19 15,20 15,21", Cells(0));
        // With X as column and Y as one less than the grid row, each of these falls on a 643 cell
        // of the second grid: 13,3 is row 4, column 13.
        Assert.Equal("13,3 15,11 16,11 7,17 8,17 9,17 10,17 11,17 12,20", Cells(1));
        Assert.All(Config.levels.Skip(2), level => Assert.Null(level.tutorialPathFindingRocksYield));
    }
}
