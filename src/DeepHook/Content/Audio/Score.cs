namespace DeepHook.Content.Audio;

/// <summary>Writes step patterns for songs from a one-bar rhythm and the notes of each bar.</summary>
internal static class Score
{
    private static readonly string[] placeholders = ["a", "b", "c", "d"];

    /// <summary>
    /// The rhythm once per bar, its placeholders "a" to "d" replaced by that bar's notes in order (a bar
    /// is written "C2 C3": a = C2, b = C3).
    /// </summary>
    public static string Bars(string rhythm, params string[] bars)
    {
        string[] steps = rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var pattern = new List<string>();
        foreach (string bar in bars)
        {
            string[] notes = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            foreach (string step in steps)
            {
                int slot = Array.IndexOf(placeholders, step);
                pattern.Add(slot < 0 ? step : notes[slot]);
            }
            pattern.Add("|");
        }
        return string.Join(' ', pattern);
    }

    /// <summary>One voice of a chord track: the rhythm's "a" is the <paramref name="voice"/>-th note of each bar's chord.</summary>
    public static string ChordVoice(string rhythm, int voice, params string[] chords) =>
        Bars(rhythm, Array.ConvertAll(chords, chord => chord.Split(' ', StringSplitOptions.RemoveEmptyEntries)[voice]));
}
