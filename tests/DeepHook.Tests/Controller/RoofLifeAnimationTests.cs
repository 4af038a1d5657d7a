using DeepHook.Core;
using DeepHook.Platform.Core;
using P = DeepHook.Core.GameControllerPaths;

namespace DeepHook.Tests.Controller;

public sealed class RoofLifeAnimationTests
{
    public enum Cue { Damage, LifeGained }

    /// <summary>The life counter sits on a world canvas scaled far below 1; a swell keyed to 1 blew its text up a hundredfold.</summary>
    [Theory]
    [InlineData(Cue.Damage, 1.18f)]
    [InlineData(Cue.LifeGained, 1.1f)]
    public void The_life_counter_swells_around_its_rest_scale(Cue cue, float peak)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var canvas = GameObject.Find(P.CanvasLife)!.transform;
        float rest = canvas.localScale.X;

        if (cue == Cue.Damage) gc.TopDamage(0.1f);
        else gc.canon!.IncLife(0.5f);
        float largest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            level.game.Frames(1);
            largest = MathF.Max(largest, canvas.localScale.X);
        }

        Assert.InRange(largest, rest * (peak - 0.05f), rest * (peak + 0.001f));
        if (cue == Cue.Damage) Assert.Equal(rest, canvas.localScale.X, 6);
    }
}
