/*
 * Drives a sound manager frame by frame on a headless engine and checks which sources play, how
 * loud they are and what the null backend recorded as played. StockedSounds fills the manager with
 * long silent clips, so a source that stops was stopped or paused and did not run out. The pause
 * tests start the channels of one table together, then run the game's pause and the advert's pause
 * in turn. The remaining tests cover fades, cues that are limited in time, and the static
 * Config.sm through which the current manager is reached.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;

namespace DeepHook.Tests.Effects;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Every fixed channel and group: whether the advert's pause holds it, whether the game's pause holds it,
    /// and whether it plays again once the advert is over.
    /// </summary>
    public static readonly TheoryData<string, bool, bool, bool> pauseSets = new()
    {
        { "rockMoveAS", true, true, true },
        { "roofAS", false, true, true },
        { "hookAsl", true, true, true },
        { "hookAsl2", true, true, false },
        { "heatAsl", true, true, false },
        { "ElectricAS", true, true, true },
        { "ElectricAlarmAS", true, true, true },
        { "SongAS", true, false, true },
        { "NiloAndFriendsAS", true, true, true },
        { "puzzleAnimAS", true, false, true },
        { "giftAS", true, false, false },
        { "AbsorptionAS", true, true, true },
        { "zadaAttachedAs", true, false, true },
        { "GameOverLevelCompletedAS", true, false, true },
        { "HookBounceAS", false, false, true },
        { "canonFireAs", true, true, true },
        { "explosionAs", true, true, true },
        { "allASG", false, true, true },
        { "chainAs", false, false, true },
        { "friendAs", false, false, true },
        { "uiAs", false, false, true },
        { "rockAs", false, false, true },
        { "extRockAs", false, false, true },
        { "rockExplosionAs", false, false, true },
        { "bounceAs", false, false, true },
        { "hookAs", false, false, true },
    };

    /// <summary>
    /// The first column of the table, so the channels set playing and the channels tested cannot
    /// drift apart.
    /// </summary>
    private static IEnumerable<string> Channels => pauseSets.Select(row => (string)row[0]);

    /// <summary>
    /// For roofAS the row reads false, true, true: the advert leaves it playing, the game's pause
    /// stops it, and it plays after the advert. For hookAsl2 the last value is false: the advert
    /// stops it and the advert's end does not wake it.
    /// </summary>
    [Theory]
    [MemberData(nameof(pauseSets))]
    public void Each_pause_holds_its_set_and_each_resume_wakes_its_own_set(string channel, bool advert, bool game, bool playsAfterAdvert)
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        // The whole table plays in each case, not only the channel under test, so the pauses act
        // on a full set of sources.
        StockedSounds.PlayAll(sm, Channels);
        var source = StockedSounds.Source(sm, channel);

        // The game's pause goes first because its resume brings back what it held. The advert's
        // resume may leave a channel paused, which would spoil a check that came after it.
        sm.PauseIngameSounds();
        Assert.Equal(game, !source.isPlaying);
        sm.ResumeIngameSounds();
        Assert.True(source.isPlaying);

        sm.PauseAll();
        Assert.Equal(advert, !source.isPlaying);
        sm.ResumeAll();
        Assert.Equal(playsAfterAdvert, source.isPlaying);
    }

    /// <summary>
    /// Lays the advert's pause over the game's pause, which stays in force when the advert ends.
    /// ResumeAll wakes its own fixed set whatever paused the source, so roofAS plays again although
    /// only the game's pause had held it, while allASG stays silent.
    /// </summary>
    [Fact]
    public void After_an_advert_the_laser_heat_and_gift_loops_stay_paused_and_the_roof_cue_wakes()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        StockedSounds.PlayAll(sm, Channels);

        sm.PauseIngameSounds();
        sm.PauseAll();
        sm.ResumeAll();

        Assert.True(sm.roofAS.isPlaying);
        Assert.True(sm.SongAS.aSource.isPlaying);
        Assert.True(sm.rockMoveAS.isPlaying);
        Assert.False(sm.hookAsl2.aSource.isPlaying);
        Assert.False(sm.heatAsl.aSource.isPlaying);
        Assert.False(sm.giftAS.aSource.isPlaying);
        Assert.False(sm.allASG.aSources[0].isPlaying);
        // The heat loop was held by both pauses, and it is the end of the game's pause that brings
        // it back.
        sm.ResumeIngameSounds();
        Assert.True(sm.heatAsl.aSource.isPlaying);
    }

    /// <summary>
    /// Laser starts and stops are counted: the loop goes on until as many stops as starts have come
    /// in.
    /// </summary>
    [Fact]
    public void The_laser_loop_plays_once_for_two_lasers_and_fades_when_both_are_off()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;

        sm.StartLaser();
        sm.StartLaser();
        // The volume starts at zero and is faded in over the next frames; 15 frames at 60 per
        // second are a quarter of a second.
        Assert.Equal(0f, sm.ElectricAS.volume);
        sm.StopLaser(false);
        rig.Frames(15);
        Assert.True(sm.hookAsl2.aSource.isPlaying);
        Assert.Equal(1f, sm.ElectricAS.volume);

        // This second stop ends the last laser, and the loop has to be silent within 12 frames, or
        // 0.2 seconds.
        sm.StopLaser(false);
        rig.Frames(12);
        Assert.False(sm.hookAsl2.aSource.isPlaying);
        // A second StartLaser that restarted the running loop would leave two records here.
        Assert.Equal(1, rig.backend.played.Count(p => p.source == sm.hookAsl2.aSource));
    }

    /// <summary>
    /// A blast at a pitch above 1 takes the group's first source even when all four are busy. Plain
    /// blasts of the same kind in the same frame are merged into one sound.
    /// </summary>
    [Fact]
    public void A_raised_chain_blast_cuts_into_a_busy_source_and_two_plain_ones_in_a_frame_sound_once()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        rig.Frames(1, 0.25f);
        var group = sm.rockExplosionAs;
        // Occupies the whole group, so the raised blast finds no idle source to use.
        foreach (var source in group.aSources)
        {
            source.clip = SoundRig.Clip("busy", StockedSounds.ClipSeconds);
            source.Play();
        }

        sm.RockExplode(3, 1.2f);
        Assert.Equal(1.2f, group.aSources[0].pitch, 4);
        Assert.Equal(sm.rockExtExplosion[3], group.aSources[0].clip);

        // Stopping the group frees its sources, and the extra frame gives the two plain blasts a
        // frame apart from the raised one. One record is then due to merging, not to a lack of
        // free sources.
        group.Stop();
        rig.Frames(1);
        sm.RockExplode(5, 1f);
        sm.RockExplode(5, 1f);
        Assert.Equal(1, rig.backend.played.Count(p => p.clip == sm.rockExtExplosion[5]));
    }

    /// <summary>
    /// The limit lies between the two cases: a coin 0.04 s after the last one is swallowed, and one
    /// 0.07 s after it chimes again.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 1)]
    [InlineData(0.07f, 2)]
    public void Coins_collected_close_together_chime_once(float apart, int chimes)
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        rig.Frames(1, 0.25f);

        sm.CoinCollected();
        rig.Frames(1, apart);
        sm.CoinCollected();

        Assert.Equal(chimes, rig.backend.played.Count(p => p.clip == sm.coinCollected));
    }

    /// <summary>
    /// The game over song has to push the running loops out by fading them, then have its own
    /// source looping at full volume.
    /// </summary>
    [Fact]
    public void The_game_over_song_fades_the_loops_of_play_out_and_plays_at_full_volume()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        sm.CatchSomething();
        sm.StartElecWeak();
        sm.StartRockMoveUp();
        sm.StartSong(false);

        sm.StartGameOverSong();
        // The first fade step happens inside the call itself: 1 less 0.1 is 0.9 before any frame
        // has run. At that pace nine more steps reach zero, so 11 frames are enough.
        Assert.Equal(0.9f, sm.NiloAndFriendsAS.aSource.volume, 3);
        Assert.Equal(0.9f, sm.ElectricAlarmAS.aSource.volume, 3);
        Assert.Equal(0.9f, sm.rockMoveAS.volume, 3);
        rig.Frames(11);

        Assert.False(sm.NiloAndFriendsAS.aSource.isPlaying);
        Assert.False(sm.ElectricAlarmAS.aSource.isPlaying);
        Assert.False(sm.SongAS.aSource.isPlaying);
        Assert.False(sm.rockMoveAS.isPlaying);
        // The volume goes back to 1 once the source has stopped; left at zero, the next rock
        // movement would play unheard.
        Assert.Equal(1f, sm.rockMoveAS.volume);
        var end = sm.GameOverLevelCompletedAS;
        Assert.True(end.isPlaying);
        Assert.Equal((sm.GameOverSong, 1f, true), (end.clip, end.volume, end.loop));
    }

    /// <summary>
    /// The level song keeps playing at half volume under the jingle and returns to full volume when
    /// the puzzle is closed.
    /// </summary>
    [Fact]
    public void A_completed_puzzle_ducks_the_song_under_its_jingle_and_closing_it_brings_the_song_back()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        sm.StartSong(false);

        sm.PuzzleAnimEndStart();
        // 1.1 seconds come to 66 frames, by which time the fades in both directions have to be
        // finished.
        rig.Seconds(1.1f);
        Assert.Equal(0.5f, sm.SongAS.aSource.volume, 3);
        Assert.Equal(1f, sm.puzzleAnimAS.aSource.volume, 3);
        Assert.True(sm.puzzleAnimAS.aSource.isPlaying);

        sm.PuzzleAnimEndStop();
        rig.Seconds(1.1f);
        Assert.Equal(1f, sm.SongAS.aSource.volume, 3);
        Assert.False(sm.puzzleAnimAS.aSource.isPlaying);

        // The duck and its return must not leave the song in a state where a later fade to silence
        // no longer works.
        sm.StartGameOverSong();
        rig.Frames(12);
        Assert.False(sm.SongAS.aSource.isPlaying);
    }

    /// <summary>
    /// Two separate pauses are at work: Config.Pause stops the game but lets interface cues
    /// through, while the manager's own Pause sets the listener's global flag.
    /// </summary>
    [Fact]
    public void Interface_cues_play_while_the_game_is_paused_and_the_global_pause_holds_everything()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        rig.Frames(1, 0.25f);
        Config.sm = sm;

        Config.Pause();
        sm.ButtonYes();
        Assert.True(sm.uiAs.aSources[0].isPlaying);

        sm.Pause();
        Assert.True(AudioListener.pause);
        sm.Resume();
        Assert.False(AudioListener.pause);
        // Config is static and outlives the rig, so its pause is lifted before the test ends.
        Config.Resume();
    }

    /// <summary>
    /// Both songs reach zero volume within 0.35 s, which is 21 frames, and their sources are still
    /// running afterwards.
    /// </summary>
    [Fact]
    public void The_songs_fade_to_silence_before_a_scene_change_without_stopping()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        sm.StartSong(false);
        // The second song is started by hand so that both sound together; StartGameOverSong would
        // fade the level song out.
        sm.GameOverLevelCompletedAS.clip = sm.LevelCompletedSong;
        sm.GameOverLevelCompletedAS.Play();

        sm.FadeAllSongs();
        rig.Seconds(0.35f);

        Assert.Equal((0f, 0f), (sm.SongAS.aSource.volume, sm.GameOverLevelCompletedAS.volume));
        Assert.True(sm.SongAS.aSource.isPlaying);
        Assert.True(sm.GameOverLevelCompletedAS.isPlaying);
    }

    /// <summary>
    /// The second manager is filled while its object is inactive and claims Config.sm on
    /// activation, so the last manager to wake is the one that receives the cues.
    /// </summary>
    [Fact]
    public void A_second_manager_that_becomes_active_takes_over_the_cues()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var other = new GameObject("Other sound");
        other.SetActive(false);
        StockedSounds.Fill(other.Add<SoundManager>());
        other.SetActive(true);

        Assert.Same(other.GetComponent<SoundManager>(), Config.sm);
    }

    /// <summary>
    /// A bomb's source is held by the game's pause and the advert's, while the Diamond body's
    /// source is held by the game's pause alone and plays on through an advert.
    /// </summary>
    [Fact]
    public void Bombs_pause_with_every_set_and_the_bodies_of_the_heros_side_with_the_game_only()
    {
        using var rig = new SoundRig(StockedSounds.Fill);
        var sm = rig.sm;
        var bomb = OwnSound<Bomb>("Bomb", out var bombSound);
        var friend = OwnSound<Diamond>("Friend", out var friendSound);
        bomb.aSource = bombSound;
        friend.aSource = friendSound;

        sm.PauseIngameSounds();
        Assert.False(bombSound.isPlaying);
        Assert.False(friendSound.isPlaying);
        sm.ResumeIngameSounds();
        Assert.True(bombSound.isPlaying && friendSound.isPlaying);

        sm.PauseAll();
        Assert.False(bombSound.isPlaying);
        Assert.True(friendSound.isPlaying);
        sm.ResumeAll();
        Assert.True(bombSound.isPlaying);
    }

    /// <summary>
    /// Builds an object that carries its own looping sound and returns it already playing. The
    /// caller still has to assign the source to the owner's aSource field, which is not part of the
    /// type constraint here.
    /// </summary>
    private static T OwnSound<T>(string name, out AudioSource source) where T : MonoBehaviourBase, new()
    {
        var go = new GameObject(name);
        source = go.Add<AudioSource>();
        source.clip = SoundRig.Clip(name, StockedSounds.ClipSeconds);
        source.loop = true;
        // a bomb gives its source its flight clip when it wakes, so the sound starts after that
        var owner = go.Add<T>();
        source.Play();
        return owner;
    }
}
