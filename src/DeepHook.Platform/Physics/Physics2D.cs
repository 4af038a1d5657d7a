using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Physics;

/// <summary>
/// The physics world's settings and queries. Queries take a layer mask and write into the caller's buffers;
/// ray, line, circle and box casts that start inside a collider do not report it, and triggers are reported
/// unless <see cref="queriesHitTriggers"/> or the contact filter leaves them out.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Bytes the physics library allocated inside its steps since the engine started, our contact callbacks left out.</summary>
    public static long libraryAllocatedBytes => PhysicsWorld.CurrentOrNull?.libraryBytes ?? 0;

    public static Vector2 gravity
    {
        get => World.aether.Gravity;
        set => World.aether.Gravity = value;
    }

    /// <summary>Whether the mask-only queries report trigger colliders.</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>When set, every query first carries moved transforms into their bodies; when not, <see cref="SyncTransforms"/> does.</summary>
    public static bool autoSyncTransforms
    {
        get => World.autoSyncTransforms;
        set => World.autoSyncTransforms = value;
    }

    /// <summary>Carries every moved transform into its body now, so bodies laid this step are seen by queries at once.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true) => World.SetIgnored(collider1, collider2, ignore);

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2) => World.IsIgnored(collider1, collider2);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        World.SetLayerCollision(layer1, layer2, !ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return !World.layers.Collide(layer1, layer2);
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return World.layers.MaskFor(layer);
    }

    /// <summary>The nearest collider along the ray.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var end = PhysicsQueries.RayEnd(origin, direction, distance, out _);
        return World.queries.Ray(origin, end, layerMask);
    }

    /// <summary>Every collider along the ray, nearest first, as many as <paramref name="results"/> holds; returns how many.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var end = PhysicsQueries.RayEnd(origin, direction, distance, out _);
        return World.queries.RayAll(origin, end, layerMask, results);
    }

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => World.queries.Ray(start, end, layerMask);

    public static int LinecastNonAlloc(Vector2 start, Vector2 end, RaycastHit2D[] results, int layerMask = DefaultRaycastLayers) =>
        World.queries.RayAll(start, end, layerMask, results);

    /// <summary>The first collider a circle moving along <paramref name="direction"/> meets.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.queries.CircleCast(origin, radius, direction, distance, layerMask);

    public static int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.queries.CircleCastAll(origin, radius, direction, distance, layerMask, results);

    /// <summary>The first collider a box (turned by <paramref name="angle"/> degrees) moving along <paramref name="direction"/> meets.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.queries.BoxCast(origin, size, angle, direction, distance, layerMask);

    public static int BoxCastNonAlloc(Vector2 origin, Vector2 size, float angle, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.queries.BoxCastAll(origin, size, angle, direction, distance, layerMask, results);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => First(World.queries.OverlapPoint(point, layerMask, one));

    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        World.queries.OverlapPoint(point, layerMask, results);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        First(World.queries.OverlapCircle(point, radius, layerMask, one));

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        World.queries.OverlapCircle(point, radius, layerMask, results);

    /// <summary>A collider overlapping the box centred at <paramref name="point"/>, turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        First(World.queries.OverlapBox(point, size, angle, layerMask, one));

    public static int OverlapBoxNonAlloc(Vector2 point, Vector2 size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        World.queries.OverlapBox(point, size, angle, layerMask, results);

    public static int OverlapCollider(Collider2D collider, ContactFilter2D contactFilter, Collider2D[] results) => collider.OverlapCollider(contactFilter, results);

    public static int GetContacts(Collider2D collider, ContactPoint2D[] contacts) => collider.GetContacts(contacts);

    public static int GetContacts(Collider2D collider, ContactFilter2D contactFilter, ContactPoint2D[] contacts) => collider.GetContacts(contactFilter, contacts);

    public static int GetContacts(Collider2D collider, Collider2D[] colliders) => collider.GetContacts(colliders);

    public static int GetContacts(Collider2D collider, ContactFilter2D contactFilter, Collider2D[] colliders) => collider.GetContacts(contactFilter, colliders);

    /// <summary>The points where <paramref name="collider1"/> touches <paramref name="collider2"/>, normals pointing toward <paramref name="collider1"/>.</summary>
    public static int GetContacts(Collider2D collider1, Collider2D collider2, ContactFilter2D contactFilter, ContactPoint2D[] contacts) =>
        World.queries.GetContacts(collider1, collider2, contactFilter, contacts);

    public static bool IsTouching(Collider2D collider1, Collider2D collider2) => collider1.IsTouching(collider2);

    public static bool IsTouching(Collider2D collider1, Collider2D collider2, ContactFilter2D contactFilter) => collider1.IsTouching(collider2, contactFilter);

    public static bool IsTouchingLayers(Collider2D collider, int layerMask = AllLayers) => collider.IsTouchingLayers(layerMask);

    public static Vector2 ClosestPoint(Vector2 position, Collider2D collider) => collider.ClosestPoint(position);

    /// <summary>A one-slot buffer for the queries that answer a single collider.</summary>
    private static readonly Collider2D[] one = new Collider2D[1];

    private static Collider2D? First(int count)
    {
        if (count == 0) return null;
        var found = one[0];
        one[0] = null!;
        return found;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerMatrix.layerCount) throw new ArgumentOutOfRangeException(nameof(layer), $"Layers are 0 to {LayerMatrix.layerCount - 1}.");
    }
}
