/*
 * Supplies game scripts with overridable frame and physics callbacks, and passes their routine,
 * delayed-call and object requests on to the engine. The callbacks have empty bodies, so a
 * subclass overrides just those it needs. Routine and invoke requests go through Engine.Current
 * with this instance as the owner where one is needed, so an engine must be running when they are
 * called. The static helpers forward to GameObject unchanged.
 */
using System.Collections;
using DeepHook.Platform.Physics;
using DeepHook.Platform.Timing;

namespace DeepHook.Platform.Core;

/// <summary>The base of the game's behaviours: frame callbacks, physics callbacks, routines and delayed calls.</summary>
public abstract class MonoBehaviourBase : Behaviour
{
    internal bool started;
    internal bool startQueued;
    /// <summary>
    /// Starts at -1, which no list position can be, so 0 stays free for a real first place.
    /// </summary>
    internal int listIndex = -1;
    internal readonly int executionOrder;
    internal readonly FrameMethods frameMethods;

    protected MonoBehaviourBase()
    {
        // GetType returns the concrete subclass even while this base constructor runs, so both
        // lookups are made for the script's own type.
        var type = GetType();
        executionOrder = ExecutionOrders.Of(type);
        frameMethods = ExecutionOrders.MethodsOf(type);
    }

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Runs the routine's first step now; the handle is null when the routine ended in that step.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    /// <summary>
    /// Takes null because StartRoutine returns null for a routine that ended in its first step.
    /// </summary>
    public void StopRoutine(Routine? routine) => Engine.Current.Routines.Stop(routine);

    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Calls the named method of this behaviour after a delay in game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.Current.Invokes.Schedule(this, methodName, delay, -1f);

    /// <summary>
    /// Makes the same call as Invoke, which passes -1 as the rate. InvokeRepeating("Tick", 2f, -1f)
    /// therefore schedules exactly what Invoke("Tick", 2f) does.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        Engine.Current.Invokes.Schedule(this, methodName, delay, rate);

    public void CancelInvoke() => Engine.Current.Invokes.CancelAll(this);

    public void CancelInvoke(string methodName) => Engine.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Current.Invokes.IsPending(this, methodName);

    /// <summary>
    /// Passes null for the name, so the question is not tied to one method.
    /// </summary>
    public bool IsInvoking() => Engine.Current.Invokes.IsPending(this, null);

    protected static void Destroy(GameObject? target, float delay = 0f) => GameObject.Destroy(target, delay);
    protected static void Destroy(Component? target, float delay = 0f) => GameObject.Destroy(target, delay);
    protected static void DontDestroyOnLoad(GameObject target) => GameObject.DontDestroyOnLoad(target);
    protected static GameObject Instantiate(Prefab prefab, Transform? parent = null) => GameObject.Instantiate(prefab, parent);
    protected static GameObject Instantiate(GameObject original, Transform? parent = null) => GameObject.Instantiate(original, parent);
    protected static T[] FindObjectsOfType<T>() where T : class => GameObject.FindObjectsOfType<T>();
    protected static T? FindObjectOfType<T>() where T : class => GameObject.FindObjectOfType<T>();
}
