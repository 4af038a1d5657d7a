/*
 * Most tests lay the villain into a fresh Pit with '>', hurt him through DmgTaken or an explosion,
 * and read his state, the hook and the canon afterwards. Holding is done with HoldOnJoint and
 * release with DetachAll, so no pointer play is needed. A knock-out comes before the hold where
 * the test is about hauling or recovery, and during it where the change in drain is checked.
 * GivePower changes the selected hook's skin and must run before the villain is held.
 */
using DeepHook.Arsenal;
using DeepHook.Characters;
using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Core;
using Microsoft.Xna.Framework;

namespace DeepHook.Tests.Characters;

/// <summary>The villain: knocked out by blows, coming round by himself, and what holding him costs.</summary>
public sealed class VillainTests
{
    /// <summary>
    /// Leaves the given power as the only one on the selected hook's skin. SetBonuses comes last
    /// because the hook has to take up the changed list.
    /// </summary>
    private static void GivePower(Pit pit, TSpecialPowers power, float mod)
    {
        var skin = Config.im.skins[Config.playerSettings.selectedHook];
        skin.specialPowers.Clear();
        skin.specialPowers.Add(new HookSpecialPowerSelection { specialPower = (int)power, mod = mod });
        pit.hook.SetBonuses();
    }

    /// <summary>
    /// Hurts him by way of the explosion manager instead of a direct DmgTaken call; the centre lies
    /// 0.2 to the right of his body.
    /// </summary>
    private static void Blast(Pit pit, Zada zada, float power) =>
        pit.gc.explosionManager!.Explode(zada.rb.position + new Vector2(0.2f, 0f), 3f, power, 0f, 0f, 0, TRocksExt.DEFAULT, 750f, null, 1f);

    [Fact]
    public void A_blow_to_zero_knocks_him_out_and_left_alone_he_comes_round_after_the_delay_and_the_refill()
    {
        using var pit = new Pit();
        var zada = pit.Lay<Zada>('>', 0f);
        Assert.Equal(Config.GetCurrentLevel().badRockLife, zada.life);
        Assert.False(zada.IsAbsorbable());
        // Damage equal to his whole life brings him to exactly zero in one blow.
        zada.DmgTaken(zada.life, 0f, true, 2, Vector2.Zero);
        // Taken before any time runs, so the revival is measured from the blow itself.
        float knockedAt = Time.time;

        Assert.True(zada.knocked);
        Assert.True(zada.IsAbsorbable());
        Assert.False(zada.anim!.enabled);
        Assert.Same(Config.im.zadaFaces.off, zada.GetSr()!.sprite);
        Assert.False(zada.energyBar!.gameObject.activeSelf);
        Assert.True(zada.transform.Find("Dizzy")!.gameObject.activeSelf);
        Assert.False(zada.transform.Find("Aura")!.gameObject.activeSelf);

        // 7 s before the refill starts, then 10 life a second up to the full life
        float refill = zada.lifeStart / pit.gc.zadaRestoreSpeed;
        // The two waits bracket the start of the refill: with a delay of 7 s the bar is still
        // hidden at 6.8 s and shown at 7.2 s.
        pit.Seconds(pit.gc.zadaDelayBeforeRestore - 0.2f);
        Assert.False(zada.energyBar.gameObject.activeSelf);
        pit.Seconds(0.4f);
        Assert.True(zada.energyBar.gameObject.activeSelf);
        Assert.True(pit.RunUntil(() => !zada.knocked, refill + 2f));
        float revivedAfter = Time.time - knockedAt;

        // Delay and refill add up: a full life of 300 at 10 a second would bring him round after
        // about 37 s. The margins allow for frame steps.
        Assert.InRange(revivedAfter, pit.gc.zadaDelayBeforeRestore + refill - 0.1f, pit.gc.zadaDelayBeforeRestore + refill + 0.3f);
        Assert.True(zada.life >= zada.lifeStart);
        Assert.True(zada.anim.enabled);
        Assert.False(zada.transform.Find("Dizzy")!.gameObject.activeSelf);
        Assert.True(zada.transform.Find("Aura")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The second column is the life expected after the blow; the test derives the life before it.
    /// The first three rows start at 300, where 12 damage either leaves 288 or, as a collision hit
    /// without leave for small damage, changes nothing.
    /// </summary>
    public static TheoryData<string, float, int, bool, float, bool> Blows => new()
    {
        // case, life before, source (0 direct, 1 collision, 2 blast), small damage allowed, damage -> life after, knocked
        { "a collision hit below the threshold", 300f, 1, false, 12f, false },
        { "a blast of the same strength", 288f, 2, false, 12f, false },
        { "a small collision hit the caller allows", 288f, 1, true, 12f, false },
        { "a blow from 5 to 0", 0f, 0, false, 5f, true },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void Blows_lower_his_life_by_their_source_and_the_last_one_knocks_him_out(string blow, float lifeAfter, int source, bool allowSmall, float dmg, bool knocked)
    {
        using var pit = new Pit();
        var zada = pit.Lay<Zada>('>', 0f);
        // Only the knock-out row expects 0 and starts at 5, just what its blow takes away.
        zada.life = lifeAfter == 0f ? 5f : 300f;

        zada.DmgTaken(dmg, 0f, allowSmall, source, Vector2.Zero);

        Assert.True(lifeAfter == zada.life, $"{blow}: life {zada.life}");
        Assert.Equal(knocked, zada.knocked);
        // Even at zero life his object stays active: a knock-out is not a destruction.
        Assert.True(zada.gameObject.activeSelf);
    }

    [Fact]
    public void Knocked_out_he_only_loses_life_and_pressed_on_the_roof_at_zero_he_is_destroyed_and_the_level_lost()
    {
        using var pit = new Pit();
        var zada = pit.Lay<Zada>('>', 0f);
        // One blast of this power leaves him conscious and the second knocks him out, so damage
        // adds up between blows.
        Blast(pit, zada, 750f);
        Assert.False(zada.knocked);
        Blast(pit, zada, 750f);
        Assert.True(zada.knocked);
        zada.DmgTaken(40f, 0f, true, 2, Vector2.Zero);
        // The extra 40 leaves life at zero, not below it, and the level goes on.
        Assert.Equal(0f, zada.life);
        Assert.False(pit.gc.levelOver);

        // Pressure is set by hand instead of pushing him against a roof. Unlike the blow before
        // it, pressure damage at zero life does destroy him and ends the game.
        zada.underPressure = true;
        zada.PressureDmgTaken();
        pit.Seconds(0.1f);

        Assert.False(zada.IsAlive());
        Assert.True(pit.gc.gameOver);
        Assert.False(pit.gc.levelSucceeded);
    }

    [Fact]
    public void Held_conscious_he_adds_to_the_drain_and_knocked_out_on_the_hook_the_drain_is_the_hooks_own()
    {
        using var pit = new Pit();
        pit.canon.elec = 100f;
        var zada = pit.Lay<Zada>('>', 0f);
        pit.HoldOnJoint(zada);

        Assert.Equal(Zada.extraDrain, pit.hook.extraElecConsump);
        Assert.True(pit.canon.decElecOnAttached);
        Assert.Equal(1, zada.anim!.GetInteger(Zada.EffectStateParameter));

        // Knocked out while still on the hook: the drain flag drops and the multiplier returns to
        // 1 without a release.
        zada.DmgTaken(zada.life, 0f, true, 0, Vector2.Zero);
        Assert.False(pit.canon.decElecOnAttached);
        Assert.Equal(1f, pit.canon.GetElecMult());

        // Revived directly, without waiting for delay and refill. He is still held, so the drain
        // has to come back by itself.
        zada.SetRevived();
        Assert.Equal(pit.gc.zadaElecDrainSpeed, pit.canon.GetElecMult());
        Assert.True(pit.canon.decElecOnAttached);

        // Release must undo all that the hold set: multiplier, drain flag, extra consumption and
        // his animator's effect state.
        pit.hook.DetachAll(false, false);
        Assert.Equal(1f, pit.canon.GetElecMult());
        Assert.False(pit.canon.decElecOnAttached);
        Assert.Equal(0f, pit.hook.extraElecConsump);
        Assert.Equal(0, zada.anim.GetInteger(Zada.EffectStateParameter));
    }

    [Theory]
    // the power's strength on 0..10 (0: its default of 9) -> the extra drain; a full-strength power leaves the base extra
    [InlineData(0f, 0.05f)]
    [InlineData(10f, 0.05f)]
    [InlineData(5f, 0.025f)]
    public void The_power_that_spares_the_electricity_stops_the_magnet_drain_and_lowers_the_extra(float mod, float extra)
    {
        using var pit = new Pit();
        // Range and default are pinned here so the expected figures do not hang on the configured
        // ones. On a range of 0 to 1 a strength of 5 gives 0.5, and half of 0.05 is 0.025.
        var power = Config.im.specialPowers[(int)TSpecialPowers.ZadaNoElec];
        power.min = 0f;
        power.max = 1f;
        power.defaultMod = 9f;
        GivePower(pit, TSpecialPowers.ZadaNoElec, mod);
        var zada = pit.Lay<Zada>('>', 0f);
        pit.HoldOnJoint(zada);

        // A plain hold of the conscious villain sets this flag; with the power it stays off.
        Assert.False(pit.canon.decElecOnAttached);
        Assert.Equal(extra, pit.hook.extraElecConsump, 4);
    }

    [Fact]
    public void Held_by_a_hook_whose_power_stops_recovery_he_never_comes_round_and_released_he_does()
    {
        using var pit = new Pit();
        // Recovery is made quick: half a second of delay and 1000 life a second would restore up
        // to 2500 life within the 3 s below, so staying down shows the power at work.
        pit.gc.zadaDelayBeforeRestore = 0.5f;
        pit.gc.zadaRestoreSpeed = 1000f;
        var power = Config.im.specialPowers[(int)TSpecialPowers.ZadaNoRestore];
        power.min = 0f;
        power.max = 10f;
        GivePower(pit, TSpecialPowers.ZadaNoRestore, 10f);
        pit.canon.elec = 100f;
        var zada = pit.Lay<Zada>('>', 0f);
        zada.DmgTaken(zada.life, 0f, true, 0, Vector2.Zero);
        pit.HoldOnJoint(zada);

        pit.Seconds(3f);
        Assert.True(zada.knocked);
        // Life is still zero, so the refill has not even begun, rather than being merely slow.
        Assert.Equal(0f, zada.life);

        // Letting go is the only change, so the revival that follows shows that the power works
        // only while he is held.
        pit.hook.DetachAll(false, false);
        Assert.True(pit.RunUntil(() => !zada.knocked, 3f));
    }

    [Fact]
    public void Hauled_knocked_out_under_the_roof_he_wins_the_level_rises_and_his_removal_at_the_top_fails_nothing()
    {
        using var pit = new Pit();
        pit.canon.elec = 100f;
        var zada = pit.Lay<Zada>('>', 0f);
        zada.DmgTaken(zada.life, 0f, true, 0, Vector2.Zero);
        pit.HoldOnJoint(zada);
        // The canon is steered by writing its destination and raising the flag that goes with it,
        // in place of a pointer drag.
        pit.canon.controlDestination = new Vector2(0f, 14f);
        pit.canon.hasControlDest = true;

        Assert.True(pit.RunUntil(() => pit.gc.levelSucceeded, 6f), $"the villain stayed at {zada.rb.position}");
        // Height at the moment of winning; he must be higher half a second later.
        float y = zada.rb.position.Y;
        pit.Seconds(0.5f);
        Assert.True(zada.rb.position.Y > y, "a delivered villain rises");
        // what the world's top limit does to him once the level-won panel lets time run
        zada.DestroyInstance(true);
        pit.Seconds(0.5f);

        Assert.True(pit.gc.levelSucceeded);
        // His removal after the win must not count as losing him, as his destruction by pressure
        // does.
        Assert.False(pit.gc.gameOverPre);
        Assert.Equal(0f, pit.hook.rb!.gravityScale);
    }

    [Fact]
    public void Conscious_under_the_roof_he_stays_on_the_hook()
    {
        using var pit = new Pit();
        pit.canon.elec = 100f;
        var zada = pit.Lay<Zada>('>', 0f);
        // Same hold and same destination as in the winning haul; only the knock-out is missing, so
        // his being awake is what keeps the level open.
        pit.HoldOnJoint(zada);
        pit.canon.controlDestination = new Vector2(0f, 14f);
        pit.canon.hasControlDest = true;
        // Nothing is expected to happen, so the test waits a fixed time instead of stopping at a
        // condition.
        pit.Seconds(4f);

        Assert.False(pit.gc.levelOver);
        Assert.True(pit.hook.IsConnectedWith(zada.rb));
    }
}
