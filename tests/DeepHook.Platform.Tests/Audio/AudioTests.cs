/*
 * Checks sound playback at two levels: the state that AudioSource reports while engine frames
 * pass, and the samples that AudioSystem mixes into a buffer. Most tests build a source with the
 * helpers, play it and step the engine at 60 frames a second, so a duration becomes a frame count:
 * 0.5 s is 30 frames. The mixing tests call Render directly and run no frames. xUnit makes a new
 * instance of the class for each test, so each one gets its own engine, disposed of when the test
 * ends.
 */
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Platform.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const float frame = 1 / 60f;
    private const int rate = 8000;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The length is cut to whole sample frames before it is multiplied by the channel count, so a
    /// stereo clip never ends on half a frame. For example, 0.01 s at 8000 Hz gives 80 frames,
    /// which is 160 values in stereo.
    /// </summary>
    private static AudioClip Clip(float seconds, float level = 0.5f, int channels = 1, string name = "tone") =>
        new(name, Enumerable.Repeat(level, (int)(seconds * rate) * channels).ToArray(), channels, rate);

    /// <summary>
    /// playOnAwake is turned off so that only an explicit Play starts the sound, even when a test
    /// deactivates the object and activates it again.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        return source;
    }

    /// <summary>
    /// The limit keeps a source that never ends from hanging the run: the method then returns 1000,
    /// which falls outside the ranges the tests accept.
    /// </summary>
    private static int FramesUntilSilent(AudioSource source, Engine engine, int limit = 1000)
    {
        int frames = 0;
        while (source.isPlaying && frames < limit)
        {
            engine.Frame(frame);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Expected frames are seconds / pitch * 60, so 1 s at pitch 3 gives 20. The test allows one
    /// frame either way for rounding in the summed frame times.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 3f, 20)]
    public void The_null_backend_ends_a_clip_when_its_length_at_that_pitch_has_passed(float seconds, float pitch, int expectedFrames)
    {
        var source = Source(Clip(seconds));
        source.pitch = pitch;
        source.Play();
        Assert.InRange(FramesUntilSilent(source, engine), expectedFrames - 1, expectedFrames + 1);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_wraps_its_time()
    {
        var source = Source(Clip(0.5f));
        source.loop = true;
        source.Play();
        // 1.25 s is two full passes of the 0.5 s clip plus 0.25 s, and the accepted range is about
        // one frame either side of that.
        engine.RunSeconds(1.25f, frame);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.23f, 0.27f);
    }

    [Fact]
    public void Sound_runs_on_real_time_while_the_game_is_paused()
    {
        Time.timeScale = 0f;
        var source = Source(Clip(0.5f));
        source.Play();
        Assert.InRange(FramesUntilSilent(source, engine), 29, 31);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_without_stopping_it()
    {
        var source = Source(Clip(0.5f));
        source.Play();
        engine.RunSeconds(0.25f, frame);
        float at = source.time;
        AudioListener.pause = true;
        engine.RunSeconds(1f, frame);
        Assert.True(source.isPlaying);
        Assert.Equal(at, source.time);

        AudioListener.pause = false;
        // The clip had 0.25 s left when the pause began, hence about 15 more frames.
        Assert.InRange(FramesUntilSilent(source, engine), 14, 16);
    }

    [Fact]
    public void A_paused_source_is_not_playing_and_resumes_where_it_was()
    {
        var source = Source(Clip(0.5f));
        source.Play();
        engine.RunSeconds(0.2f, frame);
        source.Pause();
        Assert.False(source.isPlaying);
        float at = source.time;
        engine.RunSeconds(1f, frame);
        Assert.Equal(at, source.time);
        source.UnPause();
        Assert.True(source.isPlaying);
        // 0.2 s of 0.5 s was played before the pause, which leaves 0.3 s, or about 18 frames.
        Assert.InRange(FramesUntilSilent(source, engine), 17, 19);
    }

    [Fact]
    public void Stopping_by_call_by_deactivation_or_by_a_new_clip_ends_the_sound()
    {
        var source = Source(Clip(1f));
        source.Play();
        source.Stop();
        Assert.False(source.isPlaying);

        // Each way of stopping needs a fresh Play first, or isPlaying would already be false and
        // the check would prove nothing.
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);

        source.gameObject.SetActive(true);
        source.Play();
        source.clip = Clip(1f, name: "other");
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioSystem.Of(engine).voiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_becomes_active()
    {
        // The object is inactive while the clip is assigned, so that activation finds a clip to
        // play. The Source helper can't serve here because it turns playOnAwake off.
        var go = new GameObject("music");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip(1f);
        Assert.False(source.isPlaying);
        go.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void The_null_backend_records_each_start_with_its_settings()
    {
        var backend = (NullAudioBackend)AudioSystem.Of(engine).backend;
        var source = Source(Clip(0.2f, name: "coin"));
        source.pitch = 1.4f;
        source.volume = 0.6f;
        source.Play();
        engine.Frame(frame);
        // The first sound is still running after one frame, so this also shows that a restart is
        // recorded as a second entry.
        source.Play();
        Assert.Equal(2, backend.played.Count);
        var first = backend.played[0];
        Assert.Equal(("coin", 1.4f, 0.6f, false), (first.name, first.pitch, first.volume, first.loop));
        Assert.Same(source, first.source);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 0.25f)]
    public void The_mix_carries_each_source_at_its_volume_times_the_listener_volume(float volume, float listener, float expected)
    {
        var source = Source(Clip(1f, level: 0.5f));
        source.volume = volume;
        AudioListener.volume = listener;
        source.Play();
        var output = new float[200];
        AudioSystem.Of(engine).Render(output, rate);
        // Checking every value covers both channels, so the mono clip must reach left and right at
        // the same level.
        Assert.All(output, v => Assert.Equal(expected, v, 4));
    }

    [Fact]
    public void The_mix_adds_sources_resamples_at_pitch_and_ends_clips_on_time()
    {
        var slow = Source(Clip(0.01f, level: 0.25f));
        var fast = Source(Clip(0.01f, level: 0.25f, channels: 2));
        fast.pitch = 2f;
        slow.Play();
        fast.Play();
        // The buffer is interleaved stereo, so frame n starts at index 2 * n. Both clips hold 80
        // frames; at pitch 2 the fast one is used up after 40. Frame 39 therefore carries 0.25 +
        // 0.25, frame 60 only the slow clip's 0.25, and both have ended before frame 100.
        var output = new float[2 * 100];
        AudioSystem.Of(engine).Render(output, rate);
        Assert.Equal(0.5f, output[0], 4);
        Assert.Equal(0.5f, output[2 * 39], 4);
        Assert.Equal(0.25f, output[2 * 60], 4);
        Assert.False(fast.isPlaying);
        Assert.False(slow.isPlaying);
    }
}
