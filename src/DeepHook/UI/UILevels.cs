using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the level map until the screens are built: it is built while hidden and focused by the level-succeeded panel.</summary>
public class UILevels : MonoBehaviourBase
{
    public bool focused;

    public void Preload(bool blocking) { }

    public void OnFocus(bool withUnlockAnimations)
    {
        focused = true;
        gameObject.SetActive(true);
    }
}
