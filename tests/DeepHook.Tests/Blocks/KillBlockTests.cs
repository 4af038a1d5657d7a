/*
 * Checks that a kill block destroys what falls on it, that the hook cannot hold one, and that its
 * animation slows as its life drains. Blocks are laid through small grids, and the victims fall
 * under normal gravity.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;

namespace DeepHook.Tests.Blocks;

public sealed class KillBlockTests
{
    /// <summary>
    /// The anchored tile is static and rides with the field, while the free one falls.
    /// </summary>
    private const int anchoredKill = '\'', freeKill = ',';

    [Theory]
    [InlineData(192, true)]
    [InlineData('a', true)]
    [InlineData('Y', false)]
    [InlineData(':', false)]
    public void What_falls_on_a_kill_block_is_destroyed_unless_it_bounces_or_cannot_break(int above, bool killed)
    {
        // a row apart: a block linked to the kill block would be welded to it and never touch it
        using var rig = new FieldRig(1, BlockGrid.Rows([(8, above)], [], [(8, anchoredKill)]), untilReady: false);
        // Two frames are enough to lay the grid, and the victim is looked up before the field is
        // ready, while it still stands exactly in the kill block's column.
        rig.game.Frames(2);
        var kill = GameObject.FindObjectsOfType<KillRock>().Single();
        var column = kill.transform.position.X;
        // Code 192 lays the hero, who is not a Rock and so is found by his own class; the others
        // are found by sharing the kill block's X.
        Destroyable victim = above == 192
            ? GameObject.FindObjectsOfType<DeepHook.Characters.Diamond>().Single()
            : GameObject.FindObjectsOfType<Rock>().Single(r => r != kill && r.transform.position.X == column);
        rig.UntilReady();
        Assert.True(kill.staticBlock && kill.rb.isKinematic && !kill.IsGrabbable());
        Assert.Equal(Layers.UNATTACHABLE, kill.gameObject.layer);
        rig.Seconds(3f);
        Assert.Equal(killed, victim.GetState() == TDestroyableState.DESTROYED);
        Assert.False(rig.gc.gameOver);
    }

    [Fact]
    public void A_free_kill_block_falls_and_slows_its_animation_by_the_life_it_had_before_each_hit()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((8, freeKill)));
        var kill = GameObject.FindObjectsOfType<KillRock>().Single();
        Assert.False(kill.staticBlock);
        rig.Seconds(0.6f);
        kill.DmgTaken(150f, 0f, true);
        // The speed is the share of life held before the hit. The first hit of 150 meets full life
        // and leaves the speed at 1; the second finds half of it left and sets 0.5, which implies
        // a full life of 300.
        Assert.Equal(1f, kill.anim!.speed);
        kill.DmgTaken(10f, 0f, true);
        Assert.Equal(0.5f, kill.anim.speed, 3);
        Assert.Equal(0.5f, kill.psMain!.simulationSpeed, 3);
    }

    [Fact]
    public void The_hook_never_holds_a_kill_block()
    {
        using var rig = new FieldRig(1, BlockGrid.Row((12, anchoredKill)));
        using var p = new Player(rig.run);
        var kill = GameObject.FindObjectsOfType<KillRock>().Single();
        p.Tap(kill.rb.position, wait: 1f);
        // The hook may have no joint at all after the tap, and the null that results also counts
        // as not holding the block.
        Assert.NotSame(kill.rb, p.hook.fj?.connectedBody);
    }
}
