/*
 * Checks the start-up: the order in which records and registry come up, the engine settings it
 * applies, and what it saves. Most tests boot the game with Hub.Boot, advance frames or seconds,
 * and then look at Config, the scene or the store file on disk. Reloading the start scene runs the
 * start-up again over the records and registry that are already there, and several tests rely on
 * that second run. Saved data is read through a separate read-only PreferencesStore, so a value
 * held just in memory does not pass.
 */
using DeepHook.Content.Strings;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Storage;
using DeepHook.Platform.UI;
using DeepHook.Scenes;
using DeepHook.UI;

namespace DeepHook.Tests.Core;

public sealed class BootstrapTests
{
    [Fact]
    public void A_fresh_start_loads_the_records_before_the_registry_wakes_and_publishes_the_start_up()
    {
        using var run = Hub.Boot();

        var bootstrap = run.game.Find(StartScene.BootstrapPath).GetComponent<Bootstrap>()!;
        Assert.Same(bootstrap, Config.bs);
        Assert.True(Config.bootstrapped && Config.loadedFromStart && Config.configLoaded);
        var registry = run.game.Find(Bootstrap.RegistryPath);
        // Being in this scene is what lets the registry outlive a scene load.
        Assert.Equal("DontDestroyOnLoad", registry.scene.name);
        Assert.Same(Config.im, bootstrap.resMan);
        Assert.Same(registry.GetComponent<ImageManagement>(), Config.im);
        // The registry named its hook types, which it does only once the records exist.
        Assert.Equal("Copper Grip", Config.im.skins[1].name);
        Assert.Equal(120, Config.im.tileSpritesPuzzle.Length);
        Assert.NotNull(bootstrap.uiStart);
    }

    [Fact]
    public void The_start_up_asks_for_a_screen_that_never_sleeps_sixty_frames_no_anti_aliasing_and_manual_physics_sync()
    {
        // These settings are static, so other values are put in first. Without that, leftovers
        // from an earlier boot could make the checks pass.
        Screen.sleepTimeout = 30;
        Application.targetFrameRate = 30;
        QualitySettings.antiAliasing = 4;

        using var run = Hub.Boot();

        Assert.Equal(Screen.NeverSleep, Screen.sleepTimeout);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(0, QualitySettings.antiAliasing);
        Assert.False(Physics2D.autoSyncTransforms);
        Assert.Equal((int)(Screen.dpi / 10f), EventSystem.current.pixelDragThreshold);
        // The threshold is a tenth of the screen's dpi with the fraction cut off, so 32 also fixes
        // the test screen at 320 or more and below 330 dpi.
        Assert.Equal(32, EventSystem.current.pixelDragThreshold);
        Assert.True(Config.globalEnableSurvival);
    }

    [Fact]
    public void A_fresh_data_folder_ends_with_the_progression_of_30_levels_and_the_max_level_in_the_store_file()
    {
        using var run = Hub.Boot();
        run.game.Frames(2);

        var file = PreferencesStore.Open(run.game.dataDir, writable: false);
        Assert.True(file.HasKey(Config.MaxLevelKey));
        // The fallback of -1 differs from the expected 0, so a missing value cannot pass for a
        // stored one.
        Assert.Equal(0, file.GetInt(Config.MaxLevelKey, -1));
        Assert.True(RecordJson.TryFromJson<PlayerProgression>(file.GetString(Config.ProgressionKey), out var stored, out var error), error);
        Assert.Equal(Enumerable.Range(0, 30), stored.levels.Select(l => l.levelId));
    }

    [Fact]
    public void The_loading_cover_stays_until_the_texts_are_ready()
    {
        using var run = Hub.Boot();
        var cover = run.game.Find(Bootstrap.LoadingCoverPath);
        // The cover depends on the texts and not on a frame count: it must outlast five frames of
        // loading, then go within two once they are ready.
        Hub.TextsStillLoading(run, frames: 5);
        Assert.True(cover.activeSelf);
        Assert.False(Config.localesLoaded);

        run.game.Frames(2);

        Assert.False(cover.activeSelf);
        Assert.True(Config.localesLoaded);
    }

    [Fact]
    public void The_early_access_notice_opens_half_a_second_after_the_start_up()
    {
        using var run = Hub.Boot();
        var notice = Config.bs!.uiStart!.uiEarlyAccess!;
        Assert.False(notice.gameObject.activeSelf);

        // Checking at 0.4 and again at 0.6 seconds brackets the half second without depending on
        // the exact frame.
        run.game.Seconds(0.4f);
        Assert.False(notice.gameObject.activeSelf);
        run.game.Seconds(0.2f);

        Assert.True(notice.gameObject.activeSelf);
    }

    [Fact]
    public void Coming_back_to_the_start_scene_keeps_the_registry_and_the_records_and_shows_the_notice_again()
    {
        using var run = Hub.Boot();
        var registry = Config.im;
        var settings = Config.playerSettings;
        settings.coins = 1234;
        // Game time is stopped as it would be when leaving a paused level. The start-up must set
        // it running again, or the notice's delay and the scene could stay frozen.
        Time.timeScale = 0f;

        SceneManager.LoadScene(SceneCatalog.Start);
        // The load takes effect when a frame runs, so Config.bs is read again afterwards and not
        // kept from before.
        run.game.Frames(1);

        Assert.Single(GameObject.FindObjectsOfType<ImageManagement>());
        Assert.Single(GameObject.FindObjectsOfType<GlobalOptions>());
        Assert.Same(registry, Config.im);
        Assert.Same(registry, Config.bs!.resMan);
        Assert.Same(settings, Config.playerSettings);
        Assert.Equal(1234, Config.playerSettings.coins);
        Assert.Equal(1f, Time.timeScale);
        var notice = Config.bs.uiStart!.uiEarlyAccess!;
        Assert.False(notice.gameObject.activeSelf);
        run.game.Seconds(0.6f);
        Assert.True(notice.gameObject.activeSelf);
    }

    /// <summary>
    /// Only the lengths decide whether the lists are merged. Two owned against three unsealed
    /// differ, so 4 is added; three against three are equal, so 4 and 5 stay out; one against three
    /// differ, but 0 is already there.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4 }, new[] { 0, 1, 2 }, new[] { 0, 1, 2, 4 })]
    [InlineData(new[] { 0, 4, 5 }, new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0 }, new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    public void Owned_hooks_missing_from_the_unsealed_list_join_it_when_the_lists_differ_in_length(int[] owned, int[] unsealed, int[] expected)
    {
        using var run = Hub.Boot();
        Config.playerSettings.hooks = [.. owned];
        Config.playerSettings.hooksUnsealed = [.. unsealed];

        SceneManager.LoadScene(SceneCatalog.Start);
        run.game.Frames(1);

        Assert.Equal(expected, Config.playerSettings.hooksUnsealed);
    }

    [Theory]
    [InlineData("focus lost")]
    [InlineData("background")]
    [InlineData("quit")]
    public void The_settings_are_saved_whenever_the_game_may_be_closed_from_outside(string moment)
    {
        using var run = Hub.Boot();
        Config.playerSettings.coins = 321;
        // No settings are stored yet, so whatever the file holds below was written by the event
        // under test.
        Assert.False(Preferences.HasKey(Config.SettingsKey));

        switch (moment)
        {
            case "focus lost": run.engine.NotifyFocus(false); break;
            case "background": run.engine.NotifyPause(true); break;
            default: run.engine.NotifyQuit(); break;
        }

        var file = PreferencesStore.Open(run.game.dataDir, writable: false);
        Assert.True(RecordJson.TryFromJson<PlayerSettings>(file.GetString(Config.SettingsKey), out var stored, out _));
        Assert.Equal(321, stored.coins);
    }

    [Fact]
    public void The_level_asked_for_at_launch_is_the_current_level()
    {
        using var run = Hub.Boot(level: 12);

        Assert.Equal(12, Config.currentLevel);
    }

    [Fact]
    public void A_start_up_outside_the_start_scene_does_nothing_of_its_own()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);

        // Adding the component wakes it, but this scene is not the start scene, so it must leave
        // Config and its own fields untouched.
        var bootstrap = new GameObject("Controller").Add<Bootstrap>();

        Assert.False(Config.bootstrapped);
        Assert.False(Config.configLoaded);
        Assert.Null(Config.bs);
        Assert.Null(bootstrap.resMan);
    }
}
