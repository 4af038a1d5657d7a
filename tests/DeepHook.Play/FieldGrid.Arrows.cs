using DeepHook.Blocks;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

// The arrows as a hauled load meets them. The hook passes an arrow untouched, but its load is braked and
// driven along the arrow while it is within the arrow's reach, about the arrow's own cell. Where the pushes
// end the load comes to rest: out in the open it is only slowed; pressed on a wall it is held by the
// friction of the push; pressed up under a wall or onto a kill block it is lost, since the hook's pull
// only presses it harder in.
public sealed partial class FieldGrid
{
    private const int pushedCost = 40;
    private const int pinnedCost = 120;
    private const int heldCost = 200;

    private readonly int[] arrowCost = new int[Columns * Rows];
    private readonly int[] arrowAt = new int[Columns * Rows];
    private RockArrow[] arrows = [];

    private void MarkArrows()
    {
        arrows = GameObject.FindObjectsOfType<RockArrow>();
        Array.Fill(arrowAt, -1);
        for (int i = 0; i < arrows.Length; i++)
            if (Pushes(arrows[i])) arrowAt[CellAt(arrows[i].mainRb.position)] = i;
        for (int cell = 0; cell < arrowAt.Length; cell++)
            if (arrowAt[cell] >= 0) arrowCost[cell] = PushEnd(cell);
    }

    internal static bool Pushes(RockArrow arrow) =>
        arrow.IsAlive() && arrow.gameObject.activeInHierarchy && !arrow.inDestroyProcess && arrow.powerZoneGo is { activeSelf: true };

    // Follows the pushes from the arrow's cell to where the load comes to rest, two cells past the last
    // arrow where there is room, out of its reach; there it must find a way up that no arrow drives.
    private int PushEnd(int cell)
    {
        for (int step = 0; step < Columns + Rows; step++)
        {
            var push = arrows[arrowAt[cell]].PushDirection();
            int dc = (int)MathF.Round(push.X), dr = (int)MathF.Round(push.Y);
            int next = Step(cell, dc, dr);
            if (next < 0 || deadly[next] || cellCost[next] >= wallCost) return next >= 0 && deadly[next] || dr > 0 ? heldCost : pinnedCost;
            if (arrowAt[next] >= 0)
            {
                cell = next;
                continue;
            }
            int past = Step(next, dc, dr);
            if (past >= 0 && deadly[past]) return heldCost;
            if (past < 0 || cellCost[past] >= wallCost) return dr > 0 ? heldCost : FreeAbove(next) ? pushedCost : pinnedCost;
            return FreeAbove(next) || FreeAbove(past) ? pushedCost : pinnedCost;
        }
        return heldCost;
    }

    // The cell a step on, or -1 off the grid.
    private static int Step(int cell, int dc, int dr)
    {
        int col = cell % Columns + dc, row = cell / Columns + dr;
        return col < 0 || col >= Columns || row < 0 || row >= Rows ? -1 : row * Columns + col;
    }

    // Above the cell lies room no arrow reaches.
    private bool FreeAbove(int cell)
    {
        int above = Step(cell, 0, 1);
        if (above < 0 || deadly[above] || cellCost[above] >= wallCost || arrowAt[above] >= 0) return false;
        int col = above % Columns;
        return (col == 0 || arrowAt[above - 1] < 0) && (col == Columns - 1 || arrowAt[above + 1] < 0) && (above + Columns >= arrowAt.Length || arrowAt[above + Columns] < 0);
    }

    public bool TrapAt(int col, int row) => arrowCost[row * Columns + col] >= pinnedCost;

    /// <summary>Whether the arrow at the point drives a hauled load up under a wall or onto a kill block.</summary>
    public bool HoldsAt(Vector2 world) => arrowCost[CellAt(world)] >= heldCost;

    /// <summary>Whether such an arrow lies in the point's cell or one of the eight around it.</summary>
    public bool HoldsNear(Vector2 world)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (HoldsAt(world + new Vector2(dx, dy))) return true;
        return false;
    }

    public bool PushAt(int col, int row) => arrowCost[row * Columns + col] > 0;

    /// <summary>Whether a load taken straight from one point to the other would pass over an arrow that holds it.</summary>
    public bool CrossesTrap(Vector2 from, Vector2 to)
    {
        var way = to - from;
        int steps = Math.Max(1, (int)(way.Length() / stuckStep));
        for (int i = 0; i <= steps; i++)
            if (arrowCost[CellAt(from + way * (i / (float)steps))] >= pinnedCost) return true;
        return false;
    }
}
