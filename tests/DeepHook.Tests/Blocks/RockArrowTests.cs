using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class RockArrowTests
{
    [Fact]
    public void An_upward_arrow_brakes_a_falling_block_and_drives_it_up_and_a_reused_one_does_the_same()
    {
        using var rig = new FieldRig();
        for (int round = 0; round < 2; round++)
        {
            var arrow = (RockArrow)rig.Block(562, col: 0);
            Assert.Equal(1f, arrow.PushDirection().Y, 3);
            var block = rig.Block('n', col: 0, row: 3);
            rig.Seconds(0.2f);
            Assert.Equal(Layers.NOCOLLISION, arrow.gameObject.layer);
            for (int i = 0; i < 150 && block.rb.position.Y > arrow.rb.position.Y + 0.8f; i++) rig.Steps(1);
            rig.Steps(5);
            Assert.True(block.rb.velocity.Y > 0f, $"round {round}: the block rises, at {block.rb.velocity.Y}");
            Assert.True(block.rb.position.Y > arrow.rb.position.Y - 1.2f, "the block was stopped inside the zone");
            block.DestroyInstance(true);
            arrow.DestroyInstance(true);
        }
    }

    [Fact]
    public void An_arrow_cannot_be_grabbed_and_pushes_along_its_quarter_turn()
    {
        using var rig = new FieldRig(weightless: true);
        var arrow = (RockArrow)rig.Block(561, col: 0);
        Assert.False(arrow.IsGrabbable());
        Assert.Equal(1f, arrow.PushDirection().X, 3);
        var block = rig.Block('n', col: 5);
        rig.Seconds(0.2f);
        block.rb.position = arrow.rb.position + new Vector2(0f, 0.3f);
        Physics2D.SyncTransforms();
        rig.Steps(4);
        Assert.True(block.rb.velocity.X > 0f);
    }
}
