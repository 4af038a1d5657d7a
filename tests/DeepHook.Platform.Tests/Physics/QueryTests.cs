/*
 * Runs the Physics2D queries against a small fixed scene and checks hits, layer masks, triggers,
 * order and contact data. The theories take query names from Casts and Overlaps; the helpers Cast
 * and Overlap turn a name into the matching call and reduce its result to one hit or one collider,
 * so a single test body covers the direct and the NonAlloc forms. Targets builds the two boxes and
 * must run after the Engine is created. The remaining tests place their own colliders.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

/// <summary>
/// Each query against a box "near" at x 5 and a box "far" at x 9, both on layer 8, casting from the origin
/// along +x: it hits, it misses by mask, it ignores the collider it starts in, it sees triggers unless told not to.
/// </summary>
public sealed class QueryTests
{
    private const int targetLayer = 8;
    /// <summary>
    /// The mask has the bit of the target layer alone, so its complement accepts the other layers
    /// and misses both boxes.
    /// </summary>
    private const int onTarget = 1 << targetLayer;
    /// <summary>
    /// Also half the side of the box used in BoxCast, so circle and box casts stop at the same
    /// distance.
    /// </summary>
    private const float castRadius = 0.25f;

    /// <summary>
    /// The names must match the cases in Cast; an unknown one throws there.
    /// </summary>
    public static TheoryData<string> Casts => new() { "Raycast", "RaycastNonAlloc", "Linecast", "LinecastNonAlloc", "CircleCast", "CircleCastNonAlloc", "BoxCast", "BoxCastNonAlloc" };

    /// <summary>
    /// The names must match the cases in Overlap, which throws on others.
    /// </summary>
    public static TheoryData<string> Overlaps => new() { "OverlapPoint", "OverlapPointNonAlloc", "OverlapCircle", "OverlapCircleNonAlloc", "OverlapBox", "OverlapBoxNonAlloc", "OverlapCollider" };

    /// <summary>
    /// The near box spans x 4.5 to 5.5, so the hit point is at 4.5 for all forms and the normal
    /// faces back along the ray.
    /// </summary>
    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_hits_the_nearest_collider_in_its_way(string query)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var (near, _) = Targets();

        var hit = Cast(query, Vector2.Zero, onTarget);

        Assert.Same(near, hit.collider);
        Assert.Equal(4.5f, hit.point.X, 1);
        Assert.Equal(-1f, hit.normal.X, 3);
        // The distance is how far the shape's centre travels. A circle or box of half size 0.25
        // touches the face earlier, at 4.25, while a ray or line goes the full 4.5.
        float travelled = query.Contains("Circle") || query.Contains("Box") ? 4.5f - castRadius : 4.5f;
        Assert.InRange(hit.distance, travelled - 0.006f, travelled + 0.006f);
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_misses_colliders_outside_its_layer_mask(string query)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Targets();

        Assert.False(Cast(query, Vector2.Zero, ~onTarget));
    }

    /// <summary>
    /// The start (5, 0) is the centre of the near box. That box must be passed over, not end the
    /// cast, so the far one is reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_started_inside_a_collider_does_not_report_it(string query)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var (_, far) = Targets();

        var hit = Cast(query, new Vector2(5, 0), onTarget);

        Assert.Same(far, hit.collider);
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_reports_a_trigger_unless_triggers_are_left_out(string query)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var (near, far) = Targets();
        near.isTrigger = true;

        // Relies on queries seeing triggers until the setting below is changed. With triggers left
        // out, the cast must go on through the near box to the far one.
        Assert.Same(near, Cast(query, Vector2.Zero, onTarget).collider);
        Physics2D.queriesHitTriggers = false;
        Assert.Same(far, Cast(query, Vector2.Zero, onTarget).collider);
    }

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void An_overlap_query_finds_the_collider_on_its_layers(string query)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var (near, _) = Targets();

        Assert.Same(near, Overlap(query, onTarget, triggers: true));
        Assert.Null(Overlap(query, ~onTarget, triggers: true));
    }

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void An_overlap_query_reports_a_trigger_unless_triggers_are_left_out(string query)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var (near, _) = Targets();
        near.isTrigger = true;

        Assert.Same(near, Overlap(query, onTarget, triggers: true));
        // OverlapCollider is given a filter, so the global setting stays on for it and the filter
        // alone must leave the trigger out. The other queries take no filter and depend on the
        // global setting.
        Physics2D.queriesHitTriggers = query == "OverlapCollider";
        Assert.Null(Overlap(query, onTarget, triggers: false));
    }

    /// <summary>
    /// The walls are created in the order 7, 3, 5, so a result of 3 and 5 shows sorting by
    /// distance, and that a full buffer drops the farthest. With room for 5 the count is the 3
    /// colliders met.
    /// </summary>
    [Fact]
    public void A_ray_through_several_colliders_reports_them_nearest_first_as_many_as_the_buffer_holds()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var boxes = new[] { 7f, 3f, 5f }.Select(x => Wall($"at {x}", new Vector2(x, 0), 1, 1)).ToArray();
        var results = new RaycastHit2D[2];

        int count = Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.UnitX, results, 20f);

        Assert.Equal(2, count);
        Assert.Equal(new[] { "at 3", "at 5" }, results.Select(h => h.collider!.name));
        Assert.Equal(3, Physics2D.LinecastNonAlloc(Vector2.Zero, new Vector2(20, 0), new RaycastHit2D[5]));
    }

    /// <summary>
    /// A flat box on a flat floor touches at two points, at the height y 0 they share. The floor
    /// and the box are both asked, because each must see the contact from its own side.
    /// </summary>
    [Fact]
    public void A_collider_reports_who_touches_it_and_where_with_normals_pointing_at_itself()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var box = Box("box", new Vector2(0, 0.5f));
        var boxCollider = box.GetComponent<BoxCollider2D>()!;
        Steps(engine, 2);
        var points = new ContactPoint2D[4];
        var touching = new Collider2D[4];

        int count = floor.GetContacts(points);

        Assert.Equal(2, count);
        Assert.All(points.Take(count), p =>
        {
            Assert.Same(boxCollider, p.collider);
            Assert.Same(floor, p.otherCollider);
            // The normal points from the box down into the floor that was asked, hence -1; the box
            // gets 1 for the same contact.
            Assert.Equal(-1f, p.normal.Y, 3);
            Assert.Equal(0f, p.point.Y, 1);
            Assert.True(p.normalImpulse > 0);
        });
        // When no contact is found the value compared is 0, so the check fails instead of reading
        // points left in the buffer by the floor's query.
        Assert.Equal(1f, boxCollider.GetContacts(points) > 0 ? points[0].normal.Y : 0f, 3);
        Assert.Equal(1, floor.GetContacts(touching));
        Assert.Same(boxCollider, touching[0]);
        Assert.True(floor.IsTouching(boxCollider));
        Assert.True(Physics2D.IsTouchingLayers(floor, 1 << 0));
        Assert.False(Physics2D.IsTouchingLayers(floor, 1 << 5));
        // The box is on layer 0. A filter for layer 5 must hide the contact from both calls,
        // although the two colliders still touch.
        var onlyLayer5 = new ContactFilter2D();
        onlyLayer5.SetLayerMask(1 << 5);
        Assert.False(floor.IsTouching(boxCollider, onlyLayer5));
        Assert.Equal(0, floor.GetContacts(onlyLayer5, touching));
    }

    [Fact]
    public void The_closest_point_of_a_collider_lies_on_its_surface_or_is_the_point_itself_inside()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var box = Wall("box", new Vector2(5, 0), 1, 1);
        var ball = new GameObject("ball").AddComponent<CircleCollider2D>();
        // The ball moves through its transform and is queried without a step, so the answer must
        // use the new place: centre (0, 5) less the radius 0.5 gives (0, 4.5).
        ball.transform.position = new Vector3(0, 5, 0);

        Assert.Equal(new Vector2(4.5f, 0), box.ClosestPoint(Vector2.Zero));
        Assert.Equal(new Vector2(5.2f, 0.1f), box.ClosestPoint(new Vector2(5.2f, 0.1f)));
        var onBall = Physics2D.ClosestPoint(new Vector2(0, 0), ball);
        Assert.Equal(0f, onBall.X, 4);
        Assert.Equal(4.5f, onBall.Y, 4);
    }

    /// <summary>
    /// Both boxes lie on the x axis, spanning 4.5 to 5.5 and 8.5 to 9.5, so a cast along +x meets
    /// the near one first.
    /// </summary>
    private static (BoxCollider2D near, BoxCollider2D far) Targets()
    {
        var near = Wall("near", new Vector2(5, 0), 1, 1);
        var far = Wall("far", new Vector2(9, 0), 1, 1);
        near.gameObject.layer = targetLayer;
        far.gameObject.layer = targetLayer;
        return (near, far);
    }

    /// <summary>
    /// Casts 20 units along +x, which reaches past the far box from both starting points in use.
    /// The line forms get the matching end point in place of a direction and length.
    /// </summary>
    private static RaycastHit2D Cast(string query, Vector2 origin, int mask)
    {
        var results = new RaycastHit2D[4];
        var direction = Vector2.UnitX;
        const float length = 20f;
        int count;
        switch (query)
        {
            case "Raycast": return Physics2D.Raycast(origin, direction, length, mask);
            case "Linecast": return Physics2D.Linecast(origin, origin + direction * length, mask);
            case "CircleCast": return Physics2D.CircleCast(origin, castRadius, direction, length, mask);
            case "BoxCast": return Physics2D.BoxCast(origin, new Vector2(2 * castRadius), 0, direction, length, mask);
            case "RaycastNonAlloc": count = Physics2D.RaycastNonAlloc(origin, direction, results, length, mask); break;
            case "LinecastNonAlloc": count = Physics2D.LinecastNonAlloc(origin, origin + direction * length, results, mask); break;
            case "CircleCastNonAlloc": count = Physics2D.CircleCastNonAlloc(origin, castRadius, direction, results, length, mask); break;
            case "BoxCastNonAlloc": count = Physics2D.BoxCastNonAlloc(origin, new Vector2(2 * castRadius), 0, direction, results, length, mask); break;
            default: throw new ArgumentException(query);
        }
        // The first entry is the nearest hit. Without a hit the default value is returned, which
        // has no collider and counts as false.
        return count > 0 ? results[0] : default;
    }

    /// <summary>Probes around (4.6, 0), inside the near box's left half.</summary>
    private static Collider2D? Overlap(string query, int mask, bool triggers)
    {
        var at = new Vector2(4.6f, 0);
        var results = new Collider2D[4];
        switch (query)
        {
            case "OverlapPoint": return Physics2D.OverlapPoint(at, mask);
            case "OverlapCircle": return Physics2D.OverlapCircle(at, 0.3f, mask);
            case "OverlapBox": return Physics2D.OverlapBox(at, new Vector2(0.4f), 30, mask);
            case "OverlapPointNonAlloc": return Physics2D.OverlapPointNonAlloc(at, results, mask) > 0 ? results[0] : null;
            case "OverlapCircleNonAlloc": return Physics2D.OverlapCircleNonAlloc(at, 0.3f, results, mask) > 0 ? results[0] : null;
            case "OverlapBoxNonAlloc": return Physics2D.OverlapBoxNonAlloc(at, new Vector2(0.4f), 30, results, mask) > 0 ? results[0] : null;
            case "OverlapCollider":
                // The probe spans x 3 to 4.6 and so reaches 0.1 into the near box. It stays off
                // the target layer, and the query must not report the probe itself even when the
                // mask admits its layer.
                var probe = Wall("probe", new Vector2(3.8f, 0), 1.6f, 0.2f);
                var filter = new ContactFilter2D { useTriggers = triggers };
                filter.SetLayerMask(mask);
                int count = probe.OverlapCollider(filter, results);
                // Destroyed at once, because a probe left from one call would be found by the next
                // when the mask excludes the target layer.
                GameObject.DestroyImmediate(probe.gameObject);
                return count > 0 ? results[0] : null;
            default: throw new ArgumentException(query);
        }
    }
}
