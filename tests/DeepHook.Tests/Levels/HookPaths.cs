namespace DeepHook.Tests.Levels;

/// <summary>
/// Which cells of a grid the hook can reach from above once the breakable blocks are cleared: every cell
/// joined to the top row through cells that are not static or unbreakable blocks.
/// </summary>
internal static class HookPaths
{
    private static bool IsWall(int code) => code is ';' or ':';

    public static bool[,] Reachable(int[][] rows)
    {
        int[][] cells = rows.Where(GridFigures.IsCellRow).ToArray();
        var seen = new bool[cells.Length, 17];
        var open = new Queue<(int r, int c)>();
        for (int c = 0; c < 17; c++) Visit(0, c);
        while (open.Count > 0)
        {
            var (r, c) = open.Dequeue();
            Visit(r - 1, c);
            Visit(r + 1, c);
            Visit(r, c - 1);
            Visit(r, c + 1);
        }
        return seen;

        void Visit(int r, int c)
        {
            if (r < 0 || r >= cells.Length || c < 0 || c >= 17 || seen[r, c] || IsWall(cells[r][c])) return;
            seen[r, c] = true;
            open.Enqueue((r, c));
        }
    }

    /// <summary>The cells of the given codes that no path reaches, as (row, column) in the grid's own rows.</summary>
    public static List<(int row, int col)> Unreached(int[][] rows, Func<int, bool> isTarget)
    {
        bool[,] reached = Reachable(rows);
        var missed = new List<(int, int)>();
        int cellRow = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            if (!GridFigures.IsCellRow(rows[i])) continue;
            for (int c = 0; c < rows[i].Length; c++)
            {
                if (isTarget(rows[i][c]) && !reached[cellRow, c]) missed.Add((i, c));
            }
            cellRow++;
        }
        return missed;
    }
}
