using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Tests.Controller;
using static DeepHook.Tests.Controller.DeliveryTests;

namespace DeepHook.Tests.UI;

/// <summary>What the level-succeeded panel pays for a perfect win.</summary>
public sealed class UILevelSucceedTests
{
    [Theory]
    [InlineData(0, 500)]
    [InlineData(29, 800)]
    public void A_perfect_win_with_a_new_friend_pays_a_perfect_bonus_that_grows_with_the_level(int levelIndex, int bonus)
    {
        using var level = LevelRun.Start(levelIndex);
        var gc = level.gc;
        gc.SetMaxSmallDiamond(1);
        gc.OnSmallDiamondCollected(Body<Diamond>(d => d.faceId = 4));
        level.Seconds(LevelRun.toastSeconds);
        int before = Config.playerSettings.coins;
        int achievements = 0;
        foreach (var a in gc.bufferedAchievements) achievements += a.coinsReward;

        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        level.Seconds(3.5f);

        Assert.True(gc.uiPauseOver!.levelSucceedToShow!.gameObject.activeSelf);
        Assert.Equal(1, gc.newCollectedFriendsCount);
        Assert.Equal(before + gc.rewardFriendCollected + bonus + achievements, Config.playerSettings.coins);
    }
}
