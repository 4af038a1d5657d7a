using DeepHook.Core;

namespace DeepHook.UI;

/// <summary>Stand-in of the out-of-electricity popup until the screens are built: hiding it resumes play.</summary>
public class UIAddElec : UIBase
{
    public override void Hide()
    {
        HideSimple();
        Config.Resume();
    }
}
