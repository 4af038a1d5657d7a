using DeepHook.Platform.Core;

namespace DeepHook.Platform.UI;

/// <summary>Fades, disables or makes click-through a whole branch of the UI at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    /// <summary>Multiplies the drawn alpha of everything below (0 to 1).</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When off, the buttons below take no presses and show their disabled look.</summary>
    public bool interactable = true;
    /// <summary>When off, pointers pass through everything below.</summary>
    public bool blocksRaycasts = true;
    /// <summary>When on, the groups above do not affect this branch.</summary>
    public bool ignoreParentGroups;

    protected internal override void Awake()
    {
        if (RectTransform.Of(this) is { } rt) rt.group = this;
    }

    protected internal override void OnDestroy()
    {
        if (transform is RectTransform rt && rt.group == this) rt.group = null;
    }
}
