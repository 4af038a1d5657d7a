using DeepHook.Play;

namespace DeepHook.Bench;

/// <summary>
/// Random taps, holds, drags, two-finger touches and the keys Esc, F11 and F12 for ten minutes of play on
/// every level (or those from the first to the last given), with a fixed seed, after the first two levels
/// were won and saved: any exception stops the run, and the game must never stand still without a panel
/// nor lose the saved wins.
/// </summary>
public sealed class FuzzBench : IBench
{
    private const int seed = 7;
    private const float secondsPerLevel = 600f;
    private const float winSeconds = 120f;

    public string Name => "fuzz";

    public void Run(string[] args)
    {
        float seconds = args.Length > 0 ? float.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : secondsPerLevel;
        int first = args.Length > 1 ? int.Parse(args[1]) : 0;
        int last = args.Length > 2 ? int.Parse(args[2]) : LevelsBench.LevelCount - 1;
        using var session = new PlaySession(seed, rethrowErrors: true);
        var player = new AutoPlayer(session.engine, session.pointer);
        for (int level = 0; level < 2; level++)
        {
            session.Load(level);
            player.Play(winSeconds);
        }
        var save = SaveCheck.Take();
        var fuzzer = new InputFuzzer(session.engine, session.pointer, seed);
        string? lost = null;
        for (int level = first; level <= last && lost == null; level++)
        {
            session.Load(level);
            fuzzer.Run(level, seconds, session.Load);
            lost = save.LostSince();
            Console.WriteLine($"level {level}: {seconds:F0} s of random input, {fuzzer.reloads} reloads so far, longest still {fuzzer.longestStill / 60f:F1} s{(lost != null ? ", " + lost : "")}");
        }
        Console.WriteLine(fuzzer.stuck == null && lost == null
            ? $"fuzz: {last - first + 1} levels, {seconds:F0} s each, no exception, never stuck, no save lost ({save.LevelsWon()} wins kept)"
            : $"fuzz: FAILED, {fuzzer.stuck ?? lost}");
    }
}
