/*
 * Drops sticky and defused bombs onto blocks and checks their joints, layers and reuse. Launch
 * takes a bomb from its pool and pushes it, and Stuck also waits until it has stopped and settled.
 * A sticky bomb holds a body through an enabled entry in fjs, while the bomb being held records
 * its holder in fjsInversed. Joints and Names read fjs only, so they see a bond from the holder's
 * side, whereas IsAlreadyConnected called with true answers from either side.
 */
using DeepHook.Arsenal;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Arsenal;

/// <summary>The mines: sticky bombs on real blocks of the field, laid at its free column, and the defused bomb.</summary>
public sealed class StickyBombTests
{
    /// <summary>
    /// Block passes no X of its own, so bombs must be launched in this column to come down on the
    /// blocks.
    /// </summary>
    private const float X = FieldRig.FreeX;

    /// <summary>A static block of the field; a loose one laid out there would fall away under the test.</summary>
    private static Rock Block(FieldRig rig, float y) => rig.Block(';', y: y);

    private static BombSticky Sticky(float y) => (BombSticky)Launch(TBombs.STICKY, new Vector2(X, y), -Vector2.UnitY);

    private static Bomb Launch(int kind, Vector2 from, Vector2 dir)
    {
        // Tests that stack two bombs rely on a second call handing out another bomb while the
        // first is still in play.
        var bomb = Pools.bombPools[kind]!.GetObject(0)!.GetComponent<Bomb>()!;
        Armory.Push(bomb, from, dir);
        return bomb;
    }

    private static bool RunUntil(FieldRig rig, Func<bool> done, float seconds)
    {
        // The condition is tested before each physics step, so one that already holds costs no
        // step. The final call reports the state after the last step.
        for (float t = 0f; t < seconds && !done(); t += Time.fixedDeltaTime) rig.Steps(1);
        return done();
    }

    /// <summary>Launches a sticky bomb down onto what lies below and lets it settle.</summary>
    private static BombSticky Stuck(FieldRig rig, float from)
    {
        var bomb = Sticky(from);
        Assert.True(RunUntil(rig, () => bomb.stopped, 1f), "it stopped on what it hit");
        rig.Seconds(0.5f);
        return bomb;
    }

    /// <summary>The enabled joints of a sticky bomb and the body of the first.</summary>
    private static int Joints(BombSticky bomb, out int first, out Rigidbody2D? body)
    {
        // With no enabled joint the results are 0, -1 and null.
        int count = 0;
        first = -1;
        body = null;
        for (int i = 0; i < bomb.fjs.Length; i++)
        {
            if (!bomb.fjs[i].enabled) continue;
            // The count goes up even when the loop moves on, so later joints are counted while
            // first and body keep the earliest one.
            if (count++ > 0) continue;
            first = i;
            body = bomb.fjs[i].connectedBody;
        }
        return count;
    }

    /// <summary>
    /// A disabled joint may still name a body, so only enabled ones count as holding it.
    /// </summary>
    private static bool Names(BombSticky bomb, Rigidbody2D body) => Array.Exists(bomb.fjs, j => j.enabled && j.connectedBody == body);

    [Fact]
    public void A_sticky_bomb_welds_itself_to_the_block_it_hits_with_its_sound_and_rides_along_with_it()
    {
        using var rig = new FieldRig();
        var block = Block(rig, -3f);
        var backend = (NullAudioBackend)AudioSystem.Of(rig.game.engine).backend;
        // Clears earlier sounds, so the sticking sound found below must come from this launch.
        backend.Clear();

        var bomb = Stuck(rig, 3f);

        Assert.Equal(1, Joints(bomb, out _, out var body));
        Assert.Same(block.rb, body);
        Assert.Contains(backend.played, p => p.clip == Config.sm!.bombSticks);
        Assert.Equal(Layers.ROCK, bomb.gameObject.layer);
        Assert.False(bomb.isDestroyed);
        var offset = bomb.rb!.position - block.rb!.position;
        // A kinematic body keeps its set velocity whatever hangs on it. It travels about 1 unit in
        // half a second, so a bomb left behind would miss the 0.1 tolerance by far.
        block.rb.bodyType = RigidbodyType2D.Kinematic;
        block.rb.velocity = new Vector2(2f, 0f);
        rig.Seconds(0.5f);
        Assert.True(Vector2.Distance(offset, bomb.rb.position - block.rb.position) < 0.1f, "it rides with the block");
    }

    [Fact]
    public void Two_sticky_bombs_that_meet_hold_each_other_by_one_joint_that_the_other_remembers()
    {
        using var rig = new FieldRig();
        Block(rig, -3f);
        var first = Stuck(rig, 3f);

        // Dropped from higher up in the same column, it comes down on the first bomb and not on
        // the block.
        var second = Stuck(rig, 4f);

        // both see the touch; the one whose handler runs first makes the only joint, the other remembers it
        var (holder, held) = Joints(first, out _, out _) == 2 ? (first, second) : (second, first);
        // One joint holds the first bomb to the block and one joins the two bombs. The split is 2
        // and 0 if the first is the holder, or 1 and 1 if the second is.
        Assert.Equal(2, Joints(first, out _, out _) + Joints(second, out _, out _));
        int index = Array.FindIndex(holder.fjs, j => j.enabled && j.connectedBody == held.rb);
        Assert.True(index >= 0, "one of them holds the other");
        // The held bomb stores its holder at the same index that the joint has in the holder's
        // fjs, so the two arrays have to stay in step.
        Assert.Same(holder, held.fjsInversed[index]);
        Assert.True(second.IsAlreadyConnected(first.rb!, true) && first.IsAlreadyConnected(second.rb!, true));
    }

    [Fact]
    public void A_sticky_bomb_lets_go_of_a_block_that_leaves_the_field_and_falls()
    {
        using var rig = new FieldRig();
        var block = Block(rig, -3f);
        var bomb = Stuck(rig, 3f);
        float y = bomb.rb!.position.Y;

        // The block is switched off, not destroyed, and within two steps the bomb must have
        // dropped its joint to it.
        block.gameObject.SetActive(false);
        rig.Steps(2);

        Assert.Equal(0, Joints(bomb, out _, out _));
        rig.Seconds(0.5f);
        Assert.True(bomb.rb.position.Y < y - 0.5f, "it falls under gravity");
    }

    [Fact]
    public void A_sticky_bomb_stops_on_a_body_to_deliver_without_sticking()
    {
        using var a = new Armory();
        var target = a.Probe(new Vector2(0f, -3f));
        // Being absorbable is what keeps the bomb from welding itself on. It still stops and
        // changes to the rock layer.
        target.absorbable = true;
        var bomb = (BombSticky)a.Launch(TBombs.STICKY, new Vector2(0f, 3f), -Vector2.UnitY);

        Assert.True(a.RunUntil(() => bomb.stopped, 1f));
        a.game.Frames(2);

        Assert.Equal(0, Joints(bomb, out _, out _));
        Assert.Equal(Layers.ROCK, bomb.gameObject.layer);
    }

    [Fact]
    public void Letting_a_held_chain_of_sticky_bombs_go_frees_each_of_them_from_the_block_for_three_seconds()
    {
        using var rig = new FieldRig();
        var block = Block(rig, -3f);
        var first = Stuck(rig, 3f);
        var second = Stuck(rig, 4f);
        var hook = rig.gc.hookHead!;
        // The hook holds only the upper bomb, so DetachBombs has to find the lower one through the
        // bond between them.
        hook.Attach(second.rb!, second.rb!.position, true);

        hook.DetachBombs();

        // The order matters: the held bomb comes first, followed by the one reached through it.
        Assert.Equal([second, first], hook.connectedBombs);
        Assert.False(Names(first, block.rb!) || Names(second, block.rb!), "the chain is cut from the block");
        Assert.True(first.IsAlreadyConnected(second.rb!, true), "the bombs still hold each other");
        Assert.False(first.stickable || second.stickable);
        // Runs just past the three seconds during which neither bomb may stick again, which keeps
        // them from welding back onto the block at once.
        rig.Seconds(3.1f);
        Assert.True(first.stickable && second.stickable);
    }

    [Fact]
    public void A_sticky_bomb_flies_on_the_bullet_layer_from_three_tenths_of_a_second_after_each_launch()
    {
        using var a = new Armory();
        var bomb = a.Launch(TBombs.STICKY, new Vector2(-6f, 3f), Vector2.UnitX);
        // The layer is set by hand so that the switch can be seen. It must still be ROCK at 0.2
        // seconds and be BULLET by 0.35, on either side of the 0.3 second mark.
        bomb.gameObject.layer = Layers.ROCK;
        a.game.Seconds(0.2f);
        Assert.Equal(Layers.ROCK, bomb.gameObject.layer);
        a.game.Seconds(0.15f);
        Assert.Equal(Layers.BULLET, bomb.gameObject.layer);
    }

    [Fact]
    public void A_defused_bomb_lands_on_its_first_touch_and_flies_on_the_rock_layer_from_then_on()
    {
        using var rig = new FieldRig();
        Block(rig, -3f);
        var mine = Launch(TBombs.DEFUSED, new Vector2(X, 3f), -Vector2.UnitY);

        Assert.True(RunUntil(rig, () => mine.stopped, 1f));

        Assert.Equal(Layers.ROCK, mine.gameObject.layer);
        // Landing gives the mine its own gravity scale without destroying it, so it stays in the
        // field until something sets it off.
        Assert.Equal(Bomb.stoppedGravity, mine.rb!.gravityScale);
        Assert.False(mine.isDestroyed);
        // The mine has to blow and go back to its pool before it can be launched again, hence the
        // wait of 2.1 seconds.
        mine.ExplodeNow(null);
        rig.game.Seconds(2.1f);
        var pool = Pools.bombPools[TBombs.DEFUSED]!;
        // Asks for the mine's own place in the pool, because the test is about what the same
        // object carries into its next flight.
        var again = pool.GetObject(pool.list.IndexOf(mine.gameObject))!.GetComponent<Bomb>()!;
        Armory.Push(again, new Vector2(X, 3f), -Vector2.UnitY);
        Assert.Same(mine, again);
        // The rock layer survives the reuse while the stopped flag is reset, so a relaunched mine
        // flies on a different layer than on its first launch.
        Assert.Equal(Layers.ROCK, again.gameObject.layer);
        Assert.False(again.stopped);
    }
}
