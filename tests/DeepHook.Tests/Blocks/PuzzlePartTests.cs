/*
 * Follows a puzzle piece from being carried with the field to its delivery or loss. PieceGrid lays
 * one piece and Piece finds it with Single, so a test fails if the scene holds none or several.
 * The tests then drive it by the hook, by a blast or by time above the roof line, and read the
 * result from the piece, the game controller or a recording listener.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;
using static DeepHook.Tests.Controller.DeliveryTests;

namespace DeepHook.Tests.Blocks;

public sealed class PuzzlePartTests
{
    private static int[][] PieceGrid() => BlockGrid.Row((10, 672));

    private static PuzzlePart Piece() => GameObject.FindObjectsOfType<PuzzlePart>().Single();

    [Fact]
    public void A_piece_rides_held_still_with_the_field_until_the_hook_tears_it_loose_and_delivers_it()
    {
        using var rig = new FieldRig(1, PieceGrid());
        // The player is built on the rig's own run, so its taps act on the field that holds the
        // piece.
        using var p = new Player(rig.run);
        var piece = Piece();
        Assert.True(piece.isStatic && piece.rb.isKinematic);
        Assert.Contains(piece.rb, rig.rm.spawnedCustom);
        Assert.Equal(rig.rm.randomPuzzlePartId, piece.id);
        Assert.Equal(TRocksExt.PUZZLE, piece.GetExtId());

        p.Tap(piece.rb.position, wait: 1f);
        Assert.Same(piece.rb, p.hook.fj!.connectedBody);
        Assert.False(piece.isStatic || piece.rb.isKinematic);
        // Leaving the carried list goes together with becoming non-kinematic; a piece still listed
        // would go on being moved with the field.
        Assert.DoesNotContain(piece.rb, rig.rm.spawnedCustom);

        p.Steer(new Vector2(piece.rb.position.X, 12.5f));
        Assert.Equal(piece.id, p.gc.puzzlePartCollected);
    }

    [Fact]
    public void A_piece_broken_by_a_blast_tells_the_achievements_and_loses_no_level_but_one_lost_silently_tells_nothing()
    {
        using var rig = new FieldRig(1, PieceGrid());
        var logic = new GameObject("Listener").Add<RecordingLogic>();
        rig.gc.eventSubscribeDestroyBaseDestroyed(logic, true);
        var piece = Piece();

        rig.gc.explosionManager!.Explode(piece.rb.position + new Vector2(0.5f, 0f), 3f, 5000f, 0f, 1f, ExplosionManager.blockBombId, TRocksExt.EXPLOSIVE, 100000f, null, 1f);
        rig.game.Frames(2);

        Assert.False(piece.IsAlive());
        // One recorded call with the value 0 is expected, so a second report for the same piece
        // would fail too.
        Assert.Equal([0], logic.calls);
        Assert.False(rig.gc.gameOver);

        using var quiet = new FieldRig(1, PieceGrid());
        var quietLogic = new GameObject("Listener").Add<RecordingLogic>();
        quiet.gc.eventSubscribeDestroyBaseDestroyed(quietLogic, true);
        // The true argument makes the loss silent, and the listener must stay empty.
        Piece().DestroyInstance(true);
        Assert.Empty(quietLogic.calls);
    }

    [Fact]
    public void A_piece_above_the_roof_line_turns_free_and_costs_the_roof_its_share_each_second_once_its_collider_is_on()
    {
        using var rig = new FieldRig(1, [FieldRig.Empty, FieldRig.Empty]);
        rig.Lay(672, FieldRig.FreeX, rig.rm.topEdge + 0.5f);
        var piece = Piece();
        // Without gravity the freed piece stays above the line instead of falling back below it.
        piece.rb.gravityScale = 0f;
        float life = rig.gc.canon!.life;
        rig.game.Frames(6);
        // Nothing is charged in the first six frames, so the loss measured below comes from the
        // 1.2 seconds that follow.
        Assert.Equal(life, rig.gc.canon.life);

        rig.game.Seconds(1.2f);
        Assert.False(piece.isStatic);
        Assert.InRange(life - rig.gc.canon.life, 0.1f, 0.2f);
    }
}
