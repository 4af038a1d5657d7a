/*
 * Checks how bonus blocks eat each other, burst into power-ups, reach for prey with the tongue and
 * swallow a minion. The tests lay blocks in a weightless field, wait out the hand-out protection
 * and then cause a meeting by pushing bodies, by calling Eat directly or by letting the tongue
 * work. Counts of eaten blocks are built up with Eat first, so that the contact or the burst under
 * test starts from a known size. Bursts are measured as the difference in plain power-up blocks
 * before and after.
 */
using DeepHook.Arsenal;
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Levels;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class BonusTests
{
    private const int bonus = 544;

    // Bonus blocks laid apart in the free column of a weightless field, so that nothing links them.
    private static RockBonus Lay(FieldRig rig, float x, float y = 0f)
    {
        // The field's list grows at its end, so the block just laid is read back as the last
        // entry.
        rig.Lay(bonus, FieldRig.FreeX + x, y);
        return (RockBonus)rig.rm.spawnedBlocks[^1];
    }

    /// <summary>
    /// Waits just past the protection that a freshly handed out block has, so that later contacts
    /// and damage count.
    /// </summary>
    private static void Ready(FieldRig rig) => rig.Seconds(Rock.handOutProtection + 0.1f);

    private static void Push(RockBonus block, Vector2 toward)
    {
        // The body is made dynamic first, because a body of another type would not be moved by
        // contacts and forces as these tests need.
        block.rb.bodyType = RigidbodyType2D.Dynamic;
        block.rb.velocity = toward;
    }

    [Fact]
    public void Of_two_bonus_blocks_that_touch_the_larger_eats_the_smaller_with_its_count_mass_and_life()
    {
        using var rig = new FieldRig(weightless: true);
        var big = Lay(rig, 0f);
        // Four meals bring the big block to a count of 5, and the small one reaches 3 after its
        // second meal below, so the contact joins 5 and 3 into 8.
        var meals = new[] { Lay(rig, 4f), Lay(rig, 6f), Lay(rig, 8f), Lay(rig, 10f) };
        var small = Lay(rig, 3f, 6f);
        var snack = Lay(rig, 5f, 6f);
        Ready(rig);
        foreach (var meal in meals) big.Eat(meal);
        small.Eat(snack);
        rig.Seconds(0.3f);
        Assert.Equal(5, big.count);
        Assert.Equal(2, small.count);
        small.Eat(Lay(rig, 12f, 6f));
        Ready(rig);
        Assert.Equal(3, small.count);
        // Both sums are taken before the contact, since the small block is back in its pool
        // afterwards and its own values no longer tell what was handed over.
        float mass = big.rb.mass + small.rb.mass, life = big.life + small.life;

        // Brings the small block down from its own row to the big one's height, 3 units to its
        // right, so that the push to the left runs it straight into the big block.
        small.main.transform.position = new Vector3(FieldRig.FreeX + 3f, 0f, 0f);
        Push(small, new Vector2(-6f, 0f));
        Push(big, Vector2.Zero);
        rig.Seconds(0.5f);

        Assert.Equal(8, big.count);
        // The side grows with the square root of the count, so the area follows the count: 8 gives
        // a scale of about 2.83.
        Assert.Equal(MathF.Sqrt(8f), big.transform.localScale.X, 3);
        Assert.Equal(mass, big.rb.mass, 3);
        Assert.Equal(life, big.life, 1);
        Assert.False(small.gameObject.activeSelf, "the eaten block goes back to its pool");
        Assert.DoesNotContain(small, rig.rm.spawnedBlockBonuses);
        // Being eaten is not being broken, so the small block must leave no power-ups behind.
        Assert.Equal(0, PowerupBlocks());
    }

    /// <summary>
    /// Equal counts leave the choice of eater open, so several seeds are run and the test asks for
    /// one survivor of count 2 without saying which.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Of_two_equal_bonus_blocks_exactly_one_eats_the_other(int seed)
    {
        using var rig = new FieldRig(weightless: true, seed: seed);
        var a = Lay(rig, 0f);
        var b = Lay(rig, 3f);
        Ready(rig);
        Push(a, new Vector2(4f, 0f));
        Push(b, new Vector2(-4f, 0f));
        rig.Seconds(0.6f);
        Assert.Equal(1, new[] { a, b }.Count(x => x.gameObject.activeSelf));
        Assert.Equal(2, new[] { a, b }.Single(x => x.gameObject.activeSelf).count);
    }

    /// <summary>
    /// The yield is not one formula over the whole table: 1, 2 and 3 fit twice the count less one,
    /// but 10 gives 20 rather than 19.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(10, 20)]
    public void A_broken_bonus_block_bursts_into_power_ups_by_what_it_has_eaten(int count, int powerups)
    {
        using var rig = new FieldRig(weightless: true);
        // A single group with a single range of chance 1 takes the luck out of the burst, so that
        // the number of blocks can be compared exactly.
        Config.currentLevelObj!.bonusRockGroupsChances = [[new RockRange(2, 1f)]];
        var block = Lay(rig, 0f);
        // The loop starts at 1 because a fresh block already counts as one; a count of 3 needs two
        // meals.
        for (int i = 1; i < count; i++) block.Eat(Lay(rig, 3f + 2f * i, 4f));
        Ready(rig);
        int before = PowerupBlocks();
        // One point more than the life left makes sure that this single hit breaks the block.
        block.DmgTaken(block.life + 1f, 0f, true);
        rig.Seconds(0.3f);
        Assert.Equal(TDestroyableState.DESTROYED, block.GetState());
        Assert.Equal(before + powerups, PowerupBlocks());
    }

    [Fact]
    public void A_bonus_block_whose_group_has_no_chance_list_bursts_into_nothing_and_still_goes()
    {
        using var rig = new FieldRig(weightless: true);
        Config.currentLevelObj!.bonusRockGroupsChances = [];
        rig.Lay(549, FieldRig.FreeX, 0f);
        var block = (RockBonus)rig.rm.spawnedBlocks[^1];
        // With no chance list for its group the block has no em, and the burst must cope with that
        // null and still finish the destruction.
        Assert.Null(block.em);
        block.Eat(Lay(rig, 4f));
        Ready(rig);
        int before = PowerupBlocks();
        block.DmgTaken(block.life + 1f, 0f, true);
        rig.Seconds(0.3f);
        Assert.Equal(TDestroyableState.DESTROYED, block.GetState());
        Assert.Equal(before, PowerupBlocks());
        Assert.DoesNotContain(block, rig.rm.spawnedBlockBonuses);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-40f, false)]
    public void A_flying_bomb_bursts_a_bonus_block_in_the_field_but_not_one_below_it(float y, bool bursts)
    {
        using var rig = new FieldRig(weightless: true);
        var block = Lay(rig, 0f, y);
        Ready(rig);
        var bomb = Pools.bombPools[0]!.GetObject(0)!.GetComponent<Bomb>()!;
        bomb.Initialize();
        bomb.transform.position = new Vector3(FieldRig.FreeX, y + 2f, 0f);
        // At 12 units a second the bomb crosses the 2 units to the block well within the 0.4
        // seconds waited.
        bomb.rb!.velocity = new Vector2(0f, -12f);
        rig.Seconds(0.4f);
        Assert.Equal(bursts, block.GetState() == TDestroyableState.DESTROYED);
    }

    [Fact]
    public void The_tongue_takes_the_last_prey_in_reach_that_is_in_play_not_itself_not_too_close_and_not_larger()
    {
        using var rig = new FieldRig(weightless: true);
        var block = Lay(rig, 0f);
        var larger = Lay(rig, 4f);
        // One meal makes this block count 2, which rules it out for a searcher of count 1 although
        // it lies nearer than the real prey.
        larger.Eat(Lay(rig, 14f));
        // Lies far below the field, so it is out of play and must be passed over.
        Lay(rig, 0f, -40f);
        var prey = Lay(rig, -5f);
        Ready(rig);
        block.tongue!.FindOther();
        Assert.True(block.tongue.foundTarget);
        Assert.Same(prey, block.tongue.end);
    }

    [Fact]
    public void The_tongue_yanks_its_prey_into_the_block_which_eats_it()
    {
        using var rig = new FieldRig(weightless: true);
        var block = Lay(rig, 0f);
        var prey = Lay(rig, 5f);
        Ready(rig);
        // The tongue acts in its own time, so the loop steps until the meal shows in the count and
        // gives up after 2000 steps, leaving the assertion below to fail.
        for (int i = 0; i < 40 * 50 && block.count == 1; i++) rig.Steps(1);
        Assert.Equal(2, block.count);
        rig.Seconds(0.5f);
        Assert.False(prey.gameObject.activeSelf);
        Assert.False(block.tongue!.showing);
    }

    [Fact]
    public void A_bonus_block_of_count_one_that_swallows_a_minion_keeps_its_count_size_and_mass_and_gains_its_life()
    {
        using var rig = new FieldRig(weightless: true);
        var block = Lay(rig, 0f);
        var minion = (DeepHook.Characters.SmallZada)rig.Body('?', 0f);
        minion.transform.position = new Vector3(FieldRig.FreeX + 3f, 0f, 0f);
        Ready(rig);
        float mass = block.rb.mass, life = block.life, minionLife = minion.life;
        var scale = block.transform.localScale;
        block.rb.bodyType = RigidbodyType2D.Dynamic;
        minion.rb.bodyType = RigidbodyType2D.Dynamic;
        minion.rb.velocity = new Vector2(-6f, 0f);
        rig.Seconds(0.8f);
        Assert.True(minion.IsVanishing());
        Assert.Equal(1, block.count);
        Assert.Equal(scale, block.transform.localScale);
        Assert.Equal(mass, block.rb.mass, 3);
        // less the bump's own small damage
        Assert.InRange(block.life, life + minionLife - 5f, life + minionLife);
    }

    /// <summary>
    /// The exact type test leaves out classes derived from Rock, so that special blocks of the same
    /// kind do not blur the count of burst pieces.
    /// </summary>
    private static int PowerupBlocks() =>
        GameObject.FindObjectsOfType<Rock>().Count(r => r.type == TRocks.POWERUP && r.GetType() == typeof(Rock));
}
