/*
 * Keeps a box as centre and full size and derives its corners on each read, so a write to either
 * field shows at once in the corners and in the containment test.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public readonly Vector3 extents => size * 0.5f;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        // Faces count as inside; with size.Z 0, only points at exactly center.Z pass.
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    public override readonly string ToString() => $"Center: {center}, Extents: {extents}";
}
