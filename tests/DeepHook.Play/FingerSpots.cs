using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Play;

/// <summary>
/// Where a held finger may rest. While the finger is down the launcher makes the body under it the magnet's
/// target, and a fixed block under it drops the target, so a steering finger keeps off every body but the one
/// sought: it is moved to the nearest free spot around the point it wants.
/// </summary>
public sealed class FingerSpots
{
    // a little wider than the launcher's touch circle, as the finger moves between looks
    private const float margin = 0.08f;
    private const int rings = 2;
    private const int aheadSteps = 12;
    private const float aheadStep = 0.25f;
    private const float ringStep = 0.18f;
    private const int perRing = 8;

    private readonly Collider2D[] hits = new Collider2D[16];
    private readonly Vector2[] offsets = MakeOffsets();

    /// <summary>
    /// The free spot nearest <paramref name="want"/> (itself when free), else the first free one further on the
    /// way from <paramref name="from"/> through it, which draws the hook the same way; <paramref name="allowed"/>
    /// may lie under the finger.
    /// </summary>
    public Vector2 Near(Vector2 want, Rigidbody2D? allowed, Vector2 from)
    {
        foreach (var offset in offsets)
            if (Free(want + offset, allowed)) return want + offset;
        var way = want - from;
        if (way.LengthSquared() < 0.0001f) return want;
        way.Normalize();
        var side = new Vector2(-way.Y, way.X) * ringStep;
        for (int step = 1; step <= aheadSteps; step++)
        {
            var ahead = want + way * (step * aheadStep);
            if (Free(ahead, allowed)) return ahead;
            if (Free(ahead + side, allowed)) return ahead + side;
            if (Free(ahead - side, allowed)) return ahead - side;
        }
        return want;
    }

    /// <summary>Whether the launcher would pick or drop nothing but <paramref name="allowed"/> with the finger's aim at the point.</summary>
    public bool Free(Vector2 at, Rigidbody2D? allowed)
    {
        var canon = Config.gc!.canon!;
        int n = Physics2D.OverlapCircleNonAlloc(at, canon.targetTouchRadius + margin, hits, canon.targetSelectMask);
        for (int i = 0; i < n; i++)
        {
            var body = hits[i].attachedRigidbody;
            if (body == null || body == allowed) continue;
            if (hits[i].GetComponent<Destroyable>() != null) return false;
        }
        return true;
    }

    private static Vector2[] MakeOffsets()
    {
        var all = new Vector2[1 + rings * perRing];
        for (int ring = 1; ring <= rings; ring++)
            for (int k = 0; k < perRing; k++)
            {
                float angle = MathF.Tau * k / perRing;
                all[(ring - 1) * perRing + k + 1] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring * ringStep;
            }
        return all;
    }
}
