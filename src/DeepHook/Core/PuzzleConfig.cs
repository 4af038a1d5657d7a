namespace DeepHook.Core;

/// <summary>The puzzle's layout: rows by columns of parts, and the part each level's piece reveals.</summary>
public sealed class PuzzleConfig
{
    public int rows;
    public int cols;
    /// <summary>Entry L is the part that level L's piece reveals; a permutation of all the parts.</summary>
    public int[] partsIdx = Array.Empty<int>();

    public int GetTotalParts() => rows * cols;
}
