namespace DeepHook.Platform.Services;

/// <summary>The achievements or leaderboards screen on show, with what it lists.</summary>
public sealed class GamesServicesScreen
{
    private readonly Action<GamesServicesScreen> closed;

    internal GamesServicesScreen(GamesServicesScreenKind kind, IReadOnlyList<AchievementProgress> achievements,
        IReadOnlyList<LeaderboardScore> scores, Action<GamesServicesScreen> closed)
    {
        this.kind = kind;
        this.achievements = achievements;
        this.scores = scores;
        this.closed = closed;
    }

    public GamesServicesScreenKind kind { get; }

    /// <summary>Every achievement with progress, for the achievements screen; empty on the other.</summary>
    public IReadOnlyList<AchievementProgress> achievements { get; }

    /// <summary>The best score of every board, for the leaderboards screen; empty on the other.</summary>
    public IReadOnlyList<LeaderboardScore> scores { get; }

    public bool isOpen { get; private set; } = true;

    /// <summary>The screen's close button.</summary>
    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        closed(this);
    }
}
