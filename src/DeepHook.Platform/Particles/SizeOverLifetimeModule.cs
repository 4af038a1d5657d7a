namespace DeepHook.Platform.Particles;

/// <summary>Scales every particle over its life (multiplied with its start size).</summary>
public sealed class SizeOverLifetimeModule
{
    public bool enabled;
    public MinMaxCurve size = 1f;

    public float sizeMultiplier
    {
        get => size.multiplier;
        set => size.multiplier = value;
    }
}
