using DeepHook.Platform.Maths;

namespace DeepHook.Platform.Particles;

/// <summary>
/// A particle setting that is a constant, a random value between two constants, a curve over time, or a
/// random blend between two curves. Each particle draws its random blend once.
/// </summary>
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constantMin;
    public float constantMax;
    public AnimationCurve? curveMin;
    public AnimationCurve? curveMax;
    public float curveMultiplier;

    public MinMaxCurve(float constant)
    {
        mode = ParticleSystemCurveMode.Constant;
        constantMin = constantMax = constant;
        curveMin = curveMax = null;
        curveMultiplier = 1f;
    }

    public MinMaxCurve(float min, float max) : this(max)
    {
        mode = ParticleSystemCurveMode.TwoConstants;
        constantMin = min;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve) : this(0f)
    {
        mode = ParticleSystemCurveMode.Curve;
        curveMax = curve;
        curveMultiplier = multiplier;
    }

    public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max) : this(multiplier, max)
    {
        mode = ParticleSystemCurveMode.TwoCurves;
        curveMin = min;
    }

    /// <summary>The value of a constant curve (its maximum when two constants).</summary>
    public float constant
    {
        readonly get => constantMax;
        set => constantMax = value;
    }

    public AnimationCurve? curve
    {
        readonly get => curveMax;
        set => curveMax = value;
    }

    /// <summary>
    /// The overall scale: the constant of constant modes (setting it rescales both constants), the
    /// multiplier of curve modes.
    /// </summary>
    public float multiplier
    {
        readonly get => mode is ParticleSystemCurveMode.Constant or ParticleSystemCurveMode.TwoConstants ? constantMax : curveMultiplier;
        set
        {
            switch (mode)
            {
                case ParticleSystemCurveMode.Constant:
                    constantMin = constantMax = value;
                    break;
                case ParticleSystemCurveMode.TwoConstants:
                    constantMin = constantMax == 0f ? value : constantMin * (value / constantMax);
                    constantMax = value;
                    break;
                default:
                    curveMultiplier = value;
                    break;
            }
        }
    }

    /// <summary>The value at a normalised time for a particle's random blend (0 gives the minimum, 1 the maximum).</summary>
    public readonly float Evaluate(float time, float lerpFactor = 1f) => mode switch
    {
        ParticleSystemCurveMode.Constant => constantMax,
        ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * lerpFactor,
        ParticleSystemCurveMode.Curve => curveMultiplier * (curveMax?.Evaluate(time) ?? 1f),
        _ => curveMultiplier * Mathf.LerpUnclamped(curveMin?.Evaluate(time) ?? 1f, curveMax?.Evaluate(time) ?? 1f, lerpFactor),
    };

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
