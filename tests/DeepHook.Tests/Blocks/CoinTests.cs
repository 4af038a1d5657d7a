/*
 * Follows gold from its tile or random spawn through the hook and cable into the level's count,
 * and on to the wallet and the level record at a win. Coins of the grid carry an origin cell,
 * which is how a level remembers what was taken; random gold has none and adds to the amounts
 * alone. Most of the state checked sits in the game controller's current counts, the player's
 * progression and the wallet, and the tests look at these separately because they are filled at
 * different moments.
 */
using DeepHook.Blocks;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using DeepHook.Platform.Physics;
using DeepHook.Tests.Field;
using DeepHook.Tests.Play;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Blocks;

public sealed class CoinTests
{
    // Row 6 of the test grid: a coin of 10 at column 12, the hero at column 3 with open shaft above both,
    // standing on a floor of static blocks that keeps him and loose gold clear of the bottom panel.
    private const int coinRow = BlockGrid.firstRow, coinCol = 12, heroCol = 3;

    /// <summary>
    /// Puts the coins and the hero in the first filled row and the floor in the row right below it.
    /// With no coins given, the row still holds the hero.
    /// </summary>
    private static int[][] CoinsAndHero(params (int col, int code)[] coins) => BlockGrid.Rows([.. coins, (heroCol, '=')], Floor());

    private static (int col, int code)[] Floor()
    {
        // The floor takes its width from an empty row, so it closes the whole field whatever the
        // number of columns.
        var floor = new (int col, int code)[FieldRig.Empty.Length];
        for (int col = 0; col < floor.Length; col++) floor[col] = (col, ';');
        return floor;
    }

    /// <summary>
    /// The origin flag is tested first, so that random gold, which has no cell, cannot be mistaken
    /// for a grid coin. Single fails the test if the column holds none or more than one.
    /// </summary>
    private static RockCoin CoinAt(int col) =>
        GameObject.FindObjectsOfType<RockCoin>().Single(c => c.hasLevelOrigin && c.levelOrigin.x == col);

    [Fact]
    public void A_coin_touched_by_the_hook_runs_up_the_cable_into_the_buffer_and_reaches_the_wallet_at_the_win()
    {
        using var rig = new FieldRig(1, CoinsAndHero((coinCol, 418)));
        using var p = new Player(rig.run);
        var coin = CoinAt(coinCol);
        Assert.Equal(new Vector3(3f, 3f, 1f), coin.transform.localScale);
        Assert.True(coin.staticBlock && coin.rb.isKinematic, "a grid coin rides with the field");

        p.Tap(coin.rb.position, wait: 0.2f);
        Assert.True(coin.absorbLaunched);
        Assert.False(coin.coll.enabled);
        // The touch launches the coin and turns its collider off, but the amount is counted when
        // the coin reaches the end of its run, a moment later.
        Assert.Equal(0, p.gc.currentCoinsCollected);
        p.game.Seconds(1f);

        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(10, p.gc.currentCoinsCollected);
        Assert.Equal([new GridCell(coinCol, coinRow)], p.gc.currentCollectedRocks);
        Assert.Equal(0, Config.playerSettings.coins);
        // The cell is held in the current play until the win; were it written to the record now, a
        // lost level would keep the coin taken.
        Assert.Empty(p.gc.currentLevelPlayerProgression.collectedRocks);

        var hero = GameObject.FindObjectsOfType<DeepHook.Characters.Diamond>().Single();
        p.Tap(hero.rb.position, wait: 1f);
        p.Steer(new Vector2(hero.rb.position.X, 12.5f));
        // Hauling the hero to the roof wins the level, and the seconds that follow give the coins
        // time to reach the wallet.
        Assert.True(p.gc.levelSucceeded);
        p.game.Seconds(4f);
        Assert.True(Config.playerSettings.coins >= 10, $"the wallet holds {Config.playerSettings.coins}");
        Assert.Equal([new GridCell(coinCol, coinRow)], p.gc.currentLevelPlayerProgression.collectedRocks);
    }

    [Fact]
    public void A_coin_that_runs_up_the_cable_leaves_the_block_it_held_in_the_field()
    {
        // the block left of the coin hangs on it alone: an empty row lies between both and the floor
        const int col = 4;
        // The pair lies in row 6, row 7 is empty and the floor is row 8, so nothing but the coin
        // can hold the block up.
        using var rig = new FieldRig(1, BlockGrid.Rows([(col - 1, 'm'), (col, 416), (14, '=')], [], Floor()));
        using var p = new Player(rig.run);
        var coin = CoinAt(col);
        var block = coin.connectedTo[0];
        Assert.NotNull(block);
        float hungAt = block!.mainRb.position.Y;
        float roofLife = p.gc.canon!.life;

        p.Tap(coin.rb.position, wait: 1.5f);

        Assert.False(coin.gameObject.activeSelf);
        Assert.True(block.gameObject.activeSelf && !block.inDestroyProcess, "the block is still in the field");
        // A lower position than before shows that the block dropped when its coin left, rather
        // than being dragged up the cable with it.
        Assert.True(block.mainRb.position.Y < hungAt, $"the block rose from {hungAt} to {block.mainRb.position.Y}");
        // An unchanged roof life shows that the block did not strike the roof either.
        Assert.Equal(roofLife, p.gc.canon.life);
    }

    [Fact]
    public void A_coin_taken_in_a_won_level_stays_taken_on_the_next_play_and_one_taken_in_a_lost_level_comes_back()
    {
        using var rig = new FieldRig(1, CoinsAndHero((coinCol, 416), (coinCol + 2, 416)));
        var record = rig.gc.currentLevelPlayerProgression;
        // Marks the first coin as taken in a won play by writing its cell straight into the
        // record.
        record.collectedRocks.Add(new GridCell(coinCol, coinRow));
        // a cell of a lost play is never written to the record
        rig.gc.currentCollectedRocks.Add(new GridCell(coinCol + 2, coinRow));
        var first = rig.gc;
        rig.gc.Restart();
        // Restart replaces the game controller over several frames. The loop runs until a new one
        // is ready and time is moving again, with a limit of 900 frames so that a failed restart
        // ends in an assertion instead of a hang.
        for (int i = 0; i < 900 && (Config.gc == first || Config.gc is not { ready: true } || Time.timeScale == 0f); i++) rig.game.Frames(1);
        Assert.NotSame(first, Config.gc);

        Assert.DoesNotContain(GameObject.FindObjectsOfType<RockCoin>(), c => c.levelOrigin.x == coinCol && c.hasLevelOrigin);
        Assert.Single(GameObject.FindObjectsOfType<RockCoin>(), c => c.levelOrigin.x == coinCol + 2 && c.hasLevelOrigin);
    }

    /// <summary>
    /// Values of 1, 5 and 10 come at scales 1, 2 and 3, and code 431 lays the same coin as 416.
    /// </summary>
    [Theory]
    [InlineData(416, 1, 1f)]
    [InlineData(417, 5, 2f)]
    [InlineData(418, 10, 3f)]
    [InlineData(431, 1, 1f)]
    public void A_coin_tile_lays_its_value_at_its_size(int code, int amount, float scale)
    {
        using var rig = new FieldRig(1, CoinsAndHero((coinCol, code)));
        var coin = CoinAt(coinCol);
        Assert.Equal(amount, coin.coinAmount);
        Assert.Equal(scale, coin.transform.localScale.X);
        Assert.Equal(0f, coin.GetDamagesTop());
        Assert.Equal(TRocksExt.COIN, coin.GetExtId());
        Assert.Equal(Layers.FLOATING_COLLECTABLE, coin.gameObject.layer);
    }

    [Fact]
    public void Random_gold_comes_to_rest_then_rides_with_the_field_and_collected_counts_for_the_level_without_a_cell()
    {
        using var rig = new FieldRig(1, CoinsAndHero());
        using var p = new Player(rig.run);
        var gold = rig.rm.SpawnRockCoin(new Vector3(4f, 4f, 0f), 5)!;
        Assert.True(gold.fromRandom && !gold.hasLevelOrigin && !gold.staticBlock);
        Assert.True(gold.justSpawned);
        // Random gold starts loose and needs time to settle before it joins the blocks that move
        // with the field.
        p.game.Seconds(1.5f);
        Assert.False(gold.justSpawned);
        Assert.Contains(gold, rig.rm.staticRocks);
        // Settled gold rides through its place in the list of static rocks while its body stays
        // non-kinematic, unlike a coin of the grid.
        Assert.False(gold.rb.isKinematic);

        p.Tap(gold.rb.position, wait: 1.5f);
        Assert.Equal(5, p.gc.currentCoinsCollected);
        Assert.Equal(5, p.gc.currentLevelPlayerProgression.collectedCoins);
        // Without an origin cell there is nothing to remember, so this gold may not enter the list
        // of collected cells.
        Assert.Empty(p.gc.currentCollectedRocks);
    }
}
