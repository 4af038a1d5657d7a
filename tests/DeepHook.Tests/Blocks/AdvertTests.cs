/*
 * Checks the advert block from the grid to the reward: how it is laid by level, how its glow
 * follows its amount, and how a player hauls it to the roof for coins. The haul test plays through
 * a Player on a FieldRig, while the others inspect the block or the grid directly.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class AdvertTests
{
    private static int[][] AdvertGrid() => BlockGrid.Row((10, 400));

    [Fact]
    public void An_advert_block_hauled_to_the_roof_costs_no_electricity_and_its_turn_in_the_queue_pays_its_reward()
    {
        using var rig = new FieldRig(1, AdvertGrid());
        using var p = new Player(rig.run);
        var ad = GameObject.FindObjectsOfType<RockAd>().Single();
        Assert.InRange(ad.amount, 10, p.gc.rockAdRewardMax);
        Assert.Equal(ad.amount, ad.hiddenQty);
        Assert.True(ad.IsAbsorbable());

        p.Tap(ad.rb.position, wait: 1f);
        Assert.Same(ad.rb, p.hook.fj!.connectedBody);
        float elec = p.gc.canon!.elec;
        p.game.Seconds(0.5f);
        Assert.Equal(elec, p.gc.canon.elec);

        p.Steer(new Vector2(ad.rb.position.X, 12.5f));
        Assert.Equal(TDestroyableState.ABSORBED, ad.state);
        p.game.Seconds(3f);
        Assert.Equal(ad.amount, p.gc.currentCoinsCollected);
        // The reward lands in the level's own count, and the wallet stays at zero while the level
        // is still being played.
        Assert.Equal(0, Config.playerSettings.coins);
    }

    /// <summary>
    /// The expected rate is 1 + amount / 3, so 300 gives 101 and 10 gives about 4.33.
    /// </summary>
    [Theory]
    [InlineData(300, 101f)]
    [InlineData(10, 1f + 100f / 30f)]
    public void A_richer_advert_block_glows_denser(int amount, float rate)
    {
        using var rig = new FieldRig(1, AdvertGrid());
        var ad = GameObject.FindObjectsOfType<RockAd>().Single();
        ad.amount = amount;
        ad.PostInit();
        Assert.Equal(rate, ad.ps!.emission.rateOverTime.constantMax, 3);
    }

    /// <summary>
    /// Levels are numbered from zero, so 5 is the sixth level.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Levels_from_the_sixth_on_lay_one_advert_block(int level, bool laid)
    {
        using var rig = new FieldRig(level);
        int cells = DeepHook.Levels.BlockProvider.backedupGroup!.metadata.Sum(row => row.Count(code => code == rig.rm.importBlockRangesAd[0]));
        Assert.Equal(laid ? 1 : 0, cells);
    }
}
