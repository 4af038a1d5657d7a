namespace DeepHook.Content.Sound;

/// <summary>
/// The sources sounds are built from: oscillators with pitch sweeps and vibrato, noise and silence, as
/// <see cref="Signal"/>s to shape with envelopes, filters and effects.
/// </summary>
public static class Synth
{
    /// <summary>The sample rate of every synthesized sound.</summary>
    public const int SampleRate = 44100;

    private const float Ln2Over12 = 0.05776227f;

    /// <summary>Renders recipes that share nothing on as many cores as there are, results in recipe order.</summary>
    public static Signal[] SideBySide(params Func<Signal>[] recipes)
    {
        var made = new Signal[recipes.Length];
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i]());
        return made;
    }

    /// <summary>
    /// An oscillator for <paramref name="seconds"/>, its frequency (Hz) following a sweep, with optional
    /// vibrato. Square and saw are band-limited at their steps so high notes do not alias.
    /// </summary>
    public static Signal Tone(Waveform wave, float seconds, Sweep frequency, Vibrato vibrato = default,
        float pulseWidth = 0.5f, float phase = 0f)
    {
        var signal = new Signal(SampleCount(seconds));
        float[] samples = signal.samples;
        var pitch = frequency.Begin(SampleRate);
        float width = Math.Clamp(pulseWidth, 0.01f, 0.99f);
        float p = phase - MathF.Floor(phase);
        float vibratoPhase = 0f, vibratoStep = vibrato.rate / SampleRate;
        int vibratoStart = (int)(vibrato.delay * SampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            float hz = pitch.Next();
            if (vibrato.isActive && i >= vibratoStart)
            {
                hz *= MathF.Exp(Ln2Over12 * vibrato.semitones * SineTable.At(vibratoPhase));
                vibratoPhase += vibratoStep;
                vibratoPhase -= MathF.Floor(vibratoPhase);
            }
            float dt = MathF.Min(MathF.Abs(hz) / SampleRate, 0.5f);
            samples[i] = Oscillate(wave, p, dt, width);
            p += dt;
            if (p >= 1f) p -= 1f;
        }
        return signal;
    }

    /// <summary>Noise of a colour for <paramref name="seconds"/>; the same seed gives the same noise.</summary>
    public static Signal Noise(NoiseColor color, float seconds, int seed)
    {
        var signal = new Signal(SampleCount(seconds));
        var generator = new NoiseGenerator(color, seed);
        float[] samples = signal.samples;
        for (int i = 0; i < samples.Length; i++) samples[i] = generator.Next();
        return signal;
    }

    /// <summary>Silence, to leave a gap or to mix layers into.</summary>
    public static Signal Silence(float seconds) => new(SampleCount(seconds));

    internal static int SampleCount(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    private static float Oscillate(Waveform wave, float p, float dt, float width)
    {
        switch (wave)
        {
            case Waveform.Square:
                float q = p - width;
                if (q < 0f) q += 1f;
                return (p < width ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(q, dt);
            case Waveform.Saw:
                return 2f * p - 1f - PolyBlep(p, dt);
            case Waveform.Triangle:
                float r = p + 0.25f;
                if (r >= 1f) r -= 1f;
                return 1f - 4f * MathF.Abs(r - 0.5f);
            default:
                return SineTable.At(p);
        }
    }

    /// <summary>The correction that rounds off a step at phase 0, spread over one sample either side.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
