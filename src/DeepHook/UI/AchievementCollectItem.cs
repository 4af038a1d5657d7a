using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Hears the items the hook delivers: a life power-up (1) or an electricity block (0). Counts nothing itself.</summary>
public class AchievementCollectItem : AchievementLogic
{
    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeItemCollected(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeItemCollected(this, false);
    }
}
