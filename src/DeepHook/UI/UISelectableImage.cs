using DeepHook.Platform.Rendering;

namespace DeepHook.UI;

/// <summary>The pictures of a selectable control: selected, unselected, and unselected with nothing left to offer.</summary>
public sealed class UISelectableImage
{
    public Sprite? on;
    public Sprite? off;
    public Sprite? offEmpty;
}
