using DeepHook.Platform.Rendering;

namespace DeepHook.Content.Interface;

/// <summary>
/// The puzzle picture and its pieces: <see cref="columns"/> across, <see cref="rows"/> down, piece k in
/// row k / columns counted from the top and column k mod columns from the left. The picture has a
/// texture of its own, so code that cuts it itself can address it by texture pixels.
/// </summary>
public sealed class PuzzleArt
{
    internal PuzzleArt(Sprite picture, Sprite[] tiles, Sprite seams, int rows, int columns, int tileSize)
    {
        this.picture = picture;
        this.seams = seams;
        this.tiles = tiles;
        this.rows = rows;
        this.columns = columns;
        this.tileSize = tileSize;
    }

    /// <summary>The whole picture (the registry's <c>Puzzle</c>).</summary>
    public Sprite picture { get; }

    /// <summary>The cuts between the pieces, to lay over the picture at its size; see-through elsewhere.</summary>
    public Sprite seams { get; }

    /// <summary>The pieces by part index, each exactly one cell of the picture.</summary>
    public IReadOnlyList<Sprite> tiles { get; }

    public int rows { get; }

    public int columns { get; }

    /// <summary>A piece's edge in texture pixels.</summary>
    public int tileSize { get; }
}
