/*
 * Drives a level to its end and checks what is saved, paid, played and shown. Failure comes
 * through TopDamage or OnGameOver, success through OnMainDiamondCollected or OnZadaCollected. Both
 * decide the outcome at once and open the uiPauseOver panel later, about four seconds after a
 * failure and a little over three after a success, so the tests check state first and then step
 * time to either side of that moment. An open end panel stops the game with a time scale of 0, and
 * results are read from Config as well as from the stored keys.
 */
using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;
using DeepHook.UI;
using static DeepHook.Tests.Controller.DeliveryTests;

namespace DeepHook.Tests.Controller;

public sealed class LevelEndTests
{
    [Fact]
    public void The_roof_losing_its_life_ends_the_level_and_the_game_over_panel_opens_four_seconds_later()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // Coins and a puzzle piece are gathered before the failure so that the checks below can
        // show that neither is kept.
        gc.AddCoinsToBuffer(30, false, false);
        gc.puzzlePartCollected = 14;
        var progression = LevelRun.Stored(Config.ProgressionKey);

        // Life goes from 1 to 0.4 to -0.2, so the second hit ends the level. The third must change
        // nothing, which is why -0.2 is still expected after it.
        gc.TopDamage(0.6f);
        Assert.False(gc.gameOver);
        gc.TopDamage(0.6f);
        Assert.True(gc.gameOver && gc.levelOver && gc.gameOverPre);
        Assert.True(gc.canon!.blockControl);
        Assert.True(gc.canon.trucTechno!.broken);
        gc.TopDamage(0.6f);
        Assert.Equal(-0.2f, gc.canon.life, 3);

        // 3.8 s stops just short of the four seconds. The hero delivered in that gap must not turn
        // the failure into a success, and the next 0.3 s carries the run to 4.1 s, past the
        // opening.
        level.Seconds(3.8f);
        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        Assert.False(gc.uiPauseOver!.gameObject.activeSelf);
        Assert.False(gc.levelSucceeded);
        level.Seconds(0.3f);

        Assert.True(gc.uiPauseOver.gameObject.activeSelf);
        Assert.True(gc.uiPauseOver.gameOver!.gameObject.activeSelf);
        Assert.True(gc.playOver);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameContext.ENDLEVEL_FAIL, Config.gameContext);
        // The stored text is compared whole with the copy taken before the damage, so a failure
        // may not write any progress.
        Assert.Equal(progression, LevelRun.Stored(Config.ProgressionKey));
        Assert.Contains("\"playCountSinceLastHookUnseal\":1", LevelRun.Stored(Config.SettingsKey));
        Assert.Equal(0, Config.playerSettings.coins);
        Assert.False(Config.playerProgression.GetLevel(0)!.hasPuzzlePiece);
        Assert.Contains(LevelStartTests.Analytics(level), l => l.Contains("\"LevelFailed\""));
    }

    [Theory]
    [InlineData(-500f, true)]
    [InlineData(0f, false)]
    public void A_failure_long_after_the_last_advert_video_asks_for_a_break(float videoBeforeNow, bool breakDue)
    {
        using var level = LevelRun.Start();
        var ads = new GameObject("Ads").Add<QVXAds>();
        // The time is set relative to now: -500 puts the last video 500 s back, where a break is
        // due, and 0 makes it just shown, where none is.
        ads.lastShowTime = Time.time + videoBeforeNow;
        Config.ads = ads;

        level.gc.OnGameOver();
        level.Seconds(4.1f);

        Assert.Equal(breakDue, level.gc.shouldShowAd);
    }

    [Fact]
    public void Saving_the_hero_saves_the_level_at_once_and_opens_the_succeeded_panel_after_the_roof_celebration()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        gc.AddCoinsToBuffer(40, false, false);
        gc.puzzlePartCollected = 14;
        // With a maximum of one, the single friend delivered next makes the collection complete,
        // which earns the perfect bonus of 500 checked below.
        gc.SetMaxSmallDiamond(1);
        gc.OnSmallDiamondCollected(Body<Diamond>(d => d.faceId = 4));
        // the first friend ever saved shows its achievement
        level.Seconds(LevelRun.toastSeconds);

        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));

        // The store is read before another frame runs, so the save has to happen inside the
        // delivery call and cannot wait for the panel.
        Assert.True(RecordJson.TryFromJson<PlayerProgression>(LevelRun.Stored(Config.ProgressionKey), out var stored, out _));
        Assert.True(stored.GetLevel(0)!.done);
        Assert.True(stored.GetLevel(0)!.hasPuzzlePiece);
        Assert.Contains(14, stored.puzzlePieces);
        Assert.True(stored.GetLevel(1)!.available);
        Assert.Equal(1, gc.unlockedLevelIdFromNilo);
        Assert.True(gc.levelSucceeded && gc.playOver && gc.niloAbsorbed);
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
        Assert.True(gc.niloPS!.activeSelf);
        Assert.Same(gc.uiPauseOver!.succeedNilo, gc.uiPauseOver.levelSucceedToShow);

        // 3.0 s is still too early and 3.3 s is late enough, which pins the opening between the
        // two.
        level.Seconds(3.0f);
        Assert.False(gc.uiPauseOver.gameObject.activeSelf);
        level.Seconds(0.3f);

        Assert.True(gc.uiPauseOver.succeedNilo!.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // The total is the 40 buffered coins, the puzzle and friend rewards, the perfect bonus and
        // the coins of completed achievements, which were paid earlier and so must be added here.
        Assert.Equal(40 + gc.rewardPuzzleCollected + gc.rewardFriendCollected + gc.multEndLevelBonusPerfect(0) + LevelRun.AchievementCoins(), Config.playerSettings.coins);
        Assert.Equal(500, gc.multEndLevelBonusPerfect(0));
        Assert.Contains($"\"coins\":{Config.playerSettings.coins}", LevelRun.Stored(Config.SettingsKey));
        level.Seconds(0.6f);
        Assert.Contains(LevelStartTests.Analytics(level), l => l.Contains("\"LevelCompleted\""));
    }

    [Fact]
    public void The_roof_giving_way_blasts_the_launcher_with_its_sound_and_its_explosion()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var blast = gc.fxManager!.psTopExplode!;
        Assert.False(blast.isPlaying);

        // One hit larger than the full life of 1 ends the level without a second call.
        gc.TopDamage(1.2f);
        level.game.Frames(1);

        Assert.True(gc.gameOver);
        Assert.True(blast.isPlaying);
        Assert.Equal(Config.im.topExplosionPosition, new Microsoft.Xna.Framework.Vector2(blast.transform.position.X, blast.transform.position.Y));
        Assert.True(Config.im.topExplosionPosition.Y > Config.topLimit);
        var played = ((NullAudioBackend)AudioSystem.Of(level.game.engine).backend).played;
        Assert.Contains(played, p => p.clip == Config.sm!.topExplode);
    }

    [Fact]
    public void The_succeeded_panel_plays_the_level_completed_song_over_silenced_loops()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var sm = Config.sm!;
        // The loops are started on purpose; the silence checked at the end would prove nothing if
        // they had not been running.
        sm.CatchSomething();
        sm.StartElecWeak();
        sm.StartRockMoveUp();

        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        // Steps frame by frame to catch the panel as it opens, with a cap of 600 frames. The
        // assertion after the loop tells an opened panel from a loop that ran out.
        for (int i = 0; i < 600 && !gc.uiPauseOver!.levelSucceedToShow!.gameObject.activeSelf; i++) level.game.Frames(1);
        Assert.True(gc.uiPauseOver!.levelSucceedToShow!.gameObject.activeSelf);
        level.game.Frames(30);

        var end = sm.GameOverLevelCompletedAS;
        Assert.True(end.isPlaying);
        Assert.Equal((sm.LevelCompletedSong, 1f), (end.clip, end.volume));
        Assert.False(sm.SongAS.aSource.isPlaying);
        Assert.False(sm.rockMoveAS.isPlaying);
        Assert.False(sm.ElectricAlarmAS.aSource.isPlaying);
        Assert.False(sm.NiloAndFriendsAS.aSource.isPlaying);
    }

    [Fact]
    public void The_succeeded_panel_opens_even_when_the_celebration_never_reports_its_end()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // This controller has a single 1.2 s state and no end event, so the panel has to open
        // without the animation's report and within the same 3.0 to 3.3 s.
        var silent = new DeepHook.Platform.Animation.AnimatorController("silent");
        silent.AddState(AnimSmile.SmileState, 1.2f);
        gc.smileAnimLogic!.GetComponent<DeepHook.Platform.Animation.Animator>()!.runtimeAnimatorController = silent;

        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        level.Seconds(3.0f);
        Assert.False(gc.uiPauseOver!.gameObject.activeSelf);
        level.Seconds(0.3f);

        Assert.True(gc.uiPauseOver.levelSucceedToShow!.gameObject.activeSelf);
        // The extra five seconds give a late second completion time to appear; exactly one event
        // may be logged.
        level.Seconds(5f);
        Assert.Single(LevelStartTests.Analytics(level), l => l.Contains("\"LevelCompleted\""));
    }

    /// <summary>
    /// Equal does not count as beyond: level 0 against 0 writes nothing, 3 against 1 writes 3, and
    /// 3 against 5 leaves 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 5, false)]
    public void A_success_raises_the_highest_level_only_beyond_it(int levelId, int maxBefore, bool written)
    {
        using var level = LevelRun.Start(levelId);
        Config.maxLevel = maxBefore;

        level.gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));

        Assert.Equal(written ? levelId : maxBefore, Config.maxLevel);
        // The test sets the earlier maximum in memory only, so the stored key still reads 0 when
        // nothing is written, even where maxBefore is 5.
        Assert.Equal(written ? levelId : 0, Preferences.GetInt(Config.MaxLevelKey, 0));
        Assert.Equal(written, LevelStartTests.Analytics(level).Any(l => l.Contains("\"lastLevelUnlocked\"")));
    }

    /// <summary>
    /// Saved faces 2 and 5 plus 9 give one new face; 2 plus 2, 4 and 6 give two, as 2 is known
    /// already; 5 delivered again gives none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5 }, new[] { 9 }, 1)]
    [InlineData(new[] { 2 }, new[] { 2, 4, 6 }, 2)]
    [InlineData(new[] { 2, 5 }, new[] { 5 }, 0)]
    public void Every_face_this_play_delivered_that_the_level_lacks_is_recorded(int[] saved, int[] delivered, int fresh)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // The saved list, the list of this play and the earlier count have to agree, as they would
        // for a level played before. Each list gets its own copy, so adding to one leaves the
        // other alone.
        gc.currentLevelPlayerProgression.smallDiamonds = [.. saved];
        gc.currentSmallDiamonds = [.. saved];
        gc.previousSmallDiamondCount = saved.Length;

        foreach (int face in delivered) gc.OnSmallDiamondCollected(Body<Diamond>(d => d.faceId = face));
        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));

        Assert.Equal(fresh, gc.newCollectedFriendsCount);
        Assert.Equal(saved.Union(delivered).OrderBy(f => f), Config.playerProgression.GetLevel(0)!.smallDiamonds.OrderBy(f => f));
    }

    [Fact]
    public void An_advert_still_waiting_on_the_roof_at_success_is_paid()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // Pausing the queue keeps both effects waiting, so the success itself has to empty it. The
        // advert's 150 is the whole sum expected; the plain power-up adds no coins.
        gc.pauseCollectQueue = true;
        gc.OnItemCollected(new CollectEffect { collectType = CollectTypes.POWERUP, id = GameController.adPowerup, amount = 150 });
        gc.OnItemCollected(new CollectEffect { collectType = CollectTypes.POWERUP, id = 0 });

        gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));

        Assert.Empty(gc.collectEffectQueue);
        Assert.Equal(150, gc.currentCoinsCollected);
    }

    [Fact]
    public void Leaderboards_the_content_lacks_are_skipped_with_a_log_line()
    {
        using var level = LevelRun.Start();
        var social = new GameObject("Social").Add<RecordingSocial>();
        Config.social = social;
        // Keeps boards 0 and 1 only, so a report to board 3 finds nothing and must log a line
        // instead of failing.
        Config.im.leaderboards = Config.im.leaderboards[..2];

        level.gc.OnMainDiamondCollected(Body<Diamond>(d => d.completesLevel = true));
        level.Seconds(4f);

        Assert.Contains(level.log.lines, l => l.Contains("no leaderboard 3"));
        // The order counts: board 1 is reported before board 0, both with a score of 0.
        Assert.Equal([(0L, 1), (0L, 0)], social.reported.Select(r => (r.score, Array.IndexOf(Config.im.leaderboards, r.board))));
    }

    [Fact]
    public void Saving_the_mother_chooses_her_panel_and_catching_the_villain_his()
    {
        // Each ending gets a run of its own, because a level that has succeeded once is already
        // over.
        using (var level = LevelRun.Start())
        {
            level.gc.OnMainDiamondCollected(Body<Diamond>(d => { d.completesLevel = true; d.faceId = GameController.mommyFace; }));
            Assert.True(level.gc.mommyPS!.activeSelf);
            Assert.Same(level.gc.uiPauseOver!.succeedMommy, level.gc.uiPauseOver.levelSucceedToShow);
        }
        using (var level = LevelRun.Start())
        {
            level.gc.OnZadaCollected(Body<Zada>(z => z.knocked = true));
            Assert.False(level.gc.smileAnimLogic!.closeOpen);
            Assert.True(level.gc.levelSucceeded);
            // Catching the villain succeeds the level without the hero being absorbed, so the two
            // flags must differ here.
            Assert.False(level.gc.niloAbsorbed);
            Assert.Same(level.gc.uiPauseOver!.succeedZada, level.gc.uiPauseOver.levelSucceedToShow);
        }
    }

    [Fact]
    public void A_popup_closed_over_the_end_panel_leaves_the_game_stopped()
    {
        using var level = LevelRun.Start();
        level.gc.OnGameOver();
        level.Seconds(4.1f);
        var popup = new GameObject("Popup").Add<UIBase>();

        // The end panel has already stopped time. Closing a popup above it must not start time
        // again while the panel is still open.
        popup.PauseAndShow(false);
        popup.Hide();

        Assert.Equal(0f, Time.timeScale);
        Assert.True(level.gc.uiPauseOver!.gameObject.activeSelf);
    }

    /// <summary>
    /// Keeps each reported score with its board in call order, so a test can compare the sequence.
    /// </summary>
    private sealed class RecordingSocial : SocialBase
    {
        public readonly List<(long score, Leaderboard board)> reported = new();

        public override void ReportScore(long score, Leaderboard lb) => reported.Add((score, lb));
    }
}
