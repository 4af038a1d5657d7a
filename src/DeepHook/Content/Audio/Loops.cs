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
    /// effect's ringing past the loop's end is mixed back into its start, where it would have been heard.
    /// The effect must be linear (filters, echoes, rooms) and may grow the sound by the length it rings.
    /// </summary>
    public static Signal RingingThrough(this Signal loop, Func<Signal, Signal> effect)
    {
        int length = loop.length;
        return Folded(effect(loop).samples, length);
    }

    /// <summary>Sound of exactly one loop with <paramref name="events"/> mixed in where they start, their tails wrapped to the start.</summary>
    public static Signal Wrapped(float loopSeconds, params (Signal sound, float at)[] events)
    {
        var all = Synth.Silence(loopSeconds);
        int loop = all.length;
        foreach (var (sound, at) in events) all.Add(sound, at);
        return Folded(all.samples, loop);
    }

    private static Signal Folded(float[] samples, int loop)
    {
        var folded = new float[loop];
        for (int i = 0; i < samples.Length; i++) folded[i % loop] += samples[i];
        return new Signal(folded);
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * Synth.SampleRate);
}
