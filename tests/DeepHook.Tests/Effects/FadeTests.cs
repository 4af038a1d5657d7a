/*
 * Checks the volume fades of looping sounds and of the intro music. Sound channels share the fade
 * runner of the rig's sound manager, and a channel keeps its running fade in cr, which is null
 * when none runs. A counted channel tracks overlapping users and fades only when the last one
 * stops; an uncounted one fades on the first request. The intro music has its own component that
 * raises the volume by steps until a fade to a given volume takes over.
 */
using DeepHook.Effects;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Effects;

public sealed class FadeTests
{
    /// <summary>
    /// Puts a silent looping source on the rig's host. Because it loops, it stops only when
    /// something stops it, so isPlaying tells whether a fade finished.
    /// </summary>
    private static AudioSourceExtra Channel(SoundRig rig, bool counted)
    {
        var source = rig.host.Add<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        source.clip = SoundRig.Clip("loop");
        return new AudioSourceExtra(source, rig.sm.fades, rig.sm, counted);
    }

    [Fact]
    public void A_counted_loop_plays_once_for_overlapping_users_and_fades_when_the_last_stops()
    {
        using var rig = new SoundRig();
        var loop = Channel(rig, counted: true);

        loop.Play();
        loop.Play();
        // Two starts and one stop leave one user, so the loop keeps full volume and the backend
        // has seen a single play.
        loop.FadeOut();
        rig.Frames(20);
        Assert.Single(rig.backend.played);
        Assert.True(loop.aSource.isPlaying);
        Assert.Equal(1f, loop.aSource.volume);

        loop.FadeOut();
        // Ten steps of 0.1 bring the volume from 1 to 0; twelve frames leave two to spare.
        rig.Frames(12);
        Assert.False(loop.aSource.isPlaying);
        Assert.Null(loop.cr);
    }

    [Fact]
    public void A_stop_without_a_start_leaves_the_count_at_zero_so_the_next_start_plays()
    {
        using var rig = new SoundRig();
        var loop = Channel(rig, counted: true);

        // If the count went to -2 here, the two starts below would only bring it back to 0. Held
        // at zero, it reaches 2, and one stop leaves the loop playing.
        loop.FadeOut();
        loop.FadeOut();
        rig.Frames(12);
        Assert.Equal(0, loop.counter);

        loop.Play();
        loop.Play();
        loop.FadeOut();
        rig.Frames(12);
        Assert.True(loop.aSource.isPlaying);
        loop.FadeOut();
        rig.Frames(12);
        Assert.False(loop.aSource.isPlaying);
    }

    [Fact]
    public void A_fade_out_falls_by_a_tenth_a_frame_and_a_second_one_meanwhile_does_nothing()
    {
        using var rig = new SoundRig();
        var loop = Channel(rig, counted: false);
        loop.Play();

        loop.FadeOut();
        var first = loop.cr;
        // The first step is taken inside the call, before a frame runs. Three frames later the
        // volume is 0.6.
        Assert.Equal(0.9f, loop.aSource.volume, 3);
        rig.Frames(3);
        loop.FadeOut();
        Assert.Same(first, loop.cr);
        Assert.Equal(0.6f, loop.aSource.volume, 3);
        Assert.Equal(1, rig.sm.fades.runningCount);

        loop.Play();
        Assert.Null(loop.cr);
        Assert.Equal(1f, loop.aSource.volume);
        // A cancelled fade that still ran would have silenced the loop within these frames.
        rig.Frames(12);
        Assert.True(loop.aSource.isPlaying);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void A_one_second_fade_takes_one_second_at_any_frame_rate(float frame)
    {
        using var rig = new SoundRig();
        var loop = Channel(rig, counted: false);
        loop.Play();

        // Going from 1 to 0.5 in one second passes 0.75 at the half, whether 30 or 60 frames make
        // up the second.
        loop.FadeToVol(1f, 0.5f, false);
        rig.Seconds(0.5f, frame);
        Assert.Equal(0.75f, loop.aSource.volume, 2);
        rig.Seconds(0.5f, frame);
        Assert.Equal(0.5f, loop.aSource.volume, 3);
        // The target is reached first; one more frame lets the fade end and clear cr. The false
        // argument leaves the source playing.
        rig.Frames(1, frame);
        Assert.Null(loop.cr);
        Assert.True(loop.aSource.isPlaying);
    }

    [Fact]
    public void Fades_run_on_real_time_while_the_game_is_paused_and_can_stop_the_source()
    {
        using var rig = new SoundRig();
        var loop = Channel(rig, counted: false);
        loop.Play();
        Time.timeScale = 0f;

        loop.FadeToVol(0.5f, 0f, true);
        rig.Seconds(0.6f);

        Assert.False(loop.aSource.isPlaying);
        Assert.Equal(0, rig.sm.fades.runningCount);
    }

    [Fact]
    public void The_intro_music_rises_by_steps_and_a_fade_to_a_volume_ends_the_rise()
    {
        using var rig = new SoundRig(withManager: false);
        var intro = new GameObject("NiloIntroAudio");
        // The object stays inactive until the step, ceiling and speed are set, so the rise starts
        // with these values.
        intro.SetActive(false);
        var music = intro.Add<AudioSource>();
        music.clip = SoundRig.Clip("intro", 10f);
        music.loop = true;
        var fade = intro.Add<FadeInAudio>();
        (fade.VolumeInc, fade.MaxVolume, fade.FadeSpeed) = (0.1f, 0.8f, 0.1f);
        intro.SetActive(true);

        rig.Frames(1);
        Assert.Equal(0.1f, music.volume, 3);
        // One step is made by the first frame and one more per 0.1 s, so 0.45 s adds four: 0.1 +
        // 0.4 = 0.5.
        rig.Seconds(0.45f);
        Assert.Equal(0.5f, music.volume, 3);

        fade.FadeToVol(0.5f, 0.2f);
        rig.Seconds(1f);
        Assert.Equal(0.2f, music.volume, 3);
    }

    [Fact]
    public void The_intro_music_cannot_be_faded_up_from_silence()
    {
        using var rig = new SoundRig(withManager: false);
        var intro = new GameObject("NiloIntroAudio");
        intro.Add<AudioSource>().clip = SoundRig.Clip("intro");
        var fade = intro.Add<FadeInAudio>();
        rig.Frames(1);
        fade.audioSource.volume = 0f;

        // The target is full volume, yet a source at zero stays there, so callers cannot use this
        // fade to bring the music in.
        fade.FadeToVol(0.5f, 1f);
        rig.Seconds(1f);

        Assert.Equal(0f, fade.audioSource.volume);
    }
}
