using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>The hero delivered with a tenth of his life or less: one step, stored at once.</summary>
public sealed class AchievementSaveNiloLessThan10PercentOfLife : AchievementLogic
{
    public const float lifeAtMost = 60f;

    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeNiloCollected(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeNiloCollected(this, false);
    }

    public override void call(int intVal, Destroyable? des)
    {
        if (intVal == 0 && des != null && des.GetLife() <= lifeAtMost) PersistNow(1);
    }
}
