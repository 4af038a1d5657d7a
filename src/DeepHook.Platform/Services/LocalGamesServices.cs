/*
 * Keeps the sign-in state, best scores and achievement progress in memory and mirrors the scores
 * and progress to a JSON file. Each request posts its work to Engine.Current, so changes and
 * answers happen after the call returns. TakeScore and TakeProgress edit the shared record, and
 * Save writes it out whole. The two Show methods lead to Open, which hands a new screen to the
 * view; closing that screen comes back through Closed.
 */
using System.Text;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Services;

/// <summary>
/// Games services kept on the machine: sign-in succeeds at once (or answers with a configured failure),
/// scores and achievement progress go to <see cref="FileName"/> in the data folder, and the achievements
/// and leaderboards screens are in-game overlays.
/// </summary>
public sealed class LocalGamesServices : IGamesServices
{
    public const string FileName = "games-services.json";
    public const double CompletePercent = 100;

    private readonly StoreFile? file;
    /// <summary>
    /// Loaded once in the constructor and not read from the file again; from then on this copy is
    /// what answers and screens are built from.
    /// </summary>
    private readonly GamesServicesRecord record;

    /// <summary>Keeps its file in <paramref name="folder"/>; with null, or <paramref name="canWrite"/> false, nothing is written.</summary>
    public LocalGamesServices(string? folder, bool canWrite)
    {
        if (folder != null) file = new StoreFile(Path.Combine(folder, FileName), canWrite);
        record = file?.Load(Parse) ?? new GamesServicesRecord();
    }

    public bool isSignedIn { get; private set; }

    /// <summary>When set, every sign-in answers with this failure instead of success.</summary>
    public SignInStatus? signInFailure { get; set; }

    public IGamesServicesView? view { get; set; }

    /// <summary>The screen on show, or null.</summary>
    public GamesServicesScreen? screen { get; private set; }

    public void SignIn(SignInPrompt prompt, Action<SignInStatus>? answer) => Engine.Current.Post(() =>
    {
        var status = signInFailure ?? SignInStatus.Success;
        // Only success sets the flag and nothing clears it, so a later sign-in that answers with a
        // failure leaves the player signed in.
        if (status == SignInStatus.Success) isSignedIn = true;
        answer?.Invoke(status);
    });

    public void ReportScore(long score, string leaderboardId, Action<bool>? answer) => Engine.Current.Post(() =>
    {
        if (isSignedIn) TakeScore(leaderboardId, score);
        // True means the score was accepted, even when it did not beat the stored best.
        answer?.Invoke(isSignedIn);
    });

    public void ReportProgress(string achievementId, double percent, Action<bool>? answer) => Engine.Current.Post(() =>
    {
        // NaN would pass through Max and Clamp unchanged and be stored, so non-finite values are
        // turned down here.
        var taken = isSignedIn && double.IsFinite(percent);
        if (taken) TakeProgress(achievementId, percent);
        answer?.Invoke(taken);
    });

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> answer) =>
        Engine.Current.Post(() => answer(isSignedIn ? Achievements() : []));

    public void ShowAchievements() => Engine.Current.Post(() => Open(GamesServicesScreenKind.Achievements));

    public void ShowLeaderboards() => Engine.Current.Post(() => Open(GamesServicesScreenKind.Leaderboards));

    /// <summary>
    /// The first score on a board is kept whatever its value. After that only a strictly higher one
    /// changes the record and writes the file: with a best of 500, another 500 returns early and
    /// 501 is saved.
    /// </summary>
    private void TakeScore(string leaderboardId, long score)
    {
        var entry = record.scores.Find(s => s.id == leaderboardId);
        if (entry == null) record.scores.Add(new ScoreRecord { id = leaderboardId, best = score });
        else if (score > entry.best) entry.best = score;
        else return;
        Save();
    }

    /// <summary>
    /// Reports are absolute percentages, not increments: 40 followed by 30 stays at 40, and 130 is
    /// stored as 100 and completes the achievement.
    /// </summary>
    private void TakeProgress(string achievementId, double percent)
    {
        var entry = record.achievements.Find(a => a.id == achievementId);
        if (entry == null) record.achievements.Add(entry = new AchievementRecord { id = achievementId });
        // Progress never goes back, and a completed achievement stays completed.
        entry.percent = Math.Clamp(Math.Max(entry.percent, percent), 0, CompletePercent);
        entry.completed |= entry.percent >= CompletePercent;
        Save();
    }

    private void Save()
    {
        if (file is { writable: true }) file.Save(Encoding.UTF8.GetBytes(RecordJson.ToJson(record)));
    }

    private List<AchievementProgress> Achievements() =>
        record.achievements.ConvertAll(a => new AchievementProgress(a.id, a.percent, a.completed));

    private void Open(GamesServicesScreenKind kind)
    {
        if (!isSignedIn)
        {
            Log.Write($"Games services: the {kind} screen needs a signed-in player");
            return;
        }
        // Closes the old screen before the new one is stored, so its drawing is removed and at
        // most one screen is on show.
        screen?.Close();
        // ConvertAll makes a new list, so scores reported while the screen is open do not change
        // what it lists.
        var scores = kind == GamesServicesScreenKind.Leaderboards ? record.scores.ConvertAll(s => new LeaderboardScore(s.id, s.best)) : [];
        var achievements = kind == GamesServicesScreenKind.Achievements ? Achievements() : [];
        var opened = new GamesServicesScreen(kind, achievements, scores, Closed);
        screen = opened;
        view?.Open(opened);
    }

    private void Closed(GamesServicesScreen closed)
    {
        // The comparison keeps the close of an older screen from clearing a newer one.
        if (screen == closed) screen = null;
        view?.Close(closed);
    }

    private static GamesServicesRecord? Parse(byte[] bytes) =>
        RecordJson.TryFromJson<GamesServicesRecord>(Encoding.UTF8.GetString(bytes), out var parsed, out _) ? parsed : null;
}
