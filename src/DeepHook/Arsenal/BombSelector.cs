using DeepHook.Core;
using DeepHook.Platform.Core;

namespace DeepHook.Arsenal;

/// <summary>Stand-in of the bottom bomb panel until the arsenal is built: the buttons the roof and the hints reach.</summary>
public class BombSelector : MonoBehaviourBase
{
    /// <summary>The hook's button.</summary>
    public BombSelectorButton? btnHook;
    /// <summary>The bomb buttons by bomb kind.</summary>
    public BombSelectorButton?[] buttons = new BombSelectorButton?[Config.bombDescs.Length];
    /// <summary>The selected tool: -1 the hook, else a bomb kind.</summary>
    public int selectedId = -1;
    /// <summary>Whether the hook-detach mark shows.</summary>
    public bool hookDetachableVisual;

    public BombSelectorButton? GetButton(int idx) => idx >= 0 && idx < buttons.Length ? buttons[idx] : null;

    public bool IsHookSelected() => selectedId == -1;

    public void SetHookDetachableVisual(bool flag) => hookDetachableVisual = flag;
}
