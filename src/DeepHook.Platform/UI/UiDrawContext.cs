namespace DeepHook.Platform.UI;

/// <summary>What a branch of a canvas inherits from above while it is drawn or hit-tested.</summary>
internal struct UiDrawContext
{
    public UiSpace space;
    /// <summary>Product of the canvas groups' alphas above.</summary>
    public float alpha;
    /// <summary>Index of the clip rectangle in the draw list, or -1.</summary>
    public int clip;
    public bool clipped;
    /// <summary>The screen rectangle the masks above leave visible, when <see cref="clipped"/>.</summary>
    public Rect clipRect;
    public bool blocksRaycasts;
}
