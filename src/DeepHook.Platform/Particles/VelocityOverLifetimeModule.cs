namespace DeepHook.Platform.Particles;

/// <summary>A velocity added to every particle over its life, in the system's space.</summary>
public sealed class VelocityOverLifetimeModule
{
    public bool enabled;
    public MinMaxCurve x = 0f;
    public MinMaxCurve y = 0f;

    public float xMultiplier
    {
        get => x.multiplier;
        set => x.multiplier = value;
    }

    public float yMultiplier
    {
        get => y.multiplier;
        set => y.multiplier = value;
    }
}
