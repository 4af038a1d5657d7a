namespace DeepHook.Platform.Services;

/// <summary>Sign-in, leaderboards and achievements. Every answer comes on a later frame.</summary>
public interface IGamesServices
{
    bool isSignedIn { get; }

    void SignIn(SignInPrompt prompt, Action<SignInStatus>? answer);

    /// <summary>Reports a score to a board; the answer says whether it was taken (not while signed out).</summary>
    void ReportScore(long score, string leaderboardId, Action<bool>? answer);

    /// <summary>Reports an achievement's progress in percent; 100 or more completes it.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? answer);

    /// <summary>The player's achievements; empty while signed out.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> answer);

    void ShowAchievements();

    void ShowLeaderboards();
}
