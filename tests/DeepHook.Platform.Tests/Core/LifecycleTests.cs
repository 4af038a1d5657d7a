/*
 * Pins down the order in which the engine calls components and systems. The first class attaches
 * Recorder components that write to one shared journal, then compares the whole journal with an
 * exact list, so a missing, extra or misplaced call fails. The second class covers changes made
 * from inside a callback: a component added during Awake and a system created during OnInput. When
 * a component is added decides what the journal can catch, because on an active object Awake and
 * OnEnable run within AddComponent.
 */
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly List<string> journal = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The journal and name are set only after AddComponent returns. On an active object outside a
    /// scene load, Awake and OnEnable have by then gone to the recorder's own list and are missing
    /// from the shared journal. Tests that need them add the recorder to an inactive object.
    /// </summary>
    private T Add<T>(GameObject go, string name) where T : Recorder, new()
    {
        var r = go.AddComponent<T>();
        r.journal = journal;
        r.tagName = name;
        return r;
    }

    [Fact]
    public void Scene_load_builds_everything_then_wakes_in_execution_order_then_enables()
    {
        SceneManager.Register("s", 0, scene =>
        {
            // Journals are set after the component is added, so Awake must not have run yet.
            Add<Recorder>(scene.Create("/A"), "a");
            Add<EarlyRecorder>(scene.Create("/B"), "b");
            Add<Recorder>(scene.Create("/C"), "c");
        });
        engine.LoadSceneNow("s");

        // b comes first in both phases because of its execution order of -100, while a and c keep
        // their order of creation. Every Awake comes before the first OnEnable.
        Assert.Equal(new[] { "b.Awake", "a.Awake", "c.Awake", "b.OnEnable", "a.OnEnable", "c.OnEnable" }, journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        Add<Recorder>(go, "x");
        go.SetActive(true);
        engine.Frame(1 / 60f);
        engine.Frame(1 / 60f);

        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.Update" }, journal);
    }

    [Fact]
    public void Inactive_objects_wake_only_when_first_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // The child is active itself but sits under an inactive parent, and that alone must hold
        // back its Awake.
        Add<Recorder>(child, "child");
        engine.Frame(1 / 60f);
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);

        parent.SetActive(false);
        parent.SetActive(true);
        // The second activation brings OnEnable without another Awake.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.OnDisable", "child.OnEnable" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var go = new GameObject("doomed");
        Add<Recorder>(go, "d");
        // This frame gets Start out of the way, so that after the clear the journal holds only
        // what follows Destroy.
        engine.Frame(1 / 60f);
        journal.Clear();

        GameObject.Destroy(go);
        Assert.True(go.IsAlive());
        engine.Frame(1 / 60f);

        Assert.False(go.IsAlive());
        // The doomed object still gets its Update in the frame that removes it.
        Assert.Equal(new[] { "d.Update", "d.OnDisable", "d.OnDestroy" }, journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_update_and_starts_when_enabled()
    {
        var go = new GameObject("x");
        var r = Add<Recorder>(go, "x");
        r.enabled = false;
        engine.Frame(1 / 60f);
        r.enabled = true;
        engine.Frame(1 / 60f);

        // The list opens with OnDisable because Awake and OnEnable ran before the shared journal
        // was attached. Start waits for the first frame in which the behaviour is enabled.
        Assert.Equal(new[] { "x.OnDisable", "x.OnEnable", "x.Start", "x.Update" }, journal);
    }

    [Fact]
    public void Instantiate_wakes_the_copy_before_returning()
    {
        var prefab = new Prefab("Thing", root =>
        {
            root.CreateChild("Visual");
            root.AddComponent<Recorder>();
        });
        var copy = GameObject.Instantiate(prefab);

        Assert.Equal("Thing", copy.name);
        Assert.NotNull(copy.transform.Find("Visual"));
        // This recorder keeps its own journal, and the two entries are Awake and OnEnable. No
        // frame has run, so Start can't be among them.
        Assert.True(copy.GetComponent<Recorder>()!.journal.Count == 2);
        Assert.Same(prefab, copy.prefab);
    }
}

/// <summary>
/// Covers callbacks that add to the set of components or systems while the engine is working
/// through it.
/// </summary>
public sealed class ReentrantWakeTests : IDisposable
{
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    public sealed class AddsOnAwake : MonoBehaviourBase
    {
        protected internal override void Awake() => gameObject.AddComponent<Counter>();
    }

    public sealed class Counter : MonoBehaviourBase
    {
        public int awakes;
        protected internal override void Awake() => awakes++;
    }

    public sealed class LateSystem : EngineSystem
    {
        public int inputs;
        protected internal override void OnInput() => inputs++;
    }

    public sealed class CreatesSystemOnInput : EngineSystem
    {
        protected internal override void OnInput() => Engine.Current.GetSystem<LateSystem>();
    }

    [Fact]
    public void A_component_added_in_awake_wakes_too()
    {
        var prefab = new Prefab("p", root => root.AddComponent<AddsOnAwake>());
        var copy = GameObject.Instantiate(prefab);
        new GameObject("direct").AddComponent<AddsOnAwake>();

        // A count of 1 rules out both a missed wake and a double one, on the prefab path and on
        // the direct path.
        Assert.Equal(1, copy.GetComponent<Counter>()!.awakes);
        Assert.Equal(1, GameObject.Find("/direct")!.GetComponent<Counter>()!.awakes);
    }

    [Fact]
    public void A_system_created_inside_a_system_callback_runs_from_the_next_frame()
    {
        engine.GetSystem<CreatesSystemOnInput>();
        engine.Frame(1 / 60f);
        engine.Frame(1 / 60f);
        // GetSystem creates LateSystem in the first frame's OnInput and returns that same instance
        // afterwards. Two frames with one input show that it sat out the frame in which it was
        // created.
        Assert.Equal(1, engine.GetSystem<LateSystem>().inputs);
    }
}
