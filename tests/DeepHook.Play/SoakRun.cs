using System.Diagnostics;
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;

namespace DeepHook.Play;

/// <summary>
/// Levels played in a row by the automated player, pass after pass, with a reading after each level of the
/// managed memory left after a full collection, the objects the pools hold, the process's handles and the
/// textures the scene draws with. A later pass must read as the first did.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Managed memory after a level may differ this much from the same level in the first pass.</summary>
    public const double memoryTolerance = 0.05;

    public readonly record struct Reading(int pass, int level, long managedBytes, int pooled, int handles, int textures);

    private readonly Engine engine;
    private readonly Func<AutoPlayer> newPlayer;
    private readonly Action<int> load;
    private readonly float secondsPerLevel;

    public readonly List<Reading> readings = new();

    /// <param name="newPlayer">A player for each level: one kept from level to level would hold the colliders it last looked at, and with them the levels left behind.</param>
    public SoakRun(Engine engine, Func<AutoPlayer> newPlayer, Action<int> load, float secondsPerLevel)
    {
        this.engine = engine;
        this.newPlayer = newPlayer;
        this.load = load;
        this.secondsPerLevel = secondsPerLevel;
    }

    /// <summary>Plays the levels from <paramref name="first"/> to <paramref name="last"/> once, reading after each.</summary>
    public void Pass(int pass, int first, int last)
    {
        for (int level = first; level <= last; level++)
        {
            load(level);
            newPlayer().Play(secondsPerLevel);
            readings.Add(Read(pass, level));
        }
    }

    private Reading Read(int pass, int level)
    {
        // the silent backend's record of recent sound starts is the tests' instrument, not the game's memory:
        // it holds the sources, and with them whole scenes already left
        if (AudioSystem.Of(engine).backend is NullAudioBackend silent) silent.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return new Reading(pass, level, GC.GetTotalMemory(true), Pooled(), process.HandleCount, Textures());
    }

    /// <summary>What went wrong in a later pass against the first, or null when every reading held.</summary>
    public string? Fault()
    {
        int maxPooled = 0, maxHandles = 0, maxTextures = 0;
        foreach (var r in readings)
        {
            if (r.pass != 0) continue;
            maxPooled = Math.Max(maxPooled, r.pooled);
            maxHandles = Math.Max(maxHandles, r.handles);
            maxTextures = Math.Max(maxTextures, r.textures);
        }
        foreach (var r in readings)
        {
            if (r.pass == 0) continue;
            var first = readings.Find(f => f.pass == 0 && f.level == r.level);
            double drift = (double)(r.managedBytes - first.managedBytes) / first.managedBytes;
            if (Math.Abs(drift) > memoryTolerance) return $"pass {r.pass + 1}, level {r.level}: managed memory {Mb(r.managedBytes)} against {Mb(first.managedBytes)} in the first pass";
            if (r.pooled > maxPooled * (1 + memoryTolerance)) return $"pass {r.pass + 1}, level {r.level}: the pools hold {r.pooled} objects, the first pass at most {maxPooled}";
            if (r.handles > maxHandles + 8) return $"pass {r.pass + 1}, level {r.level}: {r.handles} handles, the first pass at most {maxHandles}";
            if (r.textures > maxTextures) return $"pass {r.pass + 1}, level {r.level}: {r.textures} textures drawn with, the first pass at most {maxTextures}";
        }
        return null;
    }

    public static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):F1} MB";

    private static int Pooled()
    {
        int n = Count(Pools.rockPool) + Count(Pools.spotPool) + Count(Pools.killSpotPool);
        foreach (var pool in Pools.rockExtPool) n += Count(pool);
        foreach (var pool in Pools.bombPools) n += pool?.list.Count ?? 0;
        foreach (var pool in Pools.enemyBombPools) n += pool?.list.Count ?? 0;
        return n;
    }

    private static int Count(PoolSystem? pool) => pool?.list.Count ?? 0;

    // The distinct textures behind every sprite the scene shows, in the world and in its screens.
    private static int Textures()
    {
        var seen = new HashSet<Texture>();
        foreach (var r in GameObject.FindObjectsOfType<SpriteRenderer>())
            if (r.sprite != null) seen.Add(r.sprite.texture);
        foreach (var image in GameObject.FindObjectsOfType<Image>())
            if (image.sprite != null) seen.Add(image.sprite.texture);
        return seen.Count;
    }
}
