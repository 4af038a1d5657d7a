/*
 * Parks the hook, feeds a magnet block straight below it and checks after a quarter second whether
 * it was detected and pulled. The rows bracket each reach: code 624 answers at 3 but not at 5,
 * code 625 at 6 but not at 9.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Arsenal;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class RockMagnetTests
{
    private const float watch = 0.25f;

    [Theory]
    [InlineData(624, 3f, true)]
    [InlineData(624, 5f, false)]
    [InlineData(625, 6f, true)]
    [InlineData(625, 9f, false)]
    public void A_magnet_block_is_drawn_to_the_hook_head_only_within_its_reach(int code, float below, bool drawn)
    {
        using var a = new Arena();
        a.game.pointer.Tap(a.AimScreen(new Vector2(0f, 0f)));
        a.game.Seconds(1.5f);
        var hookAt = a.HookPos;
        Config.rm!.pos = new Vector3(hookAt.X, hookAt.Y - below, 0f);
        Config.rm.ProcessItemFromVal(code);
        var magnet = (RockMagnet)Config.rm.spawnedBlocks[^1];

        a.game.Seconds(watch);

        Assert.Equal(drawn, magnet.detected);
        if (!drawn) return;
        // a block fed loose falls a few frames late, so an unpulled one lags a free fall a little
        float freeFall = Physics2D.gravity.Y * magnet.mainRb.gravityScale * watch;
        // Positive lift means a slower fall: with a free fall of -2.5, the magnet would have to be
        // above -1.
        float lift = magnet.mainRb.velocity.Y - freeFall;
        Assert.True(lift > 1.5f, $"the magnet falls at {magnet.mainRb.velocity.Y}, free fall {freeFall}");
    }
}
