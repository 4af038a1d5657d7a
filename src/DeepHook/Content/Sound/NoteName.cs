namespace DeepHook.Content.Sound;

/// <summary>Equal-tempered pitches by name ("A4" is 440 Hz, "C#5", "Bb3") or by MIDI number.</summary>
public static class NoteName
{
    private const float A4 = 440f;
    private const int A4Midi = 69;

    /// <summary>The frequency in hertz of a MIDI note number (69 is A4).</summary>
    public static float Frequency(int midi) => A4 * MathF.Pow(2f, (midi - A4Midi) / 12f);

    /// <summary>The frequency of a named note; throws on a name that is not one.</summary>
    public static float Frequency(string name) =>
        TryParse(name, out float hz) ? hz : throw new ArgumentException($"\"{name}\" is not a note name.", nameof(name));

    /// <summary>Reads a letter A to G (either case), any '#' or 'b', and an octave number.</summary>
    public static bool TryParse(string name, out float frequency)
    {
        frequency = 0f;
        if (name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), out int octave) || octave is < 0 or > 9) return false;
        frequency = Frequency((octave + 1) * 12 + semitone);
        return true;
    }
}
