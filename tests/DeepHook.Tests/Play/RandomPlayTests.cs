using DeepHook.Core;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Play;

/// <summary>
/// A careless player: taps, drags, double taps and pauses anywhere on the screen, the HUD and its buttons
/// included, for a minute and a half of play. Whatever comes of it, nothing may throw (the harness rethrows).
/// </summary>
public sealed class RandomPlayTests
{
    private const int playFrames = 60 * 90;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void Random_pointer_play_never_throws(int level, int seed)
    {
        using var p = new Player(level);
        var rng = new Random(seed);
        // a tap on the end panel may leave the level, which ends the play too
        for (int frames = 0; frames < playFrames && Config.gc is { gameOver: false };) frames += Gesture(p, rng);
    }

    // One gesture at a random point; answers how many frames it took.
    private static int Gesture(Player p, Random rng)
    {
        var pointer = p.game.pointer;
        var at = new Vector2(rng.Next(0, 1080), rng.Next(0, 1920));
        switch (rng.Next(4))
        {
            case 0:
                pointer.Tap(at);
                return Wait(p, rng.Next(1, 40));
            case 1:
                pointer.Press(at);
                int steps = rng.Next(5, 80);
                for (int k = 0; k < steps; k++)
                {
                    at += new Vector2(rng.Next(-40, 41), rng.Next(-40, 41));
                    pointer.MoveTo(at);
                    p.game.Frames(1);
                }
                pointer.Release();
                return steps;
            case 2:
                pointer.Tap(at);
                p.game.Frames(3);
                pointer.Tap(at);
                return Wait(p, 10) + 3;
            default:
                return Wait(p, rng.Next(10, 120));
        }
    }

    private static int Wait(Player p, int frames)
    {
        p.game.Frames(frames);
        return frames;
    }
}
