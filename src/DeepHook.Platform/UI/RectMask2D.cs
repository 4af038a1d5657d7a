using DeepHook.Platform.Core;

namespace DeepHook.Platform.UI;

/// <summary>Clips what is below to this rectangle, for drawing and for pointers (the viewport of a scroll view).</summary>
public sealed class RectMask2D : Behaviour
{
    protected internal override void Awake()
    {
        if (RectTransform.Of(this) is { } rt) rt.mask = this;
    }

    protected internal override void OnDestroy()
    {
        if (transform is RectTransform rt && rt.mask == this) rt.mask = null;
    }
}
