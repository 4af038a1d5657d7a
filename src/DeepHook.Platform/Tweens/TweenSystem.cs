/*
 * Advances the running tweens and reuses their objects. Create takes a core from the pool or makes
 * one and appends it to the running list; two steps a frame, one for each update kind, advance the
 * cores that match. Killing or nesting a core leaves it in the list with a flag changed, so
 * indexes stay valid while callbacks create or kill tweens in the middle of a loop. Compact then
 * drops the flagged cores at the end of a step and returns the dead ones to the pool, together
 * with those nested in them.
 */
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tweens;

/// <summary>Runs the tweens: normal ones after the frame's updates, late ones after LateUpdate. Keeps the pool.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly Engine engine;
    private readonly List<TweenCore> running = new(64);
    private readonly Stack<TweenCore> pool = new();
    /// <summary>
    /// Set by Kill and Nest, so Compact can skip its pass when nothing has to leave the list.
    /// </summary>
    private bool listChanged;

    public Ease defaultEase = Ease.OutQuad;
    public bool defaultRealTime;

    public TweenSystem() => engine = Engine.Current;

    public override int order => 100;

    public static TweenSystem Of(Engine engine) => engine.GetSystem<TweenSystem>();

    /// <summary>How many tweens and sequences are running (for tests and diagnostics).</summary>
    public int runningCount
    {
        get
        {
            // Killed and nested cores can stay in the list until the next Compact, so the list's
            // own count could be too high.
            int n = 0;
            foreach (var core in running)
                if (core.alive && !core.nested) n++;
            return n;
        }
    }

    public TweenCore Create(TweenProperty property, object? target, float duration)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore();
        core.Begin(this, property, target, duration);
        running.Add(core);
        return core;
    }

    /// <summary>Hands a tween to a sequence, which advances it from now on.</summary>
    public void Nest(TweenCore core)
    {
        // Until Compact drops the core from the list, this flag keeps Step from advancing it
        // alongside its sequence.
        core.nested = true;
        listChanged = true;
    }

    protected internal override void OnAfterUpdate() => Step(TweenUpdate.Normal);

    protected internal override void OnAfterLateUpdate() => Step(TweenUpdate.Late);

    protected internal override void OnShutdown()
    {
        running.Clear();
        pool.Clear();
    }

    private void Step(TweenUpdate kind)
    {
        float scaled = Time.deltaTime, real = Time.unscaledDeltaTime;
        // The count is taken once, so tweens that a callback creates during this loop wait for a
        // later step.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var core = running[i];
            if (!core.alive || core.nested || core.paused || core.update != kind) continue;
            try
            {
                core.Advance(core.realTime ? real : scaled);
            }
            catch (Exception e) when (!engine.rethrowErrors)
            {
                Log.Write($"A tween failed and was stopped: {e}");
                Kill(core, complete: false);
            }
        }
        Compact();
    }

    public void Kill(TweenCore core, bool complete)
    {
        if (!core.alive) return;
        if (complete) core.Complete();
        // If completing has already ended the tween, this second check keeps the generation and
        // the kill callback from being applied twice.
        if (!core.alive) return;
        core.alive = false;
        // Cores are reused, so a generation number noted before the kill no longer matches the
        // core afterwards.
        core.generation++;
        listChanged = true;
        // Inner tweens die with their sequence, but their own kill callbacks are not run.
        foreach (var item in core.items)
            if (item.tween is { } inner) Retire(inner);
        Call(core.onKill);
    }

    /// <summary>
    /// Kills the tweens of <paramref name="target"/>; a game object's are also those of its components, and
    /// with <paramref name="hierarchy"/> those of every object under it.
    /// </summary>
    public int KillTarget(object target, bool complete, bool hierarchy = false)
    {
        int killed = 0;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var core = running[i];
            if (!core.alive || core.nested || !Belongs(core.target, target, hierarchy)) continue;
            Kill(core, complete);
            killed++;
        }
        return killed;
    }

    private static bool Belongs(object? tweenTarget, object target, bool hierarchy)
    {
        // The reference is compared before any liveness check, so a tween of a destroyed component
        // can still be found through that same component.
        if (ReferenceEquals(tweenTarget, target)) return true;
        if (target is not GameObject root) return false;
        var owner = tweenTarget switch
        {
            Component c when c.IsAlive() => c.gameObject,
            GameObject g => g,
            _ => null,
        };
        if (owner == null) return false;
        return owner == root || (hierarchy && owner.transform.IsChildOf(root.transform));
    }

    public int KillAll(bool complete)
    {
        int killed = 0;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var core = running[i];
            if (!core.alive || core.nested) continue;
            Kill(core, complete);
            killed++;
        }
        return killed;
    }

    public void Call(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) when (!engine.rethrowErrors) { Log.Write($"A tween callback failed: {e}"); }
    }

    public void Call(Action<int>? callback, int value)
    {
        if (callback == null) return;
        try { callback(value); }
        catch (Exception e) when (!engine.rethrowErrors) { Log.Write($"A tween callback failed: {e}"); }
    }

    private static void Retire(TweenCore core)
    {
        if (!core.alive) return;
        core.alive = false;
        core.generation++;
    }

    /// <summary>
    /// Keeps the order of the survivors. With A alive, B dead, C nested and D alive, A and D move
    /// to the first two places, B goes to the pool and the last two entries are cut; C is only
    /// dropped, because its sequence still uses it.
    /// </summary>
    private void Compact()
    {
        if (!listChanged) return;
        listChanged = false;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var core = running[i];
            if (core.alive && !core.nested) running[kept++] = core;
            else if (!core.alive && !core.nested) Recycle(core);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Recycle(TweenCore core)
    {
        // Nested cores are not pooled by Compact itself, so they go back here, before their
        // sequence is reset.
        foreach (var item in core.items)
            if (item.tween is { } inner) Recycle(inner);
        core.ResetForPool();
        pool.Push(core);
    }
}
