using DeepHook.Content.Sound;

namespace DeepHook.Content.Audio;

/// <summary>Turns sounds into loops that join without a click.</summary>
internal static class Loops
{
    /// <summary>
    /// The first <paramref name="loopSeconds"/> of a sound as a loop: what the sound plays past the loop's
    /// end is crossfaded into its start, so the last sample runs on into the first. The sound must last at
    /// least <paramref name="loopSeconds"/> + <paramref name="crossfade"/>. Noise wants an equal-power fade,
    /// steady tones a linear one.
    /// </summary>
    public static Signal Looped(this Signal sound, float loopSeconds, float crossfade, bool equalPower = true)
    {
        int loop = Samples(loopSeconds);
        int fade = Math.Min(Samples(crossfade), sound.length - loop);
        if (fade < 0) throw new ArgumentException("The sound is shorter than its loop.", nameof(sound));
        float[] s = sound.samples;
        var looped = new float[loop];
        Array.Copy(s, looped, loop);
        for (int i = 0; i < fade; i++)
        {
            float t = (i + 0.5f) / fade;
            float fadeIn = equalPower ? MathF.Sin(t * MathF.PI / 2f) : t;
            float fadeOut = equalPower ? MathF.Cos(t * MathF.PI / 2f) : 1f - t;
            looped[i] = s[i] * fadeIn + s[loop + i] * fadeOut;
        }
        return new Signal(looped);
    }

    /// <summary>
    /// Runs a ringing effect (a reverb, an echo) over a loop as if it had been playing for a while: the
    /// loop is processed after its own last <paramref name="ringSeconds"/>, so the tail of its end rings
    /// into its start. The effect must die away within <paramref name="ringSeconds"/>.
    /// </summary>
    public static Signal RingingThrough(this Signal loop, float ringSeconds, Func<Signal, Signal> effect)
    {
        int leadIn = Math.Min(loop.length, Samples(ringSeconds));
        var lastPart = new float[leadIn];
        Array.Copy(loop.samples, loop.length - leadIn, lastPart, 0, leadIn);
        var processed = effect(Signal.Sequence(new Signal(lastPart), loop));
        var kept = new float[loop.length];
        Array.Copy(processed.samples, leadIn, kept, 0, loop.length);
        return new Signal(kept);
    }

    /// <summary>Sound of exactly one loop with <paramref name="events"/> mixed in where they start, their tails wrapped to the start.</summary>
    public static Signal Wrapped(float loopSeconds, params (Signal sound, float at)[] events)
    {
        int loop = Samples(loopSeconds);
        var wrapped = new float[loop];
        foreach (var (sound, at) in events)
        {
            int start = Samples(at);
            for (int i = 0; i < sound.length; i++) wrapped[(start + i) % loop] += sound.samples[i];
        }
        return new Signal(wrapped);
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * Synth.SampleRate);
}
