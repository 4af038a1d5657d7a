using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Tests.Arsenal;
using DeepHook.Tests.Core;
using DeepHook.Tests.Harness;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Play;

/// <summary>
/// A level of the play scene as it starts from the command line, played with the pointer as a person
/// would: taps on what to take, and the finger held down and dragged to steer the hook along a route.
/// </summary>
internal sealed class Player : IDisposable
{
    // A finger drags about 12 world units a second.
    private const float dragStep = 0.2f;
    // Past the launcher's double-tap and just-released windows, so the next tap counts on its own.
    private const float pause = 0.5f;
    private const int maxStartFrames = 900;

    public readonly Hub.Run run;
    public GameHarness game => run.game;
    public GameController gc => Config.gc!;
    public HookHead hook => gc.hookHead!;

    private readonly bool ownsRun = true;

    public Player(int level)
    {
        run = Hub.Boot("main", level);
        WaitForStart();
    }

    /// <summary>Plays a level already booted (a test grid, for one); the caller keeps the run and disposes it.</summary>
    public Player(Hub.Run run)
    {
        this.run = run;
        ownsRun = false;
        WaitForStart();
    }

    private void WaitForStart()
    {
        for (int i = 0; i < maxStartFrames && (Time.timeScale == 0f || Config.gc is not { ready: true }); i++) game.Frames(1);
        Assert.True(Config.gc is { ready: true }, "the level never started");
        game.Seconds(pause);
    }

    /// <summary>A short tap on a world point, then a moment for the hook to answer it.</summary>
    public void Tap(Vector2 world, float wait = 2f)
    {
        game.pointer.Tap(Screen(world));
        game.Seconds(wait);
    }

    /// <summary>Puts the finger on the hook and drags it through the route, lingering at each corner.</summary>
    public void Steer(params Vector2[] route)
    {
        var at = hook.rb!.position;
        game.pointer.Press(Screen(at));
        game.Frames(2);
        foreach (var corner in route)
        {
            while (at != corner)
            {
                at = Vector2.Distance(at, corner) <= dragStep ? corner : at + Vector2.Normalize(corner - at) * dragStep;
                game.pointer.MoveTo(Screen(at));
                game.Frames(1);
            }
            game.Seconds(0.3f);
        }
        game.Seconds(pause);
        game.pointer.Release();
        game.Seconds(pause);
    }

    // The pointer's screen point whose aim (raised by the control offset) is the world point.
    private Vector2 Screen(Vector2 world) => Arena.Screen(world - new Vector2(0f, gc.controlOffset));

    public void Dispose()
    {
        if (ownsRun) run.Dispose();
    }
}
