/*
 * Checks that a bounce bomb damages what it bounces off without blowing up, ends by its own
 * five-second fuse, and blows on contact with a mine but not with another bounce bomb.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class BounceBombTests
{
    [Fact]
    public void A_bounce_bomb_bounces_on_hurting_each_block_it_meets_with_its_sound_and_blows_five_seconds_after_its_launch()
    {
        using var a = new Armory();
        // Two fixed blocks above and below keep the bomb shuttling between them; being static,
        // they are not knocked away by the hits.
        var top = a.Probe(new Vector2(0f, 4f), size: 2f, dynamic: false);
        var bottom = a.Probe(new Vector2(0f, -4f), size: 2f, dynamic: false);
        var bomb = (BombBounce)a.Launch(TBombs.BOUNCE, new Vector2(0f, 0f), -Vector2.UnitY);
        a.ClearSounds();

        a.game.Seconds(4.8f);
        Assert.False(bomb.isDestroyed);
        int hits = top.directHits + bottom.directHits;
        Assert.True(hits >= 4, $"{hits} bounces");
        // Every bounce deals the full base power: four hits at 150 add up to 600.
        Assert.Equal(hits * bomb.explosionPower, top.directDamage + bottom.directDamage);
        // The bounces leave the bounce count at its starting value, so here the fuse ends the
        // flight and not a used-up count.
        Assert.Equal(bomb.bounceCountOrig, bomb.bounceCountCurrent);
        Assert.True(a.Played(Config.sm!.bombBounces[TBombs.BOUNCE]));

        // 4.8 + 0.4 seconds puts the limit at 5.2 after the launch.
        Assert.True(a.RunUntil(() => bomb.isDestroyed, 0.4f), "it blew a little after five seconds");
    }

    [Theory]
    [InlineData(TBombs.DEFUSED, true)]
    [InlineData(TBombs.STICKY, true)]
    [InlineData(TBombs.BOUNCE, false)]
    public void A_bounce_bomb_sets_off_the_mines_it_meets_but_not_another_bounce_bomb(int other, bool blows)
    {
        using var a = new Armory();
        var lying = Pools.bombPools[other]!.GetObject(0)!.GetComponent<Bomb>()!;
        lying.Initialize();
        lying.transform.position = new Vector3(0f, -3f, 0f);
        lying.rb!.velocity = Vector2.Zero;
        var bomb = a.Launch(TBombs.BOUNCE, new Vector2(0f, 3f), -Vector2.UnitY);

        // The bomb flies downwards, so an upward speed marks the bounce; if it blows instead, the
        // one-second limit can end the wait.
        a.RunUntil(() => bomb.rb!.velocity.Y > 0f, 1f);
        a.game.Frames(1);

        Assert.Equal(blows, bomb.isDestroyed);
        Assert.Equal(blows, lying.isDestroyed);
    }
}
