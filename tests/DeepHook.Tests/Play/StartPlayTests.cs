/*
 * Checks which level the start screen's play button leads to. Two tests call UIStart.LevelToPlay
 * on a PlayerProgression built by hand; the third boots the start scene, writes progress into
 * Config.playerProgression, taps the screen and follows the load into the play scene.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;
using DeepHook.Tests.Core;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Play;

/// <summary>The start screen's play button, standing in for the level map: it plays the level the player is at.</summary>
public sealed class StartPlayTests
{
    /// <summary>
    /// In the first row no level is open, not even level 0, and the answer is still 0. In the last
    /// row level 1 wins over the open level 3, although level 2 is already won.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], 0)]
    [InlineData(new[] { 1, 2 }, new[] { 0 }, 1)]
    [InlineData(new[] { 1, 2 }, new[] { 0, 1 }, 2)]
    // a level opened but skipped comes before later ones
    [InlineData(new[] { 1, 2, 3 }, new[] { 0, 2 }, 1)]
    public void Play_goes_to_the_first_open_level_not_won(int[] open, int[] won, int expected)
    {
        var progression = new PlayerProgression();
        for (int id = 0; id < 5; id++)
            progression.SetLevel(new PlayerLevel { levelId = id, available = open.Contains(id), done = won.Contains(id) });
        Assert.Equal(expected, UIStart.LevelToPlay(progression, 5));
    }

    [Fact]
    public void Once_every_level_is_won_play_goes_to_the_last()
    {
        var progression = new PlayerProgression();
        for (int id = 0; id < 3; id++) progression.SetLevel(new PlayerLevel { levelId = id, available = true, done = true });
        Assert.Equal(2, UIStart.LevelToPlay(progression, 3));
    }

    [Fact]
    public void The_play_button_loads_the_play_scene_at_the_players_level_and_saves_the_choice()
    {
        using var run = Hub.Boot("start");
        var game = run.game;
        game.Seconds(1f);
        // The progress must be in place before the tap: with level 0 won and level 1 open, the
        // first open level not won is 1.
        Config.playerProgression.GetLevel(0)!.done = true;
        Config.playerProgression.GetLevel(1)!.available = true;

        game.pointer.Tap(new Vector2(540f, 330f));
        // The wait ends as soon as the controller is ready; after 300 frames it gives up and
        // leaves the failure to the checks below.
        for (int i = 0; i < 300 && Config.gc is not { ready: true }; i++) game.Frames(1);

        Assert.Equal("main", SceneManager.GetActiveScene().name);
        Assert.Equal(1, Config.currentLevel);
        Assert.Contains("\"currentLevel\":1", Preferences.GetString(Config.SettingsKey, ""));
    }
}
