using DeepHook.Platform.Maths;

namespace DeepHook.Platform.Animation;

/// <summary>
/// A named state of an animator layer: tracks that set fields or properties of the animator's object and
/// its children over time, and events that call a method by name on the object's behaviours.
/// </summary>
public sealed class AnimatorState
{
    internal readonly List<AnimationTrack> tracks = new();
    internal readonly List<(float time, string method)> events = new();
    internal readonly List<AnimatorTransition> transitions = new();
    internal readonly int index;
    private readonly float declaredLength;

    public readonly string name;
    public readonly AnimatorLayer layer;
    /// <summary>Plays again from the start when it reaches its end; otherwise it holds its last values.</summary>
    public bool loop;
    /// <summary>Rate of this state against the animator's speed.</summary>
    public float speed = 1f;

    internal AnimatorState(AnimatorLayer layer, string name, float length, bool loop, int index)
    {
        this.layer = layer;
        this.name = name;
        declaredLength = length;
        this.loop = loop;
        this.index = index;
    }

    /// <summary>Seconds of one play: as declared, else the time of its last key or event.</summary>
    public float length
    {
        get
        {
            if (declaredLength > 0f) return declaredLength;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.end);
            foreach (var e in events) end = MathF.Max(end, e.time);
            return end;
        }
    }

    /// <summary>Animates a field or property of <typeparamref name="TTarget"/> on the object at <paramref name="path"/> ("" for the animator's own).</summary>
    public AnimatorState Animate<TTarget, TValue>(string path, string member, params AnimationKey<TValue>[] keys) where TTarget : class =>
        Animate(path, MemberSetter.For<TTarget, TValue>(member), keys);

    /// <summary>Animates whatever <paramref name="set"/> writes on the object at <paramref name="path"/>.</summary>
    public AnimatorState Animate<TTarget, TValue>(string path, Action<TTarget, TValue> set, params AnimationKey<TValue>[] keys) where TTarget : class
    {
        tracks.Add(new KeyTrack<TTarget, TValue>(path, set, keys));
        return this;
    }

    /// <summary>Animates a float field or property along a curve over the state's seconds.</summary>
    public AnimatorState AnimateCurve<TTarget>(string path, string member, AnimationCurve curve) where TTarget : class =>
        AnimateCurve(path, MemberSetter.For<TTarget, float>(member), curve);

    public AnimatorState AnimateCurve<TTarget>(string path, Action<TTarget, float> set, AnimationCurve curve) where TTarget : class
    {
        tracks.Add(new CurveTrack<TTarget>(path, set, curve));
        return this;
    }

    /// <summary>Calls the method of that name on the object's behaviours each time the state passes <paramref name="time"/> seconds.</summary>
    public AnimatorState AddEvent(float time, string methodName)
    {
        int at = events.Count;
        while (at > 0 && events[at - 1].time > time) at--;
        events.Insert(at, (time, methodName));
        return this;
    }

    /// <summary>A transition from this state to another of its layer.</summary>
    public AnimatorTransition AddTransition(AnimatorState to) => layer.AddTransition(this, to);

    public override string ToString() => name;
}
