namespace DeepHook.Platform.UI;

/// <summary>Whether a grid fills its rows first (horizontal) or its columns first (vertical).</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}
