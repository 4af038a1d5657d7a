namespace DeepHook.Content.Sound;

/// <summary>Distortion and space for a <see cref="Signal"/>, in place.</summary>
public static class SignalEffects
{
    /// <summary>Comb delays of the reverb at 44.1 kHz, mutually prime so their echoes do not line up.</summary>
    private static readonly int[] combDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] allPassDelays = [556, 441];
    private const float AllPassFeedback = 0.5f;
    private const float LongestEchoTail = 4f;

    /// <summary>Soft saturation: more <paramref name="amount"/> (1 to 20) gives more grit; full scale stays full.</summary>
    public static Signal Drive(this Signal signal, float amount)
    {
        if (amount <= 0f) return signal;
        float scale = 1f / Saturate(amount);
        float[] s = signal.samples;
        for (int i = 0; i < s.Length; i++) s[i] = Saturate(s[i] * amount) * scale;
        return signal;
    }

    /// <summary>
    /// A tanh-like curve at a fraction of tanh's cost: slope 1 at zero, reaching ±1 with zero slope at ±3.
    /// </summary>
    private static float Saturate(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>
    /// Lo-fi crunch: samples rounded to <paramref name="bits"/> bits and each held for
    /// <paramref name="hold"/> samples (a lower sample rate).
    /// </summary>
    public static Signal Bitcrush(this Signal signal, int bits, int hold = 1)
    {
        float levels = MathF.Pow(2f, Math.Clamp(bits, 1, 24) - 1);
        int every = Math.Max(1, hold);
        float[] s = signal.samples;
        float held = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % every == 0) held = MathF.Round(s[i] * levels) / levels;
            s[i] = held;
        }
        return signal;
    }

    /// <summary>
    /// Repeats after <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> times the one
    /// before, mixed in at <paramref name="mix"/>. The sound grows to let the repeats die away.
    /// </summary>
    public static Signal Echo(this Signal signal, float delay, float feedback, float mix)
    {
        int d = Math.Max(1, (int)MathF.Round(delay * Synth.SampleRate));
        float f = Math.Clamp(feedback, 0f, 0.95f);
        int repeats = f > 0f ? (int)MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(f)) : 1;
        float tail = MathF.Min(LongestEchoTail, repeats * delay);
        int dryLength = signal.length;
        signal.Pad(tail);
        float[] s = signal.samples;
        var echoes = new float[s.Length];
        for (int i = d; i < s.Length; i++) echoes[i] = (i - d < dryLength ? s[i - d] : 0f) + f * echoes[i - d];
        for (int i = 0; i < s.Length; i++) s[i] += mix * echoes[i];
        return signal.FadeOut(MathF.Min(0.05f, tail));
    }

    /// <summary>
    /// A small room: parallel damped comb filters into all-pass diffusers. <paramref name="room"/> (0 to 1)
    /// lengthens the decay, <paramref name="damping"/> (0 to 1) darkens it, <paramref name="mix"/> sets
    /// how much is heard; the sound grows by <paramref name="tail"/> seconds.
    /// </summary>
    public static Signal Reverb(this Signal signal, float room = 0.5f, float damping = 0.4f, float mix = 0.25f, float tail = 1f)
    {
        signal.Pad(tail);
        float[] s = signal.samples;
        float feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
        float damp = Math.Clamp(damping, 0f, 1f);
        var wet = new float[s.Length];
        foreach (int delay in combDelays) AddComb(s, wet, Scaled(delay), feedback, damp, (1f - feedback) / combDelays.Length);
        foreach (int delay in allPassDelays) AllPass(wet, Scaled(delay));
        for (int i = 0; i < s.Length; i++) s[i] = s[i] * (1f - mix) + wet[i] * mix;
        return signal.FadeOut(MathF.Min(0.05f, tail));
    }

    private static int Scaled(int delayAt44k) => Math.Max(1, delayAt44k * Synth.SampleRate / 44100);

    private static void AddComb(float[] input, float[] output, int delay, float feedback, float damp, float gain)
    {
        var buffer = new float[delay];
        float store = 0f;
        int index = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float delayed = buffer[index];
            store = delayed * (1f - damp) + store * damp;
            buffer[index] = input[i] * gain + store * feedback;
            output[i] += delayed;
            if (++index == delay) index = 0;
        }
    }

    private static void AllPass(float[] samples, int delay)
    {
        var buffer = new float[delay];
        int index = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = buffer[index];
            float x = samples[i];
            buffer[index] = x + delayed * AllPassFeedback;
            samples[i] = delayed - x;
            if (++index == delay) index = 0;
        }
    }
}
