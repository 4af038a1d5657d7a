/*
 * Checks that objects switched off and on again come back with the state they have at that moment:
 * shape, place, speed, trigger flag and joints. The pattern is to deactivate a block, change it
 * while it is out of play, activate it and then query or step. Two further tests measure memory:
 * one compares the contact pairs allocated by two loads of the same scene, the other expects no
 * allocation at all from repeated cycles. Both need a first pass that fills what later passes
 * reuse, so the order of their steps matters.
 */
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;
using static DeepHook.Platform.Tests.Physics.Scene2D;

namespace DeepHook.Platform.Tests.Physics;

/// <summary>Objects taken out of play by deactivation and handed out again, as a pool does with its blocks.</summary>
public sealed class PoolingTests
{
    /// <summary>
    /// The expected centre is 3 + offsetX, the bounds' width equals width and their height equals
    /// scaleY. In the last row the box spans x 2.5 to 4.5 and y -1 to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 3f, 1f, 1f)]
    [InlineData(2f, 0f, 1f, 3f, 2f, 1f)]
    [InlineData(1f, 0.5f, 1f, 3.5f, 1f, 1f)]
    [InlineData(1f, 0f, 2f, 3f, 1f, 2f)]
    [InlineData(2f, 0.5f, 2f, 3.5f, 2f, 2f)]
    public void A_block_changed_while_out_of_play_comes_back_with_the_shape_it_has_then(
        float width, float offsetX, float scaleY, float centerX, float boundsWidth, float boundsHeight)
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var block = Box("block", Vector2.Zero, RigidbodyType2D.Kinematic);
        var box = block.GetComponent<BoxCollider2D>()!;
        Steps(engine, 2);
        // a first trip at the new scale leaves a shape of the old geometry kept for that placement
        block.gameObject.SetActive(false);
        block.transform.localScale = new Vector3(1f, scaleY, 1f);
        block.gameObject.SetActive(true);
        Steps(engine, 1);

        // On this second trip the scale stays as it was while size and offset change. A shape kept
        // from the first trip fits the scale but not the new geometry, so it must not be used
        // again.
        block.gameObject.SetActive(false);
        box.size = new Vector2(width, 1f);
        box.offset = new Vector2(offsetX, 0f);
        block.transform.position = new Vector3(3f, 0f, 0f);
        block.gameObject.SetActive(true);

        Assert.Equal(new Vector3(centerX, 0f, 0f), box.bounds.center);
        Assert.Equal(new Vector3(boundsWidth, boundsHeight, 0f), box.bounds.size);
        // The probes lie 0.01 inside the upper right corner and 0.01 beyond the right side, so
        // even a slightly wrong shape is caught, and without a step in between.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(centerX + boundsWidth / 2 - 0.01f, boundsHeight / 2 - 0.01f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(centerX + boundsWidth / 2 + 0.01f, 0f)));
    }

    /// <summary>
    /// The box goes out after resting on the floor and comes back in the air. Neither its old
    /// contact nor its old motion may carry over, and the landing must count as a second enter.
    /// </summary>
    [Fact]
    public void A_box_handed_out_again_starts_where_and_as_fast_as_it_is_set_and_lands_again()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 40, 1);
        var box = Box("box", new Vector2(0, 0.5f));
        var log = Listen<ContactLog>(box);
        Steps(engine, 10);

        box.gameObject.SetActive(false);
        Steps(engine, 5);
        box.transform.position = new Vector3(5, 2.5f, 0);
        box.gameObject.SetActive(true);
        // Set after activation and checked after one step, so x must have grown by exactly one
        // step at speed 3, to three decimals.
        box.velocity = new Vector2(3, 0);
        Steps(engine, 1);
        Assert.Equal(5f + 3f * step, box.position.X, 3);
        Steps(engine, 60);

        Assert.Equal(2, log.Count("enter"));
        Assert.InRange(box.position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// The flag changes while the block has no part in the simulation. If it came back as a solid,
    /// the box would stay at 0.5 instead of falling through.
    /// </summary>
    [Fact]
    public void A_block_made_a_trigger_while_out_of_play_lets_a_box_through_when_it_comes_back()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        var block = Box("block", new Vector2(0, -0.5f), RigidbodyType2D.Static, width: 10);
        var box = Box("box", new Vector2(0, 0.5f));
        Steps(engine, 10);

        block.gameObject.SetActive(false);
        block.GetComponent<BoxCollider2D>()!.isTrigger = true;
        block.gameObject.SetActive(true);
        Steps(engine, 30);

        Assert.True(box.position.Y < -1f);
    }

    /// <summary>
    /// The first load has to allocate contact pairs, and the second, with the same scene, must
    /// manage with those the first left behind. The order of the two calls is therefore part of the
    /// test.
    /// </summary>
    [Fact]
    public void The_touching_pairs_of_a_scene_loaded_again_are_the_pairs_of_the_scene_before()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        SceneManager.Register("pile", 0, scene =>
        {
            Wall("floor", new Vector2(0, -0.5f), 40, 1);
            // The boxes stand 1.5 apart and are 1 wide, so they do not touch one another. They
            // start at heights 0.5, 1.5 and 2.5 in turn, so their contacts with the floor begin at
            // different times.
            for (int i = 0; i < 12; i++) Box("box" + i, new Vector2(i * 1.5f - 9f, 0.5f + i % 3));
        });
        long PairBytesOfALoad()
        {
            engine.LoadSceneNow("pile");
            // Read after the load and from the current world, so the difference covers the 60
            // steps and not the building of the scene.
            long before = PhysicsWorld.Current.contacts.allocatedBytes;
            Steps(engine, 60);
            return PhysicsWorld.Current.contacts.allocatedBytes - before;
        }
        Assert.True(PairBytesOfALoad() > 0);

        Assert.Equal(0, PairBytesOfALoad());
        // Guards against a hollow success: zero new bytes would also result if the second scene
        // had no working contacts.
        Assert.Equal(12, CountResting());
    }

    /// <summary>
    /// Looks the boxes up by the names the scene gave them. A missing box ends the test with an
    /// exception rather than a lower count.
    /// </summary>
    private static int CountResting()
    {
        int resting = 0;
        for (int i = 0; i < 12; i++)
            if (GameObject.Find("box" + i)!.GetComponent<Rigidbody2D>()!.position.Y is > 0.45f and < 0.55f) resting++;
        return resting;
    }

    [Fact]
    public void A_pooled_block_with_its_link_joints_goes_out_of_play_and_back_at_its_sizes_without_allocating()
    {
        using var engine = new Engine(seed: 1, rethrowErrors: true);
        Wall("floor", new Vector2(0, -0.5f), 40, 1);
        var neighbour = Box("neighbour", new Vector2(-1, 0.5f));
        var block = Box("block", new Vector2(0, 0.5f));
        block.gameObject.CreateChild("Sensor").AddComponent<CircleCollider2D>().isTrigger = true;
        // a block's link joints stay off until it is linked, and linking makes a new Aether joint for the new pair
        var link = block.gameObject.AddComponent<FixedJoint2D>();
        link.connectedBody = neighbour;
        link.enabled = false;
        block.gameObject.AddComponent<HingeJoint2D>().enabled = false;
        // a body asleep in the air keeps Aether's island solver, which allocates by itself, out of the measure
        void OutAndBack(int cycle)
        {
            block.gameObject.SetActive(false);
            engine.Frame(step);
            block.transform.position = new Vector3(cycle % 2 == 0 ? 2 : 4, 3, 0);
            block.transform.localScale = new Vector3(cycle % 3 == 0 ? 2 : 1, 1, 1);
            block.gameObject.SetActive(true);
            block.Sleep();
            engine.Frame(step);
        }
        // The cycles combine two places with two scales, and the combinations repeat after 6.
        // Twenty rounds go through them all, so the shapes and buffers that can be kept exist
        // before the measuring starts.
        for (int i = 0; i < 20; i++) OutAndBack(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) OutAndBack(i);

        // Compares the bytes allocated by this thread, so a single object made in 50 cycles would
        // fail the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last cycle is 49, which is odd and not a multiple of 3, so the block stands at x 4
        // with scale 1 and ends at x 4.5. The first probe is in the box's corner, outside the
        // round sensor; the second would be hit if the double width had remained.
        Assert.Same(block.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(4.45f, 3.45f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4.55f, 3.45f)));
    }
}
