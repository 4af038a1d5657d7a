/*
 * Parses short level texts with GroupTextReader and compares the resulting rows, settings and log
 * lines. The tests go through Read or CapturedLog directly, so damaged input is judged by both
 * what was kept and what was reported.
 */
using DeepHook.Levels;

namespace DeepHook.Tests.Levels;

[Collection(LevelCatalogueCollection.name)]
public sealed class GroupTextReaderTests
{
    /// <summary>
    /// The empty GroupFile only satisfies definite assignment; the lambda replaces it while the log
    /// is being captured.
    /// </summary>
    private static (GroupFile file, List<string> log) Read(string text)
    {
        GroupFile file = new();
        List<string> log = CapturedLog.During(() => file = new GroupTextReader().Parse("test", text));
        return (file, log);
    }

    [Fact]
    public void Directives_headers_and_cells_read_into_rows()
    {
        var (file, log) = Read(
            "tiers 2 4 6\nweight 2\nspeedIncreaseFactor 10\nwait 19 speed 6\ninject 7 tiers 1 1\n\ninject 6\nendless\n" +
            ". # a 544 0 ; 7536\n");

        Assert.Equal([2, 4, 6], file.tiers);
        Assert.Equal((2, 10f), (file.weight, file.speedIncreaseFactor));
        Assert.Equal([[19, 6], [-1, 7, 1, 1], [-1, 6], [-1, -1], [0, '#', 'a', 544, '0', ';', 7536]], file.rows);
        Assert.Empty(log);
    }

    [Fact]
    public void Identical_rows_share_one_array()
    {
        var (file, _) = Read(". a .\n. b .\n. a .\n");

        Assert.Same(file.rows[0], file.rows[2]);
        Assert.NotSame(file.rows[0], file.rows[1]);
    }

    [Fact]
    public void Damaged_lines_are_reported_and_read_safely()
    {
        // Four reports come from three lines: "ab" and "1x" each cost one and read as 0, while the
        // wait and teleport lines cost one each and leave no row.
        var (file, log) = Read("a ab 1x\nwait 5 speed fast\nteleport 3\n. b\n");

        Assert.Equal([['a', 0, 0], [0, 'b']], file.rows);
        Assert.Equal(4, log.Count);
        Assert.All(log, line => Assert.StartsWith("Level content test, line ", line));
    }

    [Fact]
    public void Missing_resource_reads_as_an_empty_group()
    {
        GroupFile file = new();
        List<string> lines = CapturedLog.During(() => file = new GroupTextReader().ReadResource("DeepHook.Levels.Nothing.txt"));

        Assert.Empty(file.rows);
        Assert.Single(lines);
    }
}
