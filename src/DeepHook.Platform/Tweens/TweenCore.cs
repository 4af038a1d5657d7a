/*
 * Carries one tween or sequence from setup to its end. Begin prepares the core, Advance waits out
 * the delay, Startup fixes the start value, and Goto turns elapsed time into a cycle and a
 * progress that Apply writes to the target. A sequence takes the same route, but its Apply places
 * the inner cores through GotoItems and GotoNested, which lead back to Goto. Positions are
 * computed from absolute time rather than added up per frame, so a tween can be placed anywhere,
 * also backwards. User callbacks may kill the core midway, which is why alive is tested again
 * after them.
 */
using System.Runtime.InteropServices;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Rendering;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tweens;

/// <summary>
/// The state of one tween or sequence. Pooled: a killed core goes back to the pool and its generation moves
/// on, so handles to its earlier life stop reaching it.
/// </summary>
internal sealed class TweenCore
{
    public const byte allAxes = 0xF;
    private const float timeTolerance = 1e-5f;

    public TweenSystem system = null!;
    public int generation;
    public bool alive;
    /// <summary>Owned by a sequence, which advances it; the system leaves it alone.</summary>
    public bool nested;

    public TweenProperty property;
    public object? target;
    public Func<float>? getter;
    public Action<float>? setter;
    public Vector4 from;
    public Vector4 to;
    /// <summary>
    /// When set, Startup keeps from as it is instead of reading the target's current value.
    /// </summary>
    public bool fromGiven;
    /// <summary>Bits of the vector components the tween writes (x 1, y 2, z 4, w 8); the others keep their value.</summary>
    public byte axes;

    /// <summary>Seconds per cycle; for a speed-based tween the speed until the tween starts.</summary>
    public float duration;
    public float delay;
    private float delayElapsed;
    /// <summary>
    /// Seconds since the start, delay excluded, counted across cycles.
    /// </summary>
    private float elapsed;
    /// <summary>Cycles to play; -1 for ever.</summary>
    public int loops;
    public LoopType loopType;
    public Ease ease;
    public AnimationCurve? easeCurve;
    public bool speedBased;
    public bool realTime;
    public TweenUpdate update;
    public bool paused;
    public bool started;
    public bool completed;
    /// <summary>
    /// The cycle Goto placed last; a different one makes it run StartCycle first.
    /// </summary>
    private int lastCycle;

    public Action? onStart;
    public Action? onUpdate;
    public Action? onComplete;
    public Action? onKill;
    public Action<int>? onWaypoint;

    public readonly TweenPath path = new();
    public PathType pathType;
    public int pathResolution;
    /// <summary>
    /// Highest waypoint index reported in this cycle, -1 before the starting point has been
    /// reported.
    /// </summary>
    private int lastWaypoint;

    public readonly List<SequenceItem> items = new();
    /// <summary>
    /// Where Sequence.Append puts the next tween, whereas Join uses lastItemStart.
    /// </summary>
    public float sequenceEnd;
    public float lastItemStart;

    /// <summary>Time the tween takes inside a sequence: its delay and all its cycles.</summary>
    public float span => loops < 0 ? duration + delay : delay + duration * loops;

    /// <summary>
    /// Sets up a clean core. Delay, callbacks, path and items are not touched here, so a reused
    /// core must have gone through ResetForPool first. Negative seconds become 0, which makes the
    /// tween finish on its first step.
    /// </summary>
    public void Begin(TweenSystem owner, TweenProperty kind, object? tweenTarget, float seconds)
    {
        system = owner;
        alive = true;
        property = kind;
        target = tweenTarget;
        duration = MathF.Max(0f, seconds);
        axes = allAxes;
        loops = 1;
        // A sequence starts out linear because its ease bends the timeline itself, on top of the
        // eases of the tweens inside.
        ease = kind == TweenProperty.Sequence ? Ease.Linear : owner.defaultEase;
        realTime = owner.defaultRealTime;
        update = TweenUpdate.Normal;
    }

    /// <summary>Clears everything but the generation, for the next use from the pool.</summary>
    public void ResetForPool()
    {
        alive = nested = fromGiven = speedBased = realTime = paused = started = completed = false;
        property = TweenProperty.None;
        // Dropping the target and the delegates keeps an idle core from holding them in memory.
        target = null;
        getter = null;
        setter = null;
        from = to = Vector4.Zero;
        duration = delay = delayElapsed = elapsed = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        easeCurve = null;
        update = TweenUpdate.Normal;
        lastCycle = lastWaypoint = 0;
        onStart = onUpdate = onComplete = onKill = null;
        onWaypoint = null;
        path.Clear();
        items.Clear();
        sequenceEnd = lastItemStart = 0f;
    }

    /// <summary>One frame of a tween the system runs (not one inside a sequence).</summary>
    public void Advance(float dt)
    {
        // Checked before anything else, so that a destroyed target is neither read nor written.
        if (TargetLost())
        {
            system.Kill(this, complete: false);
            return;
        }
        if (!started)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            // Time beyond the delay counts towards the tween: with a delay of 0.5 and two frames
            // of 0.3, it starts 0.1 seconds in.
            dt = delayElapsed - delay;
            Startup();
            if (!alive) return;
        }
        elapsed += dt;
        Goto(elapsed, fire: true);
    }

    /// <summary>Jumps to the end, running the completion as if the tween had played out.</summary>
    public void Complete()
    {
        // Goto sets completed before it calls onComplete, so a callback that completes the tween
        // again returns here.
        if (completed || !alive) return;
        if (!started) Startup();
        if (!alive) return;
        // An endless tween ends with the cycle it is in: in cycle 4, loops becomes 5.
        if (loops < 0) loops = lastCycle + 1;
        elapsed = duration * loops;
        Goto(elapsed, fire: true);
    }

    /// <summary>The target is gone; for a sequence, the target of a tween it has still to play.</summary>
    public bool TargetLost()
    {
        // A target that is neither a component nor a game object, null included, does not count as
        // lost.
        bool lost = target switch
        {
            Component c => !c.IsAlive(),
            GameObject g => !g.IsAlive(),
            _ => false,
        };
        if (lost || property != TweenProperty.Sequence) return lost;
        var span = CollectionsMarshal.AsSpan(items);
        // Items already done are skipped, as their targets may go. One lost target among the rest
        // makes the whole sequence count as lost, nested sequences included.
        for (int i = 0; i < span.Length; i++)
            if (!span[i].done && span[i].tween is { } inner && inner.TargetLost()) return true;
        return false;
    }

    /// <summary>Places a tween inside a sequence at <paramref name="local"/> seconds from its own start.</summary>
    public void GotoNested(float local, bool fire)
    {
        // Before the start, time within the delay does nothing. Once started, the same time places
        // the tween at 0, so a sequence running backwards returns it to its start value.
        if (local < delay && !started) return;
        if (!started) Startup();
        if (!alive) return;
        Goto(MathF.Max(0f, local - delay), fire);
    }

    private void Startup()
    {
        // Set before onStart runs, so settings that need an unstarted tween, such as the delay or
        // new sequence items, are already closed to that callback.
        started = true;
        if (property == TweenProperty.Path)
        {
            // The transform may have moved since the path was created, so the first point is taken
            // again before the path is measured.
            if (path.points.Count > 0) path.points[0] = ((Transform)target!).position;
            path.Build(pathType, pathResolution);
        }
        else if (property != TweenProperty.Sequence && !fromGiven) from = Read();
        // Turns speed into seconds: 10 units at speed 5 take 2. This needs from, or the path
        // length, to be settled above. A speed of 0 gives a duration of 0.
        if (speedBased && !nested) duration = duration > 0f ? Distance() / duration : 0f;
        lastWaypoint = -1;
        lastCycle = 0;
        system.Call(onStart);
    }

    private float Distance()
    {
        if (property == TweenProperty.Path) return path.length;
        // Masked-out axes must not add to the distance: a tween of X carries a meaningless 0 as
        // its Y end value.
        var d = Masked(to - from);
        return d.Length();
    }

    private Vector4 Masked(Vector4 v) => new(
        (axes & 1) != 0 ? v.X : 0f, (axes & 2) != 0 ? v.Y : 0f, (axes & 4) != 0 ? v.Z : 0f, (axes & 8) != 0 ? v.W : 0f);

    /// <summary>
    /// Places the tween at time seconds after its delay. With fire false, values are still written
    /// but callbacks stay silent.
    /// </summary>
    private void Goto(float time, bool fire)
    {
        bool infinite = loops < 0;
        // Frame times add up with rounding; a tween of whole frames ends on its last frame, not one later.
        bool finished = !infinite && time >= duration * loops - timeTolerance;
        int cycle;
        float progress;
        // Without a duration there is nothing to divide by, so the tween sits at the end of its
        // last cycle. An endless one stays there without finishing.
        if (duration <= 0f)
        {
            cycle = infinite ? 0 : loops - 1;
            progress = 1f;
            finished = !infinite;
        }
        else
        {
            float t = finished ? duration * loops : time;
            cycle = (int)(t / duration);
            float local = t - cycle * duration;
            // The exact end belongs to the last cycle, not to the start of another. With duration
            // 2 and 3 loops, time 5 is cycle 2 at progress 0.5, while time 6 divides to cycle 3
            // and is pulled back to cycle 2 at progress 1.
            if (!infinite && cycle >= loops)
            {
                cycle = loops - 1;
                local = duration;
            }
            progress = local / duration;
        }
        // Flipped before easing, so the way back retraces the same curve.
        if (loopType == LoopType.Yoyo && (cycle & 1) == 1) progress = 1f - progress;
        if (cycle != lastCycle) StartCycle(cycle, fire);
        if (!alive) return;
        lastCycle = cycle;
        Apply(EaseOf(progress), fire);
        if (!alive) return;
        if (fire) system.Call(onUpdate);
        // A nested tween stops here: its sequence calls its onComplete from GotoItems and may
        // still rewind it, so it must not be killed.
        if (!finished || !alive || completed || nested) return;
        completed = true;
        if (fire) system.Call(onComplete);
        system.Kill(this, complete: false);
    }

    private float EaseOf(float progress) => easeCurve != null ? easeCurve.Evaluate(progress) : Eases.Evaluate(ease, progress);

    private void StartCycle(int cycle, bool fire)
    {
        // Lets the waypoints be reported again in the new cycle.
        lastWaypoint = -1;
        // Only a restarting sequence needs rewinding. With Yoyo, falling timeline time walks the
        // items back by itself.
        if (property != TweenProperty.Sequence || loopType != LoopType.Restart || cycle < lastCycle) return;
        // Plays out the old cycle first, so that items near its end are not lost when a frame
        // jumps over the boundary.
        GotoItems(duration, fire);
        var span = CollectionsMarshal.AsSpan(items);
        // Runs from last to first, so that when several items write the same property, the
        // earliest one writes last and leaves its own start value.
        for (int i = span.Length - 1; i >= 0; i--)
        {
            span[i].entered = span[i].done = false;
            if (span[i].tween is { started: true } inner) inner.Goto(0f, fire: false);
        }
    }

    private void Apply(float eased, bool fire)
    {
        switch (property)
        {
            case TweenProperty.Sequence:
                GotoItems(eased * duration, fire);
                break;
            case TweenProperty.Path:
                ((Transform)target!).position = path.Evaluate(eased);
                if (fire) ReportWaypoints(eased);
                break;
            default:
                // Not clamped, so back and elastic eases can pass the end: from 0 to 10, an eased
                // 1.1 writes 11.
                Write(from + (to - from) * eased);
                break;
        }
    }

    private void ReportWaypoints(float fraction)
    {
        if (onWaypoint == null) return;
        int reached = path.WaypointReached(fraction);
        // Steps through each index, so a frame that goes from -1 to 2 reports 0, 1 and 2. A
        // callback that kills the tween ends the loop.
        while (lastWaypoint < reached && alive)
        {
            lastWaypoint++;
            system.Call(onWaypoint, lastWaypoint);
        }
    }

    private void GotoItems(float time, bool fire)
    {
        // The span gives access to the entries in place. Sequence adds items only before the
        // start, so the list does not grow while this loop runs.
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < span.Length && alive; i++)
        {
            ref var item = ref span[i];
            // An item not yet reached is left alone, so its tween reads its start value when its
            // turn comes. One already entered is still placed when time runs back before its
            // start.
            if (time < item.start && !item.entered) continue;
            item.entered = true;
            if (item.callback != null)
            {
                if (item.done || time < item.start) continue;
                // Marked even when fire is false, so a callback passed silently does not run later
                // in the cycle.
                item.done = true;
                if (fire) system.Call(item.callback);
                continue;
            }
            var inner = item.tween!;
            // Time in the item's own terms, held within its span: for a start of 1 and a span of
            // 2, time 2.5 gives 1.5 and time 4 gives 2, which marks it done.
            float local = Math.Clamp(time - item.start, 0f, inner.span);
            inner.GotoNested(local, fire);
            if (item.done || local < inner.span) continue;
            item.done = true;
            if (fire) system.Call(inner.onComplete);
        }
    }

    /// <summary>
    /// Single numbers are copied into all four components, and Write takes X back. A float tween
    /// without a getter starts from the X already in from.
    /// </summary>
    private Vector4 Read() => property switch
    {
        TweenProperty.Position => ToVector4(((Transform)target!).position),
        TweenProperty.LocalPosition => ToVector4(((Transform)target!).localPosition),
        TweenProperty.Scale => ToVector4(((Transform)target!).localScale),
        TweenProperty.AnchoredPosition => ToVector4(((RectTransform)target!).anchoredPosition),
        TweenProperty.GraphicColor => ((Graphic)target!).color.ToVector4(),
        TweenProperty.DrawnAlpha => new Vector4(((Graphic)target!).drawnAlpha),
        TweenProperty.SpriteColor => ((SpriteRenderer)target!).color.ToVector4(),
        TweenProperty.GroupAlpha => new Vector4(((CanvasGroup)target!).alpha),
        TweenProperty.ScrollPosition => ToVector4(((ScrollRect)target!).normalizedPosition),
        TweenProperty.OrthographicSize => new Vector4(((Camera)target!).orthographicSize),
        TweenProperty.Float => new Vector4(getter != null ? getter() : from.X),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 value)
    {
        switch (property)
        {
            case TweenProperty.Position:
            {
                var t = (Transform)target!;
                // The current value is read again on each write, so separate tweens of X and Y can
                // run on one transform together.
                t.position = Merge(t.position, value);
                break;
            }
            case TweenProperty.LocalPosition:
            {
                var t = (Transform)target!;
                t.localPosition = Merge(t.localPosition, value);
                break;
            }
            case TweenProperty.Scale:
            {
                var t = (Transform)target!;
                t.localScale = Merge(t.localScale, value);
                break;
            }
            case TweenProperty.AnchoredPosition:
            {
                var rt = (RectTransform)target!;
                var merged = Merge(new Vector3(rt.anchoredPosition, 0f), value);
                rt.anchoredPosition = new Vector2(merged.X, merged.Y);
                break;
            }
            case TweenProperty.GraphicColor:
            {
                var g = (Graphic)target!;
                g.color = MergeColor(g.color, value);
                break;
            }
            case TweenProperty.DrawnAlpha:
                ((Graphic)target!).drawnAlpha = value.X;
                break;
            case TweenProperty.SpriteColor:
            {
                var s = (SpriteRenderer)target!;
                s.color = MergeColor(s.color, value);
                break;
            }
            case TweenProperty.GroupAlpha:
                ((CanvasGroup)target!).alpha = value.X;
                break;
            case TweenProperty.ScrollPosition:
            {
                var sr = (ScrollRect)target!;
                // Each axis is set on its own, so a masked-out one is not assigned at all.
                if ((axes & 1) != 0) sr.horizontalNormalizedPosition = value.X;
                if ((axes & 2) != 0) sr.verticalNormalizedPosition = value.Y;
                break;
            }
            case TweenProperty.OrthographicSize:
                ((Camera)target!).orthographicSize = value.X;
                break;
            case TweenProperty.Float:
                setter?.Invoke(value.X);
                break;
        }
    }

    private Vector3 Merge(Vector3 current, Vector4 value) => new(
        (axes & 1) != 0 ? value.X : current.X, (axes & 2) != 0 ? value.Y : current.Y, (axes & 4) != 0 ? value.Z : current.Z);

    /// <summary>
    /// Blends in the 0 to 1 float form that from and to use, keeping the current value of channels
    /// outside the mask.
    /// </summary>
    private Color MergeColor(Color current, Vector4 value)
    {
        var c = current.ToVector4();
        return new Color(
            (axes & 1) != 0 ? value.X : c.X, (axes & 2) != 0 ? value.Y : c.Y, (axes & 4) != 0 ? value.Z : c.Z, (axes & 8) != 0 ? value.W : c.W);
    }

    private static Vector4 ToVector4(Vector3 v) => new(v, 0f);

    private static Vector4 ToVector4(Vector2 v) => new(v, 0f, 0f);

    /// <summary>One entry of a sequence: a tween or a callback at a time.</summary>
    internal struct SequenceItem
    {
        /// <summary>
        /// Seconds on the sequence's timeline, its own delay not included.
        /// </summary>
        public float start;
        public TweenCore? tween;
        public Action? callback;
        public bool entered;
        /// <summary>
        /// The callback has run or the tween has reached its span. StartCycle clears this and
        /// entered for a restarting sequence; with Yoyo they stay set, so a callback runs once over
        /// all cycles.
        /// </summary>
        public bool done;
    }
}
