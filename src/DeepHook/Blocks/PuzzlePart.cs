using DeepHook.Field;

namespace DeepHook.Blocks;

/// <summary>Stand-in of a puzzle piece until the collectibles are built.</summary>
public class PuzzlePart : DestroyBase
{
    /// <summary>The piece's index in the puzzle.</summary>
    public int id;
}
