/*
 * Pins the timing and bookkeeping of power. A block keeps an amount, power, which a flood sets and
 * a battery's end reduces, and a flag, powered, which follows at the block's own later check. The
 * tests therefore read the amount right after an event and the flag only after more time has run.
 * The last test leaves power aside and looks at the pull between a battery and a loose block.
 */
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class RockBatteryTests
{
    private const int conductor = 627;

    [Fact]
    public void A_battery_floods_every_half_second_and_power_spreads_one_link_per_check()
    {
        using var rig = new FieldRig(weightless: true);
        var battery = (RockBattery)rig.Block('%', col: 0);
        var near = rig.Block(conductor, col: 1);
        var far = rig.Block(conductor, col: 2);
        rig.Seconds(0.45f);
        Assert.Equal(0f, near.power);
        rig.Seconds(0.1f);
        Assert.Equal(1f, near.power);
        // At 0.55 seconds both blocks already hold the amount, but the flag travels link by link:
        // near has it by 0.8 and far by 1.05.
        Assert.Equal(1f, far.power);
        Assert.Same(battery, near.poweredBy);
        Assert.Same(battery, battery.conducted[0]);
        rig.Seconds(0.25f);
        Assert.True(near.powered);
        rig.Seconds(0.25f);
        Assert.True(far.powered);
        Assert.True(battery.powered);
        // The battery counts as powered although its own amount stays zero.
        Assert.Equal(0f, battery.power);
    }

    [Fact]
    public void Two_batteries_give_two_and_a_destroyed_one_withdraws_its_share_at_once()
    {
        using var rig = new FieldRig(weightless: true);
        var left = (RockBattery)rig.Block('%', col: 0);
        var block = rig.Block(conductor, col: 1);
        var right = (RockBattery)rig.Block('%', col: 2);
        rig.Seconds(1.2f);
        Assert.Equal(2f, block.power);
        left.DestroyInstance(false);
        // No time runs between the destruction and this read: 2 - 1 = 1 must hold at once.
        Assert.Equal(1f, block.power);
        rig.Seconds(0.6f);
        Assert.True(block.powered);
        right.DestroyInstance(false);
        Assert.Equal(0f, block.power);
        // The amount is already zero, but the flag falls only at the block's next check.
        rig.Seconds(0.3f);
        Assert.False(block.powered);
    }

    [Fact]
    public void A_half_conductor_never_carries_power_and_a_full_one_stops_below_100_life()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Block('%', col: 0);
        var half = rig.Block(626, col: 1);
        // Nine columns lie between the two circuits, so neither battery feeds the other's block.
        var full = rig.Block(conductor, col: 10);
        rig.Block('%', col: 11);
        rig.Seconds(1.2f);
        Assert.False(half.powerable);
        Assert.Equal(0f, half.power);
        Assert.True(full.powered);
        full.DmgTaken(120f, 0f, true);
        Assert.False(full.powerable);
        rig.Seconds(0.6f);
        Assert.False(full.powered);
    }

    [Fact]
    public void A_battery_drags_a_loose_powerable_block_toward_itself_and_is_drawn_back()
    {
        using var rig = new FieldRig(weightless: true);
        var battery = rig.Block('%', col: 0);
        var block = rig.Block(conductor, col: 5);
        rig.Seconds(0.2f);
        block.rb.position = battery.rb.position + new Vector2(1.5f, 0f);
        rig.Seconds(0.3f);
        Assert.True(block.rb.velocity.X < 0f, "the block comes toward the battery");
        Assert.True(battery.rb.velocity.X > 0f, "the battery goes toward the block");
        // Mass times speed must be equal and opposite, so both bodies get the same pull whatever
        // their masses.
        Assert.Equal(block.rb.velocity.X * block.rb.mass, -battery.rb.velocity.X * battery.rb.mass, 0.05f);
    }
}
