/*
 * Boots the play scene through FieldRig and checks that the scene supplies what the field's
 * classes read from it: objects by path, measured edges, block pools and the layer collision
 * table. Four of the five tests skip the wait for a live field because they inspect the scene
 * itself; only the roof test lets the level start. The cinematic test builds a second machine
 * beside the scene's own and restores the static limits it may touch. Resolve and Cinematic are
 * the helpers for these checks.
 */
using DeepHook.Blocks;
using DeepHook.Content.Field;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Scenes;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

public sealed class FieldSceneTests
{
    /// <summary>Every object the field's classes look up by path.</summary>
    public static readonly string[] Paths =
    [
        GameControllerPaths.RockMachine, RockMachine.LeftLimitPath, RockMachine.RightLimitPath, RockMachine.BasePath,
        RockMachine.TopPath, RockMachine.SidesPath, RockMachine.BackgroundPath, GameOverSensor.RoofPath,
        GameOverSensor.DmgVisualPath, GameOverSensor.ControllerPath, ExplosionManager.CameraPath,
    ];

    [Fact]
    public void The_play_scene_holds_every_path_the_field_looks_up_and_measures_the_field_from_them()
    {
        using var rig = new FieldRig(untilReady: false);
        // The rig was told not to wait for the field, so this frame is the only one the test
        // itself runs before it reads the edges.
        rig.game.Frames(1);
        foreach (var path in Paths) Assert.True(Resolve(path) != null, $"missing {path}");
        var rm = rig.rm;
        Assert.Equal(MainSceneField.TopEdge, rm.topEdge, 4);
        Assert.Equal(MainSceneField.BottomEdge, rm.bottomEdge, 4);
        // The static limits in Config must equal the machine's edges exactly, because code may
        // read the field's bounds from either place.
        Assert.Equal(Config.topLimit, rm.topEdge);
        Assert.Equal(Config.safeLimit, rm.bottomEdge);
        Assert.Equal(17f, rig.gc.totalWidth);
        // A width of 17 centred on zero puts the left edge at -17 / 2 = -8.5. The first block's
        // centre lies half a cell further in, at -8, since a plain block is one unit wide.
        Assert.Equal(-8.5f, rm.leftEdge);
        Assert.Equal(-8f, rm.leftStartRockEdge);
        // each wall's inner face touches the field's edge
        Assert.Equal(-9f, rm.leftLimitGO!.transform.position.X, 4);
        Assert.Equal(9f, rm.rightLimitGO!.transform.position.X, 4);
        Assert.NotNull(rig.gc.GetComponent<ExplosionManager>());
        Assert.NotNull(rm.topGO!.GetComponent<GameOverSensor>());
    }

    [Fact]
    public void Every_block_kind_has_a_pooled_template_and_the_plain_block_is_the_cell()
    {
        using var rig = new FieldRig(untilReady: false);
        Assert.Equal(1f, Pools.rockPool!.objectWidth);
        Assert.Equal(1f, Pools.rockPool.objectHeight);
        // The loop stops before _TOTALCOUNT, so a kind added ahead of that entry without a pool
        // fails here and is named in the message.
        for (int kind = 0; kind < (int)TRocksExt._TOTALCOUNT; kind++) Assert.True(Pools.rockExtPool[kind] != null, $"kind {(TRocksExt)kind} has no pool");
        Assert.True(FieldLooks.IsFilled(Config.im));
        Assert.NotNull(Config.im.energyPrefab);
    }

    [Theory]
    [InlineData(Layers.ROCK, true)]
    [InlineData(Layers.UNATTACHABLE, true)]
    [InlineData(Layers.BOUNCING, true)]
    [InlineData(Layers.HOOK, false)]
    [InlineData(Layers.FRIEND, false)]
    [InlineData(Layers.ENEMY, false)]
    [InlineData(Layers.BULLET, false)]
    public void A_red_fence_stops_blocks_and_lets_the_hook_and_the_characters_through(int layer, bool stops)
    {
        using var rig = new FieldRig(untilReady: false);
        // The table stores which pairs are ignored, so a layer the fence stops is one for which
        // the answer is false; hence the negation.
        Assert.Equal(stops, !Physics2D.GetIgnoreLayerCollision(Layers.EVERYTHINGBUTROCKS, layer));
    }

    /// <summary>
    /// The block is laid 0.1 above the roof line at x = 10, beyond the field's right edge at 8.5
    /// and so clear of the level's own columns.
    /// </summary>
    [Fact]
    public void An_anchored_kind_without_a_maximum_life_costs_the_roof_a_share_not_the_level()
    {
        using var rig = new FieldRig(weightless: true);
        float life = rig.gc.canon!.life;
        // just past the roof line: an anchored conductor is held there and has no maximum life
        rig.Lay(628, 10f, rig.rm.topEdge + 0.1f);
        var conductor = rig.rm.spawnedBlocks[^1];
        rig.Seconds(0.6f);
        Assert.False(conductor.staticBasic, "the roof line takes its anchor");
        Assert.False(rig.gc.gameOver);
        // the roof line's share, then the sensor's steps against the still protected conductor
        Assert.InRange(rig.gc.canon.life, 0.01f, life - 0.03f);
    }

    /// <summary>
    /// Level 0 is used because the machine's expected height is worked out below from the grid
    /// whose diff is 0.
    /// </summary>
    [Fact]
    public void The_cinematic_machine_lays_its_whole_grid_at_once_under_itself()
    {
        using var rig = new FieldRig(0, untilReady: false);
        rig.game.Frames(1);
        // Both limits are static and would outlive the rig, so they are saved here and put back in
        // the finally block even when an assertion fails.
        int bottom = Config.worldBottomLimit, top = Config.worldTopLimit;
        try
        {
            rig.gc.isInGame = false;
            var origin = new Vector3(100f, 50f, 0f);
            var machine = Cinematic(origin);
            rig.game.Frames(2);
            // Once it has started, the new machine has taken the place of the scene's own as the
            // one everybody reaches through Config.
            Assert.Same(machine, Config.rm);
            Assert.Equal(100, Config.worldTopLimit);
            Assert.True(machine.end);
            Assert.True(machine.isInitial);
            int rows = Array.Find(DeepHook.Levels.BlockProvider.blocks, g => g.diff == 0)!.metadata.Length;
            // Each grid row lowers the machine's position by one unit, so from y = 50 a grid of 20
            // rows would leave it at 30.
            Assert.Equal(origin.Y - rows, machine.pos.Y, 3);
            var laid = machine.GetComponentsInChildren<Rock>();
            Assert.NotEmpty(laid);
            float lowest = float.MaxValue;
            foreach (var block in laid) lowest = Math.Min(lowest, block.transform.position.Y);
            // The final position lies one row below the last one laid, so even the lowest block
            // must stay strictly above it.
            Assert.True(lowest > origin.Y - rows);
        }
        finally
        {
            Config.worldBottomLimit = bottom;
            Config.worldTopLimit = top;
        }
    }

    private static RockMachineCinematic Cinematic(Vector3 at)
    {
        var go = new GameObject("CinematicMachine");
        // The object stays inactive until its position and templates are set, so that the machine
        // starts with both in place when it is switched on.
        go.SetActive(false);
        go.transform.position = at;
        var machine = go.Add<RockMachineCinematic>();
        MainSceneField.GiveTemplates(machine, SceneArt.world);
        go.SetActive(true);
        return machine;
    }

    /// <summary>Finds an object by absolute path whether or not it is active.</summary>
    private static GameObject? Resolve(string path)
    {
        // Only the first slash splits the path: "/A/B/C" gives the root "A" and the remainder
        // "B/C", which Find takes as a relative path. A path that names just a root has no second
        // part, and a missing child gives null.
        var parts = path.TrimStart('/').Split('/', 2);
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.name == parts[0]) return parts.Length == 1 ? root : root.transform.Find(parts[1])?.gameObject;
        return null;
    }
}
