using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>The eye on the world: orthographic for play, perspective for the intro's close-ups.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic = true;
    public float orthographicSize = 15f;
    public float fieldOfView = 60f;
    public Color backgroundColor = new(25, 25, 35);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            if (!Engine.IsRunning) return null;
            var cameras = RenderRegistry.Of(Engine.Current).cameras;
            foreach (var c in cameras)
                if (c.gameObject.tag == MainCameraTag) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    protected internal override void OnEnable() => RenderRegistry.Of(Engine.Current).cameras.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(Engine.Current).cameras.Remove(this);

    public CameraView view => new(transform.position, orthographic, orthographicSize, fieldOfView, Screen.width, Screen.height);

    /// <summary>Screen point (x, y in pixels, z the distance from the camera) to world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => view.ScreenToWorld(new Vector2(screen.X, screen.Y), orthographic && screen.Z == 0 ? -transform.position.Z : screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = view;
        var p = v.WorldToScreen(world);
        return new Vector3(p.X, p.Y, world.Z - v.position.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.width, screen.Y / Screen.height, screen.Z);
}
