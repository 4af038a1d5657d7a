/*
 * Drives the gift screen for several rewards through its own methods, since no tap in play leads
 * to it. The order is fixed: AddItem for each reward, Show to stop the game with the slots
 * covered, Explode to begin the reveal, then time for the slots to open one by one. The first test
 * also resumes the game and checks what the level received; the second overfills the screen.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Controller;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The gift screen of several rewards: the reveal one slot a second, what reaches the level, and the close.</summary>
public sealed class UIGiftTests
{
    private const string ScreenPath = "/CanvasGifts";

    /// <summary>The screen, hidden since it woke, as nothing in play opens it.</summary>
    private static UIGift Screen()
    {
        Assert.Null(GameObject.Find(ScreenPath));
        // Find has just returned null for the hidden screen, so it is looked up among the scene's
        // root objects, whether active or not.
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.GetComponent<UIGift>() is { } gift) return gift;
        throw new InvalidOperationException("The play scene has no gift screen.");
    }

    /// <summary>
    /// The container's first children are not slots, so slot i is the child at firstSlot + i. In a
    /// slot, child 0 is the picture, child 1 holds the amount's text and child 2 is the cover.
    /// </summary>
    private static Transform Slot(UIGift gift, int i) => gift.bgRewardsContainer!.GetChild(UIGift.firstSlot + i);

    private static string Amount(UIGift gift, int i) => Slot(gift, i).GetChild(1).GetChild(0).GetComponent<Text>()!.text;

    private static bool Covered(UIGift gift, int i) => Slot(gift, i).GetChild(2).gameObject.activeSelf;

    [Fact]
    public void A_gift_reveals_its_hook_at_the_tap_then_a_reward_a_second_and_pays_the_level_once()
    {
        using var level = LevelRun.Start();
        var gift = Screen();
        int bombs = level.gc.canon!.inventory[2];
        float elec = level.gc.canon.elec;
        // The GIFT effect takes no slot: its id becomes giftHookId. Slot 0 therefore goes to the
        // powerup and slot 1 to the electricity.
        gift.AddItem(new CollectEffect { collectType = CollectTypes.GIFT, id = 3 });
        gift.AddItem(new CollectEffect { collectType = CollectTypes.POWERUP, id = 2, amount = 5 });
        gift.AddItem(new CollectEffect { collectType = CollectTypes.ELEC, amount = 10 });
        gift.Show();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Covered(gift, 0) && Covered(gift, 1));

        gift.Explode();
        Assert.Equal(UIGift.Revealing, gift.state);
        Assert.Equal(3, gift.giftHookId);
        Assert.Equal(Config.im.skins[3].name, gift.hookNameText!.text);
        // a second tap on the opened gift
        gift.Explode();
        // The two waits straddle the first second: slot 0 is still covered at 0.95 s and open at
        // 1.05 s, which also shows that the second tap didn't hurry the reveal.
        level.Seconds(0.95f);
        Assert.True(Covered(gift, 0));
        level.Seconds(0.1f);
        Assert.False(Covered(gift, 0));
        Assert.Equal("+5", Amount(gift, 0));
        Assert.Equal(Config.im.giftBombTextColor, Slot(gift, 0).GetChild(1).GetChild(0).GetComponent<Text>()!.color);
        level.Seconds(1f);
        Assert.Equal("+10", Amount(gift, 1));
        Assert.Same(Config.im.goldImage, Slot(gift, 1).GetChild(0).GetComponent<Image>()!.sprite);
        // While rewards are still being revealed, this call must leave the screen open.
        gift.Hide(false);
        Assert.True(gift.gameObject.activeSelf);
        level.Seconds(1f);
        Assert.Equal(UIGift.Revealed, gift.state);

        Config.Resume();
        level.Seconds(1f);
        // An exact +5 also proves that the second Explode didn't pay again. Electricity is
        // compared to the whole unit only.
        Assert.Equal(bombs + 5, level.gc.canon.inventory[2]);
        Assert.Equal(elec + 10f, level.gc.canon.elec, 0);
    }

    [Fact]
    public void More_rewards_than_slots_fill_every_slot_and_no_more()
    {
        using var level = LevelRun.Start();
        var gift = Screen();
        // Leaves out the children before firstSlot and one more that is no slot either.
        int slots = gift.bgRewardsContainer!.childCount - UIGift.firstSlot - 1;
        // Two rewards too many, with amounts 1, 2, 3 and so on, so that each slot's text tells
        // which reward landed in it.
        for (int i = 0; i < slots + 2; i++) gift.AddItem(new CollectEffect { collectType = CollectTypes.RESERVE, amount = i + 1 });
        gift.Show();
        gift.Explode();
        level.Seconds(slots + 4f);
        Assert.Equal(UIGift.Revealed, gift.state);
        for (int i = 0; i < slots; i++) Assert.Equal("+" + (i + 1), Amount(gift, i));
    }
}
