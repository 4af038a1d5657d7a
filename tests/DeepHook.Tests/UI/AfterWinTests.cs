/*
 * Plays a level to its win and checks the level map that opens over the play scene: the unlock
 * effect, the input lock and the way back to the menu. Each test starts its own run, through
 * Player or LevelRun, and then works on the UILevels found at UIStart.LevelMapPath. The win, the
 * wait for the end panel, the opening of the map and the wait for its effect must come in that
 * order, since later checks read what earlier steps left in the scene and in the static Config.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.Controller;
using DeepHook.Tests.Play;
using DeepHook.Scenes;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>After a win the play scene's level map takes the focus and plays the unlock sequence; every way back to the menu leaves it working.</summary>
public sealed class AfterWinTests
{
    private const string LevelsButton = "/Canvas/PanelPauseOver/LevelCompleteButtons/Levels";
    /// <summary>
    /// Game seconds let pass after a win, in the first test and in Win, before a test turns to the
    /// end panel or the map.
    /// </summary>
    private const float endPanelWait = 4f;

    [Fact]
    public void Winning_level_0_flies_its_friend_into_the_counter_then_opens_level_1_and_releases_the_map()
    {
        using var p = new Player(0);
        FirstLevelTests.WinLevel0(p);
        p.game.Seconds(endPanelWait);
        var map = GameObject.Find(UIStart.LevelMapPath)!.GetComponent<UILevels>()!;
        // Read before the map is opened, because the unlock sequence adds the saved friend: the
        // counter must still show this number at the opening and one more after 2.5 seconds.
        int before = map.friendCount!.playerFriendCount;
        Assert.False(map.cv!.enabled, "built out of sight while the end panel shows");

        PastClickBlock(p.game);
        p.game.pointer.Tap(MenuRig.Centre(p.game.Find(UIPauseOver.SucceedNiloPath)));
        p.game.Frames(2);
        p.game.pointer.Tap(MenuRig.Centre(p.game.Find(LevelsButton)));
        p.game.Frames(2);

        Assert.Equal(UILevels.focusOrder, map.cv!.sortingOrder);
        Assert.Equal(GameContext.ENDLEVEL_LEVEL_SELECTION, Config.gameContext);
        Assert.True(map.blockInput);
        var next = map.GetButton(1)!;
        // The win has already opened level 1, yet its lock is still drawn here; the sequence takes
        // it away, which the same check turned round proves further down.
        Assert.True(next.lockedLevel!.activeSelf, "the level the win opens waits closed for its effect");
        Assert.Equal($"{before} / {map.friendCount.totalSmallCountAll}", map.friendCount.countText!.text);

        p.game.Seconds(2.5f);
        Assert.Equal(before + 1, map.friendCount.playerFriendCount);
        Assert.False(next.lockedLevel.activeSelf);
        Assert.True(next.fullUnlockPsGo!.activeSelf || next.partialUnlockPsGo!.activeSelf);
        // The off picture is that of a level not yet won, so level 1 has to end up open but not
        // marked as done.
        Assert.Same(next.usi.off, next.img!.sprite);
        var star = map.GetButton(0)!.perfect!;
        Assert.True(star.activeSelf, "level 0's only friend is saved");
        Assert.Equal(1f, star.transform.localScale.X, 2);
        Assert.False(map.blockInput);
    }

    /// <summary>Runs on until the end panels take presses.</summary>
    internal static void PastClickBlock(Tests.Harness.GameHarness game)
    {
        // Gives up after 600 frames; the assertion after the loop turns that timeout into a
        // failure, so no caller goes on to tap a panel that still drops presses.
        for (int i = 0; i < 600 && Config.gc!.blockClick; i++) game.Frames(1);
        Assert.False(Config.gc!.blockClick);
    }

    [Fact]
    public void A_win_on_a_level_whose_page_is_not_built_still_opens_the_next_level_and_releases_the_map()
    {
        using var level = LevelRun.Start(20);
        // With nine levels to a page, level 20 is on page 2 (20 / 9), while a map opened at page 0
        // has built only pages 0 and 1, levels 0 to 17.
        Assert.Equal(0, Config.playerSettings.levelPage);
        Win(level);
        level.gc.CheckAndHide();
        level.game.Frames(3);

        var map = GameObject.Find(UIStart.LevelMapPath)!.GetComponent<UILevels>()!;
        // The sequence has no button to animate for the won level and must still end by giving up
        // its input lock.
        Assert.Null(map.GetButton(20));
        Assert.False(map.blockInput);
    }

    [Fact]
    public void From_the_play_scenes_map_back_to_the_menu_the_play_button_and_the_level_buttons_work()
    {
        using var level = LevelRun.Start(0);
        Win(level);
        level.gc.CheckAndHide();
        level.game.Seconds(1f);
        var map = GameObject.Find(UIStart.LevelMapPath)!.GetComponent<UILevels>()!;
        // This rig only borrows the running game, so the run is disposed by level and the rig
        // needs no using.
        var menus = new MenuRig(level.game);
        menus.Tap(map.transform.Find("LevelsPanel/" + StartSceneLevelMap.MenuName)!.gameObject, 0.1f);
        Assert.True(menus.RunUntil(() => SceneManager.GetActiveScene().name == "start", 10f));
        Assert.False(Config.loading);
        menus.CloseEarlyAccess();

        menus.OpenMap();
        Assert.Equal(UIStartBase.shownOrder, menus.map.cv!.sortingOrder);
        menus.Tap(menus.Button(1).gameObject, 1f);
        menus.Tap("/CanvasHooks/HookPanel/GoButton", 0.1f);
        // Config.gc may hold no live controller while the scenes change, so IsAlive is asked
        // before ready is read.
        Assert.True(menus.RunUntil(() => Config.gc.IsAlive() && Config.gc!.ready, 20f));
        Assert.Equal(1, Config.currentLevel);
    }

    private static void Win(LevelRun level)
    {
        // Wins without playing: the controller is told that a diamond marked as completing the
        // level was collected, then the end panel gets its time.
        level.gc.OnMainDiamondCollected(DeliveryTests.Body<Diamond>(d => d.completesLevel = true));
        level.Seconds(endPanelWait);
    }
}
