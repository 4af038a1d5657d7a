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
    /// Calls every subscriber the list holds when the publication begins, once each, in list order: one that
    /// leaves during its call keeps none of the others from hearing it.
    /// </summary>
    public void PublishToSubscribers(List<AchievementLogic> al, int intVal, Destroyable? des)
    {
        int count = al.Count;
        if (count == 0) return;
        // A pooled copy: a publication allocates nothing, and a publication from inside a call gets its own.
        var heard = ArrayPool<AchievementLogic>.Shared.Rent(count);
        al.CopyTo(heard);
        try
        {
            for (int i = 0; i < count; i++) heard[i].call(intVal, des);
        }
        finally
        {
            Array.Clear(heard, 0, count);
            ArrayPool<AchievementLogic>.Shared.Return(heard);
        }
    }

    private static void Subscribe(List<AchievementLogic> list, AchievementLogic al, bool flag)
    {
        if (flag) list.Add(al);
        else list.Remove(al);
    }
}
