using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>The notice that the game is still growing; closing it plays the "no" click.</summary>
public class UIEarlyAccessPopup : UIBase
{
    public override void Hide()
    {
        if (Config.sm.IsAlive()) Config.sm!.ButtonNo();
        base.Hide();
    }
}
