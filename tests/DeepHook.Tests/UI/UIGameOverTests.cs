/*
 * Checks the panel of a lost level over a stopped game. Each test ends a level with OnGameOver and
 * lets 4.1 seconds pass, by which time the panel is open, and then reads or presses it. Presses go
 * through a MenuRig built on the level's own game, so that they act on the same scene the test
 * inspects.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The lost level's panel: when it opens, its coins counting down, and the press that leads to the restart menu.</summary>
public sealed class UIGameOverTests
{
    private const string TapArea = "/Canvas/PanelPauseOver/GameOver/TapArea";

    [Fact]
    public void The_levels_coins_count_down_and_a_press_after_three_seconds_gives_the_restart_menu()
    {
        using var level = LevelRun.Start();
        var menu = new MenuRig(level.game);
        var gc = level.gc;
        gc.AddCoinsToBuffer(350, false, false);
        gc.OnGameOver();
        level.Seconds(4.1f);
        var panel = gc.uiPauseOver!.gameOver!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(350, panel.uiCoinsCounter!.amount);
        level.Seconds(0.4f);
        // The counter holds its full figure for a while before it falls: still 350 after 0.4 s,
        // and down to 0 a second later.
        Assert.Equal("350", panel.uiCoinsCounter.txt!.text);
        level.Seconds(1f);
        Assert.Equal("0", panel.uiCoinsCounter.txt.text);
        // The countdown is display only, so the level's own total must still be 350 when the text
        // reads 0.
        Assert.Equal(350, gc.currentCoinsCollected);

        // Only about 1.4 s have been waited since the panel was seen open, so this press comes too
        // early and must leave it there. The next wait takes the total past the three seconds.
        menu.Tap(TapArea, 0.2f);
        Assert.True(panel.gameObject.activeSelf);
        level.Seconds(1.5f);
        menu.Tap(TapArea, 0.2f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(gc.uiPauseOver.restartButton!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_hooks_button_pictures_the_selected_hook()
    {
        using var level = LevelRun.Start();
        level.gc.OnGameOver();
        level.Seconds(4.1f);
        var panel = level.gc.uiPauseOver!.gameOver!;
        // Without this check a skin that has no picture would let the comparison below pass on two
        // nulls.
        Assert.NotNull(Config.im.skins[Config.playerSettings.selectedHook].attachedAndUI);
        var image = panel.transform.Find(UIGameOver.HookImagePath)!.GetComponent<DeepHook.Platform.UI.Image>()!;
        Assert.Same(Config.im.skins[Config.playerSettings.selectedHook].attachedAndUI, image.sprite);
    }

    [Fact]
    public void The_hooks_button_opens_the_hooks_screen_over_the_panel_and_closing_it_leaves_the_game_stopped()
    {
        using var level = LevelRun.Start();
        var menu = new MenuRig(level.game);
        var gc = level.gc;
        gc.OnGameOver();
        level.Seconds(4.1f);
        var panel = gc.uiPauseOver!.gameOver!;

        menu.Tap("/Canvas/PanelPauseOver/GameOver/" + UIGameOver.HooksPath, 0.5f);
        var hooks = gc.uiHooks!;
        Assert.True(hooks.panelGo!.activeSelf);
        // The game was already stopped when the screen opened, so closing it must not start the
        // clock again; this flag carries that to the closing tap.
        Assert.False(hooks.resumeOnClose);
        menu.Tap(hooks.transform.Find(UIHooks.BackPath)!.gameObject, 0.5f);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(panel.gameObject.activeSelf);
    }
}
