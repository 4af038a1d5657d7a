using DeepHook.Core;
using DeepHook.Field;

namespace DeepHook.UI;

/// <summary>The level's electricity supply at 115 or more when an item is delivered.</summary>
public sealed class AchievementCollect115Electricity : AchievementCollectItem
{
    public const float elecNeeded = 115f;

    public override void call(int intVal, Destroyable? des)
    {
        var canon = Config.gc?.canon;
        if (canon != null && canon.elec >= elecNeeded) PersistProgressionAndCheckCompleted(1);
    }
}
