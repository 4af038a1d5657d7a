/*
 * Runs enumerator-based routines in steps, each step lasting until the routine yields something to
 * wait for. Start runs the first step at once; after that the three Resume methods pick the
 * routines whose wait is over and pass them to Advance, which records the next wait through
 * SetWait. Finish only marks a routine as done, and Compact removes it after the loop, so routines
 * can start or stop others in the middle of a pass. The owner's state is checked only in Start;
 * later, its routines are ended through Stop or StopAll.
 */
using System.Collections;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Timing;

/// <summary>Advances routines at their points of the frame: after physics steps, after Update, at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly Engine engine;
    private readonly List<Routine> routines = new();
    /// <summary>
    /// Numbers of the latest physics and end-of-frame passes, compared with a routine's yieldPass.
    /// </summary>
    private long fixedPasses;
    private long endPasses;
    private bool anyDone;

    public RoutineRunner(Engine engine) => this.engine = engine;

    /// <summary>
    /// Includes finished routines that Compact has not yet removed.
    /// </summary>
    public int Count => routines.Count;

    public Routine? Start(MonoBehaviourBase owner, IEnumerator body)
    {
        if (!owner.IsAlive() || !owner.gameObject.activeInHierarchy)
        {
            Log.Write($"{owner}: a routine cannot start on an inactive or destroyed object.");
            return null;
        }
        var routine = new Routine(owner, body);
        Advance(routine);
        // A body that ends before its first wait never enters the list, and the caller gets null.
        if (routine.isDone) return null;
        routines.Add(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine == null || routine.isDone) return;
        Finish(routine);
    }

    public void StopAll(MonoBehaviourBase owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner && !routines[i].isDone) Finish(routines[i]);
    }

    public void ResumeAfterUpdate()
    {
        int frame = Time.frameCount;
        // Routines started during this loop are added past this count and are not visited in this
        // pass.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // A wait lasts at least until the next frame: a routine that yielded in frame 10 is
            // looked at from frame 11 on, even if its wait was for 0 seconds.
            if (r.isDone || r.yieldFrame >= frame) continue;
            if (IsFrameWaitOver(r)) Advance(r);
        }
        Compact();
    }

    /// <summary>
    /// The number goes up before the pass runs. A routine that yielded after pass 4 holds 4 and
    /// resumes in pass 5; if it then waits for another step it holds 5, and resumes in pass 6.
    /// </summary>
    public void ResumeAfterFixedStep() => ResumePass(WaitKind.FixedStep, ++fixedPasses);

    public void ResumeAtEndOfFrame() => ResumePass(WaitKind.EndOfFrame, ++endPasses);

    /// <summary>Resumes the routines waiting for this kind of pass that yielded before it began.</summary>
    private void ResumePass(WaitKind kind, long pass)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.isDone && r.waitKind == kind && r.yieldPass < pass) Advance(r);
        }
        Compact();
    }

    /// <summary>
    /// Relies on SetWait having filled the field that belongs to waitKind. A stopped routine also
    /// counts as done, so whoever awaits it goes on. The two pass-based kinds give false because
    /// only ResumePass may resume them.
    /// </summary>
    private static bool IsFrameWaitOver(Routine r) => r.waitKind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.ScaledSeconds => Time.time >= r.dueTime,
        WaitKind.RealSeconds => Time.realtimeSinceStartup >= r.dueTime,
        WaitKind.Until => r.condition!(),
        WaitKind.While => !r.condition!(),
        WaitKind.Routine => r.awaited!.isDone,
        WaitKind.Operation => r.operation!.isDone,
        _ => false,
    };

    private void Advance(Routine r)
    {
        while (!r.isDone)
        {
            var top = r.stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (!engine.rethrowErrors)
            {
                Log.Write($"{r.owner}: routine failed: {e}");
                // An error in a nested enumerator ends the whole routine, not just that level.
                Finish(r);
                return;
            }
            // The body may have stopped its own routine during MoveNext; its stack is then empty
            // and must not be touched.
            if (r.isDone) return;
            if (!moved)
            {
                // The enumerator below continues in this same call, so returning from a nested
                // routine costs no extra frame.
                r.stack.RemoveAt(r.stack.Count - 1);
                if (r.stack.Count == 0) Finish(r);
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                // The nested enumerator starts at once, and the outer one stays beneath it until
                // it ends.
                r.stack.Add(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
    }

    private void SetWait(Routine r, object? yielded)
    {
        r.yieldFrame = Time.frameCount;
        r.condition = null;
        r.awaited = null;
        r.operation = null;
        switch (yielded)
        {
            case WaitSeconds s:
                r.waitKind = WaitKind.ScaledSeconds;
                // The end time is fixed here and nothing is stored in the wait object, which is
                // why one object can serve many waits.
                r.dueTime = Time.time + s.seconds;
                break;
            case WaitRealSeconds s:
                r.waitKind = WaitKind.RealSeconds;
                r.dueTime = Time.realtimeSinceStartup + s.seconds;
                break;
            case WaitUntil u:
                r.waitKind = WaitKind.Until;
                r.condition = u.condition;
                break;
            case WaitWhile w:
                r.waitKind = WaitKind.While;
                r.condition = w.condition;
                break;
            case WaitFixedStep:
                r.waitKind = WaitKind.FixedStep;
                r.yieldPass = fixedPasses;
                break;
            case WaitEndOfFrame:
                r.waitKind = WaitKind.EndOfFrame;
                r.yieldPass = endPasses;
                break;
            case Routine other:
                r.waitKind = WaitKind.Routine;
                r.awaited = other;
                break;
            case AsyncOperation operation:
                r.waitKind = WaitKind.Operation;
                r.operation = operation;
                break;
            default:
                // Null and any value not listed above wait for one frame.
                r.waitKind = WaitKind.NextFrame;
                break;
        }
    }

    private void Finish(Routine r)
    {
        r.isDone = true;
        r.stack.Clear();
        r.condition = null;
        anyDone = true;
    }

    private void Compact()
    {
        if (!anyDone) return;
        anyDone = false;
        routines.RemoveAll(static r => r.isDone);
    }

    public void Clear()
    {
        // Marked as done first, so that handles still held elsewhere report isDone and a routine
        // in the middle of its step goes no further.
        foreach (var r in routines) Finish(r);
        routines.Clear();
    }
}
