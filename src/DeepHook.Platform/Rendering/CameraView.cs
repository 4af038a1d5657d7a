using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Rendering;

/// <summary>A camera's projection frozen for one frame: world points to screen pixels (bottom-left origin, y up).</summary>
public readonly struct CameraView
{
    public readonly Vector3 position;
    public readonly bool orthographic;
    public readonly float orthographicSize;
    public readonly float tanHalfFov;
    public readonly float screenWidth;
    public readonly float screenHeight;
    public readonly float nearClip;

    public CameraView(Vector3 position, bool orthographic, float orthographicSize, float fieldOfViewDegrees, float screenWidth, float screenHeight, float nearClip = 0.3f)
    {
        this.position = position;
        this.orthographic = orthographic;
        this.orthographicSize = orthographicSize;
        tanHalfFov = MathF.Tan(MathHelper.ToRadians(fieldOfViewDegrees) * 0.5f);
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
        this.nearClip = nearClip;
    }

    /// <summary>Screen pixels per world unit at a distance in front of the camera.</summary>
    public float PixelsPerUnit(float depth)
    {
        float halfHeight = orthographic ? orthographicSize : MathF.Max(depth, 1e-4f) * tanHalfFov;
        return screenHeight / (2f * MathF.Max(halfHeight, 1e-6f));
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        float scale = PixelsPerUnit(world.Z - position.Z);
        return new Vector2(screenWidth * 0.5f + (world.X - position.X) * scale, screenHeight * 0.5f + (world.Y - position.Y) * scale);
    }

    /// <summary>The world point under a screen point at <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth)
    {
        float scale = PixelsPerUnit(depth);
        return new Vector3(position.X + (screen.X - screenWidth * 0.5f) / scale, position.Y + (screen.Y - screenHeight * 0.5f) / scale, position.Z + depth);
    }

    /// <summary>Whether a world-space box (centre and half size) can be seen at all.</summary>
    public bool CanSee(Vector3 centre, Vector2 halfSize)
    {
        float depth = centre.Z - position.Z;
        if (!orthographic && depth <= nearClip) return false;
        float scale = PixelsPerUnit(depth);
        float halfW = screenWidth * 0.5f / scale, halfH = screenHeight * 0.5f / scale;
        return MathF.Abs(centre.X - position.X) <= halfW + halfSize.X && MathF.Abs(centre.Y - position.Y) <= halfH + halfSize.Y;
    }
}
