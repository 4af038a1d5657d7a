/*
 * Runs a level with LevelRun and puts a MenuRig on the same game, so taps and Esc reach the pause
 * menu over live play. The state is judged by isPauseMenuOpen together with Time.timeScale, which
 * is 0 while paused and 1 in play. The end screen hangs off the same UIPauseOver object, so some
 * cases check that the two are not mixed up.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Input;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The pause menu: how play opens it (Esc, the roof's settings button, a lost focus) and what its buttons do.</summary>
public sealed class UIPauseOverTests
{
    private const string Panel = "/Canvas/PanelPauseOver/";


    /// <summary>
    /// Each case names what is open when Esc is pressed and whether the pause menu is open
    /// afterwards. With "puzzle over the pause menu", a first Esc pauses, a tap opens the puzzle,
    /// and the Esc under test closes only the puzzle, leaving the menu open at time scale 0.
    /// </summary>
    [Theory]
    [InlineData("play", true)]
    [InlineData("pause menu", false)]
    [InlineData("game over", false)]
    [InlineData("puzzle over the pause menu", true)]
    [InlineData("hooks screen over play", false)]
    public void Esc_pauses_play_and_goes_back_from_what_is_open(string context, bool pausedAfter)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var pause = gc.uiPauseOver!;
        var menu = new MenuRig(level.game);
        // "play" has no branch: nothing is opened first, so the Esc below lands on the running
        // level.
        switch (context)
        {
            case "pause menu": menu.PressEscape(); break;
            case "game over": gc.OnGameOver(); level.Seconds(1f); break;
            case "puzzle over the pause menu":
                menu.PressEscape();
                menu.Tap(Panel + UIPauseOver.PuzzleButtonName, 0.2f);
                Assert.True(gc.uiPuzzle!.gameObject.activeSelf);
                break;
            case "hooks screen over play":
                gc.uiHooks!.OpenAndPause();
                level.game.Frames(2);
                break;
        }
        menu.PressEscape();

        Assert.Equal(pausedAfter, pause.isPauseMenuOpen);
        // After a game over the end panel must survive Esc; the time scale is compared only in the
        // other cases.
        if (context == "game over") Assert.True(pause.gameOver!.gameObject.activeSelf);
        else Assert.Equal(pausedAfter ? 0f : 1f, Time.timeScale);
        Assert.False(gc.uiPuzzle!.gameObject.activeSelf);
        Assert.False(gc.uiHooks!.gameObject.activeSelf);
    }

    [Fact]
    public void The_roof_button_and_a_lost_focus_pause_play_and_resume_gives_it_back()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var pause = gc.uiPauseOver!;
        var menu = new MenuRig(level.game);

        // The roof button is an object in the world, so its centre is projected through the main
        // camera and tapped as a screen point, not by a canvas path.
        var roofButton = Camera.main!.WorldToScreenPoint(new Vector3(MenuRig.Centre(level.game.Find(GameControllerPaths.Settings)), 0f));
        level.game.pointer.Tap(new Vector2(roofButton.X, roofButton.Y));
        level.Seconds(0.2f);
        Assert.True(pause.isPauseMenuOpen);
        Assert.Equal(0f, Time.timeScale);
        foreach (var name in new[] { UIPauseOver.RestartButtonName, UIPauseOver.PuzzleButtonName, UIPauseOver.MenuButtonName })
            Assert.True(level.game.Find(Panel + name).activeSelf, name);
        Assert.False(pause.hackFlushButton!.activeSelf);

        menu.Tap(Panel + UIPauseOver.ResumeButtonName, 0.2f);
        Assert.False(pause.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // Focus comes back before the check, which shows that regaining it does not resume play by
        // itself.
        level.game.engine.NotifyFocus(false);
        level.game.Frames(1);
        level.game.engine.NotifyFocus(true);
        Assert.True(pause.isPauseMenuOpen);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_lost_focus_on_an_end_screen_opens_no_pause_menu()
    {
        using var level = LevelRun.Start();
        level.gc.OnGameOver();
        level.Seconds(1f);
        level.game.engine.NotifyFocus(false);
        level.game.Frames(1);
        level.game.engine.NotifyFocus(true);
        Assert.False(level.gc.uiPauseOver!.isPauseMenuOpen);
        // The restart button is checked as well, so the pause buttons may not turn up on the end
        // screen either.
        Assert.False(level.gc.uiPauseOver.restartButton!.activeSelf);
    }

    [Theory]
    [InlineData(UIPauseOver.RestartButtonName, "main")]
    [InlineData(UIPauseOver.MenuButtonName, "start")]
    public void Restart_and_menu_leave_the_paused_level(string button, string scene)
    {
        using var level = LevelRun.Start();
        var menu = new MenuRig(level.game);
        // The old controller is kept because a scene name alone does not prove a reload: a restart
        // ends in "main", and only the death of this controller shows that the paused level was
        // really left.
        var before = level.gc;
        menu.PressEscape();
        menu.Tap(Panel + button, 0.2f);
        Assert.True(menu.RunUntil(() => SceneManager.GetActiveScene().name == scene && !before.IsAlive(), 10f));
    }
}
