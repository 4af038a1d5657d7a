/*
 * Checks that a collider's shape in the physics world follows its component: size, offset, scale,
 * rotation, enabled state, transform, owning body and material. Tests build a scene, change a
 * property or a transform, and then look at the result through bounds, through Physics2D queries
 * or by letting a body fall on the shape. Several query right after the change with no step
 * between, so the change must already have reached the world by then. Others step first, because
 * resting, sleeping and bouncing need simulated time.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

public sealed class ColliderTests
{
    /// <summary>
    /// The scale applies to the offset as well as the size: the centre is 3 + 0.5 * 2 = 4 and the
    /// width 2 * 2 = 4. A unit square turned by 45 degrees is as wide as its diagonal, the square
    /// root of 2.
    /// </summary>
    [Fact]
    public void Bounds_are_the_exact_world_box_of_the_shape()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var box = Wall("box", new Vector2(3, 4), 2, 1);
        box.offset = new Vector2(0.5f, 0);
        box.transform.localScale = new Vector3(2, 1, 1);
        var turned = Wall("turned", Vector2.Zero, 1, 1);
        turned.transform.eulerAngles = new Vector3(0, 0, 45);

        Assert.Equal(new Vector3(4, 4, 0), box.bounds.center);
        Assert.Equal(new Vector3(4, 1, 0), box.bounds.size);
        Assert.Equal(MathF.Sqrt(2), turned.bounds.size.X, 4);
        // A disabled collider has no shape in the world to measure, so its bounds are the default
        // value and not the last known box.
        var off = Wall("off", Vector2.Zero, 1, 1);
        off.enabled = false;
        Assert.Equal(default, off.bounds);
    }

    /// <summary>
    /// At height 3 the box reaches 1 unit into the floor at the moment of the change, and the
    /// solver has to push it out until its centre rests at 1.5.
    /// </summary>
    [Fact]
    public void Resizing_a_box_at_run_time_rebuilds_its_shape()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var box = Box("box", new Vector2(0, 0.5f));
        Steps(engine, 5);

        box.GetComponent<BoxCollider2D>()!.size = new Vector2(1, 3);
        Steps(engine, 40);

        Assert.InRange(box.position.Y, 1.45f, 1.55f);
        Assert.Equal(3f, box.GetComponent<BoxCollider2D>()!.bounds.size.Y, 3);
    }

    [Fact]
    public void A_disabled_collider_leaves_the_world_and_comes_back_when_enabled()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var wall = Wall("wall", new Vector2(5, 0), 1, 1);

        // No step runs between the switch and the queries, so disabling and enabling must take
        // effect at once.
        wall.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 0)));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
        wall.enabled = true;

        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(5, 0)));
    }

    /// <summary>
    /// Covers both ways a collider is placed: the wall has no body of its own, the kinematic box
    /// has one. Until SyncTransforms runs, a query at the wall's new place finds nothing.
    /// </summary>
    [Fact]
    public void Moved_transforms_reach_queries_after_a_sync_when_automatic_sync_is_off()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Physics2D.autoSyncTransforms = false;
        var wall = Wall("wall", Vector2.Zero, 1, 1);
        var box = Box("box", new Vector2(0, 5), RigidbodyType2D.Kinematic);

        wall.transform.position = new Vector3(10, 0, 0);
        box.transform.position = new Vector3(20, 0, 0);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10, 0)));
        Physics2D.SyncTransforms();

        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(10, 0)));
        Assert.Same(box.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(20, 0)));
    }

    /// <summary>
    /// The circle first exists without a body. Once the body is added the circle must belong to it
    /// and fall with it, which the query at the body's current position confirms.
    /// </summary>
    [Fact]
    public void A_collider_added_before_its_body_moves_onto_the_body()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var go = new GameObject("late body");
        go.transform.position = new Vector3(0, 3, 0);
        var shape = go.AddComponent<CircleCollider2D>();
        var rb = go.AddComponent<Rigidbody2D>();

        Steps(engine, 10);

        Assert.Same(rb, shape.attachedRigidbody);
        Assert.True(rb.position.Y < 3f);
        Assert.Same(shape, Physics2D.OverlapPoint(rb.position));
    }

    /// <summary>
    /// The template adds its colliders before the body, both on the root and on a child, so the
    /// copy has to attach the two shapes to the root's body whatever the order.
    /// </summary>
    [Fact]
    public void A_template_copy_and_a_reused_pooled_copy_bring_their_shapes_to_their_body_and_place()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var template = new Prefab("block", root =>
        {
            root.AddComponent<BoxCollider2D>();
            root.CreateChild("Sensor").AddComponent<CircleCollider2D>().isTrigger = true;
            root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        });

        var copy = GameObject.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity);
        var rb = copy.GetComponent<Rigidbody2D>()!;
        var box = copy.GetComponent<BoxCollider2D>()!;
        Assert.Same(rb, box.attachedRigidbody);
        Assert.Same(rb, copy.transform.Find("Sensor")!.GetComponent<CircleCollider2D>()!.attachedRigidbody);
        Assert.Equal(new Vector2(3, 4), rb.position);

        // An inactive object is absent from queries. The new position is set while it is out of
        // play, and on activation body and shape must both appear there.
        copy.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 4)));
        copy.transform.position = new Vector3(-2, 1, 0);
        copy.SetActive(true);

        Assert.Equal(new Vector2(-2, 1), rb.position);
        // The probe lies near the corner of the unit box, about 0.64 from the centre. That is
        // outside the sensor circle of radius 0.5, so the box is the sole collider that can
        // answer.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-2.45f, 1.45f)));
    }

    /// <summary>
    /// The edge first lies far below at y -10 and is then moved to y 0, where the ball of radius
    /// 0.3 must come to rest on it.
    /// </summary>
    [Fact]
    public void An_edge_that_follows_bodies_every_step_blocks_at_its_new_place()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var edge = new GameObject("edge").AddComponent<EdgeCollider2D>();
        var points = new List<Vector2> { new(-3, -10), new(3, -10) };
        edge.SetPoints(points);
        var ball = Ball("ball", new Vector2(0, 1), radius: 0.3f);

        points[0] = new Vector2(-3, 0);
        points[1] = new Vector2(3, 0);
        // Repeats the last point on purpose. The repeated point still counts in pointCount, but it
        // adds no length, and the edge must go on blocking.
        points.Add(new Vector2(3, 0));
        edge.SetPoints(points);
        Steps(engine, 50);

        Assert.InRange(ball.position.Y, 0.25f, 0.35f);
        Assert.Equal(3, edge.pointCount);
        Assert.Equal(6f, edge.bounds.size.X, 4);
    }

    /// <summary>
    /// An edge rebuilt each step could flood the log with the same complaint. The first loop
    /// repeats the collapsed shape and the second alternates it with a good one, so recovering in
    /// between must not let the message through again.
    /// </summary>
    [Fact]
    public void A_collapsed_edge_rebuilt_every_step_is_reported_once_even_when_it_comes_and_goes()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var lines = new List<string>();
        Log.Listener = lines.Add;
        try
        {
            var edge = new GameObject("edge").AddComponent<EdgeCollider2D>();
            var collapsed = new List<Vector2> { new(1, 1), new(1, 1) };
            var good = new List<Vector2> { new(0, 0), new(2, 0) };
            for (int i = 0; i < 10; i++)
            {
                edge.SetPoints(collapsed);
                engine.Frame(0.02f);
            }
            for (int i = 0; i < 10; i++)
            {
                edge.SetPoints(i % 2 == 0 ? good : collapsed);
                engine.Frame(0.02f);
            }
            var box = new GameObject("box").AddComponent<BoxCollider2D>();
            box.size = Vector2.Zero;
            engine.Frame(0.02f);

            Assert.Equal(1, lines.Count(l => l.Contains("an edge needs 2 distinct points")));
            Assert.Single(lines, l => l.Contains("box") && l.Contains("cannot collide"));
        }
        finally
        {
            // The listener is static, so it is cleared even when an assertion fails; otherwise
            // later log lines would go on landing in this test's list.
            Log.Listener = null;
        }
    }

    /// <summary>
    /// The row chooses whether the floor's own transform moves or that of its parent. In both cases
    /// the floor's place in the world changes and the sleeping box has to notice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_a_collider_without_a_body_wakes_the_bodies_asleep_on_it(bool byParent)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var holder = new GameObject("holder");
        var floor = Wall("floor", new Vector2(0, -0.5f), 4, 1);
        floor.transform.SetParent(holder.transform);
        var box = Box("box", new Vector2(0, 0.5f));
        var log = Listen<ContactLog>(box);
        // The box must be asleep before the floor moves, or it would fall without having to be
        // woken and the test would prove nothing.
        Steps(engine, 100);
        Assert.True(box.IsSleeping());

        var moved = byParent ? holder.transform : floor.transform;
        moved.position += new Vector3(0, -3, 0);
        // Thirty steps let the box fall about 1.8 units, to about y -1.3. It has not reached the
        // lowered floor yet, where it would rest at -2.5.
        Steps(engine, 30);

        Assert.True(box.position.Y < -1f, $"the box hangs at {box.position.Y}");
        Assert.Equal(1, log.Count("exit"));
    }

    /// <summary>
    /// The material is set on the floor alone, so its bounciness must be enough to throw the ball
    /// back to near its starting height.
    /// </summary>
    [Fact]
    public void A_material_sets_how_much_a_collider_bounces()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 10, 1).sharedMaterial = new PhysicsMaterial2D { bounciness = 1f };
        var ball = Ball("ball", new Vector2(0, 2), radius: 0.25f);
        float highest = 0f;

        for (int i = 0; i < 60; i++)
        {
            engine.Frame(step);
            // The ball falls 1.75 units and lands after about 30 steps. Earlier heights are left
            // out because the start at y 2 lies inside the accepted range and would pass without a
            // bounce.
            if (i > 30) highest = MathF.Max(highest, ball.position.Y);
        }

        Assert.InRange(highest, 1.6f, 2.3f);
    }
}
