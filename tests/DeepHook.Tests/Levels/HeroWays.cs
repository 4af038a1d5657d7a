namespace DeepHook.Tests.Levels;

/// <summary>
/// Whether the hero of a grid can be hauled up to the top row without a bomb: the hero is wider than a cell,
/// so his way is a two-by-two box of cells that moves a cell at a time, straight or slantwise, through cells that
/// are empty or hold a body the hook takes on its way (coins, friends, the piece, power-ups, electricity).
/// </summary>
internal static class HeroWays
{
    private static bool Taken(int code) =>
        code == 0 || code is >= 416 and <= 431 || TileFamilies.IsFriend(code) || code == TileFamilies.piece
        || code is >= 'A' and <= 'G' || TileFamilies.Of(code) == "elec";

    public static bool OpenWayUp(int[][] rows)
    {
        int[][] cells = rows.Where(GridFigures.IsCellRow).ToArray();
        var (heroRow, heroCol) = HeroCell(cells);
        bool Free(int r, int c) => cells[r][c] == TileFamilies.hero || Taken(cells[r][c]);
        bool BoxFree(int r, int c) =>
            r >= 0 && c >= 0 && r + 1 < cells.Length && c + 1 < 17 && Free(r, c) && Free(r + 1, c) && Free(r, c + 1) && Free(r + 1, c + 1);

        var seen = new bool[cells.Length, 17];
        var open = new Queue<(int r, int c)>();
        for (int r = heroRow - 1; r <= heroRow; r++)
            for (int c = heroCol - 1; c <= heroCol; c++)
                if (BoxFree(r, c))
                {
                    seen[r, c] = true;
                    open.Enqueue((r, c));
                }
        while (open.Count > 0)
        {
            var (r, c) = open.Dequeue();
            if (r == 0) return true;
            for (int dr = -1; dr <= 1; dr++)
                for (int dc = -1; dc <= 1; dc++)
                {
                    int nr = r + dr, nc = c + dc;
                    if (!BoxFree(nr, nc) || seen[nr, nc]) continue;
                    seen[nr, nc] = true;
                    open.Enqueue((nr, nc));
                }
        }
        return false;
    }

    private static (int, int) HeroCell(int[][] cells)
    {
        for (int r = 0; r < cells.Length; r++)
            for (int c = 0; c < 17; c++)
                if (cells[r][c] == TileFamilies.hero) return (r, c);
        throw new InvalidOperationException("the grid has no hero");
    }
}
