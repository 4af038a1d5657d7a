using DeepHook.Play;

namespace DeepHook.Bench;

/// <summary>
/// All the levels in a row, three times, played by the automated player headless: after each level the
/// managed memory, the pooled objects, the handles and the textures, which later passes must hold to.
/// </summary>
public sealed class SoakBench : IBench
{
    private const int passes = 3;
    private const float secondsPerLevel = 120f;

    public string Name => "soak";

    public void Run(string[] args)
    {
        int last = args.Length > 0 ? int.Parse(args[0]) : LevelsBench.LevelCount - 1;
        using var session = new PlaySession(seed: 1);
        var soak = new SoakRun(session.engine, () => new AutoPlayer(session.engine, session.pointer), session.Load, secondsPerLevel);
        for (int pass = 0; pass < passes; pass++)
        {
            soak.Pass(pass, 0, last);
            foreach (var r in soak.readings)
                if (r.pass == pass) Console.WriteLine($"pass {pass + 1} level {r.level}: {SoakRun.Mb(r.managedBytes)} managed, {r.pooled} pooled, {r.handles} handles, {r.textures} textures");
        }
        var fault = soak.Fault();
        var lastPass = soak.readings.FindAll(r => r.pass == passes - 1);
        long maxBytes = lastPass.Max(r => r.managedBytes);
        Console.WriteLine(fault == null
            ? $"soak: {soak.readings.Count} levels played, memory, pools, handles and textures held within {SoakRun.memoryTolerance:P0} of the first pass (last pass at most {SoakRun.Mb(maxBytes)})"
            : $"soak: FAILED, {fault}");
    }
}
