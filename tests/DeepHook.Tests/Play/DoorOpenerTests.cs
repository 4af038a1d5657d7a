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
    private const int handleCode = 641, partCode = 642, redFence = 643, coinCode = 416;

    // plain blocks of 128 life, linked to the walls under them: a big bomb breaks one
    private const int lid = 'c';
    private const int bigBombs = 'A';

    // The hero in a box of unbreakable blocks whose roof is a door; its handle at the box's corner, open above or
    // with coins of the grid lying on it and on the door beside it, and a battery up in the field on a ledge, or
    // in a pocket shut by a lid of plain blocks, with big bombs to take.
    private static int[][] ShutIn(bool lidded, bool coined) =>
    [
        FieldRig.Empty,
        lidded ? FieldRig.Row((2, bigBombs)) : FieldRig.Empty,
        lidded ? FieldRig.Row((1, wall), (2, wall), (3, wall)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, lid), (11, lid), (12, lid), (13, lid)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, wall), (13, wall)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, wall), (13, wall)) : FieldRig.Empty,
        lidded ? FieldRig.Row((10, wall), (11, '0'), (13, wall)) : FieldRig.Row((12, '0')),
        FieldRig.Row((10, wall), (11, wall), (12, wall), (13, wall)),
        FieldRig.Empty,
        coined ? FieldRig.Row((4, coinCode), (5, coinCode)) : FieldRig.Empty,
        coined
            ? FieldRig.Row((3, wall), (4, handleCode), (5, partCode), (6, partCode), (7, partCode), (8, wall))
            : FieldRig.Row((4, handleCode), (5, partCode), (6, partCode), (7, partCode), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (6, '='), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (5, wall), (6, wall), (7, wall), (8, wall)),
    ];

    // The battery on a ledge up on the right; the handle at the far end of a tunnel under an unbreakable roof,
    // which two explosive blocks linked into the walls plug halfway along, out of every shot from the launcher;
    // or the tunnel is open and a red fence, which lets the hook by but stops a block, roofs most of the shaft.
    private static int[][] Tunnel(bool fenced) =>
    [
        FieldRig.Empty, FieldRig.Empty, FieldRig.Empty,
        FieldRig.Row((14, '0')),
        FieldRig.Row((14, wall)),
        FieldRig.Empty, FieldRig.Empty, FieldRig.Empty, FieldRig.Empty, FieldRig.Empty,
        fenced
            ? FieldRig.Row((2, wall), (3, wall), (4, wall), (5, wall), (6, wall), (7, wall), (8, wall), (9, wall), (10, wall), (11, redFence), (12, redFence), (13, redFence), (14, redFence))
            : FieldRig.Row((2, wall), (3, wall), (4, wall), (5, wall), (6, wall), (7, wall), (8, wall), (9, wall), (10, wall)),
        FieldRig.Row((2, wall), (8, wall)),
        FieldRig.Row((2, wall), (8, wall)),
        fenced ? FieldRig.Row((2, wall)) : FieldRig.Row((2, wall), (8, 'X')),
        fenced ? FieldRig.Row((2, wall)) : FieldRig.Row((2, wall), (8, 'X')),
        FieldRig.Row((2, wall), (3, wall), (4, handleCode), (5, partCode), (6, partCode), (7, partCode), (8, wall), (9, wall), (10, wall), (11, wall), (12, wall), (13, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (6, '='), (8, wall)),
        FieldRig.Row((4, wall), (8, wall)),
        FieldRig.Row((4, wall), (5, wall), (6, wall), (7, wall), (8, wall)),
    ];

    // The tunnel, its roof ending over its mouth, plugged there by two plain blocks out of every shot; the shaft's floor beside them, which shots meet,
    // lies within a blast's reach of them, and big bombs wait up in the field.
    private static int[][] ShieldedPlug()
    {
        var field = Tunnel(fenced: false);
        field[1] = FieldRig.Row((3, bigBombs));
        field[2] = FieldRig.Row((2, wall), (3, wall), (4, wall));
        field[10] = FieldRig.Row((2, wall), (3, wall), (4, wall), (5, wall), (6, wall), (7, wall), (8, wall));
        field[13] = FieldRig.Row((2, wall), (8, lid));
        field[14] = FieldRig.Row((2, wall), (8, lid));
        return field;
    }

    // Blasts on the shaft's floor break the plug that no shot meets; the battery then goes down the way they opened.
    [Fact]
    public void The_player_breaks_a_plug_out_of_every_shot_with_blasts_beside_it()
    {
        using var rig = new FieldRig(level, ShieldedPlug());

        var outcome = new AutoPlayer(rig.game.engine, rig.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"not won after {outcome.gameSeconds:F0} s of game time");
    }

    // The hook holds the plug until its current sets it off; the battery goes down the shaft and along the
    // tunnel, round the fence that the hook alone would pass.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_carries_the_battery_down_a_long_way_round_what_stops_a_block(bool fenced)
    {
        using var rig = new FieldRig(level, Tunnel(fenced));

        var outcome = new AutoPlayer(rig.game.engine, rig.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"not won after {outcome.gameSeconds:F0} s of game time");
        Assert.DoesNotContain(GameObject.FindObjectsOfType<RockExplosive>(), x => x.gameObject.activeInHierarchy && !x.inDestroyProcess);
    }

    [Theory]
    [InlineData(false, false)]
    // the lid is bombed open first
    [InlineData(true, false)]
    // a battery that touches a coin fuses to it and hangs there, off the handle: the coins are taken first
    [InlineData(false, true)]
    public void The_player_carries_the_battery_onto_the_handle_and_brings_the_hero_out_through_the_open_door(bool lidded, bool coined)
    {
        using var rig = new FieldRig(level, ShutIn(lidded, coined));
        var handle = GameObject.FindObjectsOfType<RockDoorHandle>().Single();
        Assert.False(handle.powered);

        var outcome = new AutoPlayer(rig.game.engine, rig.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"not won after {outcome.gameSeconds:F0} s of game time");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
    }
}
