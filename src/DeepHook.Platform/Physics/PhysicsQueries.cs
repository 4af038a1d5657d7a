/*
 * Answers spatial and contact questions about the Aether world for colliders. Rays go through
 * Aether's own ray cast, which reports to OnRayHit. Shape casts and overlaps first gather
 * candidates by bounding box, then test each child shape exactly, by time of impact for casts and
 * by core distance or a point test for overlaps. Contact queries instead walk the contacts Aether
 * already holds and do not carry moved transforms over first. The mask, trigger flag, candidates
 * and hits live in fields shared by the queries, so one query must finish, and its result be
 * copied out, before the next begins.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace DeepHook.Platform.Physics;

/// <summary>
/// The world's queries. Every answer goes into a buffer the caller owns or into the query's own reused
/// buffers: nothing is allocated per call once the few cast shapes a game uses have been seen. Casts that
/// start inside a collider do not report it.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Two shapes this close count as overlapping (Aether's own overlap test uses the same bound).</summary>
    private const float touchDistance = 10f * Settings.Epsilon;

    /// <summary>An endless ray is cut here: far beyond any world the game builds.</summary>
    private const float longestRay = 100000f;

    /// <summary>The cast-shape caches are cleared when they grow past this many sizes.</summary>
    private const int castShapeCacheLimit = 64;

    private readonly PhysicsWorld world;
    /// <summary>
    /// Filled by Gather with colliders whose boxes lie near the query and which pass the mask; the
    /// exact test is still to come.
    /// </summary>
    private readonly List<Collider2D> candidates = new();
    /// <summary>
    /// Holds at most one hit per collider, in the order found until CopySorted sorts it.
    /// </summary>
    private readonly List<RaycastHit2D> hits = new();
    /// <summary>
    /// Both delegates are made once in the constructor, since turning a method into a delegate at
    /// each call would allocate.
    /// </summary>
    private readonly QueryReportFixtureDelegate collect;
    private readonly RayCastReportFixtureDelegate rayHit;
    /// <summary>
    /// A circle of no radius, so a single point. It also serves circles of any size, whose radius
    /// is added to the distance bound instead.
    /// </summary>
    private readonly DistanceProxy pointProxy = new(new CircleShape(0f, 0f), 0);
    private readonly Dictionary<float, DistanceProxy> circleProxies = new();
    private readonly Dictionary<Vector2, DistanceProxy> boxProxies = new();
    private TOIInput toi = new();
    /// <summary>
    /// The number of the current gather; a collider whose queryMark equals it has been looked at
    /// already.
    /// </summary>
    private int mark;
    private int layerMask;
    private bool hitTriggers;
    private bool collectAllRayHits;
    private RaycastHit2D nearest;
    private float rayLength;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        collect = Collect;
        rayHit = OnRayHit;
    }

    /// <summary>Lets go of the colliders the last queries found.</summary>
    public void Forget()
    {
        // Drops the references, so that the lists do not keep removed colliders alive. The cached
        // cast shapes stay, as they refer to no collider.
        candidates.Clear();
        hits.Clear();
        nearest = default;
    }

    public RaycastHit2D Ray(Vector2 from, Vector2 to, int mask)
    {
        BeginRay(from, to, mask, all: false);
        // A ray of no length has no direction to cast along, so it is skipped and the empty result
        // left by BeginRay stands.
        if (rayLength > 0) world.aether.RayCast(rayHit, from, to);
        return nearest;
    }

    public int RayAll(Vector2 from, Vector2 to, int mask, RaycastHit2D[] results)
    {
        BeginRay(from, to, mask, all: true);
        if (rayLength > 0) world.aether.RayCast(rayHit, from, to);
        return CopySorted(results);
    }

    /// <summary>
    /// The direction need not have unit length: from (2, 10) along (0, -3) with distance 5 the end
    /// is (2, 5). A zero direction gives a zero unit and an end equal to the origin. The cap also
    /// keeps an infinite distance out of the product, where infinity times a zero component would
    /// give NaN.
    /// </summary>
    public static Vector2 RayEnd(Vector2 origin, Vector2 direction, float distance, out Vector2 unit)
    {
        unit = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        return origin + unit * MathF.Min(distance, longestRay);
    }

    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int mask)
    {
        // The radius goes in twice: first as the part the core distance leaves out, then as the
        // margin for the bounding box.
        Cast(CircleProxy(radius), radius, radius, origin, 0f, direction, distance, mask, all: false);
        return nearest;
    }

    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, int mask, RaycastHit2D[] results)
    {
        Cast(CircleProxy(radius), radius, radius, origin, 0f, direction, distance, mask, all: true);
        return CopySorted(results);
    }

    public RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angleDegrees, Vector2 direction, float distance, int mask)
    {
        // A box has no radius to add, and half its diagonal covers it at any angle: a 3 by 4 box
        // reaches 2.5 from its centre.
        Cast(BoxProxy(size), 0f, size.Length() * 0.5f, origin, MathHelper.ToRadians(angleDegrees), direction, distance, mask, all: false);
        return nearest;
    }

    public int BoxCastAll(Vector2 origin, Vector2 size, float angleDegrees, Vector2 direction, float distance, int mask, RaycastHit2D[] results)
    {
        Cast(BoxProxy(size), 0f, size.Length() * 0.5f, origin, MathHelper.ToRadians(angleDegrees), direction, distance, mask, all: true);
        return CopySorted(results);
    }

    public int OverlapPoint(Vector2 point, int mask, Collider2D[] results)
    {
        // The tiny box only finds candidates around the point; TestPoint then decides, and since
        // an edge has no inside, edges are not reported here.
        Gather(new AABB(point, 2 * touchDistance, 2 * touchDistance), mask, world.queriesHitTriggers);
        int count = 0;
        foreach (var c in candidates)
        {
            if (count == results.Length) break;
            if (c.fixture!.TestPoint(ref point)) results[count++] = c;
        }
        return count;
    }

    public int OverlapCircle(Vector2 center, float radius, int mask, Collider2D[] results)
    {
        Gather(new AABB(center, 2 * radius, 2 * radius), mask, world.queriesHitTriggers);
        return Overlapping(pointProxy, radius, new AetherTransform(center, 0f), results);
    }

    public int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int mask, Collider2D[] results)
    {
        // The box's full diagonal is used as width and height of the search area, so it holds the
        // box however it is turned: 3 by 4 gives a square of side 5.
        float reach = size.Length();
        Gather(new AABB(center, reach, reach), mask, world.queriesHitTriggers);
        return Overlapping(BoxProxy(size), 0f, new AetherTransform(center, MathHelper.ToRadians(angleDegrees)), results);
    }

    public int OverlapCollider(Collider2D collider, ContactFilter2D filter, Collider2D[] results)
    {
        var fixture = collider.fixture;
        if (fixture == null) return 0;
        var box = FixtureBox(fixture);
        // Triggers are gathered whatever queriesHitTriggers says, because here the caller's filter
        // has the say.
        Gather(box, filter.useLayerMask ? filter.layerMask.value : Physics2D.AllLayers, triggers: true);
        var xf = fixture.Body.GetTransform();
        float radius = RadiusOf(fixture.Shape);
        int count = 0;
        foreach (var other in candidates)
        {
            if (count == results.Length) break;
            // Colliders on the same body are left out, as parts of one body would otherwise report
            // each other.
            if (other == collider || other.fixture!.Body == fixture.Body || !filter.Accepts(collider, other)) continue;
            for (int i = 0; i < fixture.Shape.ChildCount; i++)
            {
                if (!Overlaps(collider.Proxy(i), radius, xf, other)) continue;
                results[count++] = other;
                // One overlapping child is enough; going on could list the same collider twice.
                break;
            }
        }
        return count;
    }

    public bool ContainsPoint(Collider2D collider, Vector2 point)
    {
        world.SyncBeforeQuery();
        return collider.fixture != null && collider.fixture.TestPoint(ref point);
    }

    public Vector2 ClosestPoint(Collider2D collider, Vector2 position)
    {
        // Must come before the body's transform is read, or the answer could be for the pose
        // before a move.
        world.SyncBeforeQuery();
        var fixture = collider.fixture;
        if (fixture == null) return position;
        var xfB = fixture.Body.GetTransform();
        float radius = RadiusOf(fixture.Shape);
        float best = float.MaxValue;
        var closest = position;
        for (int i = 0; i < fixture.Shape.ChildCount; i++)
        {
            var output = Measure(pointProxy, new AetherTransform(position, 0f), collider.Proxy(i), xfB);
            // A position inside or on the shape is its own closest point. Returning here also
            // means the distance is above zero where it divides below.
            if (output.Distance <= radius) return position;
            float gap = output.Distance - radius;
            if (gap >= best) continue;
            best = gap;
            // Steps from the core out to the surface. For a circle of radius 1 at (0, 0) and a
            // position of (3, 0), the distance is 3 and the result (1, 0); for a polygon the
            // radius is 0 and PointB stands.
            closest = output.PointB + (position - output.PointB) / output.Distance * radius;
        }
        return closest;
    }

    public bool IsTouching(Collider2D a, Collider2D b, ContactFilter2D? filter)
    {
        if (a.fixture == null || b.fixture == null) return false;
        if (filter is { } f && !f.Accepts(a, b)) return false;
        for (var edge = a.fixture.Body.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            // The list belongs to the whole body, so contacts of its other fixtures appear as
            // well, and Aether may hold the pair in either order.
            if (c.IsTouching && ((c.FixtureA == a.fixture && c.FixtureB == b.fixture) || (c.FixtureA == b.fixture && c.FixtureB == a.fixture))) return true;
        }
        return false;
    }

    public bool IsTouchingLayers(Collider2D collider, int mask)
    {
        if (collider.fixture == null) return false;
        for (var edge = collider.fixture.Body.ContactList; edge != null; edge = edge.Next)
        {
            var other = OtherOf(edge.Contact, collider.fixture);
            if (other != null && (mask & (1 << other.gameObject.layer)) != 0) return true;
        }
        return false;
    }

    /// <summary>The points where <paramref name="collider"/> touches others (or only <paramref name="only"/>), normals pointing toward it.</summary>
    public int GetContacts(Collider2D collider, Collider2D? only, ContactFilter2D? filter, ContactPoint2D[] results)
    {
        var fixture = collider.fixture;
        if (fixture == null) return 0;
        int count = 0;
        for (var edge = fixture.Body.ContactList; edge != null && count < results.Length; edge = edge.Next)
        {
            var contact = edge.Contact;
            var other = OtherOf(contact, fixture);
            if (other == null || (only != null && other != only) || (filter is { } f && !f.Accepts(collider, other))) continue;
            // A contact with a trigger has no manifold points, so it adds nothing here, though the
            // overload that lists colliders does report it.
            contact.GetWorldManifold(out Vector2 normal, out FixedArray2<Vector2> points);
            // Aether's normal points from fixture A to fixture B, so it is turned round when this
            // collider is A.
            var towardSelf = contact.FixtureA == fixture ? -normal : normal;
            // The other's velocity as seen from this collider: falling at (0, -5) onto still
            // ground gives (0, 5). Only linear velocity counts, so spin adds nothing.
            var relative = VelocityOf(other) - VelocityOf(collider);
            for (int i = 0; i < contact.Manifold.PointCount && count < results.Length; i++)
            {
                var mp = contact.Manifold.Points[i];
                results[count++] = new ContactPoint2D
                {
                    point = points[i],
                    normal = towardSelf,
                    normalImpulse = mp.NormalImpulse,
                    tangentImpulse = mp.TangentImpulse,
                    relativeVelocity = relative,
                    collider = other,
                    otherCollider = collider,
                };
            }
        }
        return count;
    }

    /// <summary>The distinct colliders touching <paramref name="collider"/>.</summary>
    public int GetContacts(Collider2D collider, ContactFilter2D? filter, Collider2D[] results)
    {
        var fixture = collider.fixture;
        if (fixture == null) return 0;
        int count = 0;
        for (var edge = fixture.Body.ContactList; edge != null && count < results.Length; edge = edge.Next)
        {
            var other = OtherOf(edge.Contact, fixture);
            // Two bodies' fixtures may share several contacts, so repeats are skipped. The search
            // stops at count because later slots may hold leftovers from the caller's earlier use.
            if (other == null || (filter is { } f && !f.Accepts(collider, other)) || Array.IndexOf(results, other, 0, count) >= 0) continue;
            results[count++] = other;
        }
        return count;
    }

    /// <summary>The collider on the other side of a touching contact of <paramref name="fixture"/>, or null.</summary>
    private static Collider2D? OtherOf(Contact contact, Fixture fixture)
    {
        // Aether lists a contact as soon as the bounding boxes meet, so being listed does not yet
        // mean touching. The casts below rely on each fixture's Tag holding its Collider2D.
        if (!contact.IsTouching) return null;
        if (contact.FixtureA == fixture) return (Collider2D)contact.FixtureB.Tag;
        if (contact.FixtureB == fixture) return (Collider2D)contact.FixtureA.Tag;
        return null;
    }

    private static Vector2 VelocityOf(Collider2D collider) => collider.host?.body.LinearVelocity ?? Vector2.Zero;

    private void BeginRay(Vector2 from, Vector2 to, int mask, bool all)
    {
        // OnRayHit receives only the fixture and the hit, so the query's settings reach it through
        // these fields.
        layerMask = mask;
        hitTriggers = world.queriesHitTriggers;
        collectAllRayHits = all;
        nearest = default;
        hits.Clear();
        rayLength = Vector2.Distance(from, to);
        world.SyncBeforeQuery();
    }

    private float OnRayHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        var collider = (Collider2D)fixture.Tag;
        // The value returned steers Aether's cast: -1 passes over this fixture, 1 goes on with the
        // full ray, and a fraction cuts the ray there.
        if (!Passes(collider, layerMask, hitTriggers)) return -1f;
        var hit = new RaycastHit2D
        {
            point = point,
            normal = normal,
            fraction = fraction,
            distance = fraction * rayLength,
            centroid = point,
            collider = collider,
        };
        if (collectAllRayHits)
        {
            Keep(hit);
            return 1f;
        }
        nearest = hit;
        // Fixtures arrive in no set order, but the ray now ends at this hit, so a later report can
        // only be as near or nearer. On a ray of length 10, a hit at 0.4 rules out what lies
        // beyond 4.
        return fraction;
    }

    private void Cast(DistanceProxy shape, float radius, float reach, Vector2 origin, float angle, Vector2 direction, float distance, int mask, bool all)
    {
        // Cleared before the early return, so that a cast with no direction reports nothing rather
        // than the last query's hit.
        nearest = default;
        hits.Clear();
        var end = RayEnd(origin, direction, distance, out var unit);
        if (unit == Vector2.Zero) return;
        float length = Vector2.Distance(origin, end);
        // The box round the whole path, widened by the shape's reach: from (0, 0) to (10, 0) with
        // reach 1 it runs from (-1, -1) to (11, 1).
        var lower = Vector2.Min(origin, end) - new Vector2(reach);
        var upper = Vector2.Max(origin, end) + new Vector2(reach);
        Gather(new AABB(lower, upper), mask, world.queriesHitTriggers);
        // The angle is the same at both ends, so the shape slides without turning, and the time of
        // impact is a fraction of the path.
        var sweepA = new Sweep { C0 = origin, C = end, A0 = angle, A = angle };
        foreach (var collider in candidates)
        {
            var fixture = collider.fixture!;
            var xfB = fixture.Body.GetTransform();
            // The collider stands still during the cast. The sweep's local centre stays zero, so
            // its position must be the body's origin, not its centre of mass.
            var sweepB = new Sweep { C0 = xfB.p, C = xfB.p, A0 = fixture.Body.Rotation, A = fixture.Body.Rotation };
            for (int i = 0; i < fixture.Shape.ChildCount; i++)
            {
                toi.ProxyA = shape;
                toi.ProxyB = collider.Proxy(i);
                toi.SweepA = sweepA;
                toi.SweepB = sweepB;
                toi.TMax = 1f;
                TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref toi);
                // a cast that starts inside or touching the shape does not report it
                if (output.State != TOIOutputState.Touching || output.T <= 0f) continue;
                var hit = CastHit(shape, radius, collider, i, origin, unit, output.T * length, angle, xfB);
                // Taken from the corrected distance, so that hits are compared and sorted by what
                // is reported.
                hit.fraction = length > 0 ? hit.distance / length : 0f;
                if (all) Keep(hit);
                else if (nearest.collider == null || hit.fraction < nearest.fraction) nearest = hit;
            }
        }
    }

    /// <summary>
    /// Where the cast met the collider. The time of impact stops a shape a little short of (or, for a
    /// circle, a little into) the exact surface; the gap is taken back along the cast so the reported
    /// distance is to the surface itself.
    /// </summary>
    private RaycastHit2D CastHit(DistanceProxy shape, float radiusA, Collider2D collider, int child, Vector2 origin, Vector2 unit, float travelled, float angle, AetherTransform xfB)
    {
        var output = Measure(shape, new AetherTransform(origin + unit * travelled, angle), collider.Proxy(child), xfB);
        // Points from the collider toward the cast shape. When the cores meet there is no
        // direction between them, so the reverse of the travel is used.
        var normal = output.Distance > Settings.Epsilon ? (output.PointA - output.PointB) / output.Distance : -unit;
        float radiusB = RadiusOf(collider.fixture!.Shape);
        // Positive when the shape stopped short of the surface, negative when it went in.
        float gap = output.Distance - radiusA - radiusB;
        float facing = -Vector2.Dot(unit, normal);
        // The gap lies along the normal, so the way along the cast is longer: a gap of 0.02 at a
        // facing of 0.5 takes 0.04. Near-grazing hits are left as they are, since dividing by a
        // tiny facing would throw the distance far off; the lower bound keeps the hit from falling
        // behind the origin.
        if (facing > 0.1f) travelled = MathF.Max(0f, travelled + gap / facing);
        return new RaycastHit2D
        {
            point = output.PointB + normal * radiusB,
            normal = normal,
            distance = travelled,
            centroid = origin + unit * travelled,
            collider = collider,
        };
    }

    /// <summary>Keeps the nearest hit per collider (an edge may be hit on several segments).</summary>
    private void Keep(RaycastHit2D hit)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].collider != hit.collider) continue;
            if (hit.fraction < hits[i].fraction) hits[i] = hit;
            return;
        }
        hits.Add(hit);
    }

    private int CopySorted(RaycastHit2D[] results)
    {
        // An insertion sort in place, which allocates nothing and leaves equal fractions in the
        // order found. It sorts the full list before copying, so a short buffer gets the nearest
        // hits: 0.6, 0.2 and 0.4 into two slots gives 0.2 and 0.4.
        for (int i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].fraction > item.fraction)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = item;
        }
        int count = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = hits[i];
        return count;
    }

    /// <summary>
    /// Expects Gather to have run for the same area. Stops once the buffer is full, so which
    /// colliders are left out depends on the order they were gathered in.
    /// </summary>
    private int Overlapping(DistanceProxy shape, float radius, AetherTransform xf, Collider2D[] results)
    {
        int count = 0;
        foreach (var c in candidates)
        {
            if (count == results.Length) break;
            if (Overlaps(shape, radius, xf, c)) results[count++] = c;
        }
        return count;
    }

    private bool Overlaps(DistanceProxy shape, float radius, AetherTransform xf, Collider2D other)
    {
        var fixture = other.fixture!;
        var xfB = fixture.Body.GetTransform();
        // Measure leaves radii out, so they are added to the bound: a query circle of radius 2
        // meets a circle collider of radius 1 when their centres are at most 3 apart, plus the
        // touch distance.
        float reach = radius + RadiusOf(fixture.Shape) + touchDistance;
        for (int i = 0; i < fixture.Shape.ChildCount; i++)
            if (Measure(shape, xf, other.Proxy(i), xfB).Distance <= reach) return true;
        return false;
    }

    /// <summary>The distance between the shapes' cores: polygons without their skin, circles as their centres.</summary>
    private static DistanceOutput Measure(DistanceProxy a, AetherTransform xfA, DistanceProxy b, AetherTransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = false };
        var cache = new SimplexCache();
        Distance.ComputeDistance(out DistanceOutput output, out cache, input);
        return output;
    }

    /// <summary>
    /// Polygons and edges also carry a small Radius in Aether, their skin, which is counted as zero
    /// so that results refer to the drawn outline.
    /// </summary>
    private static float RadiusOf(Shape shape) => shape is CircleShape ? shape.Radius : 0f;

    private static AABB FixtureBox(Fixture fixture)
    {
        // A shape with several children has one box for each, joined here into one. The fixture
        // must already have its proxies, as the first is read without a check.
        fixture.GetAABB(out AABB box, 0);
        for (int i = 1; i < fixture.ProxyCount; i++)
        {
            fixture.GetAABB(out AABB child, i);
            box.Combine(ref child);
        }
        return box;
    }

    private void Gather(AABB box, int mask, bool triggers)
    {
        // Moved transforms go into their bodies first, so that the search and the exact tests that
        // follow see the current poses.
        world.SyncBeforeQuery();
        candidates.Clear();
        mark++;
        layerMask = mask;
        hitTriggers = triggers;
        world.aether.QueryAABB(collect, ref box);
    }

    private bool Collect(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        // A fixture with several children can be reported once for each. Marking before the mask
        // test means a refused collider is not tested again either; returning true keeps the
        // search going.
        if (collider.queryMark == mark) return true;
        collider.queryMark = mark;
        if (Passes(collider, layerMask, hitTriggers)) candidates.Add(collider);
        return true;
    }

    /// <summary>
    /// The mask has one bit per layer: 12 holds layers 2 and 3, so a collider on layer 3, bit 8,
    /// passes.
    /// </summary>
    private static bool Passes(Collider2D collider, int mask, bool triggers) =>
        (mask & (1 << collider.gameObject.layer)) != 0 && (triggers || !collider.isTrigger);

    /// <summary>The cast shapes carry their size, so each size a game casts with is made once and kept.</summary>
    private DistanceProxy CircleProxy(float radius)
    {
        if (circleProxies.TryGetValue(radius, out var proxy)) return proxy;
        if (circleProxies.Count >= castShapeCacheLimit) circleProxies.Clear();
        // A negative radius is made a circle of radius zero, though it is kept under the value
        // asked for.
        proxy = new DistanceProxy(new CircleShape(MathF.Max(radius, 0f), 0f), 0);
        circleProxies[radius] = proxy;
        return proxy;
    }

    private DistanceProxy BoxProxy(Vector2 size)
    {
        if (boxProxies.TryGetValue(size, out var proxy)) return proxy;
        if (boxProxies.Count >= castShapeCacheLimit) boxProxies.Clear();
        // Signs are dropped and a flat side is widened, as a polygon needs some area: a size of
        // (-2, 0) gives half extents of 1 and half the minimum extent.
        var half = new Vector2(MathF.Max(MathF.Abs(size.X), ShapeGeometry.minimumExtent), MathF.Max(MathF.Abs(size.Y), ShapeGeometry.minimumExtent)) * 0.5f;
        proxy = new DistanceProxy(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 0f), 0);
        boxProxies[size] = proxy;
        return proxy;
    }
}
