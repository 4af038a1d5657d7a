/*
 * Presses blocks against the roof and checks what that costs the roof's life, which is kept in
 * gc.canon.life. Each scene test boots without gravity so that blocks stay where they are laid,
 * then turns gravity upward so that they fall onto the roof. The sensor on the roof charges for
 * the contacts step by step, and PressureCost sets the price from a body's damage and life.
 */
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

public sealed class RoofTests
{
    /// <summary>
    /// At damage 1, a life of 100 costs 0.03 and one of 800 costs 0.045. The undestructable life is
    /// the exception to the growth and costs only 0.01.
    /// </summary>
    [Theory]
    [InlineData(800f, 0.045f)]
    [InlineData(100f, 0.03f)]
    [InlineData(Rock.undestructableLife, 0.01f)]
    public void What_a_body_pressing_on_the_roof_costs_it_grows_with_its_life(float life, float cost) =>
        Assert.Equal(cost, GameOverSensor.PressureCost(1f, life), 5);

    [Fact]
    public void Every_block_pressing_on_the_roof_in_a_step_is_crushed()
    {
        using var rig = new FieldRig(weightless: true);
        var blocks = new[] { RiseAgainstRoof(rig, 'n', 0f), RiseAgainstRoof(rig, 'n', 3f) };
        Physics2D.gravity = new Vector2(0f, 9.81f);
        rig.Seconds(1.5f);
        Assert.All(blocks, block => Assert.Equal(TDestroyableState.DESTROYED, block.GetState()));
        // Each of the two blocks costs the roof more than 0.03, so its life must end below 0.94.
        Assert.True(rig.gc.canon!.life < 1f - 2f * 0.03f);
    }

    [Fact]
    public void Unbreakable_blocks_pressing_on_the_roof_wear_it_down_until_the_level_is_lost()
    {
        using var rig = new FieldRig(weightless: true);
        // The eight blocks stand 1.5 apart from x = -6 to 4.5, so they stay within the walls and
        // do not touch each other.
        for (int i = 0; i < 8; i++) RiseAgainstRoof(rig, ':', i * 1.5f - 6f);
        Physics2D.gravity = new Vector2(0f, 9.81f);
        var canon = rig.gc.canon!;
        for (int i = 0; i < 1000 && !rig.gc.gameOver; i++) rig.Steps(1);
        Assert.True(rig.gc.gameOver);
        Assert.True(canon.life <= 0f);
        // The blocks still press after the loss, so an unchanged life shows that the roof stops
        // being charged once the game is over.
        float life = canon.life;
        rig.Seconds(1f);
        Assert.Equal(life, canon.life);
    }

    [Fact]
    public void A_block_whose_damage_to_the_roof_is_nil_never_costs_it_life()
    {
        using var rig = new FieldRig(weightless: true);
        var block = RiseAgainstRoof(rig, 'n', 0f);
        // With this flag set, the block's damage to the roof is nil, and the life must stay
        // exactly equal.
        block.staticJoint = true;
        Physics2D.gravity = new Vector2(0f, 9.81f);
        float life = rig.gc.canon!.life;
        rig.Seconds(1f);
        Assert.Equal(life, rig.gc.canon.life);
    }

    [Fact]
    public void Two_bodies_on_the_roof_both_act_on_the_sensors_first_contact()
    {
        using var rig = new FieldRig(weightless: true);
        var unbreakable = RiseAgainstRoof(rig, ':', -2f);
        // a shielded plain block: the roof pays for its life, and pressure does not break it yet
        var sturdy = RiseAgainstRoof(rig, 'n', 2f, below: 3.5f);
        sturdy.UnvulnerableFor(60f);
        Physics2D.gravity = new Vector2(0f, 9.81f);
        var sensor = GameObject.Find("/Limits/Top")!.GetComponent<GameOverSensor>()!;
        var canon = rig.gc.canon!;
        // There is room for four contacts, so a count of two really means two and not a full
        // buffer.
        var touching = new Collider2D[4];
        for (int i = 0; i < 200 && sensor.selfColl.GetContacts(touching) < 2; i++) rig.Steps(1);
        Assert.Equal(2, sensor.selfColl.GetContacts(touching));

        int charged = 0;
        for (int i = 0; i < 4; i++)
        {
            // resting bodies fall asleep and stop reporting; these two keep pressing
            unbreakable.GetRb().WakeUp();
            sturdy.GetRb().WakeUp();
            // While the life wheel is paused for its animation the step is not compared. A missing
            // wheel counts as not paused.
            bool counts = rig.gc.lifeWheel is not { pausedForAnim: true };
            float before = canon.life;
            rig.Steps(1);
            if (!counts) continue;
            var first = sensor.cps[0].collider.GetComponent<Destroyable>()!;
            // Both contacts are priced by the first body, whichever that is, and not each by its
            // own. With an unbreakable block of damage 1 first, the step costs 2 x 0.01 = 0.02.
            Assert.Equal(before - 2f * GameOverSensor.PressureCost(first.GetDamagesTop(), first.GetLife()), canon.life, 4);
            charged++;
        }

        // If the wheel had been paused in all four steps, nothing would have been compared and the
        // test would pass emptily.
        Assert.True(charged > 0);
        Assert.False(rig.gc.gameOver);
        Assert.NotEqual(Rock.undestructableLife, sturdy.GetLife());
    }

    // A free block laid under the roof at x, out of the level's own field, ready to fall upward onto it.
    private static Rock RiseAgainstRoof(FieldRig rig, int code, float x, float below = 2f)
    {
        rig.Lay(code, x, rig.rm.topEdge - below);
        var block = rig.rm.spawnedBlocks[^1];
        // Laying may have linked the block to a neighbour, which would hold it back from rising.
        block.UnlinkSelf();
        return block;
    }
}
