using DeepHook.Content.Sound;

namespace DeepHook.Content.Audio;

/// <summary>Turns sounds into loops that join without a click.</summary>
internal static class Loops
{
    /// <summary>How long the end of a loop fades into its start.</summary>
    private const float Crossfade = 0.08f;

    /// <summary>How far the loop point may move to find where the sound best matches its start.</summary>
    private const float Search = 0.012f;

    /// <summary>How much of the start is compared when looking for the loop point.</summary>
    private const float Compared = 0.025f;

    /// <summary>How long to render a sound that <see cref="Looped"/> will turn into a loop of about <paramref name="loopSeconds"/>.</summary>
    public static float RenderSeconds(float loopSeconds) => loopSeconds + Search + Crossfade;

    /// <summary>
    /// About the first <paramref name="loopSeconds"/> of a sound as a loop that joins without a click:
    /// the loop point moves a little to where the sound best matches its start, and what follows it is
    /// crossfaded into the start, with gains that keep the level even whether the two sides are alike (a
    /// steady tone) or not (noise). The sound must last <see cref="RenderSeconds"/>.
    /// </summary>
    public static Signal Looped(this Signal sound, float loopSeconds)
    {
        float[] s = sound.samples;
        int fade = Samples(Crossfade), search = Samples(Search);
        if (Samples(loopSeconds) + search + fade > s.Length)
            throw new ArgumentException("The sound is shorter than its loop and crossfade.", nameof(sound));
        int loop = BestLoopPoint(s, Samples(loopSeconds), search, Samples(Compared));
        float alike = MathF.Max(0f, Correlation(s, loop, fade));
        var looped = new float[loop];
        Array.Copy(s, looped, loop);
        for (int i = 0; i < fade; i++)
        {
            float fadeIn = (i + 0.5f) / fade, fadeOut = 1f - fadeIn;
            float even = 1f / MathF.Sqrt(fadeIn * fadeIn + fadeOut * fadeOut + 2f * alike * fadeIn * fadeOut);
            looped[i] = (s[i] * fadeIn + s[loop + i] * fadeOut) * even;
        }
        return new Signal(looped);
    }

    private static int BestLoopPoint(float[] s, int loop, int search, int compared)
    {
        int best = loop;
        float bestMatch = float.MinValue;
        for (int candidate = loop - search; candidate <= loop + search; candidate++)
        {
            float match = Correlation(s, candidate, compared);
            if (match > bestMatch)
            {
                bestMatch = match;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>How alike the sound's first samples and those from <paramref name="offset"/> on are: 1 the same, 0 unrelated.</summary>
    private static float Correlation(float[] s, int offset, int count)
    {
        double both = 0, first = 0, second = 0;
        for (int i = 0; i < count; i++)
        {
            both += s[i] * s[offset + i];
            first += s[i] * s[i];
            second += s[offset + i] * s[offset + i];
        }
        return first > 0 && second > 0 ? (float)(both / Math.Sqrt(first * second)) : 0f;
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

    /// <summary>Mixes sounds into a loop where they start; what runs past its end wraps round to its start.</summary>
    public static Signal Wrap(this Signal loop, params (Signal sound, float at)[] events)
    {
        var all = loop.Copy();
        foreach (var (sound, at) in events) all.Add(sound, at);
        return Folded(all.samples, loop.length);
    }

    /// <summary>A loop of <paramref name="loopSeconds"/> holding only the sounds mixed into it.</summary>
    public static Signal Wrapped(float loopSeconds, params (Signal sound, float at)[] events) => Synth.Silence(loopSeconds).Wrap(events);

    private static Signal Folded(float[] samples, int loop)
    {
        var folded = new float[loop];
        for (int i = 0; i < samples.Length; i++) folded[i % loop] += samples[i];
        return new Signal(folded);
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * Synth.SampleRate);
}
