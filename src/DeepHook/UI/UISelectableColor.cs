using Microsoft.Xna.Framework;

namespace DeepHook.UI;

/// <summary>The colours of a selectable control: selected, unselected, and unselected with nothing left to offer.</summary>
public sealed class UISelectableColor
{
    public Color on = Color.White;
    public Color off = Color.White;
    public Color offEmpty = Color.White;
}
