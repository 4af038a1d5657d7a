using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>Screens and popups: buttons, refusals, purchases, unlocks, rewards and little fanfares.</summary>
internal static class UiSounds
{
    /// <summary>Confirm: a round pop that rises.</summary>
    public static Signal Yes() =>
        Signal.Mix(Chirp(Waveform.Sine, 0.12f, 620f, 1250f), Chirp(Waveform.Sine, 0.08f, 1240f, 2500f).Gain(0.25f), Click(140, 4000f, 0.006f).Gain(0.5f))
            .Normalize(Loudness.Ui);

    /// <summary>Back or close: the same pop falling.</summary>
    public static Signal No() =>
        Signal.Mix(Chirp(Waveform.Sine, 0.12f, 900f, 430f), Chirp(Waveform.Sine, 0.08f, 1800f, 860f).Gain(0.2f), Click(141, 3000f, 0.006f).Gain(0.4f))
            .Normalize(Loudness.Ui * 0.9f);

    /// <summary>Refusal: a low, gentle "uh-uh" of two dull notes.</summary>
    public static Signal Refuse() =>
        Notes(Waveform.Square, 0.13f, 0.12f, 0.5f, "A3", "F3").Filter(FilterKind.LowPass, 1200f, 1.2f).Normalize(Loudness.Ui * 0.9f);

    /// <summary>A hook stat bought: a quick ka-ching arpeggio with a sparkle.</summary>
    public static Signal AddStat() =>
        Signal.Mix(Notes(Waveform.Square, 0.045f, 0.12f, 0.25f, "C6", "E6", "G6", "C7").LowPass(6000f), Click(142, 5000f).Gain(0.4f))
            .Add(Sparkle(143, 0.35f, 2000f, 4), 0.12f, 0.35f)
            .Normalize(Loudness.Ui);

    /// <summary>A new puzzle piece flashing: a shimmering glissando of high bells.</summary>
    public static Signal PuzzleFlash() =>
        Signal.Mix(Chimes(0.035f, 0.35f, "C6", "D6", "E6", "G6", "A6", "C7"), Whoosh(144, 0.35f, 3000f, 9000f, peakAt: 0.5f, q: 1f).Gain(0.15f))
            .Normalize(Loudness.Ui);

    /// <summary>Thanks for buying: a warm little bell phrase.</summary>
    public static Signal ThankYou() =>
        Chimes(0.11f, 0.7f, "G5", "B5", "D6", "G6").Reverb(room: 0.4f, mix: 0.2f, tail: 0.4f).Normalize(Loudness.Jingle);

    /// <summary>The hook button: a metal clink.</summary>
    public static Signal HookButton() =>
        Signal.Mix(Metal(1180f, 0.18f, 0.35f, 145), Click(146, 3500f, 0.006f)).Normalize(Loudness.Ui);

    /// <summary>A popup sliding in: a short swoosh landing on a pop.</summary>
    public static Signal PopupOpen() =>
        Whoosh(147, 0.18f, 600f, 2500f, peakAt: 0.8f, q: 1.2f).Gain(0.6f).Add(Chirp(Waveform.Sine, 0.1f, 500f, 1000f), 0.15f)
            .Normalize(Loudness.Ui);

    /// <summary>An achievement done: a bright fanfare ending on a held chord.</summary>
    public static Signal Achievement()
    {
        var fanfare = Notes(Waveform.Square, 0.09f, 0.14f, 0.35f, "C5", "E5", "G5");
        var chord = Signal.Mix(
                Synth.Tone(Waveform.Square, 0.7f, NoteName.Frequency("C6"), new Vibrato(5f, 0.12f, 0.2f), 0.35f),
                Synth.Tone(Waveform.Triangle, 0.7f, NoteName.Frequency("G5")),
                Synth.Tone(Waveform.Triangle, 0.7f, NoteName.Frequency("E5")))
            .Shape(Envelope.Adsr(0.01f, 0.15f, 0.6f, 0.35f));
        return fanfare.Add(chord, 0.27f).LowPass(5000f).Add(Sparkle(148, 0.6f, 2100f, 6), 0.3f, 0.3f)
            .Reverb(room: 0.45f, mix: 0.2f, tail: 0.5f).Normalize(Loudness.Jingle);
    }

    /// <summary>A perfect finish: a fast run up to a high triple ding over a sparkle.</summary>
    public static Signal Perfect() =>
        Notes(Waveform.Triangle, 0.04f, 0.1f, 0.5f, "G5", "C6", "E6", "G6")
            .Add(Chimes(0.09f, 0.5f, "C7", "C7", "E7"), 0.17f, 0.6f)
            .Add(Sparkle(149, 0.7f, 2500f, 8), 0.1f, 0.3f)
            .Reverb(room: 0.4f, mix: 0.2f, tail: 0.4f).Normalize(Loudness.Jingle);

    /// <summary>A friend's face arriving: a cute rising pling.</summary>
    public static Signal Friend() =>
        Chirp(Waveform.Triangle, 0.1f, 700f, 1400f).Add(Bell("E6", 0.4f), 0.06f, 0.8f).Normalize(Loudness.Ui);

    /// <summary>A puzzle piece appearing, played many times in a row: a soft bubble pop.</summary>
    public static Signal PieceAppear() =>
        Chirp(Waveform.Sine, 0.08f, 420f, 950f).Add(Click(150, 2000f, 0.005f), gain: 0.3f).Normalize(Loudness.Click);

    /// <summary>A level fully opened: a magic rise into a chime chord with twinkles.</summary>
    public static Signal LevelFullUnlock() =>
        Whoosh(151, 0.5f, 400f, 5000f, peakAt: 0.9f, q: 1.4f).Gain(0.5f)
            .Add(Chimes(0.07f, 0.9f, "C6", "E6", "G6", "C7"), 0.42f)
            .Add(Sparkle(152, 0.8f, 2000f, 10), 0.5f, 0.4f)
            .Reverb(room: 0.5f, mix: 0.22f, tail: 0.5f).Normalize(Loudness.Jingle);

    /// <summary>A level partly opened: a smaller two-chime promise.</summary>
    public static Signal LevelPartialUnlock() =>
        Chimes(0.09f, 0.5f, "G5", "D6").Add(Sparkle(153, 0.35f, 1800f, 3), 0.1f, 0.3f).Normalize(Loudness.Ui);

    /// <summary>A hook type unsealed: a latch clacking open and a chord swelling up.</summary>
    public static Signal UnlockHook()
    {
        var swell = Signal.Mix(
                Synth.Tone(Waveform.Saw, 1f, NoteName.Frequency("D5")), Synth.Tone(Waveform.Saw, 1f, NoteName.Frequency("F#5")),
                Synth.Tone(Waveform.Saw, 1f, NoteName.Frequency("A5")))
            .Filter(FilterKind.LowPass, Sweep.Exponential(400f, 4000f, 0.5f), 1.5f)
            .Shape(Envelope.Points((0.35f, 1f), (0.6f, 0.7f), (1f, 0f))).Gain(0.35f);
        return Signal.Mix(Metal(700f, 0.2f, 0.4f, 154), Click(155, 2500f))
            .Add(Metal(930f, 0.2f, 0.4f, 156), 0.07f, 0.8f)
            .Add(swell, 0.1f)
            .Add(Sparkle(157, 0.6f, 2300f, 6), 0.4f, 0.3f)
            .Normalize(Loudness.Jingle);
    }

    /// <summary>A gift's item revealed: ta-da!</summary>
    public static Signal GiftItemAppear() =>
        Notes(Waveform.Square, 0.1f, 0.35f, 0.3f, "G5", "C6").LowPass(5000f)
            .Add(Bell("C7", 0.5f), 0.1f, 0.4f)
            .Add(Sparkle(158, 0.5f, 2000f, 5), 0.1f, 0.3f).Normalize(Loudness.Ui);

    /// <summary>A gift opened: the ribbon pops, the paper bursts, and twinkles rise.</summary>
    public static Signal GiftTake() =>
        Signal.Mix(Chirp(Waveform.Sine, 0.1f, 300f, 1200f), Synth.Noise(NoiseColor.White, 0.2f, 159).Filter(FilterKind.BandPass, 2500f, 1f).Shape(Envelope.Decay(0.2f, 0.001f)).Gain(0.5f))
            .Add(Chimes(0.05f, 0.4f, "C6", "E6", "G6", "B6", "D7"), 0.08f, 0.6f)
            .Normalize(Loudness.Ui);
}
