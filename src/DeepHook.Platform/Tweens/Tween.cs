using DeepHook.Platform.Maths;

namespace DeepHook.Platform.Tweens;

/// <summary>
/// A handle to a running tween or sequence. Settings chain (<c>t.SetEase(..).SetDelay(..)</c>); once the
/// tween is killed or complete the handle goes quiet: every call on it does nothing. The default handle is none.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? core;
    internal readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.generation;
    }

    /// <summary>The core while this handle's tween lives, else null.</summary>
    internal TweenCore? live => core != null && core.generation == generation && core.alive ? core : null;

    /// <summary>The core while the tween may still be set up: alive and not handed to a sequence.</summary>
    private TweenCore? own => live is { nested: false } c ? c : null;

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive() => live != null;

    /// <summary>Running and not paused.</summary>
    public bool IsPlaying() => live is { paused: false };

    /// <summary>Seconds of one cycle (for a speed-based tween, known once it has started).</summary>
    public float Duration() => live?.duration ?? 0f;

    public Tween SetEase(Ease ease)
    {
        if (own is { } c)
        {
            c.ease = ease;
            c.easeCurve = null;
        }
        return this;
    }

    /// <summary>Shapes the progress with a curve over [0, 1] instead of a standard ease.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (own is { } c) c.easeCurve = curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (own is { started: false } c) c.delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1 for ever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (own is { } c)
        {
            c.loops = count < 0 ? -1 : Math.Max(1, count);
            c.loopType = type;
        }
        return this;
    }

    /// <summary>Reads the duration given at creation as a speed in units per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (own is { started: false } c) c.speedBased = speedBased;
        return this;
    }

    /// <summary>Real time runs while the game is paused (time scale 0); scaled time stops with it.</summary>
    public Tween SetUpdate(TweenUpdate update, bool realTime)
    {
        if (own is { } c)
        {
            c.update = update;
            c.realTime = realTime;
        }
        return this;
    }

    public Tween SetUpdate(bool realTime)
    {
        if (own is { } c) c.realTime = realTime;
        return this;
    }

    /// <summary>The object the tween is found by when killing by target.</summary>
    public Tween SetTarget(object target)
    {
        if (own is { } c) c.target = target;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        if (live is { } c) c.onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        if (live is { } c) c.onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (live is { } c) c.onComplete += callback;
        return this;
    }

    public Tween OnKill(Action callback)
    {
        if (live is { } c) c.onKill += callback;
        return this;
    }

    /// <summary>For path tweens: called with the index of each waypoint reached, the starting point being 0.</summary>
    public Tween OnWaypointChange(Action<int> callback)
    {
        if (live is { } c) c.onWaypoint += callback;
        return this;
    }

    public void Pause()
    {
        if (own is { } c) c.paused = true;
    }

    public void Play()
    {
        if (own is { } c) c.paused = false;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (own is { } c) c.system.Kill(c, complete);
    }

    /// <summary>Jumps to the end and runs the completion.</summary>
    public void Complete()
    {
        if (own is { } c) c.system.Kill(c, complete: true);
    }

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && generation == other.generation;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(core, generation);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
