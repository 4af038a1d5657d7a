/*
 * Launches bombs straight up in an Armory scene and checks where they blow: a shooter's bomb goes
 * off at the roof and damages the launcher, a player's bomb gets past it, and a block in the way
 * takes the shooter's bomb as direct damage.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

public sealed class EnemyBombTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shooters_bomb_blows_on_the_roofs_edge_and_hurts_the_roof(int id)
    {
        using var a = new Armory();
        float life = a.canon.life;
        var bomb = a.LaunchEnemy(id, new Vector2(0f, 6f), Vector2.UnitY);

        Assert.True(a.RunUntil(() => bomb.isDestroyed, 2f), "it reached the roof");

        // The band reaches 1 unit below the line but only 0.2 above it, so a bomb that got through
        // the roof fails here.
        Assert.InRange(bomb.transform.position.Y, Arena.RoofLine - 1f, Arena.RoofLine + 0.2f);
        Assert.True(a.canon.life < life, "the roof took damage");
        // isDestroyed turns true before the object is put away, so the test waits until it is
        // inactive and still listed in its pool.
        a.game.Seconds(2.1f);
        Assert.False(bomb.gameObject.activeSelf);
        Assert.Contains(bomb.gameObject, Pools.enemyBombPools[id]!.list);
    }

    [Fact]
    public void A_players_bomb_flying_up_passes_the_roof_and_leaves_it_whole()
    {
        using var a = new Armory();
        float life = a.canon.life;
        var bomb = a.Launch(TBombs.NORMAL, new Vector2(0f, 6f), Vector2.UnitY);

        // The outcome of the wait is left unchecked because the height below decides: a bomb blown
        // on the roof stays too low.
        a.RunUntil(() => bomb.isDestroyed, 3f);

        Assert.True(bomb.transform.position.Y > Config.worldTopLimit, $"it blew at {bomb.transform.position.Y}");
        Assert.Equal(life, a.canon.life);
    }

    [Fact]
    public void A_shooters_bomb_blows_on_a_block_it_meets_on_its_way()
    {
        using var a = new Armory();
        var block = a.Probe(new Vector2(0f, 4f));
        var bomb = a.LaunchEnemy(0, new Vector2(0f, 0f), Vector2.UnitY);

        a.RunUntil(() => bomb.isDestroyed, 1f);

        Assert.Equal(bomb.explosionPower, block.directDamage);
        Assert.Equal(100f, bomb.explosionPower);
    }
}
