/*
 * Counts minion kills from the controller's small-Zada events, from subscribe until PersistNow
 * finds the stored entry completed and SetCompleted unsubscribes.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>A minion destroyed, however: one step, stored at once.</summary>
public sealed class AchievementDestroyXMiniZadas : AchievementLogic
{
    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeSmallZadaDestroyed(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeSmallZadaDestroyed(this, false);
    }

    /// <summary>
    /// Ignores intVal, so kills by bomb, which arrive with a nonzero value, count too.
    /// </summary>
    public override void call(int intVal, Destroyable? des) => PersistNow(1);
}
