using DeepHook.Content.Sound;

namespace DeepHook.Content.Audio;

/// <summary>
/// Cartoon voices: a buzzing throat through the resonances of a vowel, gliding from one vowel to another,
/// with breath and the noises of a few consonants.
/// </summary>
internal static class VoiceSynth
{
    private static readonly float[] formantGains = [1f, 0.55f, 0.2f];
    private static readonly float[] formantQ = [5f, 8f, 10f];

    /// <summary>
    /// A voiced sound of <paramref name="seconds"/>: the pitch follows <paramref name="pitch"/>, the mouth
    /// glides from <paramref name="from"/> to <paramref name="to"/> over <paramref name="glide"/> seconds;
    /// <paramref name="size"/> scales the formants (1 a man, about 1.3 a child); <paramref name="breath"/>
    /// mixes in air.
    /// </summary>
    public static Signal Say(float seconds, Sweep pitch, Vowel from, Vowel to, float glide, float size, float breath, int seed,
        Vibrato vibrato = default) =>
        Voiced(seconds, pitch, from, to, glide, size, breath, seed, vibrato)
            .Shape(Envelope.Adsr(0.015f, seconds * 0.3f, 0.75f, seconds * 0.35f));

    /// <summary>The same voice held at full level from start to end, to be shaped or looped by the caller.</summary>
    public static Signal Voiced(float seconds, Sweep pitch, Vowel from, Vowel to, float glide, float size, float breath, int seed,
        Vibrato vibrato = default)
    {
        var throat = Synth.Tone(Waveform.Saw, seconds, pitch, vibrato).LowPass(4000f)
            .Add(Synth.Noise(NoiseColor.Pink, seconds, seed), gain: breath);
        var voice = Synth.Silence(seconds);
        float[] start = [from.f1, from.f2, from.f3], end = [to.f1, to.f2, to.f3];
        for (int k = 0; k < start.Length; k++)
        {
            var formant = Sweep.Exponential(start[k] * size, end[k] * size, glide);
            voice.Add(throat.Copy().Filter(FilterKind.BandPass, formant, formantQ[k]), gain: formantGains[k]);
        }
        return voice;
    }

    /// <summary>A hiss consonant ("s", "sh", "ch", "f") centred on <paramref name="hz"/>.</summary>
    public static Signal Hiss(int seed, float seconds, float hz) =>
        Synth.Noise(NoiseColor.White, seconds, seed).Filter(FilterKind.BandPass, hz, 1.5f)
            .Shape(Envelope.Adsr(seconds * 0.2f, 0f, 1f, seconds * 0.6f));

    /// <summary>A breathy "h" onto a vowel.</summary>
    public static Signal Breath(int seed, float seconds, Vowel vowel, float size) =>
        Synth.Noise(NoiseColor.Pink, seconds, seed).Filter(FilterKind.BandPass, vowel.f2 * size, 2f).LowPass(5000f)
            .Shape(Envelope.Points((seconds * 0.7f, 1f), (seconds, 0f)));

    /// <summary>A lip or tongue pop ("p", "t", "k").</summary>
    public static Signal Pop(int seed, float hz) =>
        Synth.Noise(NoiseColor.White, 0.02f, seed).Filter(FilterKind.BandPass, hz, 1f).LowPass(4000f).Shape(Envelope.Decay(0.02f, 0.0005f));
}
