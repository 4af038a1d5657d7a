/*
 * Checks how GridRows tells a grid row's kind from its length and first values, with each sample
 * row run through one chain of predicates.
 */
using DeepHook.Levels;

namespace DeepHook.Tests.Levels;

public sealed class GridRowsTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, "cell")]
    [InlineData(new[] { 19, 6 }, "wait")]
    [InlineData(new[] { 0, 10 }, "wait")]
    [InlineData(new[] { -1, 6 }, "injection")]
    [InlineData(new[] { -1, 0 }, "injection")]
    [InlineData(new[] { -1, 7, 1, 1 }, "tier injection")]
    [InlineData(new[] { -1, -1 }, "endless")]
    [InlineData(new[] { -1, -1, 5, 5 }, "cell")]
    [InlineData(new[] { 3, 7, 1, 1 }, "cell")]
    [InlineData(new[] { -2, -1 }, "marker")]
    [InlineData(new[] { -2, -2 }, "marker")]
    public void Row_kind_is_told_by_length_and_first_values(int[] row, string kind)
    {
        // The first predicate that answers wins and "marker" is only the fallback, so a row two
        // predicates accept takes the earlier name.
        string actual = GridRows.IsCellRow(row) ? "cell"
            : GridRows.IsWait(row) ? "wait"
            : GridRows.IsTierInjection(row) ? "tier injection"
            : GridRows.IsInjection(row) ? "injection"
            : GridRows.IsEndless(row) ? "endless"
            : "marker";

        Assert.Equal(kind, actual);
    }
}
