using DeepHook.Platform.Physics;

namespace DeepHook.Field;

/// <summary>What the bodies on a blast's line of fire take out of its damage.</summary>
public static class BlastCover
{
    /// <summary>
    /// Takes from <paramref name="budget"/> the life (at least 0) of each body hit on the line, in order,
    /// until it is spent. Explosive blocks give no cover; with <paramref name="solidOnly"/> neither do hits
    /// without a body or on triggers.
    /// </summary>
    public static float Absorb(RaycastHit2D[] hits, int count, float budget, bool solidOnly)
    {
        for (int i = 0; i < count && budget > 0f; i++)
        {
            var collider = hits[i].collider;
            if (collider == null) continue;
            if (solidOnly && (collider.attachedRigidbody == null || collider.isTrigger)) continue;
            var body = collider.GetComponent<Destroyable>();
            if (body == null || body.GetDestroyType() == (int)TRocks.EXPLOSIVE) continue;
            budget -= Math.Max(0f, body.GetLife());
        }
        return budget;
    }
}
