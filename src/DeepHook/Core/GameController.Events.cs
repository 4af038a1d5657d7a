using System.Buffers;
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
    /// Calls every subscriber of an event, in order, as the list stood when the event was published: one
    /// that unsubscribes during its call makes no other miss the event.
    /// </summary>
    public void PublishToSubscribers(List<AchievementLogic> al, int intVal, Destroyable? des)
    {
        int count = al.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<AchievementLogic>.Shared.Rent(count);
        al.CopyTo(snapshot);
        for (int i = 0; i < count; i++) snapshot[i].call(intVal, des);
        Array.Clear(snapshot, 0, count);
        ArrayPool<AchievementLogic>.Shared.Return(snapshot);
    }

    private static void Subscribe(List<AchievementLogic> list, AchievementLogic al, bool flag)
    {
        if (flag) list.Add(al);
        else list.Remove(al);
    }
}
