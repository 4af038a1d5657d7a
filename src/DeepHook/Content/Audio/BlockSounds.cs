using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>Blocks in play: knocks, bounces, the plain break, fusing, anchors, timers, bonus gulps, lasers, power, heat, coins.</summary>
internal static class BlockSounds
{
    /// <summary>Stone knocking stone: a short knock with a little grit, three sizes.</summary>
    public static Signal[] Collisions() => [Knock(21, 170f), Knock(22, 205f), Knock(23, 240f)];

    private static Signal Knock(int seed, float hz) =>
        Signal.Mix(Thud(hz, 0.14f), Debris(seed, 0.12f, hz * 9f, 3).Gain(0.35f), Click(seed, hz * 12f).Gain(0.5f))
            .Normalize(Loudness.Impact * 0.75f);

    /// <summary>A block bouncing: a hollow wooden tok, higher and rounder than a knock.</summary>
    public static Signal Bounce() =>
        Signal.Mix(
                Synth.Tone(Waveform.Sine, 0.12f, Sweep.Exponential(420f, 300f, 0.05f)).Shape(Envelope.Decay(0.12f, 0.0008f)),
                Synth.Noise(NoiseColor.Pink, 0.05f, 24).Filter(FilterKind.BandPass, 900f, 4f).Shape(Envelope.Decay(0.05f, 0.0005f)).Gain(0.6f))
            .Normalize(Loudness.Impact * 0.7f);

    /// <summary>A plain block breaking: a crunch that crumbles into grit.</summary>
    public static Signal Break() =>
        Signal.Mix(Debris(25, 0.45f, 1500f, 14), Thud(85f, 0.2f).Gain(0.8f), Click(26, 2200f))
            .Drive(1.8f).Normalize(Loudness.Break);

    /// <summary>Two blocks fusing into one: two tones meeting in a chord, with twinkles.</summary>
    public static Signal Fusion()
    {
        float seconds = 0.7f;
        var meet = Signal.Mix(
                Synth.Tone(Waveform.Triangle, seconds, Sweep.Exponential(NoteName.Frequency("C4"), NoteName.Frequency("G4"), 0.3f)),
                Synth.Tone(Waveform.Triangle, seconds, Sweep.Exponential(NoteName.Frequency("C6"), NoteName.Frequency("G5"), 0.3f)).Gain(0.5f))
            .Shape(Envelope.Adsr(0.02f, 0.2f, 0.5f, 0.35f));
        return meet.Add(Chimes(0.05f, 0.45f, "G5", "B5", "D6"), 0.28f, 0.6f)
            .Add(Sparkle(27, 0.5f, 1500f, 6), 0.3f, 0.3f)
            .Normalize(Loudness.Jingle);
    }

    /// <summary>A block tearing off its anchor: a pin snapping with a ping.</summary>
    public static Signal AnchorBreak() =>
        Signal.Mix(
                Synth.Noise(NoiseColor.White, 0.05f, 28).Filter(FilterKind.BandPass, 2500f, 1f).Shape(Envelope.Decay(0.05f, 0.0004f)),
                Metal(1480f, 0.3f, 0.45f, 29).Gain(0.7f),
                Thud(140f, 0.12f).Gain(0.6f))
            .Normalize(Loudness.Impact * 0.85f);

    /// <summary>The timer block's countdown beep: a clean, short pip.</summary>
    public static Signal TimerBeep() =>
        Signal.Mix(
                Synth.Tone(Waveform.Sine, 0.09f, NoteName.Frequency("A6")).Shape(Envelope.Adsr(0.003f, 0.02f, 0.7f, 0.04f)),
                Synth.Tone(Waveform.Triangle, 0.09f, NoteName.Frequency("A5")).Shape(Envelope.Adsr(0.003f, 0.02f, 0.5f, 0.04f)).Gain(0.4f))
            .Normalize(Loudness.Ui);

    /// <summary>The bonus block swallowing a body: a cartoon gulp that dips and springs back, three ways.</summary>
    public static Signal[] BonusGrows() => [Gulp(520f, 1f), Gulp(600f, 1.12f), Gulp(460f, 0.9f)];

    private static Signal Gulp(float hz, float stretch)
    {
        float seconds = 0.35f * stretch;
        var pitch = Sweep.Exponential(hz, hz * 0.4f, seconds * 0.35f).Then(hz * 1.7f, seconds * 0.65f);
        return Synth.Tone(Waveform.Sine, seconds, pitch, new Vibrato(18f, 0.8f, delay: seconds * 0.4f))
            .Add(Synth.Tone(Waveform.Triangle, seconds, pitch).Gain(0.3f))
            .Shape(Envelope.Adsr(0.01f, seconds * 0.4f, 0.6f, seconds * 0.4f))
            .Normalize(Loudness.Impact * 0.8f);
    }

    /// <summary>A laser beam burning: a bright, slowly beating sci-fi drone with a fine shimmer. Loops.</summary>
    public static Signal LaserLoop()
    {
        const float loop = 1f;
        float seconds = Loops.RenderSeconds(loop);
        return Signal.Mix(
                Synth.Tone(Waveform.Saw, seconds, 440f, new Vibrato(12f, 0.12f)),
                Synth.Tone(Waveform.Saw, seconds, 443f),
                Synth.Tone(Waveform.Sine, seconds, 880f).Gain(0.4f),
                Synth.Noise(NoiseColor.White, seconds, 30).Filter(FilterKind.BandPass, 5000f, 4f).Gain(0.15f))
            .Filter(FilterKind.LowPass, 2600f, 1.6f)
            .HighPass(200f)
            .Looped(loop)
            .AsLoop(0.85f);
    }

    /// <summary>A block coming under power: a rising electric zip.</summary>
    public static Signal Conduct() =>
        Signal.Mix(
                Zap(31, 0.22f, Sweep.Exponential(180f, 900f, 0.2f), 4000f),
                Chirp(Waveform.Square, 0.2f, 300f, 1200f, pulseWidth: 0.2f).LowPass(3500f).Gain(0.3f))
            .Normalize(Loudness.Impact * 0.75f);

    /// <summary>An explosive block heating up: a sizzling fuse over a low, uneasy throb. Loops.</summary>
    public static Signal HeatLoop()
    {
        const float loop = 2f;
        float seconds = Loops.RenderSeconds(loop);
        var sizzle = Synth.Noise(NoiseColor.White, seconds, 32).Filter(FilterKind.BandPass, 6000f, 0.9f).Tremolo(7f, 0.5f).Gain(0.25f);
        var throb = Synth.Tone(Waveform.Triangle, seconds, 73.4f).Add(Synth.Tone(Waveform.Sine, seconds, 110f), gain: 0.5f).Tremolo(2f, 0.7f);
        return Signal.Mix(sizzle, throb, Crackle(33, seconds, 3000f, 60).Gain(0.9f))
            .Looped(loop)
            .AsLoop();
    }

    /// <summary>The rocket block's engine: a rough, roaring hiss over a low rumble. Loops.</summary>
    public static Signal RocketLoop()
    {
        const float loop = 1.5f;
        float seconds = Loops.RenderSeconds(loop);
        var roar = Synth.Noise(NoiseColor.Brown, seconds, 34).Filter(FilterKind.LowPass, 900f, 0.7f).Tremolo(11f, 0.35f);
        var hiss = Synth.Noise(NoiseColor.White, seconds, 35).Filter(FilterKind.BandPass, 2500f, 0.8f).Gain(0.2f);
        var rumble = Synth.Tone(Waveform.Triangle, seconds, 55f).Gain(0.5f);
        return Signal.Mix(roar, hiss, rumble)
            .Looped(loop)
            .AsLoop();
    }

    /// <summary>A coin through the cable: the two-note chime every arcade player knows the meaning of.</summary>
    public static Signal Coin() =>
        Signal.Sequence(
                Synth.Tone(Waveform.Square, 0.06f, NoteName.Frequency("B5"), pulseWidth: 0.25f).Shape(Envelope.Adsr(0.002f, 0.02f, 0.7f, 0.01f)),
                Synth.Tone(Waveform.Square, 0.3f, NoteName.Frequency("E6"), pulseWidth: 0.25f).Shape(Envelope.Decay(0.3f)))
            .LowPass(7000f)
            .Add(Bell("E7", 0.25f), 0.06f, 0.25f)
            .Normalize(Loudness.Ui);

    /// <summary>A puzzle piece destroyed: a card popping and tearing, then a few falling glints.</summary>
    public static Signal PuzzleExplode() =>
        Signal.Mix(
                Synth.Noise(NoiseColor.Pink, 0.25f, 34).Filter(FilterKind.BandPass, Sweep.Exponential(3000f, 800f, 0.25f), 1.2f).Shape(Envelope.Decay(0.25f, 0.001f)),
                Thud(200f, 0.1f).Gain(0.7f))
            .Add(Chimes(0.06f, 0.2f, "E6", "C6", "A5"), 0.05f, 0.25f)
            .Normalize(Loudness.Break * 0.85f);

    /// <summary>A gift destroyed: wrapping paper bursting with a pop and a shower of twinkles.</summary>
    public static Signal GiftExplode()
    {
        var rustle = Synth.Noise(NoiseColor.White, 0.3f, 35).Filter(FilterKind.BandPass, 2200f, 0.9f).Shape(Envelope.Decay(0.3f, 0.001f)).Tremolo(30f, 0.6f);
        return Signal.Mix(rustle, Chirp(Waveform.Sine, 0.08f, 900f, 250f).Gain(0.8f))
            .Add(Sparkle(36, 0.55f, 1800f, 7), 0.05f, 0.4f)
            .Normalize(Loudness.Break * 0.85f);
    }
}
