using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Play;
using DeepHook.Tests.Core;
using DeepHook.Tests.UI;

namespace DeepHook.Tests.Play;

/// <summary>
/// A careless player: taps, holds, drags, two-finger touches, double taps and the keys Esc, F11 and F12
/// anywhere on the screen, the HUD, its buttons and the panels included, for a minute and a half of play
/// after the first level was won. Whatever comes of it, nothing may throw (the harness rethrows), the game
/// never stands still with no panel up, and the saved win stays.
/// </summary>
public sealed class RandomPlayTests
{
    private const float playSeconds = 90f;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void Random_input_never_throws_sticks_or_loses_the_save(int level, int seed)
    {
        using var run = Hub.Boot("main", 0);
        var player = new AutoPlayer(run.engine, run.game.pointer);
        Assert.True(player.Play(120f).won);
        var save = SaveCheck.Take();
        PlaySession.LoadLevel(run.engine, level);
        var fuzzer = new InputFuzzer(run.engine, run.game.pointer, seed);

        fuzzer.Run(level, playSeconds, l => PlaySession.LoadLevel(run.engine, l));

        Assert.Null(fuzzer.stuck);
        Assert.Null(save.LostSince());
        Assert.Equal(1, save.LevelsWon());
    }

    [Fact]
    public void A_description_popup_waiting_for_its_tap_is_a_panel_up_not_a_stuck_game()
    {
        using var run = Hub.Boot("main", 1);
        run.game.Seconds(6f);
        Assert.False(InputFuzzer.PanelUp());

        Config.gc!.OnRockInfoButtonPressed();
        run.game.Seconds(1f);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(Config.gc.rockDescriptionWatcher!.window!.activeInHierarchy);
        Assert.True(InputFuzzer.PanelUp());
    }

    [Fact]
    public void The_hooks_screen_opened_from_the_hook_button_is_a_panel_up_not_a_stuck_game()
    {
        using var run = Hub.Boot("main", 1);
        run.game.Seconds(6f);
        var menu = new MenuRig(run.game);

        menu.Tap(BombSelector.PanelPath + "/HookButton", 1f);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(Config.gc!.uiHooks!.gameObject.activeInHierarchy);
        Assert.True(InputFuzzer.PanelUp());
    }
}
