/*
 * Moves components through Awake, OnEnable, Start, OnDisable and OnDestroy, using flags on each
 * component to stop a stage from running twice. Additions and activations reach WakeAndEnable at
 * once, or through pendingWake while a deferral scope is open. Enabling puts a behaviour in the
 * running list that the engine walks each frame and queues its Start, which FlushStarts runs
 * before the next pass. Destroy requests wait in pendingDestroy until ApplyPendingDestroys.
 * Callbacks go through Engine.Guard and may re-enter this class, so state is updated before each
 * call.
 */
namespace DeepHook.Platform.Core;

/// <summary>
/// Runs the life-cycle calls: wakes (deferred while a scene or template is built), enables and disables
/// as objects and behaviours switch, starts, and destroys at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<Component> pendingWake = new();
    // Awake and OnEnable may add components or build objects, which wake in batches of their own.
    private readonly Stack<List<Component>> spareBatches = new();
    private readonly List<MonoBehaviourBase> pendingStart = new();
    private readonly List<MonoBehaviourBase> startBatch = new();
    private readonly List<(GameObject target, Component? component, float at)> pendingDestroy = new();
    /// <summary>
    /// Number of open deferral scopes; above zero, wakes collect in pendingWake.
    /// </summary>
    private int deferDepth;

    /// <summary>Running behaviours in execution order, then in the order they started running.</summary>
    public readonly BehaviourList running = new();

    public Lifecycle(Engine engine) => this.engine = engine;

    public DeferScope DeferWakes()
    {
        deferDepth++;
        return new DeferScope(this);
    }

    internal void EndDefer()
    {
        // Only the outermost scope drains the queue. The entries move to a separate batch first,
        // because a callback may add to pendingWake while the batch is being walked.
        if (--deferDepth > 0) return;
        while (pendingWake.Count > 0)
        {
            var batch = RentBatch();
            batch.AddRange(pendingWake);
            pendingWake.Clear();
            WakeAndEnable(batch);
            ReturnBatch(batch);
        }
    }

    public void ComponentAdded(Component component)
    {
        // A transform counts as awake from the start and never enters a wake batch.
        if (component is Transform)
        {
            component.awoken = true;
            return;
        }
        if (deferDepth > 0)
        {
            pendingWake.Add(component);
            return;
        }
        // Nothing is queued for an inactive object: MarkActive collects its components when it
        // becomes active.
        if (!component.gameObject.activeInHierarchy) return;
        var batch = RentBatch();
        batch.Add(component);
        WakeAndEnable(batch);
        ReturnBatch(batch);
    }

    private List<Component> RentBatch() => spareBatches.Count > 0 ? spareBatches.Pop() : new List<Component>();

    private void ReturnBatch(List<Component> batch)
    {
        batch.Clear();
        spareBatches.Push(batch);
    }

    /// <summary>Wakes each component of the batch in execution order, then enables them in the same order.</summary>
    private void WakeAndEnable(List<Component> batch)
    {
        batch.Sort(CompareOrder);
        foreach (var c in batch)
        {
            // Checked for each component because an earlier Awake in the batch may have destroyed
            // or deactivated this one. One skipped as inactive stays unwoken until a later
            // activation.
            if (c.awoken || c.isDestroyed || !c.gameObject.activeInHierarchy) continue;
            c.awoken = true;
            engine.Guard(c, static x => x.Awake());
        }
        // A separate pass, so no OnEnable in the batch runs before the batch's Awakes are done.
        foreach (var c in batch) Enable(c);
    }

    /// <summary>
    /// List.Sort is not stable, so the creation serial settles ties: orders 0, -10, 0 with serials
    /// 3, 7, 5 run as 7, 3, 5.
    /// </summary>
    private static int CompareOrder(Component a, Component b)
    {
        int byOrder = ExecutionOrders.Of(a.GetType()).CompareTo(ExecutionOrders.Of(b.GetType()));
        return byOrder != 0 ? byOrder : a.creationSerial.CompareTo(b.creationSerial);
    }

    private void Enable(Component c)
    {
        // Does nothing unless every condition holds, so callers may ask freely and repeated
        // requests have no effect.
        if (!c.awoken || c.running || c.isDestroyed || !c.enabledSelf || !c.gameObject.activeInHierarchy) return;
        c.running = true;
        if (c is MonoBehaviourBase behaviour)
        {
            running.Add(behaviour);
            // The queued flag keeps a behaviour switched off and on again before the flush from
            // being listed twice.
            if (!behaviour.started && !behaviour.startQueued)
            {
                behaviour.startQueued = true;
                pendingStart.Add(behaviour);
            }
        }
        engine.Guard(c, static x => x.OnEnable());
    }

    private void Disable(Component c)
    {
        // OnDisable runs only for a component that was enabled. The flag is cleared first, so a
        // nested call returns here.
        if (!c.running) return;
        c.running = false;
        if (c is MonoBehaviourBase behaviour) running.Remove(behaviour);
        engine.Guard(c, static x => x.OnDisable());
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        if (behaviour.enabledSelf) Enable(behaviour);
        else Disable(behaviour);
    }

    /// <summary>Brings a subtree's active state in line with its switches and parents.</summary>
    public void ApplyActivity(GameObject root, bool parentActive)
    {
        bool nowActive = parentActive && root.activeSelf;
        // Switching on a child under an inactive parent gives false against false and ends here;
        // the child follows when the parent is activated.
        if (nowActive == root.activeInHierarchy) return;
        if (nowActive)
        {
            var batch = RentBatch();
            MarkActive(root, batch);
            // The objects are already marked active, though their wakes wait. A component queued
            // twice is harmless, since the awoken and running flags skip the second entry.
            if (deferDepth > 0) pendingWake.AddRange(batch);
            else WakeAndEnable(batch);
            ReturnBatch(batch);
        }
        else MarkInactive(root);
    }

    private static void MarkActive(GameObject node, List<Component> batch)
    {
        // A child whose own switch is off ends the walk, leaving its whole subtree inactive.
        if (!node.activeSelf || node.isDestroyed) return;
        node.SetActiveInHierarchy(true);
        foreach (var c in node.componentList)
            if (c is not Transform) batch.Add(c);
        foreach (var child in node.transform.childList) MarkActive(child.gameObject, batch);
    }

    private void MarkInactive(GameObject node)
    {
        if (!node.activeInHierarchy) return;
        node.SetActiveInHierarchy(false);
        var list = node.componentList;
        // Indexed rather than foreach, since OnDisable may add components and change the list.
        for (int i = 0; i < list.Count; i++)
        {
            Disable(list[i]);
            // Deactivating the object stops routines; disabling just the behaviour goes through
            // Disable, which leaves them alone.
            if (list[i] is MonoBehaviourBase behaviour) engine.Routines.StopAll(behaviour);
        }
        var children = node.transform.childList;
        for (int i = 0; i < children.Count; i++) MarkInactive(children[i].gameObject);
    }

    /// <summary>Runs Start for every behaviour that is running and has not started, in execution order.</summary>
    public void FlushStarts()
    {
        // A Start may enable or create further behaviours; the loop runs their Starts in the same
        // flush.
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            startBatch.Sort(CompareOrder);
            foreach (var b in startBatch)
            {
                // Cleared before the checks, so a behaviour that is currently disabled can be
                // queued again by its next Enable.
                b.startQueued = false;
                if (b.started || b.isDestroyed) continue;
                if (!b.running) continue;
                b.started = true;
                engine.Guard(b, static x => ((MonoBehaviourBase)x).Start());
            }
        }
    }

    public void DestroyLater(GameObject target, Component? component, float delay)
    {
        // Without a delay the request is due at the next pass whatever the clock says. At time 10
        // a delay of 2 gives 12, applied in the first frame whose time reaches 12.
        float at = delay > 0 ? Time.time + delay : float.NegativeInfinity;
        pendingDestroy.Add((target, component, at));
    }

    public void ApplyPendingDestroys()
    {
        // The count is read again each round, so destroys requested by OnDestroy are handled in
        // this pass if due. Stepping i back after a removal avoids skipping the next entry.
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var (target, component, at) = pendingDestroy[i];
            if (at > Time.time) continue;
            pendingDestroy.RemoveAt(i--);
            if (component != null) DestroyComponentNow(component);
            else DestroyNow(target);
        }
    }

    public void DestroyNow(GameObject target)
    {
        if (target.isDestroyed) return;
        // The order matters: OnDisable and then OnDestroy run over the subtree while it is still
        // attached and not yet marked destroyed.
        MarkInactive(target);
        RunOnDestroy(target);
        target.transform.Detach();
        MarkDestroyed(target);
    }

    private void RunOnDestroy(GameObject node)
    {
        var list = node.componentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Components that never woke get no OnDestroy.
            if (c.awoken && !c.isDestroyed) engine.Guard(c, static x => x.OnDestroy());
        }
        var children = node.transform.childList;
        for (int i = 0; i < children.Count; i++) RunOnDestroy(children[i].gameObject);
    }

    private void MarkDestroyed(GameObject node)
    {
        node.isDestroyed = true;
        foreach (var c in node.componentList)
        {
            c.isDestroyed = true;
            if (c is MonoBehaviourBase behaviour)
            {
                engine.Routines.StopAll(behaviour);
                // MarkInactive stops routines but not invokes, so those are cancelled here.
                engine.Invokes.CancelAll(behaviour);
            }
        }
        foreach (var child in node.transform.childList) MarkDestroyed(child.gameObject);
    }

    public void DestroyComponentNow(Component component)
    {
        if (component.isDestroyed) return;
        Disable(component);
        if (component.awoken) engine.Guard(component, static x => x.OnDestroy());
        component.isDestroyed = true;
        if (component is MonoBehaviourBase behaviour)
        {
            engine.Routines.StopAll(behaviour);
            engine.Invokes.CancelAll(behaviour);
        }
        // Removed last, so the component is still on its object during OnDisable and OnDestroy.
        component.gameObject.RemoveComponent(component);
    }

    /// <summary>Closes a deferral scope: the wakes queued inside run when the outermost scope ends.</summary>
    public readonly struct DeferScope(Lifecycle owner) : IDisposable
    {
        /// <summary>
        /// Each scope must be disposed exactly once, as every call lowers the shared depth.
        /// </summary>
        public void Dispose() => owner.EndDefer();
    }
}
