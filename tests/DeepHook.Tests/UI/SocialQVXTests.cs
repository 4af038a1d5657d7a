using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Tests.Controller;
using DeepHook.Tests.Core;
using DeepHook.UI;

namespace DeepHook.Tests.UI;

public sealed class SocialQVXTests
{
    [Fact]
    public void Scores_reported_while_signed_out_all_reach_their_boards_after_the_sign_in()
    {
        using var level = LevelRun.Start(0);
        var boards = Config.im.leaderboards;
        Assert.False(Service.isSignedIn);

        Config.social!.ReportScore(4, boards[3]);
        Config.social.ReportScore(2, boards[1]);
        Config.social.ReportScore(7, boards[0]);
        // The reports above were made while signed out; they have to wait for the sign-in that
        // completes within these frames.
        level.game.Frames(3);
        Assert.True(Service.isSignedIn);
        Config.social.ShowLB(0, boards[0]);
        level.game.Frames(3);

        // `ToDictionary` throws on a repeated id, so this also requires the screen to list a board
        // once.
        var scores = Service.screen!.scores.ToDictionary(s => s.id, s => s.score);
        Assert.Equal(4, scores[boards[3].gpg_id]);
        Assert.Equal(2, scores[boards[1].gpg_id]);
        Assert.Equal(7, scores[boards[0].gpg_id]);
    }

    [Fact]
    public void The_leaderboards_button_signs_in_on_demand_and_then_opens_the_screen()
    {
        using var level = LevelRun.Start(0);
        using var log = new Hub.LogLines();
        // With a failure set, the request must end in a log line and no screen; clearing it later
        // lets the next request sign in afresh.
        Service.signInFailure = SignInStatus.Canceled;

        Config.social!.ShowLB(0, Config.im.leaderboards[0]);
        level.game.Frames(3);
        Assert.Null(Service.screen);
        Assert.Contains("Failed to authenticate", log.lines);

        Service.signInFailure = null;
        Config.social.ShowAchievements(0, null);
        level.game.Frames(3);
        var screen = Service.screen!;
        Assert.Equal(GamesServicesScreenKind.Achievements, screen.kind);
        Assert.NotNull(((GamesServicesCanvas)Service.view!).ScreenOf(screen));

        screen.Close();
        level.game.Frames(2);
        Assert.Null(Service.screen);
        Assert.Null(((GamesServicesCanvas)Service.view!).ScreenOf(screen));
    }

    [Fact]
    public void After_sign_in_the_saved_progress_and_the_services_meet_at_the_higher_one()
    {
        using var level = LevelRun.Start(0);
        var feet = Config.im.achievements[7];
        var clones = Config.im.achievements[8];
        // Another device left progress at the services; this one saved more of another achievement.
        Service.SignIn(SignInPrompt.CanPromptOnce, null);
        Service.ReportProgress(feet.gpg_id, 80, null);
        Service.ReportProgress(clones.gpg_id, 0, null);
        // Progress under an id the game has no achievement for must not upset the merge.
        Service.ReportProgress("an_id_the_game_does_not_have", 40, null);
        level.game.Frames(2);
        Config.playerProgression.achievements.Add(new PlayerAchievement { id = feet.id, progression = 6 });
        Config.playerProgression.achievements.Add(new PlayerAchievement { id = clones.id, progression = 25 });
        PlatformServices.UseLocalStandIns(level.game.dataDir, true, null, null);

        Config.social!.ShowLB(0, Config.im.leaderboards[0]);
        level.game.Frames(4);

        // The services win here: 80 percent of a maximum of 30 is 24, above the saved 6.
        Assert.Equal(feet.max * 0.8f, Config.playerProgression.getAchievement(feet.id)!.progression, 3);
        IReadOnlyList<AchievementProgress> loaded = [];
        Service.LoadAchievements(list => loaded = list);
        level.game.Frames(2);
        // The saved game wins here: 25 of 50 is 50 percent, above the 0 at the services, so it
        // must have been sent up.
        Assert.Contains(loaded, a => a.id == clones.gpg_id && Math.Abs(a.percentCompleted - 50) < 0.01);
        Assert.Equal(GamesServicesScreenKind.Leaderboards, Service.screen!.kind);
    }

    private static LocalGamesServices Service => (LocalGamesServices)PlatformServices.gamesServices;
}
