using System.Collections;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Timing;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the achievement toast until the screens are built: it shows for a while of real time, then
/// resumes play when asked and brings back the roof's buttons.
/// </summary>
public class UIAchievement : MonoBehaviourBase
{
    /// <summary>Seconds of real time the toast stays.</summary>
    public float displayTime = 2.5f;
    public Achievement? shown;
    public bool andResume;

    private Routine? showing;

    protected override void Awake() => gameObject.SetActive(false);

    public void ShowWithText(Achievement ach, bool completed, bool andResumeParam)
    {
        andResume = andResumeParam;
        if (showing != null) return;
        shown = ach;
        gameObject.SetActive(true);
        showing = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(displayTime);
        showing = null;
        gameObject.SetActive(false);
        if (andResume) Config.Resume();
        if (Config.gc.IsAlive()) Config.gc!.ShowUIButtons();
    }
}
