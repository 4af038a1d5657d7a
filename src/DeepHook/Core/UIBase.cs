using DeepHook.Platform.Core;

namespace DeepHook.Core;

/// <summary>
/// The base of simple popups: hidden from the moment it wakes; shown, hidden, shown with the game paused
/// and hidden with the game resumed. The operations call one another through their virtual slots.
/// </summary>
public class UIBase : MonoBehaviourBase
{
    /// <summary>Set by the opener just before showing; a popup with a confirm button invokes it.</summary>
    public SimpleDelegate? OnConfirm;
    /// <summary>Whether closing a popup that paused the game should resume it.</summary>
    public bool closeWillResume;

    protected override void Awake() => gameObject.SetActive(false);

    public virtual void PauseAndShow(bool closeResumes)
    {
        Config.Pause();
        Show(false);
    }

    public virtual void HideAndResume()
    {
        HideSimple();
        Config.Resume();
    }

    public virtual void Show(bool closeResumes) => gameObject.SetActive(true);

    /// <summary>
    /// Hides the popup; inside a level still in play the pause panel closes too, which resumes play. Over
    /// the end panel of a finished level the game stays stopped.
    /// </summary>
    public virtual void Hide()
    {
        HideSimple();
        var gc = Config.gc;
        if (gc.IsAlive() && !gc!.playOver && gc.uiPauseOver.IsAlive()) gc.uiPauseOver!.Hide();
    }

    public virtual void HideSimple() => gameObject.SetActive(false);

    public virtual void Skip()
    {
        if (Config.gc.IsAlive()) Config.gc!.LoadNextAvailableLevel();
    }
}
