using DeepHook.Content.Sound;

namespace DeepHook.Content.Audio;

/// <summary>
/// Pieces the recipes are built from: struck metal and bells, thuds, debris and glass, sparks, air, blasts,
/// little tunes. Every piece starts from silence and dies away to it.
/// </summary>
internal static class SoundParts
{
    /// <summary>Partials of a struck free bar: inharmonic, which is why metal clanks rather than sings.</summary>
    private static readonly float[] barPartials = [1f, 2.756f, 5.404f, 8.933f];

    /// <summary>Partials of a small bell (ratio, level, share of the ring): nearly harmonic, so chords stay in tune.</summary>
    private static readonly (float ratio, float level, float ring)[] bellPartials =
        [(1f, 1f, 1f), (2f, 0.45f, 0.6f), (3.01f, 0.22f, 0.4f), (4.17f, 0.12f, 0.28f), (5.43f, 0.06f, 0.2f)];

    /// <summary>Partials above this are left out: they only add fizz.</summary>
    private const float HighestPartial = 14000f;

    /// <summary>ln(1000): a level falls by 60 dB when its logarithm falls by this much.</summary>
    private const double SixtyDecibels = 6.9078;

    /// <summary>A struck piece of metal; <paramref name="brightness"/> (0 to 1) is how much its upper partials ring.</summary>
    public static Signal Metal(float hz, float seconds, float brightness = 0.5f, int seed = 1)
    {
        var ring = Synth.Silence(seconds);
        for (int i = 0; i < barPartials.Length; i++)
        {
            float partial = hz * barPartials[i];
            if (partial > HighestPartial) break;
            ring.Add(Ring(partial, seconds / (1f + i)), gain: MathF.Pow(brightness, i));
        }
        return ring.Add(Click(seed, MathF.Min(4f * hz, 8000f)), gain: 0.4f);
    }

    /// <summary>A bell or chime, mostly its fundamental.</summary>
    public static Signal Bell(float hz, float seconds)
    {
        var bell = Synth.Silence(seconds);
        foreach (var (ratio, level, ring) in bellPartials)
            if (hz * ratio < HighestPartial) bell.Add(Ring(hz * ratio, seconds * ring), gain: level);
        return bell;
    }

    public static Signal Bell(string note, float seconds) => Bell(NoteName.Frequency(note), seconds);

    /// <summary>
    /// One sine partial that rings down to -60 dB over <paramref name="seconds"/>. A damped resonator makes
    /// it: bells and metal are built of dozens of these, and the recursion costs far less than a sine and
    /// an envelope per sample.
    /// </summary>
    public static Signal Ring(float hz, float seconds)
    {
        var ring = Synth.Silence(seconds);
        float[] s = ring.samples;
        double turn = Math.Tau * hz / Synth.SampleRate;
        double fall = Math.Exp(-SixtyDecibels / (seconds * Synth.SampleRate));
        double feedback = 2.0 * fall * Math.Cos(turn), damping = fall * fall;
        double before = 0.0, last = s.Length > 1 ? fall * Math.Sin(turn) : 0.0;
        if (s.Length > 1) s[1] = (float)last;
        for (int i = 2; i < s.Length; i++)
        {
            double next = feedback * last - damping * before;
            s[i] = (float)next;
            before = last;
            last = next;
        }
        return ring;
    }

    /// <summary>A tick of band-passed noise: the contact in any hit.</summary>
    public static Signal Click(int seed, float hz, float seconds = 0.012f) =>
        Synth.Noise(NoiseColor.White, seconds, seed).Filter(FilterKind.BandPass, hz, 1f).Shape(Envelope.Decay(seconds, 0.0003f));

    /// <summary>A body of air struck: a sine that drops onto its pitch and dies.</summary>
    public static Signal Thud(float hz, float seconds) =>
        Synth.Tone(Waveform.Sine, seconds, Sweep.Exponential(hz * 2.5f, hz, seconds * 0.25f)).Shape(Envelope.Decay(seconds, 0.001f));

    /// <summary>A tone that slides from one pitch to another and dies: blips, boings, zips.</summary>
    public static Signal Chirp(Waveform wave, float seconds, float fromHz, float toHz, float pulseWidth = 0.5f) =>
        Synth.Tone(wave, seconds, Sweep.Exponential(fromHz, toHz, seconds), pulseWidth: pulseWidth).Shape(Envelope.Decay(seconds, 0.002f));

    /// <summary>
    /// Grit and chips: <paramref name="grains"/> short bursts of noise around <paramref name="hz"/>, crowded
    /// at the start, over a band of noise that falls in pitch.
    /// </summary>
    public static Signal Debris(int seed, float seconds, float hz, int grains)
    {
        var random = new Random(seed);
        var debris = Synth.Noise(NoiseColor.Pink, seconds * 0.7f, seed)
            .Filter(FilterKind.BandPass, Sweep.Exponential(hz * 1.6f, hz * 0.4f, seconds * 0.7f), 1.2f)
            .Shape(Envelope.Decay(seconds * 0.7f));
        for (int g = 0; g < grains; g++)
        {
            float at = seconds * 0.75f * Squared(random.NextSingle());
            float length = 0.008f + 0.03f * random.NextSingle();
            float grainHz = hz * (0.6f + random.NextSingle());
            var grain = Synth.Noise(NoiseColor.White, length, seed * 97 + g).Filter(FilterKind.BandPass, grainHz, 3f)
                .Shape(Envelope.Decay(length, 0.0005f));
            debris.Add(grain, at, 1.6f * (1f - at / seconds));
        }
        return debris;
    }

    /// <summary>Glass or crystal breaking: bright pings scattered over a hiss.</summary>
    public static Signal Shatter(int seed, float seconds, float hz, int shards)
    {
        var random = new Random(seed);
        var glass = Synth.Noise(NoiseColor.White, seconds * 0.5f, seed).Filter(FilterKind.HighPass, hz, 0.9f)
            .Shape(Envelope.Decay(seconds * 0.5f, 0.001f)).Gain(0.5f);
        for (int s = 0; s < shards; s++)
        {
            float at = seconds * 0.6f * Squared(random.NextSingle());
            float shardHz = hz * (1f + 1.5f * random.NextSingle());
            glass.Add(Ring(shardHz, 0.05f + 0.15f * random.NextSingle()), at, 0.7f * (1f - at / seconds));
        }
        return glass;
    }

    /// <summary>Electric crackle: many tiny sparks of noise around <paramref name="hz"/>.</summary>
    public static Signal Crackle(int seed, float seconds, float hz, int sparks)
    {
        var random = new Random(seed);
        var crackle = Synth.Silence(seconds);
        for (int s = 0; s < sparks; s++)
        {
            float at = (seconds - 0.01f) * random.NextSingle();
            float length = 0.002f + 0.006f * random.NextSingle();
            var spark = Synth.Noise(NoiseColor.White, length, seed * 131 + s).Filter(FilterKind.BandPass, hz * (0.7f + 0.6f * random.NextSingle()), 1.5f)
                .Shape(Envelope.Decay(length, 0.0002f));
            crackle.Add(spark, at, 0.5f + 0.5f * random.NextSingle());
        }
        return crackle;
    }

    /// <summary>An electric arc: a buzz that follows a pitch sweep, with crackle over it.</summary>
    public static Signal Zap(int seed, float seconds, Sweep hz, float crackleHz = 3500f)
    {
        var buzz = Synth.Tone(Waveform.Saw, seconds, hz, new Vibrato(43f, 2f))
            .Filter(FilterKind.BandPass, 1400f, 0.8f);
        return buzz.Add(Crackle(seed, seconds, crackleHz, (int)(seconds * 120f)), gain: 0.8f)
            .Shape(Envelope.Decay(seconds, 0.002f));
    }

    /// <summary>Air rushing: noise through a band that slides, swelling to a peak and fading.</summary>
    public static Signal Whoosh(int seed, float seconds, float fromHz, float toHz, float peakAt = 0.6f, float q = 1.5f) =>
        Synth.Noise(NoiseColor.Pink, seconds, seed)
            .Filter(FilterKind.BandPass, Sweep.Exponential(fromHz, toHz, seconds), q)
            .Shape(Envelope.Points((seconds * peakAt, 1f), (seconds, 0f)));

    /// <summary>
    /// A blast: a low rumble that closes down, a sub thump and a crack on top; bigger
    /// <paramref name="seconds"/> give a longer roll.
    /// </summary>
    public static Signal Boom(int seed, float seconds, float lowHz, float crackHz)
    {
        var rumble = Synth.Noise(NoiseColor.Brown, seconds, seed)
            .Filter(FilterKind.LowPass, Sweep.Exponential(crackHz, lowHz * 2f, seconds * 0.7f), 1.1f)
            .Shape(Envelope.Decay(seconds, 0.004f));
        var crack = Synth.Noise(NoiseColor.White, 0.06f, seed + 1).Filter(FilterKind.BandPass, crackHz, 0.8f)
            .Shape(Envelope.Decay(0.06f, 0.0005f));
        return rumble.Add(Thud(lowHz, seconds * 0.5f), gain: 0.9f).Add(crack, gain: 0.35f).Drive(2.2f);
    }

    /// <summary>Twinkles: <paramref name="count"/> little bells on a pentatonic scale above <paramref name="lowHz"/>.</summary>
    public static Signal Sparkle(int seed, float seconds, float lowHz, int count)
    {
        int[] pentatonic = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21];
        var random = new Random(seed);
        var sparkle = Synth.Silence(seconds);
        for (int i = 0; i < count; i++)
        {
            float at = (seconds - 0.15f) * i / Math.Max(1, count - 1) + 0.02f * random.NextSingle();
            float hz = lowHz * MathF.Pow(2f, pentatonic[random.Next(pentatonic.Length)] / 12f);
            sparkle.Add(Bell(hz, 0.15f), at, 0.5f + 0.5f * random.NextSingle());
        }
        return sparkle;
    }

    /// <summary>A little tune: the notes one after another, <paramref name="step"/> seconds apart, each ringing for <paramref name="noteSeconds"/>.</summary>
    public static Signal Notes(Waveform wave, float step, float noteSeconds, float pulseWidth, params string[] notes)
    {
        var tune = Synth.Silence(step * (notes.Length - 1) + noteSeconds);
        for (int i = 0; i < notes.Length; i++)
        {
            var note = Synth.Tone(wave, noteSeconds, NoteName.Frequency(notes[i]), pulseWidth: pulseWidth)
                .Shape(Envelope.Adsr(0.003f, noteSeconds * 0.3f, 0.5f, noteSeconds * 0.5f));
            tune.Add(note, i * step);
        }
        return tune;
    }

    /// <summary>Bells played one after another, <paramref name="step"/> seconds apart.</summary>
    public static Signal Chimes(float step, float ring, params string[] notes)
    {
        var chimes = Synth.Silence(step * (notes.Length - 1) + ring);
        for (int i = 0; i < notes.Length; i++) chimes.Add(Bell(notes[i], ring), i * step);
        return chimes;
    }

    /// <summary>A sweep that swings between two values <paramref name="rate"/> times a second for a time.</summary>
    public static Sweep Swing(float from, float to, float rate, float seconds)
    {
        float half = 0.5f / rate;
        var sweep = Sweep.Constant(from);
        for (float t = 0f; t < seconds; t += 2f * half) sweep = sweep.Then(to, half).Then(from, half);
        return sweep;
    }

    /// <summary>Makes the level pulse <paramref name="rate"/> times a second, dipping by <paramref name="depth"/>.</summary>
    public static Signal Tremolo(this Signal signal, float rate, float depth)
    {
        float[] s = signal.samples;
        // The cosine turns by a fixed angle each sample: a rotation, cheaper than a cosine per sample.
        double step = Math.Tau * rate / Synth.SampleRate, turnCos = Math.Cos(step), turnSin = Math.Sin(step);
        double cos = 1.0, sin = 0.0;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= 1f - depth * 0.5f * (1f - (float)cos);
            (cos, sin) = (cos * turnCos - sin * turnSin, sin * turnCos + cos * turnSin);
        }
        return signal;
    }

    private static float Squared(float x) => x * x;
}
