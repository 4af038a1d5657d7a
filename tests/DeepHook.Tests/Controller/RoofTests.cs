/*
 * Checks the roof's gauges and signs during play: electricity and its reserve, the life counter,
 * friend sockets and the delivery sign. Tests set the values on gc.canon and Config.playerSettings
 * or call the controller directly, then read what the roof shows. Electricity reaches the gauges
 * through a periodic check, so those tests must let game time pass first, while calls such as
 * SetCollectableIndicator show their effect at once.
 */
using DeepHook.Core;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Controller;

public sealed class RoofTests
{
    public enum Cable { Low, Normal, Generator }

    /// <summary>
    /// Gauge 0 goes with 50 units, 1 with 6 and 10, and 2 with 0 and -0.4. When the level's own
    /// electricity is spent, a reserve of 12 gives the generator colour and no alarm, while no
    /// reserve gives the low colour and the alarm.
    /// </summary>
    [Theory]
    [InlineData(6f, 3f, 1, 1, Cable.Low, true)]
    [InlineData(0f, 12f, 2, 2, Cable.Generator, false)]
    [InlineData(-0.4f, 0f, 2, 2, Cable.Low, true)]
    [InlineData(10f, 0f, 1, 2, Cable.Low, true)]
    [InlineData(50f, 0f, 0, 2, Cable.Normal, false)]
    [InlineData(50f, 20f, 0, 2, Cable.Normal, false)]
    public void The_roof_shows_the_electricity_left_and_falls_back_on_the_reserve(float elec, float reserve, int gauge, int reserveGauge, Cable cable, bool alarm)
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.canon!.elec = elec;
        Config.playerSettings.generatorElec = reserve;
        // The gauges change at a check every half second, so 0.55 seconds is long enough to
        // include one.
        level.Seconds(0.55f);

        Assert.Equal(gauge, gc.visualElecState);
        Assert.Equal(reserveGauge, gc.visualGeneratorState);
        Assert.Equal(reserveGauge == 2, gc.roofGeneratorTopCover!.activeSelf);
        Assert.Equal(alarm, gc.visualAllWeakSwitch);
        Assert.Equal(Colour(cable), gc.hookHead!.color);
        // The gauge value is the index into these state names, so their order must follow 0, 1, 2.
        Assert.Equal(new[] { GameController.ElectDefault, GameController.ElectWeak, GameController.ElectDepleted }[gauge],
            gc.roofElecWeakAnim!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void The_electricity_is_checked_every_half_second_of_game_time()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.canon!.elec = 6f;
        // The first wait ends on a check, which lines up the second one: the time between them is
        // then one whole interval. The range allows one frame of 1/60 second and a little
        // rounding.
        float weakAt = RunUntil(level, () => gc.visualElecState == 1);
        gc.canon.elec = 50f;
        float fullAt = RunUntil(level, () => gc.visualElecState == 0);

        Assert.InRange(fullAt - weakAt, 0.5f - 0.01f, 0.5f + 1f / 60f + 0.01f);
        Config.Pause();
        gc.canon.elec = 6f;
        // Frames still run while paused but game time does not, so the gauge must keep its old
        // value despite the low electricity.
        level.Seconds(1f);
        Assert.Equal(0, gc.visualElecState);
    }

    [Fact]
    public void Spending_the_level_electricity_draws_on_the_reserve_and_runs_the_roof_generator()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        gc.canon!.elec = 0.3f;
        Config.playerSettings.generatorElec = 5f;

        gc.canon.DecElec(0.5f);
        // The spend that crosses zero is taken whole from the level: 0.3 - 0.5 = -0.2, with the
        // generator still off. The next spend comes from the reserve, 5 - 0.5 = 4.5, and turns the
        // generator on.
        Assert.Equal(-0.2f, gc.canon.elec, 3);
        Assert.False(gc.roofGenerator!.activeSelf);
        gc.canon.DecElec(0.5f);

        Assert.Equal(4.5f, Config.playerSettings.generatorElec, 3);
        Assert.True(gc.roofGenerator.activeSelf);
        gc.canon.IncElec(10f, true);
        Assert.False(gc.roofGenerator.activeSelf);
    }

    /// <summary>
    /// Life is multiplied by 100 and held to 0..999, so 12.5 shows 999 and -0.2 shows 0. Halves go
    /// to the even number: 55.5 becomes 56 and 12.5 becomes 12.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 999)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.555f, 56)]
    [InlineData(0.125f, 12)]
    public void The_life_counter_shows_hundredths_within_what_it_can_show(float life, int shown)
    {
        using var level = LevelRun.Start();

        level.gc.SetLifeFill(life);

        Assert.Equal(shown, level.gc.lifeWheel!.targetNum);
    }

    [Fact]
    public void A_hit_while_the_life_counter_still_rolls_up_costs_nothing_but_still_flashes()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // The gain starts the counter rolling, and the hit must land before the roll ends. Life
        // therefore stays at 1 + 0.25 = 1.25, although the background and text colour still react.
        gc.canon!.IncLife(0.25f);

        gc.TopDamage(0.1f);
        level.game.Frames(1);

        Assert.Equal(1.25f, gc.canon.life, 3);
        Assert.True(gc.lifeImgTopBg!.activeSelf);
        Assert.Equal(Config.im.lifeTextFlashOnDmg, gc.lifeImgTopText!.color);
        level.Seconds(1.7f);
        Assert.False(gc.lifeImgTopBg.activeSelf);
        Assert.Equal(gc.topLifeTextColorOrig, gc.lifeImgTopText.color);
    }

    [Fact]
    public void Roof_damage_every_physics_step_allocates_nothing()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        // One hit and one frame come before the measurement, so the cost of starting the flash is
        // not counted. The loop then runs no frames, which leaves just what TopDamage itself
        // allocates on this thread.
        gc.TopDamage(0.0001f);
        level.game.Frames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) gc.TopDamage(0.0001f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes in 200 hits");
        Assert.True(gc.lifeImgTopBg!.activeSelf);
    }

    [Fact]
    public void The_level_friends_wait_in_their_sockets_and_the_others_show_blocked()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;
        var sockets = gc.friendSockets!;

        // The friend count must be set before the sockets are fixed. With a count of 1, socket 0
        // is hidden and each later one stays visible with its animator off and its first child
        // hidden.
        gc.SetMaxSmallDiamond(1);
        gc.FixBlockedFriendSockets();

        Assert.False(sockets.GetChild(0).gameObject.activeSelf);
        for (int i = 1; i < sockets.childCount; i++)
        {
            Assert.True(sockets.GetChild(i).gameObject.activeSelf);
            Assert.False(sockets.GetChild(i).GetComponent<DeepHook.Platform.Animation.Animator>()!.enabled);
            Assert.False(sockets.GetChild(i).GetChild(0).gameObject.activeSelf);
        }
    }

    [Fact]
    public void Holding_something_to_deliver_shows_its_sign_in_place_of_the_block_info_button()
    {
        using var level = LevelRun.Start();
        var gc = level.gc;

        gc.SetCollectableIndicator(true);
        Assert.True(gc.collectableIndicator!.activeSelf);
        Assert.False(gc.uiRockInfoButtonGo!.activeSelf);
        gc.SetCollectableIndicator(false);
        Assert.False(gc.collectableIndicator.activeSelf);
        Assert.True(gc.uiRockInfoButtonGo.activeSelf);
    }

    private static Color Colour(Cable cable) => cable switch
    {
        Cable.Low => Config.im.cableEnergyLowColor,
        Cable.Normal => Config.im.cableEnergyNormalColor,
        _ => Config.im.cableGeneratorColor,
    };

    private static float RunUntil(LevelRun level, Func<bool> done)
    {
        // The wait is capped at 120 frames, so a condition that does not come true fails the
        // assertion below instead of hanging the run.
        for (int i = 0; i < 120 && !done(); i++) level.game.Frames(1);
        Assert.True(done());
        return Time.time;
    }
}
