using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the share popup until the screens are built: it shows only when a hook is offered.</summary>
public class UIShare : UISucceedPopup
{
    public override void Show()
    {
        if (!Config.gc.IsAlive() || Config.gc!.shareHookId < 0) return;
        base.Show();
    }
}
