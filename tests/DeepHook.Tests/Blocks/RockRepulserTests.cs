/*
 * Checks the force zone around a repulser block: when it is on, which way it acts and which pool
 * it returns to. Code 577 is inverted, working without power and stopping with it, while 576 and
 * 578 need power to start.
 */
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class RockRepulserTests
{
    [Fact]
    public void An_inverted_zone_pulls_while_unpowered_both_halves_meeting_and_stops_once_power_reaches_it()
    {
        using var rig = new FieldRig(weightless: true);
        var zone = (RockRepulser)rig.Block(577, col: 0);
        var block = rig.Block('n', col: 3);
        rig.Seconds(0.35f);
        Assert.True(zone.zoneGO!.activeSelf);
        Assert.True(block.rb.velocity.X < 0f);
        Assert.True(zone.rb.velocity.X > 0f);
        // The zone is drawn as hard as the block, so their momenta cancel.
        Assert.Equal(-block.rb.velocity.X * block.rb.mass, zone.rb.velocity.X * zone.rb.mass, 0.05f);
        rig.Block('%', col: -1);
        // The pull has moved the zone, so it is put back beside the new battery, where power can
        // reach it.
        zone.rb.position = new Vector2(FieldRig.FreeX, 0f);
        rig.Seconds(1.2f);
        Assert.True(zone.powered);
        Assert.False(zone.zoneGO.activeSelf);
    }

    [Fact]
    public void A_zone_with_a_positive_strength_pushes_free_bodies_away_and_leaves_anchored_ones()
    {
        using var rig = new FieldRig(weightless: true);
        var zone = (RockRepulser)rig.Block(577, col: 0);
        // The sign decides the direction: this same block pulls as laid and pushes once its
        // strength is positive.
        zone.strength = 2800f;
        var block = rig.Block('n', col: 2);
        var anchored = rig.Block('Q', col: -2);
        rig.Seconds(0.4f);
        Assert.True(block.rb.velocity.X > 0f);
        // When pushing, the zone itself stays still, unlike in the pull above.
        Assert.Equal(Vector2.Zero, zone.rb.velocity);
        Assert.Equal(Vector2.Zero, anchored.rb.velocity);
    }

    [Theory]
    [InlineData(576, TRocksExt.REPULSER)]
    [InlineData(578, TRocksExt.ATTRACTOR)]
    public void A_normal_zone_stays_off_unpowered_and_comes_back_to_its_own_pool(int code, TRocksExt kind)
    {
        using var rig = new FieldRig(weightless: true);
        var zone = (RockRepulser)rig.Block(code, col: 0);
        rig.Block('n', col: 2);
        rig.Seconds(0.4f);
        Assert.False(zone.zoneGO!.activeSelf);
        Assert.Equal(kind, zone.GetExtId());
        zone.DestroyInstance(true);
        // Both codes make the same class, so the kind alone decides which pool takes the block
        // back.
        Assert.Contains(zone.main, DeepHook.Core.Pools.rockExtPool[(int)kind]!.list);
    }
}
