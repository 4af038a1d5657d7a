using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>The hook head and its cable: launch, bounces, grab and release, the carry and magnet loops, snapping.</summary>
internal static class HookSounds
{
    private const float CarryLoopSeconds = 1f;

    /// <summary>The hook head glancing off a wall: a bright clank, three pitches to tell repeats apart.</summary>
    public static Signal[] Bounces() => [Bounce(740f, 1), Bounce(860f, 2), Bounce(990f, 3)];

    private static Signal Bounce(float hz, int seed) =>
        Metal(hz, 0.32f, 0.55f, seed).Add(Thud(hz / 6f, 0.1f), gain: 0.7f).Normalize(Loudness.Impact);

    /// <summary>The claw closing on a body: a solid clack with weight under it.</summary>
    public static Signal Grab() =>
        Signal.Mix(Metal(520f, 0.22f, 0.35f, 4), Thud(95f, 0.16f).Gain(0.9f), Click(5, 3000f).Gain(0.6f))
            .Drive(1.5f).Normalize(Loudness.Impact);

    /// <summary>The claw letting go: a click and an upward bloop.</summary>
    public static Signal Detach() =>
        Signal.Mix(Click(6, 2500f), Metal(1250f, 0.18f, 0.3f, 7).Gain(0.35f))
            .Add(Chirp(Waveform.Sine, 0.14f, 320f, 760f), 0.01f, 0.8f)
            .Normalize(Loudness.Impact * 0.85f);

    /// <summary>The launcher shooting the hook: a falling zap on a puff of air and a kick.</summary>
    public static Signal Fire() =>
        Signal.Mix(
                Chirp(Waveform.Square, 0.22f, 1500f, 280f, pulseWidth: 0.3f).LowPass(5000f).Gain(0.45f),
                Whoosh(8, 0.3f, 4000f, 900f, peakAt: 0.12f, q: 0.8f).Gain(0.8f),
                Thud(110f, 0.18f).Gain(0.8f),
                Click(9, 1800f))
            .Normalize(Loudness.Impact);

    /// <summary>The hook's look switching to "will attach": two notes up.</summary>
    public static Signal AttachOn() => Notes(Waveform.Triangle, 0.06f, 0.1f, 0.5f, "E5", "B5").Normalize(Loudness.Ui * 0.8f);

    /// <summary>The look switching back: two notes down, softer.</summary>
    public static Signal AttachOff() => Notes(Waveform.Triangle, 0.06f, 0.1f, 0.5f, "B5", "E5").LowPass(2500f).Normalize(Loudness.Ui * 0.7f);

    /// <summary>The cable snapping when the level is lost: a crack, a ping and an arc dying away, links falling.</summary>
    public static Signal ChainBreak()
    {
        var snap = Synth.Noise(NoiseColor.White, 0.08f, 10).Filter(FilterKind.BandPass, 3000f, 0.7f).Shape(Envelope.Decay(0.08f, 0.0005f));
        var fall = Synth.Silence(0.9f);
        float[] links = [0.18f, 0.31f, 0.41f, 0.49f, 0.55f];
        for (int i = 0; i < links.Length; i++) fall.Add(Metal(1600f - 140f * i, 0.12f, 0.45f, 20 + i), links[i], 0.5f - 0.07f * i);
        return Signal.Mix(snap, Metal(1900f, 0.5f, 0.5f, 11).Gain(0.6f), fall)
            .Add(Zap(12, 0.7f, Sweep.Exponential(900f, 90f, 0.7f)), 0.03f, 0.5f)
            .Normalize(Loudness.Break);
    }

    /// <summary>A block knocking the cable: a rattle of links, three ways.</summary>
    public static Signal[] ChainCollides() => [Rattle(13, 2600f), Rattle(14, 2150f), Rattle(15, 3050f)];

    private static Signal Rattle(int seed, float hz)
    {
        var random = new Random(seed);
        var rattle = Synth.Silence(0.2f);
        for (int i = 0; i < 4; i++)
            rattle.Add(Metal(hz * (0.85f + 0.3f * random.NextSingle()), 0.07f, 0.4f, seed * 10 + i), 0.035f * i + 0.01f * random.NextSingle(), 1f - 0.18f * i);
        return rattle.Normalize(Loudness.Impact * 0.7f);
    }

    /// <summary>
    /// Something held on the hook, drawing electricity: a warm electric hum that throbs four times a
    /// second, with a faint fizz. Loops.
    /// </summary>
    public static Signal CarryLoop()
    {
        float seconds = Loops.RenderSeconds(CarryLoopSeconds);
        return Signal.Mix(
                Synth.Tone(Waveform.Saw, seconds, 110f).LowPass(600f),
                Synth.Tone(Waveform.Sine, seconds, 220f, new Vibrato(5f, 0.2f)).Gain(0.5f),
                Synth.Tone(Waveform.Square, seconds, 330f).LowPass(1500f).Gain(0.08f),
                Synth.Noise(NoiseColor.White, seconds, 16).Filter(FilterKind.BandPass, 2600f, 3f).Gain(0.06f))
            .Tremolo(4f, 0.35f)
            .Looped(CarryLoopSeconds)
            .AsLoop();
    }

    /// <summary>Something pulled by the magnet: a wobbling "wow-wow" whose tone opens and closes. Loops.</summary>
    public static Signal MagnetLoop()
    {
        float seconds = Loops.RenderSeconds(CarryLoopSeconds);
        return Signal.Mix(
                Synth.Tone(Waveform.Triangle, seconds, 165f, new Vibrato(6f, 0.7f)),
                Synth.Tone(Waveform.Saw, seconds, 247.5f, new Vibrato(6f, 0.7f)).Gain(0.4f))
            .Filter(FilterKind.BandPass, Swing(350f, 1500f, 3f, seconds), 2.5f)
            .Tremolo(6f, 0.3f)
            .Looped(CarryLoopSeconds)
            .AsLoop();
    }

    /// <summary>The magnet locking on a target: two quick rising pips.</summary>
    public static Signal TargetOn() =>
        Signal.Mix(Notes(Waveform.Sine, 0.055f, 0.08f, 0.5f, "A5", "E6"), Notes(Waveform.Square, 0.055f, 0.05f, 0.25f, "A6", "E7").LowPass(6000f).Gain(0.15f))
            .Normalize(Loudness.Ui * 0.85f);
}
