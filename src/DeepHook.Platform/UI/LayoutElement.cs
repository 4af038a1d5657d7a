using DeepHook.Platform.Core;

namespace DeepHook.Platform.UI;

/// <summary>
/// Sets the sizes a rectangle asks of its layout group, over what its text, image or own group would ask,
/// or keeps it out of the group's layout altogether. A size left <see cref="unset"/> asks nothing.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    public const float unset = -1f;

    /// <summary>The group neither places nor counts this rectangle; it keeps its own anchors and size.</summary>
    public bool ignoreLayout;
    public float minWidth = unset, minHeight = unset;
    public float preferredWidth = unset, preferredHeight = unset;
    public float flexibleWidth = unset, flexibleHeight = unset;

    private RectTransform? rect;

    float ILayoutElement.minWidth => minWidth;
    float ILayoutElement.preferredWidth => preferredWidth;
    float ILayoutElement.flexibleWidth => flexibleWidth;
    float ILayoutElement.minHeight => minHeight;
    float ILayoutElement.preferredHeight => preferredHeight;
    float ILayoutElement.flexibleHeight => flexibleHeight;

    protected internal override void Awake()
    {
        rect = RectTransform.Of(this);
        if (rect != null) rect.layoutElement = this;
    }

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.layoutElement == this) rect.layoutElement = null;
    }
}
