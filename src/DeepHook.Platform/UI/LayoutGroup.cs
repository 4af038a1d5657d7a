using DeepHook.Platform.Core;

namespace DeepHook.Platform.UI;

/// <summary>
/// Places and sizes the active child rectangles of its object. Children are anchored to the top-left and
/// counted from the top-left inside the padding; <see cref="childAlignment"/> places what does not fill it.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    private RectTransform? rect;

    protected internal RectTransform rectTransform => rect!;

    public float minWidth => Calculate(0).min;
    public float preferredWidth => Calculate(0).preferred;
    public float flexibleWidth => Calculate(0).flexible;
    public float minHeight => Calculate(1).min;
    public float preferredHeight => Calculate(1).preferred;
    public float flexibleHeight => Calculate(1).flexible;

    /// <summary>The group's own sizes along an axis, from its children's.</summary>
    internal abstract (float min, float preferred, float flexible) Calculate(int axis);

    /// <summary>Places the children along an axis.</summary>
    internal abstract void SetChildrenAlongAxis(int axis);

    protected internal override void Awake()
    {
        rect = RectTransform.Of(this);
        if (rect != null) rect.layoutGroup = this;
    }

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.layoutGroup == this) rect.layoutGroup = null;
    }

    internal static bool IsLaidOut(Transform child) =>
        child is RectTransform r && child.gameObject.activeInHierarchy && r.layoutElement is not { isActiveAndEnabled: true, ignoreLayout: true };

    internal int LaidOutCount()
    {
        int n = 0;
        foreach (var child in rect!.childList)
            if (IsLaidOut(child)) n++;
        return n;
    }

    internal float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    /// <summary>0 for left or top, 0.5 for centre or middle, 1 for right or bottom.</summary>
    internal float AlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpace"/> starts along an axis, inside the padding, aligned.</summary>
    internal float StartOffset(int axis, float requiredSpace)
    {
        float available = rect!.rect.size.GetAxis(axis);
        float surplus = available - requiredSpace - Padding(axis);
        return (axis == 0 ? padding.left : padding.top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> in from the left or top edge, <paramref name="size"/> long.</summary>
    internal static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);
}
