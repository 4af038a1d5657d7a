using DeepHook.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>How a canvas's world space maps to the screen: as is (overlay) or through a camera.</summary>
internal readonly struct UiSpace
{
    public readonly bool overlay;
    public readonly CameraView view;

    private UiSpace(bool overlay, CameraView view)
    {
        this.overlay = overlay;
        this.view = view;
    }

    public static UiSpace Overlay => new(true, default);

    /// <summary>The space of the canvas's root, or null when a camera it needs is missing.</summary>
    public static UiSpace? Of(Canvas root)
    {
        if (root.renderMode == RenderMode.ScreenSpaceOverlay) return Overlay;
        var camera = root.renderMode == RenderMode.ScreenSpaceCamera ? root.worldCamera : root.worldCamera ?? Camera.main;
        if (camera == null) return root.renderMode == RenderMode.ScreenSpaceCamera ? Overlay : null;
        return new UiSpace(false, camera.view);
    }

    public Vector2 ToScreen(Vector3 world) => overlay ? new Vector2(world.X, world.Y) : view.WorldToScreen(world);

    /// <summary>The world point under a screen point on the plane z = <paramref name="planeZ"/>.</summary>
    public Vector3 ToWorld(Vector2 screen, float planeZ) =>
        overlay ? new Vector3(screen, planeZ) : view.ScreenToWorld(screen, planeZ - view.position.Z);
}
