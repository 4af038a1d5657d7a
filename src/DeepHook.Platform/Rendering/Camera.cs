using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>
/// The eye on the world, looking along +z from its position: orthographic for play, perspective for the
/// intro's close-ups. Screen points are design pixels (bottom-left origin, y up) with z the distance in
/// front of the camera; viewport points are the same over 0 to 1.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic = true;
    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float orthographicSize = 15f;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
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

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    /// <summary>Width over height.</summary>
    public float aspect => Screen.width / (float)Screen.height;

    protected internal override void OnEnable() => RenderRegistry.Of(Engine.Current).cameras.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(Engine.Current).cameras.Remove(this);

    public CameraView view => new(transform.position, orthographic, orthographicSize, fieldOfView, Screen.width, Screen.height, nearClipPlane);

    /// <summary>A screen point (z: distance in front of the camera) to the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => view.ScreenToWorld(new Vector2(screen.X, screen.Y), screen.Z);

    /// <summary>A world point to the screen; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = view;
        var p = v.WorldToScreen(world);
        return new Vector3(p.X, p.Y, world.Z - v.position.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.width, screen.Y / Screen.height, screen.Z);
}
