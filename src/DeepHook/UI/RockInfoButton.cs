using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>The roof's information button: a press (not its release) starts a description pass.</summary>
public class RockInfoButton : MonoBehaviourBase, IPointerDownHandler
{
    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!Config.gc.IsAlive()) return;
        Config.gc!.OnRockInfoButtonPressed();
        // The first level's finger points here first; pressing moves it on to the field.
        var finger = Config.gc.tutorialFingerSimpleOnly;
        if (finger == null || !finger.isButtonOnCurrentAction(GetComponent<Button>())) return;
        finger.NextTarget();
        finger.OnBlinkDone();
    }
}
