using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>
/// How each special block breaks, in the order of the block kind ids: what it is made of and what it held
/// can be heard in its break.
/// </summary>
internal static class BlockBreaks
{
    /// <summary>One break per block kind, indexed by kind id (rocket 0 to coin 22).</summary>
    public static Signal[] ByKind() =>
    [
        Rocket(), Magnet(), Timer(), Laser(), Repulser(), Rotatable(), RotatableNoAnchor(), Elec(), Bonus(), Reserve(),
        Kill(), Attractor(), DoorHandle(), DoorPart(), BlueFence(), RedFence(), Arrow(), PowerableMagnet(), Explosive(),
        Text(), Conductable(), Ad(), Coin(),
    ];

    private static Signal Level(Signal s) => s.Normalize(Loudness.Break);

    /// <summary>The rocket goes off: its engine coughs out with a whoosh over a blast.</summary>
    private static Signal Rocket() =>
        Level(Boom(40, 0.6f, 60f, 2500f).Add(Whoosh(41, 0.5f, 900f, 4500f, peakAt: 0.2f, q: 1f), gain: 0.7f));

    /// <summary>A magnet cracks: a heavy clang and its field collapsing downward.</summary>
    private static Signal Magnet() =>
        Level(Signal.Mix(Metal(310f, 0.5f, 0.5f, 42), Synth.Tone(Waveform.Triangle, 0.4f, Sweep.Exponential(420f, 70f, 0.4f), new Vibrato(14f, 1f)).Shape(Envelope.Decay(0.4f)).Gain(0.6f), Debris(43, 0.3f, 1200f, 5).Gain(0.4f)));

    /// <summary>A timer breaks: its spring lets go with a sproing and a last ding.</summary>
    private static Signal Timer() =>
        Level(Signal.Mix(Debris(44, 0.35f, 1800f, 8).Gain(0.7f), Synth.Tone(Waveform.Sine, 0.35f, Sweep.Exponential(300f, 900f, 0.35f), new Vibrato(22f, 2f)).Shape(Envelope.Decay(0.35f)).Gain(0.6f))
            .Add(Bell("E6", 0.4f), 0.05f, 0.5f));

    /// <summary>A laser's lens shatters and its beam fizzles out.</summary>
    private static Signal Laser() =>
        Level(Shatter(45, 0.5f, 3000f, 9).Add(Synth.Tone(Waveform.Saw, 0.35f, Sweep.Exponential(1200f, 150f, 0.35f)).LowPass(3000f).Shape(Envelope.Decay(0.35f)), gain: 0.4f));

    /// <summary>A repulser bursts outward: a rising push of air with a crackle.</summary>
    private static Signal Repulser() =>
        Level(Signal.Mix(Whoosh(46, 0.35f, 300f, 3000f, peakAt: 0.25f, q: 1.2f), Chirp(Waveform.Triangle, 0.3f, 200f, 700f).Gain(0.6f), Crackle(47, 0.3f, 4000f, 25).Gain(0.5f)));

    /// <summary>A rotating block breaks: stone with its pivot's gears clattering.</summary>
    private static Signal Rotatable()
    {
        var gears = Synth.Silence(0.4f);
        for (int i = 0; i < 5; i++) gears.Add(Metal(2100f + 200f * (i % 2), 0.05f, 0.3f, 48 + i), 0.04f + 0.05f * i, 0.4f);
        return Level(Signal.Mix(Debris(49, 0.4f, 1300f, 10), Thud(100f, 0.18f).Gain(0.6f), gears));
    }

    /// <summary>A free-spinning block breaks: lighter stone that rolls away as it crumbles.</summary>
    private static Signal RotatableNoAnchor() =>
        Level(Signal.Mix(Debris(50, 0.5f, 1900f, 12), Thud(150f, 0.12f).Gain(0.5f)).Tremolo(14f, 0.5f));

    /// <summary>An electricity block shorts out: a bright crackling discharge with a pop.</summary>
    private static Signal Elec() =>
        Level(Signal.Mix(Zap(51, 0.45f, Sweep.Exponential(600f, 120f, 0.45f), 4500f), Chirp(Waveform.Sine, 0.08f, 1200f, 300f).Gain(0.6f)));

    /// <summary>A bonus block bursts like a piñata: a candy pop and twinkles.</summary>
    private static Signal Bonus() =>
        Level(Signal.Mix(Chirp(Waveform.Sine, 0.12f, 700f, 1400f), Click(52, 1500f).Gain(0.8f)).Add(Sparkle(53, 0.6f, 1300f, 8), 0.04f, 0.7f));

    /// <summary>A battery cracks: its charge whines down and a casing clinks.</summary>
    private static Signal Reserve() =>
        Level(Signal.Mix(Synth.Tone(Waveform.Square, 0.5f, Sweep.Exponential(1600f, 120f, 0.5f), pulseWidth: 0.3f).LowPass(3000f).Shape(Envelope.Decay(0.5f)).Gain(0.4f), Metal(1700f, 0.2f, 0.4f, 54).Gain(0.5f), Crackle(55, 0.3f, 3500f, 20).Gain(0.5f)));

    /// <summary>The kill block crunches: dark, heavy and low.</summary>
    private static Signal Kill() =>
        Level(Signal.Mix(Boom(56, 0.5f, 45f, 700f), Debris(57, 0.4f, 600f, 8).Gain(0.6f)).LowPass(2500f));

    /// <summary>An attractor implodes: air sucked in, then a soft thump.</summary>
    private static Signal Attractor() =>
        Level(Signal.Mix(Whoosh(58, 0.3f, 3000f, 400f, peakAt: 0.85f, q: 1.3f), Chirp(Waveform.Triangle, 0.3f, 900f, 180f).Gain(0.5f)).Add(Thud(90f, 0.2f), 0.27f, 0.9f));

    /// <summary>A door handle snaps off: a metal latch clacking.</summary>
    private static Signal DoorHandle() =>
        Level(Signal.Mix(Metal(880f, 0.18f, 0.45f, 59), Click(60, 3500f)).Add(Metal(660f, 0.2f, 0.4f, 61), 0.06f, 0.7f));

    /// <summary>A door part crashes: a big sheet of metal falling.</summary>
    private static Signal DoorPart() =>
        Level(Signal.Mix(Metal(190f, 0.7f, 0.6f, 62), Thud(70f, 0.3f), Debris(63, 0.5f, 900f, 6).Gain(0.5f)).Drive(1.4f));

    /// <summary>The blue fence breaks: a high electric snap and a wire twanging.</summary>
    private static Signal BlueFence() => Fence(64, 2400f, 330f);

    /// <summary>The red fence breaks: the same kind of snap, lower and angrier.</summary>
    private static Signal RedFence() => Fence(66, 1500f, 196f);

    private static Signal Fence(int seed, float zapHz, float wireHz) =>
        Level(Signal.Mix(
            Zap(seed, 0.2f, zapHz / 3f, zapHz),
            Synth.Tone(Waveform.Triangle, 0.5f, Sweep.Exponential(wireHz * 1.5f, wireHz, 0.05f), new Vibrato(9f, 0.6f)).Shape(Envelope.Decay(0.5f)).Gain(0.6f),
            Click(seed + 1, zapHz)));

    /// <summary>An arrow block splits: a woody crack and a flick.</summary>
    private static Signal Arrow() =>
        Level(Signal.Mix(Synth.Noise(NoiseColor.Pink, 0.15f, 68).Filter(FilterKind.BandPass, 1100f, 2f).Shape(Envelope.Decay(0.15f, 0.0005f)), Thud(260f, 0.1f).Gain(0.6f))
            .Add(Chirp(Waveform.Sine, 0.1f, 1800f, 600f), 0.05f, 0.4f));

    /// <summary>A powerable magnet cracks: a clang with a dying electric whine.</summary>
    private static Signal PowerableMagnet() =>
        Level(Signal.Mix(Metal(360f, 0.45f, 0.5f, 69), Synth.Tone(Waveform.Saw, 0.45f, Sweep.Exponential(900f, 200f, 0.45f)).LowPass(2000f).Shape(Envelope.Decay(0.45f)).Gain(0.35f), Crackle(70, 0.25f, 3000f, 15).Gain(0.4f)));

    /// <summary>An explosive block blows: a full blast, the loudest of the breaks.</summary>
    private static Signal Explosive() =>
        Boom(71, 0.9f, 50f, 2800f).Add(Debris(72, 0.6f, 1400f, 10), 0.03f, 0.5f).Reverb(room: 0.5f, mix: 0.2f, tail: 0.3f).Normalize(Loudness.Blast).SoftLimit();

    /// <summary>A letter block pops: a hollow plastic pok.</summary>
    private static Signal Text() =>
        Level(Signal.Mix(Synth.Tone(Waveform.Sine, 0.1f, Sweep.Exponential(700f, 500f, 0.04f)).Shape(Envelope.Decay(0.1f, 0.0005f)), Synth.Noise(NoiseColor.Pink, 0.06f, 73).Filter(FilterKind.BandPass, 1800f, 3f).Shape(Envelope.Decay(0.06f)).Gain(0.6f))
            .Add(Debris(74, 0.25f, 2500f, 5), 0.02f, 0.4f));

    /// <summary>A conductor breaks: copper ringing with a spark.</summary>
    private static Signal Conductable() =>
        Level(Signal.Mix(Metal(1050f, 0.4f, 0.6f, 75), Zap(76, 0.15f, 250f, 5000f).Gain(0.6f)));

    /// <summary>The advert block's screen breaks: glass and a burst of static.</summary>
    private static Signal Ad() =>
        Level(Signal.Mix(Shatter(77, 0.4f, 2500f, 6), Synth.Noise(NoiseColor.White, 0.3f, 78).Bitcrush(5, 6).Filter(FilterKind.BandPass, 1500f, 0.8f).Shape(Envelope.Decay(0.3f, 0.001f)).Gain(0.5f)));

    /// <summary>A coin block bursts: coins scattering with bright jingles.</summary>
    private static Signal Coin()
    {
        var coins = Signal.Mix(Thud(180f, 0.1f), Click(79, 2500f));
        string[] jingle = ["E6", "B6", "G#6", "E7", "B6"];
        for (int i = 0; i < jingle.Length; i++) coins.Add(Metal(NoteName.Frequency(jingle[i]), 0.18f, 0.25f, 80 + i), 0.02f + 0.045f * i, 0.6f - 0.08f * i);
        return Level(coins);
    }
}
