/*
 * Checks the force law by itself and then its effect on blocks near a magnet spot. The theory
 * compares FieldForce.Of with a table of worked values, and the later tests lay spots in a
 * weightless field, where a change of velocity comes from the spot and not from gravity. Blocks
 * are placed by writing the body position followed by a sync, and a few steps pass before
 * measuring so that the trigger contact exists.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class FieldForceTests
{
    /// <summary>
    /// Columns are distance, reach and force per unit of strength and second. The value is the
    /// reach times 2 to the power of minus the distance: 3.5 at distance 1 gives 1.75, and 4 at
    /// distance 4 gives 4 / 16 = 0.25. At distance 0 there is no direction, so the force is zero.
    /// </summary>
    public static TheoryData<float, float, float> Law => new()
    {
        { 0.5f, 3.5f, 2.475f },
        { 1f, 3.5f, 1.75f },
        { 3.5f, 3.5f, 0.309f },
        { 4f, 4f, 0.25f },
        { 8f, 8f, 0.03125f },
        // beyond the reach the force is gone, however near the rim
        { 3.6f, 3.5f, 0f },
        { 0f, 3.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Law))]
    public void The_force_halves_with_every_unit_and_ends_at_the_reach(float d, float reach, float perStrengthAndSecond)
    {
        // The direction comes out as (0.6, -0.8), so both axes take part and a swapped or dropped
        // component would show.
        var along = Vector2.Normalize(new Vector2(3f, -4f));
        var pull = FieldForce.Of(along * d, reach, 1200f, 0.02f);
        // Strength 1200 over 0.02 seconds is a factor of 24, so distance 1 with reach 3.5 expects
        // 42. The tolerance is half a percent of that, and the zero rows must match exactly.
        Assert.Equal(perStrengthAndSecond * 1200f * 0.02f, pull.Length(), perStrengthAndSecond * 24f * 0.005f);
        // The direction is checked where there is a force, since normalizing a zero vector gives
        // no usable numbers.
        if (perStrengthAndSecond > 0f) Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(pull), along), 3);
        var push = FieldForce.Of(along * d, reach, -2000f, 0.02f);
        Assert.Equal(perStrengthAndSecond * 2000f * 0.02f, push.Length(), perStrengthAndSecond * 40f * 0.005f);
        if (perStrengthAndSecond > 0f) Assert.Equal(-1f, Vector2.Dot(Vector2.Normalize(push), along), 3);
    }

    [Theory]
    [InlineData('!', 1f, 1200f)]
    [InlineData('!', 3f, 1200f)]
    [InlineData('$', 2f, -2000f)]
    public void A_spot_pulls_or_pushes_a_free_block_by_the_law(int code, float distance, float strength)
    {
        using var rig = new FieldRig(weightless: true);
        rig.Lay(code, FieldRig.FreeX, 0f);
        var spot = (MagnetSpot)rig.rm.spawnedSpots[^1];
        var block = rig.Block('n', col: 0, y: 0f);
        // The block goes to the right of the spot, so a pull shows as a negative change along X
        // and a push as a positive one.
        block.rb.position = spot.rb.position + new Vector2(distance, 0f);
        Physics2D.SyncTransforms();
        // the block turns free on its first frame; the spot meets it from then on
        rig.Steps(6);
        var before = block.rb.velocity;
        // The distance is read again just before the measured step, because the block has already
        // drifted during the steps that let it turn free.
        float d = Vector2.Distance(block.rb.position, spot.rb.position);
        rig.Steps(1);
        float dv = block.rb.velocity.X - before.X;
        // The time step enters twice: once in the law, which scales the strength by it, and once
        // when the physics step turns that force into a velocity. A margin of 10 percent covers
        // the movement within the step.
        float expected = -FieldForce.Falloff(d, RockMachine.spotRadius) * strength * Time.fixedDeltaTime * Time.fixedDeltaTime / block.rb.mass;
        Assert.Equal(expected, dv, Math.Abs(expected) * 0.1f);
        Assert.Equal(strength >= 0f ? TRocksExt.SPOT : TRocksExt.SPOTINVERTED, spot.GetExtId());
    }

    [Fact]
    public void A_spot_pulls_a_block_that_fell_asleep_in_its_circle_with_the_spot_asleep_too()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Lay('!', FieldRig.FreeX, 0f);
        var spot = rig.rm.spawnedSpots[^1];
        var block = rig.Block('n', col: 0, y: 0f);
        block.rb.position = spot.rb.position + new Vector2(2f, 0f);
        Physics2D.SyncTransforms();
        rig.Steps(6);
        // Speed from the first steps is removed before the block is put to sleep, so that any
        // movement seen later must come from a fresh pull.
        block.rb.velocity = Vector2.Zero;
        block.rb.Sleep();
        spot.rb.Sleep();

        rig.Steps(3);

        Assert.True(block.rb.velocity.X < 0f, $"the sleeping block is not pulled: {block.rb.velocity}");
    }

    [Fact]
    public void A_block_whose_box_only_grazes_the_circle_is_not_drawn_in()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Lay('!', FieldRig.FreeX, 0f);
        var spot = rig.rm.spawnedSpots[^1];
        var block = rig.Block('n');
        // At 3.8 units the centre of the block is beyond the reach while the edge of its box still
        // overlaps the trigger. The contact assertion below confirms the overlap, so the zero
        // velocity is due to the distance and not to a missing contact.
        block.rb.position = spot.rb.position + new Vector2(3.8f, 0f);
        Physics2D.SyncTransforms();
        rig.Steps(5);
        Assert.True(block.coll.IsTouching(spot.selfColl));
        Assert.Equal(Vector2.Zero, block.rb.velocity);
    }

    [Fact]
    public void A_reused_spot_shows_only_its_new_sign_and_one_beyond_the_world_goes_back_to_the_pool()
    {
        using var rig = new FieldRig(weightless: true);
        rig.Lay('!', FieldRig.FreeX, 0f);
        var spot = (MagnetSpot)rig.rm.spawnedSpots[^1];
        Assert.True(spot.attractionGo!.activeSelf);
        Assert.False(spot.repulsionGo!.activeSelf);
        // One unit above the world's top limit is enough for the next step to take the spot out of
        // the list and return it to its pool.
        spot.transform.position = new Vector3(FieldRig.FreeX, Config.worldTopLimit + 1f, 0f);
        rig.Steps(1);
        Assert.False(spot.gameObject.activeSelf);
        Assert.DoesNotContain(spot, rig.rm.spawnedSpots);
        Assert.Contains(spot.gameObject, Pools.spotPool!.list);
        // the spot laid the last time with the other sign
        spot.gameObject.SetActive(true);
        // Setting a negative strength must switch the attraction picture off as well as the
        // repulsion picture on, because a pooled spot keeps the state of its last use.
        spot.SetStrength(RockMachine.spotPush);
        var again = spot;
        Assert.False(again.attractionGo!.activeSelf);
        Assert.True(again.repulsionGo!.activeSelf);
    }
}
