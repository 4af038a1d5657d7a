using DeepHook.Platform.Rendering;

namespace DeepHook.Platform.UI;

/// <summary>One choice of a drop-down: a label and an optional picture.</summary>
public sealed class OptionData
{
    public string text;
    public Sprite? image;

    public OptionData(string text, Sprite? image = null)
    {
        this.text = text;
        this.image = image;
    }
}
