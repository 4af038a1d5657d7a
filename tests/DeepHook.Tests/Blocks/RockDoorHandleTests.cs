/*
 * Builds small doors from a row of blocks and checks when their parts open. A battery powers a
 * handle, and the handle opens or closes the linked parts that share its door, unless another
 * handle on the same door is off. Open and Closed judge a part by its collider, layer and powered
 * flag together, so a half-switched part satisfies neither.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Blocks;

public sealed class RockDoorHandleTests
{
    /// <summary>
    /// The digit is the door: handle1 works part1 but not part2, while handle0 and inverted0 both
    /// work part0.
    /// </summary>
    private const int handle1 = 646, part1 = 647, part2 = 649, inverted0 = 645, part0 = 642, handle0 = 641;

    [Fact]
    public void A_powered_handle_opens_the_linked_parts_of_its_door_only_and_closes_them_when_the_battery_goes()
    {
        using var rig = new FieldRig(weightless: true);
        var battery = rig.Block('%', col: -1);
        var handle = (RockDoorHandle)rig.Block(handle1, col: 0);
        var near = (RockDoorPart)rig.Block(part1, col: 1);
        var far = (RockDoorPart)rig.Block(part1, col: 2);
        var other = (RockDoorPart)rig.Block(part2, col: 3);
        rig.Seconds(0.3f);
        // At 0.3 seconds the battery has not flooded yet, so this is the state before any power.
        Assert.True(Closed(near) && Closed(far) && Closed(other));
        rig.Seconds(1f);
        Assert.True(handle.powered);
        Assert.True(Open(near) && Open(far));
        Assert.True(Closed(other), "a part of another door stays closed");
        Assert.Same(handle, near.GetFirstHandle());
        battery.DestroyInstance(false);
        rig.Seconds(0.3f);
        Assert.False(handle.powered);
        Assert.True(Closed(near) && Closed(far));
        // Closed does not look at the drawing order, so its return to the closed value is checked
        // here.
        Assert.Equal(RockDoorPart.closedOrder, near.topSr.sortingOrder);
    }

    [Fact]
    public void An_inverted_handle_opens_its_door_at_once_and_closes_it_while_powered()
    {
        using var rig = new FieldRig(weightless: true);
        var handle = (RockDoorHandle)rig.Block(inverted0, col: 0);
        var part = (RockDoorPart)rig.Block(part0, col: 1);
        rig.Seconds(0.3f);
        // No battery is laid yet: an inverted handle opens its door for lack of power, and the
        // battery added next closes it.
        Assert.True(Open(part));
        rig.Block('%', col: -1);
        rig.Seconds(1.2f);
        Assert.True(handle.powered);
        Assert.True(Closed(part));
    }

    [Fact]
    public void A_second_handle_that_is_off_stops_the_opening_and_flashes()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Block('%', col: -1);
        var handle = (RockDoorHandle)rig.Block(handle0, col: 0);
        var part = (RockDoorPart)rig.Block(part0, col: 1);
        // The part lies between the two handles and the battery touches only the first, so the
        // second stays off and blocks the door.
        var second = (RockDoorHandle)rig.Block(handle0, col: 2);
        rig.Seconds(1.2f);
        Assert.True(handle.powered);
        Assert.False(second.powered);
        Assert.True(Closed(part));
        Assert.True(second.animPaused, "the handle that stopped it flashes");
        // The flash ends by itself, at the latest two seconds after it was seen.
        rig.Seconds(2f);
        Assert.False(second.animPaused);
    }

    [Fact]
    public void A_part_fed_next_to_an_open_part_opens_with_it()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Block('%', col: -1);
        rig.Block(handle1, col: 0);
        var part = (RockDoorPart)rig.Block(part1, col: 1);
        rig.Seconds(1.2f);
        Assert.True(Open(part));
        // Nothing is run after the part is laid, so it must take over its neighbour's open state
        // as it is fed.
        var later = (RockDoorPart)rig.Block(part1, col: 2);
        Assert.True(Open(later));
    }

    private static bool Open(RockDoorPart p) => p.coll.isTrigger && p.gameObject.layer == Layers.BULLETONLY && p.powered && p.topSr.sortingOrder == RockDoorPart.openOrder;

    private static bool Closed(RockDoorPart p) => !p.coll.isTrigger && p.gameObject.layer == Layers.UNATTACHABLE && !p.powered;
}
