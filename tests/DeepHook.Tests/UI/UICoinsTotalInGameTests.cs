/*
 * Checks the coin total shown during a level, which counts in steps on game time and lights its
 * text while it changes. `Total` builds the object with its text and image children and runs one
 * frame; `Run` then steps the engine and notes when each new figure appeared. The tests set a
 * start value, give a target and compare the sequence, the timing and the colour. Unlike a count
 * on real time, this one must stand still when `Time.timeScale` is 0.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Core;
using DeepHook.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.UI;

/// <summary>The in-level coin total: its quarter-second start, its steps, its light and its standstill while paused.</summary>
public sealed class UICoinsTotalInGameTests
{
    private const float Frame = 1f / 60f;

    private static (Hub.Run run, UICoinsTotalInGame total, Text text) Total()
    {
        var run = Hub.Headless();
        var go = new GameObject("CoinsTotal");
        var text = go.CreateChild(UICoinsTotalInGame.TextPath).Add<Text>();
        // White is the resting colour and gold the lit one, so the two states can be told apart.
        text.color = Color.White;
        go.CreateChild(UICoinsTotalInGame.ImagePath).Add<Image>();
        var total = go.Add<UICoinsTotalInGame>();
        total.txtColorFlashOn = Color.Gold;
        // One frame passes before a test sets anything, so the component is already running.
        run.engine.Frame(Frame);
        return (run, total, text);
    }

    private static List<(float at, string shown)> Run(Hub.Run run, Text text, float seconds)
    {
        var seen = new List<(float, string)>();
        for (float t = 0f; t < seconds; t += Frame)
        {
            run.engine.Frame(Frame);
            // The time noted is that of the frame's end, since the engine has already advanced
            // when the text is read.
            if (seen.Count == 0 || seen[^1].Item2 != text.text) seen.Add((t + Frame, text.text));
        }
        return seen;
    }

    [Fact]
    public void Counting_up_waits_a_quarter_second_then_goes_one_coin_a_step_lit_until_two_seconds_after()
    {
        var (run, total, text) = Total();
        using var _ = run;
        total.Set(0);
        total.SetTargetAmount(5, true);
        var seen = Run(run, text, 1f);
        Assert.Equal(new[] { "0", "1", "2", "3", "4", "5" }, seen.ConvertAll(s => s.shown));
        // The first step is due after 0.25 s; the upper bound allows a few frames of delay.
        Assert.InRange(seen[1].at, 0.25f, 0.32f);
        Assert.Equal(Color.Gold, text.color);
        // the last step came about 0.4 s in
        Run(run, text, 1.3f);
        Assert.Equal(Color.Gold, text.color);
        // 2.3 s in, the last step is about 1.9 s old and the light is still on; these 0.3 s bring
        // it to about 2.2 s, past the two-second limit.
        Run(run, text, 0.3f);
        Assert.Equal(Color.White, text.color);
    }

    [Fact]
    public void Counting_down_takes_steps_of_up_to_eight_and_nothing_moves_while_paused()
    {
        var (run, total, text) = Total();
        using var _ = run;
        total.Set(30);
        total.SetTargetAmount(0, false);
        // Steps of eight give 30, 22, 14 and 6; the last step is cut to six so that the total
        // stops at 0 and not below.
        Assert.Equal(new[] { "30", "22", "14", "6", "0" }, Run(run, text, 1f).ConvertAll(s => s.shown));
        Time.timeScale = 0f;
        total.SetTargetAmount(9, false);
        // A new target of 9 is set, yet one second of frames leaves 0 on show because game time
        // stands still.
        Assert.Equal(new[] { "0" }, Run(run, text, 1f).ConvertAll(s => s.shown));
        // `Time.timeScale` is static, so it is put back before the run ends.
        Time.timeScale = 1f;
    }
}
