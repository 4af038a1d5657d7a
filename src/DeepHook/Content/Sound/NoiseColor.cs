namespace DeepHook.Content.Sound;

/// <summary>The spectrum of a noise: white is flat, pink falls 3 dB an octave, brown 6 dB.</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
