using DeepHook.Platform.Audio;

namespace DeepHook.Content.Sound;

/// <summary>
/// A mono sound being built at <see cref="Synth.SampleRate"/>. Operations change it in place and return it,
/// so a recipe reads as a chain; filters and effects are in <see cref="SignalFilters"/> and
/// <see cref="SignalEffects"/>.
/// </summary>
public sealed class Signal
{
    public Signal(int length) => samples = new float[Math.Max(0, length)];

    public Signal(float[] samples) => this.samples = samples;

    public float[] samples { get; private set; }

    public int length => samples.Length;

    public float duration => samples.Length / (float)Synth.SampleRate;

    public Signal Copy() => new((float[])samples.Clone());

    public Signal Gain(float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return this;
    }

    /// <summary>
    /// Multiplies by an envelope held for <paramref name="gate"/> seconds; by default the gate closes in
    /// time for the release to end with the sound.
    /// </summary>
    public Signal Shape(Envelope envelope, float? gate = null)
    {
        float held = gate ?? MathF.Max(0f, duration - envelope.release);
        float dt = 1f / Synth.SampleRate;
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.LevelAt(i * dt, held);
        return this;
    }

    /// <summary>Mixes another sound in from a time on, growing this one when the other runs past its end.</summary>
    public Signal Add(Signal other, float atSeconds = 0f, float gain = 1f)
    {
        AddAt(other, Math.Max(0, (int)MathF.Round(atSeconds * Synth.SampleRate)), gain);
        return this;
    }

    internal void AddAt(Signal other, int offset, float gain)
    {
        EnsureLength(offset + other.length);
        for (int i = 0; i < other.length; i++) samples[offset + i] += other.samples[i] * gain;
    }

    /// <summary>Layers sounds that start together into a new one as long as the longest.</summary>
    public static Signal Mix(params Signal[] layers)
    {
        var mix = new Signal(0);
        foreach (var layer in layers) mix.Add(layer);
        return mix;
    }

    /// <summary>Plays sounds one after another as a new one.</summary>
    public static Signal Sequence(params Signal[] parts)
    {
        var result = new Signal(0);
        int offset = 0;
        foreach (var part in parts)
        {
            result.EnsureLength(offset + part.length);
            Array.Copy(part.samples, 0, result.samples, offset, part.length);
            offset += part.length;
        }
        return result;
    }

    /// <summary>Adds silence at the end, room for an echo or a reverb's tail.</summary>
    public Signal Pad(float seconds)
    {
        EnsureLength(samples.Length + Math.Max(0, (int)MathF.Round(seconds * Synth.SampleRate)));
        return this;
    }

    /// <summary>Cuts the sound to a length, fading the last few milliseconds so the cut makes no click.</summary>
    public Signal Trim(float seconds)
    {
        int count = Math.Clamp((int)MathF.Round(seconds * Synth.SampleRate), 1, samples.Length);
        if (count == samples.Length) return this;
        var trimmed = new float[count];
        Array.Copy(samples, trimmed, count);
        samples = trimmed;
        return FadeOut(0.005f);
    }

    public Signal FadeIn(float seconds)
    {
        int count = Math.Min(samples.Length, (int)(seconds * Synth.SampleRate));
        for (int i = 0; i < count; i++) samples[i] *= i / (float)count;
        return this;
    }

    public Signal FadeOut(float seconds)
    {
        int count = Math.Min(samples.Length, (int)(seconds * Synth.SampleRate));
        for (int i = 0; i < count; i++) samples[samples.Length - 1 - i] *= i / (float)count;
        return this;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        float loudest = Peak();
        return loudest > 1e-9f ? Gain(peak / loudest) : this;
    }

    /// <summary>
    /// Leaves samples below the threshold alone and bends louder ones smoothly toward ±1, which they never
    /// pass.
    /// </summary>
    public Signal SoftLimit(float threshold = 0.8f)
    {
        float t = Math.Clamp(threshold, 0f, 0.999f);
        float knee = 1f - t;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i], magnitude = MathF.Abs(x);
            if (magnitude <= t) continue;
            samples[i] = MathF.CopySign(t + knee * MathF.Tanh((magnitude - t) / knee), x);
        }
        return this;
    }

    /// <summary>The largest magnitude of any sample.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root mean square level, a measure of loudness.</summary>
    public float Rms()
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>A clip of a copy of the samples, limited to [-1, 1].</summary>
    public AudioClip ToClip(string name)
    {
        var pcm = new float[Math.Max(1, samples.Length)];
        for (int i = 0; i < samples.Length; i++) pcm[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, pcm, 1, Synth.SampleRate);
    }

    internal void EnsureLength(int count)
    {
        if (count <= samples.Length) return;
        var grown = new float[count];
        Array.Copy(samples, grown, samples.Length);
        samples = grown;
    }
}
