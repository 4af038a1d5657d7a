/*
 * Checks how a song turns text patterns into notes and joins them into a loop. Most tests build a
 * small song, render it and measure the samples; the probe test instead records what the song asks
 * of an instrument. Timing follows one rule throughout: four steps to a beat, so a step lasts 60 /
 * (bpm * 4) seconds. The note name tests cover the parser on its own.
 */
using DeepHook.Content.Sound;
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Content;

public class SongTests
{
    [Fact]
    public void Looping_song_joins_its_end_to_its_start_without_a_click()
    {
        var song = ExampleSounds.Theme();

        var clip = song.Render();

        float[] s = clip.samples;
        // At 128 bpm, 32 steps last 3.75 s, which is 165375 samples. Tails must not lengthen the
        // clip, or the loop would drift off the beat.
        Assert.Equal((int)Math.Round(32 * 60.0 / (128 * 4) * 44100), s.Length);
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // A jump from the last sample to the first is no click if the waveform itself makes steps
        // as large elsewhere.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])}, largest step {largestStep}");
        Assert.True(new Signal(s).Rms() > 0.05f);
        Assert.All(s, v => Assert.True(MathF.Abs(v) <= 1f));
    }

    [Fact]
    public void Sound_ringing_past_the_loop_end_plays_over_its_start()
    {
        var ring = new Instrument("ring", (hz, seconds) => Synth.Tone(Waveform.Sine, seconds + 0.5f, hz).Shape(Envelope.Adsr(0.01f, 0f, 1f, 0.5f), seconds));
        // Eight steps of 0.125 s make a 1 s loop. The note starts at 0.875 s and is held to the
        // very end, so its whole 0.5 s release has to wrap round to the start.
        var song = new Song("tail", bpm: 120, steps: 8).Track(ring, ". . . . . . . A4");

        var loop = song.RenderSignal();

        float seam = MathF.Abs(loop.samples[0] - loop.samples[^1]);
        // Nothing is played in the first seven steps, so any level in the first 2000 samples,
        // about 45 ms, must come from the wrapped tail.
        Assert.True(new Signal(loop.samples[..2000]).Rms() > 0.1f, "the note's tail is missing from the loop's start");
        Assert.True(seam < 0.1f, $"seam {seam}");
    }

    [Fact]
    public void Pattern_steps_become_notes_held_for_their_steps()
    {
        var played = new List<(float hz, float seconds)>();
        // Records the pitch and held time of each request and returns silence, so the test sees
        // the song's calls and not its sound.
        var probe = new Instrument("probe", (hz, seconds) =>
        {
            played.Add((hz, seconds));
            return Synth.Silence(seconds);
        }, hitFrequency: 100f);
        var song = new Song("probe", bpm: 150, steps: 16);

        song.Track(probe, "A4 - - . | C5 . x - ").RenderSignal();

        // A step is 0.1 s here, so A4 with two dashes is held for 0.3 s, C5 for 0.1 s and the x
        // with one dash for 0.2 s. The x has no pitch and takes the instrument's hitFrequency.
        float step = 60f / (150 * 4);
        Assert.Equal(3, played.Count); // the second half repeats the first, from the cache
        Assert.Contains(played, p => MathF.Abs(p.hz - 440f) < 0.01f && MathF.Abs(p.seconds - 3 * step) < 1e-4f);
        Assert.Contains(played, p => MathF.Abs(p.hz - 523.25f) < 0.01f && MathF.Abs(p.seconds - step) < 1e-4f);
        Assert.Contains(played, p => p.hz == 100f && MathF.Abs(p.seconds - 2 * step) < 1e-4f);
    }

    [Fact]
    public void Unknown_step_is_logged_and_rests()
    {
        var lines = new List<string>();
        Log.Listener = lines.Add;
        try
        {
            var clip = new Song("odd", bpm: 120, steps: 4).Track(ExampleSounds.Bass(), "C3 H9 . .").Render();

            Assert.Contains(lines, l => l.Contains("\"H9\"") && l.Contains("odd"));
            // The C3 before the bad step must still sound: one wrong step may not silence the
            // track.
            Assert.True(new Signal(clip.samples).Rms() > 0.01f);
        }
        finally
        {
            // The listener is static, so leaving it set would send later log lines from other
            // tests into this list.
            Log.Listener = null;
        }
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("c#5", 554.365f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("E2", 82.407f)]
    public void Note_names_give_equal_tempered_pitches(string name, float hz)
    {
        Assert.True(NoteName.TryParse(name, out float frequency));
        Assert.True(MathF.Abs(hz - frequency) < 0.01f, $"{name}: {frequency} Hz");
    }

    /// <summary>
    /// Covers a letter outside A to G, a missing octave, a two-digit octave and the hit mark, which
    /// a pattern accepts but which is not a note.
    /// </summary>
    [Theory]
    [InlineData("H2")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("x")]
    public void Non_notes_are_refused(string name) => Assert.False(NoteName.TryParse(name, out _));
}
