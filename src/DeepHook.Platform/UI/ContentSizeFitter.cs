/*
 * Awake registers the fitter on its rectangle, and Fit then sizes one axis at a time from what
 * LayoutUtility reports for that rectangle.
 */
using DeepHook.Platform.Core;

namespace DeepHook.Platform.UI;

/// <summary>Sizes its rectangle to what its own layout components ask for: a text's size, or a layout group's content.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    private RectTransform? rect;

    /// <summary>
    /// Axis 0 is horizontal and any other value vertical. An unconstrained axis keeps its size, as
    /// does a fitter without a rectangle.
    /// </summary>
    internal void Fit(int axis)
    {
        var mode = axis == 0 ? horizontalFit : verticalFit;
        if (mode == FitMode.Unconstrained || rect == null) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis == 0 ? Axis.Horizontal : Axis.Vertical, size);
    }

    protected internal override void Awake()
    {
        rect = RectTransform.Of(this);
        if (rect != null) rect.fitter = this;
    }

    protected internal override void OnDestroy()
    {
        // Clears the link only while it still points here, so another fitter registered since then
        // is kept.
        if (rect != null && rect.fitter == this) rect.fitter = null;
    }
}
