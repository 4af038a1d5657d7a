using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the level map's achievements list until the achievements screens are built: it opens and closes.</summary>
public class UIAchievementsList : MonoBehaviourBase
{
    protected override void Awake() => gameObject.SetActive(false);

    public virtual void Show(bool closeResumes)
    {
        Config.sm?.ButtonYes();
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        Config.sm?.ButtonNo();
        gameObject.SetActive(false);
    }
}
