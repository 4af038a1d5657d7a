using System.Text;
using DeepHook.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// A text picture of the route grid around the hook, for the trace of a stalled turn: walls, loose bodies,
/// the pushes of arrows (! where they hold a load for good), open cells, the hook, the finger and the body sought.
/// </summary>
public static class FieldSketch
{
    private const int rowsAround = 9;

    public static string Draw(FieldGrid grid, Vector2 hook, Vector2 finger, Vector2? goal)
    {
        var text = new StringBuilder();
        int hookRow = grid.RowOf(hook.Y);
        int top = Math.Min(FieldGrid.Rows - 1, hookRow + rowsAround), bottom = Math.Max(0, hookRow - rowsAround);
        if (goal is { } g)
        {
            top = Math.Max(top, Math.Min(FieldGrid.Rows - 1, grid.RowOf(g.Y) + 2));
            bottom = Math.Min(bottom, Math.Max(0, grid.RowOf(g.Y) - 2));
        }
        for (int row = top; row >= bottom; row--)
        {
            text.Append(grid.CellCentreY(row).ToString("F1").PadLeft(6)).Append(' ');
            for (int col = 0; col < FieldGrid.Columns; col++)
                text.Append(Mark(grid, col, row, hook, finger, goal));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static char Mark(FieldGrid grid, int col, int row, Vector2 hook, Vector2 finger, Vector2? goal)
    {
        if (grid.Holds(col, row, hook)) return 'H';
        if (goal is { } g && grid.Holds(col, row, g)) return 'T';
        if (grid.Holds(col, row, finger)) return 'F';
        if (grid.CellCentreY(row) > Config.topLimit) return '^';
        int cost = grid.CellCostAt(col, row);
        if (cost >= FieldGrid.WallCost) return '#';
        if (grid.DeadlyAt(col, row)) return 'x';
        if (grid.TrapAt(col, row)) return '!';
        if (grid.PushAt(col, row)) return '~';
        return cost > 1 ? 'o' : '.';
    }
}
