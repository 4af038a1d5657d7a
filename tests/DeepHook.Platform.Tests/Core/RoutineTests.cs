/*
 * Checks when coroutines and delayed calls resume, measured in engine frames and seconds. Most
 * tests start the Steps iterator on a host component, advance the engine and read the log to see
 * how far the routine got. StartRoutine runs the code up to the first yield at once, so step0 is
 * logged before any frame passes. The Invoke tests use the counter on the host instead.
 */
using System.Collections;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;

namespace DeepHook.Platform.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private const float frame = 1 / 60f;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly Host host;

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine already exists when the
    /// host object is created.
    /// </summary>
    public RoutineTests() => host = new GameObject("host").AddComponent<Host>();

    public void Dispose() => engine.Dispose();

    public sealed class Host : MonoBehaviourBase
    {
        public int calls;
        public void Ping() => calls++;
    }

    /// <summary>
    /// Logs a step before each yield and "end" after the last wait is over, so "end" marks a
    /// completed wait. With a count of 0 it finishes without yielding.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, int count = 2)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"step{i}");
            yield return wait;
        }
        log.Add("end");
    }

    [Fact]
    public void The_first_step_runs_at_once_and_an_instant_routine_gives_no_handle()
    {
        var log = new List<string>();
        var handle = host.StartRoutine(Steps(log, null));
        Assert.Equal(new[] { "step0" }, log);
        Assert.NotNull(handle);

        // This routine is over before StartRoutine returns, so there is nothing left to hand back
        // and the result is null.
        Assert.Null(host.StartRoutine(Steps(new List<string>(), null, count: 0)));
    }

    [Fact]
    public void A_null_yield_resumes_on_the_next_frame()
    {
        var log = new List<string>();
        host.StartRoutine(Steps(log, null));
        engine.Frame(frame);
        Assert.Equal(new[] { "step0", "step1" }, log);
        engine.Frame(frame);
        Assert.Equal(new[] { "step0", "step1", "end" }, log);
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, true)]
    public void Scaled_waits_stand_still_while_paused_and_real_waits_go_on(float timeScale, bool scaledDone, bool realDone)
    {
        Time.timeScale = timeScale;
        var scaled = new List<string>();
        var real = new List<string>();
        host.StartRoutine(Steps(scaled, Wait.Seconds(0.5f), count: 1));
        host.StartRoutine(Steps(real, Wait.RealSeconds(0.5f), count: 1));
        // 0.6 s is enough to pass the 0.5 s wait. At time scale 0 no scaled time passes, so only
        // the real wait ends.
        engine.RunSeconds(0.6f, frame);

        Assert.Equal(scaledDone, scaled.Contains("end"));
        Assert.Equal(realDone, real.Contains("end"));
    }

    [Fact]
    public void A_fixed_step_wait_resumes_after_the_next_physics_step()
    {
        var log = new List<string>();
        host.StartRoutine(Steps(log, Wait.FixedStep, count: 1));
        long stepsBefore = engine.fixedStepCount;
        // 0.01 s is too short to trigger a physics step. The next frame brings the total to 0.025
        // s, which is enough for one step but not two.
        engine.Frame(0.01f);
        Assert.DoesNotContain("end", log);
        engine.Frame(0.015f);
        Assert.Contains("end", log);
        Assert.Equal(stepsBefore + 1, engine.fixedStepCount);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated()
    {
        var log = new List<string>();
        var handle = host.StartRoutine(Steps(log, null, count: 5));
        host.gameObject.SetActive(false);
        // Activating the object again must not revive the routine, so the log stays at step0 and
        // the handle reports done.
        host.gameObject.SetActive(true);
        engine.Frame(frame);

        Assert.Equal(new[] { "step0" }, log);
        Assert.True(handle!.isDone);
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_parent()
    {
        var log = new List<string>();
        IEnumerator Parent()
        {
            log.Add("parent-before");
            yield return Steps(log, null, count: 1);
            log.Add("parent-after");
        }
        host.StartRoutine(Parent());
        Assert.Equal(new[] { "parent-before", "step0" }, log);
        engine.Frame(frame);
        // The inner routine's end and the parent's continuation fall in the same frame; returning
        // to the parent costs no extra one.
        Assert.Equal(new[] { "parent-before", "step0", "end", "parent-after" }, log);
    }

    [Fact]
    public void A_reused_wait_object_times_each_routine_from_its_own_yield()
    {
        var shared = Wait.Seconds(0.1f);
        var first = new List<string>();
        var second = new List<string>();
        host.StartRoutine(Steps(first, shared, count: 1));
        engine.RunSeconds(0.05f, frame);
        host.StartRoutine(Steps(second, shared, count: 1));
        // About 0.12 s have now passed since the first yield but only 0.07 s since the second, so
        // just the first 0.1 s wait is over. If the shared object held the start time, the second
        // routine would reset the first one's wait.
        engine.RunSeconds(0.07f, frame);

        Assert.Contains("end", first);
        Assert.DoesNotContain("end", second);
    }

    [Fact]
    public void Invoke_calls_after_its_delay_and_CancelInvoke_stops_it()
    {
        // Methods are looked up by name, and nameof keeps the string right if Ping is renamed.
        host.Invoke(nameof(Host.Ping), 0.3f);
        Assert.True(host.IsInvoking(nameof(Host.Ping)));
        engine.RunSeconds(0.25f, frame);
        Assert.Equal(0, host.calls);
        engine.RunSeconds(0.1f, frame);
        Assert.Equal(1, host.calls);

        host.Invoke(nameof(Host.Ping), 0.3f);
        host.CancelInvoke(nameof(Host.Ping));
        engine.RunSeconds(0.5f, frame);
        Assert.Equal(1, host.calls);
        Assert.False(host.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_calls_at_its_rate()
    {
        host.InvokeRepeating(nameof(Host.Ping), 0f, 0.5f);
        engine.RunSeconds(1.2f, frame);
        // The calls fall at about 0, 0.5 and 1.0 s; the next would be due at 1.5 s.
        Assert.Equal(3, host.calls);
    }
}
