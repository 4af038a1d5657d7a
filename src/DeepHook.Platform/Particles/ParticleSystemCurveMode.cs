namespace DeepHook.Platform.Particles;

/// <summary>How a <see cref="MinMaxCurve"/> gives its value.</summary>
public enum ParticleSystemCurveMode
{
    /// <summary>One value.</summary>
    Constant,
    /// <summary>A curve over the normalised time, times a multiplier.</summary>
    Curve,
    /// <summary>A random blend between two curves, times a multiplier.</summary>
    TwoCurves,
    /// <summary>A random value between two constants.</summary>
    TwoConstants,
}
