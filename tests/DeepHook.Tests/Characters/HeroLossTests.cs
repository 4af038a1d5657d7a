/*
 * Checks when a hero or mother leaving the world costs the level, using the real main scene booted
 * through Hub. Level waits for the game controller, Hero drops in a bare body at a chosen height,
 * and the tests then read the controller's flags. Leaving through the bottom loses; a delivered
 * hero leaving through the top does not.
 */
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Core;
using Microsoft.Xna.Framework;
using Xunit;

namespace DeepHook.Tests.Characters;

public class HeroLossTests
{
    private static Diamond Hero(int type, Vector2 at)
    {
        var prefab = new Prefab("Nilo", root =>
        {
            root.layer = Layers.FRIEND;
            root.Add<CircleCollider2D>().radius = Yard.BodyRadius;
            // Without gravity the body stays at the tested height unless the code moves it.
            root.Add<Rigidbody2D>().gravityScale = 0f;
            root.Add<Diamond>().type = type;
        });
        return GameObject.Instantiate(prefab, new Vector3(at, 0f), Quaternion.Identity).GetComponent<Diamond>()!;
    }

    private static GameController Level(Hub.Run run)
    {
        var gc = Config.gc!;
        // Start-up takes a varying number of frames, so this polls for readiness and gives up
        // after 600.
        for (int i = 0; i < 600 && !gc.ready; i++) run.game.Frames(1);
        return gc;
    }

    [Theory]
    [InlineData(Diamond.heroType)]
    [InlineData(Diamond.motherType)]
    public void A_hero_or_mother_who_leaves_the_world_loses_the_level(int type)
    {
        using var run = Hub.Boot("main", level: 0);
        var gc = Level(run);
        // Two units below the limit, the body is outside from its first frame.
        var body = Hero(type, new Vector2(0f, Config.worldBottomLimit - 2f));

        run.game.Frames(2);

        Assert.Equal(TDestroyableState.DESTROYED, body.state);
        Assert.True(gc.gameOver);
        Assert.False(gc.levelSucceeded);
    }

    [Fact]
    public void A_delivered_hero_rising_out_of_the_world_loses_nothing()
    {
        using var run = Hub.Boot("main", level: 0);
        var gc = Level(run);
        var hero = Hero(Diamond.heroType, new Vector2(0f, Config.worldTopLimit - 1f));
        run.game.Frames(2);
        // The flags are cleared just before the exit, so a loss seen afterwards can only come from
        // the hero's rise.
        gc.levelOver = gc.gameOver = false;

        hero.MoveOut();
        run.game.Seconds(8f);

        Assert.Equal(TDestroyableState.DESTROYED, hero.state);
        Assert.False(gc.gameOverPre);
    }
}
