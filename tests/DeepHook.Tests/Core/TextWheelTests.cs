/*
 * Checks how a TextWheel counter rolls from one number to another: direction, speed, step size,
 * ticks, rounding and the rest at the end. ChangeText sets a value at once, while SetTextForAnim
 * sets a target that the wheel works towards as frames run. A test therefore builds a wheel with
 * Wheel, gives it a start value, sets a target and steps the headless engine, often through Run
 * until a condition holds. Where the numbers passed on the way matter, Record must be called after
 * the start value is set and before the roll begins.
 */
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Core;

public sealed class TextWheelTests
{
    private const float frame = 1f / 60f;

    [Fact]
    public void A_rise_rolls_one_number_at_a_time_downward_then_rests_and_reports_it()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);
        wheel.ChangeText(100);
        int stops = 0;
        wheel.onScrollStop = () => stops++;
        wheel.pausedForAnim = true;
        var shown = Record(wheel);

        wheel.SetTextForAnim(105);
        run.engine.Frame(frame);
        // The speed is the gap to the power 1.4, so 5 gives about 9.5. It is set on the first
        // frame after the target; the movement is checked one frame later.
        Assert.Equal(MathF.Pow(5f, 1.4f), wheel.scrollSpeed, 3);
        run.engine.Frame(frame);
        Assert.True(wheel.transform.position.Y < wheel.midPos.Y);
        Run(run, () => wheel.curNum == 105);
        // Reaching the number is not the end of the roll: the text still has to come back to
        // exactly the middle position before the rest begins.
        Run(run, () => wheel.transform.position.Y == wheel.midPos.Y);

        Assert.Equal(new[] { "101", "102", "103", "104", "105" }, shown);
        Assert.Equal(0, stops);
        // The rest lasts between 0.45 and 0.55 seconds after the text is back in the middle. Only
        // then is the stop reported, once, and pausedForAnim cleared.
        run.engine.RunSeconds(0.45f);
        Assert.Equal(0, stops);
        Assert.True(wheel.pausedForAnim);
        run.engine.RunSeconds(0.1f);
        Assert.Equal(1, stops);
        Assert.False(wheel.pausedForAnim);
        Assert.True(wheel.stopped);
    }

    [Fact]
    public void A_fall_rolls_upward()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);
        wheel.ChangeText(10);

        wheel.SetTextForAnim(8);
        run.engine.Frame(frame);
        run.engine.Frame(frame);

        Assert.True(wheel.transform.position.Y > wheel.midPos.Y);
        Run(run, () => wheel.curNum == 8);
        Assert.Equal("8", wheel.txt!.text);
    }

    [Fact]
    public void Adaptive_steps_shrink_with_the_gap_and_never_pass_the_target()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 0f);
        wheel.adaptiveSpeedStep = true;
        wheel.ChangeText(100);
        // Started, as the roof's counters are long before anything changes them.
        run.engine.Frame(frame);
        var shown = Record(wheel);

        wheel.SetTextForAnim(400);
        run.engine.Frame(frame);
        Assert.Equal(40f, wheel.scrollSpeed);
        Run(run, () => wheel.curNum == 400);

        // The numbers follow steps of a sixth of the remaining gap, rounded down but at least 1:
        // 300 / 6 = 50 gives 150, 250 / 6 = 41 gives 191, 209 / 6 = 34 gives 225. From a gap of 11
        // on, each step is 1, which makes 30 texts in all.
        Assert.Equal(new[] { "150", "191", "225", "254", "278" }, shown.Take(5));
        Assert.Equal(new[] { "397", "398", "399", "400" }, shown.TakeLast(4));
        Assert.Equal(30, shown.Count);
    }

    /// <summary>
    /// Gaps of 0 and 1 to the power 1.4 give 0 and 1, both under the floor of 8. A target equal to
    /// the shown number gets that speed too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Small_gaps_roll_at_the_lowest_speed(int gap)
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);
        wheel.ChangeText(50);

        wheel.SetTextForAnim(50 + gap);
        run.engine.Frame(frame);

        Assert.Equal(8f, wheel.scrollSpeed);
    }

    [Fact]
    public void Steps_closer_than_the_tick_interval_tick_once()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 0f);
        wheel.ChangeText(20);
        run.engine.RunSeconds(0.5f);
        var played = ((NullAudioBackend)AudioSystem.Of(run.engine).backend).played;
        // Only sounds played after this count matter, so whatever the start value caused is left
        // out.
        int before = played.Count;

        wheel.SetTextForAnim(22);
        Run(run, () => wheel.curNum == 22);

        Assert.Equal(1, played.Count - before);
    }

    [Fact]
    public void Setting_the_text_shows_the_value_at_once_never_below_zero()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);

        wheel.ChangeText(-3);
        run.engine.RunSeconds(0.2f);

        // Only the shown text is held at zero; curNum keeps the -3.
        Assert.Equal("0", wheel.txt!.text);
        Assert.Equal(-3, wheel.curNum);
        Assert.Equal(wheel.midPos, wheel.transform.position);
    }

    /// <summary>
    /// Both ways of setting a value round alike: 2.5 becomes 2 and the target 12.5 becomes 12,
    /// while 3.5 becomes 4 and 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    public void Values_round_to_the_nearest_whole_number_halves_to_even(float value, int shown)
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);

        wheel.ChangeText(value);
        Assert.Equal(shown, wheel.curNum);
        wheel.SetTextForAnim(value + 10f);
        Assert.Equal(Math.Round(value + 10f, MidpointRounding.ToEven), wheel.targetNum);
    }

    [Fact]
    public void The_text_takes_the_scale_of_its_length_and_the_last_one_for_longer_texts()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);
        wheel.fontSizeScales = [new Vector2(1f, 1f), new Vector2(0.9f, 0.9f), new Vector2(0.7f, 0.8f)];

        wheel.ChangeText(7);
        Assert.Equal(new Vector3(1f, 1f, 0f), wheel.transform.localScale);
        // Five characters but three scales, so the last scale applies; a single character takes
        // the first.
        wheel.ChangeText(12345);
        Assert.Equal(new Vector3(0.7f, 0.8f, 0f), wheel.transform.localScale);
    }

    [Fact]
    public void A_counter_stands_still_while_game_time_is_stopped()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var wheel = Wheel(posYLimit: 1f);
        wheel.ChangeText(5);

        Time.timeScale = 0f;
        wheel.SetTextForAnim(9);
        run.engine.RunSeconds(2f);

        Assert.Equal(5, wheel.curNum);
    }

    private static TextWheel Wheel(float posYLimit)
    {
        var go = new GameObject("Counter", new RectTransform());
        go.Add<Text>();
        // Keeps the source from playing by itself, so that the plays the tick test counts come
        // from the wheel.
        go.Add<AudioSource>().playOnAwake = false;
        var wheel = go.Add<TextWheel>();
        wheel.changeUnitAC = new AudioClip("tick", new float[64], 1, 22050);
        wheel.posYLimit = posYLimit;
        go.GetComponent<AudioSource>()!.clip = wheel.changeUnitAC;
        return wheel;
    }

    /// <summary>Every text the counter shows from now on, read once per frame as the frames run.</summary>
    private static List<string> Record(TextWheel wheel)
    {
        var shown = new List<string>();
        wheel.gameObject.Add<TextWatcher>().Watch(wheel.txt!, shown);
        return shown;
    }

    private static void Run(Hub.Run run, Func<bool> until)
    {
        // 6000 frames are 100 seconds of engine time. The condition is tested before each frame
        // and once more after the loop, so it must have no side effects, and one that already
        // holds runs no frame.
        for (int i = 0; i < 6000 && !until(); i++) run.engine.Frame(frame);
        Assert.True(until(), "the counter did not get there in 100 seconds");
    }

    /// <summary>
    /// Adds the text to the list when it differs from the last one seen. The text present when
    /// Watch is called is not listed, and of several changes within one frame only the final one
    /// is. Watch must run before the first LateUpdate, as the fields are null until then.
    /// </summary>
    private sealed class TextWatcher : MonoBehaviourBase
    {
        private Text text = null!;
        private List<string> shown = null!;
        private string last = "";

        public void Watch(Text watched, List<string> into)
        {
            text = watched;
            shown = into;
            last = watched.text;
        }

        protected override void LateUpdate()
        {
            if (text.text == last) return;
            last = text.text;
            shown.Add(last);
        }
    }
}
