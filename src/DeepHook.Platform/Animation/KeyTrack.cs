/*
 * Sets a member from timed keys. The constructor copies and sorts them once; end and ValueAt rely
 * on that order and on there being at least one key. Apply writes what ValueAt returns to the
 * resolved object.
 */
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Animation;

/// <summary>A track over keys: blended between keys where the type allows, held otherwise, clamped past the ends.</summary>
internal sealed class KeyTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly AnimationKey<TValue>[] keys;
    private readonly Action<TTarget, TValue> set;

    public KeyTrack(string path, Action<TTarget, TValue> set, AnimationKey<TValue>[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        // Sorting a copy leaves the caller's array in its own order.
        this.keys = (AnimationKey<TValue>[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
        this.set = set;
    }

    public override float end => keys[^1].time;

    public override object? Resolve(GameObject root) => ResolveAs<TTarget>(root);

    public override void Apply(object target, float time) => set((TTarget)target, ValueAt(time));

    private TValue ValueAt(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].time) continue;
            var a = keys[i - 1];
            var lerp = Interpolation<TValue>.lerp;
            if (lerp == null) return a.value;
            var b = keys[i];
            // Here a.time <= time < b.time, so the divisor is above zero even when keys share a
            // time. Keys at 1 and 3 give 0.25 at time 1.5.
            return lerp(a.value, b.value, (time - a.time) / (b.time - a.time));
        }
        return keys[^1].value;
    }
}
