using DeepHook.Content.Art;
using DeepHook.Content.Characters;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Content.Interface;

/// <summary>
/// The screens' art drawn in code: buttons, panels and controls, icons, the level map's pieces, hook
/// cards and stat bars, gifts, the tutorial's finger and arrow, and the puzzle picture. Sprites are at
/// screen scale, one pixel a pixel of the 1080 x 1920 design, <see cref="PixelsPerUnit"/> pixels a
/// unit; sliced pieces carry their borders. The collectibles seen in the field are at field scale.
/// </summary>
public sealed class UiArt
{
    /// <summary>Pixels per unit of the screen sprites.</summary>
    public const float PixelsPerUnit = 100f;
    public const int PuzzleRows = 12;
    public const int PuzzleColumns = 10;
    /// <summary>A puzzle piece's edge in pixels; the picture is this times the columns by this times the rows.</summary>
    public const int PuzzleTile = 96;
    private const int LevelPages = 3;

    private readonly Atlas atlas;
    private readonly Task<PuzzleArt> puzzleArt;
    private readonly Sprite[] pieces;
    private readonly Sprite[] icons;
    private readonly Dictionary<(ButtonColor, ButtonShape, bool), Sprite> buttons = [];

    private UiArt(Atlas atlas, Texture arrowLine, Task<PuzzleArt> puzzleArt)
    {
        this.atlas = atlas;
        this.puzzleArt = puzzleArt;
        pieces = Enum.GetValues<UiPiece>().Select(p => atlas[$"piece/{p}"]).ToArray();
        icons = Enum.GetValues<UiIcon>().Select(i => atlas[$"icon/{i}"]).ToArray();
        foreach (var (color, shape, pressed) in Buttons()) buttons[(color, shape, pressed)] = atlas[ButtonName(color, shape, pressed)];
        levelPages = Enumerable.Range(0, LevelPages).Select(i => atlas[$"page/{i}"]).ToArray();
        finger = new FrameAnimation([new AnimationFrame(atlas["finger/0"], 0.5f), new AnimationFrame(atlas["finger/1"], 0.25f)]);
        coinSpin = Frames("coin", CollectiblePainter.CoinFrames, 0.07f);
        fieldGift = Frames("field/gift", CollectiblePainter.FieldFrames, 0.18f);
        fieldPuzzlePiece = Frames("field/piece", CollectiblePainter.FieldFrames, 0.18f);
        this.arrowLine = Sprite.Create(arrowLine, ArtScale.PixelsPerUnit, "arrowLine");
    }

    /// <summary>A piece of the screens.</summary>
    public Sprite this[UiPiece piece] => pieces[(int)piece];

    public Sprite Icon(UiIcon icon) => icons[(int)icon];

    /// <summary>A button; the pressed look is the same size, its face sunk onto its lip.</summary>
    public Sprite Button(ButtonColor color, ButtonShape shape, bool pressed = false) => buttons[(color, shape, pressed)];

    /// <summary>The level map's page backgrounds (360 x 640, to stretch over the screen).</summary>
    public IReadOnlyList<Sprite> levelPages { get; }

    /// <summary>The tutorial finger: pointing, then tapping. Its pivot is the fingertip.</summary>
    public FrameAnimation finger { get; }

    /// <summary>A coin turning, for the roof's coin counter.</summary>
    public FrameAnimation coinSpin { get; }

    /// <summary>A gift lying in the field (field scale).</summary>
    public FrameAnimation fieldGift { get; }

    /// <summary>A puzzle piece lying in the field (field scale).</summary>
    public FrameAnimation fieldPuzzlePiece { get; }

    /// <summary>
    /// The tutorial arrow's line, a texture of its own so that a line renderer can tile and scroll it
    /// (64 x 32, field scale); <see cref="UiPiece.ArrowHead"/> is its end, pivot on the tip.
    /// </summary>
    public Sprite arrowLine { get; }

    /// <summary>The puzzle picture and its pieces; drawn beside the rest, the first read waits for them if need be.</summary>
    public PuzzleArt puzzle => puzzleArt.GetAwaiter().GetResult();

    /// <summary>The atlas pages (the puzzle and the arrow line have textures of their own).</summary>
    public IReadOnlyList<Texture> textures => atlas.textures;

    /// <summary>Draws everything; the puzzle picture, one big drawing, is drawn meanwhile on a thread of its own.</summary>
    public static UiArt Build()
    {
        var puzzle = Task.Run(BuildPuzzle);
        var batch = new ArtBatch();
        foreach (var (piece, draw, border, pivot) in UiPieces.All())
            batch.Add($"piece/{piece}", draw, pivot, border, PixelsPerUnit);
        foreach (var icon in Enum.GetValues<UiIcon>())
            batch.Add($"icon/{icon}", () => IconPainter.Draw(icon), null, default, PixelsPerUnit);
        foreach (var (color, shape, pressed) in Buttons())
            batch.Add(ButtonName(color, shape, pressed), () => ButtonPainter.Draw(shape, color, pressed), null, ButtonPainter.Metrics(shape).border, PixelsPerUnit);
        for (int i = 0; i < LevelPages; i++)
        {
            int theme = i;
            batch.Add($"page/{theme}", () => LevelMapPainter.Page(theme), null, default, PixelsPerUnit);
        }
        batch.Add("finger/0", () => TutorialPainter.Finger(false), FingerPivot, default, PixelsPerUnit);
        batch.Add("finger/1", () => TutorialPainter.Finger(true), FingerPivot, default, PixelsPerUnit);
        for (int i = 0; i < CollectiblePainter.CoinFrames; i++)
        {
            int frame = i;
            batch.Add($"coin/{frame}", () => CollectiblePainter.Coin(frame), null, default, PixelsPerUnit);
        }
        for (int i = 0; i < CollectiblePainter.FieldFrames; i++)
        {
            int frame = i;
            batch.Add($"field/gift/{frame}", () => CollectiblePainter.FieldGift(frame));
            batch.Add($"field/piece/{frame}", () => CollectiblePainter.FieldPiece(frame));
        }
        return new UiArt(batch.Build("interface"), TutorialPainter.ArrowLine().ToTexture("arrowLine"), puzzle);
    }

    public static Vector2 FingerPivot =>
        new(TutorialPainter.Tip.X / TutorialPainter.FingerWidth, 1f - TutorialPainter.Tip.Y / TutorialPainter.FingerHeight);

    private static IEnumerable<(ButtonColor color, ButtonShape shape, bool pressed)> Buttons() =>
        from color in Enum.GetValues<ButtonColor>()
        from shape in Enum.GetValues<ButtonShape>()
        from pressed in new[] { false, true }
        select (color, shape, pressed);

    private static string ButtonName(ButtonColor color, ButtonShape shape, bool pressed) => $"button/{color}/{shape}{(pressed ? "/pressed" : "")}";

    private FrameAnimation Frames(string prefix, int count, float length) =>
        new(Enumerable.Range(0, count).Select(i => new AnimationFrame(atlas[$"{prefix}/{i}"], length)));

    private static PuzzleArt BuildPuzzle()
    {
        var texture = PuzzlePainter.Picture(PuzzleColumns, PuzzleRows, PuzzleTile).ToTexture("puzzle");
        var picture = new Sprite(texture, new Rectangle(0, 0, texture.width, texture.height), new Vector2(0.5f), PuzzleTile, default, "puzzle");
        var tiles = new Sprite[PuzzleRows * PuzzleColumns];
        for (int k = 0; k < tiles.Length; k++)
        {
            var rect = new Rectangle(k % PuzzleColumns * PuzzleTile, k / PuzzleColumns * PuzzleTile, PuzzleTile, PuzzleTile);
            tiles[k] = new Sprite(texture, rect, new Vector2(0.5f), PuzzleTile, default, $"puzzle/{k}");
        }
        var seams = PuzzlePainter.Seams(PuzzleColumns, PuzzleRows, PuzzleTile).ToSprite("puzzle/seams", null, default, PuzzleTile);
        return new PuzzleArt(picture, tiles, seams, PuzzleRows, PuzzleColumns, PuzzleTile);
    }
}
