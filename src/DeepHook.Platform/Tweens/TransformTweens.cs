using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tweens;

/// <summary>Tweens of a transform: position, local position, scale, and paths through waypoints.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.Start(TweenProperty.Position, t, new Vector4(to, 0f), duration, 0b111);

    public static Tween TweenPositionX(this Transform t, float x, float duration) =>
        Tweens.Start(TweenProperty.Position, t, new Vector4(x, 0f, 0f, 0f), duration, 0b001);

    public static Tween TweenPositionY(this Transform t, float y, float duration) =>
        Tweens.Start(TweenProperty.Position, t, new Vector4(0f, y, 0f, 0f), duration, 0b010);

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.Start(TweenProperty.LocalPosition, t, new Vector4(to, 0f), duration, 0b111);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.Start(TweenProperty.Scale, t, new Vector4(to, 0f), duration, 0b111);

    /// <summary>Scales uniformly on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Moves the transform from where it stands through <paramref name="waypoints"/>, sampling each segment at
    /// <paramref name="pointsPerSegment"/> points so it moves at an even pace. The waypoint callback counts
    /// the starting point as waypoint 0.
    /// </summary>
    public static Tween TweenPath(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, int pointsPerSegment = 10)
    {
        var handle = Tweens.Start(TweenProperty.Path, t, Vector4.Zero, duration);
        var core = handle.core!;
        core.pathType = type;
        core.pathResolution = pointsPerSegment;
        core.path.points.Add(t.position);
        foreach (var p in waypoints) core.path.points.Add(p);
        return handle;
    }

    /// <summary>Kills the tweens of this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
