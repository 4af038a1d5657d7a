using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Localisation;
using DeepHook.Platform.Services;

namespace DeepHook.UI;

/// <summary>
/// The games services behind the facade: scores and achievement progress go to the platform's service,
/// an operation that needs a signed-in player asks for a sign-in and runs again once it succeeds, and
/// after each sign-in the saved achievement progress and the service's are brought into line. Scores
/// reported while signed out wait, every one of them, for the sign-in.
/// </summary>
public class SocialQVX : SocialBase
{
    private readonly List<(long score, Leaderboard board)> waitingScores = new();
    private Action<SignInStatus>? onSignIn;
    private Action<IReadOnlyList<AchievementProgress>>? onAchievements;

    private static IGamesServices service => PlatformServices.gamesServices;
    private static bool platformEnabled => Config.im.IsAlive() && Config.im.enableSocialPlatform;

    protected override void Awake()
    {
        Config.social = this;
        onSignIn = ProcessAuthentication;
        onAchievements = SyncAchievements;
    }

    // The registry may wake after this object in the start scene; its switch is read once it is there.
    protected override void Start()
    {
        if (platformEnabled) Log.Write("Games services: activated");
        if (service is LocalGamesServices { view: GamesServicesCanvas screens }) screens.nameOf = NameOf;
    }

    // The local games-services screens list entries by their ids; the player reads the achievement's or the board's name.
    private static string NameOf(string id)
    {
        foreach (var a in Config.im.achievements)
            if (a.gpg_id == id) return Localiser.GetString(TextKeys.Achievement(a.gameCenter_id));
        foreach (var board in Config.im.leaderboards)
            if (board.gpg_id == id) return board.title;
        return id;
    }

    protected override void OnDestroy()
    {
        if (Config.social == this) Config.social = null;
    }

    public override void ReportScore(long score, Leaderboard leaderboard)
    {
        if (!platformEnabled) return;
        currentLbId = leaderboard.gpg_id;
        if (service.isSignedIn)
        {
            SendScore(score, leaderboard);
            return;
        }
        waitingScores.Add((score, leaderboard));
        currentScore = score;
        currentLb = leaderboard;
        reportScoreDelegateImpl = SendWaitingScores;
        service.SignIn(SignInPrompt.CanPromptOnce, onSignIn);
    }

    public override void ReportAchievement(PlayerAchievement? pAch, double progress, int lvl, int intArg)
    {
        if (!platformEnabled || pAch == null) return;
        var achievements = Config.im.achievements;
        if (pAch.id < 0 || pAch.id >= achievements.Length) return;
        var a = achievements[pAch.id];
        var id = a.gpg_id;
        service.ReportProgress(id, pAch.progression / a.max * 100.0, ok =>
            Log.Write(ok ? $"Successfully reported achievement {id}" : $"Failed to report achievement {id}"));
    }

    public override void ShowLB(long score, Leaderboard? lb)
    {
        if (!platformEnabled) return;
        if (Config.sm.IsAlive()) Config.sm!.ButtonYes();
        if (service.isSignedIn) service.ShowLeaderboards();
        else SignInFor(ShowLB, lb);
    }

    public override void ShowAchievements(long score, Leaderboard? lb)
    {
        if (Config.sm.IsAlive()) Config.sm!.ButtonYes();
        if (!service.isSignedIn) SignInFor(ShowAchievements, lb);
        else if (platformEnabled) service.ShowAchievements();
    }

    private void SignInFor(ReportScoreDelegate call, Leaderboard? lb)
    {
        currentLb = lb;
        reportScoreDelegateImpl = call;
        service.SignIn(SignInPrompt.CanPromptAlways, onSignIn);
    }

    private void ProcessAuthentication(SignInStatus status)
    {
        if (status != SignInStatus.Success)
        {
            Log.Write(status.ToString());
            Log.Write("Failed to authenticate");
            return;
        }
        // Waiting scores go first: a later call that has to sign in may have taken the pending call's place.
        SendWaitingScores(currentScore, currentLb);
        reportScoreDelegateImpl?.Invoke(currentScore, currentLb);
        service.LoadAchievements(onAchievements!);
    }

    // Every score reported while signed out, in order, once; a later sign-in finds none left to send.
    private void SendWaitingScores(long score, Leaderboard? lb)
    {
        foreach (var (waitingScore, board) in waitingScores) SendScore(waitingScore, board);
        waitingScores.Clear();
    }

    private static void SendScore(long score, Leaderboard board) =>
        service.ReportScore(score, board.gpg_id, ok => Log.Write(ok ? "Reported score successfully" : "Failed to report score"));

    private void SyncAchievements(IReadOnlyList<AchievementProgress> loaded)
    {
        if (loaded.Count == 0) return;
        Log.Write("Got " + loaded.Count + " achievement instances");
        foreach (var entry in loaded)
        {
            var a = FindByGpgId(entry.id);
            if (a == null) continue;
            var saved = SavedEntry(a);
            double local = saved.progression / a.max * 100.0;
            if (entry.percentCompleted > local)
            {
                saved.progression = MathF.Min(a.max, (float)(a.max * entry.percentCompleted / 100.0));
                saved.completed = saved.completed || entry.completed;
            }
            else ReportAchievement(saved, local, -1, -1);
        }
    }

    private static Achievement? FindByGpgId(string id)
    {
        foreach (var a in Config.im.achievements)
            if (a.gpg_id == id) return a;
        return null;
    }

    private static PlayerAchievement SavedEntry(Achievement a)
    {
        var progression = Config.playerProgression;
        var saved = progression.getAchievement(a.id);
        if (saved != null) return saved;
        saved = new PlayerAchievement { id = a.id };
        progression.achievements.Add(saved);
        return saved;
    }
}
