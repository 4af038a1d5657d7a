using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Core;
using DeepHook.Tests.Harness;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

/// <summary>
/// The play scene at a level, optionally with that level's grid replaced for the test, run until the field is
/// live; and helpers to lay tile codes at chosen cells.
/// </summary>
internal sealed class FieldRig : IDisposable
{
    /// <summary>A column far right of the level's own field, where cells laid by a test meet nothing of it.</summary>
    public const float FreeX = 40f;

    public readonly Hub.Run run;
    public readonly RockMachine rm;
    public readonly GameController gc;
    private readonly BlockGroup? swapped;
    private readonly int[][]? original;

    public GameHarness game => run.game;

    /// <summary>An empty row of cells.</summary>
    public static int[] Empty => new int[GridRows.cellsPerRow];

    public FieldRig(int level = 1, int[][]? rows = null, bool untilReady = true, int seed = 1, bool weightless = false)
    {
        if (rows != null)
        {
            swapped = Array.Find(BlockProvider.blocks, g => g.diff == level)!;
            original = swapped.metadata;
            swapped.metadata = rows;
        }
        run = Hub.Boot("main", level: level, seed: seed);
        if (weightless) Physics2D.gravity = Vector2.Zero;
        rm = Config.rm!;
        gc = Config.gc!;
        if (untilReady) UntilReady();
    }

    /// <summary>Runs frames until the start message has gone and the field is live.</summary>
    public void UntilReady()
    {
        for (int i = 0; i < 600 && (Time.timeScale == 0f || !gc.ready); i++) game.Frames(1);
    }

    /// <summary>Runs physics steps until the field pushes; false when it does not within <paramref name="seconds"/>.</summary>
    public bool UntilPushing(float seconds)
    {
        for (int i = 0; i < seconds / Time.fixedDeltaTime && !rm.isMoving; i++) Steps(1);
        return rm.isMoving;
    }

    /// <summary>A cell row with the given codes at the given columns, other cells empty.</summary>
    public static int[] Row(params (int col, int code)[] cells)
    {
        var row = Empty;
        foreach (var (col, code) in cells) row[col] = code;
        return row;
    }

    /// <summary>Lays <paramref name="code"/> at world (<paramref name="x"/>, <paramref name="y"/>) through the dispatcher.</summary>
    public void Lay(int code, float x, float y)
    {
        rm.pos = new Vector3(x, y, 0f);
        rm.ProcessItemFromVal(code);
        Physics2D.SyncTransforms();
    }

    /// <summary>The block <paramref name="code"/> laid at the free column's cell (<paramref name="col"/>, <paramref name="row"/>), rows counted upward.</summary>
    public Rock Block(int code, int col = 0, int row = 0, float y = 0f)
    {
        int before = rm.spawnedBlocks.Count;
        Lay(code, FreeX + col, y + row);
        Assert.True(rm.spawnedBlocks.Count > before, $"code {code} laid no block");
        return rm.spawnedBlocks[^1];
    }

    /// <summary>The body <paramref name="code"/> laid at the free column.</summary>
    public DestroyBase Body(int code, float y = 0f)
    {
        int before = rm.liveDestroyBases.Count;
        Lay(code, FreeX, y);
        Assert.True(rm.liveDestroyBases.Count > before, $"code {code} laid no body");
        return rm.liveDestroyBases[^1];
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) game.engine.Frame(Time.fixedDeltaTime);
    }

    /// <summary>A grid: <paramref name="head"/>, then <paramref name="cellRows"/> rows each holding <paramref name="code"/> in column 0, then <paramref name="tail"/>.</summary>
    public static int[][] Grid(int[][] head, int cellRows, int code, params int[][] tail)
    {
        var rows = new List<int[]>(head);
        for (int i = 0; i < cellRows; i++) rows.Add(Row((0, code)));
        rows.AddRange(tail);
        return rows.ToArray();
    }

    /// <summary>Takes away every block and body the level laid, for tests that lay their own.</summary>
    public static void ClearLevelField()
    {
        foreach (var rock in GameObject.FindObjectsOfType<Rock>()) rock.DestroyInstance(true);
        foreach (var body in GameObject.FindObjectsOfType<DestroyBase>()) body.DestroyInstance(true);
        Physics2D.SyncTransforms();
    }

    /// <summary>Game seconds, one physics step a frame.</summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Time.fixedDeltaTime));

    public void Dispose()
    {
        run.Dispose();
        if (swapped != null) swapped.metadata = original!;
    }
}
