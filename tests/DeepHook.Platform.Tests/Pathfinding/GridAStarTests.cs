/*
 * Checks the grid path search on small maps drawn as text. Grid turns the rows into walkable
 * cells, FindPath returns the route, and the tests compare it with the exact cells or with an
 * empty list. A route leaves out the start and ends with the target, and steps may go diagonally.
 * AssertWalkable checks any route step by step, without relying on one particular shape.
 */
using DeepHook.Platform.Pathfinding;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Pathfinding;

public sealed class GridAStarTests
{
    /// <summary>A grid drawn as rows from the top: '.' walkable, '#' blocked; row r is y = r.</summary>
    private static GridAStar Grid(params string[] rows)
    {
        // The first index is x and the second y. The width comes from the first row, so a longer
        // row would run out of range and a shorter one would leave blocked cells at its end.
        var cells = new bool[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                cells[x, y] = rows[y][x] != '#';
        return new GridAStar(cells);
    }

    private static void AssertWalkable(GridAStar grid, Point start, List<Point> path)
    {
        // The walk begins at the start, which is not itself tested for being walkable because it
        // is not part of the route.
        var previous = start;
        foreach (var cell in path)
        {
            Assert.True(grid.IsWalkable(cell), $"{cell} is blocked");
            // A step changes each coordinate by at most one and must not stay in place, so
            // diagonal steps pass.
            Assert.True(Math.Abs(cell.X - previous.X) <= 1 && Math.Abs(cell.Y - previous.Y) <= 1 && cell != previous, $"{previous} to {cell} is no step");
            previous = cell;
        }
    }

    [Fact]
    public void A_straight_route_lists_the_cells_after_the_start_through_the_target()
    {
        var grid = Grid(".....", ".....");

        var path = grid.FindPath(new Point(0, 0), new Point(4, 0));

        Assert.Equal(new[] { new Point(1, 0), new Point(2, 0), new Point(3, 0), new Point(4, 0) }, path);
    }

    [Fact]
    public void A_diagonal_route_takes_diagonal_steps()
    {
        var grid = Grid("....", "....", "....", "....");

        var path = grid.FindPath(new Point(0, 0), new Point(3, 3));

        Assert.Equal(new[] { new Point(1, 1), new Point(2, 2), new Point(3, 3) }, path);
    }

    [Fact]
    public void A_route_goes_around_a_wall_the_short_way()
    {
        var grid = Grid(
            ".......",
            "...#...",
            "...#...",
            "...#...",
            "...#...",
            ".......");
        var start = new Point(1, 2);

        var path = grid.FindPath(start, new Point(5, 2));

        AssertWalkable(grid, start, path);
        // Going over the top takes 4 steps, while going under the wall through row 5 would take 6.
        // The step from (2, 1) to (3, 0) passes the blocked cell (3, 1), so cutting a wall's
        // corner is allowed.
        Assert.Equal(new[] { new Point(2, 1), new Point(3, 0), new Point(4, 1), new Point(5, 2) }, path);
    }

    [Fact]
    public void A_blocked_start_is_left_but_never_entered_again()
    {
        // The start cell itself is blocked, and only the cells after it have to be walkable.
        var grid = Grid("#..", "...");

        var path = grid.FindPath(new Point(0, 0), new Point(2, 0));

        Assert.Equal(new[] { new Point(1, 0), new Point(2, 0) }, path);
    }

    [Theory]
    [InlineData(0, 0, 4, 0)] // walled off
    [InlineData(0, 0, 2, 1)] // the target is blocked
    [InlineData(0, 0, 9, 0)] // the target is outside
    [InlineData(-1, 0, 1, 0)] // the start is outside
    [InlineData(1, 1, 1, 1)] // already there
    public void An_unreachable_target_gives_an_empty_route(int sx, int sy, int tx, int ty)
    {
        var grid = Grid(
            "..#..",
            "..#..",
            "..#..");

        // Whatever the cause, the answer is an empty list, neither null nor an exception, so a
        // caller cannot tell "already there" from "no way".
        Assert.Empty(grid.FindPath(new Point(sx, sy), new Point(tx, ty)));
    }

    [Fact]
    public void The_grid_keeps_its_own_copy_and_searches_again_cleanly()
    {
        var cells = new bool[3, 1];
        cells[0, 0] = cells[1, 0] = cells[2, 0] = true;
        var grid = new GridAStar(cells);
        // If the grid shared this array, the only way through would now be blocked and both
        // searches would come back empty.
        cells[1, 0] = false;

        Assert.Equal(2, grid.FindPath(new Point(0, 0), new Point(2, 0)).Count);
        // Searching back on the same grid shows that nothing left over from the first search gets
        // in the way.
        Assert.Equal(2, grid.FindPath(new Point(2, 0), new Point(0, 0)).Count);
    }

    [Fact]
    public void A_route_written_into_a_list_replaces_what_the_list_held()
    {
        var grid = Grid("...", "...");
        // The stale cell must vanish from the result, since the search replaces the content and
        // does not append.
        var route = new List<Point> { new(9, 9) };

        grid.FindPath(new Point(0, 0), new Point(2, 0), route);
        Assert.Equal(new[] { new Point(1, 0), new Point(2, 0) }, route);

        // The target lies outside the grid, and a failed search has to empty the list as well, or
        // the old route would seem valid.
        grid.FindPath(new Point(0, 0), new Point(5, 5), route);
        Assert.Empty(route);
    }
}
