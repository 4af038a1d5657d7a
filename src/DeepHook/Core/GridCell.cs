namespace DeepHook.Core;

/// <summary>A cell of a level grid: column <see cref="x"/>, row <see cref="y"/>. Stored as {"x", "y"}.</summary>
public struct GridCell(int x, int y)
{
    public int x = x;
    public int y = y;
}
