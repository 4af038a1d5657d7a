/*
 * Pins down the numbers and the hit behaviour of each bomb kind by launching it at a BlastProbe,
 * which records the direct hits, blasts and unlinks it receives. Kinds that do not blow on contact
 * are set off by DmgTaken, so their blast can be read in the same way. Expected values stand in
 * the theory data, apart from those the tests read from the bomb itself.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BombKindTests
{
    public static TheoryData<int, float, float, float, bool, float, bool> Kinds => new()
    {
        // kind, blast radius, power, no-damage share, shielded, top speed, blows on its first hit
        { TBombs.NORMAL, 4.5f, 190f, 0.15f, true, 25f, true },
        { TBombs.STICKY, 4f, 90.8f, 0.15f, true, 25f, false },
        { TBombs.BOUNCE, 3f, 150f, 0.15f, true, 15f, false },
        { TBombs.QUAKE, 5f, 30f, 0.02f, false, 25f, true },
        { TBombs.DEFUSED, 4f, 200f, 0.15f, true, 20f, false },
        { TBombs.SMALL, 1f, 50f, 0.15f, true, 25f, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_flies_hits_and_blasts_with_its_own_numbers(int kind, float radius, float power, float noDmg, bool shielded, float topSpeed, bool blowsOnHit)
    {
        using var a = new Armory();
        // The 21 units between launch and target give each kind room to reach its top speed before
        // it hits.
        var target = a.Probe(new Vector2(0f, -12f), size: 2f);
        var bomb = a.Launch(kind, new Vector2(0f, 9f), -Vector2.UnitY);

        // The launch is a single impulse, so the starting speed is force divided by mass.
        Assert.Equal(bomb.fireForce / bomb.rb!.mass, bomb.rb.velocity.Length(), 2);
        Assert.Equal(0f, bomb.rb.gravityScale);
        float fastest = 0f;
        a.RunUntil(() =>
        {
            // The peak is sampled during the flight, because after the hit the bomb's speed no
            // longer tells how fast it flew.
            fastest = MathF.Max(fastest, bomb.rb.velocity.Length());
            return target.directHits > 0 || bomb.stopped;
        }, 3f);
        // Thrust may carry the bomb past its limit by what one physics step adds, speed / mass x
        // fixedDeltaTime, hence the wider upper bound.
        Assert.InRange(fastest, topSpeed * 0.9f, topSpeed + bomb.speed / bomb.rb.mass * Time.fixedDeltaTime);
        Assert.True(MathF.Abs(bomb.transform.position.X) < 0.01f, "the thrust keeps it on its course");
        Assert.Equal(blowsOnHit, bomb.isDestroyed);
        // Sticky, bounce and defused bombs are still whole here, and damage makes them blow beside
        // the target.
        if (!bomb.isDestroyed) bomb.DmgTaken(1f);
        a.game.Frames(1);

        Assert.Equal(1, target.blasts);
        Assert.Equal(radius, target.blastRadius, 3);
        Assert.Equal(power, target.blastPower, 3);
        Assert.Equal(noDmg, target.blastNoDmgPerc, 3);
        Assert.Equal(shielded, target.blastShielded);
    }

    [Theory]
    [InlineData(TBombs.NORMAL, true)]
    [InlineData(TBombs.QUAKE, true)]
    [InlineData(TBombs.SMALL, true)]
    [InlineData(TBombs.BOUNCE, true)]
    [InlineData(TBombs.STICKY, false)]
    [InlineData(TBombs.DEFUSED, false)]
    public void The_body_hit_takes_the_base_power_from_the_bombs_that_strike(int kind, bool strikes)
    {
        using var a = new Armory();
        var target = a.Probe(new Vector2(0f, -3f), size: 2f);
        var bomb = a.Launch(kind, new Vector2(0f, 6f), -Vector2.UnitY);

        // Sticky and defused bombs never count as a direct hit; they come to rest on the body, so
        // stopped ends the wait for them.
        a.RunUntil(() => target.directHits > 0 || bomb.stopped, 2f);

        Assert.Equal(strikes ? bomb.explosionPower : 0f, target.directDamage);
    }

    [Theory]
    [InlineData(TBombs.QUAKE, 1)]
    [InlineData(TBombs.NORMAL, 0)]
    public void Only_the_quake_bomb_unlinks_the_bodies_in_its_blast(int kind, int unlinks)
    {
        using var a = new Armory();
        // Three units is inside both blast radii, 4.5 for the normal bomb and 5 for the quake
        // bomb, so a missing unlink cannot be blamed on distance.
        var near = a.Probe(new Vector2(3f, 0f));
        var bomb = Pools.bombPools[kind]!.GetObject(0)!.GetComponent<Bomb>()!;
        Armory.Push(bomb, Vector2.Zero, Vector2.UnitY);

        bomb.DmgTaken(1f);

        Assert.Equal(unlinks, near.unlinks);
    }
}
