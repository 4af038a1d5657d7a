/*
 * Writes four short songs as step patterns and renders each to a Signal. Each method builds a Song
 * with a tempo and a step count, adds one Track per instrument, and hands it to ThemeSongs.Finish
 * with its own room amount. Bars are 16 steps, parted by "|" in the longer patterns, so a 64-step
 * song has four and each written-out melody must fill them all.
 */
using DeepHook.Content.Sound;
using static DeepHook.Content.Audio.Band;
using static DeepHook.Content.Audio.Score;

namespace DeepHook.Content.Audio;

/// <summary>The songs outside the levels' own: losing, winning, the completed puzzle and a gift about to open. All loop.</summary>
internal static class Jingles
{
    /// <summary>The level lost: a slow, gentle C minor lament, echoing, without drums.</summary>
    public static Signal GameOver()
    {
        // One chord per bar, matching the bass roots C, Ab, F and G. The notes are ordered so that
        // each voice moves little: the lowest goes C3, C3, C3, B2 and the highest G3, Ab3, Ab3,
        // G3.
        string[] chords = ["C3 Eb3 G3", "C3 Eb3 Ab3", "C3 F3 Ab3", "B2 D3 G3"];
        var song = new Song("GameOverSong", bpm: 72, steps: 64)
            .Track(FluteLead(), "G4 - - - Eb4 - - - C4 - - - - - - - | Ab4 - - - G4 - - - Eb4 - - - - - - - | F4 - - - Ab4 - - - G4 - - - F4 - - - | D4 - - - - - - - B3 - - - - - - -", 0.45f)
            .Track(RoundBass(), Bars("a - - - - - - - a - - - - - - -", "C2", "Ab1", "F1", "G1"), 0.45f)
            .Track(Celesta(1.2f), ". . . . . . . . . . . . G5 . . . | . . . . . . . . . . . . Ab5 . . . | . . . . . . . . . . . . C6 . . . | . . . . . . . . . . . . B5 . D6 .", 0.12f);
        // Each pass adds one chord note as its own track, so the limit of 3 must match the notes
        // per chord. Track changes the song in place, which is why its result can be dropped.
        for (int voice = 0; voice < 3; voice++) song.Track(GlassPad(), ChordVoice("a - - - - - - - - - - - - - - -", voice, chords), 0.14f);
        return ThemeSongs.Finish(song, room: 0.7f);
    }

    /// <summary>The level won: a bright G major victory march.</summary>
    public static Signal LevelCompleted()
    {
        // The bass pairs below follow these chords bar by bar, a the root and b the fifth: G2 D3,
        // C2 G2, D2 A2, G2 D3.
        string[] chords = ["G4 B4 D5", "G4 C5 E5", "F#4 A4 D5", "G4 B4 D5"];
        var song = new Song("LevelCompletedSong", bpm: 126, steps: 64)
            .Track(SquareLead(0.35f), "G5 - B5 - D6 - - - B5 - D6 - G6 - - - | E6 - - - C6 - - - E6 - G6 - E6 - C6 - | D6 - - - F#6 - - - A6 - - - F#6 - D6 - | G6 - - - - - - - D6 - B5 - G5 - - -", 0.3f)
            .Track(RoundBass(), Bars("a . b . a . b . a . b . a . b .", "G2 D3", "C2 G2", "D2 A2", "G2 D3"), 0.5f)
            .Track(Kick(), "x . . . x . . . ", 0.6f)
            .Track(Snare(), ". . . . x . . x . . . . x . x x", 0.3f)
            .Track(Celesta(0.5f), ". . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . G6 . B6 . D7 . G7 .", 0.15f);
        for (int voice = 0; voice < 3; voice++) song.Track(Pluck(3500f), ChordVoice("a . a . a . a . a . a . a . a .", voice, chords), 0.1f);
        return ThemeSongs.Finish(song, room: 0f);
    }

    /// <summary>The completed puzzle: a music-box waltz of arpeggios in C major.</summary>
    public static Signal PuzzleComplete()
    {
        // The harmony is written out by hand here: the low celesta holds C, F, G, C while the pad
        // adds E, A, B, G, so changing a bar's chord means editing all three tracks.
        var song = new Song("puzzleAnimEndUI", bpm: 100, steps: 64)
            .Track(Celesta(0.9f), "C6 . E6 . G6 . C7 . G6 . E6 . . . . . | F5 . A5 . C6 . F6 . C6 . A5 . . . . . | G5 . B5 . D6 . G6 . D6 . B5 . . . . . | C6 . G5 . E5 . G5 . C6 - - - . . . .", 0.35f)
            .Track(Celesta(1.6f), "C4 - - - - - - - - - - - - - - - | F3 - - - - - - - - - - - - - - - | G3 - - - - - - - - - - - - - - - | C4 - - - - - - - - - - - - - - -", 0.35f)
            .Track(GlassPad(), "E4 - - - - - - - - - - - - - - - | A4 - - - - - - - - - - - - - - - | B4 - - - - - - - - - - - - - - - | G4 - - - - - - - - - - - - - - -", 0.12f);
        return ThemeSongs.Finish(song, room: 0.6f);
    }

    /// <summary>A gift rising, about to open: bells climbing over a shaker, again and again.</summary>
    public static Signal GiftRise()
    {
        // A single bar with a note on all 16 steps: four-note climbs starting on C5, D5, E5 and
        // F5, each a scale step above the last, before the loop drops back to C5.
        var song = new Song("giftRiseUI", bpm: 120, steps: 16)
            .Track(Celesta(0.35f), "C5 E5 G5 C6 D5 F5 A5 D6 E5 G5 B5 E6 F5 A5 C6 F6", 0.35f)
            .Track(Shaker(), "x x x x ", 0.12f)
            .Track(GlassPad(), "C4 - - - - - - - - - - - - - - -", 0.15f);
        return ThemeSongs.Finish(song, room: 0f);
    }
}
