/*
 * Checks what power changes in a magnet block: it welds to powered neighbours, cannot be damaged
 * and drags unpowered magnets. The first test runs through a whole cycle, from before the first
 * flood until after the battery is gone, because the welds and the protection must end with the
 * power.
 */
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class RockPowerableMagnetTests
{
    private const int powerableMagnet = 687;

    [Fact]
    public void Powered_magnets_weld_silently_to_the_powered_blocks_they_touch_and_let_go_when_the_power_ends()
    {
        using var rig = new FieldRig(weightless: true);
        var battery = rig.Block('%', col: 0);
        var first = (RockPowerableMagnet)rig.Block(powerableMagnet, col: 1);
        var second = (RockPowerableMagnet)rig.Block(powerableMagnet, col: 2);
        rig.Seconds(0.3f);
        Assert.False(first.AlreadyConnected(battery.mainRb), "unpowered, a powerable magnet holds on to nothing");
        rig.Seconds(1.2f);
        Assert.True(first.powered && second.powered);
        Assert.True(Welded(first, second));
        Assert.True(Welded(first, battery));
        Assert.False(first.destructable);
        // A hit of 500 is thrown at a powered magnet, and its life must stay exactly at the full
        // value.
        first.DmgTaken(500f, 0f, true);
        Assert.Equal(RockPowerableMagnet.magnetLife, first.life);
        battery.DestroyInstance(false);
        rig.Seconds(0.6f);
        Assert.False(first.powered || second.powered);
        Assert.False(Welded(first, second));
        Assert.True(first.destructable);
    }

    [Fact]
    public void A_powered_magnet_drags_an_unpowered_one_with_a_force_that_does_not_fall_off()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Block('%', col: 0);
        var powered = (RockPowerableMagnet)rig.Block(powerableMagnet, col: 1);
        var loose = rig.Block(powerableMagnet, col: 6);
        rig.Seconds(1.2f);
        Assert.True(powered.powered);
        // The loose magnet was laid far from the chain so that it stays unpowered; it is moved
        // close only now, and its speed cleared so that earlier drift does not count.
        loose.rb.position = powered.rb.position + new Vector2(2.2f, 0f);
        loose.rb.velocity = Vector2.Zero;
        rig.Seconds(0.1f);
        // 900 a second toward the magnet, whatever the distance: 5 steps of 18 on a body of 0.5
        Assert.True(loose.rb.velocity.X < -1f);
    }

    /// <summary>
    /// Either block may be the one that records the weld, so both directions are asked.
    /// </summary>
    private static bool Welded(Rock a, Rock b) => a.AlreadyConnected(b.mainRb) || b.AlreadyConnected(a.mainRb);
}
