namespace DeepHook.Content.Sound;

/// <summary>
/// How loudness moves over a sound's life. The gate is how long the sound is held (a note's length);
/// the release follows it.
/// </summary>
public abstract class Envelope
{
    /// <summary>Seconds the envelope takes to fade after the gate closes.</summary>
    public abstract float release { get; }

    /// <summary>The level in [0, 1] at a time for a sound held for <paramref name="gate"/> seconds.</summary>
    public abstract float LevelAt(float seconds, float gate);

    /// <summary>
    /// Attack to full level, decay to the sustain level held while the gate is open, then a linear release.
    /// </summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) =>
        new AdsrEnvelope(attack, decay, sustain, release);

    /// <summary>
    /// A short attack, then an exponential fall that reaches -60 dB after <paramref name="seconds"/>:
    /// plucks, hits, impacts. It ignores the gate.
    /// </summary>
    public static Envelope Decay(float seconds, float attack = 0.002f) => new DecayEnvelope(seconds, attack);

    /// <summary>Straight lines through (time, level) points, from silence at 0 to the first, holding the last; it
    /// ignores the gate.</summary>
    public static Envelope Points(params (float seconds, float level)[] points) => new PointsEnvelope(points);
}
