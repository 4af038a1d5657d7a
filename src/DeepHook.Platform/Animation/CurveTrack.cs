/*
 * Feeds a float setter from an animation curve. Resolve picks the TTarget through the base class,
 * and Apply casts that object back to TTarget and hands it the curve's value at the given time.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.Platform.Animation;

/// <summary>A float track that follows a curve (with its tangents, for eased moves).</summary>
internal sealed class CurveTrack<TTarget> : AnimationTrack where TTarget : class
{
    private readonly AnimationCurve curve;
    private readonly Action<TTarget, float> set;

    public CurveTrack(string path, Action<TTarget, float> set, AnimationCurve curve) : base(path)
    {
        // end reads the last key, so an empty curve would make it index -1.
        if (curve.length == 0) throw new ArgumentException("A curve track needs at least one key.", nameof(curve));
        this.curve = curve;
        this.set = set;
    }

    public override float end => curve[curve.length - 1].time;

    public override object? Resolve(GameObject root) => ResolveAs<TTarget>(root);

    public override void Apply(object target, float time) => set((TTarget)target, curve.Evaluate(time));
}
