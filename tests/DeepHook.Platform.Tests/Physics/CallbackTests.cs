/*
 * Runs small physics scenes and checks what reaches the collision and trigger callbacks: how
 * often, in what order and with what contact data, and that a callback may change or destroy the
 * object it runs for. A test creates its Engine before the scene objects, which are made without
 * being handed one, then places walls and bodies and attaches ContactLog components. Steps
 * advances the simulation, and the logs and body positions are read afterwards. About fifty steps
 * make one second, which is how the step counts relate to falls under gravity.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

public sealed class CallbackTests
{
    /// <summary>
    /// The box's lower face starts exactly on the floor's top at y 0, so the first step brings the
    /// enter. The other 10 of the 11 steps bring one stay each, so the step that enters must not
    /// add a stay as well.
    /// </summary>
    [Fact]
    public void A_collision_enters_once_stays_every_step_and_exits_once()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var box = Box("box", new Vector2(0, 0.5f));
        var boxLog = Listen<ContactLog>(box);
        var floorLog = Listen<ContactLog>(floor);

        Steps(engine, 11);
        // Lifting the box clear of the floor ends the contact. Two steps are far too few to fall
        // the 4.5 units back, so no second enter can follow the exit.
        box.transform.position = new Vector3(0, 5, 0);
        Steps(engine, 2);

        var expected = new List<string> { "enter floor" };
        expected.AddRange(Enumerable.Repeat("stay floor", 10));
        expected.Add("exit floor");
        Assert.Equal(expected, boxLog.events);
        // Both sides must hear the same sequence, each naming the other, so the box's list with
        // the name swapped is the floor's expected list.
        Assert.Equal(expected.Select(e => e.Replace("floor", "box")), floorLog.events);
    }

    /// <summary>
    /// The zone spans y -0.5 to 0.5, so the ball of radius 0.25 overlaps it while its centre falls
    /// from 0.75 to -0.75. That takes roughly 12 steps, well above the 3 stays asked for.
    /// </summary>
    [Fact]
    public void A_body_falling_through_a_trigger_enters_stays_and_exits_without_being_slowed()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var zone = Wall("zone", new Vector2(0, 0), 4, 1);
        zone.isTrigger = true;
        var zoneLog = Listen<ContactLog>(zone);
        var ball = Ball("ball", new Vector2(0, 2), radius: 0.25f);
        // Falls beside the zone, whose right edge is at x 2, and so gives the height of an
        // undisturbed fall to compare with.
        var free = Ball("free", new Vector2(10, 2), radius: 0.25f);
        var ballLog = Listen<ContactLog>(ball);

        Steps(engine, 60);

        Assert.Equal(1, zoneLog.Count("trigger-enter"));
        Assert.True(zoneLog.Count("trigger-stay") >= 3);
        Assert.Equal(1, zoneLog.Count("trigger-exit"));
        Assert.Equal("trigger-enter zone", ballLog.events[0]);
        Assert.Equal("trigger-exit zone", ballLog.events[^1]);
        // The prefix "enter" does not match "trigger-enter", so this proves that no solid
        // collision was reported to the ball.
        Assert.DoesNotContain(ballLog.events, e => e.StartsWith("enter", StringComparison.Ordinal));
        Assert.Equal(free.position.Y, ball.position.Y, 3);
    }

    /// <summary>
    /// Each row gives the change, the exits it must cause and the heights the box may end at. With
    /// the floor's top at y 0, a 2 by 2 box rests with its centre at 1, a circle of radius 0.6
    /// holds it at 0.6, and a box without a collider falls below -1.
    /// </summary>
    [Theory]
    [InlineData("body type", 1, 0.45f, 0.55f)]
    [InlineData("layer", 0, 0.45f, 0.55f)]
    [InlineData("resize collider", 0, 0.95f, 1.05f)]
    [InlineData("add collider", 1, 0.55f, 0.65f)]
    [InlineData("disable collider", 1, float.NegativeInfinity, -1f)]
    public void A_collision_callback_may_change_the_body_and_its_colliders(string change, int exits, float lowest, float highest)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var box = Box("box", new Vector2(0, 1.5f));
        var log = Listen<ContactLog>(box);
        bool changed = false;
        log.onCollisionEnter = _ =>
        {
            // The change is made on the first enter alone. Without this guard the added circle's
            // own enter would run the switch again and add another circle.
            if (changed) return;
            changed = true;
            switch (change)
            {
                case "body type": box.bodyType = RigidbodyType2D.Kinematic; box.velocity = Vector2.Zero; break;
                case "layer": box.gameObject.layer = 9; break;
                case "resize collider": box.GetComponent<BoxCollider2D>()!.size = new Vector2(2, 2); break;
                case "add collider": box.gameObject.AddComponent<CircleCollider2D>().radius = 0.6f; break;
                case "disable collider": box.GetComponent<BoxCollider2D>()!.enabled = false; break;
            }
        };

        Steps(engine, 60);

        // a kinematic body does not touch a static one; a resized shape goes on touching; a larger added shape lifts the box off its old one
        Assert.Equal(exits, log.Count("exit"));
        Assert.InRange(box.position.Y, lowest, highest);
    }

    /// <summary>
    /// The floor must still get an exit that names the box, although the box was destroyed during
    /// its enter. The exact list also rules out a stay in between.
    /// </summary>
    [Fact]
    public void A_collision_callback_may_destroy_its_own_object()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var floorLog = Listen<ContactLog>(floor);
        var box = Box("box", new Vector2(0, 1.5f));
        Listen<ContactLog>(box).onCollisionEnter = _ => GameObject.DestroyImmediate(box.gameObject);

        Steps(engine, 60);

        Assert.Equal(new[] { "enter box", "exit box" }, floorLog.events);
    }

    /// <summary>
    /// The facing sides are 3 units apart and close at 10 units per second, so the hit comes after
    /// about 15 of the 40 steps.
    /// </summary>
    [Fact]
    public void A_head_on_hit_reports_the_approach_speed_and_the_impulse_that_stopped_it()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var left = Box("left", new Vector2(-2, 0));
        var right = Box("right", new Vector2(2, 0));
        foreach (var rb in new[] { left, right }) rb.gravityScale = 0;
        left.velocity = new Vector2(5, 0);
        right.velocity = new Vector2(-5, 0);
        var leftLog = Listen<ContactLog>(left);
        var rightLog = Listen<ContactLog>(right);

        Steps(engine, 40);

        Assert.Equal(1, leftLog.Count("enter"));
        // The velocity is the other body's minus the listener's own: -5 - 5 = -10 for the left box
        // and 5 + 5 = 10 for the right one.
        Assert.Equal(new Vector2(-10, 0), leftLog.enterRelativeVelocity);
        Assert.Equal(new Vector2(10, 0), rightLog.enterRelativeVelocity);
        Assert.NotEmpty(leftLog.enterContacts);
        // Normals point from the other collider towards the listener, so the left box sees -1 and
        // the right box sees 1.
        Assert.All(leftLog.enterContacts, c => Assert.Equal(-1f, c.normal.X, 4));
        Assert.All(rightLog.enterContacts, c => Assert.Equal(1f, c.normal.X, 4));
        Assert.All(leftLog.enterContacts, c => Assert.Same(right.GetComponent<BoxCollider2D>(), c.collider));
        // equal masses of 1 meeting at 10 units/s stop dead: each takes an impulse of 5
        Assert.InRange(leftLog.enterContacts.Sum(c => c.normalImpulse), 4.5f, 5.5f);
        // The boxes meet squarely without gravity, so there is no sliding for friction to resist.
        Assert.InRange(leftLog.enterContacts.Sum(c => MathF.Abs(c.tangentImpulse)), 0f, 0.01f);
        Assert.InRange(left.velocity.Length(), 0f, 0.2f);
    }

    /// <summary>
    /// The collider sits on a child 0.5 below the body, so its box is centred at y 0.5 and rests on
    /// the floor while the body stays at y 1. The one contact must be reported to the child, which
    /// owns the collider, and to the parent, which owns the body.
    /// </summary>
    [Fact]
    public void Both_the_collider_object_and_the_body_object_hear_a_childs_collision()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var body = new GameObject("body").AddComponent<Rigidbody2D>();
        body.transform.position = new Vector3(0, 1, 0);
        var child = new GameObject("feet");
        child.transform.SetParent(body.transform, false);
        child.transform.localPosition = new Vector3(0, -0.5f, 0);
        child.AddComponent<BoxCollider2D>();
        var bodyLog = Listen<ContactLog>(body);
        var childLog = child.AddComponent<ContactLog>();

        Steps(engine, 40);

        Assert.Equal(1, bodyLog.Count("enter"));
        Assert.Equal(1, childLog.Count("enter"));
        Assert.InRange(body.position.Y, 0.98f, 1.02f);
    }
}
