namespace DeepHook.Platform.Particles;

/// <summary>How a <see cref="MinMaxGradient"/> gives its colour.</summary>
public enum ParticleSystemGradientMode
{
    /// <summary>One colour.</summary>
    Color,
    /// <summary>A gradient over the normalised time.</summary>
    Gradient,
    /// <summary>A random blend between two colours.</summary>
    TwoColors,
    /// <summary>A random blend between two gradients at the normalised time.</summary>
    TwoGradients,
    /// <summary>A colour picked at a random point of the gradient.</summary>
    RandomColor,
}
