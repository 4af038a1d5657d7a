using DeepHook.Platform.Physics;
using DeepHook.Play;

namespace DeepHook.Bench;

/// <summary>
/// Every level of the game played by the automated player, headless with a fixed seed, one after another
/// in one run as the game loads them: a line per level, then the wins, the median game time, the median
/// speed over real time and what the game allocated per frame, with the physics library's share apart.
/// </summary>
public sealed class LevelsBench : IBench
{
    public const int LevelCount = 30;
    private const int defaultSeed = 1;
    private const float maxGameSeconds = 300f;

    public string Name => "levels";

    public void Run(string[] args)
    {
        // optional: the first and last level to play, "trace" to print the player's decisions,
        // "repeat N" to play each level N times in a row, to tell a steady win from a lucky one, and
        // "seed N" to play the row from another seed, to tell a steady win from one the seed favours
        bool from = args.Length > 0 && int.TryParse(args[0], out _);
        int first = from ? int.Parse(args[0]) : 0;
        int last = from && args.Length > 1 && int.TryParse(args[1], out int b) ? b : LevelCount - 1;
        int repeats = Math.Max(1, NumberAfter(args, "repeat", 1));
        int count = (last - first + 1) * repeats;
        int seed = NumberAfter(args, "seed", defaultSeed);
        var gameSeconds = new double[count];
        var speeds = new double[count];
        int won = 0;
        long bytes = 0, frames = 0, libraryBytes = 0;
        long playFramesBefore = 0, playBytesBefore = 0, allocatingBefore = 0;
        using var session = new PlaySession(seed);
        var player = new AutoPlayer(session.engine, session.pointer);
        if (Array.IndexOf(args, "trace") >= 0) player.trace = Console.WriteLine;
        for (int i = 0; i < count; i++)
        {
            int level = first + i / repeats;
            session.Load(level);
            long framesBefore = player.frames;
            long before = player.gameBytes;
            long libraryBefore = Physics2D.libraryAllocatedBytes;
            var outcome = player.Play(maxGameSeconds);
            double wall = outcome.wallSeconds;
            long levelBytes = player.gameBytes - before;
            long levelFrames = player.frames - framesBefore;
            long levelLibrary = Physics2D.libraryAllocatedBytes - libraryBefore;
            libraryBytes += levelLibrary;
            bytes += levelBytes;
            frames += levelFrames;
            gameSeconds[i] = outcome.gameSeconds;
            speeds[i] = outcome.gameSeconds / wall;
            if (outcome.won) won++;
            long playBytes = player.playBytes - playBytesBefore, playFrames = player.playFrames - playFramesBefore;
            long allocating = player.playFramesAllocating - allocatingBefore;
            (playBytesBefore, playFramesBefore, allocatingBefore) = (player.playBytes, player.playFrames, player.playFramesAllocating);
            Console.WriteLine($"level {level}: {(outcome.won ? "won" : "NOT WON")} in {outcome.gameSeconds:F1} s game time, {wall:F2} s real time ({speeds[i]:F1} times), {PerFrame(levelBytes, levelFrames)} bytes/frame ({PerFrame(levelBytes - levelLibrary, levelFrames)} ours; {PerFrame(playBytes, playFrames)} while playing, in {Share(allocating, playFrames)} of its frames)");
        }
        // ours apart from the frames that build a level and show its win: those allocate once a level, play should not
        long aroundPlay = bytes - libraryBytes - player.playBytes;
        Console.WriteLine($"allocations: {PerFrame(libraryBytes, frames)} bytes/frame in the physics library's steps, {PerFrame(bytes - libraryBytes, frames)} ours " +
            $"({PerFrame(player.playBytes, player.playFrames)} while playing, in {Share(player.playFramesAllocating, player.playFrames)} of its frames; {aroundPlay / 1024.0 / Math.Max(1, count):F0} KB a level at its start and end)");
        Console.WriteLine($"levels: won {won}/{count}, median {Median(gameSeconds):F1} s game time, speed {Median(speeds):F1} times real time, allocated {(double)bytes / Math.Max(1, frames):F0} bytes/frame");
    }

    private static int NumberAfter(string[] args, string word, int fallback)
    {
        int at = Array.IndexOf(args, word);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) ? n : fallback;
    }

    private static string PerFrame(long bytes, long frames) => ((double)bytes / Math.Max(1, frames)).ToString("F0");

    private static string Share(long part, long whole) => $"{100.0 * part / Math.Max(1, whole):F1} %";

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int n = sorted.Length;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
