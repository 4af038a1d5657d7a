/*
 * Follows effect requests from the call on the manager to the return of the copy to its pool. A
 * request takes a copy, places it, scales its burst and colour by the chain multiplier and
 * schedules its return on game time, which the tests advance through the rig's frames. Many tests
 * use a pool of one copy built from a known template, so the copy can be grabbed from the list
 * beforehand and inspected afterwards. The roof damage effect and the charging link differ:
 * neither goes back by a timer.
 */
using DeepHook.Content.Effects;
using DeepHook.Core;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Particles;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Effects;

public sealed class EffectRequestTests
{
    /// <summary>
    /// Low red, full green and blue and half alpha make a shift to red and a kept alpha both
    /// visible.
    /// </summary>
    private static readonly Color cyan = new(0.3f, 1f, 1f, 0.5f);

    /// <summary>
    /// The template's burst is 40. A quarter of it is the base and the chain adds up to 40 more: 10
    /// + 4 = 14 at 1, 10 + 20 = 30 at 5, and 50 from 10 upwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 14)]
    [InlineData(5f, 30)]
    [InlineData(10f, 50)]
    [InlineData(25f, 50)]
    public void A_blocks_blast_grows_with_the_chain_up_to_ten(float mult, int particles)
    {
        using var rig = new EffectRig(inPlay: true);
        var pool = new PoolSystemExplosion(1, EffectRig.Blast(40, cyan));
        var copy = pool.list[0];

        rig.fx.ExplodeAtFromPool(pool, new Vector2(1, 1), 0f, 0f, mult);

        Assert.Equal(particles, EffectRig.FirstBurst(copy));
        // Particles live at least 0.2 s, so after one frame the whole burst is out and none has
        // died.
        rig.Frames(1);
        Assert.Equal(particles, copy.particleCount);
    }

    /// <summary>
    /// Bombs grow more slowly than blocks. From the same burst of 40 the counts fit 10 plus the
    /// multiplier, held at 20: 11 at 1, 20 at 10, 30 from 20 upwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 11)]
    [InlineData(10f, 20)]
    [InlineData(20f, 30)]
    [InlineData(30f, 30)]
    public void A_bombs_blast_grows_with_the_chain_up_to_twenty(float mult, int particles)
    {
        using var rig = new EffectRig(inPlay: true);
        // ExplodeAt finds its pool by bomb index, so the known one-copy pool has to be put in slot
        // 2 before the call.
        var pool = Pools.bombExplosionPsPool[2] = new PoolSystemExplosion(1, EffectRig.Blast(40, cyan));
        var copy = pool.list[0];

        rig.fx.ExplodeAt(new Vector2(0, 0), 2, 0f, 0f, mult);

        Assert.Equal(particles, EffectRig.FirstBurst(copy));
    }

    [Fact]
    public void Without_a_chain_a_blast_keeps_the_counts_of_its_last_use()
    {
        using var rig = new EffectRig(inPlay: true);
        var pool = new PoolSystemExplosion(1, EffectRig.Blast(40, cyan));
        var copy = pool.list[0];
        rig.fx.ExplodeAtFromPool(pool, Vector2.Zero, 0f, 0f, 5f);
        // Forty frames are 0.67 s, longer than the 0.5 s of duration plus life, so the copy is
        // back for the second request.
        rig.Frames(40);

        // No multiplier is passed, so the burst stays at the 30 set by the chain of 5. Code that
        // reuses a pool without a chain inherits such counts.
        rig.fx.ExplodeAtFromPool(pool, Vector2.Zero);

        // An empty list shows that the only copy was taken again; otherwise the comparison is with
        // null and fails.
        Assert.Same(copy, pool.list.Count == 0 ? copy : null);
        Assert.Equal(30, EffectRig.FirstBurst(copy));
    }

    /// <summary>
    /// Green and blue fall as one minus a tenth of the multiplier: 0.8 at 2 and 0 at 10, while red
    /// climbs to full.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.4f, 0.8f, 0.8f)]
    [InlineData(10f, 1f, 0f, 0f)]
    public void The_explosive_blocks_child_turns_red_along_the_chain_and_keeps_its_alpha(float mult, float r, float g, float b)
    {
        using var rig = new EffectRig(inPlay: true);
        var pool = new PoolSystemExplosion(1, EffectRig.Blast(40, cyan)) { alterSub = true };
        var child = pool.list[0].transform.GetChild(0).GetComponent<ParticleSystem>()!;

        rig.fx.ExplodeAtFromPool(pool, Vector2.Zero, 0f, 0f, mult);

        // Color stores bytes, so the expected alpha is taken from the stored byte and not from
        // 0.5, which a byte cannot hold exactly.
        Assert.Equal(new Color(r, g, b, cyan.A / 255f), child.main.startColor.color);
        // The child's burst follows the block formula: 10 + 8 = 18 at 2, and 50 at 10.
        Assert.Equal(40 / 4 + (int)(Mathf.Clamp01(mult / 10f) * 40), EffectRig.FirstBurst(child));
    }

    [Fact]
    public void A_bombs_blast_takes_one_colour_of_its_gradient_reddened_by_the_chain()
    {
        using var rig = new EffectRig(inPlay: true);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        // Both ends of the gradient are the same grey, which removes chance from the draw. What
        // remains is the reddening at multiplier 1: red from 0.5 to 0.7, the others to 0.4.
        var pool = Pools.bombExplosionPsPool[0] = new PoolSystemExplosion(1, Gradiented(Gradient.Between(grey, grey)));
        var copy = pool.list[0];

        rig.fx.ExplodeAt(Vector2.Zero, 0, 0f, 0f, 1f);
        Assert.Equal(ParticleSystemGradientMode.Color, copy.main.startColor.mode);
        var tinted = copy.main.startColor.color.ToVector3();
        Assert.Equal(0.7f, tinted.X, 2);
        Assert.Equal(0.4f, tinted.Y, 2);
        Assert.Equal(0.4f, tinted.Z, 2);
    }

    [Fact]
    public void Without_a_chain_a_bombs_blast_still_takes_one_colour_of_its_gradient_and_each_blast_draws_anew()
    {
        using var rig = new EffectRig(inPlay: true);
        // A colour drawn between black and white has equal channels, so any reddening at
        // multiplier 0 would show as unequal ones.
        var pool = Pools.bombExplosionPsPool[0] = new PoolSystemExplosion(1, Gradiented(Gradient.Between(Color.Black, Color.White)));
        var copy = pool.list[0];

        var drawn = new List<Color>();
        for (int i = 0; i < 5; i++)
        {
            rig.fx.ExplodeAt(Vector2.Zero, 0, 0f, 0f, 0f);
            Assert.Equal(ParticleSystemGradientMode.Color, copy.main.startColor.mode);
            drawn.Add(copy.main.startColor.color);
            // The colour is read from the single copy, so it needs this second to get back to the
            // pool before the next blast.
            rig.Frames(60);
        }

        Assert.All(drawn, c => Assert.True(c.R == c.G && c.G == c.B, $"{c} is off the grey gradient"));
        // Two repeats among five draws are tolerated, since chance may give the same bytes twice.
        Assert.InRange(drawn.Distinct().Count(), 3, 5);
    }

    [Fact]
    public void A_copy_goes_back_on_the_first_frame_its_wait_has_passed_and_stays_out_while_time_stands_still()
    {
        using var rig = new EffectRig(inPlay: true);
        var pool = new PoolSystemExplosion(1, EffectRig.Blast(10, cyan, life: 0.4f, duration: 0.1f));
        var copy = pool.list[0];
        // Time is stopped before the request, so the 60 frames below must not count towards the
        // wait.
        Time.timeScale = 0f;
        rig.fx.ExplodeAtFromPool(pool, new Vector2(2, 3));
        Assert.Equal(new Vector3(2, 3, 0), copy.transform.position);

        rig.Frames(60);
        Assert.True(copy.gameObject.activeSelf);
        Time.timeScale = 1f;
        // The wait is 0.1 s duration plus 0.4 s life. Two frames reach 0.48 s, still short of it,
        // and the next 0.03 s passes it at 0.51 s.
        rig.Frames(2, 0.24f);
        Assert.True(copy.gameObject.activeSelf);
        rig.Frames(1, 0.03f);
        Assert.False(copy.gameObject.activeSelf);
        Assert.Single(pool.list);
        Assert.Equal(0, rig.fx.pendingReturns);
    }

    [Fact]
    public void Break_and_damage_puffs_come_back_to_their_plain_pools()
    {
        using var rig = new EffectRig(inPlay: true);

        rig.fx.RockBreakAt(new Vector2(1, 0), 0.1f);
        rig.fx.RockDmgAt(new Vector2(0, 1), 0.1f);
        Assert.Equal((1, 1), (Pools.rockBreakPsPool!.outCount, Pools.rockDmgPsPool!.outCount));

        rig.Frames(120);
        Assert.Equal((0, 0), (Pools.rockBreakPsPool.outCount, Pools.rockDmgPsPool.outCount));
    }

    [Fact]
    public void The_roof_damage_effect_is_one_effect_moved_to_each_hit()
    {
        using var rig = new EffectRig(inPlay: true);
        var roof = rig.fx.psTopDmg!;

        rig.fx.TopDmgAt(new Vector2(-3, 12));
        rig.Frames(1);
        rig.fx.TopDmgAt(new Vector2(4, 12));
        rig.Frames(200);

        // Nothing takes this effect back after 200 frames, because it is moved and replayed in
        // place and no return is scheduled.
        Assert.True(roof.gameObject.activeSelf);
        Assert.Equal(new Vector3(4, 12, 0), roof.transform.position);
        Assert.Equal(0, rig.fx.pendingReturns);
    }

    [Fact]
    public void A_charging_link_comes_out_sparking_and_goes_back_when_it_ends()
    {
        using var rig = new EffectRig(inPlay: true);
        var pool = Pools.rechargeLinkPsPool!;

        var link = rig.fx.GetAndStartRechargePs(pool)!;
        Assert.True(link.gameObject.activeSelf);
        Assert.True(link.ps.isPlaying);
        // Two seconds pass without a return: whoever takes a link must hand it back with EndPs and
        // the same pool.
        rig.Frames(120);
        Assert.True(link.gameObject.activeSelf);

        rig.fx.EndPs(pool, link.gameObject);
        Assert.False(link.gameObject.activeSelf);
        Assert.Equal(6, pool.list.Count);
    }

    /// <summary>
    /// Builds a template whose start colour is a random pick from the gradient, so a test can see
    /// the request replace it with one fixed colour.
    /// </summary>
    private static Prefab Gradiented(Gradient gradient) =>
        new ParticleRecipe { burst = 30, startColor = MinMaxGradient.RandomColorOf(gradient), overLife = null }.Template("Tinted");
}
