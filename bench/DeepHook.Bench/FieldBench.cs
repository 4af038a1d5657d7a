using System.Diagnostics;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Platform.Storage;
using DeepHook.Scenes;

namespace DeepHook.Bench;

/// <summary>
/// The play field under load: level 28, the largest playable field, in the play scene, headless at 60 frames
/// a second. After the start message and the level's first rest, 60 s of game time are measured while the
/// field is fed and pushed, with the level kept from ending. The allocations are then told apart: the
/// frames that lay a row (pooled blocks re-entering the physics world), and the physics world alone,
/// measured with every behaviour switched off.
/// </summary>
public sealed class FieldBench : IBench
{
    private const int level = 28;
    private const float frame = 1 / 60f;
    private const int measuredFrames = 60 * 60;
    private const int worldOnlyFrames = 600;
    private const int maxWaitFrames = 60 * 60;
    private const int warmPlainBlocks = 500;
    private const int warmKindBlocks = 30;
    // more than the blocks pressing on it can take in a frame
    private const float roofLife = 1000f;

    public string Name => "field";

    public void Run(string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "deephook-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var storage = PlatformStorage.Open(dataDir);
        try
        {
            PlatformServices.UseLocalStandIns(storage, null, null);
            using var engine = new Engine(seed: 1);
            SceneCatalog.Launch(engine, new LaunchOptions { level = level });
            Measure(engine, Config.gc!, Config.rm!);
        }
        finally
        {
            storage.Close();
            try { Directory.Delete(dataDir, true); }
            catch (IOException) { }
        }
    }

    private static void Measure(Engine engine, GameController gc, RockMachine rm)
    {
        for (int i = 0; i < maxWaitFrames && !rm.isMoving; i++) engine.Frame(frame);
        KeepPlaying();
        int made = WarmPools();
        var times = new double[measuredFrames];
        int rows = rm.currentRow;
        long feedBytes = 0, allBytes = 0;
        for (int i = 0; i < measuredFrames; i++)
        {
            if (gc.canon != null) gc.canon.life = roofLife;
            int row = rm.currentRow;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.Frame(frame);
            times[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allBytes += bytes;
            if (rm.currentRow != row) feedBytes += bytes;
        }
        rows = rm.currentRow - rows;
        int grown = CopiesMade() - made;
        int blocks = GameObject.FindObjectsOfType<Rock>().Length;
        bool pushing = rm.isMoving;
        double worldOnly = WorldOnlyBytesPerFrame(engine);
        Array.Sort(times);
        Console.WriteLine($"{blocks} blocks in play after {measuredFrames / 60} s of pushing; still pushing: {pushing}; {rows} rows laid; pool copies made while measuring: {grown}");
        Console.WriteLine($"frames that lay a row: {(double)feedBytes / measuredFrames:F0} bytes/frame of the run (pooled blocks re-entering the physics world)");
        Console.WriteLine($"physics world alone (every behaviour off): {worldOnly:F0} bytes/frame");
        Console.WriteLine($"field: median {times[measuredFrames / 2]:F3} ms/frame, p99 {times[measuredFrames * 99 / 100]:F3} ms/frame, allocated {(double)allBytes / measuredFrames:F0} bytes/frame");
    }

    // The level must not end: no body's death fails it, and the roof's life is held up every frame.
    private static void KeepPlaying()
    {
        foreach (var body in GameObject.FindObjectsOfType<DestroyBase>()) body.gameOverOnDeath = false;
    }

    // Steady play: the block pools hold what the whole run hands out, as they would after a first play of the level.
    private static int WarmPools()
    {
        for (int i = 0; i < warmPlainBlocks; i++) Pools.rockPool!.AddItem();
        foreach (var pool in Pools.rockExtPool)
            for (int i = 0; i < warmKindBlocks && pool != null; i++) pool.AddItem();
        return CopiesMade();
    }

    private static int CopiesMade()
    {
        int copies = Pools.rockPool!.list.Count + Pools.rockPool.outCount;
        foreach (var pool in Pools.rockExtPool)
            if (pool != null) copies += pool.list.Count + pool.outCount;
        return copies;
    }

    // The same bodies stepping with no game code running: what the physics world allocates by itself.
    private static double WorldOnlyBytesPerFrame(Engine engine)
    {
        foreach (var behaviour in GameObject.FindObjectsOfType<MonoBehaviourBase>()) behaviour.enabled = false;
        for (int i = 0; i < 60; i++) engine.Frame(frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < worldOnlyFrames; i++) engine.Frame(frame);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / worldOnlyFrames;
    }
}
