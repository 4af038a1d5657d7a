/*
 * Keeps a list of timed calls and makes the due ones through reflection each time RunDue is
 * called. Schedule resolves the method name once and adds an entry; the cancel methods only flag
 * entries. RunDue skips flagged entries and removes them after its loop, so a called method may
 * schedule or cancel without shifting the indexes of the pass in progress.
 */
using System.Reflection;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Timing;

/// <summary>Delayed and repeating calls of a behaviour's methods by name, on game time.</summary>
internal sealed class InvokeScheduler
{
    private struct Entry
    {
        public MonoBehaviourBase target;
        public string name;
        public MethodInfo method;
        public float due;
        /// <summary>
        /// Seconds between repeats; zero or less means a single call.
        /// </summary>
        public float rate;
        public bool cancelled;
    }

    /// <summary>
    /// Shared by all schedulers, hence the lock in Lookup. A null value records that the type has
    /// no such method.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    private readonly Engine engine;
    private readonly List<Entry> entries = new();
    private bool anyCancelled;

    public InvokeScheduler(Engine engine) => this.engine = engine;

    public void Schedule(MonoBehaviourBase target, string name, float delay, float rate)
    {
        var method = Lookup(target.GetType(), name);
        if (method == null)
        {
            Log.Write($"{target}: no method named {name} to invoke.");
            return;
        }
        entries.Add(new Entry { target = target, name = name, method = method, due = Time.time + Math.Max(0, delay), rate = rate });
    }

    public void Cancel(MonoBehaviourBase target, string name)
    {
        // Entry is a struct, so the list's indexer would hand out copies; the span lets the flag
        // be set in place. The list must not grow or shrink while the span is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].target != target || span[i].name != name) continue;
            span[i].cancelled = true;
            anyCancelled = true;
        }
    }

    public void CancelAll(MonoBehaviourBase target)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].target != target) continue;
            span[i].cancelled = true;
            anyCancelled = true;
        }
    }

    public bool IsPending(MonoBehaviourBase target, string? name)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.target == target && (name == null || e.name == name)) return true;
        return false;
    }

    public void RunDue()
    {
        // Entries added by the methods called below lie past this count and wait for the next
        // pass, even with a delay of 0.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.due > Time.time) continue;
            if (!e.target.IsAlive())
            {
                MarkCancelled(i);
                continue;
            }
            // The entry is updated before the call, so the method can cancel its own repeats, and
            // a single call no longer counts as pending while it runs. Repeats count from the due
            // time, not from now: due 1.0 with rate 0.5, run at 1.2, is next due at 1.5.
            if (e.rate > 0) SetDue(i, e.due + e.rate);
            else MarkCancelled(i);
            Call(e);
        }
        if (anyCancelled)
        {
            entries.RemoveAll(static e => e.cancelled);
            anyCancelled = false;
        }
    }

    private void Call(Entry e)
    {
        try
        {
            e.method.Invoke(e.target, null);
        }
        catch (TargetInvocationException failure) when (!engine.rethrowErrors)
        {
            Log.Write($"{e.target}: {e.name} failed: {failure.InnerException}");
        }
        catch (TargetInvocationException failure) when (failure.InnerException != null)
        {
            // Throws the method's own exception with its stack trace kept, instead of the
            // reflection wrapper.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure.InnerException).Throw();
        }
    }

    private void MarkCancelled(int index)
    {
        var e = entries[index];
        e.cancelled = true;
        entries[index] = e;
        anyCancelled = true;
    }

    private void SetDue(int index, float due)
    {
        var e = entries[index];
        e.due = due;
        entries[index] = e;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var found)) return found;
            // Goes up one type at a time because a lookup on the derived type alone does not
            // return private methods of its base types. The most derived match wins, and only
            // methods without parameters qualify.
            for (var t = type; t != null && found == null; t = t.BaseType)
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            methods[(type, name)] = found;
            return found;
        }
    }

    public void Clear() => entries.Clear();
}
