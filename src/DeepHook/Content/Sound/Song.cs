using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Content.Sound;

/// <summary>
/// A short looping song: tracks of step patterns on instruments at a tempo. The rendered clip loops
/// without a seam, since whatever rings past the loop's end (a long note, a reverb) is mixed back into its
/// start.
/// </summary>
/// <remarks>
/// A pattern is a string of steps separated by spaces: a note name ("C4", "F#3", "Bb5") starts a note,
/// "-" holds the note before one more step, "." is a rest, "x" plays the instrument's hit pitch and "|"
/// may separate bars. A pattern shorter than the song repeats to fill it.
/// </remarks>
public sealed class Song
{
    public readonly string name;
    public readonly float bpm;
    public readonly int steps;
    public readonly int stepsPerBeat;
    private readonly List<(Instrument instrument, string pattern, float gain)> tracks = [];

    /// <param name="steps">The loop's length in steps.</param>
    /// <param name="stepsPerBeat">4 makes each step a sixteenth note.</param>
    public Song(string name, float bpm, int steps, int stepsPerBeat = 4)
    {
        if (bpm <= 0f || steps <= 0 || stepsPerBeat <= 0)
            throw new ArgumentOutOfRangeException(nameof(bpm), "A song needs a positive tempo and length.");
        this.name = name;
        this.bpm = bpm;
        this.steps = steps;
        this.stepsPerBeat = stepsPerBeat;
    }

    public float stepSeconds => 60f / (bpm * stepsPerBeat);

    /// <summary>The loop's length in seconds.</summary>
    public float loopSeconds => loopSamples / (float)Synth.SampleRate;

    private int loopSamples => (int)Math.Round(steps * (double)stepSeconds * Synth.SampleRate);

    /// <summary>Adds a track playing a pattern on an instrument at a gain.</summary>
    public Song Track(Instrument instrument, string pattern, float gain = 1f)
    {
        tracks.Add((instrument, pattern, gain));
        return this;
    }

    /// <summary>The loop, exactly one loop long, levelled to <paramref name="peak"/> and limited.</summary>
    public AudioClip Render(float peak = 0.8f) => RenderSignal().Normalize(peak).SoftLimit(0.9f).ToClip(name);

    /// <summary>The loop as a signal, unlevelled.</summary>
    public Signal RenderSignal()
    {
        int loop = loopSamples;
        var mix = new Signal(loop);
        foreach (var (instrument, pattern, gain) in tracks)
            foreach (var (step, length, frequency) in Parse(pattern, instrument))
            {
                var note = instrument.Note(frequency, length * stepSeconds);
                mix.AddAt(note, StepSample(step), gain);
            }
        return new Signal(FoldedIntoLoop(mix.samples, loop));
    }

    private int StepSample(int step) => (int)Math.Round(step * (double)stepSeconds * Synth.SampleRate);

    private static float[] FoldedIntoLoop(float[] samples, int loop)
    {
        var folded = new float[loop];
        for (int i = 0; i < samples.Length; i++) folded[i % loop] += samples[i];
        return folded;
    }

    /// <summary>The notes of a pattern repeated over the song: start step, length in steps, pitch.</summary>
    private List<(int step, int length, float frequency)> Parse(string pattern, Instrument instrument)
    {
        string[] tokens = pattern.Replace('|', ' ').Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<(int step, int length, float frequency)>();
        if (tokens.Length == 0) return notes;
        for (int step = 0; step < steps; step++)
        {
            string token = tokens[step % tokens.Length];
            if (token == "-")
            {
                if (notes.Count > 0 && notes[^1].step + notes[^1].length == step)
                    notes[^1] = notes[^1] with { length = notes[^1].length + 1 };
                continue;
            }
            if (token == ".") continue;
            if (token is "x" or "X") notes.Add((step, 1, instrument.hitFrequency));
            else if (NoteName.TryParse(token, out float frequency)) notes.Add((step, 1, frequency));
            else Log.Write($"Song \"{name}\": \"{token}\" in the {instrument.name} track is no note; playing a rest");
        }
        return notes;
    }
}
