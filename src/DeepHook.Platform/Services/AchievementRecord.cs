/*
 * Mutable record of one achievement's progress, starting at zero and not completed.
 */
namespace DeepHook.Platform.Services;

internal sealed class AchievementRecord
{
    public string id = "";
    public double percent;
    public bool completed;
}
