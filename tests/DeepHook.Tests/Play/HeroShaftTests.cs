using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Play;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Play;

/// <summary>The automated player shoots a way down through a mass that fills the shaft to the hero's anchored roof.</summary>
public sealed class HeroShaftTests
{
    // a level of the field that never rises, on whose record the hero's delivery wins
    private const int level = 7;
    private const float maxGameSeconds = 150f;
    private const int wall = RockMachine.unbreakableStaticCode;
    // plain blocks of 128 life, linked wall to wall; anchored blocks of 266 life
    private const int plain = 'c';
    private const int anchored = 'R';
    private const int bigBombs = 'A', quakes = 'D';

    private static int[] MassRow() => Enumerable.Repeat(plain, 17).ToArray();

    // Big bombs and quakes lie open on top of five rows of plain blocks that fill the shaft from wall to wall;
    // under them, past an open stretch, the hero's box has a roof of anchored blocks.
    private static int[][] UnderTheMass() =>
    [
        FieldRig.Empty, FieldRig.Empty,
        FieldRig.Row((2, bigBombs), (14, quakes)),
        MassRow(), MassRow(), MassRow(), MassRow(), MassRow(),
        FieldRig.Empty, FieldRig.Empty, FieldRig.Empty, FieldRig.Empty,
        FieldRig.Row((3, wall), (4, anchored), (5, anchored), (6, anchored), (7, anchored), (8, anchored), (9, wall)),
        FieldRig.Row((3, wall), (9, wall)),
        FieldRig.Row((3, wall), (6, '='), (9, wall)),
        FieldRig.Row((3, wall), (4, wall), (5, wall), (6, wall), (7, wall), (8, wall), (9, wall)),
    ];

    [Fact]
    public void The_player_bombs_a_line_of_fire_down_through_the_mass_and_brings_the_hero_out()
    {
        using var rig = new FieldRig(level, UnderTheMass());

        var outcome = new AutoPlayer(rig.game.engine, rig.game.pointer).Play(maxGameSeconds);

        Assert.True(outcome.won, $"not won after {outcome.gameSeconds:F0} s of game time");
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
    }
}
