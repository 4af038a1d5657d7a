using DeepHook.Platform.Core;
using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>
/// The root of a UI: draws the graphics below it in hierarchy order and takes pointers for them. Canvases
/// are drawn by sorting order (camera and world canvases first, overlays on top); a canvas below another
/// canvas is drawn as part of it unless it overrides the sorting. Pointers go to the one drawn on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    /// <summary>Higher orders draw later, on top, and take pointers first.</summary>
    public int sortingOrder;
    /// <summary>For a canvas below another: sort by its own order instead of drawing within its parent.</summary>
    public bool overrideSorting;
    /// <summary>The camera of a camera canvas (without one it is drawn as an overlay) or of a world canvas (the main camera when none).</summary>
    public Camera? worldCamera;
    /// <summary>How far in front of its camera a camera canvas stands, in world units.</summary>
    public float planeDistance = 100f;
    /// <summary>Canvas units to screen pixels when no canvas scaler is on the object.</summary>
    public float scaleFactor = 1f;
    /// <summary>Whether pointers can hit this canvas's graphics.</summary>
    public bool receivesInput = true;

    internal RectTransform? rect;

    public bool isRootCanvas => ParentCanvas() == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas() is { } above) c = above;
            return c;
        }
    }

    /// <summary>Draws and sorts on its own: a root canvas, or one that overrides the sorting.</summary>
    internal bool isDrawRoot => overrideSorting || isRootCanvas;

    /// <summary>A root screen canvas sizes and places itself over the screen.</summary>
    internal bool drivesRootRect => renderMode != RenderMode.WorldSpace && isRootCanvas;

    internal bool isOverlay => renderMode == RenderMode.ScreenSpaceOverlay || renderMode == RenderMode.ScreenSpaceCamera && worldCamera == null;

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t is RectTransform { canvas: { } c }) return c;
        return null;
    }

    /// <summary>Canvas units to screen pixels.</summary>
    internal float EffectiveScale()
    {
        var scaler = GetComponent<CanvasScaler>();
        float s = scaler is { enabled: true } ? scaler.ScaleFor(Screen.width, Screen.height) : scaleFactor;
        return MathF.Max(s, 1e-4f);
    }

    internal Vector2 RootSize() => new Vector2(Screen.width, Screen.height) / EffectiveScale();

    /// <summary>Places a root screen canvas over the screen: in pixels for an overlay, in front of its camera otherwise.</summary>
    internal void DriveRoot()
    {
        if (rect == null || !drivesRootRect) return;
        float scale = EffectiveScale();
        Vector3 position;
        if (isOverlay) position = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        else
        {
            var view = worldCamera!.view;
            scale /= view.PixelsPerUnit(planeDistance);
            position = view.position + new Vector3(0f, 0f, planeDistance);
        }
        var wantedScale = new Vector3(scale);
        if (rect.localScale != wantedScale) rect.localScale = wantedScale;
        if (rect.localRotation != Quaternion.Identity) rect.localRotation = Quaternion.Identity;
        if (rect.position != position) rect.position = position;
    }

    protected internal override void Awake()
    {
        rect = RectTransform.Of(this);
        if (rect != null) rect.canvas = this;
    }

    protected internal override void OnEnable()
    {
        if (rect != null) UiSystem.Of(Engine.Current).Add(this);
    }

    protected internal override void OnDisable() => UiSystem.Of(Engine.Current).Remove(this);

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.canvas == this) rect.canvas = null;
    }
}
