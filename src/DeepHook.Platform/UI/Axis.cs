namespace DeepHook.Platform.UI;

/// <summary>One of the two directions of a UI rectangle.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
