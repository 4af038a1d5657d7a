/*
 * Drives the options screen with taps and Esc through a MenuRig and checks its effects on sound,
 * language and navigation. Each test builds its own rig, disposes of its game at the end and
 * enters through OpenOptions. The outcome is read mostly from shared state outside the panel:
 * AudioListener.volume, the saved text in Preferences and Localiser.selectedLocale.
 */
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Storage;
using DeepHook.Platform.UI;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The options screen: the sound switch and its saving, the language list, and the ways back.</summary>
public sealed class UIOptionsTests
{
    private const string Options = "/Canvas/OptionPanel";

    /// <summary>
    /// Needs the start panel to be showing, since it taps that panel's button. The assertion makes
    /// a failed opening show up here and not in a later tap.
    /// </summary>
    private static MenuRig OpenOptions(MenuRig menu)
    {
        menu.Tap("/Canvas/StartPanel/OptionsButton");
        Assert.True(menu.game.Find(Options).activeSelf);
        return menu;
    }

    [Fact]
    public void Sound_off_mutes_at_once_is_saved_and_mutes_the_next_start_without_opening_the_options()
    {
        var menu = new MenuRig();
        using (menu.game)
        {
            OpenOptions(menu);
            Assert.Equal(1f, AudioListener.volume);
            menu.Tap(Options + "/" + UIOptions.SoundPath);
            Assert.Equal(0f, AudioListener.volume);
            Assert.True(menu.game.Find(Options + "/" + UIOptions.SoundOffPath).activeSelf);
            Assert.Contains("\"sounds\":false", Preferences.GetString(Config.SettingsKey, ""));

            // The volume is raised by hand so that the 0 read after ReturnToStart can only come
            // from the saved setting being applied, with the options still closed.
            AudioListener.volume = 1f;
            menu.ReturnToStart();
            Assert.Equal(0f, AudioListener.volume);
            OpenOptions(menu);
            menu.Tap(Options + "/" + UIOptions.SoundPath);
            Assert.Equal(1f, AudioListener.volume);
            Assert.Contains("\"sounds\":true", Preferences.GetString(Config.SettingsKey, ""));
        }
    }

    [Fact]
    public void The_language_list_names_each_language_in_itself_and_a_choice_switches_the_texts()
    {
        var menu = new MenuRig();
        using (menu.game)
        {
            OpenOptions(menu);
            var dropdown = menu.game.Find(Options + "/Language").GetComponent<Dropdown>()!;
            Assert.Equal(["English", "Français"], dropdown.options.Select(o => o.text));
            Assert.Equal(0, dropdown.value);
            var back = menu.game.Find(Options + "/" + UIOptions.BackPath + "/Label").GetComponent<Text>()!;
            Assert.Equal("Back", back.text);

            // Index 1 is "Français". The label was fetched before the switch, so the same Text
            // object has to change from "Back" to "Retour" within two frames.
            dropdown.value = 1;
            menu.game.Frames(2);
            Assert.Equal("fr", Localiser.selectedLocale!.code);
            Assert.Equal("Retour", back.text);

            var panel = menu.game.Find(Options);
            menu.Tap(Options + "/" + UIOptions.BackPath);
            Assert.False(panel.activeSelf);
            OpenOptions(menu);
            Assert.Equal(1, dropdown.value);
            Assert.Equal("Français", dropdown.captionText!.text);
        }
    }

    [Fact]
    public void Esc_on_the_options_goes_back_and_on_the_start_screen_changes_nothing()
    {
        var menu = new MenuRig();
        using (menu.game)
        {
            OpenOptions(menu);
            var panel = menu.game.Find(Options);
            menu.PressEscape();
            Assert.False(panel.activeSelf);
            Assert.True(menu.game.Find("/Canvas/StartPanel").activeInHierarchy);
            // No options panel is left to close, so this second press must leave both scene and
            // start panel alone.
            menu.PressEscape();
            Assert.Equal("start", SceneManager.GetActiveScene().name);
            Assert.True(menu.game.Find("/Canvas/StartPanel").activeInHierarchy);
        }
    }

}
