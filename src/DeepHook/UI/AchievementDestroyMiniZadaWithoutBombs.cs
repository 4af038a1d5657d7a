using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>A minion destroyed by anything but a bomb: one step, stored at once.</summary>
public sealed class AchievementDestroyMiniZadaWithoutBombs : AchievementLogic
{
    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeSmallZadaDestroyed(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeSmallZadaDestroyed(this, false);
    }

    public override void call(int intVal, Destroyable? des)
    {
        if (intVal == 0) PersistNow(1);
    }
}
