using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.UI;

namespace DeepHook.UI;

/// <summary>The roof's information button: a press (not its release) starts a description pass.</summary>
public class RockInfoButton : MonoBehaviourBase, IPointerDownHandler
{
    public virtual void OnPointerDown(PointerEventData data)
    {
        if (Config.gc.IsAlive()) Config.gc!.OnRockInfoButtonPressed();
    }
}
