using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>The level won within <see cref="timeToDefeat"/> seconds of play; time spent paused does not count.</summary>
public sealed class AchievementSpeedRunLogic : AchievementLogic
{
    /// <summary>The time limit in seconds of game time.</summary>
    public float timeToDefeat = 19f;

    protected override void Start() => StartRoutine(Watcher());

    // Looks every frame, also while paused, so a win is seen the frame it is recorded.
    private IEnumerator Watcher()
    {
        while (true)
        {
            var gc = Config.gc;
            if (gc.IsAlive() && gc!.levelOver && gc.levelSucceeded)
            {
                if (Time.timeSinceLevelLoad < timeToDefeat) PersistProgressionAndCheckCompleted(1);
                yield break;
            }
            yield return null;
        }
    }
}
