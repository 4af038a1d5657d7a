using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// The field as the hook meets it, read from the physics world one block cell at a time: walls the hook
/// cannot pass (anchored blocks, the shaft's sides), loose bodies it can shove, and open cells. The hook is as
/// wide as a cell, so it travels between the corners of cells, and a corner is open only when the four cells
/// around it are: a search over the corners finds the cheapest way. The cells follow the rising field, so
/// the grid is read afresh before each search.
/// </summary>
public sealed partial class FieldGrid
{
    public const int Columns = 17;
    public const int Rows = 46;
    private const int open = 1;
    private const int looseCost = 4;
    // a loose block still linked into a mass of blocks moves only with the whole mass
    private const int linkedCost = 12;
    // near a kill block a hanging body would die
    private const int deadlyCost = 40;
    private const int stuckCost = 60;
    private const float stuckMemorySeconds = 20f;
    private const float stuckStep = 0.3f;
    private const int wallCost = 1000;
    // a route through walls goes through the ones a blast can break
    private const int unbreakableCost = 20 * wallCost;
    private const float probeSize = 0.7f;
    private const float doorReach = 1.2f;
    private const float lowestRow = -30f;

    private readonly int[] cellCost = new int[Columns * Rows];
    private readonly bool[] deadly = new bool[Columns * Rows];
    // corner (c, r) lies between cell columns c-1, c and cell rows r-1, r
    private readonly int[] cost = new int[Columns * Rows];
    private readonly int[] distance = new int[Columns * Rows];
    private readonly int[] from = new int[Columns * Rows];
    private readonly int[] queue = new int[Columns * Rows];
    private readonly bool[] queued = new bool[Columns * Rows];
    private readonly int[] route = new int[Columns * Rows];
    private readonly Collider2D[] hits = new Collider2D[16];
    // the loose bodies the hook got stuck on lately
    private readonly Rigidbody2D?[] stuckOn = new Rigidbody2D?[24];
    private readonly float[] stuckUntil = new float[24];
    private int nextStuck;
    private readonly Collider2D[] doorHits = new Collider2D[8];
    private int routeLength;
    private int hookMask;
    private float rowBase;

    /// <summary>The corners of the last route found, from start to goal.</summary>
    public int RouteLength => routeLength;

    public Vector2 RoutePoint(int i) => Corner(route[i]);

    /// <summary>The cost of the last route: above <see cref="WallCost"/> when it breaks through a wall.</summary>
    public int RouteCost { get; private set; }

    public static int WallCost => wallCost;

    public static int LinkedCost => linkedCost;

    public static int UnbreakableCost => unbreakableCost;

    /// <summary>
    /// Reads every cell from the physics world as the hook meets it, or as a body on <paramref name="layer"/>
    /// does (a red fence lets the hook by, not a block); the bodies given count as open. The arrows are priced
    /// as a hauled load meets them when one is given or <paramref name="arrows"/> is set.
    /// </summary>
    public void Read(Rigidbody2D? ignored, Rigidbody2D? alsoIgnored, int layer = Layers.HOOK, bool arrows = false)
    {
        hookMask = Physics2D.GetLayerCollisionMask(layer);
        rowBase = RowBase();
        var size = new Vector2(probeSize, probeSize);
        Array.Clear(deadly);
        Array.Clear(arrowCost);
        for (int cell = 0; cell < cellCost.Length; cell++)
        {
            var at = CellCentre(cell);
            cellCost[cell] = at.Y > Config.topLimit ? open : CellCost(cell, at, size, ignored, alsoIgnored);
        }
        AddStuckPlaces();
        if (alsoIgnored != null || arrows) MarkArrows();
        for (int corner = 0; corner < cost.Length; corner++) cost[corner] = CornerCost(corner);
    }

    private int CellCost(int cell, Vector2 at, Vector2 size, Rigidbody2D? ignored, Rigidbody2D? alsoIgnored)
    {
        int n = Physics2D.OverlapBoxNonAlloc(at, size, 0f, hits, hookMask);
        int result = open;
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            // the collider fixer's edge, strung through the linked blocks the hook last struck, stops it as a wall does
            if (c.isTrigger || c.gameObject.layer == Layers.HOOK) continue;
            var body = c.attachedRigidbody;
            if (body != null && (body == ignored || body == alsoIgnored)) continue;
            if (c.GetComponent<KillRock>() != null) deadly[cell] = true;
            // a coin runs up the cable when the hook's nose touches it: it gives way
            if (c.GetComponent<RockCoin>() != null)
            {
                result = Math.Max(result, looseCost);
                continue;
            }
            // a battery that keeps a door open stays where it is
            if (c.GetComponent<RockBattery>() is { } battery && FeedsADoor(battery)) return wallCost;
            // a rotatable block turns on its hinge in place: no shove moves it off the way
            if (c.GetComponent<RockRotatable>() != null) return unbreakableCost;
            if (body == null || body.isKinematic) return c.GetComponent<Rock>() is { destructable: true } ? wallCost : unbreakableCost;
            result = Math.Max(result, Linked(c.GetComponent<Rock>()) ? linkedCost : looseCost);
        }
        return result;
    }

    private bool FeedsADoor(RockBattery battery)
    {
        int n = Physics2D.OverlapCircleNonAlloc(battery.mainRb.position, doorReach, doorHits, hookMask);
        for (int i = 0; i < n; i++)
            if (doorHits[i].GetComponent<RockDoorHandle>() != null) return true;
        return false;
    }

    internal static bool Linked(Rock? block) =>
        block != null && (block.connectedTo[0] != null || block.connectedTo[1] != null || block.connectedFrom[0] != null || block.connectedFrom[1] != null);

    /// <summary>
    /// The hook got stuck going from <paramref name="from"/> to <paramref name="to"/>: the loose bodies in
    /// between cost more for a while, wherever they go, so the next routes try another way.
    /// </summary>
    public void MarkStuck(Vector2 from, Vector2 to)
    {
        var way = to - from;
        int steps = Math.Max(1, (int)(way.Length() / stuckStep));
        var size = new Vector2(probeSize, probeSize);
        for (int i = 1; i <= steps; i++)
        {
            int n = Physics2D.OverlapBoxNonAlloc(from + way * (i / (float)steps), size, 0f, hits, hookMask);
            for (int k = 0; k < n; k++)
            {
                var body = hits[k].attachedRigidbody;
                if (hits[k].isTrigger || body == null || body.isKinematic || body.gameObject.layer == Layers.HOOK) continue;
                stuckOn[nextStuck] = body;
                stuckUntil[nextStuck] = Time.time + stuckMemorySeconds;
                nextStuck = (nextStuck + 1) % stuckOn.Length;
            }
        }
    }

    private void AddStuckPlaces()
    {
        for (int i = 0; i < stuckOn.Length; i++)
        {
            var body = stuckOn[i];
            if (body == null || Time.time >= stuckUntil[i] || !body.gameObject.IsAlive() || !body.gameObject.activeInHierarchy) continue;
            int cell = CellAt(body.position);
            if (cellCost[cell] < wallCost) cellCost[cell] += stuckCost;
        }
    }

    private int CellAt(Vector2 world)
    {
        int col = Math.Clamp(ColumnOf(world.X), 0, Columns - 1);
        int row = Math.Clamp((int)MathF.Round(world.Y - rowBase), 0, Rows - 1);
        return row * Columns + col;
    }

    private int CornerCost(int corner)
    {
        int col = corner % Columns, row = corner / Columns;
        if (col == 0 || row == 0) return wallCost;
        int worst = open;
        bool nearDeath = false;
        int pushed = 0;
        for (int dr = -1; dr <= 0; dr++)
            for (int dc = -1; dc <= 0; dc++)
            {
                int cell = (row + dr) * Columns + col + dc;
                worst = Math.Max(worst, cellCost[cell]);
                nearDeath |= deadly[cell];
                pushed = Math.Max(pushed, arrowCost[cell]);
            }
        if (!nearDeath) nearDeath = DeadlyAround(col, row);
        if (worst >= wallCost) return worst;
        return worst + (nearDeath ? deadlyCost : 0) + pushed;
    }

    // The ring of cells one further out, where a body hanging under the hook would reach.
    private bool DeadlyAround(int col, int row)
    {
        for (int r = row - 2; r <= row + 1; r++)
            for (int c = col - 2; c <= col + 1; c++)
                if (r >= 0 && r < Rows && c >= 0 && c < Columns && deadly[r * Columns + c]) return true;
        return false;
    }

    // The anchored blocks sit on whole rows that rise with the field: the grid keeps to them.
    private static float RowBase()
    {
        float offset = 0f;
        var rm = Config.rm;
        if (rm.IsAlive()) offset = rm!.totalMoved - MathF.Floor(rm.totalMoved);
        return lowestRow + offset;
    }

    public int CellCostAt(int col, int row) => cellCost[row * Columns + col];

    public bool DeadlyAt(int col, int row) => deadly[row * Columns + col];

    public float CellCentreY(int row) => rowBase + row;

    public int RowOf(float y) => Math.Clamp((int)MathF.Round(y - rowBase), 0, Rows - 1);

    /// <summary>The column a world x falls in, unclamped: off the grid it lies outside 0..Columns-1.</summary>
    public static int ColumnOf(float x) => (int)MathF.Round(x) + Columns / 2;

    public static float CellCentreX(int col) => col - Columns / 2;

    /// <summary>Whether the world point lies in the cell.</summary>
    public bool Holds(int col, int row, Vector2 world) =>
        ColumnOf(world.X) == col && RowOf(world.Y) == row;

    private Vector2 CellCentre(int cell) => new(CellCentreX(cell % Columns), rowBase + cell / Columns);

    private Vector2 Corner(int corner) => CellCentre(corner) - new Vector2(0.5f, 0.5f);

    /// <summary>The corner nearest a world point.</summary>
    private int CornerAt(Vector2 world)
    {
        int col = Math.Clamp((int)MathF.Round(world.X + 0.5f) + Columns / 2, 1, Columns - 1);
        int row = Math.Clamp((int)MathF.Round(world.Y + 0.5f - rowBase), 1, Rows - 1);
        return row * Columns + col;
    }

    /// <summary>
    /// The cheapest route from the corner nearest <paramref name="start"/> to a corner within reach of
    /// <paramref name="goal"/>, or to the open shaft above the roof line when no goal is given. Walls are
    /// crossed only at a high price, so a route through them tells which one to break; false when nothing is reached.
    /// </summary>
    public bool FindRoute(Vector2 start, Vector2? goal, float reach)
    {
        Array.Fill(distance, int.MaxValue);
        Array.Clear(queued);
        int head = 0, count = 0;
        int first = CornerAt(start);
        distance[first] = 0;
        from[first] = -1;
        Push(first, head, ref count);
        while (count > 0)
        {
            int corner = queue[head];
            head = (head + 1) % queue.Length;
            count--;
            queued[corner] = false;
            if (IsGoal(corner, goal, reach)) continue;
            int col = corner % Columns;
            if (col > 1) Relax(corner, corner - 1, head, ref count);
            if (col < Columns - 1) Relax(corner, corner + 1, head, ref count);
            if (corner >= 2 * Columns) Relax(corner, corner - Columns, head, ref count);
            if (corner + Columns < cost.Length) Relax(corner, corner + Columns, head, ref count);
        }
        int reached = -1;
        for (int corner = 0; corner < cost.Length; corner++)
            if (IsGoal(corner, goal, reach) && distance[corner] != int.MaxValue && (reached < 0 || distance[corner] < distance[reached])) reached = corner;
        routeLength = 0;
        if (reached < 0) return false;
        RouteCost = distance[reached];
        for (int c = reached; c >= 0; c = from[c]) route[routeLength++] = c;
        Array.Reverse(route, 0, routeLength);
        return true;
    }

    /// <summary>The dearest corner of the last route past its start: a loose body, a linked mass or a wall.</summary>
    public int WorstOnRoute()
    {
        int worst = open;
        for (int i = 1; i < routeLength; i++) worst = Math.Max(worst, cost[route[i]]);
        return worst;
    }

    /// <summary>The cost of the last route's corner <paramref name="i"/>.</summary>
    public int RouteCornerCost(int i) => cost[route[i]];

    /// <summary>The first corner of the last route that lies in a wall, or -1 when the route crosses none.</summary>
    public int FirstWallOnRoute() => FirstOnRoute(wallCost);

    /// <summary>The first corner of the last route that costs <paramref name="atLeast"/> or more, or -1.</summary>
    public int FirstOnRoute(int atLeast)
    {
        for (int i = 1; i < routeLength; i++)
            if (cost[route[i]] >= atLeast) return i;
        return -1;
    }

    /// <summary>The first corner of the last route beside a cell that costs <paramref name="atLeast"/> or more, arrows aside, or -1.</summary>
    public int FirstBlockOnRoute(int atLeast)
    {
        for (int i = 1; i < routeLength; i++)
        {
            int col = route[i] % Columns, row = route[i] / Columns;
            for (int cell = (row - 1) * Columns + col - 1, k = 0; k < 4; k++)
                if (cellCost[cell + k % 2 + k / 2 * Columns] >= atLeast) return i;
        }
        return -1;
    }

    private bool IsGoal(int corner, Vector2? goal, float reach) =>
        cost[corner] < wallCost && goal is { } g ? Vector2.Distance(Corner(corner), g) <= reach : cost[corner] < wallCost && Corner(corner).Y > Config.topLimit + 0.5f;

    private void Relax(int corner, int next, int head, ref int count)
    {
        int d = distance[corner] + cost[next];
        if (d >= distance[next]) return;
        distance[next] = d;
        from[next] = corner;
        if (!queued[next]) Push(next, head, ref count);
    }

    private void Push(int corner, int head, ref int count)
    {
        queue[(head + count) % queue.Length] = corner;
        queued[corner] = true;
        count++;
    }
}
