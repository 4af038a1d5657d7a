using DeepHook.Field;

namespace DeepHook.UI;

/// <summary>Five life power-ups delivered in one play.</summary>
public sealed class AchievementCollectAllLife : AchievementCollectItem
{
    public const int lifeNeeded = 5;
    private const int lifeEvent = 1;

    /// <summary>Life power-ups delivered in this play.</summary>
    public int lifeCount;

    public override void call(int intVal, Destroyable? des)
    {
        if (intVal != lifeEvent) return;
        lifeCount++;
        if (lifeCount >= lifeNeeded) PersistProgressionAndCheckCompleted(1);
    }
}
