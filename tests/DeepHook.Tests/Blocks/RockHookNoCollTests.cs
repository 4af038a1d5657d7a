/*
 * Checks the two fences from both sides: by dropping a block on one, and by reading the layer
 * matrix that decides who passes. The fence's layer does the sorting, so the two tests belong
 * together.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;

namespace DeepHook.Tests.Blocks;

public sealed class RockHookNoCollTests
{
    [Theory]
    [InlineData(643, TRocksExt.REDFENCE, Layers.EVERYTHINGBUTROCKS)]
    [InlineData(644, TRocksExt.BLUEFENCE, Layers.HOOKALLOWED)]
    public void A_fence_holds_up_a_falling_block_and_goes_back_to_its_own_pool(int code, TRocksExt kind, int layer)
    {
        using var rig = new FieldRig();
        var fence = rig.Block(code, col: 0);
        var block = rig.Block('n', col: 0, row: 3);
        rig.Seconds(1.5f);
        Assert.Equal(layer, fence.gameObject.layer);
        // A block that sank in or fell through would be less than 0.9 above the fence's centre.
        Assert.True(block.rb.position.Y > fence.rb.position.Y + 0.9f, "the block rests on the fence");
        Assert.True(fence.rb.isKinematic);
        fence.DestroyInstance(true);
        // The pool is indexed by kind, so a fence returned under another kind would be missing
        // from this list.
        Assert.Contains(fence.main, Pools.rockExtPool[(int)kind]!.list);
    }

    [Fact]
    public void Only_the_blocks_and_walls_meet_a_red_fence_the_hook_and_characters_pass()
    {
        using var rig = new FieldRig(untilReady: false);
        // True here means the pair ignores each other and passes; the second loop expects false, a
        // real collision.
        foreach (int layer in new[] { Layers.HOOK, Layers.FRIEND, Layers.ENEMY, Layers.CHAIN })
            Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.EVERYTHINGBUTROCKS, layer), $"layer {layer} passes");
        foreach (int layer in new[] { Layers.ROCK, Layers.SAFE, Layers.UNATTACHABLE, Layers.BOUNCING, Layers.LIMITS })
            Assert.False(Physics2D.GetIgnoreLayerCollision(Layers.EVERYTHINGBUTROCKS, layer), $"layer {layer} is stopped");
    }
}
