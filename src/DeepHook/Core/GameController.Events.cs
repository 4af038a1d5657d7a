using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.UI;

namespace DeepHook.Core;

// The six level events the achievements follow.
public partial class GameController
{
    public readonly List<AchievementLogic> achievementSmallNiloSubscribers = new();
    public readonly List<AchievementLogic> achievementFriendCollectedSubscribers = new();
    public readonly List<AchievementLogic> achievementNiloCollectedSubscribers = new();
    public readonly List<AchievementLogic> achievementSmallZadaDestroyedSubscribers = new();
    public readonly List<AchievementLogic> achievementItemCollectedSubscribers = new();
    public readonly List<AchievementLogic> achievementDestroyBaseDestroyedSubscribers = new();

    public void eventSubscribeSmallNiloCollected(AchievementLogic al, bool flag) => Subscribe(achievementSmallNiloSubscribers, al, flag);

    public void eventSubscribeFriendCollected(AchievementLogic al, bool flag) => Subscribe(achievementFriendCollectedSubscribers, al, flag);

    public void eventSubscribeNiloCollected(AchievementLogic al, bool flag) => Subscribe(achievementNiloCollectedSubscribers, al, flag);

    public void eventSubscribeItemCollected(AchievementLogic al, bool flag)
    {
        if (!flag) Log.Write("remove: " + al);
        Subscribe(achievementItemCollectedSubscribers, al, flag);
    }

    public void eventSubscribeDestroyBaseDestroyed(AchievementLogic al, bool flag) => Subscribe(achievementDestroyBaseDestroyedSubscribers, al, flag);

    public void eventSubscribeSmallZadaDestroyed(AchievementLogic al, bool flag) => Subscribe(achievementSmallZadaDestroyedSubscribers, al, flag);

    /// <summary>
    /// Calls every subscriber of an event, in list order, reading the list's length at each step: one that
    /// unsubscribes during its call causes no error, and the entry after it, moved into its place, misses
    /// this publication.
    /// </summary>
    public void PublishToSubscribers(List<AchievementLogic> al, int intVal, Destroyable? des)
    {
        for (int i = 0; i < al.Count; i++) al[i].call(intVal, des);
    }

    private static void Subscribe(List<AchievementLogic> list, AchievementLogic al, bool flag)
    {
        if (flag) list.Add(al);
        else list.Remove(al);
    }
}
