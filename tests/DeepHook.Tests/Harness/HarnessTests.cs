/*
 * Sends a press, a move and a release of the scripted pointer through a booted scene and checks
 * the touch phase after each. One frame must run after each pointer call, because phases and
 * button edges are read for the current frame.
 */
using DeepHook.Platform.Input;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Harness;

public sealed class HarnessTests
{
    [Fact]
    public void Scripted_presses_show_up_as_touches_with_phases()
    {
        using var game = GameHarness.Boot();
        game.pointer.Press(new Vector2(100, 200));
        game.Frames(1);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Assert.True(Input.GetMouseButtonDown(0));
        game.pointer.MoveTo(new Vector2(120, 200));
        game.Frames(1);
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        game.pointer.Release();
        game.Frames(1);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.True(Input.GetMouseButtonUp(0));
    }
}
