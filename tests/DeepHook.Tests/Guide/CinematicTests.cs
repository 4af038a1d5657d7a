using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.Tests.Harness;

namespace DeepHook.Tests.Guide;

public sealed class CinematicTests
{
    // The story with every wait at its longest: the script's own waits and each watcher giving up.
    private const float worstCaseSeconds = 80f + 8 * GameControllerCinematic.watchGiveUpSeconds + 5f;

    [Fact]
    public void The_intro_plays_on_its_own_to_the_first_level()
    {
        using var game = GameHarness.Boot(SceneCatalog.Cinematic, seed: 3);
        float elapsed = 0f;
        while (SceneManager.GetActiveScene().name == SceneCatalog.Cinematic && elapsed < worstCaseSeconds)
        {
            game.Seconds(1f);
            elapsed += 1f;
        }
        Assert.Equal(SceneCatalog.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Config.currentLevel);
        Assert.Equal(0, Config.playerSettings.currentLevel);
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
