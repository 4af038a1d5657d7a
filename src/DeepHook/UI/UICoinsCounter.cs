using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the screens' coin counter until the screens are built: it shows its target at once.</summary>
public class UICoinsCounter : MonoBehaviourBase
{
    public int shownAmount;

    public void SetTargetAmount(int target, int playSound) => shownAmount = target;
}
