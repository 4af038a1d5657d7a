using DeepHook.Tests.Field;

namespace DeepHook.Tests.Blocks;

/// <summary>Small test grids: a few cells in open shaft near the top of the field, then empty rows for the feed.</summary>
internal static class BlockGrid
{
    /// <summary>The first row that holds cells; rows above it stay empty.</summary>
    public const int firstRow = 6;

    /// <summary>A grid whose rows from <see cref="firstRow"/> on hold the given cells, one array a row.</summary>
    public static int[][] Rows(params (int col, int code)[][] cellRows)
    {
        var rows = new List<int[]>();
        for (int i = 0; i < firstRow; i++) rows.Add(FieldRig.Empty);
        foreach (var cells in cellRows) rows.Add(FieldRig.Row(cells));
        for (int i = 0; i < 20; i++) rows.Add(FieldRig.Empty);
        return rows.ToArray();
    }

    /// <summary>A grid with the given cells in row <see cref="firstRow"/>.</summary>
    public static int[][] Row(params (int col, int code)[] cells) => Rows(cells);
}
