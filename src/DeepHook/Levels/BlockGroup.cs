namespace DeepHook.Levels;

/// <summary>
/// One level grid or random pattern: integer rows, top row first. A row of 17 values is a line of tile codes;
/// a row of 2 or 4 values is a directive (see <see cref="GridRows"/>). The tables share their rows, so readers
/// copy a group before they change it.
/// </summary>
public sealed class BlockGroup
{
    /// <summary>Difficulty key under which the catalogue files a level grid; 0 in random patterns.</summary>
    public int diff;

    /// <summary>Pattern tiers in which a random pattern can be drawn; absent in level grids.</summary>
    public int[]? diffs;

    /// <summary>Weight of a random pattern: it is filed this many times in each of its tiers.</summary>
    public int freqMult = 1;

    /// <summary>Read by nothing; 10 in the endless grid, 1 elsewhere.</summary>
    public float speedIncreaseFactor = 1f;

    /// <summary>The rows, top row first.</summary>
    public int[][] metadata = [];
}
