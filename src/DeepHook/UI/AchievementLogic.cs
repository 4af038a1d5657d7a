using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the base of the achievement behaviours until the achievements are built: the fields and
/// the operations in their order, doing nothing.
/// </summary>
public class AchievementLogic : MonoBehaviourBase
{
    public int levelId;
    /// <summary>Index of the achievement in the registry's catalogue.</summary>
    public int achId;

    public virtual void subscribe() { }

    public virtual void unsubscribe() { }

    /// <summary>Handles one published event of the level controller.</summary>
    public virtual void call(int intVal, Destroyable? des) { }

    public virtual void SetCompleted() { }

    public virtual void PersistProgressionAndCheckCompleted() { }
}
