namespace DeepHook.Content.Sound;

/// <summary>Which band a resonant filter lets through.</summary>
public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
