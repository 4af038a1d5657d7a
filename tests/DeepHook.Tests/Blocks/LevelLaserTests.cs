using DeepHook.Blocks;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

/// <summary>
/// Level 23's laser as a player meets it: it stands free in the field, nothing powers it, and the anchored block
/// over the hero's chamber lies four columns right of it and six rows down, in its reach.
/// </summary>
public sealed class LevelLaserTests
{
    private static readonly Vector2 toBreach = new(4f, -6f);

    [Fact]
    public void Level_23s_laser_taken_from_the_side_turns_onto_the_block_over_the_heros_chamber_and_cuts_it()
    {
        using var p = new Player(23);
        var laser = GameObject.FindObjectsOfType<RockLaser>().Single(l => l.gameObject.activeInHierarchy);
        var at = laser.mainRb.position;
        var breach = GameObject.FindObjectsOfType<Rock>().Single(r => r.mainRb != null && Vector2.Distance(r.mainRb.position, at + toBreach) < 0.2f);
        Assert.True(breach.staticBlock && breach.destructable, "the block over the chamber is anchored and breakable");
        Assert.False(laser.powered);
        float roofLife = p.gc.canon!.life;

        // down beside the statics over the turret, along the shaft, and onto the turret's side from the open row it stands in
        p.Tap(new Vector2(0f, 0.5f));
        p.Steer(new Vector2(1f, 0f), new Vector2(1f, at.Y), at + new Vector2(0.3f, 0f));
        Assert.True(laser.mainRb == p.hook.fj!.connectedBody, $"the hook holds {p.hook.fj.connectedBody?.gameObject.name} at {p.hook.fj.connectedBody?.position}, is at {p.hook.rb!.position}");
        Assert.Same(laser, p.hook.controllable);
        Assert.True(laser.powered && laser.line!.enabled, "a held laser fires");

        // the turret turns its beam along the way from the hook to the finger, the hook swinging round with it, so the
        // finger is laid again from where the hook came to rest; the beam stays once the finger lifts
        var way = Vector2.Normalize(breach.mainRb.position + new Vector2(0.3f, 0.3f) - at);
        p.Steer(p.hook.rb!.position + way * 3f);
        p.Steer(p.hook.rb!.position + way * 3f);
        p.game.Seconds(4f);

        Assert.True(breach.inDestroyProcess || !breach.gameObject.activeInHierarchy, $"the block still stands, life {breach.life}; beam {laser.BeamDirection()}");
        Assert.Equal(roofLife, p.gc.canon.life);
    }
}
