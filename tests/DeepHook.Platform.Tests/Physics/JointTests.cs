/*
 * Checks weld, hinge and spring joints by letting gravity, motors or an initial speed act on the
 * joined bodies and measuring where they end up. A joint is added to the body it holds; a test
 * either names a connected body or leaves it out, which ties the joint to a fixed point in the
 * world. The steps are long enough for a joint that fails to hold to show clearly in the position.
 * BreakLog sits on the jointed object and records the breaks reported to it.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

/// <summary>Counts the joint breaks its object hears of.</summary>
public sealed class BreakLog : MonoBehaviourBase, IJointBreakHandler
{
    public readonly List<Joint2D> broken = new();

    public void OnJointBreak2D(Joint2D brokenJoint) => broken.Add(brokenJoint);
}

public sealed class JointTests
{
    /// <summary>
    /// The connected body is kinematic and does not give way, and no anchor is set. The weld has to
    /// keep the two boxes in the places they had when it was connected.
    /// </summary>
    [Fact]
    public void A_rigid_weld_holds_a_box_out_from_a_fixed_one_under_gravity()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var anchor = Box("anchor", Vector2.Zero, RigidbodyType2D.Kinematic);
        var held = Box("held", new Vector2(1, 0));
        var weld = held.gameObject.AddComponent<FixedJoint2D>();
        weld.connectedBody = anchor;

        Steps(engine, 100);

        Assert.InRange(held.position.X, 0.98f, 1.02f);
        Assert.InRange(held.position.Y, -0.02f, 0.02f);
        Assert.InRange(held.rotation, -1f, 1f);
        // the weld carries the box's weight: 1 kg under 9.81
        Assert.InRange(weld.reactionForce.Length(), 9.6f, 10f);
    }

    /// <summary>
    /// Connecting to the second body must take the present distance as the new one to keep, and not
    /// pull the box towards its old offset.
    /// </summary>
    [Fact]
    public void Changing_the_connected_body_makes_the_joint_hold_to_the_new_body()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var first = Box("first", new Vector2(0, 0), RigidbodyType2D.Kinematic);
        var second = Box("second", new Vector2(0, 3), RigidbodyType2D.Kinematic);
        var held = Box("held", new Vector2(1, 0));
        var weld = held.gameObject.AddComponent<FixedJoint2D>();
        weld.connectedBody = first;
        Steps(engine, 5);

        weld.connectedBody = second;
        // The second body rises while the first stays put, so the two are told apart by the
        // result: after 50 steps, about one second at speed 2, the box must have gone from y 0 to
        // 2.
        second.gameObject.AddComponent<Lifter>().velocity = new Vector2(0, 2);
        Steps(engine, 50);

        Assert.Same(second, weld.connectedBody);
        Assert.InRange(held.position.Y, 1.9f, 2.1f);
        // The box at (1, 0) seen from the second body at (0, 3) is (1, -3). The anchor keeps this
        // value although both have moved since.
        Assert.Equal(new Vector2(1, -3), weld.connectedAnchor);
    }

    /// <summary>
    /// The box of 1 kg hangs with a force of about 9.8, which lies between the two limits. At 5 the
    /// weld breaks, is disabled, reports once and lets the box fall; at 20 it holds.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(20f, false)]
    public void A_weld_breaks_when_its_reaction_force_passes_its_break_force(float breakForce, bool breaks)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var anchor = Box("anchor", Vector2.Zero, RigidbodyType2D.Kinematic);
        var held = Box("held", new Vector2(0, -1));
        var weld = held.gameObject.AddComponent<FixedJoint2D>();
        weld.connectedBody = anchor;
        weld.breakForce = breakForce;
        var log = held.gameObject.AddComponent<BreakLog>();

        Steps(engine, 50);

        Assert.Equal(!breaks, weld.enabled);
        Assert.Equal(breaks ? 1 : 0, log.broken.Count);
        Assert.Equal(breaks, held.position.Y < -2f);
    }

    /// <summary>
    /// The hinge has no connected body and so pins the wheel where it is. A positive motor speed
    /// turns the body in the negative direction: 50 steps at 90 degrees per second bring its
    /// rotation to about -90.
    /// </summary>
    [Fact]
    public void A_hinge_motor_turns_its_body_at_the_set_speed()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var wheel = Ball("wheel", new Vector2(2, 3));
        var hinge = wheel.gameObject.AddComponent<HingeJoint2D>();
        hinge.useMotor = true;
        hinge.motor = new JointMotor2D(90f, 1000f);

        Steps(engine, 50);

        Assert.InRange(hinge.jointSpeed, 89f, 91f);
        Assert.InRange(wheel.angularVelocity, -91f, -89f);
        Assert.InRange(wheel.rotation, -92f, -86f);
        Assert.InRange(wheel.position.Y, 2.99f, 3.01f);
    }

    [Fact]
    public void A_hinge_with_limits_stops_a_falling_arm()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var arm = Box("arm", new Vector2(1, 0), width: 2f, height: 0.2f);
        var hinge = arm.gameObject.AddComponent<HingeJoint2D>();
        // The arm is 2 wide, so this puts the pivot at its left end, at the world origin. Gravity
        // then swings the free end down, which raises the joint angle while the arm's own rotation
        // goes negative.
        hinge.anchor = new Vector2(-1, 0);
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(0f, 30f);

        Steps(engine, 100);

        // the solver lets a limit give by its angular slop of 2 degrees
        Assert.InRange(hinge.jointAngle, 28f, 32f);
        Assert.InRange(arm.rotation, -32f, -28f);
    }

    /// <summary>
    /// The ball starts 2 below the anchor with a sideways speed, so it swings and its distance from
    /// the origin is tested along an arc, not at rest.
    /// </summary>
    [Fact]
    public void A_rigid_spring_keeps_a_hanging_ball_at_its_distance()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var ball = Ball("ball", new Vector2(0, -2), radius: 0.2f);
        var spring = ball.gameObject.AddComponent<SpringJoint2D>();
        // Must be off for the anchor set on the next line to stand. The distance is not set at
        // all; the spring takes the 2 units that lie between the ball and this anchor.
        spring.autoConfigureConnectedAnchor = false;
        spring.connectedAnchor = Vector2.Zero;
        // A frequency of zero makes the spring rigid, like a rod, which is why the distance may
        // vary by no more than 0.03.
        spring.frequency = 0;
        ball.velocity = new Vector2(3, 0);

        Steps(engine, 60);

        Assert.Equal(2f, spring.distance, 3);
        Assert.InRange(ball.position.Length(), 1.97f, 2.03f);
    }

    /// <summary>
    /// While the anchor is inactive the box falls freely, about 1.2 units in 25 steps. When the
    /// anchor returns, the weld must stop the box where it is then, and not draw it back to y 0.
    /// </summary>
    [Fact]
    public void A_joint_waits_while_its_connected_body_is_inactive_and_holds_again_when_it_returns()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var anchor = Box("anchor", Vector2.Zero, RigidbodyType2D.Kinematic);
        var held = Box("held", new Vector2(1, 0));
        var weld = held.gameObject.AddComponent<FixedJoint2D>();
        weld.connectedBody = anchor;
        Steps(engine, 5);

        anchor.gameObject.SetActive(false);
        Steps(engine, 25);
        float fell = held.position.Y;
        anchor.gameObject.SetActive(true);
        Steps(engine, 25);

        Assert.True(fell < -0.5f);
        Assert.InRange(held.position.Y - fell, -0.05f, 0.05f);
    }
}
