using DeepHook.Platform.Input;
using DeepHook.Scenes;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Harness;

public sealed class HarnessTests
{
    [Fact]
    public void The_start_scene_boots_headless_and_its_routine_moves_the_sprite()
    {
        using var game = GameHarness.Boot(SceneCatalog.Start, seed: 3);
        var bobber = game.Find("/Bobber");
        var before = bobber.transform.position;
        game.Seconds(0.5f);
        Assert.NotEqual(before, bobber.transform.position);
    }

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
