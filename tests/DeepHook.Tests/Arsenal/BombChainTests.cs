/*
 * Checks how bombs react to each other's blasts and how they leave play: growth of a chained
 * blast, the delayed fuse of mines, the return to the pool, removal outside the world and a direct
 * hit of bomb on bomb. Most tests place motionless bombs through Lying, set one off by ExplodeNow
 * or DmgTaken, and step the game by frames or seconds. Time.timeScale is global, so the tests that
 * set it to zero put it back to one before they go on.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BombChainTests
{
    /// <summary>A bomb lying still at <paramref name="at"/>: launched with no push, so neither thrust nor drift moves it.</summary>
    private static Bomb Lying(Armory a, int kind, Vector2 at)
    {
        var bomb = Pools.bombPools[kind]!.GetObject(0)!.GetComponent<Bomb>()!;
        bomb.Initialize();
        bomb.transform.position = new Vector3(at, 0f);
        bomb.rb!.velocity = Vector2.Zero;
        return bomb;
    }

    /// <summary>
    /// Each blast received multiplies by 1.1, so two give 1.21: radius 4.5 x 1.21 = 5.445 and power
    /// 190 x 1.21 = 229.9. Five would give a radius of 7.25, which the cap holds at 7.2, while the
    /// power grows on to 306.
    /// </summary>
    [Theory]
    [InlineData(2, 1.21f, 5.445f, 229.9f)]
    [InlineData(5, 1.61051f, 7.2f, 306.0f)]
    [InlineData(9, 2.357948f, 7.2f, 448.0f)]
    public void Blasts_received_grow_the_next_blast_up_to_the_radius_cap(int blasts, float mult, float radius, float power)
    {
        using var a = new Armory();
        var normal = Lying(a, TBombs.NORMAL, new Vector2(0f, 0f));
        var probe = a.Probe(new Vector2(2.5f, 0f));
        // The small bombs lie 0.8 from the normal one, inside their blast radius of 1, and 3.3
        // from the probe, which they do not reach.
        for (int i = 0; i < blasts; i++) Lying(a, TBombs.SMALL, new Vector2(-0.8f, 0f)).ExplodeNow(null);
        a.game.Frames(1);

        Assert.Equal(mult, normal.chainedMult, 3);
        Assert.False(normal.isDestroyed, "a bomb that is not splash-sensitive keeps flying");
        normal.DmgTaken(1f);

        Assert.Equal(radius, normal.currentExplosionRadius, 2);
        Assert.Equal(power, normal.currentExplosionPower, 0);
        // The bomb keeps its full grown power, but what a body receives is cut at dmgLimit.
        Assert.Equal(Math.Min(power, Bomb.dmgLimit), probe.blastPower, 0);
    }

    [Theory]
    [InlineData(TBombs.STICKY)]
    [InlineData(TBombs.DEFUSED)]
    public void A_mine_eight_units_from_a_blast_blows_a_second_of_game_time_later(int kind)
    {
        using var a = new Armory();
        var mine = Lying(a, kind, new Vector2(4f, 0f));
        var big = Lying(a, TBombs.NORMAL, new Vector2(-4f, 0f));
        // The usual radius of 4.5 would not span the eight units between the two bombs.
        big.explosionRadius = 9f;
        big.ExplodeNow(null);

        // Game time adds up to 0.9 + 0.15 = 1.05 seconds; the second spent at time scale zero must
        // not count towards the fuse.
        a.game.Seconds(0.9f);
        Assert.True(mine.isExploding && !mine.isDestroyed, "the fuse is still burning");
        Time.timeScale = 0f;
        a.game.Seconds(1f);
        Assert.False(mine.isDestroyed, "the fuse counts game time");
        Time.timeScale = 1f;
        a.game.Seconds(0.15f);
        Assert.True(mine.isDestroyed);
        Assert.Equal(1.1f, mine.chainedMult, 3);
    }

    [Fact]
    public void A_bomb_goes_back_to_its_pool_two_seconds_of_real_time_after_its_blast_even_while_paused()
    {
        using var a = new Armory();
        var pool = Pools.bombPools[TBombs.NORMAL]!;
        // Counted before the bomb is taken out, so an equal count at the end shows that it came
        // back.
        int free = pool.list.Count;
        var bomb = Lying(a, TBombs.NORMAL, new Vector2(0f, 0f));
        bomb.ExplodeNow(null);
        Assert.False(bomb.sr!.enabled);
        Assert.False(bomb.rb!.simulated);

        Time.timeScale = 0f;
        // 1.9 + 0.15 = 2.05 seconds pass with the game standing still, so only a timer on real
        // time can bring the bomb back.
        a.game.Seconds(1.9f);
        Assert.True(bomb.gameObject.activeSelf);
        a.game.Seconds(0.15f);
        Time.timeScale = 1f;

        Assert.False(bomb.gameObject.activeSelf);
        Assert.Equal(free, pool.list.Count);
        Assert.True(bomb.sr.enabled && bomb.rb.simulated, "it is ready to fly again");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-40f)]
    public void A_bomb_that_leaves_the_world_is_removed_without_a_blast(float y)
    {
        using var a = new Armory();
        // Two units away is well inside the normal blast radius of 4.5, so a blast would show up
        // in the probe's count.
        var probe = a.Probe(new Vector2(2f, y));
        var bomb = Lying(a, TBombs.NORMAL, new Vector2(0f, y));
        a.game.Frames(1);

        Assert.True(bomb.isDestroyed);
        Assert.Equal(0, probe.blasts);
        a.game.Seconds(2.1f);
        Assert.False(bomb.gameObject.activeSelf);
    }

    [Fact]
    public void A_bomb_hitting_another_sets_it_off_and_blows_itself()
    {
        using var a = new Armory();
        var lying = Lying(a, TBombs.NORMAL, new Vector2(0f, -2f));
        var fired = a.Launch(TBombs.SMALL, new Vector2(0f, 4f), -Vector2.UnitY);

        a.RunUntil(() => fired.isDestroyed, 1f);

        Assert.True(lying.isDestroyed, "the hit bomb blew at once");
    }
}
