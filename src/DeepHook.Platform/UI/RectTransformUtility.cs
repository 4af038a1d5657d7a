using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Screen points against UI rectangles, through whatever canvas the rectangle is on.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of <paramref name="rt"/>'s local space under a screen point; false when the rectangle is flat on screen.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screen, out Vector2 local) =>
        ScreenFrame.Of(rt, SpaceOf(rt)).ToLocal(screen, out local);

    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screen) =>
        ScreenPointToLocalPointInRectangle(rt, screen, out var local) && rt.rect.Contains(local);

    /// <summary>The box a rectangle covers on the screen, in pixels.</summary>
    public static Rect ScreenRect(RectTransform rt) => ScreenFrame.Of(rt, SpaceOf(rt)).Bounds(rt.rect);

    /// <summary>Where a world point of <paramref name="rt"/>'s canvas shows on the screen.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rt, Vector3 world) => SpaceOf(rt).ToScreen(world);

    internal static UiSpace SpaceOf(RectTransform rt)
    {
        var canvas = rt.GetComponentInParent<Canvas>();
        return canvas == null ? UiSpace.Overlay : UiSpace.Of(canvas.rootCanvas) ?? UiSpace.Overlay;
    }
}
