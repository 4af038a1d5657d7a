using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;

namespace DeepHook.UI;

/// <summary>A new friend delivered upside down (hauled by the feet): one step, stored at once.</summary>
public sealed class AchievementGetXFriendsUpsideDownLogic : AchievementGetXFriendsLogic
{
    /// <summary>Degrees from upright beyond which a friend counts as upside down.</summary>
    public const float upsideDownAngle = 135f;

    public override void subscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeFriendCollected(this, true);
    }

    public override void unsubscribe()
    {
        if (Config.gc.IsAlive()) Config.gc!.eventSubscribeFriendCollected(this, false);
    }

    public override void call(int intVal, Destroyable? des)
    {
        if (intVal != 1 || des?.GetRb() is not { } body) return;
        if (MathF.Abs(Mathf.DeltaAngle(0f, body.rotation)) > upsideDownAngle) PersistNow(1);
    }
}
