/*
 * Counts friend deliveries by overriding both subscribe and unsubscribe, so this kind joins the
 * friend list instead of the base's item list.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>A new friend delivered: one step, stored at once.</summary>
public sealed class AchievementFirstFriendSaved : AchievementCollectItem
{
    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeFriendCollected(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeFriendCollected(this, false);
    }

    /// <summary>
    /// Skips the level-challenge buffer; once the stored entry is completed, SetCompleted leaves
    /// the list.
    /// </summary>
    public override void call(int intVal, Destroyable? des) => PersistNow(1);
}
