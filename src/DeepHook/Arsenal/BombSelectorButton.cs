using DeepHook.Platform.Core;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of a button of the bomb panel until the bombs are built.</summary>
public class BombSelectorButton : MonoBehaviourBase
{
    public Button? btn;
    /// <summary>Set while the background flashes for the bomb hint.</summary>
    public bool flashing;
    /// <summary>Whether the hook button shows its configure badge.</summary>
    public bool configureShown;

    /// <summary>Where a bomb icon flying to this button lands.</summary>
    public Vector3 GetIconPosition() => transform.position + new Vector3(0f, 0.5f, 0f);

    public void FlashBackground() => flashing = true;

    public void ShowConfigure(bool flag) => configureShown = flag;

    /// <summary>Shows the selected hook type's picture; the stand-in draws none.</summary>
    public void RefreshVisual() { }
}
