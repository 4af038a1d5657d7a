using DeepHook.Blocks;
using DeepHook.Platform.Core;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

/// <summary>Level 23's laser as a player meets it: nothing powers it, so it fires while the hook holds it.</summary>
public sealed class LevelLaserTests
{
    [Fact]
    public void Level_23s_laser_fires_its_beam_to_the_roof_while_the_hook_holds_it_from_the_side()
    {
        using var p = new Player(23);
        var laser = GameObject.FindObjectsOfType<RockLaser>().Single(l => l.gameObject.activeInHierarchy);
        var at = laser.mainRb.position;
        Assert.False(laser.powered);

        // the turret faces up: a hook that took it from above would sit in its beam and be cut loose
        p.Tap(at + new Vector2(1.5f, 0.3f));
        p.Steer(at + new Vector2(1.5f, 0f), at + new Vector2(0.3f, 0f));

        Assert.Same(laser.mainRb, p.hook.fj!.connectedBody);
        Assert.Same(laser, p.hook.controllable);
        Assert.True(laser.powered && laser.line!.enabled, "a held laser fires");
        var beam = laser.line.GetPosition(1) - laser.line.GetPosition(0);
        Assert.True(beam.Length() > 2f, $"the beam ends {beam.Length()} from the turret");
        var canon = p.gc.canon!;
        float roofLife = canon.life;
        p.game.Seconds(1f);
        Assert.True(canon.life < roofLife, "the beam strikes the roof");
    }
}
