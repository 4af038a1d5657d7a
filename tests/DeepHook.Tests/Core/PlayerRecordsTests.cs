/*
 * Checks how the player's records are loaded, repaired and saved, and the rules their own methods
 * keep. The loading tests open a headless run without records, put text into the in-memory
 * Preferences, then call Config.LoadUserConfig and inspect both the records in Config and the text
 * now stored. The order matters, because a load that has already happened in the run is not
 * repeated. Tests of plain record methods build PlayerSettings or PlayerProgression directly and
 * need no run, unless the method also saves.
 */
using DeepHook.Core;
using DeepHook.Platform.Storage;
using DeepHook.UI;

namespace DeepHook.Tests.Core;

public sealed class PlayerRecordsTests
{
    [Fact]
    public void First_start_gives_the_default_records_and_writes_the_progression_but_not_the_settings()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);

        Config.LoadUserConfig();

        var settings = Config.playerSettings;
        Assert.Equal(0, settings.coins);
        Assert.Equal(new[] { 0 }, settings.hooks);
        Assert.Equal(new[] { 0, 1, 2 }, settings.hooksUnsealed);
        Assert.True(settings.sounds);
        Assert.Equal(600f, settings.timeSinceLastGift);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, new[] { settings.mainHookBonuses.speed, settings.mainHookBonuses.force, settings.mainHookBonuses.magnet, settings.mainHookBonuses.elec });
        var levels = Config.playerProgression.levels;
        // The progression is created with 30 levels, ids 0 to 29, all locked.
        Assert.Equal(Enumerable.Range(0, 30), levels.Select(l => l.levelId));
        Assert.All(levels, l => Assert.False(l.available));
        Assert.Equal(0, Config.maxLevel);
        // The fallback of -1 tells a stored 0 from a missing key, so this shows that the maximum
        // level was really written.
        Assert.Equal(0, Preferences.GetInt(Config.MaxLevelKey, -1));
        Assert.False(Preferences.HasKey(Config.SettingsKey));
        Assert.True(RecordJson.TryFromJson<PlayerProgression>(Preferences.GetString(Config.ProgressionKey), out var stored, out _));
        Assert.Equal(30, stored.levels.Count);
    }

    [Fact]
    public void A_second_load_in_the_same_run_reads_and_writes_nothing_until_the_records_are_cleared()
    {
        using var run = Hub.Headless(withRegistry: false);
        // The deleted key and the 77 coins are markers: a second load that wrote would bring the
        // key back, and one that read would lose the coins.
        Preferences.DeleteKey(Config.ProgressionKey);
        Config.playerSettings.coins = 77;

        Config.LoadUserConfig();

        Assert.False(Preferences.HasKey(Config.ProgressionKey));
        Assert.Equal(77, Config.playerSettings.coins);

        // Clearing replaces the settings at once and also lets the next load run in full, which is
        // what writes the progression key again.
        Config.ClearSettings();
        Assert.Equal(0, Config.playerSettings.coins);
        Config.LoadUserConfig();
        Assert.Equal(30, Config.playerProgression.levels.Count);
        Assert.True(Preferences.HasKey(Config.ProgressionKey));
    }

    [Fact]
    public void A_stored_progression_of_twelve_levels_is_padded_in_id_order_and_saved()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var twelve = new PlayerProgression();
        // Each stored level carries its own id as a diamond and only ids 0 to 4 are available, so
        // the assertions can tell a kept level from a padded one. Padding adds ids 12 to 29.
        for (int id = 0; id < 12; id++) twelve.levels.Add(new PlayerLevel { levelId = id, available = id < 5, smallDiamonds = { id } });
        Preferences.SetString(Config.ProgressionKey, RecordJson.ToJson(twelve));

        Config.LoadUserConfig();

        var levels = Config.playerProgression.levels;
        Assert.Equal(Enumerable.Range(0, 30), levels.Select(l => l.levelId));
        Assert.Equal(new[] { 3 }, levels[3].smallDiamonds);
        Assert.True(levels[4].available);
        Assert.False(levels[5].available);
        Assert.True(RecordJson.TryFromJson<PlayerProgression>(Preferences.GetString(Config.ProgressionKey), out var stored, out _));
        Assert.Equal(30, stored.levels.Count);
    }

    [Fact]
    public void A_stored_progression_of_all_levels_is_kept_as_stored()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var full = new PlayerProgression();
        for (int id = 0; id < 30; id++) full.levels.Add(new PlayerLevel { levelId = id });
        // The space after each comma is something the game's own writer does not produce. A
        // needless save would remove it, so equal text afterwards proves that nothing was written.
        var text = RecordJson.ToJson(full).Replace(",", ", ");
        Preferences.SetString(Config.ProgressionKey, text);

        Config.LoadUserConfig();

        Assert.Equal(text, Preferences.GetString(Config.ProgressionKey));
    }

    [Fact]
    public void Members_the_game_does_not_know_are_dropped_at_the_next_save()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        Preferences.SetString(Config.SettingsKey, "{\"coins\": 40, \"legacyBoost\": [1, 2], \"sounds\": false}");

        Config.LoadUserConfig();
        // Loading ignores the unknown member, and the save writes the record from memory, so only
        // known members reach the store. The compact form without spaces also shows that the text
        // was rewritten.
        Config.SavePlayerSettings(false);

        var saved = Preferences.GetString(Config.SettingsKey);
        Assert.DoesNotContain("legacyBoost", saved);
        Assert.Contains("\"coins\":40", saved);
        Assert.False(Config.playerSettings.sounds);
    }

    /// <summary>
    /// The rows cover JSON that breaks off in the middle, and well-formed JSON of the wrong kind: a
    /// string and an array where an object is needed.
    /// </summary>
    [Theory]
    [InlineData(Config.ProgressionKey, "{\"levels\": [{\"levelId\": 0,")]
    [InlineData(Config.SettingsKey, "\"plenty\"")]
    [InlineData(Config.SettingsKey, "[1, 2, 3]")]
    public void Stored_text_that_cannot_be_read_is_kept_aside_and_the_game_starts_fresh(string key, string damaged)
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        Preferences.SetString(key, damaged);
        using var log = new Hub.LogLines();

        Config.LoadUserConfig();
        // Saving overwrites the settings key, so the damaged text survives only if it was copied
        // to another key before this point.
        Config.SavePlayerSettings(false);

        Assert.Equal(30, Config.playerProgression.levels.Count);
        Assert.Equal(0, Config.playerSettings.coins);
        var aside = Assert.Single(log.lines, l => l.Contains(key) && l.Contains("kept as"));
        // The log line names the new key between " kept as " and the next space, and the test cuts
        // it out there because the end of the key is not fixed.
        var asideKey = aside.Split(" kept as ")[1].Split(' ')[0];
        Assert.StartsWith(key + ".unreadable.", asideKey);
        Assert.Equal(damaged, Preferences.GetString(asideKey));
    }

    [Fact]
    public void A_stored_level_with_one_unreadable_member_loses_only_that_member()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        // Two kinds of damage: "yes" cannot become a boolean, so done falls back to false, while
        // the text "4" can be read as a number and is converted. Both are logged with their path,
        // and the record as a whole is not set aside.
        Preferences.SetString(Config.ProgressionKey, "{\"levels\": [{\"levelId\": 0, \"available\": true, \"done\": \"yes\", \"smallDiamonds\": [2]}, {\"levelId\": 1, \"available\": true}], \"puzzlePieces\": [\"4\"]}");
        using var log = new Hub.LogLines();

        Config.LoadUserConfig();

        var levels = Config.playerProgression.levels;
        Assert.True(levels[0].available);
        Assert.False(levels[0].done);
        Assert.Equal(new[] { 2 }, levels[0].smallDiamonds);
        Assert.True(levels[1].available);
        Assert.Equal(new[] { 4 }, Config.playerProgression.puzzlePieces);
        Assert.Contains(log.lines, l => l.Contains("levels[0].done"));
        Assert.Contains(log.lines, l => l.Contains("stored as text") && l.Contains("puzzlePieces[0]"));
        Assert.DoesNotContain(log.lines, l => l.Contains("kept as"));
    }

    /// <summary>
    /// Blank text counts as no record, not as a damaged one, so the defaults apply and no read
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Empty_stored_text_reads_as_a_fresh_record(string empty)
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        Preferences.SetString(Config.SettingsKey, empty);
        using var log = new Hub.LogLines();

        Config.LoadUserConfig();

        Assert.Equal(new[] { 0, 1, 2 }, Config.playerSettings.hooksUnsealed);
        Assert.DoesNotContain(log.lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void Setting_the_max_level_stores_it()
    {
        using var run = Hub.Headless(withRegistry: false);

        Config.SetMaxLevel(7, false);

        Assert.Equal(7, Config.maxLevel);
        Assert.Equal(7, Preferences.GetInt(Config.MaxLevelKey));
    }

    /// <summary>
    /// A point is worth 10: 80 + 30 is cut to 100, 30 + 20 gives 50, and 20 - 50 is raised to 0.
    /// The purchase counter goes up by one whatever the number of points, negative ones included.
    /// </summary>
    [Theory]
    [InlineData(2, 80f, 3, 100f)]
    [InlineData(0, 30f, 2, 50f)]
    [InlineData(3, 20f, -5, 0f)]
    public void AddStat_adds_ten_per_point_clamped_and_counts_one_purchase(int stat, float before, int points, float after)
    {
        var settings = new PlayerSettings();
        SetStat(settings, stat, before);

        settings.AddStat(stat, points);

        Assert.Equal(after, settings.mainHookBonuses.GetFromId(stat));
        Assert.Equal(1, settings.statPurchaseCount);
    }

    [Fact]
    public void AddStat_with_an_unknown_stat_only_counts_the_purchase()
    {
        var settings = new PlayerSettings();

        settings.AddStat(7, 2);

        Assert.Equal(1, settings.statPurchaseCount);
        // All four known stats are still zero, so the unknown id has not fallen through to one of
        // them.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, Enumerable.Range(0, 4).Select(i => settings.mainHookBonuses.GetFromId(i)));
    }

    [Theory]
    [InlineData(1, 30f, 15f, 45f)]
    [InlineData(1, 95f, 10f, 100f)]
    [InlineData(9, 95f, -4f, 0f)]
    public void The_stat_amount_adds_the_extra_and_clamps(int stat, float bought, float extra, float expected)
    {
        var settings = new PlayerSettings();
        // Stat 9 must not reach SetStat, whose default branch would write elec. An unknown stat
        // counts as 0 bought, so 0 - 4 is clamped to 0 and the 95 plays no part.
        if (stat < 4) SetStat(settings, stat, bought);

        Assert.Equal(expected, settings.getStatAmount(stat, extra));
    }

    [Fact]
    public void Coins_and_collected_coins_never_go_below_zero()
    {
        var settings = new PlayerSettings { coins = 30 };
        var level = new PlayerLevel { collectedCoins = 5 };

        settings.AddCoins(-50);
        level.AddCollectedCoins(-9);

        Assert.Equal(0, settings.coins);
        Assert.Equal(0, level.collectedCoins);
    }

    [Fact]
    public void Adding_a_hook_twice_lists_it_once_in_each_list()
    {
        var settings = new PlayerSettings();

        settings.AddHook(5);
        settings.AddHook(5);

        // The 0 and the 0, 1, 2 are the defaults of new settings; AddHook appends to both lists,
        // and only when the id is not there yet.
        Assert.Equal(new[] { 0, 5 }, settings.hooks);
        Assert.Equal(new[] { 0, 1, 2, 5 }, settings.hooksUnsealed);
    }

    [Fact]
    public void An_achievement_completes_when_its_progress_reaches_the_maximum_and_stays_completed()
    {
        using var run = Hub.Headless(withRegistry: false);
        var goal = new Achievement { id = 4, max = 3f };
        var progression = Config.playerProgression;

        // Amounts are added up: 2 stays under the maximum of 3, and 2 + 1 reaches it. The later -2
        // leaves the completed record at 3.
        progression.setAchievement(goal, 2f);
        Assert.False(progression.getAchievement(4)!.completed);
        progression.setAchievement(goal, 1f);
        Assert.True(progression.getAchievement(4)!.completed);
        progression.setAchievement(goal, -2f);

        var record = Assert.Single(progression.achievements);
        Assert.True(record.completed);
        Assert.Equal(3f, record.progression);
        // Nothing here saves explicitly, so setAchievement itself must have written the
        // progression.
        Assert.Contains("\"completed\":true", Preferences.GetString(Config.ProgressionKey));
    }

    [Fact]
    public void Friends_are_counted_over_the_saved_levels()
    {
        var progression = new PlayerProgression();
        progression.levels.Add(new PlayerLevel { levelId = 0, smallDiamonds = { 1, 2 } });
        progression.levels.Add(new PlayerLevel { levelId = 1, smallDiamonds = { 7 } });

        // The total is the number of smallDiamonds entries, 2 + 1, and not the sum of their
        // values.
        Assert.Equal(3, progression.GetTotalFriendsCount());
        Assert.False(progression.LevelHasPuzzle(5));
    }

    [Fact]
    public void Setting_a_level_replaces_its_record_and_adding_one_never_duplicates()
    {
        var progression = new PlayerProgression();
        progression.AddLevel(new PlayerLevel { levelId = 2 });
        progression.AddLevel(new PlayerLevel { levelId = 2, done = true });
        progression.SetLevel(new PlayerLevel { levelId = 2, available = true });
        // SetLevel appends when no record has the id, and otherwise replaces the whole record
        // without merging, which is why done is false for level 2.
        progression.SetLevel(new PlayerLevel { levelId = 3 });

        Assert.Equal(new[] { 2, 3 }, progression.levels.Select(l => l.levelId));
        Assert.True(progression.hasLevel(2));
        // Level 3 has a record and yet hasLevel answers false. Its record differs from that of
        // level 2 in not being available, so a record alone is not enough.
        Assert.False(progression.hasLevel(3));
        Assert.False(progression.levels[0].done);
    }

    /// <summary>
    /// Writes the bonus directly, past the clamping and purchase count of AddStat, so a test can
    /// set a starting value and still expect a count of one. The ids must match GetFromId; anything
    /// above 2 goes to elec.
    /// </summary>
    private static void SetStat(PlayerSettings settings, int stat, float value)
    {
        var b = settings.mainHookBonuses;
        switch (stat)
        {
            case 0: b.speed = value; break;
            case 1: b.force = value; break;
            case 2: b.magnet = value; break;
            default: b.elec = value; break;
        }
    }
}
