namespace DeepHook.Levels.Table;

/// <summary>
/// The built-in level table: 141 grids, one per difficulty key 0 to 140, read from the grid texts embedded
/// in the game. Keys 0 to 29 are the levels of the game.
/// </summary>
public static class LevelTable
{
    /// <summary>Grids in the table; the keys run from 0 to one less.</summary>
    public const int gridCount = 141;

    private const string resourcePrefix = "DeepHook.Levels.Table.Grids.grid";

    /// <summary>
    /// The keys in table order: sorted as decimal text (0, 1, 10, 100, ...), so position and key differ from
    /// position 2 on and every lookup by key goes through the catalogue's index.
    /// </summary>
    public static int[] KeysInTableOrder()
    {
        var keys = new int[gridCount];
        for (int i = 0; i < gridCount; i++) keys[i] = i;
        Array.Sort(keys, (a, b) => string.CompareOrdinal(a.ToString(), b.ToString()));
        return keys;
    }

    /// <summary>Reads every grid, in table order; identical rows across the table share one array.</summary>
    public static BlockGroup[] Build()
    {
        var reader = new GroupTextReader();
        int[] keys = KeysInTableOrder();
        var grids = new BlockGroup[gridCount];
        for (int i = 0; i < gridCount; i++)
        {
            GroupFile grid = reader.ReadResource($"{resourcePrefix}{keys[i]:D3}.txt");
            grids[i] = new BlockGroup
            {
                diff = keys[i],
                speedIncreaseFactor = grid.speedIncreaseFactor,
                metadata = grid.rows,
            };
        }
        return grids;
    }
}
