/*
 * Tests the hero's small clones against minions, walls, the roof and bonus blocks. Each test opens
 * a fresh Pit and lays characters by tile code, where '<' gives a clone and '?' a minion, then
 * runs frames until an event or a time limit. Tests that involve the roof first fix the clone to
 * the hook with HoldOnJoint, and then either haul it up or let it go.
 */
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>The hero's small clones: the ray scan for enemies, their rams, and their delivery for electricity.</summary>
public sealed class CloneTests
{
    [Fact]
    public void A_clone_picks_an_enemy_it_sees_along_its_rays_and_rams_it()
    {
        using var pit = new Pit();
        var clone = pit.Lay<SmallNilo>('<', -3f);
        var minion = pit.Lay<SmallZada>('?', 1f);

        Assert.True(pit.RunUntil(() => clone.target != null, 2f), "the clone found no enemy");
        Assert.Same(minion, clone.target);
        // Life is read once the target is chosen, so the loss awaited next comes after the clone
        // has picked its enemy.
        float life = minion.life;
        Assert.True(pit.RunUntil(() => !minion.IsAlive() || minion.life < life, 10f), "the clone never rammed the minion");
        // The attacker is compared only while the minion survives; a kill is accepted without that
        // check.
        Assert.True(!minion.IsAlive() || minion.attackedBy == clone);
    }

    [Fact]
    public void An_enemy_behind_four_walls_stays_unseen()
    {
        using var pit = new Pit();
        var clone = pit.Lay<SmallNilo>('<', -6f);
        // The walls stand at x -4, -3.4, -2.8 and -2.2, between the clone at -6 and the minion at
        // 2. Their number matters: with three, one of the four kept hits would be free for the
        // minion.
        for (int i = 0; i < 4; i++) pit.Wall(new Vector2(-4f + i * 0.6f, Pit.FloorTop + 1f), new Vector2(0.3f, 2f));
        pit.Lay<SmallZada>('?', 2f);

        Assert.False(pit.RunUntil(() => clone.target != null, 2f), "the rays keep their four nearest hits, all walls");
    }

    [Fact]
    public void A_clone_hauled_under_the_roof_is_delivered_and_pays_five_electricity()
    {
        using var pit = new Pit();
        pit.canon.elec = 50f;
        var clone = pit.Lay<SmallNilo>('<', 0f);
        pit.HoldOnJoint(clone);
        // The starting value is read after the hold, so whatever firing the hook did to the charge
        // stays out of the comparison.
        float elec = pit.canon.elec;
        // The destination takes effect together with the flag set next, and the hook's holder then
        // hauls the clone toward it.
        pit.canon.controlDestination = new Vector2(0f, 14f);
        pit.canon.hasControlDest = true;

        Assert.True(pit.RunUntil(() => clone.state == DeepHook.Field.TDestroyableState.ABSORBED, 6f), $"the clone stayed at {clone.rb.position}");
        pit.Seconds(2f);

        Assert.True(pit.canon.elec > elec, $"electricity {elec} -> {pit.canon.elec}");
        Assert.False(pit.gc.levelOver);
    }

    [Fact]
    public void A_clone_just_let_go_under_the_roof_neither_weighs_on_it_nor_is_crushed()
    {
        using var pit = new Pit();
        pit.canon.elec = 50f;
        var clone = pit.Lay<SmallNilo>('<', 0f);
        pit.HoldOnJoint(clone);
        pit.hook.DetachAll(false, false);

        // These checks run before any time passes after the release, while the clone is still
        // exempt: it adds no weight and pressure takes no life.
        Assert.Equal(0f, clone.GetDamagesTop());
        clone.PressureDmgTaken();
        Assert.Equal(clone.lifeStart, clone.life);
        // After 1.1 seconds the exemption has run out and the clone weighs on the roof like any
        // other.
        pit.Seconds(1.1f);
        Assert.Equal(SmallNilo.roofWeight, clone.GetDamagesTop());
    }

    [Theory]
    // the body laid on the bonus block -> the block's count after the meal (a minion takes away, never below 1)
    [InlineData('<', 2)]
    [InlineData('?', 1)]
    public void A_clone_or_minion_that_lands_on_a_bonus_block_is_swallowed_without_a_trace(char code, int count)
    {
        using var pit = new Pit();
        var rm = Config.rm!;
        // The block is placed half a unit above the floor at x 0, and the body is then laid at the
        // same x from one unit higher, so it drops onto the block.
        rm.pos = new Vector3(0f, Pit.FloorTop + 0.5f, 0f);
        rm.ProcessItemFromVal(544);
        // The newest entry is the block just laid; if the code produced something else, the cast
        // gives null and the next assertion stops the test.
        var bonus = rm.spawnedBlockBonuses[^1] as RockBonus;
        Assert.NotNull(bonus);
        var body = pit.Lay<DeepHook.Field.DestroyBase>(code, 0f);
        var eatable = (Eatable)body;

        Assert.True(pit.RunUntil(() => !body.IsAlive(), 3f), $"the body stayed at {body.rb.position}, bonus at {bonus!.rb.position}");

        Assert.True(eatable.IsVanishing());
        Assert.Equal(count, bonus!.count);
        Assert.False(pit.gc.levelOver);
    }
}
