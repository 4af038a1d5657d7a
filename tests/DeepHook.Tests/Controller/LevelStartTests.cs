/*
 * Checks what a level looks like once its controller has woken: objects found, level chosen, start
 * message, roof readings, skyline and camera shake. Each test that needs a running level takes one
 * from LevelRun.Start, reads the controller through level.gc and moves time on with level.Seconds.
 * Passing pastMessage: false leaves the start message up, so the state can be seen before play
 * begins. Config holds static state that outlives a single call, so tests read results from it as
 * well as from the controller.
 */
using DeepHook.Core;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.Tests.Core;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Tests.Controller;

public sealed class LevelStartTests
{
    [Fact]
    public void The_play_scene_lays_every_object_the_controller_looks_up()
    {
        // The message is left up here because the check is about what the controller found on
        // waking, before play changes anything.
        using var level = LevelRun.Start(pastMessage: false);

        // A failed lookup shows up as a log line, so this also covers lookups whose paths are not
        // listed in P.wired.
        Assert.DoesNotContain(level.log.lines, l => l.Contains("has no object at") || l.Contains("has no child"));
        foreach (var path in P.wired) Assert.True(FindAnyway(path) != null, $"nothing at {path}");
        Assert.NotNull(FindAnyway(P.LoadingCover));
        var gc = level.gc;
        Assert.All(new object?[] { gc.elecWheel, gc.lifeWheel, gc.generatorWheel, gc.coinsWheel, gc.smileAnimLogic, gc.friendSockets,
            gc.uiPauseOver, gc.uiStartMessage, gc.uiRate, gc.uiShare, gc.uiSocial, gc.uiHooks, gc.uiGift, gc.uiPuzzle, gc.canon, gc.hookHead,
            gc.roofElecWeakAnim, gc.roofGeneratorWeakAnim, gc.roofLifeAnim, gc.friendImagesContainer, gc.tutorialFingerSimpleOnly,
            gc.tutorialFingerSimpleOnlyCanvas, gc.currentLevelText, gc.timeLeftGo, gc.cam, gc.fxManager, gc.explosionManager, gc.gOverSensor, gc.rm }, Assert.NotNull);
    }

    [Fact]
    public void The_roof_has_a_socket_for_every_friend_of_the_fullest_level()
    {
        using var level = LevelRun.Start(pastMessage: false);
        // The expected count comes from the level data, so adding friends to a level means adding
        // sockets to the roof. The match is exact: a spare socket fails as well as a missing one.
        int most = Enumerable.Range(0, Config.levels.Length).Max(i => BlockProvider.GetSmallDiamonds(i).Count);

        Assert.True(most > 0);
        Assert.Equal(most, level.gc.friendSockets!.childCount);
    }

    /// <summary>
    /// With loadedFromStart false, 0 and above name a level, -1 means the current one, and lower
    /// values count back from the end: -2 gives 30 - 2 + 1 = 29 and -4 gives 27. With
    /// loadedFromStart true the forced level is ignored, so 3 with current 120 plays 29. Anything
    /// above the table is cut to its last index.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 7, 3)]
    [InlineData(false, 0, 7, 0)]
    [InlineData(false, -1, 7, 7)]
    [InlineData(false, -2, 7, 29)]
    [InlineData(false, -4, 7, 27)]
    [InlineData(false, 120, 7, 29)]
    [InlineData(true, 3, 120, 29)]
    [InlineData(true, -1, 12, 12)]
    public void The_level_played_is_the_one_asked_for_within_the_table(bool loadedFromStart, int forceLevel, int current, int played)
    {
        // The expected 27 and 29 hold for a table of thirty levels, so a change of length fails
        // here first with a clear reason.
        Assert.Equal(30, Config.levels.Length);
        Assert.Equal(played, GameController.LevelToPlay(loadedFromStart, forceLevel, current, settingsLevel: current, Config.levels.Length));
    }

    [Fact]
    public void A_level_beyond_the_table_plays_the_last_one()
    {
        using var level = LevelRun.Start(120, pastMessage: false);

        Assert.Equal(29, Config.currentLevel);
        Assert.Same(Config.levels[29], Config.currentLevelObj);
        // The label counts from one while the index counts from zero, so level 29 reads 30.
        Assert.Equal("30", level.gc.currentLevelText!.text);
    }

    [Fact]
    public void The_start_message_holds_the_game_for_three_seconds_of_real_time_then_play_runs()
    {
        using var level = LevelRun.Start(0, pastMessage: false);
        var gc = level.gc;
        var faces = BlockProvider.GetSmallDiamonds(0);

        Assert.True(gc.uiStartMessage!.activeSelf);
        Assert.True(gc.uiStartMessage.transform.Find(P.NiloStart)!.gameObject.activeSelf);
        Assert.False(gc.uiStartMessage.transform.Find(P.ZadaStart)!.gameObject.activeSelf);
        Assert.Equal(faces, gc.currentLevelAllSmallDiamonds);
        var row = gc.friendImagesContainer!.transform;
        Assert.Equal(faces.Count, row.childCount);
        // The row moves 50 units left for each face after the first: one face stays at 0, three
        // faces give -100.
        Assert.Equal(-50f * (faces.Count - 1), ((RectTransform)row).anchoredPosition.X);
        Assert.Equal(0f, Time.timeScale);

        // Game time stands still at time scale 0, so the message must count real time or it would
        // not close. The checks at 2.9 and 3.1 seconds bracket the three-second limit.
        level.Seconds(2.9f);
        Assert.True(gc.uiStartMessage.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(gc.ready);

        level.Seconds(0.2f);
        Assert.False(gc.uiStartMessage.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameContext.INGAME, Config.gameContext);
        Assert.True(gc.uiRockInfoButtonGo!.activeSelf);
        // Closing the message does not by itself promise a ready controller, so a further 0.35
        // seconds pass before ready is checked.
        level.Seconds(0.35f);
        Assert.True(gc.ready);
    }

    [Fact]
    public void A_villain_level_shows_the_villain_message()
    {
        // The level is searched for by its flag, so reordering the table does not break the test.
        // FindIndex gives -1 when nothing matches, so the table must hold at least one level that
        // is not free.
        int villainLevel = Array.FindIndex(Config.levels, l => !l.isFree);
        using var level = LevelRun.Start(villainLevel, pastMessage: false);

        Assert.True(level.gc.uiStartMessage!.transform.Find(P.ZadaStart)!.gameObject.activeSelf);
        Assert.False(level.gc.uiStartMessage.transform.Find(P.NiloStart)!.gameObject.activeSelf);
    }

    [Fact]
    public void The_level_starts_with_its_electricity_full_life_and_an_empty_coin_buffer_within_the_usual_world()
    {
        // Unusual limits are set before the start, so the equalities below can hold only if
        // starting the level overwrites them.
        Config.worldTopLimit = 60;
        Config.worldBottomLimit = -90;
        using var level = LevelRun.Start(2, pastMessage: false);
        var gc = level.gc;

        Assert.Equal(Config.levels[2].elecStart, gc.canon!.elec);
        Assert.Equal(Config.levels[2].elecStart.ToString(), gc.elecTopText!.text);
        Assert.Equal("100", gc.lifeImgTopText!.text);
        Assert.Equal("0", gc.coinsWheel!.txt!.text);
        Assert.Equal(0, gc.currentCoinsCollected);
        Assert.Equal(2, gc.visualGeneratorState);
        Assert.True(gc.roofGeneratorTopCover!.activeSelf);
        Assert.Equal(GameController.playWorldTopLimit, Config.worldTopLimit);
        Assert.Equal(GameController.playWorldBottomLimit, Config.worldBottomLimit);
        // Both fragments must be in the same line, which ties the level id to the start event and
        // not to some other record.
        Assert.Contains(Analytics(level), l => l.Contains("\"startedLevel\"") && l.Contains("\"id\":2"));
    }

    [Fact]
    public void The_skyline_takes_the_level_theme()
    {
        using var level = LevelRun.Start(12, pastMessage: false);

        var city = level.game.Find(P.City).GetComponent<DeepHook.Effects.City>()!;

        Assert.Equal((int)Config.levels[12].theme, city.TheTheme);
    }

    [Fact]
    public void A_push_shows_its_panel_and_shakes_the_camera_until_it_stops()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.StartShakeBlockMove(true);
        level.Seconds(0.5f);
        Assert.True(gc.timeLeftGo!.activeSelf);
        // The handle is set while the shake loop runs. StopShake must clear it and hide the panel
        // at once, since no frame runs between that call and the checks.
        Assert.NotNull(gc.cam!.shakeLoopCr);
        gc.StopShake();

        Assert.False(gc.timeLeftGo.activeSelf);
        Assert.Null(gc.cam.shakeLoopCr);
    }

    [Fact]
    public void Closing_the_tutorial_slide_shows_the_start_message_again_for_three_seconds()
    {
        using var level = LevelRun.Start(0);
        var gc = level.gc;
        int faces = gc.friendImagesContainer!.transform.childCount;

        gc.OnTutorialHide();

        Assert.True(gc.uiStartMessage!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // The faces laid by the first message stay in the row and the second showing adds its own
        // set, so the count doubles.
        Assert.Equal(2 * faces, gc.friendImagesContainer.transform.childCount);
        level.Seconds(LevelRun.pastStartMessage);
        Assert.False(gc.uiStartMessage.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    internal static string[] Analytics(LevelRun level)
    {
        // A file that does not exist gives an empty array, so a caller fails on its own assertion
        // and not on a file error.
        var file = Path.Combine(level.game.dataDir, DeepHook.Platform.Services.LocalAnalytics.FileName);
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    // The builders lay hidden objects too; the controller's wake hides others.
    private static GameObject? FindAnyway(string path)
    {
        // The split stops at two parts: "/A/B/C" becomes "A" and "B/C", a root name and a path
        // below it that Transform.Find can follow.
        var names = path.TrimStart('/').Split('/', 2);
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            if (root.name != names[0]) continue;
            if (names.Length == 1) return root;
            var found = root.transform.Find(names[1]);
            // Several roots may share a name, so a miss under one goes on to the next instead of
            // ending the search.
            if (found != null) return found.gameObject;
        }
        return null;
    }
}
