/*
 * Checks a coin counter that waits half a second and then rolls to its target in a fixed time of 1
 * / `speed` seconds, whatever the distance. `Counter` builds a bare counter with its text child,
 * and `Shown` steps the engine and collects the figures that appeared. Time is fed in as frames of
 * a sixtieth of a second, so the results do not depend on the machine.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using DeepHook.Tests.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

/// <summary>The rolling coin figure: its half-second delay, its fixed count time, and what it shows on the way.</summary>
public sealed class UICoinsCounterTests
{
    private const float Frame = 1f / 60f;

    private static (Hub.Run run, UICoinsCounter counter, Text text) Counter()
    {
        var run = Hub.Headless();
        var go = new GameObject("Coins");
        // The text child is made before the counter is added, so it is there whenever the counter
        // looks it up.
        var text = go.CreateChild(UICoinsCounter.TextPath).Add<Text>();
        var counter = go.Add<UICoinsCounter>();
        return (run, counter, text);
    }

    /// <summary>Runs real time frame by frame and lists every figure the text showed, in order.</summary>
    private static List<string> Shown(Hub.Run run, Text text, float seconds)
    {
        var shown = new List<string>();
        // Time is rounded up to whole frames: 0.49 s takes 30 of them, which is 0.5 s.
        for (float t = 0f; t < seconds; t += Frame)
        {
            run.engine.Frame(Frame);
            // A figure is noted when it differs from the last one noted, so frames without a
            // change add nothing.
            if (shown.Count == 0 || shown[^1] != text.text) shown.Add(text.text);
        }
        return shown;
    }

    /// <summary>
    /// A long climb, a short climb and a fall to zero must take the same time.
    /// </summary>
    [Theory]
    [InlineData(120, 620)]
    [InlineData(10, 13)]
    [InlineData(350, 0)]
    public void A_count_waits_half_a_second_then_lasts_one_over_speed_seconds_even_with_the_game_stopped(int from, int to)
    {
        var (run, counter, text) = Counter();
        using var _ = run;
        counter.Set(from);
        // Stopping the game shows that the counter runs on real time.
        Time.timeScale = 0f;
        counter.SetTargetAmount(to, -1);
        Assert.Equal(new[] { from.ToString() }, Shown(run, text, 0.49f));
        // Together with the delay this ends about 0.05 s before the count is due to finish, so the
        // target must not be shown yet; the next 0.1 s cross that end.
        var shown = Shown(run, text, 1f / counter.speed - 0.05f);
        Assert.NotEqual(to.ToString(), shown[^1]);
        shown = Shown(run, text, 0.1f);
        Assert.Equal(to.ToString(), shown[^1]);
        Assert.Equal(to, counter.renderedAmount);
        Assert.False(counter.isCounting);
    }

    [Fact]
    public void Counting_up_by_three_shows_each_coin()
    {
        var (run, counter, text) = Counter();
        using var _ = run;
        counter.Set(10);
        counter.SetTargetAmount(13, 1);
        Assert.Equal(new[] { "10", "11", "12", "13" }, Shown(run, text, 1.5f));
    }

    [Fact]
    public void An_inactive_counter_shows_its_target_at_once_without_a_count()
    {
        var (run, counter, text) = Counter();
        using var _ = run;
        counter.gameObject.SetActive(false);
        counter.SetTargetAmount(40, 1);
        Assert.Equal("40", text.text);
        Assert.Equal(40, counter.renderedAmount);
        counter.gameObject.SetActive(true);
        // Activating the counter afterwards must not replay a count that was already settled.
        Assert.Equal(new[] { "40" }, Shown(run, text, 1.5f));
    }
}
