/*
 * Plays level 0 to a win and checks what the success panel pays, stores and shows.
 * WinLevel0WithEverything collects the coins and a puzzle piece, wins through FirstLevelTests and
 * runs on until the panel opens, returning the figures needed to work out the pay. The first test
 * then compares the wallet, the stored records and the counted list; the second presses the panel
 * before and after its click block ends.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;
using DeepHook.Tests.Play;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The level-succeeded panel of a level won with the pointer: what it pays, stores, counts and flags.</summary>
public sealed class UILevelSucceedTests
{
    private const int levelCoins = 230;

    /// <summary>Level 0 won with its one friend, a puzzle piece and some coins; runs on to the frame the panel opens.</summary>
    private static (int atWin, int achievements) WinLevel0WithEverything(Player p)
    {
        p.gc.OnCoinCollected(levelCoins, true, false);
        p.gc.OnPuzzlePartCollected(Config.puzzleConfigs[0].partsIdx[0]);
        // the piece shows on the puzzle screen, which holds the game until the player closes it
        for (int i = 0; i < 120 && p.gc.uiPuzzle is not { gameObject.activeSelf: true }; i++) p.game.Frames(1);
        p.gc.uiPuzzle!.Hide();
        FirstLevelTests.WinLevel0(p);
        int atWin = Config.playerSettings.coins;
        int achievements = 0;
        foreach (var a in p.gc.bufferedAchievements) achievements += a.coinsReward;
        var panel = p.gc.uiPauseOver!.succeedNilo!;
        // The panel opens some time after the win, so up to 900 frames may pass; the check below
        // fails if it never shows.
        for (int i = 0; i < 900 && !panel.gameObject.activeSelf; i++) p.game.Frames(1);
        Assert.True(panel.gameObject.activeSelf);
        return (atWin, achievements);
    }

    [Fact]
    public void A_first_perfect_win_pays_coins_friend_piece_and_perfect_bonus_once_stores_both_records_and_the_list_counts_them()
    {
        using var p = new Player(0);
        var (atWin, achievements) = WinLevel0WithEverything(p);
        var gc = p.gc;
        // The pay on top of the wallet at the win: 230 level coins, the piece, the one friend, 500
        // for a perfect level and the buffered achievements.
        int paid = atWin + levelCoins + gc.rewardPuzzleCollected + gc.rewardFriendCollected + 500 + achievements;

        Assert.Equal(paid, Config.playerSettings.coins);
        Assert.Contains($"\"coins\":{paid}", Preferences.GetString(Config.SettingsKey, ""));
        // The progression is read back from storage, not from memory, so this fails if the win was
        // never saved.
        Assert.True(RecordJson.TryFromJson<PlayerProgression>(Preferences.GetString(Config.ProgressionKey, ""), out var stored, out _));
        Assert.True(stored.GetLevel(0)!.hasPuzzlePiece);
        Assert.Single(stored.GetLevel(0)!.smallDiamonds);

        // Gives the rows, which count one after another, time to finish.
        p.game.Seconds(8f);
        var panel = gc.uiPauseOver!.succeedNilo!;
        var list = panel.uiEndLevelBonus!;
        // The list only displays the pay: once it has counted to the end, the wallet must be the
        // same as when the panel opened.
        Assert.Equal(paid, Config.playerSettings.coins);
        Assert.Equal(levelCoins.ToString(), list.uiItemCoins!.rewardTxt!.text);
        Assert.Equal("100/100", list.uiItemPuzzle!.rewardTxt!.text);
        Assert.Equal("100/100", list.uiItemFriends!.rewardTxt!.text);
        Assert.Equal("1 / 1", list.uiItemFriends.progressionTxt!.text);
        Assert.Equal("500/500", list.uiItemPerfect!.rewardTxt!.text);
        Assert.Same(Config.im.tileSpritesPuzzle[Config.puzzleConfigs[0].partsIdx[0]], panel.puzzleImg!.sprite);
        Assert.True(panel.PerfectText!.activeSelf);
        Assert.False(panel.NonPerfectText!.activeSelf);
        Assert.Equal("Level 1", panel.levelText!.text);
        Assert.Equal((1, 1), (Config.playerSettings.successCount, Config.playerSettings.perfectCount));
        Assert.False(gc.uiRate!.shouldShow || gc.uiShare!.shouldShow || gc.uiSocial!.shouldShow, "level 0 is below the popups' first level");
    }

    [Fact]
    public void A_press_inside_the_click_block_does_nothing_and_the_next_gives_way_to_the_level_complete_menu()
    {
        using var p = new Player(0);
        WinLevel0WithEverything(p);
        var pause = p.gc.uiPauseOver!;
        var panel = pause.succeedNilo!;
        var centre = MenuRig.Centre(panel.gameObject);

        // The panel has only just opened, so this press falls inside the click block and must be
        // swallowed.
        p.game.pointer.Tap(centre);
        p.game.Frames(2);
        Assert.True(panel.gameObject.activeSelf);
        Assert.False(panel.transform.Find(UILevelSucceed.TapHintPath)!.gameObject.activeSelf, "the tap line waits for the block");

        AfterWinTests.PastClickBlock(p.game);
        p.game.Frames(1);
        Assert.True(panel.transform.Find(UILevelSucceed.TapHintPath)!.gameObject.activeSelf);
        // The same press at the same spot works now, which shows that only the time has made the
        // difference.
        p.game.pointer.Tap(centre);
        p.game.Frames(2);

        Assert.False(panel.gameObject.activeSelf);
        Assert.True(pause.gameObject.activeSelf);
        Assert.True(pause.restartButton!.activeSelf);
        Assert.True(pause.levelCompleteButtons!.activeSelf);
        // A finished level can't be resumed, so the menu offers restart and the level-complete
        // buttons, and the game stays stopped behind it.
        Assert.False(pause.resumeButton!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }
}
