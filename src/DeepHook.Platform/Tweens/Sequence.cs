using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tweens;

/// <summary>
/// A handle to a timeline of tweens and callbacks played as one tween. Build it before it starts (the frame
/// it is created in): append, add intervals, join a tween to the previous one, add callbacks.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween handle;

    internal Sequence(TweenCore core) => handle = new Tween(core);

    /// <summary>The sequence as a plain tween handle, for settings, callbacks and kills.</summary>
    public Tween tween => handle;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    private TweenCore? building => handle.live is { started: false, nested: false } c ? c : null;

    /// <summary>Plays <paramref name="other"/> after everything added so far.</summary>
    public Sequence Append(Tween other)
    {
        if (building is { } c && Adopt(c, other) is { } inner) Insert(c, c.sequenceEnd, inner);
        return this;
    }

    /// <summary>Plays <paramref name="other"/> together with the tween appended or joined last.</summary>
    public Sequence Join(Tween other)
    {
        if (building is { } c && Adopt(c, other) is { } inner) Insert(c, c.lastItemStart, inner);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before whatever is appended next.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (building is { } c)
        {
            c.sequenceEnd += MathF.Max(0f, seconds);
            c.duration = MathF.Max(c.duration, c.sequenceEnd);
        }
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once the sequence reaches the end of what was added so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        if (building is { } c) c.items.Add(new TweenCore.SequenceItem { start = c.sequenceEnd, callback = callback });
        return this;
    }

    public Sequence SetEase(Ease ease) { handle.SetEase(ease); return this; }
    public Sequence SetDelay(float seconds) { handle.SetDelay(seconds); return this; }
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart) { handle.SetLoops(count, type); return this; }
    public Sequence SetUpdate(TweenUpdate update, bool realTime) { handle.SetUpdate(update, realTime); return this; }
    public Sequence SetUpdate(bool realTime) { handle.SetUpdate(realTime); return this; }
    public Sequence SetTarget(object target) { handle.SetTarget(target); return this; }
    public Sequence OnStart(Action callback) { handle.OnStart(callback); return this; }
    public Sequence OnUpdate(Action callback) { handle.OnUpdate(callback); return this; }
    public Sequence OnComplete(Action callback) { handle.OnComplete(callback); return this; }
    public Sequence OnKill(Action callback) { handle.OnKill(callback); return this; }
    public bool IsActive() => handle.IsActive();
    public bool IsPlaying() => handle.IsPlaying();
    public float Duration() => handle.Duration();
    public void Pause() => handle.Pause();
    public void Play() => handle.Play();
    public void Kill(bool complete = false) => handle.Kill(complete);
    public void Complete() => handle.Complete();

    private static TweenCore? Adopt(TweenCore sequence, Tween other)
    {
        var inner = other.live;
        if (inner == null || inner.nested || inner.started || ReferenceEquals(inner, sequence))
        {
            Log.Write("A tween that has started, ended or already sits in a sequence cannot be added to one.");
            return null;
        }
        if (inner.loops < 0 || inner.speedBased)
        {
            Log.Write("A sequence cannot hold a tween that loops for ever or is speed-based; it was left out.");
            return null;
        }
        sequence.system.Nest(inner);
        return inner;
    }

    private static void Insert(TweenCore sequence, float at, TweenCore inner)
    {
        sequence.items.Add(new TweenCore.SequenceItem { start = at, tween = inner });
        sequence.lastItemStart = at;
        sequence.sequenceEnd = MathF.Max(sequence.sequenceEnd, at + inner.span);
        sequence.duration = MathF.Max(sequence.duration, sequence.sequenceEnd);
    }
}
