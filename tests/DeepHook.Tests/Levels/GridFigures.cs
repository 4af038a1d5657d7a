/*
 * Tallies one grid's rows into figures that can be compared with a summary. Each row is either a
 * directive, kept whole with its index, or a row of cells, whose codes are sorted into key cells,
 * friends, family counts or unknown codes.
 */
namespace DeepHook.Tests.Levels;

/// <summary>The figures of one grid as the design's summary counts them, read straight from its rows.</summary>
internal sealed class GridFigures
{
    public int rowCount;
    public int emptyTop;
    public int floorRows;
    public readonly List<(int row, int[] values)> directives = [];
    public readonly List<(int code, int row, int col)> keyCells = [];
    public readonly List<(int code, int row, int col)> friends = [];
    public readonly Dictionary<string, int> families = [];
    public readonly List<int> unknownCodes = [];

    /// <summary>
    /// Two values are always a directive, four only with a single leading -1: [-1, 4, 11, 12] is
    /// one, [-1, -1, 5, 5] is a row of cells.
    /// </summary>
    public static bool IsCellRow(int[] row) => row.Length != 2 && !(row.Length == 4 && row[0] == -1 && row[1] != -1);

    public static GridFigures Of(int[][] rows)
    {
        var figures = new GridFigures { rowCount = rows.Length };
        // Directives are skipped here, so one between empty rows does not end the count, whereas
        // the floor count below stops at any row that is not all floor.
        figures.emptyTop = rows.Where(IsCellRow).TakeWhile(r => r.All(c => c == 0)).Count();
        figures.floorRows = rows.Reverse().TakeWhile(r => r.Length == 17 && r.All(c => c == TileFamilies.floorCell)).Count();
        for (int i = 0; i < rows.Length; i++)
        {
            if (!IsCellRow(rows[i])) figures.directives.Add((i, rows[i]));
            else figures.CountCells(i, rows[i]);
        }
        return figures;
    }

    private void CountCells(int row, int[] cells)
    {
        for (int col = 0; col < cells.Length; col++)
        {
            int code = cells[col];
            if (code <= 0) continue;
            // The first matching test wins, so a key cell or friend is not also counted in a
            // family.
            if (code is TileFamilies.hero or TileFamilies.villain or TileFamilies.mother or TileFamilies.piece) keyCells.Add((code, row, col));
            else if (TileFamilies.IsFriend(code)) friends.Add((code, row, col));
            else if (TileFamilies.Of(code) is { } family) families[family] = families.GetValueOrDefault(family) + 1;
            else unknownCodes.Add(code);
        }
    }
}
