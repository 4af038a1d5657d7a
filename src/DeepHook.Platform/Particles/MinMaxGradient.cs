using DeepHook.Platform.Maths;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Particles;

/// <summary>A particle colour setting: a colour, two colours, a gradient, two gradients, or a random colour of a gradient.</summary>
public struct MinMaxGradient
{
    public ParticleSystemGradientMode mode;
    public Color colorMin;
    public Color colorMax;
    public Gradient? gradientMin;
    public Gradient? gradientMax;

    public MinMaxGradient(Color color)
    {
        mode = ParticleSystemGradientMode.Color;
        colorMin = colorMax = color;
        gradientMin = gradientMax = null;
    }

    public MinMaxGradient(Color min, Color max) : this(max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
    }

    public MinMaxGradient(Gradient gradient) : this(Color.White)
    {
        mode = ParticleSystemGradientMode.Gradient;
        gradientMax = gradient;
    }

    public MinMaxGradient(Gradient min, Gradient max) : this(max)
    {
        mode = ParticleSystemGradientMode.TwoGradients;
        gradientMin = min;
    }

    /// <summary>A random colour of the gradient for every particle.</summary>
    public static MinMaxGradient RandomColorOf(Gradient gradient) => new(gradient) { mode = ParticleSystemGradientMode.RandomColor };

    /// <summary>The colour of the single-colour mode (the maximum when two colours).</summary>
    public Color color
    {
        readonly get => colorMax;
        set => colorMax = value;
    }

    public Gradient? gradient
    {
        readonly get => gradientMax;
        set => gradientMax = value;
    }

    /// <summary>The colour at a normalised time for a random blend (0 gives the minimum, 1 the maximum).</summary>
    public readonly Color Evaluate(float time, float lerpFactor = 1f) => mode switch
    {
        ParticleSystemGradientMode.Color => colorMax,
        ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, lerpFactor),
        ParticleSystemGradientMode.TwoGradients => Color.Lerp(Sample(gradientMin, time), Sample(gradientMax, time), lerpFactor),
        _ => Sample(gradientMax, time),
    };

    private static Color Sample(Gradient? g, float time) => g?.Evaluate(time) ?? Color.White;

    public static implicit operator MinMaxGradient(Color color) => new(color);
    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
}
