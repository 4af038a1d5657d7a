/*
 * Builds short cues by layering tones and noise, shaping them with envelopes and setting the level
 * at or near the end of the chain. Cues pairs a name with the recipe function itself, so
 * SynthTests renders a sound only when it calls the recipe. The instruments further down are
 * played by Theme, which SongTests renders as a loop. Noise takes fixed seeds, so a recipe gives
 * the same samples on each run and tests can compare them.
 */
using DeepHook.Content.Sound;

namespace DeepHook.Tests.Content;

/// <summary>Cues and a song of the kinds the game plays, made with the synthesizer to show that it can.</summary>
internal static class ExampleSounds
{
    /// <summary>
    /// SynthTests finds a recipe by its name with Single, so a name used twice would throw there. A
    /// new cue added here is picked up by the tests without further changes.
    /// </summary>
    public static IEnumerable<(string name, Func<Signal> recipe)> Cues()
    {
        yield return ("hookFire", HookFire);
        yield return ("reelLoop", Reel);
        yield return ("rockBreak", RockBreak);
        yield return ("explosion", Explosion);
        yield return ("coin", Coin);
        yield return ("electricHum", ElectricHum);
        yield return ("alarm", Alarm);
        yield return ("uiClick", UiClick);
        yield return ("win", Win);
        yield return ("lose", Lose);
        yield return ("roofHit", RoofHit);
    }

    /// <summary>
    /// The noise lasts 0.12 s against the tone's 0.25 s, so it colours only the start. Normalize
    /// comes after the mix because the two layers add up to a level neither has alone.
    /// </summary>
    public static Signal HookFire() =>
        Signal.Mix(
                Synth.Tone(Waveform.Square, 0.25f, Sweep.Exponential(1400f, 300f, 0.25f), pulseWidth: 0.3f).Shape(Envelope.Decay(0.25f)),
                Synth.Noise(NoiseColor.White, 0.12f, seed: 1).Filter(FilterKind.HighPass, 3000f).Shape(Envelope.Decay(0.12f)).Gain(0.4f))
            .Normalize(0.8f);

    /// <summary>
    /// The 0.5 s length holds 45 whole cycles of 90 Hz and 12 whole swings of the 24 Hz vibrato.
    /// The envelope fades both ends, its release starting at 0.45 s.
    /// </summary>
    public static Signal Reel() =>
        Synth.Tone(Waveform.Saw, 0.5f, 90f, new Vibrato(24f, 1.5f))
            .Filter(FilterKind.LowPass, 900f, 2f)
            .Shape(Envelope.Adsr(0.02f, 0.05f, 0.8f, 0.05f))
            .Normalize(0.6f);

    /// <summary>
    /// Decay is down to a thousandth of its level at the time given, so the noise is all but silent
    /// at 0.3 s, before its samples end at 0.35 s. Drive follows the mix and so distorts both
    /// layers together.
    /// </summary>
    public static Signal RockBreak() =>
        Signal.Mix(
                Synth.Noise(NoiseColor.Pink, 0.35f, seed: 7).Filter(FilterKind.BandPass, Sweep.Exponential(2500f, 400f, 0.3f), 1.5f)
                    .Shape(Envelope.Decay(0.3f)),
                Synth.Tone(Waveform.Triangle, 0.15f, Sweep.Exponential(180f, 60f, 0.15f)).Shape(Envelope.Decay(0.15f)).Gain(0.7f))
            .Drive(2f)
            .Normalize(0.9f);

    /// <summary>
    /// Reverb comes after Drive, so its tail is not distorted, and it lengthens the 1.2 s of noise
    /// by the 0.6 s tail.
    /// </summary>
    public static Signal Explosion() =>
        Synth.Noise(NoiseColor.Brown, 1.2f, seed: 3)
            .Filter(FilterKind.LowPass, Sweep.Exponential(4000f, 150f, 1f), 1.2f)
            .Shape(Envelope.Decay(1.1f, attack: 0.005f))
            .Drive(3f)
            .Reverb(room: 0.6f, mix: 0.3f, tail: 0.6f)
            .Normalize(0.95f)
            .SoftLimit();

    /// <summary>
    /// The notes play one after the other, 0.37 s in all. The echo is applied to the joined pair:
    /// repeats come 0.09 s apart at 0.3, then 0.09, then 0.027 of the dry level.
    /// </summary>
    public static Signal Coin() =>
        Signal.Sequence(
                Synth.Tone(Waveform.Square, 0.07f, NoteName.Frequency("B5"), pulseWidth: 0.25f).Shape(Envelope.Adsr(0.002f, 0.02f, 0.7f, 0.01f)),
                Synth.Tone(Waveform.Square, 0.3f, NoteName.Frequency("E6"), pulseWidth: 0.25f).Shape(Envelope.Decay(0.3f)))
            .Echo(0.09f, 0.3f, 0.3f)
            .Normalize(0.7f);

    /// <summary>
    /// Bitcrush runs before the envelope, so the fades scale the crushed steps smoothly instead of
    /// being cut into steps themselves.
    /// </summary>
    public static Signal ElectricHum() =>
        Signal.Mix(
                Synth.Tone(Waveform.Saw, 0.8f, 100f),
                Synth.Tone(Waveform.Square, 0.8f, 150f, new Vibrato(7f, 0.3f)).Gain(0.5f),
                Synth.Noise(NoiseColor.White, 0.8f, seed: 5).Filter(FilterKind.BandPass, 3000f, 4f).Gain(0.6f))
            .Filter(FilterKind.BandPass, 600f, 0.9f)
            .Bitcrush(6, 2)
            .Shape(Envelope.Adsr(0.05f, 0f, 1f, 0.1f))
            .Normalize(0.6f);

    /// <summary>
    /// At 2.5 swings a second the vibrato makes three full swings in 1.2 s, so the pitch ends where
    /// a swing ends.
    /// </summary>
    public static Signal Alarm() =>
        Synth.Tone(Waveform.Triangle, 1.2f, 700f, new Vibrato(2.5f, 5f))
            .Shape(Envelope.Adsr(0.01f, 0f, 1f, 0.08f))
            .Normalize(0.7f);

    public static Signal UiClick() =>
        Synth.Noise(NoiseColor.White, 0.03f, seed: 9)
            .HighPass(2000f)
            .Shape(Envelope.Decay(0.03f, attack: 0.0005f))
            .Add(Synth.Tone(Waveform.Sine, 0.03f, 1800f).Shape(Envelope.Decay(0.03f)), gain: 0.5f)
            .Normalize(0.6f);

    public static Signal Win()
    {
        // Starts empty and grows as notes are added. Each note starts 0.11 s after the one before
        // but lasts 0.35 s, so they overlap; the last starts at 0.33 s and ends at about 0.68 s,
        // before the reverb tail.
        var notes = new Signal(0);
        string[] melody = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < melody.Length; i++)
            notes.Add(Synth.Tone(Waveform.Square, 0.35f, NoteName.Frequency(melody[i]), pulseWidth: 0.4f)
                .Shape(Envelope.Adsr(0.005f, 0.1f, 0.5f, 0.15f)), i * 0.11f);
        return notes.LowPass(5000f).Reverb(room: 0.4f, mix: 0.2f, tail: 0.5f).Normalize(0.8f);
    }

    /// <summary>
    /// The two slides take 0.3 s and 0.7 s and so fill the 1 s tone exactly. The vibrato's delay of
    /// 0.3 s makes it start with the second slide, and the last envelope point reaches zero as the
    /// tone ends.
    /// </summary>
    public static Signal Lose() =>
        Synth.Tone(Waveform.Saw, 1f, Sweep.Exponential(400f, 300f, 0.3f).Then(120f, 0.7f), new Vibrato(5f, 0.4f, delay: 0.3f))
            .Filter(FilterKind.LowPass, Sweep.Linear(3000f, 400f, 1f))
            .Shape(Envelope.Points((0.01f, 1f), (0.7f, 0.6f), (1f, 0f)))
            .Normalize(0.8f);

    public static Signal RoofHit() =>
        Signal.Mix(
                Synth.Tone(Waveform.Sine, 0.4f, Sweep.Exponential(120f, 45f, 0.4f)).Shape(Envelope.Decay(0.4f)),
                Synth.Noise(NoiseColor.Pink, 0.2f, seed: 2).LowPass(1500f).Shape(Envelope.Decay(0.2f)).Gain(0.8f))
            .Drive(1.5f)
            .Normalize(0.9f);

    /// <summary>
    /// A one-step note in Theme is held for about 0.117 s, less than the vibrato's 0.15 s delay, so
    /// only longer notes waver while held.
    /// </summary>
    public static Instrument Lead() => Instrument.Voice("lead", Waveform.Square, Envelope.Adsr(0.005f, 0.08f, 0.6f, 0.08f),
        cutoff: 4000f, pulseWidth: 0.3f, vibrato: new Vibrato(5f, 0.15f, delay: 0.15f));

    public static Instrument Bass() => Instrument.Voice("bass", Waveform.Triangle, Envelope.Adsr(0.003f, 0.1f, 0.8f, 0.05f));

    /// <summary>
    /// The tones run 0.6 s past the held time to make room for the 0.6 s release, which Shape
    /// starts at the held time it is given; change one and the other must follow. The second saw is
    /// 0.6 % sharp, so at 220 Hz the two beat about 1.3 times a second.
    /// </summary>
    public static Instrument Pad() => new("pad", (hz, seconds) =>
        Signal.Mix(Synth.Tone(Waveform.Saw, seconds + 0.6f, hz), Synth.Tone(Waveform.Saw, seconds + 0.6f, hz * 1.006f))
            .Filter(FilterKind.LowPass, 1200f)
            .Shape(Envelope.Adsr(0.2f, 0.2f, 0.7f, 0.6f), seconds)
            .Reverb(room: 0.7f, mix: 0.35f, tail: 1f));

    /// <summary>
    /// Ignores the pitch and held time it is asked for, so a hit sounds the same on any step. The
    /// pitch reaches 45 Hz at 0.12 s and stays there for the rest.
    /// </summary>
    public static Instrument Kick() => new("kick", (_, _) =>
        Synth.Tone(Waveform.Sine, 0.25f, Sweep.Exponential(160f, 45f, 0.12f)).Shape(Envelope.Decay(0.25f)));

    public static Instrument HiHat() => new("hat", (_, _) =>
        Synth.Noise(NoiseColor.White, 0.05f, seed: 4).Filter(FilterKind.HighPass, 7000f).Shape(Envelope.Decay(0.05f)));

    public static Instrument Snare() => new("snare", (_, _) =>
        Signal.Mix(
            Synth.Noise(NoiseColor.White, 0.18f, seed: 8).Filter(FilterKind.BandPass, 2500f, 0.8f).Shape(Envelope.Decay(0.18f)),
            Synth.Tone(Waveform.Triangle, 0.1f, 190f).Shape(Envelope.Decay(0.1f)).Gain(0.6f)));

    /// <summary>A two-bar loop whose last bass note and pad ring across the loop point.</summary>
    public static Song Theme() =>
        new Song("theme", bpm: 128, steps: 32)
            .Track(Lead(), "E5 - G5 - A5 - . G5 | E5 - D5 - C5 - - - | E5 - G5 - A5 - C6 - | B5 - G5 - E5 - - -", 0.35f)
            .Track(Bass(), "A2 . A3 . A2 . A3 . | F2 . F3 . F2 . F3 . | C3 . C4 . C3 . C4 . | G2 . G3 . G2 - - -", 0.5f)
            .Track(Pad(), "A3 - - - - - - - | F3 - - - - - - - | C4 - - - - - - - | G3 - - - - - - -", 0.25f)
            .Track(Pad(), "E4 - - - - - - - | A4 - - - - - - - | G4 - - - - - - - | D4 - - - - - - -", 0.2f)
            .Track(Kick(), "x . . . x . . . ", 0.8f)
            .Track(Snare(), ". . . . x . . . ", 0.4f)
            .Track(HiHat(), ". . x . ", 0.25f);
}
