/*
 * Checks the table that BlockProviderRandomLoader.Load returns, both as a whole and pattern by
 * pattern. One loaded copy is shared by the tests, which only read it. The totals cover rows,
 * tiers and weights, while PatternFixture supplies five patterns to be compared cell by cell. The
 * checks overlap on purpose of arithmetic: a changed tier list or weight shifts the per-tier
 * counts as well as the checks on that pattern, so the expected numbers have to be changed
 * together.
 */
using DeepHook.Levels;

namespace DeepHook.Tests.Levels;

public sealed class RandomPatternTableTests
{
    private static readonly BlockGroup[] patterns = BlockProviderRandomLoader.Load();

    /// <summary>
    /// Indices of the patterns with freqMult 2. Enumerable.Range takes a start and a count, so
    /// these are 8 to 17, 19, 28 to 34, 44, 53, 57, 58 and 115 to 132: 40 patterns.
    /// </summary>
    private static readonly int[] weightTwo =
        [.. Enumerable.Range(8, 10), 19, .. Enumerable.Range(28, 7), 44, 53, 57, 58, .. Enumerable.Range(115, 18)];

    [Fact]
    public void Table_has_134_patterns_of_17_cell_rows()
    {
        Assert.Equal(134, patterns.Length);
        Assert.All(patterns, p => Assert.Equal(0, p.diff));
        Assert.All(patterns.SelectMany(p => p.metadata), row => Assert.Equal(17, row.Length));
        Assert.All(patterns, p => Assert.InRange(p.metadata.Length, 0, 26));
        Assert.Equal(1004, patterns.Sum(p => p.metadata.Length));
        // The end of the slice is exclusive, so this covers patterns 1 to 4, which have no rows at
        // all.
        Assert.All(patterns[1..5], p => Assert.Empty(p.metadata));
    }

    [Fact]
    public void Tiers_hold_their_patterns_and_weighted_entries()
    {
        // One slot for each tier from 0 to 10; a tier outside that range would throw here.
        int[] perTier = new int[11], entries = new int[11];
        foreach (BlockGroup pattern in patterns)
        {
            foreach (int tier in pattern.diffs!)
            {
                perTier[tier]++;
                // A pattern of weight 2 adds two entries to each of its tiers but only one to
                // perTier.
                entries[tier] += pattern.freqMult;
            }
        }

        Assert.Equal([5, 19, 36, 34, 45, 73, 80, 81, 88, 86, 86], perTier);
        // For tier 1, patterns 8 to 17 count twice, so its 19 patterns give 19 + 10 = 29 entries.
        Assert.Equal([5, 29, 44, 36, 50, 96, 105, 104, 113, 108, 110], entries);
        Assert.Equal(weightTwo.Order(), Enumerable.Range(0, 134).Where(i => patterns[i].freqMult == 2));
        Assert.All(patterns, p => Assert.InRange(p.freqMult, 1, 2));
    }

    [Fact]
    public void Tier_lists_rise_and_mostly_run_without_gaps()
    {
        var lists = patterns.Select(p => string.Join(",", p.diffs!)).ToList();
        // Pairs each tier with the one after it and keeps the pattern if any step is not exactly
        // 1. The list 2,4,6,8,10 is caught at 2 to 4; a list of one tier has no pairs and passes.
        var skipping = Enumerable.Range(0, 134).Where(i => patterns[i].diffs!.Zip(patterns[i].diffs!.Skip(1)).Any(t => t.Second != t.First + 1));

        Assert.All(patterns, p => Assert.Equal(p.diffs!.Order(), p.diffs));
        Assert.All(patterns, p => Assert.InRange(p.diffs!.Length, 1, 10));
        Assert.All(patterns.SelectMany(p => p.diffs!), t => Assert.InRange(t, 0, 10));
        Assert.Equal(24, lists.Distinct().Count());
        var commonest = lists.GroupBy(l => l).OrderByDescending(g => g.Count()).First();
        Assert.Equal(("5,6,7,8,9,10", 31), (commonest.Key, commonest.Count()));
        Assert.Equal([28, 33, 41], skipping);
        Assert.Equal("2,4,6,8,10", lists[28]);
        Assert.Equal("2,4,6,8,10", lists[33]);
        Assert.Equal("3,5,7,9", lists[41]);
    }

    /// <summary>
    /// These 19 rows match the 19 patterns counted for tier 1 above, so a pattern that joins or
    /// leaves that tier changes both.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 6, "1")]
    [InlineData(7, 1, 10, "1,2")]
    [InlineData(8, 2, 6, "1")]
    [InlineData(9, 2, 7, "1")]
    [InlineData(10, 2, 11, "1")]
    [InlineData(11, 2, 11, "1")]
    [InlineData(12, 2, 10, "1")]
    [InlineData(13, 2, 7, "1")]
    [InlineData(14, 2, 5, "1")]
    [InlineData(15, 2, 5, "1")]
    [InlineData(16, 2, 3, "1")]
    [InlineData(17, 2, 6, "1")]
    [InlineData(79, 1, 4, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(80, 1, 5, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(82, 1, 4, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(83, 1, 6, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(86, 1, 5, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(89, 1, 5, "1,2,3,4,5,6,7,8,9,10")]
    [InlineData(103, 1, 6, "1,2,3,4,5,6,7,8,9,10")]
    public void Tier_one_pattern_has_its_weight_rows_and_tiers(int index, int weight, int rows, string tiers)
    {
        Assert.Equal(weight, patterns[index].freqMult);
        Assert.Equal(rows, patterns[index].metadata.Length);
        Assert.Equal(tiers, string.Join(",", patterns[index].diffs!));
    }

    [Fact]
    public void Given_patterns_stand_cell_by_cell()
    {
        Assert.Equal(PatternFixture.pattern0.Select(Legend.Row), patterns[0].metadata);
        Assert.Equal(PatternFixture.pattern6.Select(Legend.Row), patterns[6].metadata);
        Assert.Equal(PatternFixture.pattern10.Select(Legend.Row), patterns[10].metadata);
        Assert.Equal(PatternFixture.pattern29.Select(Legend.Row), patterns[29].metadata);
        Assert.Equal(PatternFixture.pattern133.Select(Legend.Row), patterns[133].metadata);
        Assert.Equal(("0", 1), (string.Join(",", patterns[0].diffs!), patterns[0].freqMult));
        Assert.Equal(("2,3,4,5,6,7,8,9,10", 2), (string.Join(",", patterns[29].diffs!), patterns[29].freqMult));
        Assert.Equal(("9", 1), (string.Join(",", patterns[133].diffs!), patterns[133].freqMult));
    }

    [Fact]
    public void Patterns_use_only_the_listed_codes()
    {
        var allowed = new HashSet<int>("#abcdefghklmsvzQRSUWX'<?{}".Select(c => (int)c)) { 592, 594, 595, 624, 640, 643, 644, 688 };
        // Pattern 0 is skipped because its code 544 is not in the allowed set; zero cells are
        // dropped too.
        var used = patterns.Skip(1).SelectMany(p => p.metadata).SelectMany(r => r).Where(c => c != 0).ToHashSet();

        // The two assertions together demand equal sets: no code outside the list is used, and no
        // listed code goes unused.
        Assert.Subset(allowed, used);
        Assert.Superset(allowed, used);
        Assert.Equal(4, patterns[0].metadata.SelectMany(r => r).Count(c => c == 544));
    }

    [Theory]
    [InlineData(624, 2)]
    [InlineData(640, 4)]
    [InlineData('X', 4)]
    [InlineData(592, 5)]
    [InlineData(643, 5)]
    [InlineData(644, 5)]
    [InlineData(688, 7)]
    public void Special_blocks_are_first_met_at_their_tier(int code, int tier)
    {
        // Takes the lowest tier of each pattern that contains the code, then the lowest of those.
        // Min throws if no pattern contains it, so a vanished code fails the test as well.
        int lowest = patterns.Where(p => p.metadata.Any(r => r.Contains(code))).Min(p => p.diffs!.Min());

        Assert.Equal(tier, lowest);
    }

    /// <summary>
    /// Groups and tier arrays must be new objects on each load, while rows are compared by value
    /// only.
    /// </summary>
    [Fact]
    public void Each_load_builds_new_groups_with_the_same_rows()
    {
        BlockGroup[] again = BlockProviderRandomLoader.Load();

        Assert.NotSame(patterns, again);
        Assert.All(Enumerable.Range(0, 134), i =>
        {
            Assert.NotSame(patterns[i], again[i]);
            Assert.NotSame(patterns[i].diffs, again[i].diffs);
            Assert.Equal(patterns[i].metadata, again[i].metadata);
        });
    }
}
