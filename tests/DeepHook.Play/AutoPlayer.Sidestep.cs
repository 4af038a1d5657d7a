using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// An empty hook held under the edge of a block on its way home (its route runs up the seam beside the block) is
// first led sideways under the middle of the open cell beside it, so that the swipe's straight pull meets nothing.
public sealed partial class AutoPlayer
{
    private const int sidestepFrames = 40;

    /// <summary>Leads the empty hook under an open cell when a block over it holds it down; false when nothing over it does, or no side is open.</summary>
    private bool Sidestep()
    {
        var at = hook.rb!.position;
        grid.Read(null, null);
        int row = grid.RowOf(at.Y);
        int col = FieldGrid.ColumnOf(at.X);
        float offset = at.X - FieldGrid.CellCentreX(col);
        int lean = offset < 0f ? col - 1 : col + 1;
        bool spansLean = Math.Abs(offset) + hookRadius > 0.5f;
        if (OpenUp(col, row) && (!spansLean || OpenUp(lean, row))) return false;
        int side = OpenUp(col, row) ? col : OpenUp(lean, row) ? lean : OpenUp(2 * col - lean, row) ? 2 * col - lean : -1;
        if (side < 0) return false;
        var spot = new Vector2(FieldGrid.CellCentreX(side), grid.CellCentreY(row));
        trace?.Invoke($"{Time.time:F1}   lead the empty hook from {at} under the open cell above {spot}");
        for (int f = 0; f < sidestepFrames && !Ended; f++)
        {
            if (f % replanFrames == 0) pointer.MoveTo(Screen(spots.Near(spot, null, hook.rb!.position)));
            Frame();
        }
        return true;
    }

    // The cell and the one above it are open.
    private bool OpenUp(int col, int row) =>
        col >= 0 && col < FieldGrid.Columns && row + 1 < FieldGrid.Rows && grid.CellCostAt(col, row) <= 1 && grid.CellCostAt(col, row + 1) <= 1;
}
