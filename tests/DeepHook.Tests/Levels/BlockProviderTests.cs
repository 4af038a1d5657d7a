/*
 * Checks how the block tables are loaded, indexed by key and tier, and turned into the working
 * copy a level is played from. A level's grid is cloned into the static backup group, then each
 * injection row in it is replaced by a start marker, the rows of randomly drawn patterns and an
 * end marker. The clone must come before the injection, which edits the backup group in place.
 * Tables, backup group and random generator are static, so the class belongs to a collection whose
 * tests do not run in parallel.
 */
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Maths;

namespace DeepHook.Tests.Levels;

[Collection(LevelCatalogueCollection.name)]
public sealed class BlockProviderTests
{
    private static readonly int[] startMarker = [-2, -1];
    private static readonly int[] endMarker = [-2, -2];

    /// <summary>
    /// xUnit builds a new instance for each test, so the preload runs again before each one and has
    /// to be repeatable.
    /// </summary>
    public BlockProviderTests() => BlockProvider.PreloadBlocks();

    private static int IndexOf(int key) => BlockProvider.idxDiff[key][0];

    /// <summary>
    /// Rows are cloned so that a later write into the table cannot change the expected value along
    /// with it.
    /// </summary>
    private static int[][] Snapshot(int key) => BlockProvider.blocks[IndexOf(key)].metadata.Select(r => (int[])r.Clone()).ToArray();

    /// <summary>
    /// Bypasses the table: the given rows become the backup group directly, so a test can try
    /// injection rows that no level has to contain.
    /// </summary>
    private static int[][] Splice(params int[][] rows)
    {
        BlockProvider.backedupGroup = new BlockGroup { metadata = rows };
        BlockProvider.InjectRandoms();
        return BlockProvider.backedupGroup.metadata;
    }

    /// <summary>
    /// Keys run from 0 to 500, and only 0 to 140 hold a grid, one each. Tiers 0 to 10 hold 800
    /// entries for 134 patterns, since a pattern is listed more than once by weight or tier; a
    /// second load that appended would double these counts.
    /// </summary>
    [Fact]
    public void Preloading_twice_files_every_grid_and_pattern_once()
    {
        BlockProvider.PreloadBlocks();

        Assert.Equal(Enumerable.Range(0, 501), BlockProvider.idxDiff.Keys.Order());
        Assert.All(Enumerable.Range(0, 141), key => Assert.Single(BlockProvider.idxDiff[key]));
        Assert.All(Enumerable.Range(141, 360), key => Assert.Empty(BlockProvider.idxDiff[key]));
        Assert.Equal(134, BlockProvider.blocksRandom.Length);
        Assert.Equal([5, 29, 44, 36, 50, 96, 105, 104, 113, 108, 110], Enumerable.Range(0, 11).Select(t => BlockProvider.idxDiffRandom[t].Count));
        Assert.All(Enumerable.Range(11, 490), t => Assert.Empty(BlockProvider.idxDiffRandom[t]));
    }

    /// <summary>
    /// A pattern's weight is the number of times its index is listed: in tier 1 index 8 appears
    /// twice and index 6 once, so 8 is twice as likely to be drawn. A range whose lower tier is
    /// above its upper one gives no candidates.
    /// </summary>
    [Fact]
    public void Candidates_of_a_tier_range_count_each_pattern_by_weight()
    {
        List<int> tierOne = BlockProvider.GetRandomByDiff(1, 1);

        Assert.Equal(29, tierOne.Count);
        Assert.Single(tierOne, 6);
        Assert.Equal(2, tierOne.Count(i => i == 8));
        Assert.Equal(4, BlockProvider.GetRandomByDiff(2, 3).Count(i => i == 19));
        Assert.Empty(BlockProvider.GetRandomByDiff(3, 2));
    }

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(1, new[] { 3 })]
    [InlineData(2, new[] { 23, 14 })]
    [InlineData(3, new[] { 4, 21 })]
    [InlineData(11, new[] { 21, 6, 3, 15 })]
    [InlineData(28, new[] { 9, 3 })]
    [InlineData(141, new int[0])]
    [InlineData(500, new int[0])]
    [InlineData(-1, new int[0])]
    [InlineData(501, new int[0])]
    [InlineData(int.MaxValue, new int[0])]
    public void Friend_faces_of_a_key_come_in_reading_order(int key, int[] faces)
    {
        Assert.Equal(faces, BlockProvider.GetSmallDiamonds(key));
    }

    /// <summary>
    /// A friend's face is its cell code less 192, so code 215 is face 23.
    /// </summary>
    [Fact]
    public void Friend_faces_of_every_playable_key_match_its_summary()
    {
        Assert.All(LevelTableFixture.playable, s =>
            Assert.Equal(s.friendCells.Select(f => f.code - 192), BlockProvider.GetSmallDiamonds(s.key)));
    }

    /// <summary>
    /// The injection row gives way to two markers and the drawn rows. For key 21 the count is 0, so
    /// the markers stand at rows 8 and 9 and the grid goes on from its row 9 at row 10 of the copy.
    /// </summary>
    [Theory]
    [InlineData(21, 8, 0, 1, 1)]
    [InlineData(115, 12, 4, 1, 2)]
    public void A_grid_splices_its_drawn_tier_patterns_in_place_of_its_injection_row(int key, int row, int count, int minTier, int maxTier)
    {
        int[][] grid = Snapshot(key);
        Rng.Seed(key);

        BlockProvider.cloneToBackup(IndexOf(key));
        BlockProvider.InjectRandoms();
        int[][] copy = BlockProvider.backedupGroup!.metadata;

        int end = Array.FindIndex(copy, r => r.SequenceEqual(endMarker));
        Assert.Equal(grid[..row], copy[..row]);
        Assert.Equal(startMarker, copy[row]);
        Assert.True(SplitsIntoPatterns(copy[(row + 1)..end], BlockProvider.GetRandomByDiff(minTier, maxTier).Distinct().ToList(), count));
        Assert.Equal(grid[(row + 1)..], copy[(end + 1)..]);
    }

    [Fact]
    public void Play_on_the_working_copy_leaves_the_table_unchanged()
    {
        int[][] grid = Snapshot(21);

        BlockProvider.cloneToBackup(IndexOf(21));
        BlockProvider.InjectRandoms();
        int[] cell = BlockProvider.backedupGroup!.metadata.First(r => r.Length == 17 && r.Contains(0));
        // Writes into the working copy as play would; a row array shared with the table would
        // carry the 400 into it and spoil the next clone.
        cell[Array.IndexOf(cell, 0)] = 400;
        BlockProvider.cloneToBackup(IndexOf(21));

        Assert.Equal(grid, BlockProvider.blocks[IndexOf(21)].metadata);
        Assert.Equal(grid, BlockProvider.backedupGroup!.metadata);
        Assert.All(BlockProvider.backedupGroup.metadata.Zip(BlockProvider.blocks[IndexOf(21)].metadata), p => Assert.NotSame(p.First, p.Second));
        Assert.All(BlockProviderRandomLoader.Load().Zip(BlockProvider.blocksRandom), p => Assert.Equal(p.First.metadata, p.Second.metadata));
    }

    /// <summary>
    /// For each playable level no injection row may remain, each row that is not two values long
    /// must be 17 wide, and markers must pair up. Taking out the marked stretches must give back
    /// the grid's own rows in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelTableTests.PlayableKeys), MemberType = typeof(LevelTableTests))]
    public void Working_copy_of_every_level_can_be_made(int level)
    {
        Rng.Seed(level);
        int key = Config.levels[level].blockDiffRange[0];
        int[][] grid = Snapshot(key);

        BlockProvider.cloneToBackup(IndexOf(key));
        BlockProvider.InjectRandoms();
        int[][] copy = BlockProvider.backedupGroup!.metadata;

        Assert.DoesNotContain(copy, GridRows.IsInjection);
        Assert.All(copy.Where(r => r.Length != 2), r => Assert.Equal(17, r.Length));
        Assert.Equal(copy.Count(r => r.SequenceEqual(startMarker)), copy.Count(r => r.SequenceEqual(endMarker)));
        Assert.Equal(grid.Where(r => !GridRows.IsInjection(r)), WithoutSplicedStretches(copy));
    }

    /// <summary>
    /// A count of 0 still writes both markers, with or without a tier range, and is not logged as a
    /// failed draw.
    /// </summary>
    [Fact]
    public void Empty_injections_leave_only_the_markers()
    {
        var log = CapturedLog.During(() =>
        {
            Assert.Equal([startMarker, endMarker], Splice([-1, 0]));
            Assert.Equal([startMarker, endMarker], Splice([-1, 0, 1, 1]));
        });

        Assert.Empty(log);
    }

    /// <summary>
    /// Tiers 11 and 12 are empty, so none of the four patterns asked for can be drawn. The markers
    /// are still written, and the log gets one line for the row, not one per missing pattern.
    /// </summary>
    [Fact]
    public void Injection_from_tiers_that_hold_no_pattern_splices_nothing_and_says_so_once()
    {
        int[][] rows = [];
        var log = CapturedLog.During(() => rows = Splice([5, 3], [-1, 4, 11, 12], [5, 6]));

        Assert.Equal([[5, 3], startMarker, endMarker, [5, 6]], rows);
        Assert.Single(log);
    }

    /// <summary>
    /// An injection row of two values names no tiers, so all 134 patterns are candidates.
    /// </summary>
    [Fact]
    public void Whole_table_injection_draws_the_asked_number_of_patterns()
    {
        Rng.Seed(3);

        int[][] rows = Splice([-1, 3]);

        Assert.Equal(startMarker, rows[0]);
        Assert.Equal(endMarker, rows[^1]);
        Assert.True(SplitsIntoPatterns(rows[1..^1], Enumerable.Range(0, 134).ToList(), 3));
    }

    /// <summary>
    /// Tier 0 holds patterns 0 to 4. One without rows still uses up one of the six draws, and the
    /// split check matches it as a stretch of length zero.
    /// </summary>
    [Fact]
    public void Patterns_without_rows_add_none()
    {
        Rng.Seed(5);

        int[][] rows = Splice([-1, 6, 0, 0]);

        Assert.True(SplitsIntoPatterns(rows[1..^1], [0, 1, 2, 3, 4], 6));
        Assert.Equal(0, (rows.Length - 2) % 2);
    }

    /// <summary>
    /// A leading -1 marks an injection only if the second value is not also -1, and a short row
    /// without the leading -1 is none either. Clones are passed in, so a change made in place would
    /// show against the untouched rows.
    /// </summary>
    [Fact]
    public void Rows_that_are_no_injection_pass_untouched()
    {
        int[][] rows = [[-1, -1], [-1, -1, 5, 5], [0, 10], [300, 400], new int[17]];

        Assert.Equal(rows, Splice(rows.Select(r => (int[])r.Clone()).ToArray()));
    }

    [Fact]
    public void A_line_is_inserted_where_asked()
    {
        BlockProvider.backedupGroup = new BlockGroup { metadata = [[1], [2], [3]] };

        BlockProvider.injectLine(1, [9]);

        Assert.Equal([[1], [9], [2], [3]], BlockProvider.backedupGroup.metadata);
    }

    /// <summary>
    /// Drops the markers and all rows between them, leaving what the grid itself supplied.
    /// </summary>
    private static IEnumerable<int[]> WithoutSplicedStretches(int[][] copy)
    {
        bool inside = false;
        foreach (int[] row in copy)
        {
            if (row.SequenceEqual(startMarker)) inside = true;
            else if (row.SequenceEqual(endMarker)) inside = false;
            else if (!inside) yield return row;
        }
    }

    /// <summary>Whether the rows are, in order, the rows of <paramref name="count"/> patterns from the candidates.</summary>
    private static bool SplitsIntoPatterns(int[][] rows, List<int> candidates, int count)
    {
        // The recursion ends when all patterns are used up, and succeeds only if no row is left
        // over.
        if (count == 0) return rows.Length == 0;
        foreach (int index in candidates)
        {
            int[][] pattern = BlockProvider.blocksRandom[index].metadata;
            // Patterns may begin with the same rows, so a match counts only if the remaining rows
            // split too; otherwise the next candidate is tried.
            if (pattern.Length <= rows.Length && rows.Take(pattern.Length).Zip(pattern).All(p => p.First.SequenceEqual(p.Second))
                && SplitsIntoPatterns(rows[pattern.Length..], candidates, count - 1))
            {
                return true;
            }
        }
        return false;
    }
}
