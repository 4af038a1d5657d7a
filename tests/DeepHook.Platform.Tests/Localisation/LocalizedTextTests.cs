/*
 * Checks that LocalizedText writes the text for its key into the text component beside it and
 * rewrites it when the selected locale changes. The constructor fills the static Localiser with an
 * English and a French table, Shown builds a label with a key, and the tests switch to French and
 * read the labels. No frame is run, so updates have to arrive within the assignment itself.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Storage;
using DeepHook.Platform.UI;

namespace DeepHook.Platform.Tests.Localisation;

using Text = DeepHook.Platform.UI.Text;

public sealed class LocalizedTextTests : IDisposable
{
    private static readonly Locale English = new("en", "English");
    private static readonly Locale French = new("fr", "Français");

    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public LocalizedTextTests()
    {
        Preferences.Use(PreferencesStore.InMemory());
        Localiser.systemLanguage = "en";
        Localiser.Initialise(
        [
            new StringTable(English, new Dictionary<string, string> { ["level"] = "Level {0}", ["retry"] = "Retry" }),
            new StringTable(French, new Dictionary<string, string> { ["level"] = "Niveau {0}", ["retry"] = "Rejouer" }),
        ]);
    }

    public void Dispose()
    {
        Localiser.Reset();
        engine.Dispose();
    }

    private static LocalizedText Shown(string key, params object?[] arguments)
    {
        var go = new GameObject("label", new RectTransform());
        // The Text goes on before LocalizedText, so there is something to write to when SetKey
        // runs.
        go.Add<Text>();
        var shown = go.Add<LocalizedText>();
        shown.SetKey(key, arguments);
        return shown;
    }

    [Fact]
    public void Texts_on_screen_follow_the_selected_locale_and_hidden_ones_catch_up_when_shown()
    {
        var retry = Shown("retry");
        // The argument is kept with the key, so the later switch can format it again as "Niveau
        // 4".
        var level = Shown("level", 4);
        var hidden = Shown("retry");
        hidden.gameObject.SetActive(false);
        var world = new GameObject("hint").Add<TextMesh>();
        // The same component also serves a TextMesh, and setting only the key is enough when there
        // are no arguments.
        world.gameObject.Add<LocalizedText>().key = "retry";
        Assert.Equal("Retry", retry.GetComponent<Text>()!.text);
        Assert.Equal("Level 4", level.GetComponent<Text>()!.text);

        Localiser.selectedLocale = French;

        Assert.Equal("Rejouer", retry.GetComponent<Text>()!.text);
        Assert.Equal("Niveau 4", level.GetComponent<Text>()!.text);
        Assert.Equal("Rejouer", world.text);
        // An inactive label keeps its old text through the switch and looks it up again on
        // activation.
        Assert.Equal("Retry", hidden.GetComponent<Text>()!.text);
        hidden.gameObject.SetActive(true);
        Assert.Equal("Rejouer", hidden.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_destroyed_text_no_longer_listens()
    {
        var retry = Shown("retry");
        // The Text is fetched first so that its string can still be read after the object is
        // destroyed.
        var text = retry.GetComponent<Text>()!;
        GameObject.DestroyImmediate(retry.gameObject);

        Localiser.selectedLocale = French;

        Assert.Equal("Retry", text.text);
    }
}
