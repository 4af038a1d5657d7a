/*
 * Plays clips through an AudioSourceGroup and checks which ones sound, on which source and at what
 * pitch. The group is tied to a host behaviour first, then time is let pass, because plays
 * straight after its creation are refused. From then on each test reads two records: the backend's
 * list of started sounds, and the group's own playIndex, which points at the source to be tried
 * next.
 */
using DeepHook.Effects;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Effects;

public sealed class AudioSourceGroupTests
{
    private sealed class Host : MonoBehaviourBase;

    /// <summary>A group of <paramref name="size"/> sources on a bare host, past the refusals that follow its creation.</summary>
    private static AudioSourceGroup Group(SoundRig rig, int size, float minDelay = 0f)
    {
        // The quarter of a second must pass before a test's first play, or that play would be
        // refused for coming too soon after creation.
        var group = new AudioSourceGroup(size, minDelay);
        group.Initialize(rig.host.Add<Host>(), isInGame: true);
        rig.Frames(1, 0.25f);
        return group;
    }

    /// <summary>
    /// Counts starts and not sources, so a source used twice counts twice.
    /// </summary>
    private static int PlaysOn(SoundRig rig, AudioSourceGroup group) => rig.backend.played.Count(p => group.aSources.Contains(p.source));

    /// <summary>
    /// The columns are the minimum delay, the repeat window, the time between the plays, whether
    /// the clip is the same, and how many sound. With a window of 0.06, a gap of 0.05 gives one
    /// sound and 0.07 gives two.
    /// </summary>
    [Theory]
    // Two different clips in one frame both sound, on the first two sources.
    [InlineData(0f, 0.03f, 0f, false, 2)]
    // The same clip twice in one frame sounds once, even with no repeat window.
    [InlineData(0f, 0.03f, 0f, true, 1)]
    [InlineData(0f, 0f, 0f, true, 1)]
    // The repeat window holds for the same clip only, on real time.
    [InlineData(0f, 0.06f, 0.05f, true, 1)]
    [InlineData(0f, 0.06f, 0.07f, true, 2)]
    // The group's minimum delay refuses any clip.
    [InlineData(0.1f, 0f, 0.05f, false, 1)]
    [InlineData(0.1f, 0f, 0.05f, true, 1)]
    [InlineData(0.1f, 0f, 0.12f, true, 2)]
    public void Two_plays_sound_as_the_delay_and_repeat_rules_allow(float minDelay, float flapTime, float gap, bool sameClip, int sounded)
    {
        using var rig = new SoundRig(withManager: false);
        var group = Group(rig, 3, minDelay);
        var (first, second) = (SoundRig.Clip("first"), SoundRig.Clip("second"));

        group.Play(first, false, 1f, flapTime, false);
        // With no gap no frame runs at all, which puts both plays in the same frame.
        if (gap > 0f) rig.Frames(1, gap);
        group.Play(sameClip ? first : second, false, 1f, flapTime, false);

        Assert.Equal(sounded, PlaysOn(rig, group));
        // Each play that sounds moves the index on by one; with three sources, two plays cannot
        // wrap it back to 0.
        Assert.Equal(sounded, group.playIndex);
        Assert.True(group.aSources[0].isPlaying);
    }

    [Fact]
    public void A_play_refused_for_the_minimum_delay_moves_nothing_and_answers_the_last_index()
    {
        using var rig = new SoundRig(withManager: false);
        var group = Group(rig, 3, minDelay: 0.1f);
        group.Play(SoundRig.Clip("a"), false, 1f, 0f, false);
        rig.Frames(1, 0.05f);

        int answer = group.PlayBase(SoundRig.Clip("b"), false, false, 0f, 1f, false);

        // Only the first play counted: it used source 0 and left source 1 next. The refused play
        // answers 0 and leaves both indexes as they were.
        Assert.Equal((0, 1, 0), (answer, group.playIndex, group.prevPlayIndex));
        Assert.Null(group.aSources[1].clip);
    }

    [Fact]
    public void Five_busy_sources_in_a_row_refuse_a_play_unless_it_may_reuse_a_busy_one()
    {
        using var rig = new SoundRig(withManager: false);
        var group = Group(rig, 6);
        for (int i = 0; i < 6; i++)
        {
            // Clips of five seconds are still playing when the loop ends, so all six sources are
            // busy and the index has wrapped round to 0.
            group.Play(SoundRig.Clip($"clip{i}", 5f), false, 1f, 0f, false);
            rig.Frames(1);
        }

        int refused = group.PlayBase(SoundRig.Clip("late"), false, false, 0f, 1f, false);
        // The search steps over busy sources 0 to 4, gives up after the fifth and leaves the index
        // at 5.
        Assert.Equal((AudioSourceGroup.refused, 5), (refused, group.playIndex));

        var reused = group.aSources[group.playIndex];
        // The last argument allows a busy source to be taken, so the play cuts off the clip on
        // source 5, where the refused search stopped.
        int played = group.PlayBase(SoundRig.Clip("cutting in"), false, false, 0f, 1f, true);
        Assert.Equal(5, played);
        Assert.Equal("cutting in", reused.clip!.name);
        Assert.True(reused.isPlaying);
    }

    [Fact]
    public void A_group_that_loops_counts_every_source_busy()
    {
        using var rig = new SoundRig(withManager: false);
        var group = new AudioSourceGroup(2, loop: true);
        group.Initialize(rig.host.Add<Host>(), isInGame: true);
        rig.Frames(1, 0.25f);

        // Both sources are idle, yet a looping group refuses the play; only the call that may
        // reuse a busy source gets through.
        group.Play(SoundRig.Clip("hum"), false, 1f, 0f, false);
        Assert.Empty(rig.backend.played);
        group.Play(SoundRig.Clip("hum"), false, 1f, 0f, true);
        Assert.Single(rig.backend.played);
    }

    [Theory]
    [InlineData(2.5f, 1.7f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.3f, 1.3f)]
    public void A_pitch_asked_for_is_held_between_1_and_1_7(float asked, float played)
    {
        using var rig = new SoundRig(withManager: false);
        var group = Group(rig, 1);

        // Random pitch is off, so the asked value is clamped: 2.5 becomes 1.7, 0.5 becomes 1, and
        // 1.3 passes unchanged.
        group.Play(SoundRig.Clip("a"), false, asked, 0f, false);

        Assert.Equal(played, rig.backend.played.Single().pitch, 4);
    }

    [Fact]
    public void A_random_pitch_stays_between_1_and_1_5_whatever_pitch_was_asked_for()
    {
        using var rig = new SoundRig(withManager: false);
        var group = Group(rig, 4);
        for (int i = 0; i < 40; i++)
        {
            // The asked pitch of 1.7 lies outside the random range, so letting it through would
            // fail the test. The very short clips free their sources for later rounds.
            group.Play(SoundRig.Clip($"c{i}", 0.01f), true, 1.7f, 0f, false);
            rig.Frames(1);
        }

        // All 40 must have sounded, otherwise the range check would cover fewer plays than were
        // asked for.
        Assert.Equal(40, rig.backend.played.Count);
        Assert.All(rig.backend.played, p => Assert.InRange(p.pitch, 1f, 1.5f));
    }

    [Fact]
    public void Pausing_touches_only_a_group_that_takes_part_in_the_game()
    {
        using var rig = new SoundRig(withManager: false);
        var host = rig.host.Add<Host>();
        var game = new AudioSourceGroup(1);
        game.Initialize(host, isInGame: true);
        var screens = new AudioSourceGroup(1);
        screens.Initialize(host, isInGame: false);
        rig.Frames(1, 0.25f);
        game.Play(SoundRig.Clip("a"), false, 1f, 0f, false);
        screens.Play(SoundRig.Clip("b"), false, 1f, 0f, false);

        // Both groups get the same call; the one initialized with isInGame false must ignore it
        // and play on.
        game.Pause();
        screens.Pause();

        Assert.False(game.aSources[0].isPlaying);
        Assert.True(screens.aSources[0].isPlaying);
        game.UnPause();
        Assert.True(game.aSources[0].isPlaying);
    }

    [Fact]
    public void A_loaded_clip_plays_source_by_source_without_any_check()
    {
        using var rig = new SoundRig(withManager: false);
        // A ten-second minimum delay would stop a checked play from following another at once, so
        // three starts with no frame between them show that RawPlayLoaded skips the check.
        var group = Group(rig, 2, minDelay: 10f);
        group.SetClip(SoundRig.Clip("piece"));

        group.RawPlayLoaded();
        group.RawPlayLoaded();
        group.RawPlayLoaded();

        Assert.Equal(3, rig.backend.played.Count);
        Assert.All(group.aSources, s => Assert.Equal("piece", s.clip!.name));
        // The three plays went to sources 0, 1 and 0 again, which leaves 1 as the next.
        Assert.Equal(1, group.playIndex);
    }
}
