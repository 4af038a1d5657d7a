/*
 * Follows a tap on a level button to its outcome: a refusal, a popup, the hooks screen, the intro
 * or the play scene. MenuRig boots the start scene and supplies the taps, while the tests prepare
 * the records in Config and read the result from the active scene, Config.gc and the settings.
 * Records changed by a test reach the buttons only when the map is built again, so ReturnToStart
 * has to come after the changes and before OpenMap.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Storage;
using DeepHook.Platform.UI;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>From a level button to the level: the refusal, the friends check, the intro and the pre-level hooks screen.</summary>
public sealed class LaunchTests
{
    private const string HooksGo = "/CanvasHooks/HookPanel/GoButton";

    [Fact]
    public void Level_0_goes_through_the_intro_scene_to_the_play_scene_at_level_0_without_the_hooks_screen()
    {
        using var rig = new MenuRig();
        rig.OpenMap();
        rig.Tap(rig.Button(0).gameObject, 0.1f);
        // Level 0 starts loading straight from its button; the missing hooks screen shows that no
        // step stands in between.
        Assert.True(rig.map.loadingLevel);
        Assert.Null(GameObject.Find(UIStart.HooksPath));

        // The pattern also fails on a null controller, so the polling can go on while one scene
        // gives way to the next.
        Assert.True(rig.RunUntil(() => SceneManager.GetActiveScene().name == "Cinematic" && Config.gc is { ready: true }, 20f));
        // The intro itself is tested on its own; here it is skipped.
        ((DeepHook.Guide.GameControllerCinematic)Config.gc!).EndCinematic();
        Assert.True(rig.RunUntil(() => SceneManager.GetActiveScene().name == "main" && Config.gc is { ready: true }, 20f));
        Assert.Equal("main", SceneManager.GetActiveScene().name);
        Assert.Equal(0, Config.currentLevel);
        // Looks in the stored preferences, not only in memory: the level has to be saved by the
        // time it is played.
        Assert.Contains("\"currentLevel\":0", Preferences.GetString(Config.SettingsKey, ""));
    }

    [Fact]
    public void Another_level_opens_the_hooks_screen_and_only_its_go_button_loads_the_play_scene()
    {
        using var rig = new MenuRig();
        Config.playerProgression.GetLevel(0)!.done = Config.playerProgression.GetLevel(0)!.available = true;
        Config.playerProgression.GetLevel(1)!.available = true;
        rig.ReturnToStart();
        rig.OpenMap();

        rig.Tap(rig.Button(1).gameObject, 1f);
        Assert.NotNull(GameObject.Find(HooksGo));
        Assert.Equal("start", SceneManager.GetActiveScene().name);
        // The map has not begun to load anything; the load starts with the tap on the go button
        // below.
        Assert.False(rig.map.loadingLevel);

        rig.Tap(HooksGo, 0.1f);
        Assert.True(rig.RunUntil(() => Config.gc is { ready: true }, 20f));
        Assert.Equal("main", SceneManager.GetActiveScene().name);
        Assert.Equal(1, Config.currentLevel);
        Assert.Equal(1, Config.playerSettings.currentLevel);
    }

    [Fact]
    public void A_closed_level_only_refuses_and_a_level_lacking_friends_shows_how_many_are_missing()
    {
        using var rig = new MenuRig();
        // Finds the first level after 0 that asks for friends. The loop has no bound of its own,
        // so it relies on the level data holding such a level.
        int level = 1;
        while (UILevels.FriendsRequired(level) == 0) level++;
        // Opens everything up to the chosen level and leaves the next one closed, so one map
        // offers both cases. No friends are recorded as saved.
        for (int id = 0; id <= level; id++) Config.playerProgression.GetLevel(id)!.available = true;
        // A page holds nine levels, so level 10, for example, would be on page 1; the map must
        // open there for the button to be in reach of a tap.
        Config.playerSettings.levelPage = level / 9;
        rig.ReturnToStart();
        rig.OpenMap();

        rig.Tap(rig.Button(level + 1).gameObject);
        Assert.Null(GameObject.FindObjectOfType<UIFriendsRequired>());
        Assert.False(rig.map.loadingLevel);

        rig.Tap(rig.Button(level).gameObject);
        var popup = GameObject.FindObjectOfType<UIFriendsRequired>();
        Assert.NotNull(popup);
        // With no friend saved, the number missing is the whole requirement.
        Assert.Equal(UILevels.FriendsRequired(level), popup.missing);
        Assert.Equal(popup.missing.ToString(), popup.transform.Find(UIFriendsRequired.CountPath)!.GetComponent<Text>()!.text);
        Assert.Equal(Localiser.GetString(TextKeys.moreFriendsToUnlock, popup.missing), popup.transform.Find(UIFriendsRequired.MessagePath)!.GetComponent<Text>()!.text);
        // Neither the refusal nor the popup may change the chosen level.
        Assert.Equal(0, Config.playerSettings.currentLevel);
        Assert.Equal("start", SceneManager.GetActiveScene().name);

        rig.Tap(popup.transform.Find("FriendsRequiredContent/Close")!.gameObject);
        Assert.Null(GameObject.FindObjectOfType<UIFriendsRequired>());
    }

    [Fact]
    public void With_the_survival_switch_on_the_play_mode_panel_shows_over_the_start_screen_and_survival_plays_the_last_level()
    {
        using var rig = new MenuRig();
        // A precondition, not a result: the test does not set the switch and would mean nothing
        // with it off.
        Assert.True(Config.globalEnableSurvival);
        rig.Tap("/Canvas/StartPanel/PlayButton");
        var panel = GameObject.Find(UIStart.PlayPanelPath);
        Assert.NotNull(panel);
        Assert.True(panel.activeInHierarchy);

        rig.Tap("/Canvas/PlayPanel/Panel/SurvivalButton", 0.1f);
        Assert.True(rig.RunUntil(() => Config.gc is { ready: true }, 20f));
        // Survival has no button on the map; it uses the last entry of Config.levels, hence the
        // length less one.
        Assert.Equal(Config.levels.Length - 1, Config.currentLevel);
    }
}
