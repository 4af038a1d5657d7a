/*
 * Lays arrows in a rig and watches what their zone does to a body inside it: a falling block, a
 * resting block and a moving mine. The rig's gravity is on for the first test, which needs the
 * fall, and off for the others, so that sideways speed comes from the push alone. Bodies are
 * stepped in small counts because the interesting moment is the short stay in the zone.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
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
        // The second round lays both blocks again after the first pair was destroyed, so state
        // left over in a reused arrow would show.
        for (int round = 0; round < 2; round++)
        {
            var arrow = (RockArrow)rig.Block(562, col: 0);
            Assert.Equal(1f, arrow.PushDirection().Y, 3);
            var block = rig.Block('n', col: 0, row: 3);
            rig.Seconds(0.2f);
            Assert.Equal(Layers.NOCOLLISION, arrow.gameObject.layer);
            // Steps until the block is within 0.8 above the arrow, at most 150 times, then five
            // more steps give the zone time to turn it.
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
        // The block is laid five columns off and moved in only now, slightly above the centre, so
        // the push starts from a known place.
        block.rb.position = arrow.rb.position + new Vector2(0f, 0.3f);
        Physics2D.SyncTransforms();
        rig.Steps(4);
        Assert.True(block.rb.velocity.X > 0f);
    }

    [Fact]
    public void A_fired_mine_leaves_the_arrow_at_its_full_speed()
    {
        using var rig = new FieldRig(weightless: true);
        var arrow = (RockArrow)rig.Block(562, col: 0);
        rig.Seconds(0.2f);
        var go = new GameObject("Mine");
        go.layer = Layers.BULLET;
        go.transform.position = new Vector3(arrow.rb.position.X + 0.2f, arrow.rb.position.Y, 0f);
        go.Add<CircleCollider2D>().radius = 0.2f;
        var body = go.Add<Rigidbody2D>();
        body.gravityScale = 0f;
        var mine = go.Add<DeepHook.Arsenal.BombDefused>();
        Physics2D.SyncTransforms();
        // The mine crosses an upward arrow sideways, so a positive X at the end shows the push did
        // not replace its own direction.
        body.velocity = new Vector2(3f, 0f);
        for (int i = 0; i < 60 && Vector2.Distance(body.position, arrow.rb.position) < 1f; i++) rig.Steps(1);
        // braked inside the zone, it comes out at full speed the way it was going
        Assert.True(body.velocity.Length() >= mine.maxSpeed - 0.5f, $"left at {body.velocity}");
        Assert.True(body.velocity.X > 0f);
    }
}
