using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// The base of the behaviours that count an achievement's progress during a play. The level controller
/// attaches one per open achievement when the start message closes; each kind joins one event list of the
/// controller (or watches the play) and takes steps on its events. A level challenge's step waits in the
/// controller's buffer until the play is won; a global achievement's step is stored and reported at once.
/// </summary>
public class AchievementLogic : MonoBehaviourBase
{
    /// <summary>Index of the achievement in the registry's catalogue.</summary>
    public int achId;

    /// <summary>Joins the kind's event list.</summary>
    public virtual void subscribe() { }

    /// <summary>Leaves the kind's event list.</summary>
    public virtual void unsubscribe() { }

    /// <summary>Handles one published event of the level controller.</summary>
    public virtual void call(int intVal, Destroyable? des) { }

    /// <summary>The stored achievement is completed: its toast, no more events, the roof's buttons refreshed.</summary>
    public virtual void SetCompleted(bool buffered)
    {
        var gc = Config.gc;
        if (gc.IsAlive()) gc!.ShowAchievement(Entry(), true, -1, -1, true);
        unsubscribe();
        if (!gc.IsAlive()) return;
        gc!.LoadCurrentLevelAchievement();
        gc.ShowUIButtons();
    }

    /// <summary>One step: a level challenge is buffered (once) until the play is won; any other is stored at once.</summary>
    public virtual void PersistProgressionAndCheckCompleted(int valStep)
    {
        var a = Entry();
        if (!a.isLevelAchievement())
        {
            PersistNow(valStep);
            return;
        }
        var gc = Config.gc;
        if (!gc.IsAlive() || gc!.HasBufferedAchievement(a)) return;
        gc.AddBufferedAchievement(a);
        gc.ShowAchievement(a, true, -1, -1, true);
    }

    /// <summary>One step stored and reported at once, whatever the achievement's family.</summary>
    public void PersistNow(int valStep)
    {
        var entry = AchievementSteps.Store(Entry(), valStep);
        if (entry.completed) SetCompleted(false);
    }

    protected Achievement Entry() => Config.im.achievements[achId];
}
