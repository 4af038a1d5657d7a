using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Guide;
using DeepHook.Tests.Arsenal;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Guide;

/// <summary>The finger's view of the field: which cells it may walk, scanned a row per frame.</summary>
public sealed class WalkabilityGridTests
{
    // Cell centres are one unit apart from the centre of the field's top-left block.
    private static Vector2 Cell(int x, int y)
    {
        var rm = Config.rm!;
        float w = Pools.rockPool!.objectWidth;
        return new Vector2(rm.leftEdge + w / 2f + x, rm.topEdge - w / 2f - y);
    }

    [Fact]
    public void Queueing_a_hint_scans_the_grid_a_row_per_frame_from_the_top_and_builds_it_after_the_last_row()
    {
        using var a = new Arena();
        var finger = a.gc.tutorialFingerSimpleOnly!;
        Assert.False(finger.gameObject.activeSelf);

        finger.queueRb(a.Body<Diamond>(Cell(8, 10)), TutorialTrackType.GRAB, false, true, null, null);
        var map = finger.tilesmap!;
        int width = map.GetLength(0), height = map.GetLength(1);
        Assert.Equal(Cell(3, 4), finger.gridToWorld(3, 4));
        for (int frame = 0; frame < height; frame++)
        {
            for (int r = frame + 1; r < height; r++) Assert.True(Walkable(map, r, width) == 0, $"row {r} is scanned before frame {r}");
            Assert.True(Walkable(map, frame, width) > 0, $"row {frame} is scanned in frame {frame}");
            Assert.Null(finger.grid);
            a.game.Frames(1);
        }
        Assert.NotNull(finger.grid);
    }

    [Fact]
    public void A_cell_is_walkable_when_empty_absorbable_outside_the_seen_layers_or_yielded_and_not_blocked()
    {
        using var a = new Arena();
        var finger = a.gc.tutorialFingerSimpleOnly!;
        // level 0 yields the blocks of cells (13..15, 19..21)
        var cells = new (int x, int y, Action lay, bool walkable)[]
        {
            (2, 3, () => { }, true), // empty, though the hint lists it as blocked
            (4, 5, () => Block(a, 4, 5), false), // a plain block
            (13, 19, () => Block(a, 13, 19), true), // a plain block the level yields
            (13, 20, () => Block(a, 13, 20), false), // yielded, but the hint blocks it
            (6, 7, () => Block(a, 6, 7, powerUp: 0), true), // a block the hook can deliver
            (9, 12, () => a.Body<Diamond>(Cell(9, 12)), true), // a friend: not on a layer the grid sees
        };
        foreach (var c in cells) c.lay();

        finger.queueRb(a.Body<Diamond>(Cell(8, 10)), TutorialTrackType.GRAB, false, true, null, [new(2, 3), new(13, 20)]);
        a.game.Frames(finger.tilesmap!.GetLength(1));

        foreach (var c in cells)
        {
            Assert.True(finger.tilesmap[c.x, c.y] == c.walkable, $"cell ({c.x}, {c.y})");
            Assert.Equal(c.walkable, finger.grid!.IsWalkable(new Point(c.x, c.y)));
        }
    }

    [Fact]
    public void Frames_that_scan_rows_and_keep_the_finger_on_its_body_allocate_no_more_than_idle_frames()
    {
        using var a = new Arena();
        var finger = a.gc.tutorialFingerSimpleOnly!;
        var block = a.Block(Cell(8, 10), r => r.originalLayer = Layers.ROCK);
        a.game.Frames(20);
        long idle = Allocated(a, 20);

        finger.queueRb(block, TutorialTrackType.GRAB, false, true, null, null);
        a.game.Frames(3);
        long busy = Allocated(a, 20);

        Assert.True(finger.grid == null && finger.fingerFollowCr != null, "the grid is still being scanned while the finger follows");
        Assert.True(busy <= idle, $"{busy - idle} bytes more in 20 frames of scanning and following");
    }

    private static long Allocated(Arena a, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        a.game.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // A block risen into the field, where it keeps its layer.
    private static void Block(Arena a, int x, int y, int powerUp = -1) => a.Block(Cell(x, y), r =>
    {
        r.originalLayer = Layers.ROCK;
        r.powerUp = powerUp;
    });

    private static int Walkable(bool[,] map, int row, int width)
    {
        int count = 0;
        for (int x = 0; x < width; x++)
            if (map[x, row]) count++;
        return count;
    }
}
