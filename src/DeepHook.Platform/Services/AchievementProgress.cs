namespace DeepHook.Platform.Services;

/// <summary>One achievement as the games services hold it.</summary>
public readonly record struct AchievementProgress(string id, double percentCompleted, bool completed);
