using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Tweens;

/// <summary>
/// A path through waypoints, sampled at a number of points per segment so that it can be walked at a
/// constant speed: a fraction of the way is a fraction of its length. Buffers are kept between uses.
/// </summary>
internal sealed class TweenPath
{
    public readonly List<Vector3> points = new();
    private readonly List<float> sampleLengths = new();
    private readonly List<float> waypointLengths = new();
    private PathType type;
    private int resolution;

    public float length { get; private set; }
    public int waypointCount => points.Count;

    public void Clear()
    {
        points.Clear();
        sampleLengths.Clear();
        waypointLengths.Clear();
        length = 0;
    }

    /// <summary>Measures the path once its points are in place; the first point is where it starts.</summary>
    public void Build(PathType pathType, int pointsPerSegment)
    {
        type = pathType;
        resolution = pathType == PathType.Linear ? 1 : Math.Max(1, pointsPerSegment);
        sampleLengths.Clear();
        waypointLengths.Clear();
        sampleLengths.Add(0f);
        waypointLengths.Add(0f);
        float total = 0f;
        var previous = points.Count > 0 ? points[0] : Vector3.Zero;
        for (int segment = 0; segment < points.Count - 1; segment++)
        {
            for (int step = 1; step <= resolution; step++)
            {
                var p = PointOnSegment(segment, step / (float)resolution);
                total += Vector3.Distance(previous, p);
                sampleLengths.Add(total);
                previous = p;
            }
            waypointLengths.Add(total);
        }
        length = total;
    }

    /// <summary>The point at a fraction of the path's length (0 the start, 1 the end).</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (points.Count == 0) return Vector3.Zero;
        if (points.Count == 1 || length <= 0f) return points[fraction < 1f ? 0 : points.Count - 1];
        float distance = Math.Clamp(fraction, 0f, 1f) * length;
        int sample = FindSample(distance);
        float from = sampleLengths[sample], to = sampleLengths[sample + 1];
        float within = to > from ? (distance - from) / (to - from) : 0f;
        int segment = sample / resolution;
        float t = (sample % resolution + within) / resolution;
        return PointOnSegment(segment, t);
    }

    /// <summary>The highest waypoint index whose place on the path has been reached at this fraction.</summary>
    public int WaypointReached(float fraction)
    {
        float distance = Math.Clamp(fraction, 0f, 1f) * length;
        int reached = 0;
        for (int i = 1; i < waypointLengths.Count; i++)
            if (waypointLengths[i] <= distance + 1e-4f) reached = i;
        return fraction >= 1f ? waypointLengths.Count - 1 : reached;
    }

    private int FindSample(float distance)
    {
        int low = 0, high = sampleLengths.Count - 2;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (sampleLengths[mid] <= distance) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        // The ends get mirrored control points, so the curve leaves the first point and reaches the last head-on.
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < points.Count ? points[segment + 2] : 2f * p2 - p1;
        return Vector3.CatmullRom(p0, p1, p2, p3, t);
    }
}
