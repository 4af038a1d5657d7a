/*
 * Tests the synthesizer by measuring rendered samples: level by RMS, pitch by counting zero
 * crossings, and repeats by reading single positions. The example cues are checked as finished
 * clips, and the oscillators, filters, envelopes and effects one at a time on simple inputs with
 * known answers. Small helpers at the end cut windows and do the measuring. Sample positions
 * written as plain numbers assume 44100 samples a second.
 */
using DeepHook.Content.Sound;

namespace DeepHook.Tests.Content;

public class SynthTests
{
    /// <summary>
    /// Passes only names, so each cue shows up as its own readable test case; Render then looks the
    /// recipe up again.
    /// </summary>
    public static TheoryData<string> CueNames => new(ExampleSounds.Cues().Select(c => c.name));

    private static Signal Render(string name) => ExampleSounds.Cues().Single(c => c.name == name).recipe();

    [Theory]
    [MemberData(nameof(CueNames))]
    public void Example_cue_is_audible_and_within_full_scale(string name)
    {
        var clip = Render(name).ToClip(name);

        Assert.Equal(1, clip.channels);
        Assert.Equal(44100, clip.frequency);
        Assert.All(clip.samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(new Signal(clip.samples).Rms() > 0.02f, $"{name} is nearly silent");
    }

    [Fact]
    public void Distinct_recipes_sound_different()
    {
        // Bringing all cues to the same level first means that two sounds cannot pass as different
        // merely by being louder or quieter.
        var cues = ExampleSounds.Cues().Select(c => (c.name, signal: c.recipe().Normalize(1f))).ToList();

        foreach (var a in cues)
            foreach (var b in cues)
            {
                // Skips a cue against itself and the mirror of each pair, so 11 cues give 55
                // comparisons instead of 121.
                if (string.CompareOrdinal(a.name, b.name) >= 0) continue;
                Assert.True(DifferenceRms(a.signal, b.signal) > 0.05f, $"{a.name} and {b.name} are nearly the same");
            }
    }

    [Fact]
    public void Same_recipe_renders_the_same_samples_and_another_seed_other_noise()
    {
        Assert.Equal(ExampleSounds.Explosion().samples, ExampleSounds.Explosion().samples);
        Assert.NotEqual(Synth.Noise(NoiseColor.Pink, 0.1f, seed: 1).samples, Synth.Noise(NoiseColor.Pink, 0.1f, seed: 2).samples);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillator_runs_at_its_frequency_and_sweeps_to_the_end_frequency(Waveform wave)
    {
        // At 441 Hz a cycle is exactly 100 samples, so one second should show about 441 rising
        // crossings; the range allows for the ends.
        var steady = Synth.Tone(wave, 1f, 441f);
        var sweep = Synth.Tone(wave, 1f, Sweep.Exponential(200f, 800f, 0.8f));

        Assert.InRange(RisingCrossings(steady.samples, 0, 44100), 439, 443);
        // Starts at about 0.91 s, after the 0.8 s sweep has finished, and so also shows that the
        // end pitch is held. The window is about 0.093 s, where one crossing more or less shifts
        // the result by some 11 Hz.
        Assert.InRange(RisingCrossings(sweep.samples, 40000, 44100) / (4100f / 44100f), 760f, 840f);
        // In its first 0.05 s the sweep climbs from 200 to about 218 Hz. One crossing counts for
        // 20 Hz here, hence the wide range.
        Assert.InRange(RisingCrossings(sweep.samples, 0, 2205) / 0.05f, 160f, 260f);
    }

    [Fact]
    public void Vibrato_swings_the_pitch_both_ways()
    {
        // Two swings a second make each half swing 0.25 s, or 11025 samples. The windows below
        // cover the upward half and the downward half, and multiplying by 4 turns crossings per
        // quarter second into Hz.
        var tone = Synth.Tone(Waveform.Sine, 1f, 500f, new Vibrato(2f, 2f));

        float first = RisingCrossings(tone.samples, 0, 11025) * 4f;      // first quarter: pitch above 500
        float second = RisingCrossings(tone.samples, 11025, 22050) * 4f; // second quarter: below
        Assert.InRange(first, 520f, 580f);
        Assert.InRange(second, 430f, 480f);
    }

    /// <summary>
    /// Each row holds a name, the filter, the test tone in Hz, and the lowest and highest gain
    /// allowed. A gain of 1 leaves the level unchanged; the resonance row expects about 8, matching
    /// its resonance setting at the cutoff.
    /// </summary>
    public static TheoryData<string, Func<Signal, Signal>, float, float, float> Filters => new()
    {
        { "one-pole low-pass passes the lows", s => s.LowPass(500f), 60f, 0.9f, 1.01f },
        { "one-pole low-pass cuts the highs", s => s.LowPass(500f), 8000f, 0f, 0.1f },
        { "one-pole high-pass cuts the lows", s => s.HighPass(1000f), 100f, 0f, 0.15f },
        { "one-pole high-pass passes the highs", s => s.HighPass(1000f), 8000f, 0.95f, 1.01f },
        { "low-pass passes the lows", s => s.Filter(FilterKind.LowPass, 1000f), 200f, 0.95f, 1.05f },
        { "low-pass cuts the highs", s => s.Filter(FilterKind.LowPass, 1000f), 8000f, 0f, 0.03f },
        { "high-pass cuts the lows", s => s.Filter(FilterKind.HighPass, 1000f), 100f, 0f, 0.03f },
        { "band-pass passes its centre", s => s.Filter(FilterKind.BandPass, 1000f, 2f), 1000f, 0.9f, 1.05f },
        { "band-pass cuts below", s => s.Filter(FilterKind.BandPass, 1000f, 2f), 100f, 0f, 0.1f },
        { "band-pass cuts above", s => s.Filter(FilterKind.BandPass, 1000f, 2f), 8000f, 0f, 0.1f },
        { "resonance rings at the cutoff", s => s.Filter(FilterKind.LowPass, 1000f, 8f), 1000f, 6f, 10f },
        { "swept cutoff cuts once it has swept down", s => s.Filter(FilterKind.LowPass, Sweep.Exponential(18000f, 300f, 0.2f)), 6000f, 0f, 0.03f },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Filter_shapes_the_level_of_a_tone(string name, Func<Signal, Signal> filter, float hz, float minGain, float maxGain)
    {
        var tone = Synth.Tone(Waveform.Sine, 0.6f, hz);
        float before = TailRms(tone);

        // Measures output against input over the same stretch, so the tone's own level cancels
        // out. The filter gets a copy, which leaves the tone as rendered whatever the filter does
        // to its input.
        float gain = TailRms(filter(tone.Copy())) / before;

        Assert.True(gain >= minGain && gain <= maxGain, $"{name}: gain {gain}");
    }

    [Fact]
    public void Envelopes_reach_their_levels()
    {
        // LevelAt takes the time and then how long the note is held. With a 1 s hold, 0.2 s is
        // halfway through the fall from 1 to 0.5, giving 0.75, and 1.2 s is halfway through the
        // release, giving 0.25. The last case lets go at 0.05 s, when the attack has reached 0.5;
        // 0.2 s later half of the 0.4 s release has passed, leaving 0.25.
        var adsr = Envelope.Adsr(0.1f, 0.2f, 0.5f, 0.4f);
        Assert.Equal(0.5f, adsr.LevelAt(0.05f, 1f), 3);
        Assert.Equal(1f, adsr.LevelAt(0.1f, 1f), 3);
        Assert.Equal(0.75f, adsr.LevelAt(0.2f, 1f), 3);
        Assert.Equal(0.5f, adsr.LevelAt(0.8f, 1f), 3);
        Assert.Equal(0.25f, adsr.LevelAt(1.2f, 1f), 3);
        Assert.Equal(0f, adsr.LevelAt(1.5f, 1f));
        Assert.Equal(0.25f, adsr.LevelAt(0.25f, 0.05f), 3); // released mid-attack from its level then

        // The decay is exponential and reaches 0.001 at its stated time, so at half that time the
        // level is the square root, about 0.032, and not one half.
        var decay = Envelope.Decay(0.5f, attack: 0f);
        Assert.Equal(0.001f, decay.LevelAt(0.5f, 0f), 4);
        Assert.Equal(MathF.Sqrt(0.001f), decay.LevelAt(0.25f, 0f), 4);

        // The line starts from zero before the first point, runs straight between points (halfway
        // from 1 to 0.2 is 0.6) and stays at the last level afterwards.
        var points = Envelope.Points((0.1f, 1f), (0.3f, 0.2f));
        Assert.Equal(0.5f, points.LevelAt(0.05f, 0f), 3);
        Assert.Equal(0.6f, points.LevelAt(0.2f, 0f), 3);
        Assert.Equal(0.2f, points.LevelAt(2f, 0f), 3);
    }

    [Fact]
    public void Shaped_sound_fades_to_silence_at_its_end_by_default()
    {
        // Without a held time, Shape places the release so that it ends with the sound: here it
        // starts at 0.3 s, which is why the check below trims to that length to measure the part
        // before the fade.
        var note = Synth.Tone(Waveform.Saw, 0.5f, 220f).Shape(Envelope.Adsr(0.01f, 0.1f, 0.7f, 0.2f));

        Assert.True(MathF.Abs(note.samples[^1]) < 0.002f);
        Assert.True(note.Copy().Trim(0.3f).Rms() > 0.3f);
    }

    [Fact]
    public void Soft_limit_keeps_quiet_samples_and_bends_loud_ones_under_full_scale()
    {
        // A gain of 4 pushes most of the wave far over the 0.8 threshold. Samples at or under it
        // must come back exactly equal, not just close.
        var loud = Synth.Tone(Waveform.Sine, 0.1f, 300f).Gain(4f);
        var limited = loud.Copy().SoftLimit(0.8f);

        Assert.True(limited.Peak() <= 1f);
        Assert.True(limited.Peak() > 0.95f);
        for (int i = 0; i < loud.length; i++)
            if (MathF.Abs(loud.samples[i]) <= 0.8f) Assert.Equal(loud.samples[i], limited.samples[i]);
    }

    [Fact]
    public void Echo_repeats_an_impulse_at_its_delay_fading_by_its_feedback()
    {
        var impulse = new Signal(100);
        impulse.samples[0] = 1f;

        // A delay of 0.01 s is 441 samples. The first repeat has the mix level of 0.8 and each
        // later one is halved by the feedback, giving 0.4 and 0.2; sample 600 lies between repeats
        // and must stay zero.
        var echoed = impulse.Echo(0.01f, 0.5f, 0.8f);

        Assert.Equal(1f, echoed.samples[0]);
        Assert.Equal(0.8f, echoed.samples[441], 4);
        Assert.Equal(0.4f, echoed.samples[882], 4);
        Assert.Equal(0.2f, echoed.samples[1323], 4);
        Assert.Equal(0f, echoed.samples[600]);
    }

    [Fact]
    public void Reverb_leaves_a_tail_that_dies_away()
    {
        var burst = Synth.Noise(NoiseColor.White, 0.05f, seed: 1);

        var wet = burst.Reverb(room: 0.7f, mix: 0.5f, tail: 1.5f);

        // The length should be the 0.05 s burst plus the 1.5 s tail, 1.55 s or 68355 samples, give
        // or take one for rounding.
        Assert.Equal(Synth.SampleRate * 155 / 100, wet.length, 1f);
        float early = Window(wet, 0.1f, 0.3f).Rms(), late = Window(wet, 1.2f, 1.4f).Rms();
        Assert.True(early > 0.01f && late < early * 0.5f, $"early {early}, late {late}");
    }

    [Fact]
    public void Bitcrush_keeps_few_levels()
    {
        var crushed = Synth.Tone(Waveform.Sine, 0.1f, 200f).Bitcrush(3, hold: 4);

        // Nine levels is what steps of a quarter from -1 to 1 give, both ends included.
        Assert.True(crushed.samples.Distinct().Count() <= 9);
        // With a hold of 4, the first and last sample of each block must match. The i + 3 bound
        // skips a shorter block at the end.
        for (int i = 0; i + 3 < crushed.length; i += 4)
            Assert.Equal(crushed.samples[i], crushed.samples[i + 3]);
    }

    /// <summary>
    /// Skips the first 0.3 s, where a filter is still settling and the swept cutoff is still
    /// moving. The sound must be longer than that.
    /// </summary>
    private static float TailRms(Signal s) => Window(s, 0.3f, s.duration).Rms();

    /// <summary>
    /// Takes seconds and copies that stretch into a new signal. The end is limited to the signal's
    /// length but the start is not, so a start past the end throws.
    /// </summary>
    private static Signal Window(Signal s, float from, float to)
    {
        int a = (int)(from * Synth.SampleRate), b = Math.Min(s.length, (int)(to * Synth.SampleRate));
        return new Signal(s.samples[a..b]);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle of a simple wave; -0.1, 0, 0.2
    /// counts once. Starting at 1 or later keeps the look back at i - 1 inside the array, and the
    /// end must not exceed its length.
    /// </summary>
    private static int RisingCrossings(float[] samples, int from, int to)
    {
        int count = 0;
        for (int i = Math.Max(1, from); i < to; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    /// <summary>
    /// Treats the shorter signal as silent past its end, so a difference in length counts as a
    /// difference in sound. At least one signal must hold samples, as the sum is divided by the
    /// longer length.
    /// </summary>
    private static float DifferenceRms(Signal a, Signal b)
    {
        int n = Math.Max(a.length, b.length);
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            float d = (i < a.length ? a.samples[i] : 0f) - (i < b.length ? b.samples[i] : 0f);
            sum += d * d;
        }
        return (float)Math.Sqrt(sum / n);
    }
}
