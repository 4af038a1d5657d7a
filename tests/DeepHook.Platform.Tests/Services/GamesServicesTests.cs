/*
 * Checks the local games services: sign-in, scores, achievement progress and the screens that show
 * them. Calls are answered through callbacks on a later engine frame, so the tests make their
 * calls, run one frame and then read the answers list or the open screen. Scores and progress live
 * in a file in the temporary folder, so a second service built on the same folder sees what the
 * first one stored.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Services;
using DeepHook.Platform.Tests.Storage;

namespace DeepHook.Platform.Tests.Services;

public sealed class GamesServicesTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private readonly Engine engine = new(seed: 1, rethrowErrors: true);
    private readonly TempFolder folder = new();
    private readonly List<string> answers = new();

    public void Dispose()
    {
        engine.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The frame is needed because the sign-in completes there; before it the service still counts
    /// as signed out. Calling this twice in one test plays a second run of the game over the same
    /// folder.
    /// </summary>
    private LocalGamesServices SignedIn()
    {
        var services = new LocalGamesServices(folder.path, canWrite: true);
        services.SignIn(SignInPrompt.CanPromptOnce, null);
        engine.Frame(Frame);
        return services;
    }

    [Fact]
    public void Sign_in_succeeds_on_a_later_frame()
    {
        var services = new LocalGamesServices(folder.path, canWrite: true);

        services.SignIn(SignInPrompt.CanPromptAlways, s => answers.Add(s.ToString()));

        Assert.Empty(answers);
        Assert.False(services.isSignedIn);
        engine.Frame(Frame);
        Assert.Equal(new[] { "Success" }, answers);
        Assert.True(services.isSignedIn);
    }

    /// <summary>
    /// Nobody gets signed in, yet each call still gets its answer, in the order the calls were
    /// made: reports get false and loading gives an empty list.
    /// </summary>
    [Fact]
    public void A_configured_failure_answers_every_sign_in_and_reports_are_refused()
    {
        var services = new LocalGamesServices(folder.path, canWrite: true) { signInFailure = SignInStatus.Canceled };

        services.SignIn(SignInPrompt.CanPromptOnce, s => answers.Add(s.ToString()));
        services.ReportScore(10, "friends", ok => answers.Add($"score {ok}"));
        services.ReportProgress("ach", 50, ok => answers.Add($"progress {ok}"));
        services.LoadAchievements(list => answers.Add($"loaded {list.Count}"));
        engine.Frame(Frame);

        Assert.Equal(new[] { "Canceled", "score False", "progress False", "loaded 0" }, answers);
        Assert.False(services.isSignedIn);
    }

    /// <summary>
    /// Only the best value counts: 20 does not replace a score of 30, nor 25 a progress of 40.
    /// Progress is capped at 100, so 130 is stored as 100 and marked completed. Null callbacks are
    /// accepted.
    /// </summary>
    [Fact]
    public void Scores_and_progress_are_kept_in_their_own_file_for_the_next_run()
    {
        var services = SignedIn();
        services.ReportScore(30, "friends", ok => answers.Add($"score {ok}"));
        services.ReportScore(20, "friends", null);
        services.ReportProgress("saveAll", 40, ok => answers.Add($"progress {ok}"));
        services.ReportProgress("saveAll", 25, null);
        services.ReportProgress("bombs", 130, null);
        Assert.Empty(answers);
        engine.Frame(Frame);
        Assert.Equal(new[] { "score True", "progress True" }, answers);

        var next = SignedIn();
        IReadOnlyList<AchievementProgress> loaded = [];
        next.LoadAchievements(list => loaded = list);
        next.ShowLeaderboards();
        engine.Frame(Frame);

        Assert.Equal(new[] { new AchievementProgress("saveAll", 40, false), new AchievementProgress("bombs", 100, true) }, loaded);
        Assert.Equal(new[] { new LeaderboardScore("friends", 30) }, next.screen!.scores);
        Assert.True(File.Exists(folder.File(LocalGamesServices.FileName)));
    }

    /// <summary>
    /// A signed-out player gets no screen, even after a frame has passed.
    /// </summary>
    [Fact]
    public void Screens_open_on_a_later_frame_for_a_signed_in_player_and_close_by_their_button()
    {
        var signedOut = new LocalGamesServices(null, canWrite: false);
        signedOut.ShowAchievements();
        engine.Frame(Frame);
        Assert.Null(signedOut.screen);

        var services = SignedIn();
        services.ReportProgress("saveAll", 40, null);
        engine.Frame(Frame);
        services.ShowAchievements();
        Assert.Null(services.screen);
        engine.Frame(Frame);

        // Held in a local because closing sets the service's own screen back to null.
        var screen = services.screen!;
        Assert.Equal(GamesServicesScreenKind.Achievements, screen.kind);
        Assert.Equal("saveAll", Assert.Single(screen.achievements).id);
        screen.Close();
        Assert.False(screen.isOpen);
        Assert.Null(services.screen);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_services_start_empty()
    {
        // The JSON breaks off in the middle of a score, as after an interrupted write. Sign-in
        // must still work, the leaderboard be empty, and the damaged content be found under a name
        // of its own.
        File.WriteAllText(folder.File(LocalGamesServices.FileName), "{\"scores\":[{\"id\":");

        var services = SignedIn();
        services.ShowLeaderboards();
        engine.Frame(Frame);

        Assert.Empty(services.screen!.scores);
        Assert.Contains(folder.Names(), n => n.StartsWith("games-services.damaged-", StringComparison.Ordinal));
    }
}
