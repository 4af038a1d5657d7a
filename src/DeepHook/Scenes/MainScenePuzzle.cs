/*
 * Builds the puzzle screen as a canvas at the common popup order, with UIPuzzle to run it and an
 * Animator to fade the cuts. Build adds the UIPuzzle first, since the buttons bind to its methods,
 * then lays the picture, the label, the buttons and finally the locked message, so that the
 * message lies on top. LayPicture stacks the layers of the picture, and Animations reaches the
 * topmost of them by its path, so the names in the two must agree.
 */
using DeepHook.Content.Interface;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.UI;
using Microsoft.Xna.Framework;
using static DeepHook.Scenes.StartSceneUi;

namespace DeepHook.Scenes;

/// <summary>
/// The puzzle screen "/CanvasPuzzle/Puzzle": the picture darkened under its 120 pieces (one a cell, 10
/// across and 12 down, child i is piece i), the cuts over them, the new-piece label, the close and
/// mysterious-level buttons and the locked message.
/// </summary>
[TextKeys]
internal static class MainScenePuzzle
{
    private const string ScenePath = "/CanvasPuzzle";
    public const string puzzleScreenTitle = "puzzleScreenTitle";
    public const string puzzleNewPiece = "puzzleNewPiece";
    public const string puzzleMysteryButton = "puzzleMysteryButton";
    public const string puzzleLockedTitle = "puzzleLockedTitle";
    public const string puzzleLockedLine = "puzzleLockedLine";
    /// <summary>
    /// Relative to the object that carries the Animator. It must match the names PuzzleBG and Seams
    /// given in LayPicture, or the animation finds no image to colour.
    /// </summary>
    private const string SeamsPath = "PuzzleBG/Seams";
    public const float fadeSeconds = 1.5f;
    private static readonly Color shade = new(8, 10, 24, 235);
    private static readonly Color darkCover = new(10, 14, 36, 210);
    private static readonly Vector2 pictureAt = new(0f, 40f);
    private static readonly Vector2 buttonSize = new(420f, 150f);
    private const float buttonsY = -740f;

    public static void Build(Scene scene)
    {
        var root = scene.CreateUi(ScenePath);
        Canvas(root, MainSceneHud.PopupOrder);
        var screen = root.CreateUiChild("Puzzle");
        screen.Rect().Stretch();
        // the shade takes the taps that miss the screen's buttons
        screen.Add<Image>().color = shade;
        var puzzle = screen.Add<UIPuzzle>();
        var animator = screen.Add<Animator>();
        // Unscaled time keeps the fade running while the game's time is stopped, as the screen can
        // also be opened from the pause menu.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = Animations();

        KeyLabel(screen, "Title", puzzleScreenTitle, 96, titleColor, new Vector2(0f, 850f), new Vector2(900f, 130f));
        LayPicture(screen);
        var found = Panel(screen, UIPuzzle.NewPuzzleFoundPath, new Vector2(700f, 120f), new Vector2(0f, 700f), UiPiece.Ribbon);
        KeyLabel(found, "Text", puzzleNewPiece, 60, Color.White, new Vector2(0f, 8f), new Vector2(560f, 100f));

        TextButton(screen, "Close", StartSceneTexts.buttonClose, buttonSize, new Vector2(-255f, buttonsY), ButtonColor.Green, UiIcon.Check, 56)
            .onClick.AddPersistentListener(puzzle.Hide);
        // The locked and unlocked buttons share one place and one text, so only one of them should
        // be active at a time.
        TextButton(screen, UIPuzzle.PlayLevelLockedPath, puzzleMysteryButton, buttonSize, new Vector2(255f, buttonsY), ButtonColor.Grey, UiIcon.Lock, 40)
            .onClick.AddPersistentListener(puzzle.ShowMessage);
        TextButton(screen, UIPuzzle.PlayLevelUnlockedPath, puzzleMysteryButton, buttonSize, new Vector2(255f, buttonsY), ButtonColor.Orange, UiIcon.Play, 40)
            .onClick.AddPersistentListener(puzzle.OnPlayMysteriousButton);
        LayLockedMessage(screen, puzzle);
    }

    private static void LayPicture(GameObject screen)
    {
        var art = SceneArt.ui.puzzle;
        // The size comes from the tile grid, so the picture, the dark cover, the pieces and the
        // cuts line up whatever the tile size is.
        var size = new Vector2(art.columns * art.tileSize, art.rows * art.tileSize);
        var bg = screen.CreateUiChild("PuzzleBG");
        Place(bg, size, pictureAt);
        // The frame is made after the picture, so it is moved to the picture's sibling index to
        // lie behind it. Being 56 larger, it shows a border of 28 on each side.
        Picture(screen, "Frame", SceneArt.ui[UiPiece.PuzzleFrame], size + new Vector2(56f), pictureAt, sliced: true).transform.SetSiblingIndex(bg.transform.GetSiblingIndex());
        Picture(bg, "PuzzleImage", art.picture, size, Vector2.Zero);
        // No sprite is given, so the image is a plain sheet of the dark colour. It lies between
        // the picture and the pieces, so the picture is bright only where a piece shows.
        Picture(bg, "PuzzleImageDarkCover", null, size, Vector2.Zero).color = darkCover;
        var pieces = bg.CreateUiChild("Pieces");
        Place(pieces, size, Vector2.Zero);
        for (int k = 0; k < art.tiles.Count; k++)
        {
            // Turns a piece index into the centre of its cell, row by row from the top left, with
            // y pointing up. With 10 columns, 12 rows and tile size t, piece 23 is column 3, row
            // 2: x is 3.5t - 5t = -1.5t and y is 6t - 2.5t = 3.5t. The row relies on integer
            // division.
            var cell = new Vector2((k % art.columns + 0.5f) * art.tileSize - size.X / 2f, size.Y / 2f - (k / art.columns + 0.5f) * art.tileSize);
            Picture(pieces, k.ToString(System.Globalization.CultureInfo.InvariantCulture), art.tiles[k], new Vector2(art.tileSize), cell);
        }
        Picture(bg, "Seams", art.seams, size, Vector2.Zero);
    }

    private static void LayLockedMessage(GameObject screen, UIPuzzle puzzle)
    {
        // Centred on the picture, which it partly covers until HideMessage is called by its close
        // button.
        var message = Panel(screen, UIPuzzle.LockedMessagePath, new Vector2(860f, 620f), pictureAt);
        Picture(message, "Lock", SceneArt.ui.Icon(UiIcon.Lock), new Vector2(130f), new Vector2(0f, 200f));
        KeyLabel(message, "Title", puzzleLockedTitle, 72, titleColor, new Vector2(0f, 80f), new Vector2(800f, 110f));
        KeyLabel(message, "Line", puzzleLockedLine, 46, Color.White, new Vector2(0f, -50f), new Vector2(760f, 160f));
        TextButton(message, "Close", StartSceneTexts.buttonClose, new Vector2(360f, 140f), new Vector2(0f, -210f), ButtonColor.Blue, UiIcon.Close, 52)
            .onClick.AddPersistentListener(puzzle.HideMessage);
    }

    // The cuts show while pieces are missing; a whole picture lets them fade away.
    private static AnimatorController Animations()
    {
        var controller = new AnimatorController(UIPuzzle.ResetState);
        // One key at time 0 sets the cuts back to full white, undoing the transparency an earlier
        // fade leaves behind.
        controller.AddState(UIPuzzle.ResetState, 0f)
            .Animate<Image, Color>(SeamsPath, nameof(Image.color), new AnimationKey<Color>(0f, Color.White));
        // The state's length and its last key use the same constant, so the cuts are fully gone
        // just as the state ends.
        controller.AddState(UIPuzzle.FadeState, fadeSeconds)
            .Animate<Image, Color>(SeamsPath, nameof(Image.color), new AnimationKey<Color>(0f, Color.White), new AnimationKey<Color>(fadeSeconds, Color.Transparent));
        return controller;
    }
}
