/*
 * Covers the laser block when powered by a battery, when held by the hook, and when its beam meets
 * a block, the roof or the hook's hold. The tests on the beam alone use a weightless rig, while
 * those with the hook use an arena with a canon and a pointer. In the arena a block is laid by
 * setting the field's position first and then processing its code, and the newest entry of
 * spawnedBlocks is the block just made.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Arsenal;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class RockLaserTests
{
    [Fact]
    public void A_powered_beam_fires_along_its_facing_and_burns_120_a_second_off_what_it_strikes()
    {
        using var rig = new FieldRig(weightless: true);
        // the battery's power reaches the turret through an anchored conductor, which holds the turret still
        rig.Block('%', col: -2);
        rig.Block(629, col: -1);
        var laser = (RockLaser)rig.Block(593, col: 0);
        var target = rig.Block('W', col: 4);
        Assert.Equal(1f, laser.BeamDirection().X, 3);
        rig.Seconds(1.2f);
        Assert.True(laser.powered);
        Assert.True(laser.line!.enabled);
        Assert.Same(target.coll, laser.rh.collider);
        // By now the beam already burns, so the loss is measured from here over exactly one
        // second: 120, give or take 6.
        float before = target.life;
        rig.Seconds(1f);
        Assert.Equal(120f, before - target.life, 6f);
        // The beam's end lies on the target's near face, half a unit before its centre.
        Assert.Equal(target.rb.position.X - 0.5f, laser.line.GetPosition(1).X, 0.05f);
        // Over two seconds of firing have not cost the laser any of its own life.
        Assert.Equal(RockLaser.laserLife, laser.life);
    }

    [Fact]
    public void A_free_laser_fires_upward_on_a_base_that_falls_free_once_it_is_in_the_field()
    {
        using var rig = new FieldRig(weightless: true);
        var laser = (RockLaser)rig.Block(598, col: 0);
        Assert.True(laser.rb.isKinematic, "carried like every fed block");
        rig.Seconds(0.2f);
        Assert.Equal(1f, laser.BeamDirection().Y, 3);
        Assert.False(laser.anchored);
        Assert.False(laser.rb.isKinematic);
        // Base and turret are separate bodies: rb is the base that falls free, and mainRb is the
        // turret that the hook holds and turns.
        Assert.NotSame(laser.rb, laser.mainRb);
    }

    [Fact]
    public void A_beam_on_the_roof_costs_the_roof_life_every_step()
    {
        using var rig = new FieldRig(weightless: true);
        // Clears the level's own blocks first, so that none stands between the beam and the roof.
        FieldRig.ClearLevelField();
        var canon = rig.gc.canon!;
        rig.Lay('%', 5f, -3f);
        rig.Lay(594, 6f, -3f);
        rig.Seconds(1.2f);
        float life = canon.life;
        rig.Seconds(1f);
        Assert.True(life - canon.life > 0.02f, $"roof life {life} to {canon.life}");
    }

    [Fact]
    public void Grabbing_an_anchored_laser_fires_it_and_steering_turns_the_turret_until_it_is_let_go()
    {
        using var a = new Arena();
        a.canon.elec = 100f;
        Config.rm!.pos = new Vector3(0f, -5f, 0f);
        Config.rm.ProcessItemFromVal(592);
        var laser = Config.rm.spawnedBlocks[^1] as RockLaser;
        Assert.NotNull(laser);
        // The tap brings the hook near the turret, and Attach then makes the hold directly, so the
        // test does not depend on the throw striking it.
        a.game.pointer.Tap(a.AimScreen(laser!.mainRb.position + new Vector2(0f, 1.2f)));
        a.game.Seconds(1.5f);
        a.hook.Attach(laser.mainRb, laser.mainRb.position, true);
        Assert.True(laser.powered);
        Assert.Same(laser, a.hook.controllable);
        // While the turret is held the canon's charge is spent, which is why elec is filled
        // beforehand; letting go must clear this flag.
        Assert.True(a.canon.decElecOnAttached);
        var hookAt = a.HookPos;
        float toRight = SteerFor(a, laser, new Vector2(4f, 0f));
        // The left turn starts from where the right one ended, so it has to undo that turn before
        // it adds its own.
        float toLeft = SteerFor(a, laser, new Vector2(-4f, 0f));
        // from facing down, right lies counter-clockwise and left clockwise
        Assert.True(toRight - toLeft > 30f, $"steered right the turret stood at {toRight}, left at {toLeft} kin {laser.mainRb.bodyType} av {laser.mainRb.angularVelocity} awake {laser.mainRb.IsAwake()} fr {laser.mainRb.freezeRotation} state {a.hook.state} diff {a.hook.diff} block {a.canon.blockControl} dest {a.canon.controlDestination}");
        Assert.True(Vector2.Distance(hookAt, a.HookPos) < 1.5f, "the hook itself stays");
        a.hook.DetachAll(false, false);
        Assert.Null(a.hook.controllable);
        Assert.False(a.canon.decElecOnAttached);
        // the hook's share of power goes with it, and the turret's next check finds none
        a.game.Seconds(0.3f);
        Assert.False(laser.powered);
        Assert.False(laser.line!.enabled);
    }

    /// <summary>
    /// Holds the finger at an offset from the turret for one second, then lifts it and returns the
    /// turret's angle in degrees. The offset is taken from the turret, not from the hook.
    /// </summary>
    private static float SteerFor(Arena a, RockLaser laser, Vector2 offset)
    {
        a.game.pointer.Press(a.AimScreen(laser.mainRb.position + offset));
        a.game.Seconds(1f);
        a.game.pointer.Release();
        return laser.mainRb.rotation;
    }

    [Fact]
    public void The_beam_cuts_the_hook_loose_from_what_it_holds()
    {
        using var a = new Arena();
        a.canon.elec = 100f;
        var rock = a.Block(new Vector2(0f, -4f));
        a.game.pointer.Tap(a.AimScreen(rock.rb.position + new Vector2(0f, 1.2f)));
        a.game.Seconds(1.5f);
        a.hook.Attach(rock.rb, rock.rb.position, true);
        var at = a.HookPos;
        // The battery stands four units left of the hook and the laser three, at the hook's
        // height; code 593 fires to the right, so its beam runs through the hook.
        Config.rm!.pos = new Vector3(at.X - 4f, at.Y, 0f);
        Config.rm.ProcessItemFromVal('%');
        Config.rm.pos = new Vector3(at.X - 3f, at.Y, 0f);
        Config.rm.ProcessItemFromVal(593);
        // The battery needs time to flood, so the loop waits up to 120 frames and stops as soon as
        // the hold breaks.
        for (int i = 0; i < 120 && a.hook.IsConnectedWith(rock.rb); i++) a.game.Frames(1);
        Assert.False(a.hook.IsConnectedWith(rock.rb));
    }
}
