/*
 * Builds the looping music for the level themes as rendered signals. ByTheme hands the theme
 * methods to Synth.SideBySide; each one writes its tune as text patterns on a Song, adds its
 * chords one track per voice, and passes the song to Finish for rendering, optional reverb and
 * levelling. A bar is 16 steps, so 128 steps make eight bars, and every pattern length used
 * divides 128. The themes share no mutable state, so none relies on another having run.
 */
using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.Band;
using static DeepHook.Content.Audio.Score;

namespace DeepHook.Content.Audio;

/// <summary>
/// One level song per visual theme, in theme order: eight-bar loops whose key, tempo and band follow the
/// skyline's mood, from the warm dusk of the first levels to the villain's citadel of the last.
/// </summary>
internal static class ThemeSongs
{
    /// <summary>
    /// The argument order is what ties a song to its theme number: Dusk must stay first and Citadel
    /// last, and a new theme goes at the position of its number. The methods are passed uncalled,
    /// and each builds its own Song from local values.
    /// </summary>
    public static Signal[] ByTheme() => Synth.SideBySide(Dusk, Metropolis, Works, OldTown, Harbour, Desert, Citadel);

    /// <summary>Long enough for the largest room's echoes to die away.</summary>
    private const float RoomRingSeconds = 2f;

    /// <summary>Renders a song as a seamless loop, with a room around it when <paramref name="room"/> is above 0.</summary>
    public static Signal Finish(Song song, float room)
    {
        var loop = song.RenderSignal();
        // A loop has no end for echoes to fade after, so the reverb goes in as a function for
        // RingingThrough to apply, where the one-shot UI sounds call Reverb directly. A room of
        // exactly 0 skips the step and leaves the loop dry. Only the room size differs between
        // songs.
        if (room > 0f) loop = loop.RingingThrough(s => s.Reverb(room: room, damping: 0.5f, mix: 0.2f, tail: RoomRingSeconds));
        // Levelling follows the reverb so that it measures the sound with its echoes, and the
        // limiter comes last to act on the final level. All songs aim at the same two targets, so
        // the gains inside a song set the balance between its tracks rather than its loudness.
        return loop.Even(Loudness.MusicRms, Loudness.MusicPeak).SoftLimit(0.9f);
    }

    /// <summary>Theme 0, dusk: a warm F major tune on a flute over electric piano and a soft groove.</summary>
    private static Signal Dusk()
    {
        // One chord per bar, in step with the eight bass bars below. The inversions keep each
        // voice within three semitones of its last note, while the bass gives the root: E3 A3 C4
        // over A1 is heard as A minor.
        string[] chords = ["F3 A3 C4", "E3 A3 C4", "F3 Bb3 D4", "E3 G3 C4", "F3 A3 C4", "F3 A3 D4", "G3 Bb3 D4", "E3 G3 C4"];
        // Chords start on steps 0, 6 and 12 of the bar and sound for 6, 4 and 2 steps, with two
        // rests after each of the last two.
        const string comping = "a - - - - - a - - - . . a - . .";
        // The melody is two joined strings, and the first must end in a separator or the notes at
        // the seam would run together. The last bar holds E5 for 12 steps and rests for 4, so the
        // tune has let go before the loop restarts.
        var song = new Song("THEME_0 dusk", bpm: 100, steps: 128)
            .Track(FluteLead(), "A4 - - - C5 - - - F5 - - - E5 - C5 - | E5 - - - - - C5 - A4 - - - - - - - | D5 - - - F5 - - - Bb5 - - - A5 - F5 - | G5 - - - - - - - E5 - - - C5 - - - | "
                + "A5 - - - G5 - F5 - C5 - - - F5 - - - | F5 - - - E5 - D5 - A4 - - - D5 - - - | Bb4 - - - D5 - - - G5 - - - F5 - D5 - | E5 - - - - - - - - - - - . . . .", 0.4f)
            .Track(RoundBass(), Bars("a - - - . . . a - - . . b - . .", "F2 C3", "A1 E2", "Bb1 F2", "C2 G2", "F2 C3", "D2 A2", "G1 D2", "C2 G2"), 0.55f)
            .Track(Kick(120f), "x . . . . . . . x . . . . . . .", 0.55f)
            .Track(Rim(), ". . . . x . . . . . . . x . . .", 0.3f)
            .Track(Shaker(), "x . x . ", 0.12f);
        // A pattern carries one note at a time, so each chord needs a track per voice: voice 0
        // takes the first note of every chord. The loop bound must match the notes per chord,
        // three here.
        for (int voice = 0; voice < 3; voice++) song.Track(ElectricPiano(), ChordVoice(comping, voice, chords), 0.16f);
        return Finish(song, room: 0.45f);
    }

    /// <summary>Theme 1, metropolis: A minor synth-wave among the towers, a running arpeggio under a saw lead that enters halfway.</summary>
    private static Signal Metropolis()
    {
        // Four chords cover only half of the eight bars, so the progression goes round twice, as
        // do the four-bar arpeggio and bass.
        string[] chords = ["A3 C4 E4", "F3 A3 C4", "G3 C4 E4", "G3 B3 D4"];
        // One silent bar, ending in a separator so that copies can be joined. Four of them keep
        // the lead quiet for 64 steps, and it enters with the second round of chords.
        const string rest = ". . . . . . . . . . . . . . . . | ";
        // The letters in Bars pick notes from each bar's own list: with A3 C4 E4 A4, "a b c d c b
        // a b" plays A3 C4 E4 A4 E4 C4 A3 C4.
        var song = new Song("THEME_1 metropolis", bpm: 108, steps: 128)
            .Track(Pluck(2200f), Bars("a b c d c b a b a b c d c b a b", "A3 C4 E4 A4", "F3 A3 C4 F4", "C4 E4 G4 C5", "G3 B3 D4 G4"), 0.12f)
            .Track(SawLead(), rest + rest + rest + rest
                + "E5 - - - - - - - D5 - C5 - D5 - - - | C5 - - - - - - - A4 - - - C5 - - - | G5 - - - - - E5 - - - G5 - A5 - G5 - | D5 - - - - - - - B4 - - - D5 - - -", 0.3f)
            .Track(SawBass(), Bars("a . a . b . a . a . a . b . a .", "A1 A2", "F1 F2", "C2 C3", "G1 G2"), 0.4f)
            .Track(Kick(), "x . . . ", 0.7f)
            .Track(Snare(), ". . . . x . . . ", 0.35f)
            .Track(HiHat(0.03f), "x x x x ", 0.1f);
        for (int voice = 0; voice < 3; voice++) song.Track(Pad(), ChordVoice("a - - - - - - - - - - - - - - -", voice, chords), 0.12f);
        return Finish(song, room: 0.55f);
    }

    /// <summary>Theme 2, works: E dorian factory funk on clav stabs, slap bass, anvils and claps.</summary>
    private static Signal Works()
    {
        // Two-note chords that lean on the bass for their root: C#4 G4 over A is the third and
        // seventh of A7. The closing A3 D#4 over B does the same for B7, whose D# pulls back to E
        // at the loop point.
        string[] chords = ["D4 G4", "C#4 G4", "D4 G4", "C#4 G4", "B3 D4", "C#4 E4", "D4 G4", "A3 D#4"];
        // Stabs fall on steps 0, 3, 6, 9, 11 and 14, which avoids both claps, on 4 and 12.
        const string stabs = "a . . a . . a . . a . a . . a .";
        // The lead is a two-bar phrase heard four times, silent for most of its second bar. The
        // anvil doubles the kick on steps 0, 6 and 10 in one bar, then moves its last hit to 14 in
        // the next.
        var song = new Song("THEME_2 works", bpm: 104, steps: 128)
            .Track(SquareLead(0.45f, 2500f), "E5 . G5 . A5 . . B5 - . A5 . G5 . E5 . | D5 - - . E5 - . . . . . . . . . .", 0.25f)
            .Track(SawBass(), Bars("a . . a . . b . a . a . . b . a", "E2 E3", "A1 A2", "E2 E3", "A1 A2", "G1 G2", "A1 A2", "E2 E3", "B1 B2"), 0.5f)
            .Track(Kick(), "x . . . . . x . . . x . . . . .", 0.75f)
            .Track(Clap(), ". . . . x . . . . . . . x . . .", 0.35f)
            .Track(Anvil(1800f), "x . . . . . x . . . x . . . . . | x . . . . . x . . . . . . . x .", 0.1f)
            .Track(HiHat(0.03f), "x x x x ", 0.09f);
        for (int voice = 0; voice < 2; voice++) song.Track(Clav(), ChordVoice(stabs, voice, chords), 0.2f);
        return Finish(song, room: 0f);
    }

    /// <summary>Theme 3, old town: a cheerful C major tune on a reed, bouncing bass and offbeat plucks.</summary>
    private static Signal OldTown()
    {
        string[] chords = ["C4 E4 G4", "B3 D4 G4", "C4 E4 A4", "C4 F4 A4", "C4 E4 G4", "B3 D4 G4", "C4 F4 A4", "B3 D4 G4"];
        // These steps, 2, 6, 10 and 14, are also where the bass jumps to its upper octave and the
        // hi-hat plays, so moving one pattern alone loosens the bounce.
        const string offbeats = ". . a . . . a . . . a . . . a .";
        var song = new Song("THEME_3 old town", bpm: 120, steps: 128)
            .Track(Reed(), "E5 - G5 - C6 - - - B5 - G5 - E5 - - - | D5 - G5 - B5 - - - A5 - G5 - D5 - - - | C5 - E5 - A5 - - - G5 - E5 - C5 - - - | A4 - C5 - F5 - - - E5 - D5 - C5 - D5 - | "
                + "E5 - G5 - C6 - - - D6 - C6 - G5 - - - | B5 - - - A5 - G5 - D5 - - - G5 - - - | A5 - G5 - F5 - E5 - D5 - C5 - A4 - C5 - | D5 - - - G4 - - - B4 - D5 - G5 - - -", 0.3f)
            .Track(RoundBass(), Bars("a . b . a . b . a . b . a . b .", "C2 C3", "G1 G2", "A1 A2", "F1 F2", "C2 C3", "G1 G2", "F1 F2", "G1 G2"), 0.5f)
            .Track(Kick(), "x . . . . . . . x . x . . . . .", 0.75f)
            .Track(Snare(), ". . . . x . . . . . . . x . . .", 0.35f)
            .Track(HiHat(), ". . x . ", 0.18f);
        for (int voice = 0; voice < 3; voice++) song.Track(Pluck(3000f), ChordVoice(offbeats, voice, chords), 0.12f);
        return Finish(song, room: 0f);
    }

    /// <summary>Theme 4, harbour: a calm D major night by the sea, celesta arpeggios, bells, a glassy pad and the surf.</summary>
    private static Signal Harbour()
    {
        // The lowest voice only moves between D4 and C#4, which keeps the pad still while the bass
        // changes the harmony.
        string[] chords = ["D4 F#4 A4", "D4 F#4 B4", "D4 G4 B4", "C#4 E4 A4", "D4 F#4 A4", "C#4 F#4 A4", "D4 G4 B4", "C#4 E4 A4"];
        // The surf is struck once in 32 steps, giving four waves per loop.
        var song = new Song("THEME_4 harbour", bpm: 88, steps: 128)
            .Track(Celesta(0.7f), Bars("a . b . c . d . c . b . a . b .", "D5 F#5 A5 D6", "B4 D5 F#5 B5", "G4 B4 D5 G5", "A4 C#5 E5 A5", "D5 F#5 A5 D6", "F#4 A4 C#5 F#5", "G4 B4 D5 G5", "A4 C#5 E5 A5"), 0.18f)
            .Track(Celesta(1.4f), "F#6 - - - - - - - E6 - - - D6 - - - | D6 - - - - - - - . . . . . . . . | B5 - - - D6 - - - G6 - - - F#6 - - - | E6 - - - - - - - - - - - . . . . | "
                + "A6 - - - F#6 - - - D6 - - - E6 - - - | C#6 - - - - - - - A5 - - - - - - - | B5 - - - G5 - - - B5 - - - D6 - - - | E6 - - - - - - - - - - - - - - -", 0.3f)
            .Track(RoundBass(), Bars("a - - - - - - - b - - - - - - -", "D2 A2", "B1 F#2", "G1 D2", "A1 E2", "D2 A2", "F#1 C#2", "G1 D2", "A1 E2"), 0.45f)
            .Track(Kick(110f), "x . . . . . . . x . . . . . . .", 0.45f)
            .Track(HiHat(0.08f), ". . . . . . x . . . . . . . x .", 0.1f)
            .Track(Surf(), "x . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . .", 0.2f);
        for (int voice = 0; voice < 3; voice++) song.Track(GlassPad(), ChordVoice("a - - - - - - - - - - - - - - -", voice, chords), 0.12f);
        // The largest room of all the songs; going above it may call for a longer RoomRingSeconds.
        return Finish(song, room: 0.7f);
    }

    /// <summary>Theme 5, desert: a driving D phrygian chase with toms, staccato bass and power chords.</summary>
    private static Signal Desert()
    {
        // Roots and fifths only, with no third to say major or minor. The lead's C#5 in the last
        // bar makes the closing A chord major.
        string[] chords = ["D4 A4", "Eb4 Bb4", "D4 A4", "C4 G4", "D4 A4", "Eb4 Bb4", "C4 G4", "A3 E4"];
        // The toms group each half bar as 3+3+2 steps (0, 3, 6, then 8, 11, 14) against a kick on
        // every fourth step. The bass also plays on all the tom steps.
        var song = new Song("THEME_5 desert", bpm: 132, steps: 128)
            .Track(SquareLead(0.5f, 3500f), "D5 . D5 . F5 . A5 - . G5 . F5 . E5 . . | Eb5 - - . G5 - . Bb5 - - - . G5 . Eb5 . | D5 . D5 . F5 . A5 - . Bb5 . A5 . F5 . . | E5 - - - C5 - - - E5 - G5 - E5 - - - | "
                + "A5 - . A5 . G5 . F5 - . E5 . D5 . . . | G5 - . G5 . F5 . Eb5 - . D5 . Eb5 . . . | E5 - - . G5 - - . C6 - - - Bb5 - G5 - | C#5 - - - E5 - - - A5 - - - - - - -", 0.28f)
            .Track(SawBass(), Bars("a a . a a . a . a a . a b . a .", "D2 D3", "Eb2 Eb3", "D2 D3", "C2 C3", "D2 D3", "Eb2 Eb3", "C2 C3", "A1 A2"), 0.45f)
            .Track(Tom(110f), "x . . x . . x . x . . x . . x .", 0.35f)
            .Track(Kick(), "x . . . x . . x x . . . x . . .", 0.7f)
            .Track(Clap(), ". . . . x . . . . . . . x . . .", 0.3f)
            .Track(HiHat(0.03f), "x . x . ", 0.1f);
        // Two steps on and two off make the pad pulse four times a bar instead of holding through
        // it.
        for (int voice = 0; voice < 2; voice++) song.Track(Pad(1800f), ChordVoice("a - . . a - . . a - . . a - . .", voice, chords), 0.1f);
        return Finish(song, room: 0f);
    }

    /// <summary>Theme 6, citadel: the villain's stronghold, a fast E minor charge of racing arpeggios under a saw lead and a dark organ.</summary>
    private static Signal Citadel()
    {
        // The arpeggio runs without a rest, four notes climbing four times per bar, and the toms
        // fill steps 12, 14 and 15 to push into the next bar.
        var song = new Song("THEME_6 citadel", bpm: 144, steps: 128)
            .Track(SawLead(), "B5 - E6 - B5 - G5 - E5 - G5 - B5 - - - | C6 - - - B5 - G5 - E5 - - - G5 - - - | D6 - B5 - G5 - B5 - D6 - G6 - F#6 - D6 - | A5 - - - - - - - F#5 - A5 - D6 - - - | "
                + "E6 - D6 - B5 - D6 - E6 - - - G6 - E6 - | G6 - - - E6 - C6 - E6 - - - . . . . | A5 - C6 - E6 - A6 - G6 - E6 - C6 - E6 - | D#6 - - - - - - - F#6 - - - B5 - - -", 0.22f)
            .Track(Chip(0.25f), Bars("a b c d a b c d a b c d a b c d", "E4 G4 B4 E5", "C4 E4 G4 C5", "G4 B4 D5 G5", "D4 F#4 A4 D5", "E4 G4 B4 E5", "C4 E4 G4 C5", "A4 C5 E5 A5", "B3 D#4 F#4 B4"), 0.08f)
            .Track(Instrument.Voice("chip bass", Waveform.Triangle, Envelope.Adsr(0.002f, 0.05f, 0.8f, 0.03f)),
                Bars("a . b . a . b . a . b . a . b .", "E2 E3", "C2 C3", "G1 G2", "D2 D3", "E2 E3", "C2 C3", "A1 A2", "B1 B2"), 0.5f)
            .Track(Kick(180f), "x . . . x . . . x . . . x . . .", 0.6f)
            .Track(NoiseDrum(0.12f, 5000f), ". . . . x . . . . . . . x . . x", 0.3f)
            .Track(NoiseDrum(0.025f, 12000f), "x . x . ", 0.1f)
            .Track(Tom(90f), ". . . . . . . . . . . . x . x x", 0.3f);
        // Entries line up with the bass bars, and some are inverted to keep the low voice close:
        // D3 G3 sits over G. The last, D#3 B3 over B, leads back to the opening E.
        string[] chords = ["E3 B3", "C3 G3", "D3 G3", "D3 A3", "E3 B3", "C3 G3", "C3 A3", "D#3 B3"];
        for (int voice = 0; voice < 2; voice++) song.Track(Pad(900f), ChordVoice("a - - - - - - - - - - - - - - -", voice, chords), 0.12f);
        return Finish(song, room: 0f);
    }
}
