/*
 * Follows a collected gift from the closed box to the screen its button leads to. The first test
 * hands the level a Gift body, taps the box open, compares the reward shown with the kind given,
 * and leaves by the one button that fits: hooks and stat points go on to the hooks screen, the
 * other kinds go back to play. The second calls SetItem directly, twice on one screen, to show
 * that nothing of the first gift is left over.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The gift box delivered to the roof: each kind of reward, what opening the box applies, and where its button leads.</summary>
public sealed class UIGiftSingleItemTests
{
    private const string Box = "/CanvasGift/BGGift/Gift";
    private const string Equip = "/CanvasGift/BGRewards/Equip";
    private const string Quit = "/CanvasGift/BGRewards/Quit";

    /// <summary>
    /// itemType picks a target only for two kinds: for STAT it is the stat's index, where 2 is
    /// magnet, and for HOOK the hook's index. Amount is what the reward text shows, except for
    /// HOOK, which shows the hook's name.
    /// </summary>
    [Theory]
    [InlineData(TGiftItems.ELEC, 0, 40)]
    [InlineData(TGiftItems.COINS, 0, 200)]
    [InlineData(TGiftItems.RESERVE, 0, 20)]
    [InlineData(TGiftItems.STAT, 2, 3)]
    [InlineData(TGiftItems.HOOK, 5, 1)]
    public void Each_kind_shows_its_reward_when_the_box_opens_and_its_button_leads_on(TGiftItems kind, int itemType, int amount)
    {
        using var level = LevelRun.Start(3);
        var gc = level.gc;
        var settings = Config.playerSettings;
        // A known wallet lets the end of the test prove that a COINS gift goes to the level's own
        // total and leaves these 5000 alone.
        settings.coins = 5000;
        if (kind == TGiftItems.HOOK) settings.AddHook(itemType);
        var menus = new MenuRig(level.game);
        gc.OnGiftCollected(DeliveryTests.Body<Gift>(g => g.giftItem = new GiftItem { giftItemType = kind, itemType = itemType, amount = amount }));
        var gift = gc.uiGift!;
        level.game.Frames(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(gift.bgRewardsContainer!.activeSelf);

        menus.Tap(Box, 0.2f);
        Assert.Equal(UIGiftSingleItem.stateRevealed, gift.state);
        Assert.Null(GameObject.Find(Box));
        bool toHooks = kind is TGiftItems.HOOK or TGiftItems.STAT;
        Assert.Equal(toHooks, gift.equipButton!.gameObject.activeSelf);
        Assert.Equal(kind == TGiftItems.HOOK, gift.bgRewardHook!.activeSelf);
        if (kind == TGiftItems.HOOK) Assert.Equal(Config.im.skins[5].name, gift.hookNameText!.text);
        else Assert.Equal("+" + amount, gift.itemGift!.transform.GetChild(1).GetChild(0).GetComponent<Text>()!.text);
        if (kind == TGiftItems.COINS) Assert.Equal(amount, gc.currentCoinsCollected);

        menus.Tap(toHooks ? Equip : Quit, 0.2f);
        Assert.False(gift.gameObject.activeSelf);
        var hooks = gc.uiHooks!;
        Assert.Equal(toHooks, hooks.gameObject.activeSelf);
        // The hooks screen keeps the game stopped, while quitting sets it going again at once.
        Assert.Equal(toHooks ? 0f : 1f, Time.timeScale);
        Assert.Equal(5000, settings.coins);
        // A stat point is worth 10, so the gift's 3 points raise magnet from 0 to 30.
        if (kind == TGiftItems.STAT) Assert.Equal(30f, settings.mainHookBonuses.magnet);
        if (kind == TGiftItems.HOOK)
        {
            Assert.Equal(5, settings.selectedHook);
            // Pages hold four hooks and count from 0, so hook 5 is on page 5 / 4 = 1, and the
            // screen must have turned to it.
            Assert.Equal(1, hooks.pagePos);
            Assert.False(hooks.btns![5]!.lockCover!.activeSelf);
            menus.Tap("/CanvasHooks/HookPanel/BackButton", 0.2f);
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void A_second_gift_s_button_carries_only_its_own_action()
    {
        using var level = LevelRun.Start(3);
        var gift = level.gc.uiGift!;
        gift.SetItem(new GiftItem { giftItemType = TGiftItems.HOOK, itemType = 4, amount = 1 });
        gift.SetItem(new GiftItem { giftItemType = TGiftItems.STAT, itemType = 0, amount = 2 });
        // SetItem has to replace the button's listener: with two left on it, one tap would also
        // run the action of the earlier hook gift.
        Assert.Equal(1, gift.equipButton!.onClick.listenerCount);
        Assert.False(gift.bgRewardHook!.activeSelf);
    }
}
