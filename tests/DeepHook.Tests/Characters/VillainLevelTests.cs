using DeepHook.Blocks;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Arsenal;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>A villain level played with the pointer: the villain slammed into explosive blocks until he is out cold, then hauled to the roof.</summary>
public sealed class VillainLevelTests
{
    private const int slamsAtMost = 8;

    [Fact]
    public void Level_26_is_won_by_knocking_the_villain_out_on_its_explosive_blocks_and_hauling_him_up()
    {
        using var p = new Player(26);
        // a player who has built up a reserve: holding the villain awake drains the level's 12 quickly
        Config.playerSettings.generatorElec = 300f;
        var zada = GameObject.FindObjectsOfType<Zada>().Single();
        float lifeStart = zada.life;

        for (int i = 0; i < slamsAtMost && !zada.knocked && zada.IsAlive(); i++)
        {
            var block = NearestExplosive(zada.rb.position);
            Grab(p, zada);
            p.Steer(block + new Vector2(0f, 2f), block);
            Drop(p, block);
            p.game.Seconds(2f);
        }
        Assert.True(zada.knocked, $"the villain kept {zada.life} of {lifeStart}");
        Assert.False(p.gc.levelOver);

        Grab(p, zada);
        // the level's upward arrows may carry him to the roof before the hook takes hold
        bool carried = zada.state == TDestroyableState.ABSORBED;
        Assert.True(carried || p.hook.IsConnectedWith(zada.rb), "the hook took no hold of the knocked-out villain");
        if (!carried) p.Steer(new Vector2(zada.rb.position.X, 12.5f));
        p.game.Seconds(2f);

        Assert.True(p.gc.levelSucceeded);
        Assert.Equal(GameContext.ENDLEVEL_SUCCESS, Config.gameContext);
        Assert.False(p.gc.gameOverPre);
    }

    // Points the hook just above him, then picks him.
    private static void Grab(Player p, Zada zada)
    {
        p.Tap(zada.rb.position + Vector2.UnitY, wait: 1.5f);
        p.Tap(zada.rb.position, wait: 0.5f);
    }

    // A double tap lets the load go.
    private static void Drop(Player p, Vector2 at)
    {
        var screen = Arena.Screen(at - new Vector2(0f, p.gc.controlOffset));
        p.game.pointer.Tap(screen);
        p.game.Frames(3);
        p.game.pointer.Tap(screen);
        p.game.Seconds(0.5f);
    }

    private static Vector2 NearestExplosive(Vector2 from)
    {
        Vector2 best = from;
        float bestDistance = float.MaxValue;
        foreach (var block in GameObject.FindObjectsOfType<RockExplosive>())
        {
            if (block.rb == null || block.inDestroyProcess) continue;
            float d = Vector2.Distance(block.rb.position, from);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = block.rb.position;
        }
        return best;
    }
}
