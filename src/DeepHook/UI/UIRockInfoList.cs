using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the list of block descriptions until the screens are built: it opens with the game paused
/// and closing it runs the callback its opener set once; the list itself is not filled yet.
/// </summary>
public class UIRockInfoList : MonoBehaviourBase
{
    public SimpleDelegate? OnHide;

    protected override void Awake() => gameObject.SetActive(false);

    /// <summary>Opens over a description pass; closing it resumes the game.</summary>
    public void ShowForResume()
    {
        OnHide = Config.Resume;
        Config.Pause();
        Config.sm?.ButtonYes();
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        Config.sm?.ButtonNo();
        gameObject.SetActive(false);
        var callback = OnHide;
        OnHide = null;
        callback?.Invoke();
    }
}
