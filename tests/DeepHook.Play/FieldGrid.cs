using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// The field as the hook meets it, read from the physics world one cell at a time: walls the hook cannot
/// pass (anchored blocks, the shaft's sides), loose bodies it can shove, and open cells; with a breadth-first
/// search for the cheapest way between two cells. The cells follow the rising field, so it is read afresh
/// before each search.
/// </summary>
public sealed class FieldGrid
{
    public const int Columns = 17;
    public const int Rows = 44;
    /// <summary>A route through loose bodies costs this much more than one through open cells.</summary>
    private const int looseCost = 4;
    private const int wallCost = 200;
    private const float probeSize = 0.7f;
    private const float lowestRow = -30f;

    private readonly int[] cost = new int[Columns * Rows];
    private readonly int[] distance = new int[Columns * Rows];
    private readonly int[] from = new int[Columns * Rows];
    private readonly int[] queue = new int[Columns * Rows];
    private readonly bool[] queued = new bool[Columns * Rows];
    private readonly Collider2D[] hits = new Collider2D[16];
    private readonly int[] route = new int[Columns * Rows];
    private int routeLength;
    private int hookMask;
    private float rowBase;

    /// <summary>The cells of the last route found, from start to goal.</summary>
    public int RouteLength => routeLength;

    public Vector2 RoutePoint(int i) => Centre(route[i]);

    /// <summary>Reads every cell from the physics world; the bodies in <paramref name="ignored"/> count as open.</summary>
    public void Read(Rigidbody2D? ignored, Rigidbody2D? alsoIgnored)
    {
        hookMask = Physics2D.GetLayerCollisionMask(Layers.HOOK);
        rowBase = RowBase();
        var size = new Vector2(probeSize, probeSize);
        for (int cell = 0; cell < cost.Length; cell++)
        {
            var at = Centre(cell);
            cost[cell] = at.Y > Config.topLimit ? 1 : CellCost(at, size, ignored, alsoIgnored);
        }
    }

    private int CellCost(Vector2 at, Vector2 size, Rigidbody2D? ignored, Rigidbody2D? alsoIgnored)
    {
        int n = Physics2D.OverlapBoxNonAlloc(at, size, 0f, hits, hookMask);
        int result = 1;
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            if (c.isTrigger || c.gameObject.layer == Layers.HOOK || c.GetComponent<HookHeadColliderFixer>() != null) continue;
            var body = c.attachedRigidbody;
            if (body != null && (body == ignored || body == alsoIgnored)) continue;
            if (body == null || body.isKinematic) return wallCost;
            result = looseCost;
        }
        return result;
    }

    // The anchored blocks sit on whole rows that rise with the field: the grid keeps to them.
    private static float RowBase()
    {
        float offset = 0f;
        var rm = Config.rm;
        if (rm.IsAlive()) offset = rm!.totalMoved - MathF.Floor(rm.totalMoved);
        return MathF.Floor(lowestRow) + offset;
    }

    public int CellAt(Vector2 world)
    {
        int col = Math.Clamp((int)MathF.Round(world.X) + Columns / 2, 0, Columns - 1);
        int row = Math.Clamp((int)MathF.Round(world.Y - rowBase), 0, Rows - 1);
        return row * Columns + col;
    }

    public Vector2 Centre(int cell) => new(cell % Columns - Columns / 2, rowBase + cell / Columns);

    public bool IsWall(int cell) => cost[cell] == wallCost;

    public bool IsLoose(int cell) => cost[cell] == looseCost;

    /// <summary>
    /// The cheapest route from <paramref name="start"/> to <paramref name="goal"/>, or to the open shaft above
    /// the roof line when <paramref name="goal"/> is -1. Walls are crossed only at a high price, so a route
    /// through them tells which one to break; false when no route reaches the goal.
    /// </summary>
    public bool FindRoute(int start, int goal)
    {
        Array.Fill(distance, int.MaxValue);
        Array.Clear(queued);
        int head = 0, count = 0;
        distance[start] = 0;
        from[start] = -1;
        Push(start, ref head, ref count);
        while (count > 0)
        {
            int cell = queue[head];
            head = (head + 1) % queue.Length;
            count--;
            queued[cell] = false;
            if (IsGoal(cell, goal)) continue;
            int col = cell % Columns;
            if (col > 0) Relax(cell, cell - 1, head, ref count);
            if (col < Columns - 1) Relax(cell, cell + 1, head, ref count);
            if (cell >= Columns) Relax(cell, cell - Columns, head, ref count);
            if (cell + Columns < cost.Length) Relax(cell, cell + Columns, head, ref count);
        }
        int reached = -1;
        for (int cell = 0; cell < cost.Length; cell++)
            if (IsGoal(cell, goal) && distance[cell] != int.MaxValue && (reached < 0 || distance[cell] < distance[reached])) reached = cell;
        routeLength = 0;
        if (reached < 0) return false;
        for (int c = reached; c >= 0; c = from[c]) route[routeLength++] = c;
        Array.Reverse(route, 0, routeLength);
        return true;
    }

    /// <summary>The first wall on the last route, or -1 when it crosses none.</summary>
    public int FirstWallOnRoute()
    {
        for (int i = 1; i < routeLength; i++)
            if (IsWall(route[i])) return route[i];
        return -1;
    }

    public int RouteCell(int i) => route[i];

    private bool IsGoal(int cell, int goal) => goal < 0 ? Centre(cell).Y > Config.topLimit + 1f : cell == goal;

    private void Relax(int cell, int next, int head, ref int count)
    {
        int d = distance[cell] + cost[next];
        if (d >= distance[next]) return;
        distance[next] = d;
        from[next] = cell;
        if (!queued[next]) Push(next, ref head, ref count);
    }

    private void Push(int cell, ref int head, ref int count)
    {
        queue[(head + count) % queue.Length] = cell;
        queued[cell] = true;
        count++;
    }
}
