using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.Band;
using static DeepHook.Content.Audio.Score;
using static DeepHook.Content.Audio.SoundParts;

namespace DeepHook.Content.Audio;

/// <summary>The intro's own cues, one for each turn of its story, and the music under it.</summary>
internal static class CinematicSounds
{
    /// <summary>The villains walk out of the jail: a two-tone siren wailing up and down, twice.</summary>
    public static Signal JailAlarm()
    {
        var wail = Synth.Tone(Waveform.Square, 1.8f, Swing(520f, 780f, 1.1f, 1.8f), pulseWidth: 0.35f)
            .Filter(FilterKind.LowPass, 2200f, 1.2f)
            .Shape(Envelope.Points((0.05f, 1f), (1.6f, 0.9f), (1.8f, 0f)));
        return wail.Reverb(room: 0.5f, mix: 0.25f, tail: 0.4f).Normalize(Loudness.Impact);
    }

    /// <summary>The big minion leaps onto the bridge: a grunt of effort and a springy take-off.</summary>
    public static Signal BigLeap() => Leap(150f, 171);

    /// <summary>The small minion leaps after him, lighter and higher.</summary>
    public static Signal SmallLeap() => Leap(260f, 172);

    private static Signal Leap(float hz, int seed) =>
        Signal.Mix(
                Chirp(Waveform.Triangle, 0.35f, hz, hz * 3f).Shape(Envelope.Adsr(0.005f, 0.1f, 0.6f, 0.15f)),
                Whoosh(seed, 0.45f, 400f, 2400f, peakAt: 0.3f).Gain(0.6f))
            .Normalize(Loudness.Impact * 0.9f);

    /// <summary>The lid over the hole bursts: a heavy boom and stones rattling down the pit.</summary>
    public static Signal FloorBreaks() =>
        Boom(173, 1f, 45f, 2600f).Add(Debris(174, 1.2f, 700f, 14), 0.05f, 0.8f).Add(Thud(60f, 0.4f), 0.3f, 0.5f)
            .Reverb(room: 0.7f, mix: 0.3f, tail: 0.8f).Normalize(Loudness.Blast).SoftLimit();

    /// <summary>The hero drops free: the alarm turns red with a falling wail over a low drone.</summary>
    public static Signal HeroFallsAlarm()
    {
        var wail = Synth.Tone(Waveform.Saw, 1.6f, Sweep.Exponential(900f, 300f, 1.6f)).Filter(FilterKind.LowPass, 1800f, 1.4f);
        var drone = Synth.Tone(Waveform.Square, 1.6f, 98f, pulseWidth: 0.3f).LowPass(500f).Gain(0.5f);
        return Signal.Mix(wail, drone).Shape(Envelope.Points((0.03f, 1f), (1.3f, 0.8f), (1.6f, 0f)))
            .Reverb(room: 0.6f, mix: 0.25f, tail: 0.5f).Normalize(Loudness.Impact);
    }

    /// <summary>The friends scramble for the hole: quick patter of little feet and a falling whistle.</summary>
    public static Signal FriendsRun()
    {
        var patter = Synth.Silence(1.4f);
        for (int i = 0; i < 10; i++) patter.Add(Click(175 + i, 1400f + 90f * (i % 3), 0.02f).Gain(0.7f), i * 0.09f);
        var whistle = Chirp(Waveform.Sine, 0.8f, 1800f, 500f).Shape(Envelope.Adsr(0.02f, 0.2f, 0.7f, 0.3f)).Gain(0.6f);
        return patter.Add(whistle, 0.55f).Normalize(Loudness.Jingle);
    }

    /// <summary>The small clones wake: a bright chime climbing up, sparkling.</summary>
    public static Signal ClonesWake() =>
        Chimes(0.09f, 0.6f, "C6", "E6", "G6", "C7").Add(Sparkle(186, 0.8f, 3000f, 12).Gain(0.4f), 0.1f)
            .Normalize(Loudness.Jingle);

    /// <summary>The clones have won: a short, proud fanfare.</summary>
    public static Signal ClonesWin() =>
        Notes(Waveform.Square, 0.12f, 0.22f, 0.3f, "G5", "C6", "E6", "G6")
            .Add(Notes(Waveform.Square, 0.12f, 0.6f, 0.3f, "C7"), 0.48f)
            .Filter(FilterKind.LowPass, 5000f, 1f).Normalize(Loudness.Jingle);

    /// <summary>The intro's music: a sly, tiptoeing D minor theme over a dark pad. Loops.</summary>
    public static Signal Theme()
    {
        string[] chords = ["D3 F3 A3", "Bb2 D3 F3", "G2 Bb2 D3", "A2 C#3 E3"];
        var song = new Song("NiloIntroAudio", bpm: 92, steps: 64)
            .Track(Clav(), "D4 . F4 . A4 . G4 F4 E4 . D4 . . . . . | Bb3 . D4 . F4 . E4 D4 C4 . Bb3 . . . . . | G3 . Bb3 . D4 . C4 Bb3 A3 . G3 . . . . . | A3 . C#4 . E4 . G4 . A4 - - - . . . .", 0.3f)
            .Track(RoundBass(), Bars("a . . . a . . . a . . . a . . .", "D2", "Bb1", "G1", "A1"), 0.45f)
            .Track(Kick(120f), "x . . . . . . . x . . . . . . . ", 0.35f)
            .Track(Rim(), ". . . . x . . . . . . . x . . x ", 0.15f)
            .Track(Celesta(1f), ". . . . . . . . . . . . D6 . . . | . . . . . . . . . . . . F6 . . . | . . . . . . . . . . . . D6 . . . | . . . . . . . . . . . . C#6 . E6 .", 0.1f);
        for (int voice = 0; voice < 3; voice++) song.Track(Pad(900f), ChordVoice("a - - - - - - - - - - - - - - -", voice, chords), 0.12f);
        return ThemeSongs.Finish(song, room: 0.5f);
    }
}
