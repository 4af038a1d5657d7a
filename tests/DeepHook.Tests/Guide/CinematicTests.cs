using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.Tests.Harness;
using DeepHook.Tests.Levels;

namespace DeepHook.Tests.Guide;

public sealed class CinematicTests
{
    // The story runs about two minutes; a watcher giving up would add its bound.
    private const float storyBoundSeconds = 180f;

    [Fact]
    public void The_intro_plays_every_event_of_its_story_and_hands_over_to_the_first_level()
    {
        bool reachedMain = false;
        var log = CapturedLog.During(() =>
        {
            using var game = GameHarness.Boot(SceneCatalog.Cinematic, seed: 3);
            for (float elapsed = 0f; elapsed < storyBoundSeconds && !reachedMain; elapsed += 1f)
            {
                game.Seconds(1f);
                reachedMain = SceneManager.GetActiveScene().name == SceneCatalog.Main;
            }
        });
        Assert.True(reachedMain, $"still in the intro after {storyBoundSeconds} s: " + string.Join(" | ", log));
        Assert.Equal(0, Config.currentLevel);
        Assert.Equal(0, Config.playerSettings.currentLevel);
        Assert.DoesNotContain(log, line => line.Contains("in vain"));
    }

    [Fact]
    public void Skipping_loads_the_first_level_at_once_and_only_once()
    {
        using var game = GameHarness.Boot(SceneCatalog.Cinematic, seed: 4);
        game.Seconds(2f);
        var skip = game.Find(GameControllerCinematic.SkipButtonPath).GetComponent<Button>()!;
        skip.onClick.Invoke();
        skip.onClick.Invoke();
        game.Seconds(1.5f);
        Assert.Equal(SceneCatalog.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Config.currentLevel);
    }
}
