namespace DeepHook.Content.Sound;

/// <summary>
/// A voice of a <see cref="Song"/>. Notes repeat a lot in a loop, so each distinct pitch and length is
/// rendered once and reused.
/// </summary>
public sealed class Instrument
{
    public readonly string name;

    /// <summary>The pitch a hit ("x" in a pattern) plays: drums ignore it, a tuned percussion uses it.</summary>
    public readonly float hitFrequency;

    private readonly NoteRenderer renderer;
    private readonly Dictionary<(float frequency, int samples), Signal> notes = [];

    public Instrument(string name, NoteRenderer renderer, float hitFrequency = 261.63f)
    {
        this.name = name;
        this.renderer = renderer;
        this.hitFrequency = hitFrequency;
    }

    /// <summary>
    /// A plain subtractive voice: an oscillator under an envelope, through an optional low-pass filter
    /// (cutoff in hertz, 0 for none).
    /// </summary>
    public static Instrument Voice(string name, Waveform wave, Envelope envelope, float cutoff = 0f, float pulseWidth = 0.5f,
        Vibrato vibrato = default) =>
        new(name, (frequency, seconds) =>
        {
            var note = Synth.Tone(wave, seconds + envelope.release, frequency, vibrato, pulseWidth).Shape(envelope, seconds);
            return cutoff > 0f ? note.Filter(FilterKind.LowPass, cutoff) : note;
        });

    /// <summary>The note's sound, rendered on first use; callers must not change it.</summary>
    internal Signal Note(float frequency, float seconds)
    {
        var key = (frequency, Synth.SampleCount(seconds));
        if (!notes.TryGetValue(key, out var note))
        {
            note = renderer(frequency, seconds);
            notes[key] = note;
        }
        return note;
    }
}
