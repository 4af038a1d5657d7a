namespace DeepHook.Platform.UI;

/// <summary>
/// The sizes a rectangle asks for, from the layout components on it (a text, an image, a layout group); a
/// size its layout element sets wins over theirs.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Largest(rt, axis, Kind.Min);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Largest(rt, axis, Kind.Min), Largest(rt, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Largest(rt, axis, Kind.Flexible);

    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);

    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    private static float Largest(RectTransform rt, int axis, Kind kind)
    {
        if (rt.layoutElement is { isActiveAndEnabled: true } set && Read(set, axis, kind) is >= 0f and var own) return own;
        float value = 0f;
        if (rt.graphic is ILayoutElement { } element && rt.graphic.isActiveAndEnabled) value = MathF.Max(value, Read(element, axis, kind));
        if (rt.layoutGroup is { isActiveAndEnabled: true } group) value = MathF.Max(value, Read(group, axis, kind));
        return value;
    }

    private static float Read(ILayoutElement e, int axis, Kind kind) => (axis, kind) switch
    {
        (0, Kind.Min) => e.minWidth,
        (0, Kind.Preferred) => e.preferredWidth,
        (0, _) => e.flexibleWidth,
        (_, Kind.Min) => e.minHeight,
        (_, Kind.Preferred) => e.preferredHeight,
        _ => e.flexibleHeight,
    };

    private enum Kind { Min, Preferred, Flexible }
}
