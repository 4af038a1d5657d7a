namespace DeepHook.Platform.UI;

/// <summary>The direction a filled image grows in; its origin is 0 (left or bottom) or 1 (right or top).</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}
