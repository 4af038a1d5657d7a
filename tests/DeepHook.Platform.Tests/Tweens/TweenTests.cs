/*
 * Checks tweens against engine time: the tests create a tween or sequence, run the engine in steps
 * of 1/60 second, and read the moved value along the way. Values are compared with a tolerance in
 * mid-course, because a frame seldom falls exactly on the wanted moment, and more strictly at the
 * end. Counters in the callbacks show whether a tween completed, was killed, or both, and how
 * often. The later tests cover how tweens stop, how sequences are timed, and what running tweens
 * allocate.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.Tweens;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Tweens;

using Tweens = DeepHook.Platform.Tweens.Tweens;

public sealed class TweenTests : IDisposable
{
    private const float frame = 1 / 60f;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    private void Seconds(float seconds) => engine.RunSeconds(seconds, frame);

    /// <summary>
    /// Names the cases of the theory below, because attribute arguments must be constants and
    /// cannot hold a tween or a delegate.
    /// </summary>
    public enum Target { Position, LocalPosition, Scale, AnchoredPosition, GraphicAlpha, GroupAlpha, OrthographicSize, Float }

    [Theory]
    [InlineData(Target.Position)]
    [InlineData(Target.LocalPosition)]
    [InlineData(Target.Scale)]
    [InlineData(Target.AnchoredPosition)]
    [InlineData(Target.GraphicAlpha)]
    [InlineData(Target.GroupAlpha)]
    [InlineData(Target.OrthographicSize)]
    [InlineData(Target.Float)]
    public void A_tween_ends_exactly_on_its_end_value_and_completes_once(Target target)
    {
        var ui = new GameObject("ui", new RectTransform());
        var parent = new GameObject("parent");
        // The offset parent sets world and local position apart: reaching a world Y of 2 takes a
        // local Y of -3, so a mix-up of the two would show.
        parent.transform.position = new Vector3(5, 5, 0);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        // Backs the Float case through a getter and a setter. The switch that follows creates only
        // the tween of the chosen target, with a way to read it and the value it should end on.
        float value = 0;
        (Tween tween, Func<float> read, float expected) = target switch
        {
            Target.Position => Case(child.transform.TweenPosition(new Vector3(1, 2, 3), 0.5f), () => child.transform.position.Y, 2f),
            Target.LocalPosition => Case(child.transform.TweenLocalPosition(new Vector3(1, 2, 3), 0.5f), () => child.transform.localPosition.Y, 2f),
            Target.Scale => Case(child.transform.TweenScale(3f, 0.5f), () => child.transform.localScale.Z, 3f),
            Target.AnchoredPosition => Case(((RectTransform)ui.transform).TweenAnchoredPositionY(-40f, 0.5f), () => ((RectTransform)ui.transform).anchoredPosition.Y, -40f),
            Target.GraphicAlpha => Case(ui.Add<Image>().TweenAlpha(0f, 0.5f), () => ui.GetComponent<Image>()!.color.A / 255f, 0f),
            Target.GroupAlpha => Case(ui.Add<CanvasGroup>().TweenAlpha(0.25f, 0.5f), () => ui.GetComponent<CanvasGroup>()!.alpha, 0.25f),
            Target.OrthographicSize => Case(parent.Add<Camera>().TweenOrthographicSize(5f, 0.5f), () => parent.GetComponent<Camera>()!.orthographicSize, 5f),
            _ => Case(Tweens.To(() => value, v => value = v, 7f, 0.5f), () => value, 7f),
        };
        // Counts instead of setting a flag, so that a second completion would be noticed.
        int completions = 0;
        tween.OnComplete(() => completions++);
        // Halfway through the 0.5 seconds the value must not be at its end yet; the next 0.3
        // seconds carry the tween past it.
        Seconds(0.25f);
        Assert.NotEqual(expected, read(), 3);
        Seconds(0.3f);
        Assert.Equal(expected, read(), 3);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// The declared parameter types turn each lambda into a Func&lt;float&gt;, which gives all arms
    /// of the switch the same tuple type.
    /// </summary>
    private static (Tween, Func<float>, float) Case(Tween tween, Func<float> read, float expected) => (tween, read, expected);

    /// <summary>
    /// The points follow from the formulas. InQuad at 0.5 is 0.5 squared, 0.25; InOutQuad at 0.25
    /// is 2 × 0.0625 = 0.125, and its second half mirrors the first, 1 - 0.125 = 0.875 at 0.75.
    /// InBounce is 1 minus OutBounce at the mirrored time, here 1 - 0.765625. The Back eases leave
    /// the range from 0 to 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Eases_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        // Goes through the enum itself, so an ease added later is checked without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Eases.Evaluate(ease, 1f), 4);
        }
    }

    [Fact]
    public void A_yoyo_of_two_loops_goes_out_and_back_to_exactly_its_start()
    {
        float v = 0;
        int completions = 0;
        // Each loop lasts 0.25 seconds: the first ends at 1.2 and the second brings the value back
        // by 0.5 seconds. Completion is reported once for the whole tween, not once per loop.
        Tweens.Float(1f, 1.2f, 0.25f, x => v = x).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        Seconds(0.25f);
        Assert.Equal(1.2f, v, 3);
        Seconds(0.125f);
        Assert.InRange(v, 1.01f, 1.19f);
        // The total is now 0.525 seconds, just past the end, and the value must be exactly 1,
        // without a tolerance.
        Seconds(0.15f);
        Assert.Equal(1f, v);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_each_cycle()
    {
        float v = 0;
        // At 1.5 seconds the second cycle is half done and at 2.5 the third, so both readings are
        // 5. Without the jumps back the value would have stayed at 10.
        Tweens.Float(0f, 10f, 1f, x => v = x).SetEase(Ease.Linear).SetLoops(3);
        Seconds(1.5f);
        Assert.Equal(5f, v, 1);
        Seconds(1f);
        Assert.Equal(5f, v, 1);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_has_passed()
    {
        var go = new GameObject("mover");
        // The delay comes on top of the duration: after one second in all, only half of the tween
        // has run, which gives 5.
        go.transform.TweenPositionX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        Seconds(0.5f);
        Assert.Equal(0f, go.transform.position.X, 3);
        Seconds(0.5f);
        Assert.Equal(5f, go.transform.position.X, 1);
    }

    [Fact]
    public void A_speed_based_path_takes_its_length_over_the_speed_and_reports_each_waypoint()
    {
        var go = new GameObject("finger");
        var reached = new List<(int index, float at)>();
        bool done = false;
        // With SetSpeedBased the 10 is a speed, not a duration. The path leads from the origin to
        // X 10, so it takes 10 / 10 = 1 second.
        go.transform.TweenPath(new[] { new Vector3(5, 0, 0), new Vector3(10, 0, 0) }, 10f, PathType.Linear)
            .SetSpeedBased().SetEase(Ease.Linear)
            .OnWaypointChange(i => reached.Add((i, Time.time)))
            .OnComplete(() => done = true);
        Seconds(0.5f);
        Assert.Equal(5f, go.transform.position.X, 1);
        // At 0.98 seconds the path must still be running; the next 0.04 seconds take it past the
        // end.
        Seconds(0.48f);
        Assert.False(done);
        Seconds(0.04f);
        Assert.True(done);
        Assert.Equal(10f, go.transform.position.X, 3);
        // Index 0 is reported for the starting point, so the two waypoints given are 1 and 2. The
        // first of them lies halfway and is reached at about 0.5 seconds.
        Assert.Equal(new[] { 0, 1, 2 }, reached.Select(r => r.index));
        Assert.Equal(0.5f, reached[1].at, 1);
    }

    [Fact]
    public void A_curved_path_is_walked_at_an_even_pace_through_its_waypoints()
    {
        var go = new GameObject("camera");
        var waypoints = new[] { new Vector3(4, 4, 0), new Vector3(8, 0, 0), new Vector3(12, 4, 0) };
        var seen = new List<Vector3>();
        // No path type is given here, so the default applies. The 2 is a duration in seconds,
        // which the 120 frames below cover in full.
        var tween = go.transform.TweenPath(waypoints, 2f).SetEase(Ease.Linear).OnWaypointChange(_ => seen.Add(go.transform.position));
        var samples = new List<Vector3>();
        for (int i = 0; i < 120; i++)
        {
            engine.Frame(frame);
            samples.Add(go.transform.position);
        }
        // These are the distances covered from frame to frame. Only the first 110 count, which
        // leaves out the end of the path, where a shortened or zero step would spoil the ratio.
        var steps = samples.Zip(samples.Skip(1), Vector3.Distance).Take(110).ToList();
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.15f);
        Assert.Equal(12f, go.transform.position.X, 3);
        // The start and the three waypoints make four reports, so seen[2] is the waypoint at X 8.
        Assert.Equal(4, seen.Count);
        // Compared as a whole number, because the callback runs on a frame near the waypoint and
        // not exactly at it.
        Assert.Equal(8f, seen[2].X, 0);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused_and_scaled_ones_wait()
    {
        Time.timeScale = 0f;
        float real = 0, scaled = 0;
        // SetUpdate(true) ties this tween to real time, while the next one follows game time,
        // which stands still at a scale of 0.
        Tweens.Float(0f, 1f, 0.5f, v => real = v).SetUpdate(true);
        Tweens.Float(0f, 1f, 0.5f, v => scaled = v);
        Seconds(0.6f);
        Assert.Equal(1f, real);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void The_real_time_default_applies_to_tweens_created_after_it_is_switched_on()
    {
        float before = 0, after = 0;
        Tweens.Float(0f, 1f, 0.5f, v => before = v);
        // The default is taken up when a tween is created, so the one above keeps following game
        // time and stays at 0 once that stops.
        Tweens.defaultRealTime = true;
        Tweens.Float(0f, 1f, 0.5f, v => after = v);
        Time.timeScale = 0f;
        Seconds(0.6f);
        Assert.Equal(0f, before);
        Assert.Equal(1f, after);
    }

    /// <summary>
    /// A plain kill leaves the value at 0.5 and reports no completion; a completing kill moves it
    /// to 1 and reports one. OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.5f)]
    [InlineData(true, 1, 1f)]
    public void Killing_stops_a_tween_where_it_is_or_completes_it_first(bool complete, int completions, float expected)
    {
        float v = 0;
        int done = 0, killed = 0;
        var tween = Tweens.Float(0f, 1f, 1f, x => v = x).SetEase(Ease.Linear).OnComplete(() => done++).OnKill(() => killed++);
        Seconds(0.5f);
        tween.Kill(complete);
        // Runs on to the time the tween would have ended, to show that a killed tween changes
        // nothing more.
        Seconds(0.5f);
        Assert.Equal(expected, v, 2);
        Assert.Equal(completions, done);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_handle_to_a_finished_tween_leaves_the_tween_that_reuses_its_slot_alone()
    {
        // This tween is over after 0.1 seconds, but its handle is kept and used again below.
        var stale = Tweens.Float(0f, 1f, 0.1f, _ => { });
        Seconds(0.2f);
        float v = 0;
        var fresh = Tweens.Float(0f, 1f, 1f, x => v = x).SetEase(Ease.Linear);
        // Calls through the old handle must do nothing. If they reached the newer tween, it would
        // be paused or killed and would not get to 0.5.
        stale.Pause();
        stale.Kill();
        Seconds(0.5f);
        Assert.True(fresh.IsPlaying());
        Assert.Equal(0.5f, v, 2);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.transform.TweenPositionX(10f, 1f);
        a.transform.TweenScale(2f, 1f);
        var other = b.transform.TweenPositionX(10f, 1f);
        // Returns the number of tweens stopped: the move and the scale on a. The one on b is left
        // for KillAll, which therefore returns 1.
        Assert.Equal(2, a.transform.KillTweens());
        Seconds(0.5f);
        // The tweens were killed before any frame ran, so the position has not moved at all.
        Assert.Equal(0f, a.transform.position.X);
        Assert.True(other.IsActive());
        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(0, Tweens.runningCount);
    }

    /// <summary>
    /// Five tweens run: two on the panel's components, two on its child and one on an unrelated
    /// object. Killing the panel alone stops 2 and leaves 3; killing its hierarchy stops 4 and
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void Killing_by_game_object_stops_the_tweens_of_its_components_and_on_demand_of_its_hierarchy(bool hierarchy, int expected)
    {
        var panel = new GameObject("panel", new RectTransform());
        var image = panel.AddComponent<Image>();
        var child = new GameObject("child", new RectTransform());
        child.transform.SetParent(panel.transform, false);
        var other = new GameObject("other");
        ((RectTransform)panel.transform).TweenAnchoredPositionX(100f, 1f);
        image.TweenAlpha(0f, 1f);
        child.transform.TweenScale(2f, 1f);
        child.GetComponent<RectTransform>()!.TweenAnchoredPositionY(5f, 1f);
        var untouched = other.transform.TweenScale(2f, 1f);

        int killed = hierarchy ? Tweens.KillHierarchy(panel) : Tweens.Kill(panel);

        Assert.Equal(expected, killed);
        Assert.True(untouched.IsActive());
        Assert.Equal(5 - expected, Tweens.runningCount);
    }

    [Fact]
    public void A_sequence_whose_tweens_to_come_lost_their_target_stops_without_completing()
    {
        var first = new GameObject("first");
        var doomed = new GameObject("doomed");
        int completed = 0, killed = 0;
        var sequence = Tweens.Sequence()
            .Append(first.transform.TweenPositionX(5f, 0.5f))
            .Append(doomed.transform.TweenPositionX(5f, 0.5f))
            .OnComplete(() => completed++)
            .OnKill(() => killed++);
        // The first tween is still under way at 0.2 seconds, so the second loses its target before
        // its turn comes.
        Seconds(0.2f);

        GameObject.Destroy(doomed);
        // Runs well past the full second the sequence would have taken, so a late completion would
        // be counted.
        Seconds(1.5f);

        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_sequence_plays_on_when_only_a_tween_it_has_played_lost_its_target()
    {
        var done = new GameObject("done");
        var mover = new GameObject("mover");
        int completed = 0;
        Tweens.Sequence()
            .Append(done.transform.TweenPositionX(5f, 0.2f))
            .Append(mover.transform.TweenPositionX(5f, 0.5f))
            .OnComplete(() => completed++);
        // The first tween ended at 0.2 seconds and the second is under way until 0.7, so the
        // object destroyed next is no longer needed.
        Seconds(0.4f);

        GameObject.Destroy(done);
        Seconds(0.5f);

        Assert.Equal(1, completed);
        Assert.Equal(5f, mover.transform.position.X, 3);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_without_completing()
    {
        var go = new GameObject("doomed");
        bool completed = false;
        var tween = go.transform.TweenPositionX(10f, 1f).OnComplete(() => completed = true);
        // The target is destroyed in mid-course, and the following second covers the rest of the
        // tween's time.
        Seconds(0.2f);
        GameObject.Destroy(go);
        Seconds(1f);
        Assert.False(completed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_sequence_plays_appended_tweens_in_turn_joins_together_and_calls_back_in_place()
    {
        var mover = new GameObject("text");
        var log = new List<string>();
        // The timeline is a wait up to 0.5, move and scale together up to 1, the callback at 1, a
        // wait up to 2, and the way back up to 2.5. Join starts with the tween appended before it
        // and so adds nothing to the length.
        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(mover.transform.TweenPositionX(10f, 0.5f).SetEase(Ease.Linear))
            .Join(mover.transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"moved {mover.transform.position.X:0}"))
            .AppendInterval(1f)
            .Append(mover.transform.TweenPositionX(-10f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        Assert.Equal(2.5f, sequence.Duration(), 3);
        Seconds(0.5f);
        Assert.Equal(0f, mover.transform.position.X, 3);
        // At 0.75 seconds both joined tweens are half done: X is 5, and the scale is 1.5 on its
        // way from 1 to 2.
        Seconds(0.25f);
        Assert.Equal(5f, mover.transform.position.X, 1);
        Assert.Equal(1.5f, mover.transform.localScale.X, 1);
        // At 1.05 seconds the callback has run, and its text shows that the move had already
        // reached 10 by then.
        Seconds(0.3f);
        Assert.Equal(new[] { "moved 10" }, log);
        // At 1.95 seconds the second wait is nearly over and the mover must still be at 10.
        Seconds(0.9f);
        Assert.Equal(10f, mover.transform.position.X, 3);
        Seconds(0.6f);
        Assert.Equal(-10f, mover.transform.position.X, 3);
        Assert.Equal(new[] { "moved 10", "done" }, log);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_late_tween_has_the_last_word_over_late_update()
    {
        var go = new GameObject("page");
        go.Add<LateWriter>();
        go.transform.TweenPositionX(10f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Late, realTime: true);
        // Halfway from -1 to 10 is 4.5; a tween that had started from 0 would be at 5.
        Seconds(0.5f);
        // It starts from where LateUpdate left it, then overrides LateUpdate every frame.
        Assert.Equal(4.5f, go.transform.position.X, 1);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var go = new GameObject("busy");
        var ui = new GameObject("ui", new RectTransform());
        float sink = 0;
        // The tweens last 100 seconds, so none of them ends or loops during the measurement, and
        // each takes a different route: a position, an anchored position, a late float and a path.
        go.transform.TweenPosition(new Vector3(100, 0, 0), 100f).SetLoops(-1, LoopType.Yoyo);
        ((RectTransform)ui.transform).TweenAnchoredPositionY(50f, 100f);
        Tweens.Float(0f, 1f, 100f, v => sink = v).SetUpdate(TweenUpdate.Late, realTime: true);
        go.transform.TweenPath(new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) }, 100f);
        // Lets the tweens start and the code warm up first, so that one-time allocations are not
        // counted.
        Seconds(0.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that a tween really ran, since an idle engine would allocate nothing either.
        Assert.True(sink > 0);
    }

    /// <summary>
    /// Puts the object back to X -1 in every LateUpdate, so a tween can only win if it is applied
    /// after that.
    /// </summary>
    public sealed class LateWriter : MonoBehaviourBase
    {
        protected internal override void LateUpdate() => transform.position = new Vector3(-1, 0, 0);
    }
}
