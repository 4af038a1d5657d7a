/*
 * Checks what the player gets when something reaches the launcher: friends, clones, puzzle pieces,
 * coins, gifts, power-ups and the reward of an advert. The deliveries that differ only in their
 * amounts are rows of one table run by one theory; the rest have tests of their own. Payments can
 * land in the launcher's electricity and life, the reserve, the bomb inventory or the level's coin
 * buffer, while the wallet stays untouched until the level succeeds, apart from achievements. Body
 * and Effect build the objects delivered, and RecordingLogic listens for friend events.
 */
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Tests.Controller;

public sealed class DeliveryTests
{
    /// <summary>One delivery: what it is, and what it pays at once, into the coin buffer and the reserve, and what it queues.</summary>
    public sealed record Delivery(string name, Action<GameController> deliver, float elec, float life, int buffer, float reserve, int bombs, int[] queued)
    {
        /// <summary>
        /// Names the row briefly in test results, where a record would otherwise print all its
        /// members.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The numbers after the action are changes from the starting values, in the order electricity,
    /// life, coin buffer, reserve, bombs. A life power-up counts in percent, so 25 adds 0.25; an
    /// advert power-up of 150 pays coins into the buffer.
    /// </summary>
    public static TheoryData<Delivery> Deliveries => new()
    {
        new("friend", gc => gc.OnSmallDiamondCollected(Body<Diamond>(d => d.faceId = 3)), 0f, 0f, 0, 0f, 0, []),
        new("small clone", gc => gc.OnSmallNiloCollected(Body<SmallNilo>()), 5f, 0f, 0, 0f, 0, []),
        new("puzzle piece", gc => gc.OnPuzzlePartCollected(14), 0f, 0f, 0, 0f, 0, [CollectTypes.PUZZLE]),
        new("coin at the launcher", gc => gc.OnCoinCollected(5, true, false), 0f, 0f, 5, 0f, 0, []),
        new("gift of electricity", gc => gc.AddGiftItemsForTopAbsorb([Effect(CollectTypes.ELEC, 0, 12)]), 12f, 0f, 0, 0f, 0, [CollectTypes.ELEC]),
        new("gift of reserve", gc => gc.AddGiftItemsForTopAbsorb([Effect(CollectTypes.RESERVE, 0, 3)]), 0f, 0f, 0, 3f, 0, [CollectTypes.RESERVE]),
        new("life power-up", gc => gc.AddGiftItemsForTopAbsorb([Effect(CollectTypes.POWERUP, GameController.lifePowerup, 25)]), 0f, 0.25f, 0, 0f, 0, [CollectTypes.POWERUP]),
        new("bomb power-up", gc => gc.AddGiftItemsForTopAbsorb([Effect(CollectTypes.POWERUP, 0, 2)]), 0f, 0f, 0, 0f, 2, [CollectTypes.POWERUP]),
        new("reserve block", gc => gc.AddGeneratorElec(3f, true), 0f, 0f, 0, 3f, 0, []),
        new("advert block", gc => gc.OnItemCollected(Effect(CollectTypes.POWERUP, GameController.adPowerup, 150)), 0f, 0f, 150, 0f, 0, [CollectTypes.POWERUP]),
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_delivery_pays_what_it_holds_and_queues_its_picture(Delivery delivery)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var canon = gc.canon!;
        // The starting values are neither zero nor full, so an overwritten value shows up as
        // clearly as a missing payment, and life has room for the 0.25.
        canon.elec = 20f;
        canon.life = 0.5f;
        Config.playerSettings.generatorElec = 4f;

        delivery.deliver(gc);
        // Read before time moves on, because entries leave the queue as soon as they are shown.
        var queued = gc.collectEffectQueue.Select(e => e.collectType).ToArray();
        // Gift items pay half a second after opening, so a shorter wait would miss them.
        level.Seconds(0.6f);

        Assert.Equal(delivery.queued, queued);
        Assert.Equal(20f + delivery.elec, canon.elec, 3);
        Assert.Equal(0.5f + delivery.life, canon.life, 3);
        Assert.Equal(delivery.buffer, gc.currentCoinsCollected);
        Assert.Equal(4f + delivery.reserve, Config.playerSettings.generatorElec, 3);
        Assert.Equal(delivery.bombs, canon.inventory[0]);
        // Only an achievement the delivery completed pays into the wallet at once.
        Assert.Equal(LevelRun.AchievementCoins(), Config.playerSettings.coins);
    }

    [Fact]
    public void Friends_light_the_roof_sockets_in_turn_and_only_a_face_new_to_the_level_counts_as_new()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // Face 7 is already known for this level before it is collected, face 9 is not.
        gc.currentSmallDiamonds.Add(7);
        var events = new CountingLogic(gc);

        gc.OnSmallDiamondCollected(Body<Diamond>(d => d.faceId = 7));
        gc.OnSmallDiamondCollected(Body<Diamond>(d => d.faceId = 9));

        // Both friends count as collected and light a socket, but face 7 is not listed twice as
        // known, and the event fires once, for face 9.
        Assert.Equal(2, gc.currentSmallDiamondCount);
        Assert.Equal([7, 9], gc.currentLevelCollectedSmallDiamonds);
        Assert.Equal([7, 9], gc.currentSmallDiamonds);
        Assert.Equal([1], events.calls);
        Assert.True(gc.friendSockets!.GetChild(0).gameObject.activeSelf);
        Assert.True(gc.friendSockets.GetChild(1).gameObject.activeSelf);
        Assert.True(gc.friendSockets.GetChild(1).GetChild(0).gameObject.activeSelf);
        // The saved progress is still empty: collecting alone does not write the friends there.
        Assert.Empty(Config.playerProgression.GetLevel(0)!.smallDiamonds);
    }

    [Fact]
    public void A_gift_grants_its_hook_at_once_and_opens_with_the_game_paused()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.OnGiftCollected(Body<Gift>(g => g.hookId = 5));

        Assert.True(Config.playerSettings.HasHook(5));
        // Cuts the stored text down to the hooks list, so that a 5 elsewhere in the settings
        // cannot satisfy the check.
        Assert.Contains("5", LevelRun.Stored(Config.SettingsKey).Split("\"hooks\"")[1].Split(']')[0]);
        Assert.Equal(1, gc.currentLevelPlayerProgression.collectedGifts);
        Assert.Equal(TGiftItems.HOOK, gc.uiGift!.currentGiftItem!.giftItemType);
        Assert.Equal(5, gc.uiGift.currentGiftItem.itemType);
        Assert.True(gc.uiGift.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains(LevelStartTests.Analytics(level), l => l.Contains("\"HookCollected\""));
    }

    [Fact]
    public void A_gift_whose_hook_is_owned_still_opens_but_grants_nothing_again()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // Granted directly, which leaves giftCount at 0; the check below therefore shows that the
        // gift itself added nothing.
        Config.playerSettings.AddHook(5);

        gc.OnGiftCollected(Body<Gift>(g => g.hookId = 5));

        Assert.Equal(0, Config.playerSettings.giftCount);
        Assert.DoesNotContain(LevelStartTests.Analytics(level), l => l.Contains("\"HookCollected\""));
        Assert.True(gc.uiGift!.gameObject.activeSelf);
    }

    [Fact]
    public void A_preset_gift_opens_with_its_item_and_pays_it_when_tapped()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var item = new GiftItem { giftItemType = TGiftItems.COINS, amount = 40 };

        gc.OnGiftCollected(Body<Gift>(g => g.giftItem = item));
        // The gift is opened before it is hidden; the coins come from opening it, and hiding it
        // lets game time run again.
        gc.uiGift!.Explode();
        gc.uiGift.SimpleHide();

        Assert.Same(item, gc.uiGift.currentGiftItem);
        // The coins go into the level's buffer, not the wallet.
        Assert.Equal(40, gc.currentCoinsCollected);
        Assert.Equal(1f, Time.timeScale);
        // A preset item does not count as a hook gift, so the count stays at 0.
        Assert.Equal(0, Config.playerSettings.giftCount);
    }

    [Theory]
    [InlineData(true, 0.99f, TGiftItems.HOOK, 1)]
    [InlineData(false, 0.7f, TGiftItems.ELEC, 30)]
    [InlineData(false, 0.71f, TGiftItems.COINS, 200)]
    [InlineData(false, 0.93f, TGiftItems.RESERVE, 20)]
    [InlineData(false, 0.96f, TGiftItems.HOOK, 1)]
    public void A_gift_draws_its_hook_on_the_first_levels_and_else_a_kind_by_chance(bool tutorialLevel, float kindDraw, TGiftItems kind, int amount)
    {
        using var level = LevelRun.Start();

        // The draws are passed in, so the outcome is fixed. Up to 0.7 gives electricity, 0.71
        // coins, 0.93 the reserve and 0.96 a hook. A tutorial level ignores the draw: its 0.99
        // would otherwise give a stat.
        var item = level.gc.DrawGiftItem(8, tutorialLevel, kindDraw, amountDraw: 1f);

        Assert.Equal(kind, item.giftItemType);
        Assert.Equal(amount, item.amount);
        // The hook id passed in is kept as itemType for these kinds, even where the gift is not a
        // hook.
        Assert.Equal(8, item.itemType);
    }

    [Fact]
    public void A_rare_gift_raises_a_stat_by_one_to_three()
    {
        using var level = LevelRun.Start();

        // 0.99 falls in the topmost band. Here itemType is the index of a stat, 0 to 3, and no
        // longer the hook id 8.
        var item = level.gc.DrawGiftItem(8, false, 0.99f, 0.5f);

        Assert.Equal(TGiftItems.STAT, item.giftItemType);
        Assert.InRange(item.amount, 1, 3);
        Assert.InRange(item.itemType, 0, 3);
    }

    [Fact]
    public void Hidden_gold_counts_for_the_level_and_coins_wait_in_the_buffer_until_the_level_succeeds()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        // Both pickups reach the buffer, 10 + 1 = 11, but the level's own record takes the 10
        // alone.
        gc.OnCoinCollected(10, true, true);
        gc.OnCoinCollected(1, false, false);
        // The wheel is given time to reach the new total before its text is read.
        level.Seconds(3f);

        Assert.Equal(11, gc.currentCoinsCollected);
        Assert.Equal(1, gc.randomGoldCollected);
        Assert.Equal(10, gc.currentLevelPlayerProgression.collectedCoins);
        Assert.Equal("11", gc.coinsWheel!.txt!.text);
        Assert.Equal(0, Config.playerSettings.coins);
    }

    [Theory]
    [InlineData(416, 1)]
    [InlineData(429, 10)]
    [InlineData(430, 5)]
    [InlineData(431, 1)]
    [InlineData(415, 0)]
    [InlineData(432, 0)]
    public void Coin_tiles_count_by_their_code(int code, int coins) => Assert.Equal(coins, GameController.CoinsOfTile(code, [416, 431]));

    [Fact]
    public void A_level_counts_the_coins_of_its_coin_tiles_but_the_last_level_none()
    {
        using var level = LevelRun.Start();
        // Adds up the coins again from the raw tile codes of the first level's block, as a check
        // on the controller's own total.
        int level0 = DeepHook.Levels.BlockProvider.blocks[DeepHook.Levels.BlockProvider.idxDiff[0][0]].metadata
            .SelectMany(row => row).Sum(code => GameController.CoinsOfTile(code, level.gc.rm!.importBlockRangesCoins));

        Assert.Equal(level0, level.gc.currentLevelMaxCollectableCoins);
        Assert.Equal(0, level.gc.GetTotalCollectableCoinsForLevel(Config.levels.Length - 1));
    }

    [Fact]
    public void The_advert_of_the_electricity_popup_adds_electricity_and_drops_a_live_villain()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var zada = Body<Zada>();
        // The villain needs a body of its own, since the joint on the hook head is what ties the
        // two together.
        var body = zada.gameObject.Add<DeepHook.Platform.Physics.Rigidbody2D>();
        var joint = gc.hookHead!.gameObject.Add<DeepHook.Platform.Physics.FixedJoint2D>();
        joint.connectedBody = body;
        gc.hookHead.fj = joint;
        gc.canon!.elec = 0f;

        gc.OnAdViewAddElec();

        Assert.Equal(10f, gc.canon.elec);
        // The joint is switched off rather than removed, which is enough to let the villain go.
        Assert.False(joint.enabled);
    }

    internal static T Body<T>(Action<T>? set = null) where T : MonoBehaviourBase, new()
    {
        // The values are set after the component has been added, so code that runs during Add
        // still sees the defaults. Other test classes use this helper too.
        var body = new GameObject(typeof(T).Name).Add<T>();
        set?.Invoke(body);
        return body;
    }

    private static CollectEffect Effect(int type, int id, int amount) => new() { collectType = type, id = id, amount = amount };

    /// <summary>An achievement that only records what it is told.</summary>
    internal sealed class CountingLogic
    {
        public readonly List<int> calls = new();

        public CountingLogic(GameController gc)
        {
            var logic = new GameObject("Logic").Add<RecordingLogic>();
            // The logic is given this object's own list, so events it hears can be read from here.
            // It must be set before subscribing, or early calls would go to the logic's own list.
            logic.calls = calls;
            gc.eventSubscribeFriendCollected(logic, true);
        }
    }

    internal sealed class RecordingLogic : AchievementLogic
    {
        public List<int> calls = new();

        /// <summary>
        /// Records the number and does not call the base method, so no achievement can progress or
        /// pay out.
        /// </summary>
        public override void call(int intVal, DeepHook.Field.Destroyable? des) => calls.Add(intVal);
    }
}
