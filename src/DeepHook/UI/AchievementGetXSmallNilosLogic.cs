using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>A small clone of the hero delivered: one step, stored at once.</summary>
public sealed class AchievementGetXSmallNilosLogic : AchievementLogic
{
    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeSmallNiloCollected(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeSmallNiloCollected(this, false);
    }

    public override void call(int intVal, Destroyable? des) => PersistNow(1);
}
