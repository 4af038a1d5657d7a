namespace DeepHook.Platform.UI;

/// <summary>
/// Lays out a branch of the UI: size fitters and layout groups from the top down, all widths first and then
/// all heights (a text's height depends on the width it wraps at). Canvases are laid out at the end of
/// every frame; code that needs the result at once rebuilds a branch itself.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="rect"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        rect.SyncTree();
        Rebuild(rect);
    }

    internal static void Rebuild(RectTransform rect)
    {
        LayoutAxis(rect, 0);
        LayoutAxis(rect, 1);
    }

    private static void LayoutAxis(RectTransform rt, int axis)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        if (rt.fitter is { isActiveAndEnabled: true } fitter) fitter.Fit(axis);
        if (rt.layoutGroup is { isActiveAndEnabled: true } group) group.SetChildrenAlongAxis(axis);
        foreach (var child in rt.childList)
            if (child is RectTransform r) LayoutAxis(r, axis);
    }
}
