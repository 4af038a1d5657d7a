using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>The instruments the songs are played on.</summary>
internal static class Band
{
    /// <summary>A bright pulse lead with a delayed vibrato.</summary>
    public static Instrument SquareLead(float pulseWidth = 0.3f, float cutoff = 4000f) =>
        Instrument.Voice("square lead", Waveform.Square, Envelope.Adsr(0.005f, 0.08f, 0.6f, 0.08f), cutoff, pulseWidth, new Vibrato(5f, 0.15f, 0.15f));

    /// <summary>A reed, like a little accordion: two pulses a hair apart, breathing slowly.</summary>
    public static Instrument Reed() => new("reed", (hz, seconds) =>
        Signal.Mix(Synth.Tone(Waveform.Square, seconds + 0.08f, hz, pulseWidth: 0.35f), Synth.Tone(Waveform.Square, seconds + 0.08f, hz * 1.004f, pulseWidth: 0.4f))
            .LowPass(2800f)
            .Shape(Envelope.Adsr(0.02f, 0.1f, 0.75f, 0.08f), seconds));

    /// <summary>A soft, round lead: a triangle with its octave, breathy like a flute.</summary>
    public static Instrument FluteLead() => new("flute", (hz, seconds) =>
        Synth.Tone(Waveform.Triangle, seconds + 0.12f, hz, new Vibrato(5f, 0.18f, 0.2f))
            .Add(Synth.Tone(Waveform.Sine, seconds + 0.12f, hz * 2f), gain: 0.2f)
            .Add(Synth.Noise(NoiseColor.Pink, seconds + 0.12f, 300).Filter(FilterKind.BandPass, hz * 2f, 3f), gain: 0.08f)
            .Shape(Envelope.Adsr(0.04f, 0.1f, 0.8f, 0.12f), seconds));

    /// <summary>A warm detuned saw lead, for the night songs.</summary>
    public static Instrument SawLead() => new("saw lead", (hz, seconds) =>
        Signal.Mix(Synth.Tone(Waveform.Saw, seconds + 0.15f, hz, new Vibrato(5.5f, 0.15f, 0.2f)), Synth.Tone(Waveform.Saw, seconds + 0.15f, hz * 1.005f))
            .Filter(FilterKind.LowPass, 2500f, 1.2f)
            .Shape(Envelope.Adsr(0.01f, 0.15f, 0.7f, 0.15f), seconds));

    /// <summary>A plucked string: a saw whose tone closes quickly.</summary>
    public static Instrument Pluck(float brightness = 4000f) => new("pluck", (hz, seconds) =>
        Synth.Tone(Waveform.Saw, seconds + 0.25f, hz)
            .Filter(FilterKind.LowPass, Sweep.Exponential(brightness, 300f, 0.3f), 1.3f)
            .Shape(Envelope.Decay(seconds + 0.25f, 0.002f)));

    /// <summary>A short funky clavinet stab.</summary>
    public static Instrument Clav() => new("clav", (hz, seconds) =>
        Synth.Tone(Waveform.Square, 0.18f, hz, pulseWidth: 0.2f)
            .Filter(FilterKind.BandPass, hz * 4f, 1.5f)
            .Shape(Envelope.Decay(0.18f, 0.001f)));

    /// <summary>A celesta or music box. A bell rings the same however long it is held, so each pitch is struck once.</summary>
    public static Instrument Celesta(float ring = 0.8f)
    {
        var struck = new Dictionary<float, Signal>();
        return new("celesta", (hz, _) =>
        {
            if (!struck.TryGetValue(hz, out var bell)) struck[hz] = bell = Bell(hz, ring);
            return bell;
        });
    }

    /// <summary>An electric piano: a sine with a bell-like second partial, gently trembling.</summary>
    public static Instrument ElectricPiano() => new("e-piano", (hz, seconds) =>
        Synth.Tone(Waveform.Sine, seconds + 0.3f, hz)
            .Add(Synth.Tone(Waveform.Sine, 0.3f, hz * 4f).Shape(Envelope.Decay(0.3f)), gain: 0.15f)
            .Tremolo(4.5f, 0.25f)
            .Shape(Envelope.Adsr(0.005f, 0.8f, 0.4f, 0.3f), seconds));

    /// <summary>A chip-tune voice: a thin pulse with a short, snappy envelope.</summary>
    public static Instrument Chip(float pulseWidth = 0.125f) =>
        Instrument.Voice("chip", Waveform.Square, Envelope.Adsr(0.002f, 0.05f, 0.5f, 0.04f), 6000f, pulseWidth);

    /// <summary>A slow string pad of two detuned saws.</summary>
    public static Instrument Pad(float cutoff = 1200f) => new("pad", (hz, seconds) =>
        Signal.Mix(Synth.Tone(Waveform.Saw, seconds + 0.5f, hz), Synth.Tone(Waveform.Saw, seconds + 0.5f, hz * 1.006f))
            .Filter(FilterKind.LowPass, cutoff)
            .Shape(Envelope.Adsr(0.25f, 0.2f, 0.7f, 0.5f), seconds));

    /// <summary>A soft, glassy pad, for the gentle songs.</summary>
    public static Instrument GlassPad() => new("glass pad", (hz, seconds) =>
        Signal.Mix(Synth.Tone(Waveform.Triangle, seconds + 0.6f, hz), Synth.Tone(Waveform.Triangle, seconds + 0.6f, hz * 2.003f).Gain(0.2f))
            .Shape(Envelope.Adsr(0.3f, 0.2f, 0.8f, 0.6f), seconds));

    /// <summary>A round bass: a triangle with a touch of sine below.</summary>
    public static Instrument RoundBass() => new("round bass", (hz, seconds) =>
        Synth.Tone(Waveform.Triangle, seconds + 0.05f, hz).Add(Synth.Tone(Waveform.Sine, seconds + 0.05f, hz), gain: 0.6f)
            .Shape(Envelope.Adsr(0.003f, 0.1f, 0.8f, 0.05f), seconds));

    /// <summary>A synth bass: a saw whose filter snaps shut on every note.</summary>
    public static Instrument SawBass() => new("saw bass", (hz, seconds) =>
        Synth.Tone(Waveform.Saw, seconds + 0.05f, hz)
            .Filter(FilterKind.LowPass, Sweep.Exponential(1500f, 250f, 0.15f), 1.8f)
            .Shape(Envelope.Adsr(0.003f, 0.1f, 0.7f, 0.05f), seconds));

    /// <summary>A wave washing in and drawing back, two seconds long.</summary>
    public static Instrument Surf() => new("surf", (_, _) =>
        Synth.Noise(NoiseColor.Pink, 2.5f, 312).LowPass(900f).Shape(Envelope.Points((1f, 1f), (1.4f, 0.7f), (2.5f, 0f))));

    public static Instrument Kick(float punch = 160f) => new("kick", (_, _) =>
        Synth.Tone(Waveform.Sine, 0.28f, Sweep.Exponential(punch, 45f, 0.1f)).Shape(Envelope.Decay(0.28f, 0.001f))
            .Add(Click(301, 2500f, 0.006f), gain: 0.3f));

    public static Instrument Snare() => new("snare", (_, _) =>
        Signal.Mix(
            Synth.Noise(NoiseColor.White, 0.18f, 302).Filter(FilterKind.BandPass, 2500f, 0.8f).Shape(Envelope.Decay(0.18f, 0.001f)),
            Synth.Tone(Waveform.Triangle, 0.1f, Sweep.Exponential(260f, 180f, 0.05f)).Shape(Envelope.Decay(0.1f)).Gain(0.6f)));

    public static Instrument Clap() => new("clap", (_, _) =>
    {
        var clap = Synth.Silence(0.2f);
        for (int i = 0; i < 3; i++)
            clap.Add(Synth.Noise(NoiseColor.White, 0.02f, 303 + i).Filter(FilterKind.BandPass, 1400f, 1.2f).Shape(Envelope.Decay(0.02f, 0.0005f)), 0.01f * i);
        return clap.Add(Synth.Noise(NoiseColor.White, 0.15f, 306).Filter(FilterKind.BandPass, 1400f, 1.2f).Shape(Envelope.Decay(0.15f)), 0.03f, 0.6f);
    });

    public static Instrument HiHat(float seconds = 0.05f) => new("hat", (_, _) =>
        Synth.Noise(NoiseColor.White, seconds, 307).Filter(FilterKind.HighPass, 7000f).Shape(Envelope.Decay(seconds, 0.0005f)));

    public static Instrument Shaker() => new("shaker", (_, _) =>
        Synth.Noise(NoiseColor.White, 0.06f, 308).Filter(FilterKind.BandPass, 6000f, 1.5f).Shape(Envelope.Points((0.015f, 1f), (0.06f, 0f))));

    public static Instrument Rim() => new("rim", (_, _) =>
        Signal.Mix(Click(309, 1800f, 0.02f), Ring(800f, 0.04f).Gain(0.5f)));

    /// <summary>A tuned drum; the pattern's hits play at its pitch, notes at theirs.</summary>
    public static Instrument Tom(float hz) => new("tom", (frequency, _) => Thud(frequency, 0.3f), hz);

    /// <summary>An anvil of the machine songs.</summary>
    public static Instrument Anvil(float hz) => new("anvil", (frequency, _) => Metal(frequency, 0.25f, 0.4f, 310), hz);

    /// <summary>A chip-tune noise drum.</summary>
    public static Instrument NoiseDrum(float seconds, float cutoff) => new("noise drum", (_, _) =>
        Synth.Noise(NoiseColor.White, seconds, 311).Bitcrush(6, 3).LowPass(cutoff).Shape(Envelope.Decay(seconds, 0.0005f)));
}
