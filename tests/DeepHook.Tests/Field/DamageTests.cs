/*
 * Checks how blocks and other bodies lose life, what happens when they break, and what falls out
 * of them. Most tests create a block through a FieldRig, pass it to Ready to wait out its
 * protection, then call DmgTaken, AddExplosionForce or DestroyInstance and compare life, state and
 * the objects in the world. Life and links change within the call, while the removal that follows
 * damage may need a few steps, so those tests advance the rig before they look. Pools, Config and
 * the current level are reached through static members, and a test that alters the level puts its
 * values back.
 */
using DeepHook.Blocks;
using DeepHook.Content.Catalogue;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

public sealed class DamageTests
{
    /// <summary>
    /// With 1600 life spread over stages 0 to 4, a stage is worth 400. 600 life is 1.5 stages and
    /// shows 2, while 200 is 0.5 and shows 0, which matches rounding halves to the even number.
    /// </summary>
    [Theory]
    [InlineData(1600f, 4)]
    [InlineData(800f, 2)]
    [InlineData(600f, 2)]
    [InlineData(200f, 0)]
    public void A_plain_blocks_cover_follows_its_life(float life, int stage)
    {
        using var rig = new FieldRig(weightless: true);
        var block = Ready(rig, rig.Block('z'));
        // The damage is whatever brings 1600 down to the wanted life. The first case therefore
        // deals zero damage and must keep the full cover.
        block.DmgTaken(1600f - life, allowSmallDmg: true);
        Assert.Equal(stage, block.spriteIdx);
        Assert.Same(block.spCover[stage], block.topSr.sprite);
    }

    /// <summary>
    /// Three separate refusals, each set up so that the other two cannot be the cause.
    /// </summary>
    [Fact]
    public void Damage_is_refused_below_the_bottom_edge_while_protected_and_at_or_under_the_floor()
    {
        using var rig = new FieldRig(weightless: true);
        var low = rig.Block('z', y: rig.rm.bottomEdge - 3f);
        // Outlasts the protection after hand-out, so only the block's place under the bottom edge
        // can refuse the damage.
        rig.Seconds(0.5f);
        low.DmgTaken(500f, allowSmallDmg: true);
        Assert.Equal(1600f, low.life);
        var fresh = rig.Block('z');
        // No time has passed since this block was handed out, so its protection is what refuses
        // the 500.
        fresh.DmgTaken(500f, allowSmallDmg: true);
        Assert.Equal(1600f, fresh.life);
        rig.Seconds(0.5f);
        // With a floor of 5, a hit of exactly 5 is still refused; the same hit counts once
        // allowSmallDmg lifts the floor.
        rig.gc.minDmgForLifeLost = 5f;
        fresh.DmgTaken(5f);
        Assert.Equal(1600f, fresh.life);
        fresh.DmgTaken(5f, allowSmallDmg: true);
        Assert.Equal(1595f, fresh.life);
    }

    /// <summary>
    /// The link to the left neighbour and the collision exposure are gone as soon as the fatal hit
    /// returns, before any step runs. The return to the pool follows within three steps.
    /// </summary>
    [Fact]
    public void A_broken_block_lets_go_of_its_links_stops_colliding_and_goes_back_to_its_pool()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Block('n', col: 0);
        var block = Ready(rig, rig.Block('n', col: 1));
        block.DmgTaken(5000f);
        Assert.Null(block.GetLeftRock());
        Assert.False(block.exposed);
        rig.Steps(3);
        Assert.Equal(TDestroyableState.DESTROYED, block.GetState());
        Assert.False(block.gameObject.activeSelf);
        Assert.Contains(block.gameObject, Pools.rockPool!.list);
    }

    /// <summary>
    /// A second DestroyInstance, even with the other argument, must not put the block into the pool
    /// again, or one object could be handed out as two blocks.
    /// </summary>
    [Fact]
    public void A_block_is_removed_once_however_often_it_is_destroyed()
    {
        using var rig = new FieldRig(weightless: true);
        var block = rig.Block('a');
        // Taken after the block has left the pool, so exactly one more entry is expected once it
        // returns.
        int free = Pools.rockPool!.list.Count;
        block.DestroyInstance(true);
        block.DestroyInstance(false);
        Assert.Equal(free + 1, Pools.rockPool.list.Count);
    }

    /// <summary>
    /// Three of the kinds add to the plain block count and three do not. Removal has to follow the
    /// same split, or the count would drift away from the blocks in play.
    /// </summary>
    [Fact]
    public void The_plain_block_count_takes_off_only_what_it_counted()
    {
        using var rig = new FieldRig(weightless: true);
        int count = rig.rm.rockNormalCount;
        var counted = new[] { rig.Block('a', col: 0), rig.Block('Q', col: 2), rig.Block('&', col: 4) };
        var uncounted = new[] { rig.Block('#', col: 6), rig.Block('A', col: 8), rig.Block(';', col: 10) };
        Assert.Equal(count + 3, rig.rm.rockNormalCount);
        foreach (var block in uncounted) block.DestroyInstance(true);
        Assert.Equal(count + 3, rig.rm.rockNormalCount);
        // The second call on each block checks that the count goes down once per block and not
        // once per call.
        foreach (var block in counted)
        {
            block.DestroyInstance(true);
            block.DestroyInstance(true);
        }
        Assert.Equal(count, rig.rm.rockNormalCount);
    }

    /// <summary>
    /// The threshold itself does not set the crate off: 8 leaves its life whole, and 8.5 takes the
    /// life to zero at once and destroys the crate within three steps.
    /// </summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.5f, true)]
    public void An_explosive_block_loses_no_life_but_explodes_above_its_threshold(float dmg, bool explodes)
    {
        using var rig = new FieldRig(weightless: true);
        var crate = Ready(rig, rig.Block(288));
        float life = crate.life;
        crate.DmgTaken(dmg, 0f, true);
        Assert.Equal(explodes ? 0f : life, crate.life);
        rig.Steps(3);
        Assert.Equal(explodes, crate.GetState() == TDestroyableState.DESTROYED);
    }

    /// <summary>
    /// A distance of 5 gives a delay of 0.5 s, so the crate is untouched after 0.4 s and gone after
    /// 0.6 s. The damage of 1 is far below the crate's threshold of 8, so the bomb impact alone
    /// sets it off.
    /// </summary>
    [Fact]
    public void A_bomb_impact_explodes_an_explosive_block_after_a_tenth_of_its_distance_in_seconds()
    {
        using var rig = new FieldRig(weightless: true);
        var crate = Ready(rig, rig.Block(288));
        crate.DmgTaken(1f, 5f, true, 0, Vector2.UnitX);
        rig.Seconds(0.4f);
        Assert.Equal(TDestroyableState.DEFAULT, crate.GetState());
        rig.Seconds(0.2f);
        Assert.Equal(TDestroyableState.DESTROYED, crate.GetState());
    }

    /// <summary>
    /// 120 less 30 leaves 90, under the conducting floor. Power added afterwards is ignored and the
    /// stored power stays at zero.
    /// </summary>
    [Fact]
    public void A_conductor_that_falls_below_the_conducting_floor_stops_carrying_power_for_good()
    {
        using var rig = new FieldRig(weightless: true);
        var conductor = Ready(rig, rig.Block(627));
        conductor.life = 120f;
        conductor.DmgTaken(30f);
        Assert.False(conductor.powerable);
        conductor.AddPower(5f);
        Assert.Equal(0f, conductor.power);
    }

    /// <summary>
    /// The two hits fall either side of the break life of 500: after 1000 damage the anchor still
    /// holds, and a further 200 breaks it.
    /// </summary>
    [Fact]
    public void An_anchored_block_weakened_below_its_break_life_loses_its_anchor()
    {
        using var rig = new FieldRig(weightless: true);
        var anchored = Ready(rig, rig.Block('W'));
        anchored.breakStaticLife = 500f;
        anchored.DmgTaken(1000f);
        Assert.True(anchored.staticBlock);
        anchored.DmgTaken(200f);
        Assert.False(anchored.staticBlock);
        // Losing the anchor also hands the body back to the physics and moves it to the layer of
        // loose blocks; otherwise it would hang in place without an anchor.
        Assert.False(anchored.rb.isKinematic);
        Assert.Equal(Layers.ROCK, anchored.gameObject.layer);
    }

    /// <summary>
    /// 27 splits into 10 + 10 + 5 + 1 + 1, five coins whose amounts add up to what was hidden.
    /// </summary>
    [Fact]
    public void Hidden_coins_come_out_as_tens_fives_and_ones()
    {
        using var rig = new FieldRig(weightless: true);
        // Both chance curves are held at 1 over their whole range, so a ten or a five is taken
        // wherever it fits and the split does not depend on luck.
        rig.gc.goldChance10AmountCurve = Curves.Through(new(0f, 1f), new(1f, 1f));
        rig.gc.goldChance5AmountCurve = Curves.Through(new(0f, 1f), new(1f, 1f));
        var block = Ready(rig, rig.Block('a'));
        block.hiddenRockId = TRocksExt.COIN;
        block.hiddenQty = 27;
        var coins = new List<int>();
        int before = All<RockCoin>().Length;
        block.DestroyInstance(false);
        // Only coins marked as coming from a random find count here, which keeps out any that
        // already lay in the field.
        foreach (var coin in All<RockCoin>())
            if (coin.fromRandom) coins.Add(coin.coinAmount);
        coins.Sort();
        Assert.Equal(new[] { 1, 1, 5, 10, 10 }, coins);
        Assert.Equal(5, rig.gc.randomGoldSpawned);
        Assert.Equal(before + 5, All<RockCoin>().Length);
    }

    /// <summary>
    /// The hidden gift appears when its block is destroyed, and the time since the last gift starts
    /// again from zero, which the chance of further gifts depends on.
    /// </summary>
    [Fact]
    public void A_hidden_gift_falls_out_of_its_block()
    {
        using var rig = new FieldRig(weightless: true);
        var block = Ready(rig, rig.Block('a'));
        block.AddHiddenRockExt(TRocksExt.GIFT, -1, 1);
        int gifts = All<Gift>().Length;
        block.DestroyInstance(false);
        Assert.Equal(gifts + 1, All<Gift>().Length);
        Assert.Equal(0f, Config.playerSettings.timeSinceLastGift);
    }

    /// <summary>
    /// Forces one chance at a time: a reserve first, with its chance at 1, then a gift. Two blocks
    /// break under a certain gift chance and still bring one gift, because the level's count of
    /// gifts already given holds back the second.
    /// </summary>
    [Fact]
    public void A_breaking_block_brings_a_chance_reserve_and_only_the_levels_first_one_a_chance_gift()
    {
        using var rig = new FieldRig(weightless: true);
        var level = Config.currentLevelObj!;
        float reserveChance = level.reserveChance, giftChance = level.giftChance;
        try
        {
            level.reserveChance = 1f;
            int reserves = All<RockReserve>().Length;
            Ready(rig, rig.Block('a')).DmgTaken(5000f);
            Assert.Equal(reserves + 1, All<RockReserve>().Length);
            // Switched off so that the two blocks below are left with the gift chance alone.
            level.reserveChance = 0f;
            level.giftChance = 1000f;
            // A very long wait since the last gift, together with the chance of 1000, leaves no
            // room for luck in the roll.
            Config.playerSettings.timeSinceLastGift = 1e6f;
            int gifts = All<Gift>().Length;
            Ready(rig, rig.Block('a', col: 2)).DmgTaken(5000f);
            Ready(rig, rig.Block('a', col: 4)).DmgTaken(5000f);
            Assert.Equal(gifts + 1, All<Gift>().Length);
            Assert.Equal(1, rig.gc.giftSpawned);
        }
        finally
        {
            // The level object is reached through Config and is not owned by the rig, so its
            // chances are put back even when an assertion fails.
            level.reserveChance = reserveChance;
            level.giftChance = giftChance;
        }
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(5)]
    public void A_bonus_blocks_power_up_is_flung_out_as_a_fresh_delivery(int id)
    {
        using var rig = new FieldRig(weightless: true);
        var bonus = Ready(rig, rig.Block(544));
        // The set of blocks before the call lets the thrown one be picked out afterwards, whatever
        // else is in the field.
        var before = new HashSet<Rock>(All<Rock>());
        bonus.GivePowerup(id);
        var thrown = Assert.Single(All<Rock>(), r => !before.Contains(r));
        Assert.True(thrown.IsAbsorbable());
        Assert.False(thrown.safe);
        Assert.Equal(0.75f, thrown.rb.mass, 3);
        Assert.True(thrown.rb.velocity.Length() > 0f);
    }

    /// <summary>
    /// Falloff is 1 less distance over radius. At 4 of 5 it is 0.2, under the share of 0.35, and
    /// nothing is lost; at 1 it is 0.8, so 100 x 0.8 / 1.1 takes about 72.7 life.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(1f, true)]
    public void A_blast_hurts_only_past_its_no_damage_share(float distance, bool hurt)
    {
        using var rig = new FieldRig(weightless: true);
        var block = Ready(rig, rig.Block('z'));
        block.AddExplosionForce(block.rb.position + new Vector2(distance, 0f), 5f, 100f, 0.35f, true);
        Assert.Equal(hurt ? 1600f - 80f / 1.1f : 1600f, block.life, 2);
    }

    /// <summary>
    /// At distance 4 in a radius of 10 the falloff is 0.6, so the full hit is 200 x 0.6 / 1.1,
    /// about 109.1. With shielding, the cover's life is taken off that hit and the target is not
    /// pushed; without it, the target takes the whole hit.
    /// </summary>
    [Fact]
    public void A_shielded_blast_is_covered_by_the_lives_between_and_pushes_nothing_it_cannot_see()
    {
        using var rig = new FieldRig(weightless: true);
        var target = Ready(rig, rig.Block('z', col: 0));
        var cover = Ready(rig, rig.Block('a', col: 2));
        // Both blocks are cut loose from their links, so the damage and the push concern the
        // target on its own.
        cover.UnlinkSelf();
        target.UnlinkSelf();
        var centre = target.rb.position + new Vector2(4f, 0f);
        target.AddExplosionForce(centre, 10f, 200f, 0.1f, true);
        Assert.Equal(1600f - (200f * 0.6f / 1.1f - cover.GetLife()), target.life, 2);
        Assert.Equal(Vector2.Zero, target.rb.velocity);
        // Read again so that the second blast is measured from the life the first one left.
        float life = target.life;
        target.AddExplosionForce(centre, 10f, 200f, 0.1f, false);
        Assert.Equal(life - 200f * 0.6f / 1.1f, target.life, 2);
    }

    [Fact]
    public void Three_quick_blasts_grow_an_explosive_kinds_own_blast()
    {
        using var rig = new FieldRig(weightless: true);
        var crate = Ready(rig, rig.Block(288));
        // far enough that the crate's own explosion waits 3 s, longer than the cool-down
        for (int i = 0; i < 3; i++) crate.AddExplosionForce(crate.rb.position + new Vector2(30f, 0f), 100f, 1f, 0f, true);
        // Each blast multiplies the factor by 1.15, which gives about 1.52 after three. It falls
        // back to exactly 1 when no further blast comes within the cool-down.
        Assert.Equal(1.15f * 1.15f * 1.15f, crate.chainedMult, 4);
        rig.Seconds(1.6f);
        Assert.Equal(1f, crate.chainedMult);
    }

    /// <summary>
    /// The first 50 already kills a body with 10 life. The second must not take it off the live
    /// list again, and the death of this kind does not end the game.
    /// </summary>
    [Fact]
    public void A_body_dies_once_however_many_hits_it_takes_in_a_step()
    {
        using var rig = new FieldRig(weightless: true);
        // a gift runs the body base's own damage rules
        var friend = rig.Body(912);
        friend.life = 10f;
        int bodies = rig.rm.liveDestroyBases.Count;
        friend.DmgTaken(50f, explosionSource: 0);
        friend.DmgTaken(50f, explosionSource: 0);
        Assert.Equal(TDestroyableState.DESTROYED, friend.state);
        Assert.Equal(bodies - 1, rig.rm.liveDestroyBases.Count);
        Assert.False(rig.gc.gameOver);
    }

    // Each kind sets its own threshold (a rescued body's is higher than the base's), so the cases sit either side of it.
    [Theory]
    [InlineData(-0.5f, false)]
    [InlineData(0.5f, true)]
    public void A_bodys_collisions_below_its_threshold_do_not_hurt(float pastThreshold, bool hurts)
    {
        using var rig = new FieldRig(weightless: true);
        var friend = rig.Body(192);
        float before = friend.life;
        // Half a point under the threshold costs nothing. Half a point over it costs the whole
        // damage, not just the part above the threshold.
        float damage = friend.dmgThres + pastThreshold;
        friend.DmgTaken(damage, explosionSource: 1);
        Assert.Equal(hurts ? before - damage : before, friend.life, 3);
    }

    /// <summary>
    /// The bar shows the share of life to total by its width and is moved so that its left end
    /// stays put.
    /// </summary>
    [Fact]
    public void A_life_bar_shows_life_flush_left_hides_at_full_life_and_draws_empty_without_a_total()
    {
        using var rig = new FieldRig(weightless: true);
        var bar = GameObject.Instantiate(Config.im.energyPrefab!).GetComponent<EnergyBar2>()!;
        float full = bar.originalSize.X;
        bar.SetLife(30f);
        // No total has been set yet, so the share cannot be worked out and the bar is drawn with
        // no width.
        Assert.Equal(0f, bar.sr.size!.Value.X);
        bar.lifeTotal = 100f;
        bar.SetLife(50f);
        Assert.Equal(full / 2f, bar.sr.size!.Value.X, 4);
        // A bar of half width, centred a quarter of the full width to the left, begins at minus
        // half the full width, just where the full bar begins.
        Assert.Equal(-full / 4f, bar.bar.localPosition.X, 4);
        Assert.True(bar.gameObject.activeSelf);
        bar.SetLife(100f);
        Assert.False(bar.gameObject.activeSelf);
    }

    /// <summary>
    /// A second StartFlash keeps the running flash, so one StopFlash is enough to end it. The
    /// background then takes the colour it had before SetColors, not the red given there.
    /// </summary>
    [Fact]
    public void A_life_bar_flashes_once_and_stops_on_its_templates_background()
    {
        using var rig = new FieldRig(weightless: true);
        var bar = GameObject.Instantiate(Config.im.energyPrefab!).GetComponent<EnergyBar2>()!;
        var original = bar.srBg.color;
        bar.SetColors(new EnergybarColors { bg = Color.Red, bar = Color.Green, border = Color.Blue });
        bar.StartFlash();
        var first = bar.flash;
        bar.StartFlash();
        Assert.Equal(first, bar.flash);
        bar.StopFlash();
        Assert.Equal(original, bar.srBg.color);
        Assert.Null(bar.flash);
    }

    /// <summary>The block after its hand-out protection, risen into play.</summary>
    private static Rock Ready(FieldRig rig, Rock block)
    {
        // A block refuses damage during its hand-out protection, so a test that skipped this wait
        // would see its hits ignored. The extra 0.1 s clears the limit itself.
        rig.Seconds(Rock.handOutProtection + 0.1f);
        Assert.True(block.ready);
        return block;
    }

    /// <summary>
    /// Takes a fresh snapshot on each call, so tests call it before and after an action and compare
    /// the two.
    /// </summary>
    private static T[] All<T>() where T : class => GameObject.FindObjectsOfType<T>();
}
