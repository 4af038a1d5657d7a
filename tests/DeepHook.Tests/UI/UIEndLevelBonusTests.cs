/*
 * Checks how the prize list of a won level counts its rows while the game clock stands still. Each
 * test starts a level, calls ListInView to show the panel and stop the clock, then keeps to one
 * order: InitPrizeItems sets the rows' starting state, prizes are added to prizeItems if there are
 * any, and ShowPrizeItems starts the counting. Watch steps the game frame by frame and records the
 * changes of a coin text, so that a test can compare the run of figures and its timing.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The prize list of a won level: the rows' starting state and their chained counting in real time.</summary>
public sealed class UIEndLevelBonusTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The hero panel's list in view over the stopped game, as the pause panel shows it.</summary>
    private static UIEndLevelBonus ListInView(LevelRun level)
    {
        var pause = level.gc.uiPauseOver!;
        pause.gameObject.SetActive(true);
        pause.succeedNilo!.gameObject.SetActive(true);
        Time.timeScale = 0f;
        return pause.succeedNilo.transform.Find(UIEndLevelBonus.ObjectName)!.GetComponent<UIEndLevelBonus>()!;
    }

    /// <summary>Every figure a row's coin text showed, with the real time it showed up, counted from the start.</summary>
    private static List<(float at, string shown)> Watch(LevelRun level, UIEndLevelBonusItem row, float seconds)
    {
        // The text before the first frame opens the list, so with seconds at 0 the loop is skipped
        // and this entry is the whole result.
        var seen = new List<(float, string)> { (0f, row.rewardTxt!.text) };
        for (float t = 0f; t < seconds; t += Frame)
        {
            level.game.Frames(1);
            // Only changes are kept. The frame has already run at this point, hence t + Frame: a
            // change in the very first frame is stamped 1/60 s, not 0.
            if (seen[^1].Item2 != row.rewardTxt.text) seen.Add((t + Frame, row.rewardTxt.text));
        }
        return seen;
    }

    [Fact]
    public void Coins_alone_pop_then_count_in_steps_of_twenty_every_four_hundredths_of_a_second()
    {
        using var level = LevelRun.Start();
        var list = ListInView(level);
        list.InitPrizeItems();
        list.prizeItems.Add(new PrizeItem { id = PrizeItem.Coins, coinsReward = 230 });
        string friendsBefore = list.uiItemFriends!.rewardTxt!.text;
        list.ShowPrizeItems();
        var seen = Watch(level, list.uiItemCoins!, 1.5f);

        var expected = new List<string> { "0" };
        // 230 is no multiple of 20, so the last step is cut short: 20, 40 and so on to 220, then
        // 230, which makes 13 texts with the opening 0.
        for (int c = 20; c < 230; c += 20) expected.Add(c.ToString());
        expected.Add("230");
        Assert.Equal(expected, seen.ConvertAll(s => s.shown));
        Assert.InRange(seen[1].at, 0.43f, 0.48f);
        // From 20 to 230 there are 11 changes, so the count must take between 0.42 and 0.57 s; the
        // upper bound leaves room for steps that land on whole frames.
        Assert.InRange(seen[^1].at - seen[1].at, 11 * 0.04f - 0.02f, 11 * 0.05f + 0.02f);
        Assert.False(list.uiItemCoins!.countStarted);
        Assert.Equal(friendsBefore, list.uiItemFriends.rewardTxt.text);
    }

    [Fact]
    public void The_friends_row_adds_a_friend_then_counts_its_coins_and_hands_over_to_the_perfect_row()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        gc.maxSmallDiamond = 5;
        gc.previousSmallDiamondCount = 2;
        gc.currentSmallDiamonds = new List<int> { 3, 7, 9, 11 };
        var list = ListInView(level);
        list.InitPrizeItems();
        var row = list.uiItemFriends!;
        // The row starts from previousSmallDiamondCount, 2, and not from the four ids held now; at
        // 100 coins a friend that reads 200/500.
        Assert.Equal("2 / 5", row.progressionTxt!.text);
        Assert.Equal("200/500", row.rewardTxt!.text);
        list.prizeItems.Add(new PrizeItem { id = PrizeItem.Friends, amount = 2, coinsReward = 200 });
        list.prizeItems.Add(new PrizeItem { id = PrizeItem.Perfect, coinsReward = 0 });
        list.ShowPrizeItems();

        var friends = new List<string> { row.progressionTxt.text };
        var coins = Watch(level, row, 0f);
        // Both texts of the row must be followed through the same frames, which Watch can't do as
        // it follows the coin text alone.
        for (int i = 0; i < 90; i++)
        {
            level.game.Frames(1);
            if (friends[^1] != row.progressionTxt.text) friends.Add(row.progressionTxt.text);
            if (coins[^1].shown != row.rewardTxt.text) coins.Add((0f, row.rewardTxt.text));
        }
        Assert.Equal(new[] { "2 / 5", "3 / 5", "4 / 5" }, friends);
        Assert.Equal(new[] { "200/500", "220/500", "240/500", "260/500", "280/500", "300/500", "320/500", "340/500", "360/500", "380/500", "400/500" }, coins.ConvertAll(c => c.shown));
        Assert.False(row.countStarted);
        Assert.False(list.uiItemPerfect!.countStarted);
    }

    [Fact]
    public void A_win_without_prizes_moves_no_row_and_a_level_without_challenge_loses_its_row()
    {
        using var level = LevelRun.Start();
        var list = ListInView(level);
        Assert.Null(level.gc.currentLevelAchievement);
        var rt = list.GetComponent<DeepHook.Platform.UI.RectTransform>()!;
        // Must be read before InitPrizeItems, which takes one cell's height off the list when it
        // hides the challenge row.
        float height = rt.sizeDelta.Y;
        list.InitPrizeItems();
        Assert.False(list.uiItemAch!.gameObject.activeSelf);
        Assert.Equal(height - list.uiItemAch.cellSize.Y, rt.sizeDelta.Y);
        list.ShowPrizeItems();
        level.game.Frames(60);
        Assert.Equal("0", list.uiItemCoins!.rewardTxt!.text);
        Assert.False(list.uiItemCoins.countStarted);
    }
}
