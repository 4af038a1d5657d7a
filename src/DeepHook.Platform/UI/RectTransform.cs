using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// The transform of a UI object: a rectangle placed relative to its parent's rectangle by anchors (points of
/// the parent, normalised), a pivot (a point of its own, normalised), an anchored position (the pivot's offset
/// from the anchor point) and a size delta (its size beyond the anchors' span).
/// The anchored position is the truth: it holds when the parent's rectangle changes size, and when the
/// object is put under another parent without keeping its world position. Moving the transform directly
/// (position, localPosition, a tween) moves the anchored position along.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 sizeDeltaValue = new(100f);
    private Vector2 anchored;
    private Vector2 writtenLocal;
    private Vector2 writtenReference;
    private Transform? syncedParent;

    // The UI components on this object, found once so that drawing and layout never search for them.
    internal Canvas? canvas;
    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal RectMask2D? mask;
    internal LayoutGroup? layoutGroup;
    internal LayoutElement? layoutElement;
    internal ContentSizeFitter? fitter;
    internal Particles.ParticleSystemRenderer? particles;

    /// <summary>The parent's point (0..1 on each axis) the lower-left corner hangs from.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            Sync();
            anchorMinValue = value;
            Reshaped();
        }
    }

    /// <summary>The parent's point (0..1 on each axis) the upper-right corner hangs from.</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            Sync();
            anchorMaxValue = value;
            Reshaped();
        }
    }

    /// <summary>The point of this rectangle (0..1 on each axis) it is placed, turned and scaled about.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            Sync();
            pivotValue = value;
            Reshaped();
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            Sync();
            anchored = value;
            Write();
        }
    }

    /// <summary>The size beyond the span of the anchors; with anchors together, the size itself.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            Sync();
            sizeDeltaValue = value;
            Reshaped();
        }
    }

    /// <summary>The rectangle in its own local space: the pivot sits at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var offset = value - offsetMin;
            Sync();
            sizeDeltaValue -= offset;
            anchored += offset * (Vector2.One - pivotValue);
            Reshaped();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var offset = value - offsetMax;
            Sync();
            sizeDeltaValue += offset;
            anchored += offset * pivotValue;
            Reshaped();
        }
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along an axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        Sync();
        if (axis == Axis.Horizontal) sizeDeltaValue.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else sizeDeltaValue.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        Reshaped();
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> in from it, <paramref name="size"/> long across it.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        Sync();
        bool horizontal = edge is RectEdge.Left or RectEdge.Right;
        bool far = edge is RectEdge.Right or RectEdge.Top;
        float anchor = far ? 1f : 0f;
        if (horizontal)
        {
            anchorMinValue.X = anchorMaxValue.X = anchor;
            sizeDeltaValue.X = size;
            anchored.X = far ? -inset - size * (1f - pivotValue.X) : inset + size * pivotValue.X;
        }
        else
        {
            anchorMinValue.Y = anchorMaxValue.Y = anchor;
            sizeDeltaValue.Y = size;
            anchored.Y = far ? -inset - size * (1f - pivotValue.Y) : inset + size * pivotValue.Y;
        }
        Reshaped();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Sync();
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>Brings this rectangle and every rectangle below it in line with their parents now.</summary>
    public void ForceUpdateRectTransforms() => SyncTree();

    /// <summary>The rectangle of a UI component's object; null, with a log line, when the object is not a UI object.</summary>
    internal static RectTransform? Of(Component component)
    {
        if (component.transform is RectTransform rt) return rt;
        Log.Write($"{component.gameObject.name} has a {component.GetType().Name} but is not a UI object; it has no effect.");
        return null;
    }

    /// <summary>Size in local units: the span of the anchors over the parent's size plus the size delta.</summary>
    internal Vector2 Size()
    {
        if (canvas is { drivesRootRect: true } c) return c.RootSize();
        return ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.Size() : Vector2.Zero;

    /// <summary>The point of the parent's rectangle the anchored position counts from.</summary>
    private Vector2 Reference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var r = p.rect;
        var anchor = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return new Vector2(r.x + r.width * anchor.X, r.y + r.height * anchor.Y);
    }

    /// <summary>Takes in what happened behind this rectangle's back: a direct move, or a new parent.</summary>
    internal void Sync()
    {
        var local = localPosition;
        bool moved = local.X != writtenLocal.X || local.Y != writtenLocal.Y;
        var currentParent = parent;
        if (currentParent != syncedParent)
        {
            syncedParent = currentParent;
            // Re-parented keeping its world position: the transform moved, so the new place counts.
            if (moved) anchored = new Vector2(local.X, local.Y) - Reference();
            Write();
            return;
        }
        if (moved) anchored = new Vector2(local.X - writtenReference.X, local.Y - writtenReference.Y);
        if (moved || Reference() != writtenReference) Write();
    }

    private void Write()
    {
        var reference = Reference();
        writtenReference = reference;
        var target = reference + anchored;
        writtenLocal = target;
        var local = localPosition;
        if (local.X != target.X || local.Y != target.Y) localPosition = new Vector3(target, local.Z);
    }

    private void Reshaped()
    {
        Write();
        PropagateToChildren();
    }

    /// <summary>The children hang from this rectangle: after it changes, they follow.</summary>
    internal void PropagateToChildren()
    {
        foreach (var child in childList)
        {
            if (child is not RectTransform r) continue;
            r.Sync();
            if (r.anchorMinValue != r.anchorMaxValue) r.PropagateToChildren();
        }
    }

    internal override void OnParentChanged() => SyncTree();

    internal void SyncTree()
    {
        Sync();
        foreach (var child in childList)
            if (child is RectTransform r) r.SyncTree();
    }
}
