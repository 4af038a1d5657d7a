using System.Runtime.CompilerServices;
using DeepHook.Core;
using DeepHook.Play;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Scenes;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Play;

/// <summary>A level played and left is gone from memory once the next scene has loaded: nothing of the game or the platform holds on to it.</summary>
public sealed class SceneReleaseTests
{
    private const float secondsPlayed = 25f;

    public static TheoryData<string, bool> Cases => new()
    {
        // the last physics step's islands outlive the level in the physics library when nothing steps after it
        { SceneCatalog.Start, false },
        { SceneCatalog.Main, false },
        // the advert wrapper lives on, and was handed the popup's callbacks
        { SceneCatalog.Main, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_level_left_for_the_next_scene_is_collected(string next, bool refilledByVideo)
    {
        using var run = Hub.Boot("main", 0);
        var (scene, controller) = PlayAndWatch(run, 0, refilledByVideo);

        if (next == SceneCatalog.Main) PlayAndWatch(run, 1, refilledByVideo: false);
        else run.engine.LoadSceneNow(next);
        run.game.Frames(30);
        // the silent backend's record of recent sounds is the tests' instrument, and holds the sources it played
        if (AudioSystem.Of(run.engine).backend is NullAudioBackend silent) silent.Clear();
        Collect();

        Assert.False(controller.IsAlive, "the level's game controller is still held");
        Assert.False(scene.IsAlive, "the level's scene is still held");
    }

    // apart, so that no local of the test's own frame (the player's buffers among them) holds the level
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference scene, WeakReference controller) PlayAndWatch(Hub.Run run, int level, bool refilledByVideo)
    {
        if (level != Config.currentLevel || SceneManager.GetActiveScene().name != SceneCatalog.Main) PlaySession.LoadLevel(run.engine, level);
        if (refilledByVideo)
        {
            run.game.Frames(2);
            // no coins and next to no electricity: the player refills through the popup's video
            Config.playerSettings.coins = 0;
            Config.playerSettings.generatorElec = 0f;
            Config.gc!.canon!.elec = 0.05f;
        }
        var player = new AutoPlayer(run.engine, run.game.pointer);
        player.Play(secondsPlayed);
        if (refilledByVideo) Assert.True(Config.ads!.playCount == 0 && Config.ads.lastShowTime > 0f, "no video was watched");
        return (new WeakReference(SceneManager.GetActiveScene()), new WeakReference(Config.gc));
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
