/*
 * Follows the player's choices once a level has ended: restart, menu, next level, and the popups
 * that may come in between. A test starts a LevelRun, ends it with Lose or Win, presses a button
 * through the game controller and runs frames until the scene change is done. The result is read
 * from the active scene, Config and the stored settings. Config and SceneManager are static, and a
 * scene load replaces Config.gc, so a controller fetched earlier belongs to the old scene.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.UI;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Tests.Core;
using static DeepHook.Tests.Controller.DeliveryTests;

namespace DeepHook.Tests.Controller;

public sealed class AfterLevelTests
{
    [Fact]
    public void Restart_saves_both_records_and_plays_the_level_again_behind_the_loading_cover()
    {
        using var level = LevelRun.Start(2);
        var first = level.gc;
        Lose(level);
        int loads = 0;
        // Counts finished loads, to show that the second press below starts no second one.
        SceneManager.sceneLoaded += _ => loads++;

        first.CheckAndRestart();
        // Pressed again while the first restart is still loading; the count of 1 further down
        // depends on this being ignored.
        first.CheckAndRestart();
        Assert.True(Config.loading);
        Assert.True(level.game.Find(GameControllerPaths.LoadingCover).activeSelf);
        // Gives the load time to finish; until then Config.loading is true and the old controller
        // is still in place.
        level.game.Frames(40);

        Assert.Equal(1, loads);
        Assert.Equal("main", SceneManager.GetActiveScene().name);
        Assert.NotSame(first, Config.gc);
        Assert.Equal(2, Config.currentLevel);
        Assert.False(Config.loading);
        Assert.Contains("\"playCountSinceLastHookUnseal\":1", LevelRun.Stored(Config.SettingsKey));
    }

    [Fact]
    public void Menu_loads_the_start_scene()
    {
        using var level = LevelRun.Start();
        Lose(level);

        level.gc.CheckAndLoadMenu();
        level.game.Frames(40);

        Assert.Equal("start", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Next_plays_the_following_level_when_enough_friends_are_saved()
    {
        const int from = 0;
        using var level = LevelRun.Start(from);
        // States what the test rests on: if level 1 came to require friends, the press would ask
        // for them instead of loading.
        Assert.True(Required(from + 1) <= 0, "the first levels need no friends");
        Win(level);

        level.gc.CheckAndLoadNextLevelCheck();
        level.game.Frames(40);

        Assert.Equal(from + 1, Config.currentLevel);
        Assert.Equal("main", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Next_without_enough_friends_asks_for_more_and_neither_loads_nor_draws_a_hook()
    {
        int from;
        // Finds the first level whose successor requires friends. The last level is left out
        // because it has no successor. The level table is read under a headless hub of its own,
        // closed before the run starts.
        using (Hub.Headless()) from = Enumerable.Range(0, Config.levels.Length - 1).First(l => Required(l + 1) > 0);
        using var level = LevelRun.Start(from);
        Win(level);
        // With the draw made certain, an unsealCount of 0 proves that the press did not try,
        // rather than that it had bad luck.
        AlwaysUnseal();

        level.gc.CheckAndLoadNextLevelCheck();
        level.game.Frames(40);

        var popup = GameObject.FindObjectOfType<UIFriendsRequired>();
        Assert.NotNull(popup);
        // The popup names the shortfall, not the full requirement: with 10 required and 4 saved it
        // would say 6.
        Assert.Equal(Required(from + 1) - Config.playerProgression.GetTotalFriendsCount(), popup.missing);
        Assert.Equal(0, level.gc.unsealCount);
        Assert.False(Config.loading);
        Assert.Equal(from, Config.currentLevel);
    }

    [Fact]
    public void Next_on_the_last_level_goes_to_the_level_map()
    {
        using var level = LevelRun.Start(Config.levels.Length - 1);
        Win(level);
        // Kept from before the press, so the test can see this same panel being closed.
        var panel = level.gc.uiPauseOver!.levelSucceedToShow!;
        Assert.True(panel.gameObject.activeSelf);

        level.gc.CheckAndLoadNextLevelCheck();
        level.game.Frames(40);

        Assert.False(panel.gameObject.activeSelf);
        Assert.Contains(LevelStartTests.Analytics(level), l => l.Contains("\"endLevelClickNext\""));
        Assert.Equal("main", SceneManager.GetActiveScene().name);
        // The scene stays "main"; the map is recognised by its canvas having the focus sorting
        // order.
        Assert.Equal(UILevels.focusOrder, GameObject.Find("/CanvasLevelPanel")!.GetComponent<UILevels>()!.cv!.sortingOrder);
    }

    [Fact]
    public void Each_press_shows_one_pending_popup_and_only_a_press_that_shows_none_acts()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        Win(level);
        gc.shareHookId = 3;
        // Both popups are pending at once. The first press shows the rating, the second swaps it
        // for sharing, and the third finds nothing left and restarts.
        gc.uiRate!.shouldShow = true;
        gc.uiShare!.shouldShow = true;

        gc.CheckAndRestart();
        Assert.True(gc.uiRate.gameObject.activeSelf);
        Assert.False(gc.uiShare.gameObject.activeSelf);
        gc.CheckAndRestart();
        Assert.False(gc.uiRate.gameObject.activeSelf);
        Assert.True(gc.uiShare.gameObject.activeSelf);
        Assert.False(Config.loading);
        gc.CheckAndRestart();

        Assert.True(Config.loading);
    }

    [Theory]
    [InlineData(false, "main")]
    [InlineData(true, "start")]
    public void A_break_due_after_a_failure_restarts_or_goes_to_the_menu_whatever_the_button(bool menuButton, string scene)
    {
        using var level = LevelRun.Start(1);
        Lose(level);
        // A due break overrides the next button: after a failure it replays level 1 rather than
        // moving on to level 2.
        level.gc.shouldShowAd = true;

        if (menuButton) level.gc.CheckAndLoadMenu();
        else level.gc.CheckAndLoadNextLevelCheck();
        level.game.Frames(40);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(1, Config.currentLevel);
    }

    [Fact]
    public void A_hook_to_unseal_is_drawn_at_most_once_per_level()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        Win(level);
        AlwaysUnseal();
        // Starts above zero so that the reset to 0 made by the draw can be seen.
        Config.playerSettings.playCountSinceLastHookUnseal = 4;

        for (int press = 0; press < 3; press++)
        {
            // A popup is made pending before every press, which keeps the press from restarting
            // and so lets the same level be pressed three times.
            gc.uiSocial!.shouldShow = true;
            gc.CheckAndRestart();
        }

        Assert.Equal(1, gc.unsealCount);
        // Hook 3 is the one drawn on this first level.
        Assert.Equal(3, gc.hookToUnseal);
        Assert.Equal(0, Config.playerSettings.playCountSinceLastHookUnseal);
        Assert.False(Config.loading);
    }

    [Fact]
    public void No_hook_is_drawn_before_the_level_is_over()
    {
        using var level = LevelRun.Start();
        AlwaysUnseal();

        level.gc.PopupCheckUnseal(false);

        // -1 stands for no hook drawn; the certain chance set above shows that the unfinished
        // level is what prevents it.
        Assert.Equal(-1, level.gc.hookToUnseal);
    }

    [Theory]
    [InlineData(5, new[] { 3 })]
    [InlineData(25, new[] { 3, 4, 5, 6 })]
    public void The_hook_to_unseal_is_one_the_player_has_not_and_their_progress_has_reached(int levelId, int[] candidates)
    {
        using var level = LevelRun.Start(levelId, pastMessage: false);
        Config.im.skins = Enumerable.Range(0, 18).Select(_ => new HookSkin()).ToArray();

        // Sixty draws are enough to meet all candidates: if four are equally likely, the chance of
        // missing one is about one in eight million.
        var drawn = Enumerable.Range(0, 60).Select(_ => level.gc.GetRandomUnsealableHook()).Distinct().OrderBy(h => h);

        Assert.Equal(candidates, drawn);
        // Once the player owns the candidates nothing is left to draw, and the result is -1.
        Config.playerSettings.hooks.AddRange(candidates);
        Assert.Equal(-1, level.gc.GetRandomUnsealableHook());
    }

    [Fact]
    public void Rating_is_remembered()
    {
        using var level = LevelRun.Start();

        level.gc.Rate();

        Assert.True(Config.playerSettings.alreadyRated);
        Assert.Contains("\"alreadyRated\":true", LevelRun.Stored(Config.SettingsKey));
    }

    private static void Lose(LevelRun level)
    {
        level.gc.OnGameOver();
        // The panel opens some time after the loss. The assert below makes a late panel fail here
        // rather than in the test that relies on it.
        level.Seconds(4.1f);
        Assert.True(level.gc.uiPauseOver!.gameObject.activeSelf);
    }

    private static void Win(LevelRun level)
    {
        // A diamond with completesLevel set is what ends the level as a success.
        level.gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        level.Seconds(3.5f);
        Assert.True(level.gc.uiPauseOver!.gameObject.activeSelf);
    }

    private static void AlwaysUnseal()
    {
        // Both the factor and the curve are set to 1, the curve flat from 0 to 1, so the player's
        // progress cannot lower the chance.
        Config.im.Y_hookUnsealChance = 1f;
        Config.im.hookUnsealChance = new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(1f, 1f)]);
    }

    private static int Required(int levelId)
    {
        int req = Config.levels[levelId].friendsRequiredCount;
        // -1 in the level table means that the count is worked out by Config; any other value, 0
        // included, is used as it stands.
        return req == -1 ? Config.GetFriendReqCount(levelId) : req;
    }
}
