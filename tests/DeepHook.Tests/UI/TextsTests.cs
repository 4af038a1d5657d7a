/*
 * Checks the English and French string tables against what the game asks for and how it shows it.
 * Keys are gathered by reflection over the key constants, from the content catalogues, and from
 * the texts in booted scenes. The other tests cover matching arguments, text fit, font glyphs,
 * language switching, the first-run language and the merging of JSON files. Scene lookups go
 * through `ShownByKey`, which reads the active scene, so a run must be alive while its result is
 * enumerated. `Localiser.selectedLocale` is shared state that several tests set or read.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using DeepHook.Content.Strings;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Storage;
using DeepHook.Platform.Text;
using DeepHook.Scenes;
using DeepHook.Tests.Core;
using DeepHook.UI;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Tests.UI;

using Text = DeepHook.Platform.UI.Text;

public sealed partial class TextsTests
{
    /// <summary>
    /// The helpers rely on the table order: English at index 0 and French at index 1.
    /// </summary>
    private static StringTable English => StringTables.Tables[0];
    private static StringTable French => StringTables.Tables[1];

    [Fact]
    public void Every_key_the_game_asks_for_has_a_text_in_both_languages()
    {
        // The catalogue and scene helpers return finished lists and dispose their runs before the
        // next one boots, so the scenes never overlap.
        var asked = KeyConstants().Concat(CatalogueKeys()).Concat(SceneKeys("main", 0)).Concat(SceneKeys("start", null)).Distinct().ToList();

        // A known key proves that the gathering found something; with an empty list the two checks
        // below would pass without testing anything.
        Assert.Contains(TextKeys.levelChallenge, asked);
        // Comparing the missing keys with an empty list makes a failure name them.
        Assert.Equal([], asked.Where(key => !English.TryGet(key, out _)).ToArray());
        Assert.Equal([], asked.Where(key => !French.TryGet(key, out _)).ToArray());
    }

    [Fact]
    public void Both_languages_have_the_same_keys_and_each_text_the_same_arguments()
    {
        // Both sides are sorted ordinally, so the order of entries in the tables does not matter,
        // while a key present in one language alone fails.
        Assert.Equal(English.keys.Order(StringComparer.Ordinal), French.keys.Order(StringComparer.Ordinal));
        foreach (var key in English.keys)
        {
            English.TryGet(key, out var english);
            French.TryGet(key, out var french);
            // The sets of argument numbers are compared, not their order: "{0} of {1}" matches a
            // translation that puts {1} first, but not one that drops {1}.
            Assert.True(Arguments(english).SequenceEqual(Arguments(french)), $"\"{key}\": \"{english}\" and \"{french}\" take different arguments");
            Assert.False(string.IsNullOrWhiteSpace(french), $"\"{key}\" has no French text");
        }
    }

    [Theory]
    [InlineData("main", 0)]
    [InlineData("start", null)]
    public void Every_text_shown_by_key_fits_its_box_in_both_languages_without_shrinking_to_its_least_size(string scene, int? level)
    {
        using var run = Hub.Boot(scene, level);
        run.game.Frames(2);
        var tooLong = new List<string>();
        foreach (var locale in StringTables.Locales)
        {
            Localiser.selectedLocale = locale;
            foreach (var shown in ShownByKey())
            {
                var text = shown.GetComponent<Text>();
                // Texts drawn by a `TextMesh` have no `Text` and no box to fit, and texts of a
                // fixed size do not shrink, so both are passed over.
                if (text == null || !text.resizeTextForBestFit) continue;
                // The refresh puts the current locale's text in place before it is measured, which
                // also covers hidden texts.
                shown.Refresh();
                var box = text.rectTransform.rect;
                // Best fit stops at the least size even if the text still overflows, so reaching
                // that size counts as too long. The height check allows half a unit for rounding.
                if (text.shownFontSize <= text.resizeTextMinSize || text.preferredHeight > box.height + 0.5f)
                    tooLong.Add($"{locale.code} \"{shown.key}\" at size {text.shownFontSize} in {box.width}x{box.height}");
            }
        }

        Assert.Equal([], tooLong);
    }

    [Fact]
    public void The_game_font_draws_every_character_of_both_languages()
    {
        var font = FontMetrics.Shared;
        // Without a real font file there are no glyphs to judge, so the test ends here and passes.
        if (!font.fromFontFile) return;
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var table in StringTables.Tables)
            foreach (var key in table.keys)
            {
                table.TryGet(key, out var text);
                // Going by runes keeps a character made of two UTF-16 units whole, so one glyph is
                // looked up for it.
                foreach (var rune in text.EnumerateRunes())
                    if (!font.HasGlyph(rune.Value)) missing.Add($"U+{rune.Value:X4} in \"{key}\"");
            }

        Assert.Empty(missing);
        Assert.All("éèêàçôùœ’«»\u202f", c => Assert.True(font.HasGlyph(c), $"U+{(int)c:X4}"));
    }

    [Fact]
    public void The_play_scene_starts_in_english_without_a_missing_text_and_switches_every_text_to_french()
    {
        using var log = new Hub.LogLines();
        using var run = Hub.Boot("main", level: 0);
        run.game.Frames(10);
        var title = run.game.Find(P.StartMessage + "/" + P.NiloStart + "/Title").GetComponent<Text>()!;
        // `Single` throws unless exactly one text in the scene uses this key.
        var hint = ShownByKey().Single(t => t.key == MainSceneTexts.doubleTap).GetComponent<TextMesh>()!;
        Assert.Equal("Save Nilo!", title.text);
        Assert.Equal("Double tap!", hint.text);

        Localiser.selectedLocale = StringTables.French;

        // No frame runs between the switch and this check, so the visible title has to change at
        // once.
        Assert.Equal("Sauve Nilo\u202f!", title.text);
        // The hint's parent is activated first, so its French text is checked once it can be seen.
        hint.transform.parent!.gameObject.SetActive(true);
        Assert.Equal("Tape deux fois\u202f!", hint.text);
        // Hidden texts are left out because the switch is checked here on what is active in the
        // scene.
        foreach (var shown in ShownByKey().Where(t => t.gameObject.activeInHierarchy))
        {
            French.TryGet(shown.key, out var french);
            Assert.Equal(french, TextOf(shown));
        }
        // A missing key or failed lookup may leave some text on screen, so the log is searched for
        // complaints as well.
        Assert.DoesNotContain(log.lines, line => line.StartsWith("Localisation", StringComparison.Ordinal) || line.StartsWith("Texts", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("fr", "Sauve Nilo\u202f!")]
    [InlineData("en", "Save Nilo!")]
    [InlineData("de", "Save Nilo!")]
    public void The_first_run_speaks_the_system_language_when_the_game_has_it_and_keeps_the_choice(string system, string shown)
    {
        // "de" has no table here, so that case must fall back to English.
        using var run = Hub.Boot("main", level: 0, systemLanguage: system);
        run.game.Frames(2);

        Assert.Equal(shown, run.game.Find(P.StartMessage + "/" + P.NiloStart + "/Title").GetComponent<Text>()!.text);
        // The stored code is that of the language chosen, not of the system: for "de" it is the
        // fallback's code.
        Assert.Equal(Localiser.selectedLocale!.code, Preferences.GetString(Localiser.SelectedLocaleKey));
    }

    [Fact]
    public void The_area_files_merge_and_a_key_given_twice_keeps_its_first_text_with_a_log_line()
    {
        using var log = new Hub.LogLines();
        // "level" comes twice, so the text from the earlier file, "Stage {0}", must stay. The last
        // entry is cut off in the middle of its JSON and must cost a log line, not the whole
        // merge.
        var table = StringTables.Merge(StringTables.English,
        [
            ("Bombs.en.json", """{ "bombBig": "Big bomb", "level": "Stage {0}" }"""),
            ("Levels.en.json", """{ "level": "Level {0}" }"""),
            ("Broken.en.json", """{ "level": """),
        ]);

        Assert.True(table.TryGet("bombBig", out _));
        Assert.True(table.TryGet("level", out var level));
        Assert.Equal("Stage {0}", level);
        // Exactly two lines are expected, in file order: one for the duplicate and one for the
        // unreadable file.
        Assert.Equal(2, log.lines.Count);
        Assert.Contains("\"level\" is in both Bombs.en.json and Levels.en.json", log.lines[0]);
        Assert.Contains("Broken.en.json does not read", log.lines[1]);
    }

    /// <summary>The public string constants of every class marked as holding text keys.</summary>
    private static IEnumerable<string> KeyConstants() =>
        typeof(TextKeys).Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<TextKeysAttribute>() != null)
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!);

    /// <summary>The keys built from the content catalogues: powers, achievements, block kinds and categories.</summary>
    private static List<string> CatalogueKeys()
    {
        // The catalogues hang on `Config.im`, which the headless run sets up, so the keys are
        // copied into a list before the run is disposed.
        using var run = Hub.Headless(withRecords: false);
        var im = Config.im;
        var keys = new List<string>();
        foreach (var power in im.specialPowers) keys.Add(TextKeys.SpecialPower(power.name));
        foreach (var a in im.achievements) keys.AddRange([TextKeys.Achievement(a.gameCenter_id), TextKeys.AchievementDone(a.gameCenter_id)]);
        foreach (var info in im.rockInfo) keys.AddRange([TextKeys.RockName(info.label), TextKeys.RockShort(info.label), TextKeys.RockLong(info.label)]);
        foreach (var category in im.categories) keys.Add(TextKeys.Category(category.label));
        return keys;
    }

    /// <summary>The keys of every text shown by key in a booted scene.</summary>
    private static List<string> SceneKeys(string scene, int? level)
    {
        using var run = Hub.Boot(scene, level);
        run.game.Frames(2);
        // `ToList` is needed because `ShownByKey` is lazy; enumerated after the return, it would
        // look at a scene whose run is already disposed.
        return ShownByKey().Select(t => t.key).ToList();
    }

    /// <summary>Every text shown by key in the loaded scene, hidden ones too.</summary>
    private static IEnumerable<LocalizedText> ShownByKey() =>
        SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(root => root.GetComponentsInChildren<LocalizedText>(includeInactive: true));

    /// <summary>
    /// A localized text sits beside either a `Text` or a `TextMesh`; the second is asked when the
    /// first is absent.
    /// </summary>
    private static string TextOf(LocalizedText shown) =>
        shown.GetComponent<Text>()?.text ?? shown.GetComponent<TextMesh>()!.text;

    /// <summary>
    /// Gives the distinct argument numbers in ordinal order: "{1}: {0:N0} / {1}" yields "0" and
    /// "1".
    /// </summary>
    private static IEnumerable<string> Arguments(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order(StringComparer.Ordinal);

    /// <summary>
    /// Group 1 holds the digits; an optional format after the colon is matched but not captured, so
    /// {0} and {0:N0} count as the same argument.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?::[^}]*)?\}")]
    private static partial Regex Placeholder();
}
