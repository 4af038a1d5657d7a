using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// A body hanging under the hook swings about a cell out from its line: a straight way that passes a kill
// block by a cell would throw the load onto it.
public sealed partial class FieldGrid
{
    /// <summary>Whether the straight way between the points passes within a cell of a kill block.</summary>
    public bool PassesDeath(Vector2 from, Vector2 to)
    {
        var way = to - from;
        int steps = Math.Max(1, (int)(way.Length() / stuckStep));
        for (int i = 0; i <= steps; i++)
        {
            int cell = CellAt(from + way * (i / (float)steps));
            int col = cell % Columns, row = cell / Columns;
            for (int r = row - 1; r <= row + 1; r++)
                for (int c = col - 1; c <= col + 1; c++)
                    if (r >= 0 && r < Rows && c >= 0 && c < Columns && deadly[r * Columns + c]) return true;
        }
        return false;
    }
}
