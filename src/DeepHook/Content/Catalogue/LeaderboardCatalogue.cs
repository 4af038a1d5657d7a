using DeepHook.UI;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// The leaderboards, used by index: 0 friends saved, 1 villain levels completed, 3 hero levels completed;
/// 2 is kept for a board the game does not report.
/// </summary>
public static class LeaderboardCatalogue
{
    public const int friendsSaved = 0;
    public const int villainLevelsDone = 1;
    public const int heroLevelsDone = 3;

    public static Leaderboard[] Build() =>
    [
        Board("Friends saved", "deephook.friends"),
        Board("Villain levels", "deephook.villain_levels"),
        Board("Fastest descents", "deephook.descents"),
        Board("Hero levels", "deephook.hero_levels"),
    ];

    private static Leaderboard Board(string title, string id) => new() { title = title, gameCenter_id = id, gpg_id = id, hms_id = id };
}
