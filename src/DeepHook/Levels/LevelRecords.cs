/*
 * Builds the table of level settings in two passes, the second resting on the first. Build gives
 * each level its own grid key, starting electricity and hero or villain side, adds the common
 * chance lists unless the level is listed as going without, then lets SetSpecialLevels overwrite
 * single fields. Whatever neither pass sets keeps its default from Level. Each call makes new
 * records, so two built tables share no level.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Levels;

/// <summary>The 30 level records of the game; level i plays the grid of difficulty key i.</summary>
public static class LevelRecords
{
    public const int levelCount = 30;

    private const int plain = 0;
    private const int explosive = 1;
    private const int powerUp = 2;
    private const int smallBomb = 5;
    private const int lifePickUp = 6;

    /// <summary>
    /// Read by level index, so it needs an entry for each of the levelCount levels; a shorter list
    /// makes Build throw.
    /// </summary>
    private static readonly int[] startingElectricity =
    [
        100, 60, 50, 50, 50, 50, 50, 50, 20, 40,
        40, 40, 35, 30, 20, 35, 5, 30, 30, 4,
        30, 40, 17, 23, 20, 30, 12, 20, 20, 30,
    ];

    private static readonly int[] villainLevels = [13, 17, 26, 28];

    // no injected cells ever reach these levels' grids, so they carry no chance lists
    private static readonly int[] levelsWithoutChances = [0, 20, 25, 26];

    /// <summary>Builds the table: defaults, then what each level sets.</summary>
    public static Level[] Build()
    {
        var levels = new Level[levelCount];
        for (int i = 0; i < levelCount; i++)
        {
            levels[i] = new Level
            {
                blockDiffRange = [i, i],
                elecStart = startingElectricity[i],
                isFree = Array.IndexOf(villainLevels, i) < 0,
            };
            if (Array.IndexOf(levelsWithoutChances, i) < 0) GiveCommonChances(levels[i]);
        }
        // Has to follow the loop, which creates the records and would otherwise put the common
        // chance lists over the special ones.
        SetSpecialLevels(levels);
        return levels;
    }

    private static void GiveCommonChances(Level level)
    {
        // The thresholds are cumulative: plain takes 0.99 and powerUp the remaining 0.01.
        level.rockChances = [new RockRange(plain, 0.99f), new RockRange(powerUp, 1f)];
        level.powerUpProbablities = [lifePickUp];
    }

    private static void SetSpecialLevels(Level[] levels)
    {
        levels[0].tutorialPathFindingRocksYield = Cells((13, 19), (13, 20), (13, 21), (14, 19), (14, 20), (14, 21), (15, 19), (15, 20), (15, 21));
        levels[1].maxGift = 1;
        levels[1].tutorialPathFindingRocksYield = Cells((13, 3), (15, 11), (16, 11), (7, 17), (8, 17), (9, 17), (10, 17), (11, 17), (12, 20));
        levels[12].rockChances = [new RockRange(plain, 0.98f), new RockRange(powerUp, 1f)];
        levels[13].rockChances = [new RockRange(plain, 0.998f), new RockRange(powerUp, 1f)];
        // Plain takes 0.85, explosive 0.96 - 0.85 = 0.11 and powerUp the last 0.04.
        levels[21].rockChances = [new RockRange(plain, 0.85f), new RockRange(explosive, 0.96f), new RockRange(powerUp, 1f)];
        // Two of the eight positions hold lifePickUp, so an even draw gives it a quarter and
        // smallBomb three quarters.
        levels[21].powerUpProbablities = [lifePickUp, lifePickUp, smallBomb, smallBomb, smallBomb, smallBomb, smallBomb, smallBomb];
        levels[25].rockLifeMin = 13f;
        levels[25].rockLifeMax = 162f;
        levels[26].rockLifeMin = 8f;
        levels[26].rockLifeMax = 100f;
    }

    private static Point[] Cells(params (int x, int y)[] cells)
    {
        var points = new Point[cells.Length];
        for (int i = 0; i < cells.Length; i++) points[i] = new Point(cells[i].x, cells[i].y);
        return points;
    }
}
