/*
 * Checks how rotating blocks spin, by laying them by code in a weightless FieldRig and reading
 * their bodies after simulated time has passed. Each test first gives the block time to reach a
 * steady state, since a speed read at once would still include the run-up. Turns are measured
 * between two readings with Delta, because an angle can wrap past a full circle in between.
 */
using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Blocks;

public sealed class RockRotatableTests
{
    [Fact]
    public void A_motorised_block_turns_clockwise_at_its_codes_speed_with_its_gear()
    {
        using var rig = new FieldRig(weightless: true);
        var wheel = (RockRotatable)rig.Block(698);
        Assert.Equal(60f, wheel.fj!.motor.motorSpeed);
        Assert.Equal(200f, wheel.fj.motor.maxMotorTorque);
        rig.Seconds(1f);
        float start = wheel.mainRb.rotation;
        // Both start angles are taken after the run-up second, so the half second that follows
        // covers steady motion: 60 degrees a second gives 30, and the gear's 100 means 200 a
        // second.
        float gearStart = wheel.motorTransform!.localEulerAngles.Z;
        rig.Seconds(0.5f);
        // counter-clockwise angles: a clockwise turn lowers them
        Assert.Equal(-60f, wheel.mainRb.angularVelocity, 3f);
        Assert.Equal(-30f, Delta(start, wheel.mainRb.rotation), 3f);
        Assert.Equal(-100f, Delta(gearStart, wheel.motorTransform.localEulerAngles.Z), 5f);
        Assert.True(wheel.rb.isKinematic, "the base is carried with the field");
        Assert.False(wheel.IsGrabbable());
    }

    [Fact]
    public void A_block_without_torque_turns_only_when_pushed()
    {
        using var rig = new FieldRig(weightless: true);
        var wheel = (RockRotatable)rig.Block(688);
        rig.Seconds(1f);
        Assert.Equal(0f, wheel.mainRb.angularVelocity, 1f);
        wheel.mainRb.AddTorque(5f, DeepHook.Platform.Physics.ForceMode2D.Impulse);
        rig.Seconds(0.2f);
        Assert.True(wheel.mainRb.angularVelocity > 1f);
    }

    [Fact]
    public void A_free_wheel_spins_on_the_pins_to_its_neighbours_and_never_weighs_on_the_roof()
    {
        using var rig = new FieldRig(weightless: true);
        var anchor = rig.Block('Q', col: 0);
        var wheel = rig.Block(704, col: 1);
        Assert.IsType<RockRotatableNoAnchor>(wheel);
        Assert.True(wheel.fjs[0].enabled);
        Assert.Same(anchor, wheel.connectedTo[0]);
        rig.Seconds(0.5f);
        wheel.mainRb.AddTorque(2f, DeepHook.Platform.Physics.ForceMode2D.Impulse);
        rig.Seconds(0.5f);
        // The absolute value leaves the direction of spin open, as only free turning matters here.
        Assert.True(System.Math.Abs(wheel.mainRb.angularVelocity) > 1f);
        Assert.Equal(0f, wheel.GetDamagesTop());
        Assert.True(wheel.breaksOnTop);
    }

    /// <summary>
    /// Gives the shortest signed turn, from -180 up to but not including 180. Adding 540 keeps the
    /// second remainder from going negative: from 10 to 350 the steps are 340, 880, 160 and finally
    /// -20.
    /// </summary>
    private static float Delta(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
