/*
 * Checks how many copies the effect manager puts in the static pools, and what happens when a pool
 * runs dry or has no template. Building an EffectRig fills the pools, and its inPlay flag decides
 * between the two counts in the table. Since the pools are static and shared, a test reads them
 * while its own rig is alive. Two effects, the roof damage and the roof explosion, are held by the
 * manager itself and not by a pool.
 */
using DeepHook.Core;
using DeepHook.Effects;
using DeepHook.Tests.Core;

namespace DeepHook.Tests.Effects;

public sealed class EffectPoolTests
{
    /// <summary>Each effect pool, with its copies in play and outside it.</summary>
    public static readonly TheoryData<string, int, int> pools = new()
    {
        { "bombExplosionPsPool[0]", 10, 1 }, { "bombExplosionPsPool[5]", 10, 1 },
        { "enemyBombExplosionPsPool[0]", 10, 1 }, { "enemyBombExplosionPsPool[5]", 10, 1 },
        { "rockExtPsPool[0]", 10, 1 }, { "rockExtPsPool[17]", 10, 1 }, { "rockExtPsPool[18]", 10, 30 }, { "rockExtPsPool[22]", 10, 1 },
        { "rockBreakPsPool", 10, 30 }, { "rockDmgPsPool", 10, 30 },
        { "rockExplodePsPool", 10, 1 }, { "rockAnchorExplodePsPool", 10, 1 }, { "rockPowerupExplodePsPool", 5, 1 },
        { "smallDiamondExplosionPsPool", 10, 1 }, { "diamondExplosionPsPool", 2, 1 }, { "mommyExplosionPsPool", 2, 1 },
        { "zadaExplosionPsPool", 2, 1 }, { "smallZadaExplosionPsPool", 2, 1 }, { "smallZadaShooterBigExplosionPsPool", 2, 1 },
        { "smallZadaShooterSmallExplosionPsPool", 2, 1 }, { "smallNiloExplosionPsPool", 2, 1 }, { "puzzleExplosionPsPool", 2, 1 },
        { "giftExplosionPsPool", 2, 1 }, { "fusionPsPool", 6, 1 }, { "rechargeLinkPsPool", 6, 1 },
    };

    /// <summary>The free copies of a pool named as in the table.</summary>
    private static int FreeCopies(string name)
    {
        // For "rockExtPsPool[18]" the bracket is at 13, so the first 13 characters name the field
        // and the text between the brackets gives index 18. A name without a bracket is a single
        // pool.
        int bracket = name.IndexOf('[');
        var field = typeof(Pools).GetField(bracket < 0 ? name : name[..bracket])!;
        object? pool = bracket < 0 ? field.GetValue(null) : ((Array)field.GetValue(null)!).GetValue(int.Parse(name[(bracket + 1)..^1]));
        // The two pool classes are matched one by one to reach their lists. A null pool matches
        // neither and throws with its name, which tells the reader which row failed.
        return pool switch
        {
            PoolSystemExplosion effects => effects.list.Count,
            PoolSystem objects => objects.list.Count,
            _ => throw new InvalidOperationException($"{name} was not made"),
        };
    }

    [Theory]
    [MemberData(nameof(pools))]
    public void Each_pool_holds_its_copies_for_play_or_outside_it(string pool, int inPlay, int outside)
    {
        // The first rig is disposed before the second is built, so the two fillings of the static
        // pools do not overlap.
        using (new EffectRig(inPlay: true)) Assert.Equal(inPlay, FreeCopies(pool));
        using (new EffectRig(inPlay: false)) Assert.Equal(outside, FreeCopies(pool));
    }

    [Fact]
    public void Only_the_explosive_blocks_pool_drives_a_child_and_the_two_single_effects_wait_inactive()
    {
        using var rig = new EffectRig(inPlay: true);

        // alterSub makes a request drive the copy's first child as well, so it must be set for the
        // explosive kind and no other.
        for (int k = 0; k < FXManager.blockKinds; k++) Assert.Equal(k == FXManager.explosiveKind, Pools.rockExtPsPool[k]!.alterSub);
        Assert.All(Pools.bombExplosionPsPool, p => Assert.False(p!.alterSub));
        Assert.False(rig.fx.psTopDmg!.gameObject.activeSelf);
        Assert.False(rig.fx.psTopExplode!.gameObject.activeSelf);
        Assert.DoesNotContain(rig.fx.psTopDmg, Pools.rockExplodePsPool!.list);
    }

    [Fact]
    public void A_second_request_for_a_single_copy_effect_outside_play_makes_another_copy()
    {
        using var rig = new EffectRig(inPlay: false);
        var pool = Pools.giftExplosionPsPool!;

        // The pool starts with one copy here. The first request takes it, the second finds the
        // list empty, and no frame runs in between that could bring a copy back.
        rig.fx.GiftExplodeAt(new(1, 2), 0f);
        rig.fx.GiftExplodeAt(new(3, 4), 0f);

        Assert.Equal(2, pool.outCount);
        Assert.Empty(pool.list);
    }

    [Fact]
    public void A_registry_without_a_template_leaves_that_pool_empty_and_says_so()
    {
        using var log = new Hub.LogLines();
        using var rig = new EffectRig(inPlay: true);
        // The rig has already filled this pool, so both the template and the static pool are
        // cleared. The second manager then has to face the missing template, and its FusionAt must
        // cope with a null pool.
        Config.im.psFusion = null;
        Pools.fusionPsPool = null;

        var second = new Platform.Core.GameObject("Effects again").Add<FXManager>();
        second.FusionAt(new(0, 0), 0f);

        Assert.Null(Pools.fusionPsPool);
        Assert.Contains(log.lines, l => l.Contains("psFusion"));
        Assert.NotNull(Pools.giftExplosionPsPool);
    }
}
