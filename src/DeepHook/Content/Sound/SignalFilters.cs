namespace DeepHook.Content.Sound;

/// <summary>Filters that change a <see cref="Signal"/>'s tone, in place.</summary>
public static class SignalFilters
{
    /// <summary>How many samples a swept cutoff keeps its filter settings before they are worked out again.</summary>
    private const int CoefficientInterval = 16;

    /// <summary>A gentle (6 dB an octave) cut above <paramref name="cutoff"/> hertz: dulls, softens.</summary>
    public static Signal LowPass(this Signal signal, float cutoff) => OnePole(signal, cutoff, highPass: false);

    /// <summary>A gentle (6 dB an octave) cut below <paramref name="cutoff"/> hertz: thins, removes rumble.</summary>
    public static Signal HighPass(this Signal signal, float cutoff) => OnePole(signal, cutoff, highPass: true);

    /// <summary>
    /// A resonant 12 dB-an-octave state-variable filter whose cutoff (hertz) may sweep. Resonance is the
    /// filter's Q: 0.7 is flat, higher values ring at the cutoff (the low- and high-pass rise there by Q)
    /// or narrow the band; the band-pass keeps its centre at full level.
    /// </summary>
    public static Signal Filter(this Signal signal, FilterKind kind, Sweep cutoff, float resonance = 0.707f)
    {
        var sweep = cutoff.Begin(Synth.SampleRate);
        float k = 1f / MathF.Max(resonance, 0.05f);
        float ic1 = 0f, ic2 = 0f, a1 = 0f, a2 = 0f, a3 = 0f;
        float[] s = signal.samples;
        for (int i = 0; i < s.Length; i++)
        {
            float hz = sweep.Next();
            if (i % CoefficientInterval == 0)
            {
                float g = Prewarped(hz);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            float v0 = s[i];
            float v3 = v0 - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            s[i] = kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.BandPass => k * v1,
                _ => v0 - k * v1 - v2,
            };
        }
        return signal;
    }

    /// <summary>A one-pole filter in trapezoidal form, so its response matches the analogue one up to the top.</summary>
    private static Signal OnePole(Signal signal, float cutoff, bool highPass)
    {
        float g = Prewarped(cutoff);
        float gain = g / (1f + g);
        float state = 0f;
        float[] s = signal.samples;
        for (int i = 0; i < s.Length; i++)
        {
            float v = (s[i] - state) * gain;
            float low = v + state;
            state = low + v;
            s[i] = highPass ? s[i] - low : low;
        }
        return signal;
    }

    private static float Prewarped(float cutoff) =>
        MathF.Tan(MathF.PI * Math.Clamp(cutoff, 1f, Synth.SampleRate * 0.49f) / Synth.SampleRate);
}
