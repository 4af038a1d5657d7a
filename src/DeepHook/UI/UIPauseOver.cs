using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the pause and end panel until the screens are built: closing it resumes play.</summary>
public class UIPauseOver : MonoBehaviourBase
{
    /// <summary>Game time runs again, the in-game sounds resume and the panel hides.</summary>
    public virtual void Hide()
    {
        Time.timeScale = 1f;
        if (Config.sm.IsAlive()) Config.sm!.ResumeIngameSounds();
        gameObject.SetActive(false);
    }
}
