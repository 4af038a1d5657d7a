/*
 * Measures a line of children and then hands each one a slot along it. Both steps read their
 * figures through ChildSizes, which applies the control and expand settings, so measuring and
 * placing agree. IsAcross decides, for each axis, whether children are added up or each is fitted
 * to the whole span. Subclasses only say which way the line runs.
 */
namespace DeepHook.Platform.UI;

/// <summary>
/// Lays the children out in a row or a column with <see cref="spacing"/> between them. When it controls the
/// children's size it gives each its preferred size and shares spare room by flexibility (forced expansion
/// counts as a flexibility of at least 1); otherwise children keep their size and expansion only spreads them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth = true;
    public bool childControlHeight = true;

    /// <summary>True for a column, false for a row.</summary>
    internal abstract bool isVertical { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    /// <summary>Along the other axis every child spans the whole; along the main one they add up.</summary>
    private bool IsAcross(int axis) => isVertical ^ (axis == 1);

    /// <summary>
    /// Across the line the largest child decides; along it sizes add up, so preferred widths of 50
    /// and 70 with a gap of 10 give 130 plus padding.
    /// </summary>
    internal override (float min, float preferred, float flexible) Calculate(int axis)
    {
        float pad = Padding(axis);
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0f;
        bool across = IsAcross(axis);
        int count = 0;
        foreach (var child in rectTransform.childList)
        {
            if (!IsLaidOut(child)) continue;
            ChildSizes((RectTransform)child, axis, out float min, out float preferred, out float flexible);
            count++;
            if (across)
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPreferred = MathF.Max(preferred + pad, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && count > 0)
        {
            // The loop adds a gap after each child, so the last one is taken off again. With no
            // children there is none to remove.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        return (totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void SetChildrenAlongAxis(int axis)
    {
        float size = rectTransform.rect.size.GetAxis(axis);
        bool control = Controls(axis);
        float alignment = AlignmentOnAxis(axis);
        if (IsAcross(axis))
        {
            float inner = size - Padding(axis);
            foreach (var child in rectTransform.childList)
            {
                if (!IsLaidOut(child)) continue;
                var r = (RectTransform)child;
                ChildSizes(r, axis, out float min, out float preferred, out float flexible);
                // A flexible child takes the whole inner span, while another stops at its
                // preferred size: with 100 inside the padding, a minimum of 20 and a preferred 60,
                // the results are 100 and 60.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(r, axis, start, required);
                else
                {
                    float own = r.sizeDelta.GetAxis(axis);
                    // The child keeps its own size and is aligned within its slot: 40 long in a
                    // slot of 100, centred, it starts 30 in.
                    SetChildAlongAxis(r, axis, start + (required - own) * alignment, own);
                }
            }
            return;
        }
        var totals = Calculate(axis);
        float position = axis == 0 ? padding.left : padding.top;
        float flexibleShare = 0f;
        float surplus = size - totals.preferred;
        if (surplus > 0f)
        {
            // Nobody takes the spare room, so the whole line is aligned instead. Padding is
            // removed from the total because StartOffset subtracts it itself.
            if (totals.flexible == 0f) position = StartOffset(axis, totals.preferred - Padding(axis));
            else flexibleShare = surplus / totals.flexible;
        }
        // How far each child grows from minimum towards preferred when room is short: totals of
        // 100 and 200 in a size of 150 give 0.5. Below the total minimum it stays 0, so children
        // keep their minimum and run past the edge. Equal totals are handled apart to avoid
        // dividing by zero.
        float minToPreferred = totals.min != totals.preferred ? Math.Clamp((size - totals.min) / (totals.preferred - totals.min), 0f, 1f) : 0f;
        foreach (var child in rectTransform.childList)
        {
            if (!IsLaidOut(child)) continue;
            var r = (RectTransform)child;
            ChildSizes(r, axis, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleShare;
            if (control) SetChildAlongAxis(r, axis, position, childSize);
            else
            {
                float own = r.sizeDelta.GetAxis(axis);
                SetChildAlongAxis(r, axis, position + (childSize - own) * alignment, own);
            }
            // Advances by the slot, not the child's own size, which is how expansion spreads
            // children that are not resized.
            position += childSize + spacing;
        }
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            // Equal minimum and preferred sizes mean the slot of an uncontrolled child never
            // shrinks below the child.
            min = preferred = child.sizeDelta.GetAxis(axis);
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applied after both branches, so forced expansion also widens the slots of children whose
        // size is not controlled.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }
}
