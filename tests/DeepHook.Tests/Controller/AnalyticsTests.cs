/*
 * Checks the analytics events the game controller sends, by searching the lines that
 * LevelStartTests.Analytics returns for a run. Tests either end a level or send an event directly,
 * then look for the expected keys.
 */
using DeepHook.Core;

namespace DeepHook.Tests.Controller;

public sealed class AnalyticsTests
{
    [Fact]
    public void The_end_of_a_level_reports_how_much_of_it_the_player_took()
    {
        using var level = LevelRun.Start(4);
        var gc = level.gc;
        // Two of four friends must be reported as 50 percent.
        gc.SetMaxSmallDiamond(4);
        gc.currentSmallDiamondCount = 2;

        gc.ProcessAnalyticsEndLevel();
        var lines = LevelStartTests.Analytics(level);

        var friends = Assert.Single(lines, l => l.Contains("\"friendsCollected\""));
        Assert.Contains("\"levelId\":4", friends);
        Assert.Contains("\"percent\":50", friends);
        Assert.Contains($"\"context\":{(int)GameContext.INGAME}", friends);
        // With no puzzle piece taken the event is still sent, carrying 0.
        Assert.Contains("\"percent\":0", Assert.Single(lines, l => l.Contains("\"puzzlePartCollected\"")));
        Assert.DoesNotContain(lines, l => l.Contains("\"coinsSpawnedCollectedRandom\""));
    }

    [Fact]
    public void The_alternative_store_sends_nothing()
    {
        using var level = LevelRun.Start();
        Config.im.huawei = true;
        // Starting the level may have sent events already, so the count is compared with this one
        // and not with zero.
        int sent = LevelStartTests.Analytics(level).Length;

        level.gc.Anal("LevelFailed", "id", 0);
        level.gc.AnalByLevel(0, "friendsCollected", "percent", 50f);

        Assert.Equal(sent, LevelStartTests.Analytics(level).Length);
        Assert.Equal(2, level.log.lines.Count(l => l == "huawei : no analytics"));
    }

    [Fact]
    public void A_level_event_without_a_key_carries_no_data()
    {
        using var level = LevelRun.Start();

        // With neither key nor value even the level id passed here is left out; the event still
        // goes out by name.
        level.gc.AnalByLevel(0, "bare", "", null);

        var bare = Assert.Single(LevelStartTests.Analytics(level), l => l.Contains("\"bare\""));
        Assert.DoesNotContain("levelId", bare);
        Assert.DoesNotContain("hook_coords", bare);
    }
}
