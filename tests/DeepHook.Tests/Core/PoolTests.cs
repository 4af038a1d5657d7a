/*
 * Checks the object pools: the plain one, the one that tracks what is out, and the one for
 * particle effects. A pool builds its copies inactive into a free list; GetObject takes from the
 * front and activates, and DestroyObjectPool deactivates and appends at the back. The tests drive
 * that cycle and look at the free list, the counters and the state of the copies. Creating copies
 * needs an engine, so a headless run is opened before a pool is built.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Particles;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Core;

public sealed class PoolTests
{
    /// <summary>
    /// Shared by most tests here; its Counter component lets a test see how often a copy was
    /// enabled.
    /// </summary>
    private static readonly Prefab block = new("Block", root => root.Add<Counter>());

    [Fact]
    public void A_pool_makes_its_copies_inactive_and_grows_by_one_when_dry()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        // This counter is static and sums over pools, so it is zeroed for the count of 4 below to
        // hold.
        PoolSystem.totalOutCount = 0;
        var pool = new PoolSystem(3, block);

        Assert.Equal(3, pool.list.Count);
        Assert.All(pool.list, copy => Assert.False(copy.activeSelf));
        // Four requests to a pool of three: the last finds the free list empty and makes a new
        // copy, which is then out like the others.
        var handedOut = Enumerable.Range(0, 4).Select(_ => pool.GetObject(0)!).ToList();

        Assert.All(handedOut, copy => Assert.True(copy.activeInHierarchy));
        Assert.Equal(4, handedOut.Distinct().Count());
        Assert.Empty(pool.list);
        Assert.Equal(4, pool.GetActiveCount());
        Assert.Equal(4, PoolSystem.totalOutCount);
    }

    [Fact]
    public void The_copy_free_longest_is_handed_out_first()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var pool = new PoolSystem(3, block);
        var (a, b, c) = (pool.list[0], pool.list[1], pool.list[2]);

        Assert.Same(a, pool.GetObject(0));
        Assert.Same(b, pool.GetObject(0));
        pool.DestroyObjectPool(b);
        pool.DestroyObjectPool(a);

        // The free list is a queue. After a and b are taken only c is left; b and then a are
        // appended, giving c, b, a, so the order of return decides and not the order of creation.
        Assert.Equal(new[] { c, b, a }, pool.list);
        Assert.Equal(new[] { c, b, a }, new[] { pool.GetObject(0), pool.GetObject(0), pool.GetObject(0) });
    }

    [Fact]
    public void A_copy_given_back_twice_is_taken_back_once()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var pool = new PoolSystem(1, block);
        var copy = pool.GetObject(0)!;

        pool.DestroyObjectPool(copy);
        // If the second return counted, the same copy would be listed twice and could go to two
        // takers at once, and outCount would drop to -1.
        pool.DestroyObjectPool(copy);

        Assert.Single(pool.list);
        Assert.Equal(0, pool.outCount);
        Assert.False(copy.activeSelf);
    }

    [Fact]
    public void An_object_of_another_pool_given_back_joins_this_pools_free_list_hidden()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var mine = new PoolSystem(1, block);
        var theirs = new PoolSystem(1, block);
        var stranger = theirs.GetObject(0)!;

        mine.DestroyObjectPool(stranger);

        Assert.False(stranger.activeSelf);
        // One copy of its own plus the stranger. The pool does not look for the owner, so the
        // other pool's free list stays empty.
        Assert.Equal(2, mine.list.Count);
        Assert.Same(stranger, mine.list[1]);
        Assert.Empty(theirs.list);
    }

    [Fact]
    public void Copies_are_activated_on_hand_out_so_their_handlers_run_before_the_taker_places_them()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var pool = new PoolSystem(1, block);
        var counter = pool.list[0].GetComponent<Counter>()!;
        // Building the copy may already have run the handler, so only the difference is checked:
        // two hand-outs, two enables.
        int before = counter.enables;

        pool.GetObject(0);
        pool.DestroyObjectPool(counter.gameObject);
        pool.GetObject(0);

        Assert.Equal(before + 2, counter.enables);
    }

    [Fact]
    public void A_tracking_pool_lists_what_is_out_in_hand_out_order()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var bombs = new PoolSystemTrackAll(2, block);

        var first = bombs.GetObject(0)!;
        var second = bombs.GetObject(0)!;
        var third = bombs.GetObject(0)!;
        Assert.Equal(new[] { first, second, third }, bombs.outList);

        bombs.DestroyObjectPool(second);
        // The repeated return must change neither list, so the active count stays at 2.
        bombs.DestroyObjectPool(second);

        Assert.Equal(new[] { first, third }, bombs.outList);
        Assert.Equal(2, bombs.GetActiveCount());
        Assert.Equal(new[] { second }, bombs.list);
    }

    [Fact]
    public void A_pool_that_may_not_grow_gives_none_when_dry()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        // The initialiser runs after the constructor has made its one copy, so the flag only
        // affects requests made once the list is empty.
        var pool = new PoolSystem(1, block) { willGrow = false };

        Assert.NotNull(pool.GetObject(0));
        Assert.Null(pool.GetObject(0));
    }

    [Fact]
    public void A_pool_measures_the_box_collider_of_its_copies_and_zero_without_one()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var boxed = new Prefab("Boxed", root => root.Add<BoxCollider2D>().size = new Vector2(1f, 0.5f));

        var cells = new PoolSystem(2, boxed);
        var plain = new PoolSystem(2, block);

        Assert.Equal((1f, 0.5f), (cells.objectWidth, cells.objectHeight), new ApproximatePair());
        Assert.Equal((0f, 0f), (plain.objectWidth, plain.objectHeight));
    }

    [Fact]
    public void An_effect_pool_hands_a_tinted_copy_out_again_with_the_template_colour_and_keeps_the_burst_copies()
    {
        using var run = Hub.Headless(withRecords: false, withRegistry: false);
        var pool = new PoolSystemExplosion(1, Effect);
        var effect = pool.GetObject(0)!;
        // Colour and burst are both changed on the copy, but they are treated differently: handing
        // it out again restores the template's colour and leaves the burst of 90.
        effect.main.startColor = Color.Red;
        effect.emission.SetBurst(0, new Burst(0f, 90, 90));
        pool.DestroyObjectPool(effect);

        var again = pool.GetObject(0)!;

        Assert.Same(effect, again);
        Assert.Equal(Color.Orange, again.main.startColor.color);
        Assert.Equal(90, again.emission.GetBurst(0).minCount);
        // The burst copies come from the template, so the change to 90 does not show. The
        // sub-burst is that of the Sparks child, where a single count of 3 serves as both minimum
        // and maximum.
        Assert.Equal((0.1f, 8, 12), (pool.GetBurstCopy().time, pool.GetBurstCopy().minCount, pool.GetBurstCopy().maxCount));
        Assert.Equal((0f, 3, 3), (pool.GetSubBurstCopy().time, pool.GetSubBurstCopy().minCount, pool.GetSubBurstCopy().maxCount));
        Assert.Equal(1, pool.GetActiveCount());
    }

    /// <summary>
    /// Root and child get different bursts so that a mix-up between the main and the sub-burst
    /// would be noticed.
    /// </summary>
    private static readonly Prefab Effect = new("Blast", root =>
    {
        var system = root.Add<ParticleSystem>();
        system.main.startColor = Color.Orange;
        system.emission.SetBursts(new Burst(0.1f, 8, 12));
        var sparks = root.CreateChild("Sparks").Add<ParticleSystem>();
        sparks.emission.SetBursts(new Burst(0f, 3));
    });

    private sealed class ApproximatePair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that compare equal must have equal hash codes, and with a tolerance no hash of the
        /// values could ensure that, so it is constant.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    private sealed class Counter : MonoBehaviourBase
    {
        public int enables;

        protected override void OnEnable() => enables++;
    }
}
