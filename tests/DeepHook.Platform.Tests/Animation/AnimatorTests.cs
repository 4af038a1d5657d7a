/*
 * Checks the animator by running a small engine for a set number of frames or seconds and reading
 * what changed. Each test builds a controller first, with its states, events, tracks or
 * transitions, then has Build attach it to a new object that also carries a Receiver, whose
 * methods the events call by name and whose fields the tracks write. The engine is then stepped,
 * and the test asserts on the recorded calls, the animated values or the current state's name and
 * normalized time. Nothing here runs on the real clock: time moves only through Frame and
 * RunSeconds.
 */
using System.Collections;
using DeepHook.Platform.Animation;
using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const float frame = 1 / 60f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// every case starts with its own engine, and objects built in one case don't reach the next.
    /// </summary>
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    public sealed class Receiver : MonoBehaviourBase
    {
        public readonly List<string> calls = new();
        public float level;
        private int routineSteps;

        public void OnHit() => calls.Add($"hit@{Time.time:0.00}");
        /// <summary>
        /// Private on purpose of the test: events find it by the name "OnDone" alone, so renaming
        /// it breaks the one-shot test without a compile error.
        /// </summary>
        private void OnDone() => calls.Add("done");
        public int steps => routineSteps;

        /// <summary>
        /// Counts one step per resume and never ends. Calling it only creates the iterator; the
        /// count stays 0 until something runs it as a routine.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                routineSteps++;
                yield return null;
            }
        }
    }

    private (Animator animator, Receiver receiver) Build(AnimatorController controller)
    {
        var go = new GameObject("animated");
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent<Animator>();
        // Assigned last, once the Receiver is on the object; callers add all states, parameters
        // and transitions before calling Build.
        animator.runtimeAnimatorController = controller;
        return (animator, receiver);
    }

    /// <summary>
    /// The last row is the hardest: 40 × 0.3 moves the state 12 seconds in one frame, past its
    /// whole 1-second length, so all three events must fire from a single step and still in order.
    /// </summary>
    [Theory]
    [InlineData(1f, frame)]
    [InlineData(0.25f, frame)]
    [InlineData(7f, frame)]
    [InlineData(1f, 0.3f)]
    [InlineData(40f, 0.3f)]
    public void A_one_shot_state_fires_each_event_once_whatever_the_speed(float speed, float step)
    {
        var c = new AnimatorController();
        c.AddState("Pop", length: 1f).AddEvent(0f, "OnHit").AddEvent(0.5f, nameof(Receiver.OnHit)).AddEvent(1f, "OnDone");
        var (animator, receiver) = Build(c);
        animator.speed = speed;
        // Runs at least 8 state lengths, as 8 / speed seconds at that speed is 8 state seconds, so
        // an event that fired again after the end would raise the count above 3.
        for (float t = 0; t < 8f / speed + 1f; t += step) engine.Frame(step);
        Assert.Equal(3, receiver.calls.Count);
        Assert.Equal("done", receiver.calls[2]);
    }

    [Fact]
    public void Events_fire_when_the_state_reaches_their_time()
    {
        var c = new AnimatorController();
        c.AddState("Pop", length: 1f).AddEvent(0.5f, "OnHit");
        var (_, receiver) = Build(c);
        engine.RunSeconds(0.45f, frame);
        Assert.Empty(receiver.calls);
        engine.RunSeconds(0.1f, frame);
        Assert.Single(receiver.calls);
    }

    /// <summary>
    /// 2.5 seconds at speed 1 is five plays of 0.5 seconds; at speed 3 it is 7.5 state seconds, so
    /// 15 plays.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(3f, 15)]
    public void A_looping_state_fires_its_event_once_per_play(float speed, int expected)
    {
        var c = new AnimatorController();
        c.AddState("Spin", length: 0.5f, loop: true).AddEvent(0.25f, "OnHit");
        var (animator, receiver) = Build(c);
        animator.speed = speed;
        engine.RunSeconds(2.5f, 0.1f);
        Assert.Equal(expected, receiver.calls.Count);
    }

    [Fact]
    public void Tracks_blend_between_keys_and_hold_their_last_key_value()
    {
        var red = Sprite.Create(new Texture(2, 2, "red"));
        var blue = Sprite.Create(new Texture(2, 2, "blue"));
        var c = new AnimatorController();
        // An empty path targets the animator's own object, "Face" a child of that name. The child
        // is created only after Build, so the path has to resolve after the controller is
        // assigned.
        c.AddState("Grow", length: 1f)
            .Animate<Transform, Vector3>("", nameof(Transform.localScale), new(0f, Vector3.One), new(1f, new Vector3(3, 3, 1)))
            .Animate<SpriteRenderer, Sprite?>("Face", nameof(SpriteRenderer.sprite), new(0f, red), new(0.5f, blue))
            .Animate<Receiver, float>("", nameof(Receiver.level), new(0f, 0f), new(0.5f, 10f), new(1f, 4f));
        var (animator, receiver) = Build(c);
        var face = animator.gameObject.CreateChild("Face").AddComponent<SpriteRenderer>();

        engine.RunSeconds(0.25f, frame);
        // A quarter of the way from 1 to 3 gives 1.5, and level is halfway from 0 to 10. The
        // sprite cannot blend, so it stays red until the key at 0.5.
        Assert.Equal(1.5f, animator.transform.localScale.X, 1);
        Assert.Equal(5f, receiver.level, 0);
        Assert.Same(red, face.sprite);

        engine.RunSeconds(0.5f, frame);
        Assert.Same(blue, face.sprite);
        // At 0.75 level is halfway between its keys 10 and 4, hence 7.
        Assert.Equal(7f, receiver.level, 0);

        engine.RunSeconds(2f, frame);
        Assert.Equal(new Vector3(3, 3, 1), animator.transform.localScale);
        Assert.Equal(4f, receiver.level);
    }

    [Fact]
    public void Play_restarts_only_when_given_a_time_and_finds_the_layer_that_has_the_state()
    {
        var c = new AnimatorController();
        c.AddState("Idle", 1f, loop: true);
        c.AddLayer("Glow").AddState("Shine", 2f);
        var (animator, _) = Build(c);
        engine.RunSeconds(0.5f, frame);

        animator.Play("Idle");
        engine.Frame(frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.5f);

        animator.Play("Idle", 0, 0f);
        engine.Frame(frame);
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0f, 0.05f);

        // Layer -1 searches the layers and finds "Shine" on layer 1. One frame adds 1/60 of a
        // second to a 2-second state, about 0.008, so the time stays under 0.52.
        animator.Play("Shine", -1, 0.5f);
        engine.Frame(frame);
        var glow = animator.GetCurrentAnimatorStateInfo(1);
        Assert.True(glow.IsName("Shine"));
        Assert.InRange(glow.normalizedTime, 0.5f, 0.52f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // bodies play their states on every hit: finding one costs nothing
        long before = GC.GetAllocatedBytesForCurrentThread();
        // "Shine" has already been played above, so any first-use allocation falls outside the
        // measured calls.
        for (int i = 0; i < 10; i++) animator.Play("Shine", -1, 0f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Each row gives the parameter type, condition, threshold, the change to make, and whether
    /// that change must switch the state.
    /// </summary>
    public static TheoryData<AnimatorControllerParameterType, AnimatorConditionMode, float, Action<Animator>, bool> Conditions => new()
    {
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, a => a.SetBool("p", true), true },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, a => a.SetBool("p", false), false },
        { AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, a => a.SetBool("p", false), true },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, a => a.SetInteger("p", 3), true },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, a => a.SetInteger("p", 1), false },
        { AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 0f, a => a.SetInteger("p", 1), true },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("p", 0.7f), true },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("p", 0.3f), false },
        { AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, -0.5f, a => a.SetFloat("p", -1f), true },
        { AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 0f, a => a.SetTrigger("p"), true },
        { AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 0f, a => { a.SetTrigger("p"); a.ResetTrigger("p"); }, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Transitions_follow_their_parameter_conditions(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, Action<Animator> set, bool switches)
    {
        var c = new AnimatorController();
        // The IfNot case starts true, since a false start would meet its condition before the
        // setter runs. At 0 none of the other rows' conditions hold.
        c.AddParameter("p", type, type == AnimatorControllerParameterType.Bool && mode == AnimatorConditionMode.IfNot ? 1f : 0f);
        var off = c.AddState("Off", 1f, loop: true);
        var on = c.AddState("On", 1f, loop: true);
        off.AddTransition(on).When("p", mode, threshold);
        var (animator, _) = Build(c);
        engine.Frame(frame);
        set(animator);
        engine.Frame(frame);
        Assert.Equal(switches ? "On" : "Off", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        var c = new AnimatorController();
        c.AddParameter("hit", AnimatorControllerParameterType.Trigger);
        var idle = c.AddState("Idle", 1f, loop: true);
        var hurt = c.AddState("Hurt", 0.2f);
        c.baseLayer.AddAnyStateTransition(hurt).When("hit", AnimatorConditionMode.If);
        hurt.AddTransition(idle).AfterExitTime();
        var (animator, _) = Build(c);
        animator.SetTrigger("hit");
        engine.Frame(frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hurt"));
        // Reading the trigger as a bool shows it was cleared; left set, it would keep the
        // any-state condition true.
        Assert.False(animator.GetBool("hit"));
        engine.RunSeconds(0.25f, frame);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_restarts_its_default_state_when_enabled()
    {
        var c = new AnimatorController();
        c.AddState("Idle", 1f, loop: true);
        c.AddState("Other", 1f);
        var (animator, _) = Build(c);
        animator.Play("Other");
        engine.RunSeconds(0.3f, frame);
        animator.enabled = false;
        float held = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        engine.RunSeconds(0.3f, frame);
        Assert.Equal(held, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        animator.gameObject.SetActive(false);
        // Enabled while the object is inactive, so the restart comes with the activation below,
        // and "Idle" must be current before any frame runs.
        animator.enabled = true;
        animator.gameObject.SetActive(true);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void An_event_that_returns_a_routine_starts_it()
    {
        var c = new AnimatorController();
        c.AddState("Go", 1f).AddEvent(0f, nameof(Receiver.Count));
        var (_, receiver) = Build(c);
        engine.RunSeconds(0.1f, frame);
        // 0.1 seconds is about six frames with one step each; the range allows one frame either
        // way.
        Assert.InRange(receiver.steps, 5, 7);
    }

    [Fact]
    public void Unknown_states_parameters_and_event_methods_are_logged_once_and_ignored()
    {
        var lines = new List<string>();
        Log.Listener = lines.Add;
        try
        {
            var c = new AnimatorController();
            c.AddState("Idle", 0.1f, loop: true).AddEvent(0.05f, "Nobody");
            var (animator, _) = Build(c);
            animator.Play("Missing");
            animator.Play("Missing");
            animator.SetBool("nope", true);
            Assert.False(animator.GetBool("nope"));
            engine.RunSeconds(0.5f, frame);
            // One line each for "Missing", played twice, "nope", set and read, and "Nobody", whose
            // event comes round about five times in 0.5 seconds.
            Assert.Equal(3, lines.Count);
        }
        finally
        {
            // The listener is static, so it is cleared even when an assertion fails; otherwise
            // later tests would log into this list.
            Log.Listener = null;
        }
    }
}
