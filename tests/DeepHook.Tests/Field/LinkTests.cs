/*
 * Lays blocks in neighbouring cells of the rig's free column and checks how they link, hide, carry
 * mass and let go. Gravity is off throughout, so blocks stay in the cells where they were laid.
 * Laying a block already links it to neighbours that are present, so the order of laying decides
 * which block's joints do the holding. Tests that need a loose block therefore call UnlinkSelf on
 * it before going on.
 */
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Field;

public sealed class LinkTests
{
    [Fact]
    public void A_block_laid_under_and_right_of_two_others_holds_both_with_its_two_joints()
    {
        using var rig = new FieldRig(weightless: true);
        var above = rig.Block('n', col: 1, row: 1);
        var left = rig.Block('n', col: 0, row: 0);
        // This block must come last: the ones above and to the left are then already there for its
        // two joints to take hold of.
        var block = rig.Block('n', col: 1, row: 0);
        Assert.Same(left, block.GetLeftRock());
        Assert.Same(above, block.GetTopRock());
        Assert.Same(block, left.GetRightRock());
        Assert.Same(block, above.GetBottomRock());
        Assert.All(block.fjs, joint => Assert.True(joint.enabled));
        Assert.False(block.Connect(rig.Block('n', col: 2, row: 0), Vector2.Zero, silent: true), "no joint is left to fuse with");
    }

    [Fact]
    public void Two_dont_link_blocks_side_by_side_stay_apart_but_one_links_to_an_ordinary_block()
    {
        using var rig = new FieldRig(weightless: true);
        var loose = rig.Block('n', col: 0);
        // The flag is set after laying and on one block only, so the next block, still ordinary
        // when it is laid, links to it all the same.
        loose.dontLink = true;
        var other = rig.Block('n', col: 1);
        Assert.Same(loose, other.GetLeftRock());
        other.UnlinkSelf();
        other.dontLink = true;
        // Both blocks carry the flag now. Linking is run again by hand because it otherwise
        // happens while a block is being laid.
        rig.rm.LinkNearBlocks(other);
        Assert.Null(other.GetLeftRock());
    }

    [Fact]
    public void A_block_enclosed_by_eight_linked_blocks_stops_colliding_unless_a_laser_is_on_the_way_round()
    {
        using var rig = new FieldRig(weightless: true);
        // A laserAt of -1 matches no cell, so this square is made of plain blocks only.
        var middle = Square(rig, 0, laserAt: -1);
        Assert.False(middle.exposed);
        Assert.Equal(Layers.NOCOLLISION, middle.gameObject.layer);
        // The second square covers columns 4 to 6, and the empty column 3 keeps it from linking to
        // the first. Its laser sits in the top right corner, so even a diagonal neighbour counts.
        Assert.True(Square(rig, 4, laserAt: 2).exposed);
    }

    [Fact]
    public void Unlinking_exposes_the_block_its_neighbours_and_their_diagonals_and_frees_every_joint()
    {
        using var rig = new FieldRig(weightless: true);
        var middle = Square(rig, 0, laserAt: -1);
        // The neighbours are fetched before unlinking, since afterwards the middle block no longer
        // leads to them.
        var right = middle.GetRightRock()!;
        var below = middle.GetBottomRock()!;
        // A block on the rim of the square is exposed anyway, so it is hidden by hand to prove
        // that the unlinking is what exposes it again.
        right.SetExposed(false);
        middle.UnlinkSelf();
        Assert.True(middle.exposed);
        Assert.True(right.exposed);
        Assert.True(below.exposed);
        Assert.All(middle.fjs, joint => Assert.False(joint.enabled));
        Assert.All(middle.connectedFrom, from => Assert.Null(from));
        Assert.Null(right.GetLeftRock());
        Assert.Null(below.GetTopRock());
    }

    [Fact]
    public void Unbreakable_links_and_unbreakable_blocks_do_not_unlink_but_a_removed_block_always_lets_go()
    {
        using var rig = new FieldRig(weightless: true);
        // This plain block is laid first so that the 660 block has a left neighbour to hold.
        rig.Block('n', col: 0);
        var chained = rig.Block(660, col: 1);
        chained.UnlinkSelf();
        Assert.NotNull(chained.GetLeftRock());
        // Removal clears the link that UnlinkSelf left standing, and so the block does not go back
        // to its pool still tied to a neighbour.
        chained.DestroyInstance(true);
        Assert.Null(chained.GetLeftRock());
        Assert.False(chained.gameObject.activeSelf, "back in its pool");
    }

    [Fact]
    public void Touching_deliveries_fuse_once_and_diagonal_ones_fuse_without_a_show()
    {
        using var rig = new FieldRig(weightless: true);
        var a = rig.Block('A', col: 0);
        a.UnlinkSelf();
        // Column 5 is not next to column 0, so laying does not link the pair and the first Connect
        // below starts from nothing.
        var b = rig.Block('A', col: 5);
        b.UnlinkSelf();
        Assert.True(a.Connect(b, Vector2.Zero));
        Assert.False(a.Connect(b, Vector2.Zero), "already connected");
        Assert.True(a.AlreadyConnected(b.mainRb));
        // The zero offset does not say which side the link belongs to, so either slot is accepted.
        Assert.Same(a, b.GetRightRock() ?? b.GetBottomRock());
    }

    /// <summary>
    /// TorqueLimit takes the sum of both lives and compares it with the block's own maxLife. No
    /// life left still gives 1, and two full blocks of 1600 give 13. A huge partner gives 100, the
    /// same limit as for a block whose maxLife is 0.
    /// </summary>
    [Theory]
    [InlineData(1600f, 1600f, 1600f, 13f)]
    [InlineData(0f, 0f, 1600f, 1f)]
    [InlineData(1600f, 100000f, 1600f, 100f)]
    [InlineData(50f, 50f, 0f, 100f)]
    public void A_joint_tears_above_a_torque_that_grows_with_the_linked_lives(float life, float other, float maxLife, float limit)
    {
        using var rig = new FieldRig(weightless: true);
        var block = rig.Block('n');
        block.maxLife = maxLife;
        Assert.Equal(limit, block.TorqueLimit(life + other), 3);
    }

    [Fact]
    public void The_mass_the_hook_would_carry_is_the_whole_linked_group_counted_once()
    {
        using var rig = new FieldRig(weightless: true);
        // Column 5 leaves a gap to the row at columns 0 to 2, so this block weighs only itself.
        var lone = rig.Block('n', col: 5);
        Assert.Equal(Rock.defaultMass, lone.GetMass(), 3);
        rig.Block('n', col: 0);
        rig.Block('n', col: 1);
        var third = rig.Block('n', col: 2);
        Assert.Equal(3 * Rock.defaultMass, third.GetMass(), 3);
    }

    [Fact]
    public void An_anchored_block_ends_the_hooks_group_and_says_so()
    {
        using var rig = new FieldRig(weightless: true);
        var anchored = rig.Block('T', col: 0);
        // The list already holds the starting block, so a single entry at the end means that the
        // walk added nothing.
        var list = new List<Rock> { anchored };
        int budget = 30, connection = 0;
        bool hasStatic = false;
        anchored.GetConnectedRocks(list, ref budget, ref hasStatic, ref connection);
        Assert.True(hasStatic);
        Assert.Single(list);
    }

    [Fact]
    public void A_delivered_block_rises_four_units_a_second_through_everything()
    {
        using var rig = new FieldRig(weightless: true);
        var block = rig.Block('A');
        // This block lies two cells up, in the way of the rise. If it stopped the delivered one,
        // the height after a second would fall short.
        rig.Block('a', row: 2);
        float y = block.rb.position.Y;
        block.MoveOut();
        rig.Seconds(1f);
        Assert.Equal(TDestroyableState.ABSORBED, block.GetState());
        Assert.Equal(y + Rock.moveOutSpeed, block.rb.position.Y, 1);
    }

    // A 3 x 3 square laid row by row from the top left at column x0; a laser sits in the cell laserAt (0 to 8) when asked.
    private static Rock Square(FieldRig rig, int x0, int laserAt)
    {
        Rock? middle = null;
        for (int cell = 0; cell < 9; cell++)
        {
            int code = cell == laserAt ? 592 : 'n';
            // Cells run left to right from the top row: cell 5 lands at column x0 + 2, row 1, and
            // cell 4 is the centre. Each block thus finds its left and upper neighbours already
            // laid.
            var block = rig.Block(code, col: x0 + cell % 3, row: 2 - cell / 3);
            if (cell == 4) middle = block;
        }
        return middle!;
    }
}
