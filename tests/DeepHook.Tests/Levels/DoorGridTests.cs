/*
 * Checks in the grid tables that each door handle can reach a part of its own door. Rows that hold
 * no cells are dropped first, and then a search spreads from each handle to the four neighbouring
 * cells, going on only through cells of the same door. Codes alone tell handles from parts and one
 * door from another.
 */
using DeepHook.Levels;

namespace DeepHook.Tests.Levels;

/// <summary>The doors as the grids lay them: a handle opens only the parts it reaches through door cells.</summary>
public sealed class DoorGridTests
{
    private const int firstHandle = 641;
    private const int lastDoorCode = 655;

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(27)]
    public void Every_handle_of_a_level_touches_a_part_of_its_door(int key)
    {
        // Dropping the other rows makes the cell rows on either side of them neighbours, and the
        // row numbers in the failure message count cell rows only.
        int[][] rows = BlockProvider.blocks.Single(g => g.diff == key).metadata.Where(GridFigures.IsCellRow).ToArray();
        var handles = Cells(rows).Where(c => IsHandle(c.code)).ToList();

        Assert.NotEmpty(handles);
        Assert.All(handles, h => Assert.True(ReachesPart(rows, h.row, h.col), $"handle at row {h.row}, column {h.col} of grid {key} touches no part of its door"));
    }

    private static IEnumerable<(int code, int row, int col)> Cells(int[][] rows)
    {
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                yield return (rows[r][c], r, c);
    }

    // Door cells of the same door, neighbour to neighbour, as the field links them.
    private static bool ReachesPart(int[][] rows, int row, int col)
    {
        int door = DoorId(rows[row][col]);
        var seen = new HashSet<(int, int)> { (row, col) };
        var open = new Stack<(int r, int c)>();
        open.Push((row, col));
        while (open.Count > 0)
        {
            var (r, c) = open.Pop();
            foreach (var (nr, nc) in new[] { (r - 1, c), (r + 1, c), (r, c - 1), (r, c + 1) })
            {
                // Bounds are tested before the cell is marked as seen, and marking it here keeps
                // the search from visiting a cell twice or going round in circles.
                if (nr < 0 || nr >= rows.Length || nc < 0 || nc >= rows[nr].Length || !seen.Add((nr, nc))) continue;
                int code = rows[nr][nc];
                if (!IsDoor(code) || DoorId(code) != door) continue;
                // A part ends the search at once, so only further handles of the same door are
                // pushed.
                if (!IsHandle(code)) return true;
                open.Push((nr, nc));
            }
        }
        return false;
    }

    private static bool IsDoor(int code) => code is >= firstHandle and <= lastDoorCode and not (643 or 644);

    /// <summary>
    /// Handles are 641, 645 and the even codes from 646 to 654; the remaining door codes, 642 and
    /// the odd ones from 647, are parts.
    /// </summary>
    private static bool IsHandle(int code) => code is 641 or 645 || (code >= 646 && code % 2 == 0 && IsDoor(code));

    /// <summary>
    /// Codes up to 645 share door 0, and after that each pair is a door: 646 and 647 give 1, 654
    /// and 655 give 5.
    /// </summary>
    private static int DoorId(int code) => code <= 645 ? 0 : (code - 646) / 2 + 1;
}
