using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Pathfinding;

/// <summary>
/// A* over a grid of walkable cells with eight neighbours. A step costs its length (1 straight, √2
/// diagonally) times the entered cell's price, which is 1 for every walkable cell; the estimate is the
/// straight-line distance, so routes are shortest. The grid copies the walkability it is built from.
/// </summary>
public sealed class GridAStar
{
    private static readonly float Diagonal = MathF.Sqrt(2f);
    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepY = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly bool[] walkable;
    // Search state, reused from one search to the next; a cell counts only when its stamp is the current search's.
    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] seenStamp;
    private readonly int[] closedStamp;
    private readonly PriorityQueue<int, float> open = new();
    private int stamp;

    /// <summary>Copies <paramref name="walkability"/>, indexed [x, y]; later writes to it do not change this grid.</summary>
    public GridAStar(bool[,] walkability)
    {
        width = walkability.GetLength(0);
        height = walkability.GetLength(1);
        var cells = width * height;
        walkable = new bool[cells];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                walkable[Index(x, y)] = walkability[x, y];
        cost = new float[cells];
        cameFrom = new int[cells];
        seenStamp = new int[cells];
        closedStamp = new int[cells];
    }

    public int width { get; }
    public int height { get; }

    public bool Contains(Point cell) => cell.X >= 0 && cell.X < width && cell.Y >= 0 && cell.Y < height;

    public bool IsWalkable(Point cell) => Contains(cell) && walkable[Index(cell.X, cell.Y)];

    /// <summary>
    /// The cells after <paramref name="start"/> up to and including <paramref name="target"/>, in walking
    /// order. The start need not be walkable; every other cell of the route is. Empty when the target is
    /// unreachable, unwalkable, outside the grid, or the start itself.
    /// </summary>
    public List<Point> FindPath(Point start, Point target)
    {
        var route = new List<Point>();
        FindPath(start, target, route);
        return route;
    }

    /// <summary>The same route, written into <paramref name="route"/> (cleared first) so that asking again allocates nothing.</summary>
    public void FindPath(Point start, Point target, List<Point> route)
    {
        route.Clear();
        if (!Contains(start) || !IsWalkable(target) || start == target) return;
        var goal = Index(target.X, target.Y);
        if (Search(Index(start.X, start.Y), goal, target)) Unwind(goal, Index(start.X, start.Y), route);
    }

    private bool Search(int from, int goal, Point target)
    {
        stamp++;
        open.Clear();
        Reach(from, from, 0f, target);
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goal) return true;
            if (closedStamp[current] == stamp) continue;
            closedStamp[current] = stamp;
            ExpandNeighbours(current, target);
        }
        return false;
    }

    private void ExpandNeighbours(int current, Point target)
    {
        int cx = current % width, cy = current / width;
        for (var i = 0; i < StepX.Length; i++)
        {
            int nx = cx + StepX[i], ny = cy + StepY[i];
            if (nx < 0 || nx >= width || ny < 0 || ny >= height) continue;
            var next = Index(nx, ny);
            if (!walkable[next] || closedStamp[next] == stamp) continue;
            var step = i < 4 ? 1f : Diagonal;
            var reached = cost[current] + step;
            if (seenStamp[next] != stamp || reached < cost[next]) Reach(next, current, reached, target);
        }
    }

    private void Reach(int cell, int parent, float reached, Point target)
    {
        seenStamp[cell] = stamp;
        cost[cell] = reached;
        cameFrom[cell] = parent;
        float dx = cell % width - target.X, dy = cell / width - target.Y;
        open.Enqueue(cell, reached + MathF.Sqrt(dx * dx + dy * dy));
    }

    private void Unwind(int goal, int start, List<Point> route)
    {
        for (var cell = goal; cell != start; cell = cameFrom[cell]) route.Add(new Point(cell % width, cell / width));
        route.Reverse();
    }

    private int Index(int x, int y) => y * width + x;
}
