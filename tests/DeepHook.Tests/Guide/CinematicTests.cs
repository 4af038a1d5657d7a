/*
 * Runs the intro to its end, once by letting the story play and once by pressing skip, and checks
 * that both ways lead to level 0 in the main scene. The long run advances a second at a time until
 * the scene changes or the time bound is reached. It gathers the log and the names of the sounds
 * played, which are judged only after the game has been disposed.
 */
using DeepHook.Content.Audio;
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Guide;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.Tests.Harness;
using DeepHook.Tests.Levels;

namespace DeepHook.Tests.Guide;

public sealed class CinematicTests
{
    // The story runs about two minutes; a watcher that gives up adds its bound.
    private const float storyBoundSeconds = 110f + 3 * GameControllerCinematic.watchGiveUpSeconds;

    [Fact]
    public void The_intro_plays_its_story_with_every_cue_and_hands_over_to_the_first_level()
    {
        // These results are declared outside the lambda because the game lives only inside it.
        bool reachedMain = false;
        var played = new HashSet<string>();
        var log = CapturedLog.During(() =>
        {
            using var game = GameHarness.Boot(SceneCatalog.Cinematic, seed: 3);
            var backend = (NullAudioBackend)AudioSystem.Of(game.engine).backend;
            for (float elapsed = 0f; elapsed < storyBoundSeconds && !reachedMain; elapsed += 1f)
            {
                game.Seconds(1f);
                reachedMain = SceneManager.GetActiveScene().name == SceneCatalog.Main;
            }
            // The names are copied out while the game and its audio backend still exist.
            foreach (var sound in backend.played) played.Add(sound.clip.name);
        });
        Assert.True(reachedMain, $"still in the intro after {storyBoundSeconds} s: " + string.Join(" | ", log));
        Assert.Equal(0, Config.currentLevel);
        // The level must be set both for the running game and in the player's settings.
        Assert.Equal(0, Config.playerSettings.currentLevel);
        // the minions' leaps and the fight are left to chance; now and then a miss falls back on the watchers' bound
        Assert.True(log.FindAll(line => line.Contains("in vain")).Count <= 2, string.Join(" | ", log));
        var clips = CinematicClips.Clips;
        var unheard = new List<string>();
        // The missing cues are collected first, so one failure names all of them. A cue counts if
        // it was heard at least once.
        foreach (var cue in new[] { clips.jailAlarm, clips.bigLeap, clips.smallLeap, clips.floorBreaks, clips.heroFallsAlarm, clips.friendsRun, clips.clonesWake, clips.clonesWin, clips.theme })
            if (!played.Contains(cue.name)) unheard.Add(cue.name);
        Assert.Empty(unheard);
    }

    [Fact]
    public void Skipping_loads_the_first_level_at_once_and_only_once()
    {
        using var game = GameHarness.Boot(SceneCatalog.Cinematic, seed: 4);
        game.Seconds(2f);
        var skip = game.Find(GameControllerCinematic.SkipButtonPath).GetComponent<Button>()!;
        skip.onClick.Invoke();
        // No frame passes between the two presses, so the second arrives while the scene change
        // asked for by the first is still pending.
        skip.onClick.Invoke();
        game.Seconds(1.5f);
        Assert.Equal(SceneCatalog.Main, SceneManager.GetActiveScene().name);
        Assert.Equal(0, Config.currentLevel);
    }
}
