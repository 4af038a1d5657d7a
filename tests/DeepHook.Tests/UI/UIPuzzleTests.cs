/*
 * Opens the puzzle screen by its two routes and checks pieces, sounds, buttons and time scale.
 * From the pause menu the owned pieces appear one after another; after gc.OnPuzzlePartCollected
 * the owned ones show at once and the new one blinks. Owned pieces live in the shared
 * Config.playerProgression, so each test sets them with Own before opening the screen. A piece's
 * id is also its child index in the container, which is where ShownPieces and Shown look.
 */
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Tests.Controller;
using DeepHook.Tests.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The puzzle screen as the pause menu and the roof's collect queue open it.</summary>
public sealed class UIPuzzleTests
{
    private const string Screen = "/CanvasPuzzle/Puzzle/";
    private const string PauseButton = "/Canvas/PanelPauseOver/" + UIPauseOver.PuzzleButtonName;

    // Long enough for the tap to land, short of the first piece's delay.
    private const float TapSeconds = 0.04f;

    private static UIPuzzle Puzzle(LevelRun level) => level.gc.uiPuzzle!;

    /// <summary>
    /// Counts by activeSelf, which ignores inactive parents, so the result still holds after the
    /// screen has been closed.
    /// </summary>
    private static int ShownPieces(UIPuzzle puzzle)
    {
        int shown = 0;
        var pieces = puzzle.container!.transform;
        for (int i = 0; i < pieces.childCount; i++)
            if (pieces.GetChild(i).gameObject.activeSelf) shown++;
        return shown;
    }

    private static bool Shown(UIPuzzle puzzle, int id) => puzzle.container!.transform.GetChild(id).gameObject.activeSelf;

    /// <summary>
    /// Counts plays of the one appearance clip, leaving out whatever else the level has sounded.
    /// </summary>
    private static int PieceSounds(LevelRun level) =>
        Played(level).Count(p => p.clip == Config.sm!.puzzlePartAppearUI);

    /// <summary>
    /// The cast throws if the engine runs on another backend; the list of played sounds is read
    /// from NullAudioBackend.
    /// </summary>
    private static IReadOnlyList<PlayedSound> Played(LevelRun level) => ((NullAudioBackend)AudioSystem.Of(level.game.engine).backend).played;

    /// <summary>
    /// Replaces the contents of the shared list in place, without going through a delivery. Called
    /// with no arguments it leaves the player with no pieces.
    /// </summary>
    private static void Own(params int[] pieces)
    {
        Config.playerProgression.puzzlePieces.Clear();
        Config.playerProgression.puzzlePieces.AddRange(pieces);
    }

    /// <summary>
    /// Expects running play, where Esc opens the pause menu. The short tap returns before the
    /// pieces have had time to follow one another, so callers can time them from here.
    /// </summary>
    private static MenuRig OpenFromPauseMenu(LevelRun level)
    {
        var menu = new MenuRig(level.game);
        menu.PressEscape();
        menu.Tap(PauseButton, TapSeconds);
        return menu;
    }

    [Fact]
    public void From_the_pause_menu_the_owned_pieces_appear_one_by_one_with_a_sound_each_in_a_new_order()
    {
        using var level = LevelRun.Start();
        var puzzle = Puzzle(level);
        Own(3, 17, 40, 88, 119);
        float delay = Config.im.puzzlePartShowDelay;
        // With a delay of zero the timed checks below would tell nothing about pieces coming one
        // by one.
        Assert.True(delay > 0f);

        OpenFromPauseMenu(level);
        Assert.Equal(Config.im.Puzzle, puzzle.img!.sprite);
        Assert.True(ShownPieces(puzzle) <= 1);
        // After about 2.5 delays two or three pieces may be out, the range leaving room for tap
        // time and frame steps. Four more delays make 6.5, enough for all five.
        level.Seconds(delay * 2.5f);
        Assert.InRange(ShownPieces(puzzle), 2, 3);
        level.Seconds(delay * 4f);

        Assert.Equal(5, ShownPieces(puzzle));
        Assert.All(new[] { 3, 17, 40, 88, 119 }, id => Assert.True(Shown(puzzle, id)));
        Assert.Equal(5, PieceSounds(level));
        // Compares element by element with the order given to Own, so the opening must have
        // reordered the owned list itself.
        Assert.NotEqual(new[] { 3, 17, 40, 88, 119 }, Config.playerProgression.puzzlePieces);
        Assert.False(puzzle.newPuzzleFound!.activeSelf);
        Assert.True(puzzle.playLevelLocked!.activeSelf);
        Assert.False(puzzle.playLevelUnlocked!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Closing_mid_way_stops_the_pieces_and_the_next_opening_starts_from_a_dark_picture()
    {
        using var level = LevelRun.Start();
        var puzzle = Puzzle(level);
        Own(1, 2, 3, 4, 5, 6, 7, 8);
        float delay = Config.im.puzzlePartShowDelay;
        var menu = OpenFromPauseMenu(level);
        level.Seconds(delay * 3.5f);

        // Ten further delays would be enough for all eight pieces, so a count of at most 4 proves
        // that closing stopped the sequence. Those already out stay active in the closed screen.
        menu.Tap(Screen + "Close", delay * 10f);
        Assert.False(puzzle.gameObject.activeSelf);
        Assert.InRange(ShownPieces(puzzle), 1, 4);
        Assert.True(level.gc.uiPauseOver!.isPauseMenuOpen);
        Assert.Equal(0f, Time.timeScale);

        // Pieces left active by the first opening must be dark again, hence at most one now; nine
        // delays then cover all eight.
        menu.Tap(PauseButton, TapSeconds);
        Assert.True(ShownPieces(puzzle) <= 1);
        level.Seconds(delay * 9f);
        Assert.Equal(8, ShownPieces(puzzle));
    }

    [Fact]
    public void A_piece_just_delivered_shows_every_owned_piece_at_once_and_blinks_ten_times_then_stays()
    {
        using var level = LevelRun.Start();
        var puzzle = Puzzle(level);
        Own(5, 6, 7);

        // Piece 60 is not among the owned ones, and the screen opens some time after the call, so
        // the test runs frames until it is active.
        level.gc.OnPuzzlePartCollected(60);
        Assert.True(new MenuRig(level.game).RunUntil(() => puzzle.gameObject.activeSelf));
        // Only 5, 6 and 7 count here: the new piece starts its blinking dark, and this route plays
        // no appearance sound.
        Assert.Equal(3, ShownPieces(puzzle));
        Assert.True(puzzle.newPuzzleFound!.activeSelf);
        Assert.Equal(0, PieceSounds(level));

        // Counts changes from dark to lit, one frame at a time over 2.5 s. The sequence dark, lit,
        // lit, dark, lit gives 2. Taking the first state before the loop keeps a piece that is
        // already lit from being counted.
        int blinks = 0;
        bool was = Shown(puzzle, 60);
        for (float t = 0f; t < 2.5f; t += 1f / 60f)
        {
            level.game.Frames(1);
            bool now = Shown(puzzle, 60);
            if (now && !was) blinks++;
            was = now;
        }
        Assert.Equal(10, blinks);
        Assert.True(Shown(puzzle, 60));
        Assert.Equal(1, Played(level).Count(p => p.clip == Config.sm!.puzzleFlash));

        // This screen was opened from play and not from the pause menu, so hiding it sets time
        // running again.
        puzzle.Hide();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_last_missing_piece_makes_the_picture_whole_and_its_mysterious_level_is_refused_with_the_locked_message()
    {
        using var level = LevelRun.Start();
        var puzzle = Puzzle(level);
        int levelBefore = Config.currentLevel;
        // Owns ids 0 to 119 except 77, which leaves the picture one piece short of its 120.
        Own(Enumerable.Range(0, 120).Where(id => id != 77).ToArray());
        using var log = new Hub.LogLines();

        level.gc.OnPuzzlePartCollected(77);
        Assert.True(new MenuRig(level.game).RunUntil(() => puzzle.gameObject.activeSelf));
        level.game.Frames(1);
        // One frame after opening, piece 77 is still dark, yet the picture already counts as whole
        // and the fade is running.
        Assert.Equal(119, ShownPieces(puzzle));
        Assert.True(puzzle.playLevelUnlocked!.activeSelf);
        Assert.False(puzzle.playLevelLocked!.activeSelf);
        Assert.Equal(UIPuzzle.FadeState, puzzle.anim!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Contains(Played(level), p => p.clip == Config.sm!.puzzleAnimEndUI);

        var menu = new MenuRig(level.game);
        menu.Tap(Screen + UIPuzzle.PlayLevelUnlockedPath, 1f);
        Assert.True(puzzle.lockedMessage!.activeSelf);
        Assert.False(puzzle.container!.activeSelf);
        // The refusal must leave the game as it was: a log line is written, but the controller and
        // the current level stay the same.
        Assert.Contains(log.lines, l => l.Contains("no level 120"));
        Assert.Same(level.gc, Config.gc);
        Assert.Equal(levelBefore, Config.currentLevel);

        menu.Tap(Screen + UIPuzzle.LockedMessagePath + "/Close");
        Assert.False(puzzle.lockedMessage.activeSelf);
        Assert.True(puzzle.container.activeSelf);
    }

    [Fact]
    public void An_incomplete_picture_keeps_the_level_locked_and_its_button_shows_the_message()
    {
        using var level = LevelRun.Start();
        var puzzle = Puzzle(level);
        // With nothing owned the screen still opens, but shows no piece and plays no appearance
        // sound.
        Own();
        var menu = OpenFromPauseMenu(level);
        level.game.Frames(2);
        Assert.Equal(0, ShownPieces(puzzle));
        Assert.Equal(0, PieceSounds(level));

        menu.Tap(Screen + UIPuzzle.PlayLevelLockedPath);
        Assert.True(puzzle.lockedMessage!.activeSelf);
        Assert.False(puzzle.container!.activeSelf);

        menu.Tap(Screen + UIPuzzle.LockedMessagePath + "/Close");
        Assert.False(puzzle.lockedMessage.activeSelf);
    }
}
