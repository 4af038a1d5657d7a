using DeepHook.Core;

namespace DeepHook.UI;

/// <summary>
/// Stand-in of the options screen "/Canvas/OptionPanel" until the options are built: it opens over the
/// start screen and its back button returns there.
/// </summary>
public class UIOptions : UIStartBase
{
    protected override void Start() => gameObject.SetActive(false);

    public void Open()
    {
        Config.sm?.ButtonYes();
        gameObject.SetActive(true);
    }

    public void OnBackButton()
    {
        Config.sm?.ButtonNo();
        uiStart?.Show();
        gameObject.SetActive(false);
    }
}
