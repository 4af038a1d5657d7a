using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>
/// The bombs, by kind id (normal 0, sticky 1, bounce 2, quake 3, defused 4, small 5): blasts, launches,
/// flight loops, bounces, their selector buttons, and the sticky bomb's splat.
/// </summary>
internal static class BombSounds
{
    public const int KindCount = 6;
    private const float FlightLoopSeconds = 1f;

    /// <summary>
    /// Each kind's blast: a full boom with debris; a gooey splat that bubbles; a boom with a spring in it;
    /// a deep rolling quake; a fizzling dud; a sharp firecracker crack.
    /// </summary>
    public static Signal[] Explosions() =>
    [
        Blast(Boom(90, 1.0f, 55f, 2200f).Add(Debris(91, 0.6f, 1300f, 8), 0.02f, 0.4f)),
        Blast(Signal.Mix(Splat(92, 0.5f).Gain(1.4f), Boom(93, 0.6f, 65f, 1300f).Gain(0.6f)).Add(Bubbles(99, 0.5f), 0.15f, 0.6f)),
        Blast(Boom(94, 0.7f, 60f, 2400f).Gain(0.7f).Add(Boing(0.8f, 160f, 560f), 0.06f, 1.2f)),
        Blast(Signal.Mix(Boom(95, 1.2f, 38f, 900f).LowPass(1500f), Quake(96, 2.2f))),
        Blast(Dud(97), Loudness.Break * 0.8f),
        Blast(Boom(98, 0.35f, 110f, 4000f).Echo(0.09f, 0.25f, 0.35f), Loudness.Break),
    ];

    /// <summary>A blast in a little room, at full loudness unless it is a small one.</summary>
    private static Signal Blast(Signal s, float peak = Loudness.Blast) =>
        s.Reverb(room: 0.45f, damping: 0.5f, mix: 0.18f, tail: 0.3f).Normalize(peak).SoftLimit();

    /// <summary>
    /// The launcher firing each kind: a mortar's thoomp, coloured by what it throws: plain, with a splat,
    /// with a boing, deep and heavy, a soft puff, a light pok.
    /// </summary>
    public static Signal[] Launches() =>
    [
        Launch(Tube(100, 90f, 0.35f)),
        Launch(Tube(101, 100f, 0.3f).Add(Splat(102, 0.2f), 0.02f, 0.5f)),
        Launch(Tube(103, 110f, 0.3f).Add(Boing(0.3f, 250f, 700f), 0.02f, 0.5f)),
        Launch(Tube(104, 60f, 0.5f).Drive(1.5f)),
        Launch(Signal.Mix(Synth.Noise(NoiseColor.Pink, 0.2f, 105).Filter(FilterKind.BandPass, 800f, 1f).Shape(Envelope.Decay(0.2f, 0.004f)), Click(106, 1500f).Gain(0.7f))),
        Launch(Tube(107, 150f, 0.2f).HighPass(120f)),
    ];

    private static Signal Launch(Signal s) => s.Normalize(Loudness.Impact);

    /// <summary>A mortar tube: a low thump, a puff of air and the tube's hollow ring.</summary>
    private static Signal Tube(int seed, float hz, float seconds) =>
        Signal.Mix(
            Thud(hz, seconds),
            Synth.Noise(NoiseColor.Pink, seconds * 0.6f, seed).Filter(FilterKind.BandPass, hz * 4.5f, 2.5f).Shape(Envelope.Decay(seconds * 0.6f, 0.002f)).Gain(0.7f),
            Click(seed + 50, 2000f).Gain(0.5f));

    /// <summary>
    /// Each kind in flight, played on the bomb's own source until it is gone, so each loops: a fizzing
    /// fuse, bubbling goo, a wobbling spring, a low rumble, a clock ticking, a buzzing little propeller.
    /// </summary>
    public static Signal[] Flights() => [Fizzing(), Bubbling(), Wobbling(), Rumbling(), Ticking(), Buzzing()];

    private static float FlightSeconds => Loops.RenderSeconds(FlightLoopSeconds);

    private static Signal Flight(Signal s) => s.HighPass(40f).Looped(FlightLoopSeconds).AsLoop(0.8f);

    private static Signal Fizzing() => Flight(Signal.Mix(Fuse(108, 3800f, 0.6f), Crackle(109, FlightSeconds, 2500f, 40)));

    private static Signal Bubbling() =>
        Synth.Noise(NoiseColor.Brown, FlightSeconds, 110).LowPass(400f).HighPass(40f).Gain(0.5f).Looped(FlightLoopSeconds)
            .Wrap((Bubbles(111, FlightLoopSeconds), 0f)).AsLoop(0.8f);

    private static Signal Wobbling() =>
        Flight(Synth.Tone(Waveform.Triangle, FlightSeconds, 300f, new Vibrato(6f, 3f)).Add(Synth.Tone(Waveform.Sine, FlightSeconds, 600f, new Vibrato(6f, 3f)), gain: 0.3f));

    private static Signal Rumbling() =>
        Flight(Signal.Mix(Synth.Noise(NoiseColor.Brown, FlightSeconds, 112).LowPass(220f).Gain(2f), Synth.Tone(Waveform.Sine, FlightSeconds, 49f).Tremolo(3f, 0.5f)));

    private static Signal Ticking() => Loops.Wrapped(FlightLoopSeconds, (Tick(113, 2600f), 0f), (Tick(114, 2000f), 0.5f)).AsLoop(0.8f);

    private static Signal Buzzing() =>
        Flight(Signal.Mix(Synth.Tone(Waveform.Square, FlightSeconds, 520f, new Vibrato(3f, 0.4f), pulseWidth: 0.3f).LowPass(1800f).Tremolo(25f, 0.9f), Fuse(115, 5000f, 0.15f)));

    private static Signal Fuse(int seed, float hz, float level) =>
        Synth.Noise(NoiseColor.White, FlightSeconds, seed).Filter(FilterKind.BandPass, hz, 1f).Tremolo(13f, 0.4f).Gain(level);

    /// <summary>Goo bubbling: little rising bloops, nine a second, evenly spaced so that they can loop.</summary>
    private static Signal Bubbles(int seed, float seconds)
    {
        var random = new Random(seed);
        var goo = Synth.Silence(seconds);
        int count = (int)(seconds * 9f);
        for (int i = 0; i < count; i++)
        {
            float hz = 180f + 250f * random.NextSingle();
            goo.Add(Chirp(Waveform.Sine, 0.06f, hz, hz * 2.2f), seconds * i / count, 0.7f);
        }
        return goo;
    }

    private static Signal Tick(int seed, float hz) => Signal.Mix(Click(seed, hz, 0.02f), Ring(hz / 2f, 0.04f).Gain(0.4f));

    /// <summary>Each kind bouncing off something: a metal clonk, a squelch, a springy boing, a heavy thud, a dull knock, a light tink.</summary>
    public static Signal[] Bounces() =>
    [
        Bounce(Signal.Mix(Metal(330f, 0.25f, 0.45f, 116), Thud(110f, 0.12f))),
        Bounce(Splat(117, 0.22f)),
        Bounce(Boing(0.4f, 200f, 620f)),
        Bounce(Signal.Mix(Thud(60f, 0.3f), Debris(118, 0.25f, 500f, 4).Gain(0.6f)).Drive(1.5f)),
        Bounce(Signal.Mix(Synth.Tone(Waveform.Sine, 0.1f, Sweep.Exponential(380f, 260f, 0.04f)).Shape(Envelope.Decay(0.1f, 0.0008f)), Click(119, 1200f).Gain(0.6f))),
        Bounce(Metal(1400f, 0.15f, 0.35f, 120)),
    ];

    private static Signal Bounce(Signal s) => s.Normalize(Loudness.Impact * 0.8f);

    /// <summary>The sticky bomb gluing itself on: a wet splat and a squish.</summary>
    public static Signal Sticks() =>
        Signal.Mix(Splat(121, 0.3f), Thud(120f, 0.1f).Gain(0.6f)).Normalize(Loudness.Impact);

    /// <summary>
    /// The selector's button for each kind: a click and a tone that says which: two rising notes, a wet
    /// blip, a boing, a low drum, a tick-tock, a bright chip.
    /// </summary>
    public static Signal[] Buttons() =>
    [
        Button(122, Notes(Waveform.Triangle, 0.05f, 0.1f, 0.5f, "C5", "G5")),
        Button(123, Chirp(Waveform.Sine, 0.12f, 300f, 900f).Add(Splat(124, 0.08f), gain: 0.3f)),
        Button(125, Boing(0.2f, 400f, 1100f)),
        Button(126, Signal.Mix(Thud(90f, 0.18f), Notes(Waveform.Triangle, 0.05f, 0.12f, 0.5f, "G3", "D4").Gain(0.6f))),
        Button(127, Tick(128, 2500f).Add(Tick(129, 1900f), 0.08f)),
        Button(130, Notes(Waveform.Square, 0.04f, 0.07f, 0.25f, "E6", "B6").LowPass(6000f)),
    ];

    private static Signal Button(int seed, Signal tone) =>
        Signal.Mix(Click(seed, 3000f, 0.008f), tone).Normalize(Loudness.Ui);

    /// <summary>A defused bomb going off: a fizzle that gives up, and a sad little plop.</summary>
    private static Signal Dud(int seed) =>
        Synth.Noise(NoiseColor.White, 0.5f, seed).Filter(FilterKind.BandPass, Sweep.Exponential(3500f, 700f, 0.5f), 1.5f)
            .Shape(Envelope.Points((0.03f, 1f), (0.5f, 0f))).Gain(0.6f)
            .Add(Crackle(seed + 1, 0.35f, 2500f, 25), gain: 0.6f)
            .Add(Chirp(Waveform.Sine, 0.18f, 320f, 110f), 0.4f);

    /// <summary>The ground shaking: a deep rolling rumble that swells after the blast and takes its time to settle.</summary>
    private static Signal Quake(int seed, float seconds) =>
        Synth.Noise(NoiseColor.Brown, seconds, seed).LowPass(160f).Gain(3f)
            .Add(Synth.Tone(Waveform.Sine, seconds, Sweep.Exponential(48f, 32f, seconds)), gain: 0.6f)
            .Tremolo(7f, 0.85f)
            .Shape(Envelope.Points((0.25f, 1f), (0.9f, 0.6f), (seconds, 0f)));

    /// <summary>A spring: a tone that bounces up in pitch, wobbling as it goes.</summary>
    private static Signal Boing(float seconds, float fromHz, float toHz) =>
        Synth.Tone(Waveform.Sine, seconds, Sweep.Exponential(fromHz, toHz, seconds * 0.3f).Then(toHz * 0.8f, seconds * 0.7f), new Vibrato(16f, 1.5f))
            .Add(Synth.Tone(Waveform.Triangle, seconds, Sweep.Exponential(fromHz * 2f, toHz * 2f, seconds * 0.3f)), gain: 0.2f)
            .Shape(Envelope.Decay(seconds, 0.003f));

    /// <summary>Goo hitting something: a falling wet band of noise with a bubble in it.</summary>
    private static Signal Splat(int seed, float seconds) =>
        Synth.Noise(NoiseColor.Pink, seconds, seed).Filter(FilterKind.BandPass, Sweep.Exponential(1800f, 250f, seconds), 2f).Shape(Envelope.Decay(seconds, 0.002f))
            .Add(Chirp(Waveform.Sine, seconds * 0.4f, 250f, 600f), seconds * 0.2f, 0.5f);
}
