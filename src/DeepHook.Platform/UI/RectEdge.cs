namespace DeepHook.Platform.UI;

/// <summary>An edge of a parent rectangle, for placing a child a distance in from it.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
