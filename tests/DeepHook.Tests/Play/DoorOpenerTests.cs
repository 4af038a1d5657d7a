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

    // The hero in a box of unbreakable blocks whose roof is a door; its handle at the box's corner, open above,
    // and a battery on a ledge up in the field.
    private static int[][] ShutIn() =>
    [
        FieldRig.Empty, FieldRig.Empty, FieldRig.Empty, FieldRig.Empty,
        FieldRig.Row((12, '0')),
        FieldRig.Row((11, wall), (12, wall), (13, wall)),
        FieldRig.Empty, FieldRig.Empty, FieldRig.Empty,
        FieldRig.Row((4, handleCode), (5, partCode), (6, partCode), (7, partCode), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (6, '='), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (5, wall), (6, wall), (7, wall), (8, wall)),
    ];

    [Fact]
    public void The_player_carries_the_battery_onto_the_handle_and_brings_the_hero_out_through_the_open_door()
    {
        using var rig = new FieldRig(level, ShutIn());
        var handle = GameObject.FindObjectsOfType<RockDoorHandle>().Single();
        Assert.False(handle.powered);

        var outcome = new AutoPlayer(rig.game.engine, rig.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"not won after {outcome.gameSeconds:F0} s of game time");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
    }
}
