/*
 * Checks the two electricity supplies, canon.elec for the level and playerSettings.generatorElec
 * as the reserve, and what the launcher gains from a delivery. HoldOnJoint brings the hook out and
 * attaches the load by a direct call. The tests then let frames run to watch the drain, haul the
 * load up by writing the launcher's steering destination, or call the delivery methods themselves.
 * Starting values are set or read before the haul, because the assertions compare against them.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>What the hook's work costs and what its deliveries at the roof pay.</summary>
public sealed class HookEconomyTests
{
    /// <summary>Fires the hook, waits until it is out and makes it hold <paramref name="rock"/> by its joint.</summary>
    private static void HoldOnJoint(Arena a, Rigidbody2D body)
    {
        // The tap aims 1.2 units above the body's centre so that the hook stops short of it, and
        // the hold then comes from the Attach call rather than from a chance collision.
        a.game.pointer.Tap(a.AimScreen(body.position + new Vector2(0f, 1.2f)));
        a.game.Seconds(1.5f);
        a.hook.Attach(body, body.position, true);
        Assert.True(a.hook.IsConnectedWith(body));
    }

    [Fact]
    public void The_drain_takes_the_levels_supply_then_the_reserve_then_pauses_on_the_popup()
    {
        using var a = new Arena();
        var popup = new GameObject("BuyElectricity").Add<UIAddElec>();
        // The popup starts hidden, so finding it active later proves that the empty reserve opened
        // it.
        popup.gameObject.SetActive(false);
        a.gc.uiAddElec = popup;
        var rock = a.Block(new Vector2(0f, -5f));
        // Both supplies are cut to 0.05 so that they run dry one after the other within seconds.
        a.canon.elec = 0.05f;
        Config.playerSettings.generatorElec = 0.05f;
        HoldOnJoint(a, rock.rb!);
        float step = a.hook.currentElecConsump;
        Assert.True(step > 0f);
        a.game.Frames(6);
        Assert.True(a.canon.elec <= 0f);
        // The level's supply is gone but the hook still consumes, which means that the reserve is
        // now paying.
        Assert.True(a.hook.consuming);
        a.game.Seconds(3f);
        Assert.Equal(0f, Config.playerSettings.generatorElec);
        Assert.True(a.hook.outOfElecPause);
        Assert.True(popup.gameObject.activeSelf);
        var still = a.HookPos;
        // Ten more frames must leave the reserve at exactly zero: the pause has to stop the drain,
        // or it would go negative.
        a.game.Frames(10);
        Assert.Equal(0f, Config.playerSettings.generatorElec);
    }

    [Fact]
    public void A_body_that_powers_the_hook_costs_nothing()
    {
        using var a = new Arena();
        var cell = a.Block(new Vector2(0f, -5f), r => { r.extId = TRocksExt.ELEC; r.powerable = true; r.gold = 1; });
        a.canon.elec = 5f;
        HoldOnJoint(a, cell.rb!);
        // Two frames let the hook notice that its load powers it before the baseline is read.
        // After that nothing may be subtracted, so the later comparison can be exact.
        a.game.Frames(2);
        float elec = a.canon.elec;
        a.game.Frames(30);
        Assert.True(a.hook.powered);
        Assert.Equal(elec, a.canon.elec);
        Assert.False(a.hook.consuming);
    }

    /// <summary>
    /// Pairs a kind's name with the set-up that turns a plain block into it. The name also selects
    /// the assertion in the test's switch, which has no default branch, so a new entry needs a case
    /// there or its payment goes unchecked.
    /// </summary>
    public static TheoryData<string, Action<Rock>> PayingBlocks => new()
    {
        { "life", r => { r.type = TRocks.POWERUP; r.powerUp = 6; } },
        { "bomb", r => { r.type = TRocks.POWERUP; r.powerUp = 0; } },
        { "reserve", r => r.extId = TRocksExt.RESERVE },
        { "electricity", r => { r.gold = 1; r.powerable = true; } },
    };

    [Theory]
    [MemberData(nameof(PayingBlocks))]
    public void A_block_hauled_under_the_roof_pays_its_kind(string kind, Action<Rock> setUp)
    {
        using var a = new Arena();
        var rock = a.Block(new Vector2(0f, -3f), setUp);
        // The baselines are taken before the hook holds the block, so the electricity spent on the
        // haul counts against the gain. The level's supply is set to 2 in the same statement.
        float life = a.canon.life, elec = a.canon.elec = 2f, reserve = Config.playerSettings.generatorElec;
        int bombs = a.canon.inventory[0];
        HoldOnJoint(a, rock.rb!);
        // Writing the destination directly, far above the block, hauls the load up without a
        // finger on the screen.
        a.canon.controlDestination = new Vector2(0f, 14f);
        a.canon.hasControlDest = true;
        a.game.Seconds(3f);
        Assert.Equal(HookStates.READY, a.hook.state);
        Assert.False(a.hook.fj!.enabled);
        switch (kind)
        {
            case "life": Assert.Equal(life + 0.25f, a.canon.life, 3); break;
            case "bomb": Assert.Equal(bombs + Config.bombDescs[0].addAmount, a.canon.inventory[0]); break;
            case "reserve": Assert.Equal(reserve + 3f, Config.playerSettings.generatorElec, 3); break;
            // The haul drains the same supply that the block fills, so only a lower bound is
            // checked: from 2 the supply must end above 10.
            case "electricity": Assert.True(a.canon.elec > elec + 8f, $"elec {a.canon.elec}"); break;
        }
    }

    [Fact]
    public void A_friend_hauled_under_the_roof_is_delivered_and_the_hook_goes_home()
    {
        using var a = new Arena();
        a.canon.elec = 50f;
        // A body with completesLevel off counts as a small diamond, and its faceId of 7 is what
        // the level's collected list must contain afterwards.
        var friend = a.Body<Diamond>(new Vector2(0f, -3f));
        (friend.type, friend.completesLevel, friend.faceId) = (Diamond.friendType, false, 7);
        HoldOnJoint(a, friend.rb!);
        a.canon.controlDestination = new Vector2(0f, 14f);
        a.canon.hasControlDest = true;
        a.game.Seconds(4f);
        Assert.Equal(1, a.gc.currentSmallDiamondCount);
        Assert.Contains(7, a.gc.currentLevelCollectedSmallDiamonds);
        Assert.Equal(HookStates.READY, a.hook.state);
        Assert.False(a.hook.fj!.enabled);
    }

    [Fact]
    public void A_rescued_body_no_template_changed_is_the_hero_and_its_delivery_wins_the_level()
    {
        using var a = new Arena();
        a.canon.elec = 50f;
        // Nothing is set on this body, so its defaults alone must make it the hero. The delivery
        // then wins the level and leaves the small diamond count at zero, unlike the friend's.
        var hero = a.Body<Diamond>(new Vector2(0f, -3f));
        Assert.Equal(TRocksExt.NILO, hero.GetExtId());
        HoldOnJoint(a, hero.rb!);
        a.canon.controlDestination = new Vector2(0f, 14f);
        a.canon.hasControlDest = true;
        a.game.Seconds(4f);
        Assert.True(a.gc.levelSucceeded);
        Assert.Equal(0, a.gc.currentSmallDiamondCount);
    }

    [Fact]
    public void A_refused_group_answers_its_own_result_and_the_load_drops()
    {
        using var a = new Arena();
        var anchored = a.Block(new Vector2(4f, -6f), r => { r.gold = 1; r.staticBlock = true; });
        var rock = a.Block(new Vector2(0f, -3f), r => r.gold = 1);
        // The link ties the loose block to a static one, and that makes the whole group
        // undeliverable.
        Arena.LinkInRow(rock, anchored);
        a.canon.elec = 50f;
        HoldOnJoint(a, rock.rb!);
        // A budget of 100 is far above the two linked blocks, so the refusal comes from the static
        // block and not from the group's size.
        Assert.Equal(DeliveryResult.REFUSED, a.hook.ProcessConnectedRocks(rock, 100, false));
        float elec = a.canon.elec;
        a.canon.controlDestination = new Vector2(0f, 14f);
        a.canon.hasControlDest = true;
        a.game.Seconds(6f);
        Assert.True(HookStates.READY == a.hook.state, $"{a.hook.state} at {a.HookPos}");
        Assert.False(a.hook.IsConnectedWith(rock.rb));
        // The supply may fall while the hook hauls and returns, so the check rules out a gain but
        // not a loss.
        Assert.True(a.canon.elec <= elec, "a refused group pays nothing");
        Assert.True(rock.gameObject.activeSelf);
    }

    [Fact]
    public void A_group_larger_than_the_budget_is_refused()
    {
        using var a = new Arena();
        var rock = a.Block(new Vector2(0f, -3f), r => r.gold = 1);
        Arena.LinkInRow(rock, a.Block(new Vector2(1f, -3f), r => r.gold = 1));
        HoldOnJoint(a, rock.rb!);
        // Two linked blocks fail a budget of 1 and pass a budget of 2, so the held block itself
        // counts and the limit is inclusive.
        Assert.Equal(DeliveryResult.REFUSED, a.hook.ProcessConnectedRocks(rock, 1, false));
        Assert.Equal(DeliveryResult.JOINT, a.hook.ProcessConnectedRocks(rock, 2, false));
    }

    [Fact]
    public void A_villain_delivered_in_a_won_level_keeps_the_chain()
    {
        using var a = new Arena();
        var zada = a.Body<Zada>(new Vector2(0f, -3f));
        zada.knocked = true;
        HoldOnJoint(a, zada.rb!);
        // The delivery is called directly, without a haul, and wins the level at once because the
        // villain is already knocked.
        a.hook.ProcessConnectedItem(false);
        Assert.True(a.gc.levelSucceeded);
        // A game over that arrives after the win must not let the hook fall: its gravity stays
        // zero and it remains READY.
        a.hook.OnGameOver();
        Assert.Equal(0f, a.hook.rb!.gravityScale);
        Assert.Equal(HookStates.READY, a.hook.state);
    }
}
