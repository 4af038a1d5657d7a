using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Play;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Play;

/// <summary>The automated player opens the door that shuts the hero in by carrying a battery onto its handle.</summary>
public sealed class DoorOpenerTests
{
    private const int level = 12;
    private const float maxGameSeconds = 90f;
    private const int wall = RockMachine.unbreakableStaticCode;
    private const int handleCode = 641, partCode = 642;

    // plain blocks of 128 life, linked to the walls under them: a big bomb breaks one
    private const int lid = 'c';
    private const int bigBombs = 'A';

    // The hero in a box of unbreakable blocks whose roof is a door; its handle at the box's corner, open above,
    // and a battery up in the field on a ledge, or in a pocket shut by a lid of plain blocks, with big bombs to take.
    private static int[][] ShutIn(bool lidded) =>
    [
        FieldRig.Empty,
        lidded ? FieldRig.Row((2, bigBombs)) : FieldRig.Empty,
        lidded ? FieldRig.Row((1, wall), (2, wall), (3, wall)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, lid), (11, lid), (12, lid), (13, lid)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, wall), (13, wall)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, wall), (13, wall)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, wall), (11, '0'), (13, wall)) : FieldRig.Row((12, '0')),
        FieldRig.Row((10, wall), (11, wall), (12, wall), (13, wall)),
        FieldRig.Empty, FieldRig.Empty,
        FieldRig.Row((4, handleCode), (5, partCode), (6, partCode), (7, partCode), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (6, '='), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (5, wall), (6, wall), (7, wall), (8, wall)),
    ];

    [Theory]
    [InlineData(false)]
    // the lid is bombed open first
    [InlineData(true)]
    public void The_player_carries_the_battery_onto_the_handle_and_brings_the_hero_out_through_the_open_door(bool lidded)
    {
        using var rig = new FieldRig(level, ShutIn(lidded));
        var handle = GameObject.FindObjectsOfType<RockDoorHandle>().Single();
        Assert.False(handle.powered);

        var outcome = new AutoPlayer(rig.game.engine, rig.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"not won after {outcome.gameSeconds:F0} s of game time");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
    }
}
