using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>
/// The station under the roof: damage and its blast, the push warning and loop, the generator, the
/// low-electricity alarm, deliveries and their electricity count, the doors and the absorber.
/// </summary>
internal static class RoofSounds
{
    /// <summary>A block slamming into the roof: a heavy metal boom with a rattle.</summary>
    public static Signal Damage() =>
        Signal.Mix(Thud(55f, 0.45f), Metal(175f, 0.55f, 0.5f, 160).Gain(0.6f), Debris(161, 0.4f, 900f, 7).Gain(0.6f))
            .Drive(1.6f).Normalize(Loudness.Blast * 0.95f);

    /// <summary>The launcher's top blast: a sharp, bright bang under the metal roof, raining debris.</summary>
    public static Signal TopExplode() =>
        Boom(162, 1.1f, 50f, 3400f).Add(Debris(163, 0.9f, 1600f, 16), 0.03f, 0.7f).Add(Metal(240f, 0.6f, 0.5f, 183), gain: 0.3f)
            .Reverb(room: 0.6f, mix: 0.25f, tail: 0.5f).Normalize(Loudness.Blast).SoftLimit();

    /// <summary>The field is about to push: a two-tone horn, twice, round rather than shrill.</summary>
    public static Signal PushWarning()
    {
        var horn = Synth.Silence(1.6f);
        for (int i = 0; i < 2; i++)
        {
            horn.Add(HornNote(NoteName.Frequency("E5")), 0.8f * i);
            horn.Add(HornNote(NoteName.Frequency("C5")), 0.8f * i + 0.38f);
        }
        return horn.Normalize(Loudness.Impact);
    }

    private static Signal HornNote(float hz) =>
        Signal.Mix(Synth.Tone(Waveform.Square, 0.36f, hz, pulseWidth: 0.4f), Synth.Tone(Waveform.Triangle, 0.36f, hz / 2f))
            .Filter(FilterKind.LowPass, 1800f, 1.3f).Shape(Envelope.Adsr(0.02f, 0.05f, 0.8f, 0.08f));

    /// <summary>The reserve generator kicking in: a clunk, then a motor spinning up with a rising whine.</summary>
    public static Signal GeneratorStarted()
    {
        var motor = Synth.Tone(Waveform.Saw, 1.1f, Sweep.Exponential(35f, 140f, 0.9f)).Filter(FilterKind.LowPass, 900f, 1.5f);
        var whine = Synth.Tone(Waveform.Sine, 1.1f, Sweep.Exponential(300f, 1500f, 0.9f)).Gain(0.25f);
        return Signal.Mix(motor, whine).Shape(Envelope.Points((0.5f, 1f), (0.85f, 0.8f), (1.1f, 0f)))
            .Add(Signal.Mix(Thud(80f, 0.2f), Metal(420f, 0.2f, 0.4f, 164).Gain(0.5f)))
            .Normalize(Loudness.Impact);
    }

    /// <summary>The field being pushed up: a low mechanical grind with the clunk of its gears twice a second. Loops.</summary>
    public static Signal PushLoop()
    {
        const float loop = 2f;
        float seconds = Loops.RenderSeconds(loop);
        var grind = Signal.Mix(
                Synth.Noise(NoiseColor.Brown, seconds, 165).LowPass(350f).Gain(1.5f),
                Synth.Tone(Waveform.Saw, seconds, 55f).LowPass(300f).Tremolo(4f, 0.3f))
            .HighPass(30f)
            .Looped(loop);
        return grind.Wrap((Clunk(166), 0f), (Clunk(167), 0.5f), (Clunk(168), 1f), (Clunk(169), 1.5f)).AsLoop();
    }

    private static Signal Clunk(int seed) => Signal.Mix(Thud(70f, 0.15f), Metal(260f, 0.12f, 0.3f, seed).Gain(0.4f)).Gain(0.5f);

    /// <summary>Electricity running low: a soft two-note beep once a second, urgent but not shrill. Loops.</summary>
    public static Signal LowElectricityLoop()
    {
        const float loop = 1f;
        return Loops.Wrapped(loop, (AlarmBeep("B5"), 0f), (AlarmBeep("G5"), 0.16f)).AsLoop();
    }

    private static Signal AlarmBeep(string note) =>
        Signal.Mix(Synth.Tone(Waveform.Triangle, 0.14f, NoteName.Frequency(note)), Synth.Tone(Waveform.Square, 0.14f, NoteName.Frequency(note), pulseWidth: 0.3f).LowPass(2500f).Gain(0.2f))
            .Shape(Envelope.Adsr(0.005f, 0.03f, 0.8f, 0.05f));

    /// <summary>A power-up swallowed by the roof: a suck of air up into a ding.</summary>
    public static Signal PowerUp() => Suck(170, 0.35f).Add(Bell("A6", 0.4f), 0.3f, 0.5f).Normalize(Loudness.Impact * 0.8f);

    /// <summary>The hero brought home: a big suck up and a bright rising major chord.</summary>
    public static Signal Nilo() =>
        Suck(171, 0.5f).Add(Chimes(0.08f, 0.9f, "C6", "E6", "G6", "C7"), 0.4f, 0.6f)
            .Add(Sparkle(172, 0.8f, 2000f, 10), 0.45f, 0.3f)
            .Reverb(room: 0.5f, mix: 0.2f, tail: 0.4f).Normalize(Loudness.Jingle);

    /// <summary>A friend brought home: a suck up and a cheerful double pling.</summary>
    public static Signal Friend() =>
        Suck(173, 0.35f).Add(Chimes(0.09f, 0.5f, "G6", "D7"), 0.3f, 0.6f).Normalize(Loudness.Impact * 0.85f);

    /// <summary>The villain brought in: a suck up and a comic sinking "wah-wah".</summary>
    public static Signal Zada()
    {
        var wah = Synth.Silence(0.7f);
        string[] down = ["D4", "C#4", "C4"];
        for (int i = 0; i < down.Length; i++)
            wah.Add(Synth.Tone(Waveform.Saw, 0.24f, NoteName.Frequency(down[i]), new Vibrato(6f, 0.3f)).Filter(FilterKind.LowPass, Sweep.Exponential(400f, 2000f, 0.12f).Then(400f, 0.12f), 2f)
                .Shape(Envelope.Adsr(0.02f, 0.05f, 0.8f, 0.08f)), 0.22f * i);
        return Suck(174, 0.35f).Add(wah, 0.3f, 0.7f).Normalize(Loudness.Jingle);
    }

    private static Signal Suck(int seed, float seconds) =>
        Signal.Mix(Whoosh(seed, seconds, 300f, 3500f, peakAt: 0.8f, q: 1.4f), Chirp(Waveform.Sine, seconds, 200f, 900f).Gain(0.4f));

    /// <summary>The hero's delivery paying its electricity: quick ticks climbing a major scale into a chord.</summary>
    public static Signal NiloElecCount() =>
        Count(["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6", "D6", "E6", "F6", "G6"], Waveform.Square, 175, "C6", "E6", "G6");

    /// <summary>The villain's delivery paying its electricity: fizzing ticks climbing a darker scale.</summary>
    public static Signal ZadaElecCount() =>
        Count(["A4", "B4", "C5", "D5", "E5", "F5", "G#5", "A5", "B5", "C6", "D6", "E6"], Waveform.Saw, 176, "A5", "C6", "E6");

    private static Signal Count(string[] scale, Waveform wave, int seed, params string[] chord)
    {
        var count = Synth.Silence(1.6f);
        float at = 0f;
        for (int i = 0; i < scale.Length; i++)
        {
            var tick = Synth.Tone(wave, 0.06f, NoteName.Frequency(scale[i]), pulseWidth: 0.3f).LowPass(4000f).Shape(Envelope.Decay(0.06f));
            count.Add(tick.Add(Crackle(seed + i, 0.03f, 4000f, 3), gain: 0.4f), at);
            at += 0.09f - 0.003f * i;
        }
        var ending = Signal.Mix(Array.ConvertAll(chord, note => Bell(note, 0.7f)));
        return count.Add(ending, at + 0.02f, 0.8f).Normalize(Loudness.Jingle);
    }

    /// <summary>The roof doors opening: a pneumatic hiss and a motor sliding to a stop.</summary>
    public static Signal DoorsOpen() =>
        Signal.Mix(
                Synth.Noise(NoiseColor.White, 0.5f, 177).Filter(FilterKind.BandPass, 4500f, 1f).Shape(Envelope.Points((0.03f, 1f), (0.5f, 0f))).Gain(0.4f),
                Slide(0.6f, 70f, 110f))
            .Add(Clunk(178), 0.58f, 1.2f).Normalize(Loudness.Impact * 0.8f);

    /// <summary>The roof doors closing: the motor sliding back and a heavy shut.</summary>
    public static Signal DoorsClose() =>
        Slide(0.5f, 110f, 70f).Add(Signal.Mix(Thud(60f, 0.3f), Metal(220f, 0.3f, 0.5f, 179).Gain(0.6f)), 0.48f)
            .Add(Synth.Noise(NoiseColor.White, 0.2f, 180).Filter(FilterKind.BandPass, 4000f, 1f).Shape(Envelope.Decay(0.2f, 0.01f)).Gain(0.3f), 0.5f)
            .Normalize(Loudness.Impact * 0.85f);

    private static Signal Slide(float seconds, float fromHz, float toHz) =>
        Synth.Tone(Waveform.Saw, seconds, Sweep.Exponential(fromHz, toHz, seconds)).Filter(FilterKind.LowPass, 700f, 1.8f)
            .Add(Synth.Noise(NoiseColor.Brown, seconds, 181).LowPass(500f), gain: 0.8f)
            .Shape(Envelope.Adsr(0.05f, 0.1f, 0.8f, 0.1f));

    /// <summary>The roof absorber tucking back in: a slurp that falls and ends on a pop.</summary>
    public static Signal AbsorbFromMouth() =>
        Signal.Mix(Whoosh(182, 0.4f, 3000f, 300f, peakAt: 0.3f, q: 1.6f), Chirp(Waveform.Sine, 0.4f, 700f, 150f).Gain(0.6f))
            .Add(Chirp(Waveform.Sine, 0.06f, 300f, 800f), 0.36f, 0.7f).Normalize(Loudness.Impact * 0.8f);
}
