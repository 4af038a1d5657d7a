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
        [NonSerialized] public int runtimeOnly = 5;
        public readonly int fixedValue = 1;
        public int Property { get; set; }
    }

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
        var settings = new Settings
        {
            timeSinceLastGift = 0.1f, coins = -4, stamp = long.MaxValue, timeAdsLastShowReward = 1.0 / 3,
            sounds = false, name = "Zoé \"Z\" \\ \n", kind = Kind.Elec, hooks = { 7 }, unsealed = [5],
            mainHookBonuses = new Bonuses { speed = 30, force = 12.5f },
            levels = { new Level { levelId = 1, smallDiamonds = { 2 }, collectedRocks = { new Cell { x = 1, y = 9 } } } },
        };

        Assert.True(RecordJson.TryFromJson<Settings>(RecordJson.ToJson(settings), out var read, out var error), error);

        Assert.Equal(RecordJson.ToJson(settings), RecordJson.ToJson(read));
        Assert.Equal(0.1f, read.timeSinceLastGift);
        Assert.Equal(new[] { 0, 7 }, read.hooks);
        Assert.Equal(12.5f, read.mainHookBonuses.force);
        Assert.Equal(9, read.levels[0].collectedRocks[0].y);
    }

    [Fact]
    public void Absent_members_keep_the_defaults_and_unknown_ones_are_ignored()
    {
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
        Assert.True(RecordJson.TryFromJson<Settings>("{\"hooks\":[3,4],\"unsealed\":[]}", out var read, out _));

        Assert.Equal(new[] { 3, 4 }, read.hooks);
        Assert.Empty(read.unsealed);
    }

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
    [InlineData("{\"coins\":\"3\"}", "coins: expected an integer")]
    [InlineData("{\"coins\":1.5}", "coins: expected an integer")]
    [InlineData("{\"coins\":3000000000}", "coins: expected an integer")]
    [InlineData("{\"timeSinceLastGift\":1e60}", "timeSinceLastGift: expected a number")]
    [InlineData("{\"sounds\":1}", "sounds: expected true or false")]
    [InlineData("{\"hooks\":{}}", "hooks: expected a list")]
    [InlineData("{\"hooks\":[1,null]}", "hooks[1]: expected an integer")]
    [InlineData("{\"levels\":[{\"levelId\":0},{\"collectedRocks\":[{\"x\":true}]}]}", "levels[1].collectedRocks[0].x: expected an integer")]
    public void Bad_text_is_a_failure_with_a_reason_and_fresh_defaults(string json, string reason)
    {
        Assert.False(RecordJson.TryFromJson<Settings>(json, out var read, out var error));

        Assert.Contains(reason, error);
        Assert.Equal(RecordJson.ToJson(new Settings()), RecordJson.ToJson(read));
    }

    [Fact]
    public void Reading_any_text_never_throws()
    {
        Gen.String.Sample(text => { RecordJson.TryFromJson<Settings>(text, out _, out _); }, iter: 2000);
        Gen.Char["{}[]\":,.-0123456789 levlIdhoksn"].Array[0, 60]
            .Sample(chars => { RecordJson.TryFromJson<Settings>(new string(chars), out _, out _); }, iter: 2000);
    }
}
