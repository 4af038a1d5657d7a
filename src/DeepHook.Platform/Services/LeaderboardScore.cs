namespace DeepHook.Platform.Services;

/// <summary>The player's best score on one leaderboard.</summary>
public readonly record struct LeaderboardScore(string id, long score);
