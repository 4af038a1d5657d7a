/*
 * Checks how a UIBase popup shows and hides itself and what that does to game time and to
 * Config.gameContext. Each test starts a headless engine and adds the popup to a new object, which
 * leaves it hidden until PauseAndShow. The results of hiding depend on whether a GameController
 * exists: with none the player counts as being in the start scene, with one as being in a level.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Tests.Core;

public sealed class UIBaseTests
{
    [Fact]
    public void A_popup_placed_active_is_hidden_as_soon_as_it_wakes()
    {
        using var run = Hub.Headless(withRegistry: false);

        var popup = new GameObject("Popup").Add<UIBase>();

        Assert.False(popup.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_and_show_pauses_the_game_and_shows_the_popup_whatever_the_argument(bool closeResumes)
    {
        using var run = Hub.Headless(withRegistry: false);
        var popup = new GameObject("Popup").Add<UIBase>();

        popup.PauseAndShow(closeResumes);

        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Hiding_in_the_start_scene_only_hides_the_popup()
    {
        using var run = Hub.Headless(withRegistry: false);
        var popup = new GameObject("Popup").Add<UIBase>();
        popup.PauseAndShow(false);

        popup.Hide();

        Assert.False(popup.gameObject.activeSelf);
        // With no GameController, Hide leaves the game time that PauseAndShow stopped at 0.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Hiding_in_a_level_also_closes_the_pause_panel_and_runs_game_time_again()
    {
        using var run = Hub.Headless(withRegistry: false);
        // Adding a GameController is what puts the popup in a level; its uiPauseOver is the panel
        // that Hide has to close as well.
        var level = new GameObject("Level").Add<GameController>();
        level.uiPauseOver = new GameObject("PanelPauseOver").Add<UIPauseOver>();
        var popup = new GameObject("Popup").Add<UIBase>();
        popup.PauseAndShow(false);

        popup.Hide();

        Assert.False(popup.gameObject.activeSelf);
        Assert.False(level.uiPauseOver.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Hiding_and_resuming_sets_the_context_of_where_the_player_is()
    {
        using var run = Hub.Headless(withRegistry: false);
        var popup = new GameObject("Popup").Add<UIBase>();

        popup.PauseAndShow(false);
        popup.HideAndResume();
        Assert.Equal(GameContext.START, Config.gameContext);

        // The same popup is used again, so the context must be worked out at each call and not
        // kept from when the popup woke.
        new GameObject("Level").Add<GameController>();
        popup.PauseAndShow(false);
        popup.HideAndResume();
        Assert.Equal(GameContext.INGAME, Config.gameContext);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_operations_call_each_other_through_their_overrides()
    {
        using var run = Hub.Headless(withRegistry: false);
        var popup = new GameObject("Popup").Add<CountingPopup>();

        popup.PauseAndShow(true);
        popup.HideAndResume();
        popup.Hide();

        // One show comes from PauseAndShow, and the two hides from HideAndResume and Hide,
        // although the popup is already hidden at the second. Counting starts at creation, so a
        // call made while waking would show up here too.
        Assert.Equal((1, 2), (popup.shows, popup.hides));
    }

    private sealed class CountingPopup : UIBase
    {
        public int shows, hides;

        public override void Show(bool closeResumes)
        {
            shows++;
            base.Show(closeResumes);
        }

        public override void HideSimple()
        {
            hides++;
            base.HideSimple();
        }
    }
}
