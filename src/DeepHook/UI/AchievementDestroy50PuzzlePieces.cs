using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>A puzzle piece broken in the field: one step, stored at once.</summary>
public sealed class AchievementDestroy50PuzzlePieces : AchievementLogic
{
    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeDestroyBaseDestroyed(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeDestroyBaseDestroyed(this, false);
    }

    public override void call(int intVal, Destroyable? des) => PersistNow(1);
}
