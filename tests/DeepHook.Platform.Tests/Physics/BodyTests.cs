/*
 * Checks how Rigidbody2D moves, stops and keeps in step with its transform. Each test makes its
 * own engine first, builds bodies with the Box, Ball and Wall helpers, advances physics with Steps
 * and compares positions and speeds. The expected numbers rest on a step of 0.02 seconds, so 50
 * steps are one second. Lifter is a small component that moves its body in every physics step, for
 * the tests on MovePosition.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

/// <summary>Moves its body by <see cref="velocity"/> every physics step with <see cref="Rigidbody2D.MovePosition"/>.</summary>
public sealed class Lifter : MonoBehaviourBase
{
    public Vector2 velocity;

    protected internal override void FixedUpdate()
    {
        var rb = GetComponent<Rigidbody2D>()!;
        // The move starts from the body's current position, so over 50 steps of 0.02 seconds a
        // velocity of 1.5 adds up to 1.5 units.
        rb.MovePosition(rb.position + velocity * Time.deltaTime);
    }
}

public sealed class BodyTests
{
    [Fact]
    public void A_body_with_gravity_scale_one_half_falls_half_as_far()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var full = Ball("full", new Vector2(0, 0));
        var half = Ball("half", new Vector2(5, 0));
        half.gravityScale = 0.5f;

        Steps(engine, 50);

        float ratio = half.position.Y / full.position.Y;
        // The ratio is compared with a tolerance of 5 percent, and both heights are negative, so
        // their signs cancel out.
        Assert.InRange(ratio, 0.5f * 0.95f, 0.5f * 1.05f);
        // This pins the absolute fall, so that two bodies that are equally wrong cannot pass on
        // the ratio alone.
        Assert.InRange(-full.position.Y, 4.6f, 5.1f);
    }

    [Fact]
    public void A_kinematic_floor_moved_up_pushes_the_box_resting_on_it()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var floor = Box("floor", new Vector2(0, 0), RigidbodyType2D.Kinematic, width: 6);
        var box = Box("box", new Vector2(0, 1));
        // The box settles first, and its resting height is measured, so a small gap or overlap at
        // the contact does not count as movement.
        Steps(engine, 30);
        float restingAt = box.position.Y;
        floor.gameObject.AddComponent<Lifter>().velocity = new Vector2(0, 1.5f);

        Steps(engine, 50);

        Assert.InRange(floor.position.Y, 1.49f, 1.51f);
        Assert.InRange(box.position.Y - restingAt, 1.4f, 1.6f);
        // Moving the body by position leaves no velocity behind on it.
        Assert.Equal(Vector2.Zero, floor.velocity);
        Assert.Equal(floor.position.Y, floor.transform.position.Y, 5);
    }

    [Fact]
    public void A_dynamic_body_moved_every_step_does_not_keep_the_moves_speed()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var ball = Ball("ball", Vector2.Zero);
        ball.gravityScale = 0;
        var lifter = ball.gameObject.AddComponent<Lifter>();
        lifter.velocity = new Vector2(2, 0);
        Steps(engine, 25);
        lifter.enabled = false;

        Steps(engine, 25);

        // 25 steps at 2 units a second make 1 unit. Had the ball kept that speed after the lifter
        // was disabled, it would have ended near 2.
        Assert.InRange(ball.position.X, 0.99f, 1.01f);
        Assert.InRange(ball.velocity.Length(), 0f, 0.01f);
    }

    [Fact]
    public void The_transform_follows_the_body_and_moving_the_transform_moves_and_wakes_the_body()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 10, 1);
        var box = Box("box", new Vector2(2, 3));
        // The tilt makes the box turn as it lands, so the rotation has to be carried over too.
        box.transform.eulerAngles = new Vector3(0, 0, 10);

        Steps(engine, 100);
        // The second half depends on this: only a sleeping body can show that moving the transform
        // wakes it.
        Assert.True(box.IsSleeping());
        Assert.Equal(box.position.X, box.transform.position.X, 5);
        Assert.Equal(box.position.Y, box.transform.position.Y, 5);
        Assert.Equal(box.rotation, box.transform.eulerAngles.Z, 2);

        box.transform.position = new Vector3(-3, 4, 0);
        // The body's position is read before any step, so the change has to show at once.
        Assert.Equal(new Vector2(-3, 4), box.position);
        Steps(engine, 1);

        Assert.True(box.IsAwake());
        Assert.True(box.position.Y < 4f);
        Assert.Equal(-3f, box.position.X, 3);
    }

    [Fact]
    public void Setting_the_body_position_places_its_transform_at_once()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var box = Box("box", Vector2.Zero);

        box.position = new Vector2(7, 8);
        box.rotation = 45;

        // No step runs in between, so the setters themselves must have updated the transform.
        Assert.Equal(new Vector3(7, 8, 0), box.transform.position);
        Assert.Equal(45f, box.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_declared_mass_and_gets_it_back_when_dynamic()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var box = Box("box", Vector2.Zero, RigidbodyType2D.Kinematic);
        box.mass = 4;
        box.gravityScale = 0;

        Assert.Equal(4f, box.mass);
        box.bodyType = RigidbodyType2D.Dynamic;
        // The impulse of 8 divided by the kept mass of 4 gives a speed of 2, and it shows without
        // a step.
        box.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);

        Assert.Equal(new Vector2(2, 0), box.velocity);
    }

    [Fact]
    public void A_frozen_axis_holds_against_gravity_and_a_frozen_rotation_against_torque()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var box = Box("box", Vector2.Zero);
        box.constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        box.velocity = new Vector2(1, 0);
        box.AddTorque(50, ForceMode2D.Impulse);

        Steps(engine, 25);

        Assert.Equal(0f, box.position.Y, 4);
        // The X axis is free, so 1 unit a second for 25 steps gives 0.5, which proves that the
        // freeze holds only the chosen axis.
        Assert.Equal(0.5f, box.position.X, 2);
        Assert.Equal(0f, box.rotation, 4);
    }

    /// <summary>
    /// Both detection modes must give the same result, so a fast body may not tunnel through even
    /// in Discrete mode.
    /// </summary>
    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete)]
    [InlineData(CollisionDetectionMode2D.Continuous)]
    public void A_fast_small_body_is_stopped_by_a_thin_wall_and_a_slow_one_rests_against_it(CollisionDetectionMode2D mode)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        // The wall is thinner than one step of the fast ball. The balls travel at heights 1 and
        // -1, so they hit the same wall without meeting each other.
        Wall("wall", new Vector2(3f, 0f), 0.05f, 4f);
        var fast = Ball("fast", new Vector2(0f, 1f), radius: 0.1f);
        var slow = Ball("slow", new Vector2(2.5f, -1f), radius: 0.1f);
        foreach (var rb in new[] { fast, slow })
        {
            rb.gravityScale = 0f;
            rb.collisionDetectionMode = mode;
        }
        // 4 units a step: forty times its own size
        fast.velocity = new Vector2(200f, 0f);
        slow.velocity = new Vector2(1f, 0f);

        Steps(engine, 60);

        Assert.True(fast.position.X < 3f, $"the fast ball passed the wall to {fast.position.X}");
        // The near face is at 2.975 and the radius is 0.1, so the slow ball should rest at about
        // 2.875.
        Assert.InRange(slow.position.X, 2.8f, 2.9f);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_collides()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var box = Box("box", Vector2.Zero);
        box.simulated = false;

        Steps(engine, 25);

        Assert.Equal(Vector2.Zero, box.position);
        // A body that is not simulated is also left out of point queries, and switching it on
        // again brings it back without a step.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        box.simulated = true;
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
