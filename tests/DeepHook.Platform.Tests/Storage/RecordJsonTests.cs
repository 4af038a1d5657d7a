/*
 * Checks how RecordJson turns plain records into JSON text and back. The nested types are the
 * sample data: Settings has fields of many shapes with telling defaults, and Level, Cell and
 * Bonuses give it depth. Reading starts from a fresh record and overwrites only what the text
 * supplies properly, so most tests compare the result with the defaults. Text that is no object
 * makes the whole read fail, while a bad member costs only itself and is named in one log line,
 * which tests catch through TempFolder.
 */
using CsCheck;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Tests.Storage;

public sealed class RecordJsonTests
{
    public enum Kind { None, Gold, Elec }

    public sealed class Cell
    {
        public int x;
        public int y;
    }

    public struct Bonuses
    {
        public float speed;
        public float force;
    }

    public sealed class Level
    {
        public int levelId;
        public List<int> smallDiamonds = new();
        public List<Cell> collectedRocks = new();
        public bool done;
    }

    /// <summary>
    /// Many defaults differ from zero, so a test can tell a field that kept its default from one
    /// that was reset.
    /// </summary>
    public class Settings
    {
        public float timeSinceLastGift = 600;
        public int coins;
        public long stamp;
        public double timeAdsLastShowReward;
        public bool sounds = true;
        public string name = "player";
        public Kind kind = Kind.Gold;
        public List<int> hooks = new() { 0 };
        public int[] unsealed = [0, 1, 2];
        public Bonuses mainHookBonuses;
        public List<Level> levels = new();
        /// <summary>
        /// This field and the next two members must stay out of the JSON: one is marked as not
        /// serialised, one is read-only and one is a property.
        /// </summary>
        [NonSerialized] public int runtimeOnly = 5;
        public readonly int fixedValue = 1;
        public int Property { get; set; }
    }

    /// <summary>
    /// Its own field must be written after the inherited ones, although reflection may list a
    /// type's own fields first.
    /// </summary>
    public sealed class DerivedSettings : Settings
    {
        public int extra = 1;
    }

    [Fact]
    public void Fields_are_written_by_name_in_declaration_order()
    {
        var level = new Level { levelId = 3, smallDiamonds = { 4, 1 }, collectedRocks = { new Cell { x = 2, y = 5 } }, done = true };

        Assert.Equal("{\"levelId\":3,\"smallDiamonds\":[4,1],\"collectedRocks\":[{\"x\":2,\"y\":5}],\"done\":true}", RecordJson.ToJson(level));
    }

    [Fact]
    public void Base_class_fields_come_first_and_runtime_fields_are_left_out()
    {
        var json = RecordJson.ToJson(new DerivedSettings());

        Assert.StartsWith("{\"timeSinceLastGift\":600,", json);
        Assert.EndsWith(",\"extra\":1}", json);
        Assert.DoesNotContain("runtimeOnly", json);
        Assert.DoesNotContain("fixedValue", json);
        Assert.DoesNotContain("Property", json);
    }

    [Fact]
    public void A_record_survives_the_round_trip()
    {
        // The braces after hooks add 7 to the default list, giving 0 and 7, whereas unsealed is
        // replaced by a new array. The name holds a quote, a backslash and a line break, which
        // need escaping.
        var settings = new Settings
        {
            timeSinceLastGift = 0.1f, coins = -4, stamp = long.MaxValue, timeAdsLastShowReward = 1.0 / 3,
            sounds = false, name = "Zoé \"Z\" \\ \n", kind = Kind.Elec, hooks = { 7 }, unsealed = [5],
            mainHookBonuses = new Bonuses { speed = 30, force = 12.5f },
            levels = { new Level { levelId = 1, smallDiamonds = { 2 }, collectedRocks = { new Cell { x = 1, y = 9 } } } },
        };

        Assert.True(RecordJson.TryFromJson<Settings>(RecordJson.ToJson(settings), out var read, out var error), error);

        // The records have no equality of their own, so their JSON texts are compared instead.
        Assert.Equal(RecordJson.ToJson(settings), RecordJson.ToJson(read));
        Assert.Equal(0.1f, read.timeSinceLastGift);
        Assert.Equal(new[] { 0, 7 }, read.hooks);
        Assert.Equal(12.5f, read.mainHookBonuses.force);
        Assert.Equal(9, read.levels[0].collectedRocks[0].y);
    }

    [Fact]
    public void Absent_members_keep_the_defaults_and_unknown_ones_are_ignored()
    {
        // Covers three ways of supplying nothing: a missing member, an unknown one, even with
        // nested contents or inside a list item, and a null, which leaves the name at "player".
        const string json = "{\"coins\":12,\"unknown\":{\"deep\":[1,{\"x\":2}]},\"levels\":[{\"levelId\":2,\"old\":true}],\"name\":null}";

        Assert.True(RecordJson.TryFromJson<Settings>(json, out var read, out var error), error);

        Assert.Equal(12, read.coins);
        Assert.Equal(600, read.timeSinceLastGift);
        Assert.True(read.sounds);
        Assert.Equal("player", read.name);
        Assert.Equal(new[] { 0 }, read.hooks);
        Assert.Equal(new[] { 0, 1, 2 }, read.unsealed);
        Assert.Equal(2, Assert.Single(read.levels).levelId);
        Assert.Empty(read.levels[0].smallDiamonds);
    }

    [Fact]
    public void A_list_in_the_text_replaces_the_default_list()
    {
        // The default 0 must not stay in front of the 3 and 4, and an empty list must empty the
        // array instead of leaving its default.
        Assert.True(RecordJson.TryFromJson<Settings>("{\"hooks\":[3,4],\"unsealed\":[]}", out var read, out _));

        Assert.Equal(new[] { 3, 4 }, read.hooks);
        Assert.Empty(read.unsealed);
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so the writer must use some other form that
    /// the reader understands.
    /// </summary>
    [Fact]
    public void Numbers_without_a_json_form_survive_the_round_trip()
    {
        var settings = new Settings { timeSinceLastGift = float.NaN, timeAdsLastShowReward = double.NegativeInfinity };

        Assert.True(RecordJson.TryFromJson<Settings>(RecordJson.ToJson(settings), out var read, out var error), error);

        Assert.True(float.IsNaN(read.timeSinceLastGift));
        Assert.Equal(double.NegativeInfinity, read.timeAdsLastShowReward);
    }

    [Theory]
    [InlineData("", "empty")]
    [InlineData("not json", "")]
    [InlineData("{\"coins\":3", "")]
    [InlineData("[1,2]", "expected an object")]
    public void Text_that_is_no_record_is_a_failure_with_a_reason_and_fresh_defaults(string json, string reason)
    {
        Assert.False(RecordJson.TryFromJson<Settings>(json, out var read, out var error));

        Assert.Contains(reason, error);
        // Even after a failure the out value is a usable record with its defaults, not null.
        Assert.Equal(RecordJson.ToJson(new Settings()), RecordJson.ToJson(read));
    }

    /// <summary>
    /// 3000000000 is a whole number but exceeds the int maximum of 2147483647, and 1e60 lies beyond
    /// the range of a float, so both count as the wrong type.
    /// </summary>
    [Theory]
    [InlineData("\"coins\":1.5", "coins: expected an integer, found number 1.5")]
    [InlineData("\"coins\":3000000000", "coins: expected an integer")]
    [InlineData("\"coins\":\"plenty\"", "coins: expected an integer, found string \"plenty\"")]
    [InlineData("\"timeSinceLastGift\":1e60", "timeSinceLastGift: expected a number")]
    [InlineData("\"sounds\":1", "sounds: expected true or false")]
    [InlineData("\"hooks\":{}", "hooks: expected a list")]
    [InlineData("\"mainHookBonuses\":[]", "mainHookBonuses: expected an object")]
    public void A_member_of_the_wrong_type_keeps_its_default_and_the_others_are_read(string member, string reason)
    {
        // Created only to collect log lines; the folder itself is not used.
        using var folder = new TempFolder();

        // The bad member sits between two good ones, so the 7 in stamp shows that reading goes on
        // past it.
        Assert.True(RecordJson.TryFromJson<Settings>($"{{\"name\":\"kept\",{member},\"stamp\":7}}", out var read, out var error), error);

        Assert.Equal(RecordJson.ToJson(new Settings { name = "kept", stamp = 7 }), RecordJson.ToJson(read));
        var line = Assert.Single(folder.logLines);
        Assert.Contains("Settings", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_bad_item_keeps_its_place_with_a_default_and_a_bad_nested_member_costs_only_that_member()
    {
        using var folder = new TempFolder();
        // Three faults are hidden here: the null in hooks, the text in done and the true in x.
        // They make up the "3 member(s)" of the single log line.
        const string json = "{\"hooks\":[1,null,3],\"levels\":[{\"levelId\":4,\"done\":\"yes\"},{\"collectedRocks\":[{\"x\":true,\"y\":2}]}]}";

        Assert.True(RecordJson.TryFromJson<Settings>(json, out var read, out var error), error);

        // The null becomes 0 instead of being dropped, so the 3 keeps its index.
        Assert.Equal(new[] { 1, 0, 3 }, read.hooks);
        Assert.Equal(4, read.levels[0].levelId);
        Assert.False(read.levels[0].done);
        Assert.Equal(2, read.levels[1].collectedRocks[0].y);
        var line = Assert.Single(folder.logLines);
        Assert.Contains("3 member(s)", line);
        Assert.Contains("levels[0].done: expected true or false", line);
        Assert.Contains("levels[1].collectedRocks[0].x", line);
    }

    [Fact]
    public void Numbers_stored_as_text_are_read_as_numbers_with_a_log_line()
    {
        // Text that holds a number is accepted, unlike "plenty" above, and "2" gives Elec because
        // enum values count from 0. One log line names all three members.
        using var folder = new TempFolder();

        Assert.True(RecordJson.TryFromJson<Settings>("{\"coins\":\"12\",\"timeSinceLastGift\":\"2.5\",\"kind\":\"2\"}", out var read, out var error), error);

        Assert.Equal(12, read.coins);
        Assert.Equal(2.5f, read.timeSinceLastGift);
        Assert.Equal(Kind.Elec, read.kind);
        var line = Assert.Single(folder.logLines);
        Assert.Contains("coins, timeSinceLastGift, kind", line);
    }

    [Fact]
    public void Reading_any_text_never_throws()
    {
        // The outcome is ignored, since only an exception can fail this test.
        Gen.String.Sample(text => { RecordJson.TryFromJson<Settings>(text, out _, out _); }, iter: 2000);
        // JSON punctuation, digits and the letters of names such as levelId and hooks make it
        // likelier that the text gets past the first characters.
        Gen.Char["{}[]\":,.-0123456789 levlIdhoksn"].Array[0, 60]
            .Sample(chars => { RecordJson.TryFromJson<Settings>(new string(chars), out _, out _); }, iter: 2000);
    }
}
