namespace DeepHook.Platform.Services;

/// <summary>What the local games services keep in their file.</summary>
internal sealed class GamesServicesRecord
{
    public List<AchievementRecord> achievements = new();
    public List<ScoreRecord> scores = new();
}
